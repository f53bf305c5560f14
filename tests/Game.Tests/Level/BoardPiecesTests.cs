using Rivet.Rendering;
using ScrewGame.Content.Level;

namespace ScrewGame.Tests.Level;

public class BoardPiecesTests
{
    [Fact]
    public void Every_piece_of_the_table_has_its_template_under_its_key_and_no_two_share_a_key()
    {
        using var session = PlaySession.Start();

        Assert.All(BoardPieces.All, piece => Assert.True(session.Engine.Assets.HasKey(piece.Key), $"No template under \"{piece.Key}\"."));
        Assert.Equal(BoardPieces.All.Count, BoardPieces.All.Select(p => p.Key).Distinct().Count());
    }

    [Fact]
    public void Every_piece_of_the_table_is_built_showing_its_picture()
    {
        using var session = PlaySession.Start();
        var art = new LevelArt();

        Assert.Equal(BoardPieces.All, LevelTemplates.Pieces().Select(t => t.Row));
        Assert.All(LevelTemplates.Pieces(), template =>
        {
            // Building it reads its pictures: a picture missing from the art stops the build here.
            var built = template.Create(art).Prototype;
            var pictures = built.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite)
                .Concat(built.GetComponentsInChildren<SpriteMask>(includeInactive: true).Select(m => m.Sprite));
            Assert.Contains(pictures, sprite => sprite is not null);
        });
    }

    [Theory]
    [InlineData("none", "\"b\" has no template")]
    [InlineData("two", "\"a\" has more than one template")]
    [InlineData("stray", "A template is for \"c\", a piece the table of board pieces does not have")]
    public void The_templates_are_refused_unless_each_row_has_one_of_its_own(string fault, string message)
    {
        BoardPiece a = new("a", RecordKind: null, Word: null), b = new("b", RecordKind: null, Word: null);
        var templates = new List<PieceTemplate> { Template(a), Template(b) };
        switch (fault)
        {
            case "none": templates.RemoveAt(1); break;
            case "two": templates.Add(Template(a)); break;
            case "stray": templates.Add(Template(new BoardPiece("c", RecordKind: null, Word: null))); break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => LevelTemplates.InTableOrder([a, b], templates));
        Assert.Contains(message, error.Message);
    }

    private static PieceTemplate Template(BoardPiece row) => new(row, (_, _) => { });

    [Fact]
    public void A_piece_whose_picture_is_not_in_the_art_is_refused_naming_the_picture_it_looks_for()
    {
        var error = Assert.Throws<FileNotFoundException>(() => new LevelArt().Of(new BoardPiece("no_such_piece", RecordKind: null, Word: null)));

        Assert.Contains("Art/Level/no_such_piece.png", error.Message);
    }
}
