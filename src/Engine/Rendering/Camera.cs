using Rivet.Hosting;

namespace Rivet.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position (its z rotation turns the view).
/// It sees <see cref="OrthographicSize"/> world units above and below its centre and as much sideways as the
/// aspect of its target allows. Cameras draw in ascending <see cref="Depth"/>; cameras with a
/// <see cref="TargetTexture"/> draw into it, before any camera draws to the screen.
/// Screen points are pixels with (0, 0) at the top-left corner, like pointer events.
/// </summary>
public sealed class Camera : Component, UI.ICanvasCamera
{
    public const string MainCameraTag = "MainCamera";

    private RenderingSystem? _system;
    private float _orthographicSize = 5f;

    /// <summary>The first enabled camera tagged "MainCamera" (lowest depth first), or null when there is none.</summary>
    public static Camera? Main => GameEngine.Current.Rendering.MainCamera;

    /// <summary>The first enabled camera whose object has the tag, or null.</summary>
    public static Camera? FindByTag(string tag) => GameEngine.Current.Rendering.FindCamera(tag);

    /// <summary>Half the visible height in world units; must be above 0.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size must be above 0.");
            _orthographicSize = value;
        }
    }

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>The physics layers whose objects this camera draws, as a bit mask; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    internal long CreationIndex { get; private set; }

    /// <summary>Width and height in pixels of what the camera draws into.</summary>
    public Vector2 PixelSize => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height)
        : new Vector2(GameObject.Engine.Screen.Width, GameObject.Engine.Screen.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The visible width and height in world units.</summary>
    public Vector2 ViewSize => new(_orthographicSize * 2f * Aspect, _orthographicSize * 2f);

    /// <summary>Maps world x and y to clip space (-1 to 1, y up).</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var position = Transform.Position;
            var view = Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            var size = ViewSize;
            // z is flattened: drawing order comes from sorting, never from depth.
            var projection = new Matrix4x4(
                2f / size.X, 0f, 0f, 0f,
                0f, 2f / size.Y, 0f, 0f,
                0f, 0f, 0f, 0f,
                0f, 0f, 0f, 1f);
            return view * projection;
        }
    }

    /// <summary>The pixel of the target at which a world point appears.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector3.Transform(new Vector3(world.X, world.Y, 0f), ViewProjection);
        var pixels = PixelSize;
        return new Vector2((clip.X + 1f) * 0.5f * pixels.X, (1f - clip.Y) * 0.5f * pixels.Y);
    }

    /// <summary>The world point (z = 0) seen at a pixel of the target.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var pixels = PixelSize;
        var clip = new Vector3(screen.X / pixels.X * 2f - 1f, 1f - screen.Y / pixels.Y * 2f, 0f);
        Matrix4x4.Invert(ViewProjection with { M33 = 1f }, out var inverse);
        var world = Vector3.Transform(clip, inverse);
        return new Vector3(world.X, world.Y, 0f);
    }

    protected internal override void Awake()
    {
        _system = GameObject.Engine.Rendering;
        CreationIndex = _system.NextCreationIndex();
    }

    protected internal override void OnEnable() => _system?.Add(this);

    protected internal override void OnDisable() => _system?.Remove(this);

    internal bool Sees(GameObject go) => (CullingMask & (1 << go.Layer)) != 0;
}
