using System.Numerics;
using System.Runtime.CompilerServices;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// What a shadow map shows, boiled down: the sun's view, the detail level and every caster drawn into it with its
/// pose. Two frames with the same signature draw the same map, so the second can keep the first's.
/// </summary>
sealed class ShadowSignature
{
    HashCode hash;
    int casters;

    public void Begin(in ViewVolume sunView, int level)
    {
        hash = new HashCode();
        casters = 0;
        hash.Add(sunView.view);
        hash.Add(new Vector4(sunView.left, sunView.right, sunView.bottom, sunView.top));
        hash.Add(new Vector2(sunView.near, sunView.far));
        hash.Add(level);
    }

    /// <summary>Adds a caster at its pose; <paramref name="look"/> (a model id) by identity: a new model is a new object.</summary>
    public void Add(object caster, in Matrix4x4 pose, object? look = null)
    {
        hash.Add(RuntimeHelpers.GetHashCode(caster));
        hash.Add(look == null ? 0 : RuntimeHelpers.GetHashCode(look));
        hash.Add(pose);
        casters++;
    }

    /// <summary>The signature of everything added since <see cref="Begin"/>.</summary>
    public (int hash, int casters) Value => (hash.ToHashCode(), casters);
}
