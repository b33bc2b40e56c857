using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which models, in which tint, hold any face of the sea's colour (<see cref="WaterShimmer.IsSea"/>), so that only
/// their draws pay for the ripples. A model's colours are the same at every detail level (the simplified levels only
/// choose among them), so its catalogue mesh answers for all.
/// </summary>
sealed class SeaModels
{
    readonly Dictionary<(string modelId, Vector4 tint), bool> known = [];

    public bool Holds(string modelId, Vector4 tint)
    {
        if (!known.TryGetValue((modelId, tint), out var sea))
        {
            sea = HoldsSea(ModelCatalog.GetMesh(modelId).colors, tint);
            known[(modelId, tint)] = sea;
        }
        return sea;
    }

    /// <summary>Whether any of the RGBA <paramref name="colors"/>, tinted, is the sea's.</summary>
    public static bool HoldsSea(ReadOnlySpan<byte> colors, Vector4 tint)
    {
        var scale = new Vector3(tint.X, tint.Y, tint.Z) / 255f;
        for (var i = 0; i + 3 < colors.Length; i += 4)
        {
            if (WaterShimmer.IsSea(new Vector3(colors[i], colors[i + 1], colors[i + 2]) * scale))
            {
                return true;
            }
        }
        return false;
    }
}
