/*
 * Checks that the progress bar holds its fraction between 0 and 1 and shows it through the fill's
 * scale.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.UI;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class ProgressTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TheFillsLengthFollowsTheFractionHeldToAFullBar(float p, float shown)
    {
        GameReset.All();
        TestScene.Create();
        WorldTemplates.RegisterAll();
        var bar = Resources.Instantiate("Prefabs/progress")!.GetComponent<Progress>()!;

        bar.SetProgress(p);

        var full = ProgressBarLayout.FullScale;
        Assert.Equal(shown, bar.progress);
        // Only X follows the fraction, a quarter of the full scale at 0.25. NaN needs its own
        // care, as it compares false with both limits.
        Assert.Equal(new System.Numerics.Vector3(full * shown, full, full), bar.fill!.localScale);
    }
}
