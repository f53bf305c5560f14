namespace ScrewGame.Tests.Level.File;

/// <summary>Level texts written by hand, the way a designer would patch one.</summary>
internal static class LevelTexts
{
    /// <summary>
    /// Two plates (one with a bomb, one whose bomb is missing), three holes of which one is a second key that
    /// comes back later, a screw, a lock, a magnet, a hint, a tutorial marker; members in a free order, with
    /// blanks inside the JSON and a member the records do not know.
    /// </summary>
    public const string Small =
        "board:Plate_L~~{\"pos\":{\"x\":0.5,\"y\":-1,\"z\":0},\"scale\":{\"x\":1,\"y\":1,\"z\":1},\"rot\":{\"x\":0,\"y\":0,\"z\":30},"
        + "\"layer\":3,\"color\":{\"r\":1,\"g\":0.5,\"b\":0.25,\"a\":1},\"bomb\":{\"pos\":{\"x\":0.5,\"y\":-0.5,\"z\":0},\"scale\":{\"x\":0.8,\"y\":0.8,\"z\":1},\"rot\":{\"x\":0,\"y\":0,\"z\":0}}}||"
        + "slot:Hole~~{ \"hasNail\": true, \"pos\": { \"y\": 2, \"x\": 1 }, \"scale\":{\"x\":1,\"y\":1,\"z\":1} }||"
        + "slot:HoleSmall~~{\"pos\":{\"x\":-1,\"y\":2,\"z\":0},\"hasLock\":true,\"editorNote\":\"keep\"}||"
        + "savable:Nail~~{\"pos\":{\"x\":1,\"y\":2,\"z\":0},\"scale\":{\"x\":1,\"y\":1,\"z\":1}}||"
        + "slot:Hole~~{\"pos\":{\"x\":3,\"y\":4,\"z\":0}}||"
        + "spr:Lock~~{\"pos\":{\"x\":-1,\"y\":2,\"z\":0},\"layer\":12,\"color\":{\"r\":1,\"g\":1,\"b\":1,\"a\":0.5}}||"
        + "board:Plate_S~~{\"pos\":{\"x\":2,\"y\":0,\"z\":0},\"layer\":4}||"
        + "magnet:Magnet~~{\"pos\":{\"x\":0,\"y\":-3,\"z\":0},\"range\":{\"pos\":{\"x\":0,\"y\":0,\"z\":0},\"scale\":{\"x\":2.5,\"y\":2.5,\"z\":1},\"rot\":{\"x\":0,\"y\":0,\"z\":0}}}||"
        + "hint:HintItem~~{\"pos\":{\"x\":0,\"y\":5,\"z\":0},\"hintId\":2}||"
        + "tut:SavableTut~~{\"pos\":{\"x\":1,\"y\":2,\"z\":0},\"step\":1}||"
        + "time~~120||level~~14||";
}
