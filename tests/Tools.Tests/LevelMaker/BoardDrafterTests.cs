/*
 * Drafts boards from one-line recipes and checks them against the recipe and the rules of a
 * playable level. A recipe line is parsed, BoardDrafter turns it and a seed into description text,
 * and DescriptionReader and LevelChecks take that text through the same steps as other
 * descriptions before the pieces are counted and measured. Further tests pin down that a seed
 * repeats its board and that a bad plan line is refused.
 */
using System.Numerics;
using ScrewGame.PlayKit.Description;
using Vesko.G;
using global::LevelMaker;

namespace Tools.Tests.LevelMaker;

public class BoardDrafterTests
{
    [Theory]
    [InlineData("level 21 plates 12 free 3 pieces bomb hint")]
    [InlineData("event 12 plates 16 free 2 pieces bomb lock ad magnet")]
    [InlineData("level 40 plates 20 free 2 pieces bomb lock ad magnet hint")]
    [InlineData("boss 30 plates 18 free 2 pieces lock")]
    public void A_draft_passes_the_level_writers_checks_with_the_recipes_plates_one_to_a_layer_and_its_pieces(string line)
    {
        var recipe = Recipe.Parse(line, 1);
        var drafted = 0;
        for (var seed = 1; seed <= 5; seed++)
        {
            // A seed may yield no board, in which case Draft returns null; such seeds are skipped
            // here and limited by the count after the loop.
            if (new BoardDrafter(recipe, seed).Draft() is not { } text) continue;
            drafted++;
            var level = DescriptionReader.Read(recipe.FileName, text);
            LevelChecks.Check(level);

            Assert.Equal((recipe.Track, recipe.Number), (level.Track, level.Level));
            // The counts are exact: 12 plates with a bomb must lie on 11 distinct layers, and the
            // boss recipe's 18 plates without one on 18.
            Assert.Equal(recipe.Plates, level.Plates.Count);
            // The bomb's neighbour shares its layer; every other plate lies on its own.
            Assert.Equal(recipe.Plates - (recipe.Has("bomb") ? 1 : 0), level.Plates.Select(p => p.Layer).Distinct().Count());
            Assert.Equal(recipe.Has("bomb") ? 1 : 0, level.Plates.Count(p => p.Bomb is not null));
            Assert.Equal(recipe.Has("lock"), level.Of(BoardPieces.Lock).Any() && level.Of(BoardPieces.Key).Any());
            Assert.Equal(recipe.Has("ad"), level.Of(BoardPieces.Ad).Any());
            Assert.Equal(recipe.Has("magnet"), level.Of(BoardPieces.Magnet).Any());
            // Free means empty and under no plate at the start; an empty hole that a plate covers
            // is not counted.
            var free = level.Holes.Count(h => !h.HasScrew && !level.Plates.Any(p => p.Covers(h.Position)));
            Assert.True(free >= recipe.FreeHoles, $"seed {seed}: {free} free holes");
            // A key or a magnet never sits on a hole or a screw, nor a magnet on the key.
            foreach (var key in level.Of(BoardPieces.Key))
                Assert.All(level.Holes, h => Assert.True(Vector2.Distance(h.Position, key.Position) >= 1f, $"seed {seed}: the key at {key.Position} touches {h.Position}"));
            foreach (var magnet in level.Of(BoardPieces.Magnet))
            {
                // The magnet's own position is taken out first because a screw pins it at its hub,
                // so that hole is at distance 0 by design. Keys join the list, which is how the
                // magnet is kept clear of them as well.
                var others = level.Holes.Select(h => h.Position).Where(p => p != magnet.Position).Concat(level.Of(BoardPieces.Key).Select(k => k.Position));
                Assert.All(others, p => Assert.True(Vector2.Distance(p, magnet.Position) >= 1.2f, $"seed {seed}: the magnet at {magnet.Position} touches {p}"));
            }
            // No plate starts swinging: one on a single screw has it through its middle.
            var screws = level.Holes.Where(h => h.HasScrew).Select(h => h.Position).ToList();
            Assert.All(level.Plates.Where(p => !p.Shape.IsDisc), p =>
            {
                // Pins are the plate's hole points that coincide exactly with a screw. A plate
                // with none fails too, since only two or more, or one at the plate's centre, is
                // accepted.
                var pins = p.BoardHolePoints.Where(screws.Contains).ToList();
                Assert.True(pins.Count > 1 || pins.Count == 1 && pins[0] == p.Position, $"seed {seed}: the plate of line {p.Line} hangs from {string.Join(", ", pins)} alone");
            });
            // Plates cross: at least one hole starts under a plate and opens only when it has gone.
            Assert.Contains(level.Holes, h => !h.HasScrew && level.Plates.Any(p => p.Covers(h.Position)));
        }
        // Without this floor, seeds that draft nothing would let the test pass with no board
        // examined.
        Assert.True(drafted >= 3, $"{drafted} of 5 seeds gave a draft");
    }

    [Fact]
    public void The_same_recipe_and_seed_draft_the_same_board()
    {
        var recipe = Recipe.Parse("level 30 plates 14 free 2 pieces bomb lock ad magnet", 1);

        // Two separate drafters are used, so the equality cannot come from a result remembered by
        // one of them.
        Assert.Equal(new BoardDrafter(recipe, 7).Draft(), new BoardDrafter(recipe, 7).Draft());
    }

    /// <summary>
    /// Each line breaks one rule, such as 0 plates where 1 to 20 are allowed, or a piece named
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("round 3 plates 4", "starts with level, event or boss")]
    [InlineData("level 3 plates 0", "1 to 20 plates")]
    [InlineData("level 3 plates 4 share 1.5", "at most 1")]
    [InlineData("level 3 plates 4 colour red", "\"colour\" is not a setting")]
    [InlineData("level 3 plates 4 pieces bomb bomb", "\"bomb\" is not a piece, or is named twice")]
    [InlineData("level 3 plates", "\"plates\" needs a value")]
    public void A_plan_line_that_cannot_be_drafted_is_refused_naming_its_line(string line, string problem)
    {
        // The second argument is the line number in the plan, and it has to come back in the
        // message.
        var error = Assert.Throws<FormatException>(() => Recipe.Parse(line, 9));

        Assert.StartsWith("plan line 9: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
