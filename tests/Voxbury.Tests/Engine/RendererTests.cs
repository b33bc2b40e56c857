/*
 * Checks the world bounds of mesh renderers, and that the static registries of renderers and
 * lights let go of destroyed components. The registry tests build and destroy twenty small cities
 * without reading the registries in between, because the clean-up must not depend on a reader.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class RendererTests
{
    public RendererTests()
    {
        GameReset.All();
        Scene.Reset();
    }

    [Fact]
    public void WorldBoundsFollowTheObjectsTurnScaleAndPlace()
    {
        var parent = new SceneObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 2);
        var model = new SceneObject("model");
        model.transform.SetParent(parent.transform, worldPositionStays: false);
        model.transform.localPosition = new Vector3(10, 0, 0);
        model.transform.localRotation = EMath.Euler(0, 90, 0);
        var renderer = model.AddComponent<MeshRenderer>();
        // The local centre (0, 1, 2) turns to (2, 1, 0), moves to (12, 1, 0) and doubles to (24,
        // 2, 0); the size goes from (1, 2, 4) to (4, 2, 1) and then (8, 4, 2).
        renderer.localBounds = new Bounds(new Vector3(0, 1, 2), new Vector3(1, 2, 4));

        var world = renderer.bounds;

        // Turned 90° about y, local +z points to world +x: the long side now runs along x.
        Assert.True(Vector3.Distance(new Vector3(24, 2, 0), world.center) < 1e-4f, world.center.ToString());
        Assert.True(Vector3.Distance(new Vector3(8, 4, 2), world.size) < 1e-4f, world.size.ToString());
    }

    /// <summary>
    /// The raw count is checked before allRenderers is read, so it shows what stayed without a
    /// reader: with 100 per city at most 456 entries, where keeping all would give 2001.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void CitiesBuiltAndDestroyedWhileNobodyReadsTheRenderersAreNotKept(int perCity)
    {
        var survivor = new SceneObject("survivor").AddComponent<MeshRenderer>();
        for (var city = 0; city < 20; city++)
        {
            var root = new SceneObject("city");
            for (var i = 0; i < perCity; i++)
            {
                var lot = new SceneObject("lot");
                lot.transform.SetParent(root.transform, worldPositionStays: false);
                lot.AddComponent<MeshRenderer>();
            }
            SceneObject.DestroyImmediate(root);
        }
        // At most the live ones twice over plus one city's worth, never the twenty cities.
        Assert.InRange(MeshRenderer.registry.items.Count, 1, 2 * perCity + 256);
        Assert.Equal([survivor], MeshRenderer.allRenderers);
    }

    [Fact]
    public void ALightInACityTornDownIsDroppedAtTheEndOfTheFrameThoughNobodyReadsTheLights()
    {
        var sun = new SceneObject("sun").AddComponent<Light>();
        for (var city = 0; city < 20; city++)
        {
            var root = new SceneObject("city");
            var lamp = new SceneObject("lamp");
            lamp.transform.SetParent(root.transform, worldPositionStays: false);
            lamp.AddComponent<Light>();
            // Even cities go at once, odd ones through the delayed Destroy; the lamp must be gone
            // from the registry after the Step either way.
            if (city % 2 == 0)
            {
                SceneObject.DestroyImmediate(root);
            }
            else
            {
                SceneObject.Destroy(root);
            }
            Scene.Step(1 / 30f);
        }
        // Kept, each destroyed lamp would keep its whole city alive through its parents.
        Assert.Equal([sun], Light.registry.items);
    }
}
