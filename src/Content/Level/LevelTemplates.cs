using System.Reflection;
using Rivet.Assets;
using Rivet.Physics;

namespace ScrewGame.Content.Level;

/// <summary>
/// The templates of the board's pieces, under the keys the level files name. Each piece's template is a part of
/// this class in the piece's own file: one <see cref="PieceTemplate"/> field built from its row of
/// <see cref="BoardPieces"/>, so that the look of a new piece is that one file and its picture.
/// <see cref="Register"/> gathers the fields (one look at this class's own fields, at start-up) and registers
/// them in the table's order; a row without a template, two templates for one row, or a template of a row the
/// table lacks stops the start with the row named. The plates have the plate shapes for their table.
/// </summary>
internal static partial class LevelTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        var art = new LevelArt();
        catalogue.RegisterTemplate(LevelSampleTemplate.Create());
        foreach (var piece in Pieces()) catalogue.RegisterTemplate(piece.Create(art));
        foreach (var shape in PlateShape.All) catalogue.RegisterTemplate(PlateTemplate.Create(shape, art));
    }

    /// <summary>The template of every row of the table, in the table's order.</summary>
    /// <exception cref="InvalidOperationException">A row has no template or two, or a template's row is not in the table.</exception>
    public static IReadOnlyList<PieceTemplate> Pieces()
    {
        var templates = typeof(LevelTemplates).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.FieldType == typeof(PieceTemplate))
            .Select(field => (PieceTemplate)field.GetValue(null)!)
            .ToList();
        if (templates.FirstOrDefault(t => !BoardPieces.All.Contains(t.Row)) is { } stray)
            throw new InvalidOperationException($"The template of \"{stray.Row.Key}\" is for a piece the table of board pieces does not have.");
        return [.. BoardPieces.All.Select(row => templates.Count(t => t.Row == row) switch
        {
            1 => templates.First(t => t.Row == row),
            0 => throw new InvalidOperationException($"The board piece \"{row.Key}\" has no template in {nameof(LevelTemplates)}."),
            _ => throw new InvalidOperationException($"The board piece \"{row.Key}\" has more than one template."),
        })];
    }

    /// <summary>Draws <paramref name="sprite"/> on <paramref name="go"/> at <paramref name="sortingOrder"/>.</summary>
    internal static SpriteRenderer Picture(GameObject go, Sprite sprite, int sortingOrder)
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = sortingOrder;
        return picture;
    }

    /// <summary>A trigger circle of <paramref name="radius"/> on <paramref name="go"/>: it meets what overlaps it
    /// without pushing it.</summary>
    internal static CircleCollider2D TriggerCircle(GameObject go, float radius)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        return circle;
    }

    /// <summary>A cover over a hole (its row's picture above the plates) on a kinematic body that drops once the
    /// cover goes: the lock and the ad cover.</summary>
    private static PieceTemplate Cover<T>(BoardPiece row) where T : Component, new() => new(row, (go, art) =>
    {
        Picture(go, art.Of(row), BoardSorting.Cover);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<T>();
    });
}
