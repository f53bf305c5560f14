namespace Rivet.Objects;

/// <summary>Conversions between Euler angles in degrees (applied Z, then X, then Y) and quaternions.</summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
        => Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    /// <summary>Angles in [0, 360), the form a transform reports.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation order Z, X, Y: pitch (X) comes from the Y-Z plane term of the matrix.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Normalize(pitch * RadToDeg), Normalize(yaw * RadToDeg), Normalize(roll * RadToDeg));
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Rounding noise just under a full turn reads as zero.
        return d > 359.9999f ? 0f : d;
    }
}
