/*
 * Compares vectors and rotations within a tolerance, failing the test with both values shown.
 */
using System.Numerics;

namespace Voxbury.Tests.Engine;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"expected {expected}, got {actual}");
        }
    }

    /// <summary>Same rotation: q and −q turn every vector alike.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-6f)
    {
        // With unit quaternions this is 1 minus the cosine of half the angle between them, so 1e-6
        // allows about 0.16°.
        if (1 - MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > tolerance)
        {
            Assert.Fail($"expected rotation {expected}, got {actual}");
        }
    }
}
