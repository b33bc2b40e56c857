using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Where this frame's moving casters lie as the sun sees them: one rectangle across its view per caster, so that a
/// draw none of them overlaps is shaded without looking up their map. Most of the city is far from every car.
/// </summary>
sealed class MoverShadows
{
    readonly List<(Vector2 lo, Vector2 hi)> casters = [];
    ViewVolume sun;
    float margin;

    /// <summary>Starts a frame's casters; <paramref name="reach"/> is how far (in sun view units) a lookup can land from the surface it shades.</summary>
    public void Begin(in ViewVolume sunView, float reach)
    {
        casters.Clear();
        sun = sunView;
        margin = reach;
    }

    public bool any => casters.Count > 0;

    public void Add(in Bounds caster)
    {
        var (c, e) = sun.InView(caster);
        casters.Add((new Vector2(c.X - e.X, c.Y - e.Y), new Vector2(c.X + e.X, c.Y + e.Y)));
    }

    /// <summary>Whether the shadow of any caster can fall on a surface inside <paramref name="receiver"/>.</summary>
    public bool Reach(in Bounds receiver)
    {
        var (c, e) = sun.InView(receiver);
        var lo = new Vector2(c.X - e.X - margin, c.Y - e.Y - margin);
        var hi = new Vector2(c.X + e.X + margin, c.Y + e.Y + margin);
        foreach (var (casterLo, casterHi) in casters)
        {
            if (casterLo.X <= hi.X && casterHi.X >= lo.X && casterLo.Y <= hi.Y && casterHi.Y >= lo.Y)
            {
                return true;
            }
        }
        return false;
    }
}
