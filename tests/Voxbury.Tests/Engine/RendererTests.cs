/*
 * Checks that a renderer's world bounds carry its local box through the object's own turn and
 * place, then through its parent's scale. Engine state is static, so the constructor resets it
 * before the test builds its two objects.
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
        renderer.localBounds = new Bounds(new Vector3(0, 1, 2), new Vector3(1, 2, 4));

        // Centre (0, 1, 2) turns to (2, 1, 0), moves to (12, 1, 0) and doubles to (24, 2, 0); size
        // (1, 2, 4) becomes (4, 2, 1), then (8, 4, 2).
        var world = renderer.bounds;

        // Turned 90° about y, local +z points to world +x: the long side now runs along x.
        Assert.True(Vector3.Distance(new Vector3(24, 2, 0), world.center) < 1e-4f, world.center.ToString());
        Assert.True(Vector3.Distance(new Vector3(8, 4, 2), world.size) < 1e-4f, world.size.ToString());
    }
}
