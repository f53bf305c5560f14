namespace Vesko.G;

public sealed partial class LevelMapDataConvert
{
    /// <summary>
    /// The kinds of record, each with its map and the record a piece of it is written with. A piece is written as
    /// the first kind it is: magnet, board, tutorial marker, hint, hole, sprite (a plate is a sprite too, but is
    /// written as a board), else a plain placement.
    /// </summary>
    private static readonly LevelRecordKind[] RecordKinds =
    [
        new LevelRecordKind<SavedMagnet>(KindMagnet, level => level.dicMagnet,
            piece => piece is ISavableMagnet magnet ? new SavedMagnet { range = new SavedTrans { scale = magnet.range.LocalScale } } : null),
        new LevelRecordKind<SavedBoard>(KindBoard, level => level.dicBoard,
            piece => piece is ISavableBoard board ? PlateRecord(board) : null),
        new LevelRecordKind<SavedTut>(KindTut, level => level.dicTut,
            piece => piece is ISavableTut tut ? new SavedTut { step = tut.Step } : null),
        new LevelRecordKind<SavedHint>(KindHint, level => level.dicHints,
            piece => piece is ISavableHint hint ? new SavedHint { hintId = hint.HintId } : null),
        new LevelRecordKind<SavedSlot>(KindSlot, level => level.dicSlots,
            piece => piece is ISavableSlot slot ? new SavedSlot { hasLock = slot.IsLock, hasNail = slot.HasNail } : null),
        new LevelRecordKind<SavedSprite>(KindSprite, level => level.dicSpr,
            piece => piece is ISavableSpriteRenderer sprite ? new SavedSprite { color = sprite.Color, layer = sprite.Layer } : null),
        new LevelRecordKind<SavedTrans>(KindSavable, level => level.dicSavable, _ => new SavedTrans()),
    ];
}
