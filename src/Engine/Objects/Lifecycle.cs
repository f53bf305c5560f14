using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Objects;

/// <summary>
/// Drives the component callbacks of one engine: creation, enable and disable as activation changes,
/// the first-frame call, and destruction at the end of the frame. Every callback is guarded so that
/// a throwing component only writes to the engine log. Each object and component torn down is reported
/// once its own callbacks have run, so that the engine's services let go of what they hold for it.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineLog _log;
    private readonly FrameLoop _loop;
    private readonly List<Component> _deferredAwake = new();
    private List<Component> _startQueue = new();
    private List<Component> _startsRunning = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly Action<EngineObject> _tornDown;
    private int _buildDepth;

    public Lifecycle(EngineLog log, FrameLoop loop, Action<EngineObject> tornDown)
    {
        _log = log;
        _loop = loop;
        _tornDown = tornDown;
    }

    /// <summary>While a build scope is open, creation callbacks wait until the whole tree exists.</summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Callbacks may start further builds; take the list as it stands.
        var pending = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        foreach (var c in pending)
        {
            if (c.IsDestroyed || c.GameObject.Scene.IsDormant) continue;
            Awake(c);
        }
        foreach (var c in pending) Refresh(c);
    }

    public void ComponentAdded(Component component)
    {
        if (_buildDepth > 0)
        {
            _deferredAwake.Add(component);
            return;
        }
        if (component.GameObject.Scene.IsDormant) return;
        Awake(component);
        Refresh(component);
    }

    private void Awake(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            _log.Exception(e, $"{c.GetType().Name}.Awake on '{c.GameObject.Name}'");
        }
    }

    /// <summary>Brings a component's enabled state in line with its flag and its object's activity.</summary>
    public void Refresh(Component c)
    {
        var shouldLive = c.Awoken && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy;
        if (shouldLive == c.Live) return;
        c.Live = shouldLive;
        if (shouldLive)
        {
            if (c is IFrameUpdate updatable) _loop.AddUpdatable(updatable);
            if (!c.Started) _startQueue.Add(c);
            Call(c, static x => x.OnEnable(), "OnEnable");
        }
        else
        {
            if (c is IFrameUpdate updatable) _loop.RemoveUpdatable(updatable);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Recomputes activity below <paramref name="go"/> after its flag or its parent changed.</summary>
    public void HierarchyActivationChanged(GameObject go, bool wasActive)
    {
        var parent = go.Transform.Parent;
        var nowActive = go.ActiveSelf && !go.Scene.IsDormant && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (nowActive == wasActive && go.ActiveInHierarchy == nowActive) return;
        go.ActiveInHierarchy = nowActive;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) Refresh(components[i]);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            HierarchyActivationChanged(child, child.ActiveInHierarchy);
        }
    }

    /// <summary>Runs the first-frame callbacks due; called at the start of the update step.</summary>
    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        (_startQueue, _startsRunning) = (_startsRunning, _startQueue);
        foreach (var c in _startsRunning)
        {
            if (c.Started || !c.Live || c.IsDestroyed) continue;
            c.Started = true;
            Call(c, static x => x.Start(), "Start");
        }
        _startsRunning.Clear();
    }

    public void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Tears down everything destroyed so far, including what the teardown itself destroys.</summary>
    public void ProcessDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++) TearDownDestroyed(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Tears an object that has just been destroyed down now instead of at the end of the frame.</summary>
    public void TearDownNow(EngineObject obj)
    {
        if (!_destroyQueue.Remove(obj)) return;
        TearDownDestroyed(obj);
    }

    private void TearDownDestroyed(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                if (go.Transform.Parent is { } parent && !parent.GameObject.IsDestroyed) go.Transform.DetachFromParentForTeardown();
                else if (go.Transform.Parent is null) go.Scene.RemoveRoot(go);
                TearDown(go);
                break;
            case Component c:
                TearDown(c);
                c.GameObject.RemoveComponentForTeardown(c);
                break;
        }
    }

    private void TearDown(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) TearDown(components[i]);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) TearDown(children[i].GameObject);
        go.ActiveInHierarchy = false;
        _tornDown(go);
    }

    private void TearDown(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            if (c is IFrameUpdate updatable) _loop.RemoveUpdatable(updatable);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
        if (c.Awoken)
        {
            c.Awoken = false;
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }
        _tornDown(c);
    }

    private void Call(Component c, Action<Component> callback, string name)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            _log.Exception(e, $"{c.GetType().Name}.{name} on '{c.GameObject.Name}'");
        }
    }

    public readonly struct BuildScope : IDisposable
    {
        private readonly Lifecycle _owner;

        public BuildScope(Lifecycle owner) => _owner = owner;

        public void Dispose() => _owner.EndBuild();
    }
}
