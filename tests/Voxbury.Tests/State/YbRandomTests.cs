/*
 * Checks the game's random source: the bounds of its ranges, replay from a seed and what a reset
 * does to it. YbRandom is static and each draw moves its sequence on, so the class joins the
 * non-parallel collection and its constructor resets the game before each test. The tests mostly
 * seed, draw, seed again and compare.
 */
using Voxbury.Game;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

[Collection(GameStateCollection.Name)]
public class YbRandomTests
{
    public YbRandomTests() => GameReset.All();

    /// <summary>
    /// ToArray makes the draws at once; a lazy sequence would draw only when compared, after the
    /// test has seeded again.
    /// </summary>
    static int[] Draws(int n) => Enumerable.Range(0, n).Select(_ => YbRandom.Int()).ToArray();

    [Fact]
    public void EqualBoundsReturnLowWithoutDrawing()
    {
        YbRandom.Seed(42);
        Assert.Equal(3, YbRandom.Range(3, 3));
        var afterRange = YbRandom.Int();

        YbRandom.Seed(42);
        // The first number after seeding equals the one drawn after Range(3, 3), so that call used
        // up no draw.
        Assert.Equal(YbRandom.Int(), afterRange);
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(10, 13, 10, 12)]
    [InlineData(-5, 5, -5, 4)]
    // Reversed bounds: the remainder keeps the dividend's (positive) sign, so results run upward from low.
    [InlineData(5, 2, 5, 7)]
    public void IntRangeStaysWithinItsBoundsAndReachesBothEnds(int low, int high, int min, int max)
    {
        YbRandom.Seed(7);
        // The widest row has ten possible values, so 2000 draws reach them all, and the fixed seed
        // gives the same outcome on each run.
        var seen = Enumerable.Range(0, 2000).Select(_ => YbRandom.Range(low, high)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min + 1).ToHashSet(), seen);
    }

    [Fact]
    public void FloatRangeStaysInsideTheHalfOpenInterval()
    {
        YbRandom.Seed(7);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => YbRandom.Range(2f, 4f)), v => Assert.InRange(v, 2f, 3.9999999f));
    }

    [Fact]
    public void BoolGivesBothAnswers()
    {
        YbRandom.Seed(7);
        var seen = Enumerable.Range(0, 200).Select(_ => YbRandom.Bool()).ToHashSet();
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void SameSeedReplaysEveryKindOfDraw()
    {
        static string Sequence()
        {
            YbRandom.Seed(2024);
            return string.Join(",", YbRandom.Int(), YbRandom.Range(0, 100), YbRandom.Range(0f, 1f), YbRandom.Bool(), YbRandom.Int());
        }

        Assert.Equal(Sequence(), Sequence());
    }

    [Fact]
    public void DifferentSeedsAndRandomizeSeedLeaveTheSeededSequence()
    {
        YbRandom.Seed(1);
        var seeded = Draws(8);
        YbRandom.Seed(2);
        Assert.NotEqual(seeded, Draws(8));
        YbRandom.RandomizeSeed();
        Assert.NotEqual(seeded, Draws(8));
    }

    [Fact]
    public void ResetForgetsTheSeed()
    {
        YbRandom.Seed(1);
        var seeded = Draws(8);
        // Seeds again right before the reset: without the reset, the next eight draws would repeat
        // the first eight.
        YbRandom.Seed(1);
        GameReset.All();
        Assert.NotEqual(seeded, Draws(8));
    }
}
