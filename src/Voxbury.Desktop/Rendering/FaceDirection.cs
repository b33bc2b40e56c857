using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The six ways an axis-aligned voxel face can look, in a cyclic order where opposite directions sit three
/// apart: any three neighbours hold one direction per axis, so the three directions a viewer can see are one
/// contiguous run of a mesh's index buffer. The first three (+y, −x, −z) are exactly what the game's normal
/// view (pitch 30°, yaw 45°) sees, so its draws are a single range.
/// </summary>
static class FaceDirection
{
    public const int Count = 6;

    /// <summary>The bucket for triangles that face no axis exactly; always drawn.</summary>
    public const int Other = 6;

    public const int BucketCount = 7;

    public static readonly Vector3[] normals =
    [
        Vector3.UnitY, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
    ];

    const float AxisTolerance = 0.999f;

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
        return Other;
    }

    /// <summary>
    /// One bit per bucket that can face a viewer looking along <paramref name="viewDirection"/> once the mesh is
    /// placed by <paramref name="world"/> (row-vector convention); the <see cref="Other"/> bucket is always set.
    /// </summary>
    public static int VisibleMask(in Matrix4x4 world, Vector3 viewDirection)
    {
        var mask = 1 << Other;
        for (var b = 0; b < Count; b++)
        {
            if (Vector3.Dot(Vector3.TransformNormal(normals[b], world), viewDirection) < -1e-5f)
            {
                mask |= 1 << b;
            }
        }
        return mask;
    }
}
