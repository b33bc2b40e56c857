using System.Numerics;

namespace Voxbury.Engine;

/// <summary>The ray–box slab test shared by bounds and box colliders.</summary>
internal static class Slab
{
    /// <summary>
    /// The parameter interval [near, far] over which origin + t·direction lies inside the box [lo, hi]; false when the
    /// line misses it or the direction is zero. The direction need not be unit length: t is in multiples of it.
    /// </summary>
    public static bool Intersect(Vector3 origin, Vector3 direction, Vector3 lo, Vector3 hi, out float near, out float far)
    {
        near = float.NegativeInfinity;
        far = float.PositiveInfinity;
        return direction != Vector3.Zero
            && Axis(origin.X, direction.X, lo.X, hi.X, ref near, ref far)
            && Axis(origin.Y, direction.Y, lo.Y, hi.Y, ref near, ref far)
            && Axis(origin.Z, direction.Z, lo.Z, hi.Z, ref near, ref far);
    }

    static bool Axis(float origin, float direction, float lo, float hi, ref float near, ref float far)
    {
        if (direction == 0f)
        {
            return origin >= lo && origin <= hi;
        }
        var inverse = 1f / direction;
        var t1 = (lo - origin) * inverse;
        var t2 = (hi - origin) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
