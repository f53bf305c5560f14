using Rivet.Rendering;
using ScrewGame.Content;
using ScrewGame.Content.Art;
using ScrewGame.Content.Level;
using ScrewGame.Content.Levels;

namespace ScrewGame.Tests.Art;

/// <summary>
/// Every piece reads at a glance against what lies under it, judged from the rendered art and the colours the
/// shipped levels give their plates: at least three quarters of a piece's solid pixels, drawn over the surface,
/// stand <see cref="MinDifference"/> or more apart from it (<see cref="ColourDifference"/>). Plates lie on the
/// board's panel, of any board skin, and so do the holes; screws and hint badges on plates; the tutorial marks on
/// the panel or a plate.
/// </summary>
public class ContrastTests
{
    private const float MinDifference = 25f;
    private const float Share = 0.25f;

    private static readonly Lazy<IReadOnlyList<(string Name, Color Colour)>> Panels = new(() =>
        Pictures("Art/BoardSkin").Select(p => ("board skin " + p.Name, ColourDifference.Mean(ArtFiles.Sprite(p.Path).Texture, Color.White, share: 0.8f))).ToList());

    private static readonly Lazy<IReadOnlyList<(string Name, Color Colour)>> Plates = new(() =>
        ShippedPlates().Select(p => ($"{p.Shape.Name} {p.Tint.ToHex()}", ColourDifference.Mean(ArtFiles.Sprite($"Art/Level/{p.Shape.Name}.png").Texture, p.Tint))).ToList());

    [Fact]
    public void Every_plate_colour_of_the_shipped_levels_stands_apart_from_every_board_skin()
        => AssertReads(ShippedPlates().Select(p => ($"{p.Shape.Name} {p.Tint.ToHex()}", ArtFiles.Sprite($"Art/Level/{p.Shape.Name}.png").Texture, p.Tint)), Panels.Value);

    [Fact]
    public void A_hole_stands_apart_from_every_board_skin()
        => AssertReads([("hole", ArtFiles.Sprite("Art/Level/hole.png").Texture, Color.White)], Panels.Value);

    [Fact]
    public void Every_screw_skin_stands_apart_from_every_plate_it_can_pin()
        => AssertReads(Pictures("Art/NailSkin").Where(p => p.Name.EndsWith("_1", StringComparison.Ordinal)).Select(p => ("screw " + p.Name, ArtFiles.Sprite(p.Path).Texture, Color.White)), Plates.Value);

    [Fact]
    public void The_hint_badge_stands_apart_from_every_plate()
        => AssertReads([("hint badge", ArtFiles.Sprite("Art/Level/hint_badge.png").Texture, Color.White)], Plates.Value);

    [Fact]
    public void The_tutorial_ring_and_hand_stand_apart_from_every_board_skin_and_plate()
        => AssertReads([("tutorial ring", ArtFiles.Sprite("Art/Level/tut_ring.png").Texture, Color.White),
                        ("tutorial hand", ArtFiles.Sprite("Art/Level/tut_hand.png").Texture, Color.White)],
                       [.. Panels.Value, .. Plates.Value]);

    [Fact]
    public void A_piece_of_the_surfaces_own_colour_does_not_read_and_one_of_another_colour_does()
    {
        var plate = ArtFiles.Sprite("Art/Level/plate_bar3.png").Texture;
        var orange = Color.FromBytes(0xFF, 0x9A, 0x3C);
        var teal = Color.FromBytes(0x2E, 0xC4, 0xB6);
        var orangePlate = ColourDifference.Mean(plate, orange);

        Assert.True(ColourDifference.Quantile(plate, orange, orangePlate, Share) < 5f);
        Assert.True(ColourDifference.Quantile(plate, teal, orangePlate, Share) > MinDifference);
    }

    private static void AssertReads(IEnumerable<(string Name, Texture Picture, Color Tint)> pieces, IReadOnlyList<(string Name, Color Colour)> surfaces)
    {
        var blending = (from piece in pieces
                        from surface in surfaces
                        let difference = ColourDifference.Quantile(piece.Picture, piece.Tint, surface.Colour, Share)
                        where difference < MinDifference
                        select $"{piece.Name} on {surface.Name}: {difference:0}").ToList();
        Assert.True(blending.Count == 0, "Blends with what lies under it: " + string.Join("; ", blending));
    }

    /// <summary>The shape and tint of every plate of every shipped level, each once.</summary>
    private static IReadOnlyList<(PlateShape Shape, Color Tint)> ShippedPlates()
    {
        var shelf = LevelShelf.Shipped();
        return shelf.Keys
            .SelectMany(key => LevelMapDataConvert.FromJson(shelf.Text(key)!).dicBoard)
            .SelectMany(entry => entry.Value.Select(plate => (Shape: PlateShape.ByKey(entry.Key), Tint: plate!.color with { A = 1f })))
            .Distinct()
            .ToList();
    }

    private static IEnumerable<(string Name, string Path)> Pictures(string folder)
        => ContentFiles.List(folder, ".png").Where(path => path.LastIndexOf('/') == folder.Length).Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileNameWithoutExtension(path), path));
}
