/*
 * Compares models with their Moon versions, which ModelCatalog.LookIn finds by turning a world
 * number and an id into the id to load. The tests require the same voxels filled in both, no grass
 * or pool water on the lawns, and ids left alone on Earth or for models other than buildings.
 */
using Voxbury.Game.Content;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

public sealed class MoonLookTests
{
    /// <summary>
    /// Both margins are strict: (100, 113, 92) is leafy, while a grey such as (100, 100, 100) is
    /// not.
    /// </summary>
    static bool Leafy(Rgba c) => c.G > c.R + 12 && c.G > c.B + 20;

    [Fact]
    public void EveryBuildingKeepsItsShapeOnTheMoon()
    {
        foreach (var fab in BuildingDefs.infos.Select(r => r.Fab).Distinct())
        {
            var earth = ModelCatalog.Get(fab);
            var moon = ModelCatalog.Get(ModelCatalog.LookIn(1, fab));
            // Equal sizes must be established first, because the loops below index both models by
            // Earth's dimensions.
            Assert.Equal((earth.SizeX, earth.SizeY, earth.SizeZ, earth.Origin), (moon.SizeX, moon.SizeY, moon.SizeZ, moon.Origin));
            for (var z = 0; z < earth.SizeZ; z++)
            {
                for (var y = 0; y < earth.SizeY; y++)
                {
                    for (var x = 0; x < earth.SizeX; x++)
                    {
                        Assert.True(earth.IsSolid(x, y, z) == moon.IsSolid(x, y, z), $"{fab} at {x} {y} {z}");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData("32x002")] // a house on a lawn
    [InlineData("32x076")] // a house with a pool on grass
    public void AMoonLawnIsAPadWithNoGrassOrWater(string fab)
    {
        var moon = ModelCatalog.Get(ModelCatalog.LookIn(1, fab));
        // Looks at the palette after entry 0, so a water colour fails even if no voxel uses it.
        Assert.DoesNotContain(moon.Palette.Skip(1), c => c == Paint.Pool || c == Paint.Water);
        for (var z = 0; z < moon.SizeZ; z++)
        {
            for (var x = 0; x < moon.SizeX; x++)
            {
                // Only the bottom layer is examined; greenery higher up passes.
                Assert.False(moon.IsSolid(x, 0, z) && Leafy(moon.Palette[moon[x, 0, z]]), $"{fab}: grass at {x} {z}");
            }
        }
    }

    [Fact]
    public void OnlyBuildingsChangeAndOnlyOnTheMoon()
    {
        Assert.Equal("32x002", ModelCatalog.LookIn(0, "32x002"));
        Assert.Equal("32x002" + MoonLook.Suffix, ModelCatalog.LookIn(1, "32x002"));
        Assert.Equal("coin", ModelCatalog.LookIn(1, "coin"));
        Assert.False(ModelCatalog.TryGet("no such" + MoonLook.Suffix, out _));
    }
}
