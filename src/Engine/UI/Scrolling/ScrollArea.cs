using Rivet.Timing;

namespace Rivet.UI.Scrolling;

/// <summary>
/// A vertical viewport over taller content: its object clips (a <see cref="RectMask"/>), and a child "Content",
/// anchored to the top, moves up by <see cref="ScrollOffset"/>. Drags and the mouse wheel scroll it, with
/// inertia in real time (it glides on while the game is paused) and hard ends.
/// <para>Lifecycle: the mask, a clear background (so drags between children still land) and the content are
/// made when it is created; the glide advances at every update while it is enabled.</para>
/// </summary>
public abstract class ScrollArea : Component, IFrameUpdate, IDragReceiver, IScrollReceiver
{
    private RectTransform? _content;
    private float _decelerationRate = 0.135f;
    private bool _dragging;
    private float _dragMoved;

    private protected ScrollArea()
    {
    }

    /// <summary>Canvas units per second the content is moving at (positive towards the end).</summary>
    public float Velocity { get; private protected set; }

    /// <summary>The fraction of speed kept after one second of coasting, between 0 and 1 (both left out).</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = value is > 0f and < 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A deceleration rate lies between 0 and 1.");
    }

    /// <summary>How far one wheel notch (a wheel delta of 1) carries the content, in canvas units.</summary>
    public float WheelStep { get; set; } = 150f;

    /// <summary>The moving child that holds what is scrolled.</summary>
    public RectTransform Content => _content ??= MakeContent();

    /// <summary>How far the content is scrolled from its top, in canvas units.</summary>
    public float ScrollOffset
    {
        get => Offset;
        set
        {
            Offset = Math.Clamp(value, 0f, MaxScrollOffset);
            Scrolled();
        }
    }

    /// <summary>The offset at which the end of the content reaches the bottom of the view (0 when it all fits).</summary>
    public float MaxScrollOffset => MathF.Max(0f, ContentHeight - ViewHeight);

    private protected float Offset { get; set; }

    private protected float ViewHeight => GameObject.GetComponent<RectTransform>()?.Size.Y ?? 0f;

    private protected abstract float ContentHeight { get; }

    /// <summary>The offset moved (or the content changed): bring the content in line.</summary>
    private protected abstract void Scrolled();

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
        if (GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
        if (GetComponent<Graphic>() is null) GameObject.AddComponent<Image>().Color = Rendering.Color.Clear;
        _ = Content;
    }

    void IFrameUpdate.FrameUpdate()
    {
        var dt = GameObject.Engine.Loop.UnscaledDeltaTime;
        if (_dragging)
        {
            if (dt > 0f) Velocity = float.Lerp(Velocity, _dragMoved / dt, Math.Min(1f, dt * 10f));
            _dragMoved = 0f;
        }
        else if (Velocity != 0f)
        {
            // The exact distance of an exponentially slowing glide, so the frame rate does not change how far it goes.
            var kept = MathF.Pow(_decelerationRate, dt);
            Offset += Velocity * (1f - kept) / -MathF.Log(_decelerationRate);
            Velocity *= kept;
            if (MathF.Abs(Velocity) < 1f) Velocity = 0f;
        }
        var clamped = Math.Clamp(Offset, 0f, MaxScrollOffset);
        if (clamped != Offset)
        {
            Offset = clamped;
            Velocity = 0f;
        }
        Scrolled();
    }

    void IDragReceiver.Press() => Velocity = 0f;

    void IDragReceiver.BeginDrag(in UIPointer pointer)
    {
        _dragging = true;
        _dragMoved = 0f;
        Velocity = 0f;
    }

    void IDragReceiver.Drag(in UIPointer pointer, Vector2 screenDelta)
    {
        // Screen y runs down; the finger moving up pulls later content into view.
        var moved = -screenDelta.Y / pointer.Canvas.ScaleFactor;
        var before = Offset;
        Offset = Math.Clamp(Offset + moved, 0f, MaxScrollOffset);
        _dragMoved += Offset - before;
    }

    void IDragReceiver.EndDrag(in UIPointer pointer) => _dragging = false;

    void IScrollReceiver.Scroll(float wheelDelta)
    {
        // Coasting from speed v covers v / ln(1 / rate): this speed carries the content one step per notch.
        Velocity -= wheelDelta * WheelStep * -MathF.Log(_decelerationRate);
    }

    /// <summary>Puts the content at the offset, <paramref name="height"/> tall.</summary>
    private protected void PlaceContent(float height)
    {
        var content = Content;
        if (content.SizeDelta.Y != height) content.SizeDelta = content.SizeDelta with { Y = height };
        if (content.AnchoredPosition.Y != Offset) content.AnchoredPosition = content.AnchoredPosition with { Y = Offset };
    }

    private RectTransform MakeContent()
    {
        var go = new GameObject(GameObject.Engine, "Content", GameObject.Scene);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
