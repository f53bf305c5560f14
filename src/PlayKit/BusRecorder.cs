using Rivet;

namespace ScrewGame.PlayKit;

/// <summary>Counts the emits of bus events from the moment it starts listening to each one.</summary>
public sealed class BusRecorder
{
    private readonly Dictionary<string, int> _counts = new();
    private readonly List<(string Name, object? Data)> _emits = new();

    /// <summary>Every emit heard so far, in order, with the data stored with it.</summary>
    public IReadOnlyList<(string Name, object? Data)> Emits => _emits;

    /// <summary>Starts listening to <paramref name="name"/>; listening twice changes nothing.</summary>
    public void Listen(string name)
    {
        if (_counts.ContainsKey(name)) return;
        _counts[name] = 0;
        EventBus.Subscribe(name, () =>
        {
            _counts[name]++;
            _emits.Add((name, EventBus.GetData(name)));
        });
    }

    /// <summary>Lets go of the emits kept so far (their data among them) and starts every count again from 0,
    /// still listening; counts and emits must agree, as the session's waits read both. For long runs that
    /// measure the game's own memory.</summary>
    public void ForgetEmits()
    {
        _emits.Clear();
        foreach (var name in _counts.Keys) _counts[name] = 0;
    }

    /// <summary>How often <paramref name="name"/> was emitted since it was first listened to.</summary>
    public int Count(string name) => _counts.TryGetValue(name, out var n) ? n : 0;
}
