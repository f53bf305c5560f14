using Rivet.Pool;

namespace Rivet.Tests.Objects;

/// <summary>Writes every lifecycle and pool callback it gets, as "name.Callback", into the list of the
/// running test. Awake runs inside AddComponent, before a test could hand a list over, hence the
/// thread-static list (tests of one thread run one at a time, like their engines).</summary>
internal class Recorder : Component, IPoolable
{
    [ThreadStatic] private static List<string>? _calls;

    public static List<string> StartRecording() => _calls = new List<string>();

    [ResetForNewRun]
    private static void StopRecording() => _calls = null;

    protected internal override void Awake() => Write(nameof(Awake));

    protected internal override void OnEnable() => Write(nameof(OnEnable));

    protected internal override void Start() => Write(nameof(Start));

    protected internal override void OnDisable() => Write(nameof(OnDisable));

    protected internal override void OnDestroy() => Write(nameof(OnDestroy));

    public virtual void OnSpawn() => Write(nameof(OnSpawn));

    public virtual void OnDespawn() => Write(nameof(OnDespawn));

    protected void Write(string callback) => _calls?.Add($"{GameObject.Name}.{callback}");
}
