/// <summary>
/// Ends an effect a set time after it is enabled, or once its particles have died: by returning it to the
/// pool through <see cref="EffectController"/> (<see cref="OnlyDeactivate"/>) or by destroying it. The same
/// end step runs whenever the object is switched off. The checks run in game time.
/// </summary>
public class AutoHideFx : Component
{
    private const int ParticleCheckMs = 500;

    public bool OnlyDeactivate;

    /// <summary>Seconds after which the effect ends; 0 or less ends it when <see cref="ps"/> has no live particles.</summary>
    public float time;

    public Task? checkRoutine;

    public ParticleSystem? ps;

    // Each enable starts a new check; a check whose run has been superseded or switched off stops at its next wait.
    private int _run;

    protected override void OnEnable()
    {
        checkRoutine = Check(++_run);
        checkRoutine.Forget();
    }

    protected override void OnDisable()
    {
        _run++;
        End();
    }

    private async Task Check(int run)
    {
        if (time > 0f)
        {
            await Wait.Delay((int)(time * 1000f));
            if (run == _run) End();
            return;
        }
        if (ps is null) return;
        do
        {
            await Wait.Delay(ParticleCheckMs);
            if (run != _run) return;
        }
        while (ps.HasLiveParticles(withChildren: true));
        End();
    }

    private void End()
    {
        if (IsDestroyed) return;
        if (OnlyDeactivate) EffectController.HideEffect(GameObject.Name, Transform);
        else EngineObject.Destroy(GameObject);
    }
}
