public static partial class FunctionCommon
{
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>(cos, sin) of the angle.</summary>
    public static Vector2 RadianToVector2(float radian) => new(MathF.Cos(radian), MathF.Sin(radian));

    /// <summary>(cos, sin) of the angle given in degrees.</summary>
    public static Vector2 DegreeToVector2(float degree) => RadianToVector2(degree / RadToDeg);

    /// <summary>Turns the transform so that its up axis points at <paramref name="target"/> (offset by <paramref name="startAngle"/> degrees).</summary>
    public static void LookAt2D(Transform trans, Vector3 target, float startAngle = 0f) => trans.Rotation = GetLookAtDir2D(trans, target, startAngle);

    /// <summary>The rotation that <see cref="LookAt2D(Transform, Vector3, float)"/> would set.</summary>
    public static Quaternion GetLookAtDir2D(Transform trans, Vector3 target, float startAngle = 0f)
    {
        var d = Flat(target - trans.Position);
        d = d.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        return AboutZ(MathF.Atan2(d.Y, d.X) * RadToDeg - 90f + startAngle);
    }

    /// <summary>Turns the transform so that its right axis points along <paramref name="forward"/>.</summary>
    public static void LookAt2D(Transform transform, Vector2 forward) => transform.Rotation = AboutZ(MathF.Atan2(forward.Y, forward.X) * RadToDeg);

    public static void LookAtAxisX2D(Transform trans, Transform targetTrans) => LookAtAxisX2D(trans, targetTrans.Position);

    /// <summary>Sets the local rotation to the angle between the world right axis and the direction to the target,
    /// positive when the target is above.</summary>
    public static void LookAtAxisX2D(Transform trans, Vector3 targetPosition)
    {
        var position = trans.Position;
        var angle = UnsignedAngle(Vector2.UnitX, Flat(targetPosition - position));
        trans.LocalRotation = AboutZ(targetPosition.Y > position.Y ? angle : -angle);
    }

    public static void LookAtAxisY2D(Transform trans, Transform targetTrans) => LookAtAxisY2D(trans, targetTrans.Position);

    /// <summary>Sets the local rotation to the angle between the direction to the target and the world up axis,
    /// positive when the target is to the left.</summary>
    public static void LookAtAxisY2D(Transform trans, Vector3 targetPosition)
    {
        var position = trans.Position;
        var angle = UnsignedAngle(Flat(targetPosition - position), Vector2.UnitY);
        trans.LocalRotation = AboutZ(targetPosition.X < position.X ? angle : -angle);
    }

    private static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * RadToDeg;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Quaternion AboutZ(float degrees) => EulerAngles.ToQuaternion(new Vector3(0f, 0f, degrees));
}
