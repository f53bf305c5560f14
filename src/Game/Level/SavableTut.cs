using Rivet;
using Rivet.Hosting;
using Rivet.Objects;
using Rivet.Rendering;

namespace Vesko.G;

/// <summary>
/// A tutorial marker: shown exactly while the tutorial step reached equals its own step. The step counter
/// starts again at 0 when a level's markers get their records (not those of the hint picture's copy), and every
/// lift and put-down of a screw moves it on.
/// </summary>
public class SavableTut : EventListenerBaseOnEnable, ISavableTut, ISetData
{
    /// <summary>The tutorial step reached.</summary>
    public static int StepCurrent;

    public int step;

    public SpriteRenderer? _spriteRenderer;

    public int Step => step;

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    public void SetData(object data)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        if (data is not SavedTut record) return;
        // The hint picture's copy of the level must not restart the tutorial the player is following.
        if (!LevelMap.IsInPassiveCopy(Transform)) StepCurrent = 0;
        step = record.step;
    }

    public void ShowTut()
    {
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = step == StepCurrent;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Tutorial.ShowTut] = ShowTut,
    };

    [ResetForNewRun]
    private static void ResetForNewRun() => StepCurrent = 0;
}
