using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which way a face looks, as the bucket its triangles are kept in. The six axis directions come first, in a cyclic
/// order where opposite directions sit three apart: any three neighbours hold one direction per axis, so the three
/// a viewer can see are one contiguous run of a mesh's index buffer. The first three (+y, −x, −z) are exactly what
/// the game's normal view (pitch 30°, yaw 45°) sees. Then <see cref="Other"/>, always drawn, and after it the
/// <see cref="Turned"/> sectors: upright faces turned off the axes (scenery placed at any angle), by the compass
/// direction they look in, so that the half of them turned away from the viewer is not drawn; those the normal view
/// sees follow <see cref="Other"/> in one run.
/// </summary>
static class FaceDirection
{
    public const int Count = 6;

    /// <summary>The bucket for triangles that face neither an axis nor a compass direction; always drawn.</summary>
    public const int Other = 6;

    /// <summary>Sectors of compass directions for upright faces turned off the axes.</summary>
    public const int Turned = 8;

    public const int BucketCount = Count + 1 + Turned;

    public static readonly Vector3[] normals =
    [
        Vector3.UnitY, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
    ];

    const float AxisTolerance = 0.999f;

    // How far a normal may lean out of the horizontal and still count as upright: turning about y leaves only
    // rounding there.
    const float UprightTolerance = 1e-3f;

    const float SectorWidth = MathF.Tau / Turned;

    // Where the first sector starts, as an angle from +x towards +z: the normal view sees the sectors from here on
    // for half a turn, so they make one run.
    const float FirstSector = MathF.PI * 5 / 8;

    /// <summary>The bucket of a face with this (not necessarily unit) normal.</summary>
    public static int Classify(Vector3 normal)
    {
        var length = normal.Length();
        if (length <= 0 || !float.IsFinite(length))
        {
            return Other;
        }
        var n = normal / length;
        for (var b = 0; b < Count; b++)
        {
            if (Vector3.Dot(n, normals[b]) >= AxisTolerance)
            {
                return b;
            }
        }
        if (MathF.Abs(n.Y) > UprightTolerance)
        {
            return Other;
        }
        var turn = (MathF.Atan2(n.Z, n.X) - FirstSector) / SectorWidth;
        return Other + 1 + ((int)MathF.Floor(turn) % Turned + Turned) % Turned;
    }

    /// <summary>
    /// One bit per bucket that can face a viewer looking along <paramref name="viewDirection"/> once the mesh is
    /// placed by <paramref name="world"/> (row-vector convention, turned and evenly scaled); the <see cref="Other"/>
    /// bucket is always set. A sector is set when any upright direction in it can face the viewer.
    /// </summary>
    public static int VisibleMask(in Matrix4x4 world, Vector3 viewDirection)
    {
        // n placed is n·M, and (n·M)·v = n·(M v): the view direction brought into the mesh's own space.
        var local = Vector3.TransformNormal(viewDirection, Matrix4x4.Transpose(world));
        var mask = 1 << Other;
        for (var b = 0; b < Count; b++)
        {
            if (Vector3.Dot(normals[b], local) < -1e-5f)
            {
                mask |= 1 << b;
            }
        }
        // Along an upright direction at angle a the view's component is |h| cos(a − ah); the least over a sector is
        // at its far side from ah when the sector holds it, else at one of its edges.
        var across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        var away = MathF.Atan2(local.Z, local.X) + MathF.PI;
        var lean = UprightTolerance * 2 * MathF.Abs(local.Y) + 1e-5f;
        for (var s = 0; s < Turned; s++)
        {
            var start = FirstSector + s * SectorWidth;
            var into = (away - start) % MathF.Tau;
            var least = (into + MathF.Tau) % MathF.Tau <= SectorWidth
                ? -across
                : MathF.Min(Along(local, start), Along(local, start + SectorWidth));
            if (least < lean)
            {
                mask |= 1 << (Other + 1 + s);
            }
        }
        return mask;
    }

    static float Along(Vector3 v, float angle) => v.X * MathF.Cos(angle) + v.Z * MathF.Sin(angle);
}
