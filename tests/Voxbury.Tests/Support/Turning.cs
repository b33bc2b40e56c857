using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Tests.Support;

internal static class Turning
{
    /// <summary>How far <paramref name="t"/> is turned about its vertical axis, in degrees.</summary>
    public static float Yaw(Transform t)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, t.localRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
    }
}
