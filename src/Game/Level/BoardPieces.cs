namespace Vesko.G;

/// <summary>
/// One kind of board piece: <paramref name="Key"/>, the catalogue key its object template is stored under and
/// that level texts name it by; <paramref name="RecordKind"/>, the kind of record a level text keeps for it
/// ("kind:key~~{record}||", one of <see cref="LevelRecordKinds"/>), or null for a piece no level text names on its
/// own; <paramref name="Word"/>, the
/// statement that places it in a level description, or null where the description has none.
/// </summary>
public sealed record BoardPiece(string Key, LevelRecordKind? RecordKind, string? Word);

/// <summary>
/// The board's pieces, one row each (plates are the plate shapes'). The content's level templates, the level writer
/// and the tests' level texts all read their keys, kinds and words here.
/// <para>What a piece can count on, in order:</para>
/// <list type="number">
/// <item>spawn: the level builder takes it from the pool (<c>ObjectPool.Spawn</c>) from its template, under the
/// level's root, placed as its record says; the pool calls <c>IPoolable.OnSpawn</c> once it is active;</item>
/// <item>set data: a frame later it is sent "SetData" with its record (<c>ISetData</c>), or "Init" for the plain
/// and tinted kinds, whose placement and colour the builder sets itself; every piece of the level has been spawned by then, but its neighbours may not have their data;</item>
/// <item>"PrepareGame": 300 ms of game time after the last spawn, on the bus, pieces attach to one another
/// (a screw finds its hole and the plates it holds);</item>
/// <item>"StartGame": a frame later, with the parsed level: the level is under way (bodies fall, the clock runs);</item>
/// <item>return to the pool: a piece that leaves the board while the level runs (a plate that falls off, a screw
/// that is used up, a key that opens its lock) and every piece of the hint picture's copy goes back through the pool
/// (<c>ObjectPool.Despawn</c>: <c>IPoolable.OnDespawn</c>, then <c>OnDisable</c>) and may be spawned again for
/// another level; leaving the level's scene destroys the rest. Whatever a piece binds or starts, it lets go of in
/// <c>OnDisable</c>, and it takes its whole state from its next "SetData".</item>
/// </list>
/// The pieces of the hint picture's passive copy are spawned and given their data like any other, but the bus's
/// "PrepareGame" and "StartGame" belong to the level being played: a piece that keeps the level's state or acts on
/// them asks <see cref="LevelMap.IsInPassiveCopy"/> first.
/// </summary>
public static class BoardPieces
{
    public static readonly BoardPiece Frame = new("bg_board", LevelRecordKinds.Savable, Word: null);
    public static readonly BoardPiece Hole = new("slot", LevelRecordKinds.Slot, "hole");
    public static readonly BoardPiece Screw = new("nail", LevelRecordKinds.Savable, "screw");
    public static readonly BoardPiece Lock = new("lock", LevelRecordKinds.Sprite, "lock");
    public static readonly BoardPiece Key = new("key", LevelRecordKinds.Sprite, "key");
    public static readonly BoardPiece Ad = new("ad", LevelRecordKinds.Savable, "ad");
    public static readonly BoardPiece Magnet = new("magnet", LevelRecordKinds.Magnet, "magnet");
    public static readonly BoardPiece TutorialHand = new("tut_hand", LevelRecordKinds.Tut, "tut");
    public static readonly BoardPiece TutorialRing = new("tut_ring", LevelRecordKinds.Tut, "tut");
    public static readonly BoardPiece Hint = new("hint", LevelRecordKinds.Hint, "hint");

    /// <summary>The bomb a plate carries: kept in its plate's record and placed with the plate's "bomb" option.</summary>
    public static readonly BoardPiece Bomb = new("bom", RecordKind: null, Word: null);

    /// <summary>The cut-out a screw makes in each plate it holds: made by the screw, never named by a level.</summary>
    public static readonly BoardPiece HoleMask = new("slot_mask", RecordKind: null, Word: null);

    public static IReadOnlyList<BoardPiece> All { get; } =
        [Frame, Hole, Screw, Lock, Key, Ad, Magnet, TutorialHand, TutorialRing, Hint, Bomb, HoleMask];
}
