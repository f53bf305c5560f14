namespace Vesko.G;

/// <summary>
/// A tutorial marker: shown exactly while the tutorial step reached equals its own step. The step counter
/// starts again at 0 when a level's markers get their records (not those of the hint picture's copy), and every
/// lift and put-down of a screw moves it on. A screw the remove booster takes ends its part of the tutorial:
/// the steps that would lift it, and the put-down that follows each, are passed.
/// </summary>
public class SavableTut : EventListenerBaseOnEnable, ISavableTut, ISetData
{
    /// <summary>The tutorial step reached.</summary>
    public static int StepCurrent;

    // The markers of the level being played, for the booster's taken screws.
    private static List<SavableTut> _played = new();

    public int step;

    public SpriteRenderer? _spriteRenderer;

    // This marker's step lifts a screw the booster has taken.
    private bool _liftsTakenScrew;

    public int Step => step;

    Transform ISavable.transform => Transform;

    GameObject ISavable.gameObject => GameObject;

    /// <summary>Moves the tutorial on by <paramref name="steps"/> (a lift or a put-down is one), past any step
    /// that would lift a screw the booster took, and shows the markers of the step reached.</summary>
    public static void MoveOn(int steps)
    {
        StepCurrent += steps;
        while (_played.Exists(m => m.step == StepCurrent && m._liftsTakenScrew)) StepCurrent += 2;
        EventBus.Emit(MyKeys.Event.Tutorial.ShowTut);
    }

    /// <summary>The remove booster took the screw standing at <paramref name="at"/>: a lifted one's put-down will
    /// never come, and every step from here on that points there to lift it has nothing left to lift.</summary>
    public static void ScrewTaken(Vector3 at, bool lifted)
    {
        var nextLift = lifted ? StepCurrent + 1 : StepCurrent;
        foreach (var marker in _played)
        {
            var here = Vector2.Distance(new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y), new Vector2(at.X, at.Y)) < Slot.ProbeRadius;
            // Steps alternate lift and put-down: a ring on the same hole at a put-down step still has a use.
            if (here && marker.step >= nextLift && (marker.step - nextLift) % 2 == 0) marker._liftsTakenScrew = true;
        }
        if (lifted || _played.Exists(m => m.step == StepCurrent && m._liftsTakenScrew)) MoveOn(lifted ? 1 : 0);
    }

    public void SetData(object data)
    {
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        if (data is not SavedTut record) return;
        step = record.step;
        _liftsTakenScrew = false;
        // The hint picture's copy of the level must not restart the tutorial the player is following.
        if (LevelMap.IsInPassiveCopy(Transform)) return;
        StepCurrent = 0;
        if (!_played.Contains(this)) _played.Add(this);
    }

    public void ShowTut()
    {
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = step == StepCurrent;
    }

    protected override Dictionary<string, Action> GetListEvents() => new()
    {
        [MyKeys.Event.Tutorial.ShowTut] = ShowTut,
    };

    protected override void OnDisable()
    {
        base.OnDisable();
        _played.Remove(this);
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        StepCurrent = 0;
        _played = new List<SavableTut>();
    }
}
