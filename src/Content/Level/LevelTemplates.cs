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
        var templates = new List<PieceTemplate>();
        foreach (var field in typeof(LevelTemplates).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType == typeof(PieceTemplate)) templates.Add((PieceTemplate)field.GetValue(null)!);
        }
        return InTableOrder(BoardPieces.All, templates);
    }

    /// <summary>One template for each of <paramref name="rows"/>, in their order, from <paramref name="templates"/>.</summary>
    /// <exception cref="InvalidOperationException">A row has no template or two, or a template's row is not among the rows.</exception>
    internal static IReadOnlyList<PieceTemplate> InTableOrder(IReadOnlyList<BoardPiece> rows, List<PieceTemplate> templates)
    {
        // Plain loops over the rows themselves: this runs once at start-up, where a first use of LINQ or of the
        // rows' value equality would cost more than the look at the fields.
        var pieces = new PieceTemplate?[rows.Count];
        foreach (var template in templates)
        {
            var at = IndexOf(rows, template.Row);
            if (at < 0) throw new InvalidOperationException($"A template is for \"{template.Row.Key}\", a piece the table of board pieces does not have.");
            if (pieces[at] is not null) throw new InvalidOperationException($"The board piece \"{template.Row.Key}\" has more than one template.");
            pieces[at] = template;
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is null) throw new InvalidOperationException($"The board piece \"{rows[i].Key}\" has no template in {nameof(LevelTemplates)}.");
        }
        return pieces!;
    }

    private static int IndexOf(IReadOnlyList<BoardPiece> rows, BoardPiece row)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (ReferenceEquals(rows[i], row)) return i;
        }
        return -1;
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
