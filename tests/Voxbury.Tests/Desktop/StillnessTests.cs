using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

[Collection(GameStateCollection.Name)]
public sealed class StillnessTests
{
    public StillnessTests() => GameReset.All();

    static MeshRenderer Renderer(string name) => new SceneObject(name).AddComponent<MeshRenderer>();

    static void Frames(Stillness stillness, int count, params (MeshRenderer renderer, Matrix4x4 pose)[] seen)
    {
        for (var f = 0; f < count; f++)
        {
            stillness.NextFrame();
            foreach (var (renderer, pose) in seen)
            {
                stillness.Observe(renderer, pose);
            }
        }
    }

    [Fact]
    public void WhatStandsInTheFirstFrameIsStillAndAMoveTakesItOutUntilItHasStoodStillAgain()
    {
        var stillness = new Stillness();
        var building = Renderer("building");
        var car = Renderer("car");
        Frames(stillness, 1, (building, Matrix4x4.Identity), (car, Matrix4x4.Identity));
        Assert.True(stillness.IsStill(building));
        Assert.True(stillness.IsStill(car));

        var moved = Matrix4x4.CreateTranslation(3, 0, 0);
        Frames(stillness, 1, (building, Matrix4x4.Identity), (car, moved));
        Assert.True(stillness.IsStill(building));
        Assert.False(stillness.IsStill(car));

        Frames(stillness, Stillness.StillFrames - 1, (building, Matrix4x4.Identity), (car, moved));
        Assert.False(stillness.IsStill(car));
        Frames(stillness, 1, (building, Matrix4x4.Identity), (car, moved));
        Assert.True(stillness.IsStill(car));
    }

    [Fact]
    public void ARendererThatAppearsLaterOrWasNotObservedThisFrameIsNotStill()
    {
        var stillness = new Stillness();
        var building = Renderer("building");
        Frames(stillness, 1, (building, Matrix4x4.Identity));
        var built = Renderer("new building");
        Frames(stillness, 1, (building, Matrix4x4.Identity), (built, Matrix4x4.Identity));
        Assert.False(stillness.IsStill(built));

        Frames(stillness, 1, (built, Matrix4x4.Identity));
        Assert.False(stillness.IsStill(building));
    }
}
