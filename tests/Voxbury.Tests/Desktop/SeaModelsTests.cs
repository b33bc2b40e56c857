using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.Desktop;

public sealed class SeaModelsTests
{
    static readonly Rgba water = HorizonMesh.ColourOf(GroundKind.Water);

    // Only models that hold the sea's colour get the ripples: one that holds it and is said not to would stand still.
    [Theory]
    [InlineData("tile_water", true)]
    [InlineData("tile_bridge", true)]
    [InlineData("port", true)]
    [InlineData("32x032", true)]
    [InlineData("tile_road_straight", false)]
    [InlineData("32x000", false)]
    public void ModelsHoldingTheSeasColourAreKnown(string modelId, bool sea) =>
        Assert.Equal(sea, new SeaModels().Holds(modelId, Vector4.One));

    // The shader ripples colours up to 0.12 from the sea's; a tint can bring a colour there or take it away.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0.1f, 1, true)]
    [InlineData(0.16f, 1, false)]
    [InlineData(0, 0.5f, false)]
    public void AColourNearTheSeasInItsTintHoldsIt(float offset, float tint, bool sea)
    {
        var shifted = new Vector3(water.R, water.G, water.B) / 255f + new Vector3(offset / MathF.Sqrt(3));
        byte[] colours = [.. Channels(shifted), 255, 200, 40, 40, 255];

        Assert.Equal(sea, SeaModels.HoldsSea(colours, new Vector4(tint, tint, tint, 1)));
    }

    static IEnumerable<byte> Channels(Vector3 c) => [(byte)MathF.Round(c.X * 255), (byte)MathF.Round(c.Y * 255), (byte)MathF.Round(c.Z * 255)];
}
