using Voxbury.Engine;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The water's own motion, so a city looks alive before its first car: slow bands of light drift over every upward
/// face of the sea's colour, the map's water tiles and the horizon's sea alike. It is worked out per pixel in the
/// voxel shader from the world position and the game's unscaled time, so it costs no vertices, no upload and no
/// frame of its own, and a fixed-step run draws the same ripples every time.
/// </summary>
static class WaterShimmer
{
    // Water is painted in this colour; its ripples are the shader's, not the model's. Declared first: the source
    // below is built from it when the class starts.
    static readonly Rgba WaterColour = HorizonMesh.ColourOf(GroundKind.Water);

    /// <summary>Declarations the fragment shader takes in.</summary>
    public static readonly string Declarations = $$"""
        uniform float waterTime;
        const vec3 waterColour = vec3({{Channel(WaterColour.R)}}, {{Channel(WaterColour.G)}}, {{Channel(WaterColour.B)}});
        vec3 shimmer(vec3 base, vec3 world, vec3 n)
        {
            // Full strength on the sea's own colour, none on anything that is not it (the far sea mixes into the haze).
            float sea = (1.0 - smoothstep(0.02, 0.12, distance(base, waterColour))) * step(0.9, n.y);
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

    /// <summary>The shader's clock: the game's unscaled seconds, wrapped so a long session keeps its precision.</summary>
    public static float Now() => (float)(Time.unscaledTime % 3600.0);

    static string Channel(byte c) => (c / 255f).ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture);
}
