using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The water's own motion, so a city looks alive before its first car: slow bands of light drift over every upward
/// face of the sea's colour, the map's water tiles and the horizon's sea alike. It is worked out per pixel in the
/// voxel shader from the world position and the game's unscaled time, so it costs no vertices, no upload and no
/// frame of its own, and a fixed-step run draws the same ripples every time. Only draws that hold the sea's colour
/// are given the ripples: the software rasteriser works out a branch for every pixel, taken or not.
/// </summary>
static class WaterShimmer
{
    // Water is painted in this colour; its ripples are the shader's, not the model's. Declared first: the sources
    // below are built from it when the class starts.
    static readonly Rgba WaterColour = HorizonMesh.ColourOf(GroundKind.Water);

    // Colours this far from the sea's (in 0..1 channels) ripple fully; from the outer distance on, not at all.
    const float FullWithin = 0.02f;
    const float NoneFrom = 0.12f;

    /// <summary>Declarations the fragment shader takes in; <c>world.w</c> is 1 on upward faces, else 0.</summary>
    public static readonly string Declarations = $$"""
        uniform float waterTime;
        const vec3 waterColour = vec3({{Number(WaterColour.R / 255f)}}, {{Number(WaterColour.G / 255f)}}, {{Number(WaterColour.B / 255f)}});
        vec3 shimmer(vec3 base, vec4 world)
        {
            // Full strength on the sea's own colour, none on anything that is not it (the far sea mixes into the haze).
            float sea = (1.0 - smoothstep({{Number(FullWithin)}}, {{Number(NoneFrom)}}, distance(base, waterColour))) * world.w;
            if (sea <= 0.0)
            {
                return base;
            }
            float a = sin(world.x * 0.045 + world.z * 0.020 + waterTime * 1.1);
            float b = sin(world.z * 0.060 - world.x * 0.015 - waterTime * 0.8);
            float c = sin((world.x + world.z) * 0.11 + waterTime * 1.7);
            float crest = smoothstep(0.55, 1.0, a * b) * 0.22 + c * 0.03;
            return base * (1.0 + sea * crest);
        }
        """;

    // A little beyond the shader's edge, so rounding on either side never leaves a rippling face out.
    const float Margin = 0.005f;

    /// <summary>Whether a colour (channels 0..1) is near enough the sea's to get ripples in the shader.</summary>
    public static bool IsSea(Vector3 colour) =>
        Vector3.Distance(colour, new Vector3(WaterColour.R, WaterColour.G, WaterColour.B) / 255f) < NoneFrom + Margin;

    /// <summary>The shader's clock: the game's unscaled seconds, wrapped so a long session keeps its precision.</summary>
    public static float Now() => (float)(Time.unscaledTime % 3600.0);

    static string Number(float v) => v.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture);
}
