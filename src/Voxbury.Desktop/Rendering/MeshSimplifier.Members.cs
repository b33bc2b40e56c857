namespace Voxbury.Desktop.Rendering;

static partial class MeshSimplifier
{
    // A member is a rod one or two units across both ways (two to four of the model grid's half-unit voxels) and at
    // least six long (a truss's post is), free on all four long sides: a side that narrow and long with its own back
    // side that close behind it and the two neighbouring sides along its edges, or an end that narrow with the rod's
    // other end that far away and all four sides. Trim, kerbs, ledges and balconies lie against a surface and miss a
    // side, so they stay surface detail; walls and buildings are thicker; the small parts of cars, trees and props are
    // shorter, and vanish with the rest of their model.
    const float MemberThickness = 1;
    const float MemberMaxThickness = 2;
    const float MemberLength = 6;
    const float MaxRodLength = 64;
    const float ModelGrid = 0.5f;

    /// <summary>The faces (by the first index of their two triangles) that are sides of thin free-standing members.</summary>
    static HashSet<int> FindMembers(FacedMesh mesh, byte[] colors)
    {
        var byPlane = new Dictionary<(int bucket, int plane), List<Face>>();
        var candidates = new List<(int bucket, int t, Face face)>();
        for (var b = 0; b < FaceDirection.Count; b++)
        {
            var (d, u, v) = Axes(b);
            var end = mesh.indexStarts[b + 1];
            for (var t = mesh.indexStarts[b]; t + 5 < end; t += 6)
            {
                if (!AsFace(mesh, colors, t, d, u, v, out var face))
                {
                    continue;
                }
                var key = (b, GridIndex(face.plane));
                if (!byPlane.TryGetValue(key, out var list))
                {
                    list = [];
                    byPlane[key] = list;
                }
                list.Add(face);
                if (IsThin(face.Thickness) && (IsThin(Length(face)) || Length(face) >= MemberLength - 1e-3f))
                {
                    candidates.Add((b, t, face));
                }
            }
        }
        var members = new HashSet<int>();
        foreach (var (b, t, face) in candidates)
        {
            if (HasBackFace(byPlane, b, face) && HasSides(byPlane, b, face))
            {
                members.Add(t);
            }
        }
        return members;
    }

    static bool HasBackFace(Dictionary<(int bucket, int plane), List<Face>> byPlane, int bucket, in Face face)
    {
        var opposite = (bucket + 3) % FaceDirection.Count;
        var (d, _, _) = Axes(bucket);
        var inward = -FaceDirection.normals[bucket][d];
        var isEnd = IsThin(Length(face));
        var nearest = isEnd ? MemberLength : MemberThickness;
        var furthest = isEnd ? MaxRodLength : MemberMaxThickness;
        for (var depth = nearest; depth <= furthest + 1e-3f; depth += ModelGrid)
        {
            if (byPlane.TryGetValue((opposite, GridIndex(face.plane + inward * depth)), out var backs))
            {
                foreach (var back in backs)
                {
                    if (back.Overlaps(face))
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    static float Length(in Face face) => MathF.Max(face.u1 - face.u0, face.v1 - face.v0);

    // The faces along the face's narrow edges (both pairs for an end) that look away from it.
    static bool HasSides(Dictionary<(int bucket, int plane), List<Face>> byPlane, int bucket, in Face face)
    {
        var (d, u, v) = Axes(bucket);
        var isEnd = IsThin(Length(face));
        var uThin = face.u1 - face.u0 <= face.v1 - face.v0;
        return (!(uThin || isEnd) || HasSide(byPlane, face, d, u, v, face.u0, face.u1, face.v0, face.v1))
            && (!(!uThin || isEnd) || HasSide(byPlane, face, d, v, u, face.v0, face.v1, face.u0, face.u1));
    }

    // Both sides across axis a (the face spans [a0, a1] along it and [b0, b1] along axis b), each touching the face's plane.
    static bool HasSide(Dictionary<(int bucket, int plane), List<Face>> byPlane, in Face face, int d, int a, int b, float a0, float a1, float b0, float b1)
    {
        foreach (var (sign, at) in (ReadOnlySpan<(int, float)>)[(-1, a0), (1, a1)])
        {
            var side = BucketOf(a, sign);
            var found = false;
            if (byPlane.TryGetValue((side, GridIndex(at)), out var list))
            {
                foreach (var s in list)
                {
                    var (sb0, sb1) = Extent(s, a, b);
                    var (sd0, sd1) = Extent(s, a, d);
                    if (sb0 < b1 && sb1 > b0 && sd0 <= face.plane + 1e-3f && sd1 >= face.plane - 1e-3f)
                    {
                        found = true;
                        break;
                    }
                }
            }
            if (!found)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The bucket of faces looking along axis <paramref name="axis"/> in the direction <paramref name="sign"/>.</summary>
    static int BucketOf(int axis, int sign)
    {
        for (var b = 0; b < FaceDirection.Count; b++)
        {
            if (FaceDirection.normals[b][axis] == sign)
            {
                return b;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(axis));
    }

    // A face's extent along one of the two axes of its plane; its plane looks along faceAxis.
    static (float lo, float hi) Extent(in Face face, int faceAxis, int axis) =>
        axis == (faceAxis + 1) % 3 ? (face.u0, face.u1) : (face.v0, face.v1);

    static bool IsThin(float thickness) => thickness >= MemberThickness - 1e-3f && thickness <= MemberMaxThickness + 1e-3f;

    static int GridIndex(float coordinate) => (int)MathF.Round(coordinate / ModelGrid);

    /// <summary>The axis a bucket's faces look along, then the two in their plane in cyclic order.</summary>
    static (int d, int u, int v) Axes(int bucket)
    {
        var normal = FaceDirection.normals[bucket];
        var d = MathF.Abs(normal.X) > 0.5f ? 0 : MathF.Abs(normal.Y) > 0.5f ? 1 : 2;
        return (d, (d + 1) % 3, (d + 2) % 3);
    }
}
