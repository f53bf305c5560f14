using System.Numerics;
using Rivet.Objects;
using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

/// <summary>Puts tinted sprites in the scenes of the window tests.</summary>
internal static class SpriteObjects
{
    /// <summary>An object showing the whole of <paramref name="texture"/> one world unit wide, scaled by <paramref name="scale"/>.</summary>
    public static SpriteRenderer Add(string name, Texture texture, Vector3 position, Vector3 scale, Color color, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(texture, texture.Width);
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
