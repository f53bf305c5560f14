using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rivet.Physics;

/// <summary>The one place where the engine's System.Numerics vectors meet the XNA vectors Aether works in.</summary>
internal static class XnaConversions
{
    public static XnaVector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this XnaVector2 v) => new(v.X, v.Y);
}
