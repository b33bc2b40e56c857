using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>Fits the sun's orthographic shadow view around what the camera shows.</summary>
static class SunView
{
    /// <summary>Nothing in a city stands taller than this; the shadow box covers the camera's footprint up to it.</summary>
    public const float MaxCasterHeight = 160;

    // Room towards the sun for casters whose shadows reach into view from outside it.
    const float CasterReach = 3000;

    // The box grows in steps so its texel size, and with it the shadow edges, stay put while the camera pans.
    const float SideStep = 64;

    /// <summary>
    /// The shadow view for a sun turned by <paramref name="sunRotation"/> (shining along its +z), covering the
    /// ground the camera sees from height 0 to <see cref="MaxCasterHeight"/>, snapped to whole texels of a map
    /// <paramref name="mapSize"/> texels square.
    /// </summary>
    public static ViewVolume Fit(in ViewVolume camera, Quaternion sunRotation, int mapSize)
    {
        var lightView = Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(sunRotation)));
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        Span<float> xs = [camera.left, camera.right];
        Span<float> ys = [camera.bottom, camera.top];
        Span<float> heights = [0, MaxCasterHeight];
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var origin = camera.ToWorld(new Vector3(x, y, 0));
                foreach (var h in heights)
                {
                    var p = Vector3.Transform(GroundPoint(origin, camera.forward, h), lightView);
                    lo = Vector3.Min(lo, p);
                    hi = Vector3.Max(hi, p);
                }
            }
        }
        var side = MathF.Ceiling(MathF.Max(hi.X - lo.X, hi.Y - lo.Y) / SideStep) * SideStep;
        var texel = side / mapSize;
        var centreX = (lo.X + hi.X) / 2;
        var centreY = (lo.Y + hi.Y) / 2;
        var left = MathF.Floor((centreX - side / 2) / texel) * texel;
        var bottom = MathF.Floor((centreY - side / 2) / texel) * texel;
        return new ViewVolume(lightView, left, left + side, bottom, bottom + side, lo.Z - CasterReach, hi.Z + 10);
    }

    /// <summary>
    /// The box a caster and its shadow on the ground take up together, for a sun shining along
    /// <paramref name="sunForward"/>: a caster whose reach misses the camera's view cannot darken anything in it.
    /// </summary>
    public static Bounds Reach(in Bounds caster, Vector3 sunForward)
    {
        var reach = caster;
        if (sunForward.Y > -0.05f)
        {
            reach.extents += new Vector3(CasterReach);
            return reach;
        }
        var drop = sunForward * (MathF.Max(caster.max.Y, 0) / -sunForward.Y);
        reach.Encapsulate(new Bounds(caster.center + drop, caster.size));
        return reach;
    }

    static Vector3 GroundPoint(Vector3 origin, Vector3 direction, float height)
    {
        // A camera looking nearly level never meets the ground in view; its own plane is the best guess.
        if (direction.Y > -0.05f)
        {
            return origin with { Y = height };
        }
        return origin + direction * ((height - origin.Y) / direction.Y);
    }
}
