using Rivet.Rendering;
using ScrewGame.PlayKit.Authoring;

namespace ScrewGame.Tests.Level;

/// <summary>Pieces written as the game's records, for the test boards a description does not say: each placed at
/// (x, y) at its own size, unturned unless told.</summary>
internal static class BoardRecords
{
    private static readonly Color PlateTint = new(0.4f, 0.7f, 1f);

    public static LevelRecords Plate(this LevelRecords level, string key, float x, float y, int layer = 1)
        => level.Add(key, Placed(new SavedBoard { layer = layer, color = PlateTint }, x, y));

    public static LevelRecords Hole(this LevelRecords level, float x, float y)
        => level.Add(BoardPieces.Hole.Key, Placed(new SavedSlot(), x, y));

    /// <summary>A hole with a screw in it.</summary>
    public static LevelRecords Screwed(this LevelRecords level, float x, float y)
        => level.Add(BoardPieces.Hole.Key, Placed(new SavedSlot { hasNail = true }, x, y))
            .Add(BoardPieces.Screw.Key, Placed(new SavedTrans(), x, y));

    public static LevelRecords Lock(this LevelRecords level, float x, float y, Color tint)
        => level.Add(BoardPieces.Lock.Key, Placed(new SavedSprite { layer = LevelAuthoring.CoverOrder, color = tint }, x, y));

    /// <summary>A magnet of the template <paramref name="key"/>, its range of no size.</summary>
    public static LevelRecords Magnet(this LevelRecords level, string key, float x, float y)
        => level.Add(key, Placed(new SavedMagnet(), x, y));

    public static LevelRecords Hint(this LevelRecords level, string key, float x, float y, int number)
        => level.Add(key, Placed(new SavedHint { hintId = number }, x, y));

    private static T Placed<T>(T record, float x, float y) where T : SavedTrans
    {
        record.pos = new Vector3(x, y, 0f);
        record.scale = Vector3.One;
        return record;
    }
}
