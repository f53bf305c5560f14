/*
 * Checks that JSON written by FunctionCommon.ToJson equals the text of LevelRecordJson.Write for
 * several record types, and that reading it back loses nothing. Placed gives each record the same
 * position, scale and rotation, so one theory can compare them with the shared vectors whichever
 * type it receives. A second test reads a short text with members left out.
 */
using Rivet.Rendering;

namespace ScrewGame.Tests.Level.File;

public class RecordJsonTests
{
    private static readonly Vector3 Pos = new(1.5f, -2f, 0.25f);
    private static readonly Vector3 Scale = new(0.5f, 2f, 1f);
    private static readonly Vector3 Rot = new(0f, 0f, 37.5f);

    private static T Placed<T>(T record) where T : SavedTrans
    {
        record.pos = Pos;
        record.scale = Scale;
        record.rot = Rot;
        return record;
    }

    public static TheoryData<SavedTrans> EveryRecordKind => new()
    {
        Placed(new SavedTrans()),
        Placed(new SavedSprite { layer = 3, color = new Color(0.25f, 0.5f, 0.75f, 0.5f) }),
        Placed(new SavedBoard { layer = -2, color = new Color(1f, 0f, 0.5f), bomb = Placed(new SavedTrans()) }),
        Placed(new SavedHint { hintId = 12 }),
        Placed(new SavedMagnet { range = Placed(new SavedTrans()) }),
        Placed(new SavedSlot { hasNail = true, hasLock = true }),
        Placed(new SavedTut { step = 4 }),
    };

    [Theory]
    [MemberData(nameof(EveryRecordKind))]
    public void The_common_json_helpers_write_the_level_texts_form_and_read_it_back_exactly(SavedTrans record)
    {
        var json = FunctionCommon.ToJson(record);

        Assert.Equal(LevelRecordJson.Write(record), json);
        var back = FromJson(record.GetType(), json);
        Assert.Equal((Pos, Scale, Rot), (back.pos, back.scale, back.rot));
        // Writing the copy again covers the members that the tuple above leaves out, such as
        // layer, bomb, range or hintId.
        Assert.Equal(json, FunctionCommon.ToJson(back));
    }

    [Fact]
    public void A_record_read_by_the_helpers_from_a_level_text_keeps_its_values()
    {
        var slot = FunctionCommon.FromJson<SavedSlot>("{\"pos\":{\"x\":2,\"y\":-1,\"z\":0},\"hasNail\":true}")!;

        Assert.Equal((new Vector3(2f, -1f, 0f), true, false), (slot.pos, slot.hasNail, slot.hasLock));
    }

    /// <summary>
    /// The theory knows the record's type only at run time, so the generic method is closed over it
    /// by reflection; it is static, hence the null target.
    /// </summary>
    private static SavedTrans FromJson(Type type, string json)
        => (SavedTrans)typeof(FunctionCommon).GetMethod(nameof(FunctionCommon.FromJson))!.MakeGenericMethod(type).Invoke(null, [json])!;
}
