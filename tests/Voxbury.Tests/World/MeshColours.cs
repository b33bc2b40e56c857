using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

/// <summary>Colours a model shows from above, as its palette has them (before lighting).</summary>
static class MeshColours
{
    /// <summary>The colour covering most of a model's upper faces.</summary>
    public static Vector3 Top(string modelId)
    {
        var mesh = ModelCatalog.GetMesh(modelId);
        var areas = new Dictionary<Vector3, float>();
        for (var t = 0; t < mesh.indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.indices[t], mesh.indices[t + 1], mesh.indices[t + 2]);
            if (mesh.normals[a].Y < 0.9f)
            {
                continue;
            }
            var colour = new Vector3(mesh.colors[a * 4], mesh.colors[a * 4 + 1], mesh.colors[a * 4 + 2]);
            var area = Vector3.Cross(mesh.positions[b] - mesh.positions[a], mesh.positions[c] - mesh.positions[a]).Length() / 2;
            areas[colour] = areas.GetValueOrDefault(colour) + area;
        }
        return areas.MaxBy(kv => kv.Value).Key;
    }

    /// <summary>The contrast ratio of two sRGB colours (1 for equal brightness, 21 for black on white).</summary>
    public static float Contrast(Vector3 a, Vector3 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static Vector3 Of(Rgba c) => new(c.R, c.G, c.B);

    static float Luminance(Vector3 srgb)
    {
        static float Linear(float c)
        {
            c /= 255;
            return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        return 0.2126f * Linear(srgb.X) + 0.7152f * Linear(srgb.Y) + 0.0722f * Linear(srgb.Z);
    }
}
