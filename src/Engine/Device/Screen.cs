namespace Rivet.Device;

/// <summary>The size of the screen (the window's client area on the desktop) in pixels, set by the host.</summary>
public sealed class Screen
{
    internal Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => (float)Width / Height;

    /// <summary>Raised after the size changed.</summary>
    public event Action<Screen>? Resized;

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(this);
    }
}
