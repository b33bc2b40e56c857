using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.Desktop;

/// <summary>A white unit box around the origin: the simplest closed mesh, with one flat face per side.</summary>
static class BoxMesh
{
    public static MeshData Create()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        for (var d = 0; d < 3; d++)
        {
            var u = (d + 1) % 3;
            var v = (d + 2) % 3;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var n = Vector3.Zero;
                n[d] = side;
                var corners = new Vector3[4];
                for (var k = 0; k < 4; k++)
                {
                    var p = n * 0.5f;
                    p[u] = (k is 1 or 2 ? 0.5f : -0.5f);
                    p[v] = (k >= 2 ? 0.5f : -0.5f);
                    corners[k] = p;
                }
                // (−,−), (+,−), (+,+), (−,+) turns about +d, as cross(u, v) = d; the −d face runs the other way.
                var first = (ushort)positions.Count;
                positions.AddRange(side > 0 ? corners : [corners[0], corners[3], corners[2], corners[1]]);
                normals.AddRange([n, n, n, n]);
                indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
            }
        }
        var colors = Enumerable.Repeat((byte)255, positions.Count * 4).ToArray();
        return new MeshData([.. positions], [.. normals], colors, [.. indices], false);
    }
}
