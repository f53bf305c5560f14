namespace Rivet.Objects;

/// <summary>
/// Placement of an object in the hierarchy: local position, rotation (Euler angles in degrees,
/// applied Z, then X, then Y) and scale, relative to the parent. World values are derived and cached.
/// Children keep their order (the sibling order), which drawing and UI layout rely on.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>Set whenever the world placement changes (own or an ancestor's); readers that mirror the
    /// placement elsewhere (physics bodies) clear it once they have caught up.</summary>
    public bool HasChanged
    {
        get => _hasChanged;
        set
        {
            _hasChanged = value;
            if (value) GameObject.Engine.TransformChanges++;
        }
    }

    private bool _hasChanged = true;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = NormalizeRotation(value);
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return _localToWorld.Translation;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale as far as it can be told from scales and rotations of the ancestors.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) scale *= p._localScale;
            return scale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = NormalizeRotation(rotation);
        MarkDirty();
    }

    /// <summary>Moves the transform under <paramref name="parent"/> (or to the root of its scene when null).
    /// With <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        if (parent is not null && parent.IsDescendantOf(this))
        {
            GameObject.Engine.Log.Error($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            return;
        }
        if (parent is not null && parent.IsDestroyed && !IsDestroyed)
        {
            GameObject.Engine.Log.Error($"Cannot parent '{Name}' under the destroyed object '{parent.Name}'.");
            return;
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) GameObject.Scene.AddRoot(GameObject);
        else
        {
            parent._children.Add(this);
            if (!ReferenceEquals(parent.GameObject.Scene, GameObject.Scene)) GameObject.MoveToScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            _localPosition = parent is null ? worldPosition : Vector3.Transform(worldPosition, parent.WorldToLocal);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.Engine.Lifecycle.HierarchyActivationChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other) => ReferenceEquals(this, other) || IsDescendantOf(other);

    // The list itself, not an interface over it, so that a foreach over it allocates no enumerator.
    internal List<Transform> Children => _children;

    internal void DetachFromParentForTeardown()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private bool IsDescendantOf(Transform other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, other)) return true;
        }
        return false;
    }

    private void MarkDirty()
    {
        HasChanged = true;
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        _hasChanged = true;
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirtyFromParent();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    /// <summary>A rotation of length 0 (the default value of the type, which callers pass to mean "none")
    /// would normalise to NaN and poison every world value below; it counts as no rotation.</summary>
    private static Quaternion NormalizeRotation(Quaternion q)
    {
        var lengthSquared = q.LengthSquared();
        return lengthSquared > 0f && float.IsFinite(lengthSquared) ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
