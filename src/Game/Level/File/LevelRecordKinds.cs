namespace Vesko.G;

/// <summary>
/// The kinds of record a level text keeps, each with its map and the record a piece of it is written with; the
/// table of board pieces links each piece to its kind here. A piece is written as the first kind it is, in the
/// order of <see cref="All"/>: magnet, board, tutorial marker, hint, hole, sprite (a plate is a sprite too, but is
/// written as a board), else a plain placement. A record is written as the kind whose records are of its type.
/// </summary>
public static class LevelRecordKinds
{
    public static readonly LevelRecordKind<SavedMagnet> Magnet = new(LevelMapDataConvert.KindMagnet, level => level.dicMagnet,
        piece => piece is ISavableMagnet magnet ? new SavedMagnet { range = new SavedTrans { scale = magnet.range.LocalScale } } : null,
        sendsRecord: true);

    public static readonly LevelRecordKind<SavedBoard> Board = new(LevelMapDataConvert.KindBoard, level => level.dicBoard,
        piece => piece is ISavableBoard board ? LevelMapDataConvert.PlateRecord(board) : null, sendsRecord: true);

    public static readonly LevelRecordKind<SavedTut> Tut = new(LevelMapDataConvert.KindTut, level => level.dicTut,
        piece => piece is ISavableTut tut ? new SavedTut { step = tut.Step } : null, sendsRecord: true);

    public static readonly LevelRecordKind<SavedHint> Hint = new(LevelMapDataConvert.KindHint, level => level.dicHints,
        piece => piece is ISavableHint hint ? new SavedHint { hintId = hint.HintId } : null, sendsRecord: true);

    public static readonly LevelRecordKind<SavedSlot> Slot = new(LevelMapDataConvert.KindSlot, level => level.dicSlots,
        piece => piece is ISavableSlot slot ? new SavedSlot { hasLock = slot.IsLock, hasNail = slot.HasNail } : null, sendsRecord: true);

    public static readonly LevelRecordKind<SavedSprite> Sprite = new(LevelMapDataConvert.KindSprite, level => level.dicSpr,
        piece => piece is ISavableSpriteRenderer sprite ? new SavedSprite { color = sprite.Color, layer = sprite.Layer } : null,
        sendsRecord: false);

    public static readonly LevelRecordKind<SavedTrans> Savable = new(LevelMapDataConvert.KindSavable, level => level.dicSavable,
        _ => new SavedTrans(), sendsRecord: false);

    /// <summary>Every kind, in the order a piece is tested against them when it is written.</summary>
    public static IReadOnlyList<LevelRecordKind> All { get; } = [Magnet, Board, Tut, Hint, Slot, Sprite, Savable];
}
