using Voxbury.Desktop.Rendering;

namespace Voxbury.Tests.Desktop;

public sealed class SettledLevelTests
{
    // Frames of each level in turn; the frames (counted from 1) on which the view has settled.
    static List<int> SettledFrames(params (int level, int frames)[] shown)
    {
        var settled = new SettledLevel();
        var found = new List<int>();
        var frame = 0;
        foreach (var (level, frames) in shown)
        {
            for (var f = 0; f < frames; f++)
            {
                frame++;
                if (settled.Settled(level))
                {
                    found.Add(frame);
                }
            }
        }
        return found;
    }

    const int Steady = SettledLevel.SteadyFrames;

    [Fact]
    public void AViewThatStaysOnOneLevelSettlesOnceAfterTheSteadyFrames()
    {
        Assert.Equal([Steady + 1], SettledFrames((3, 10 * Steady)));
    }

    [Fact]
    public void APinchPassingThroughLevelsSettlesOnlyWhereItStops()
    {
        Assert.Equal([5 * (Steady / 2) + Steady + 1], SettledFrames((1, Steady / 2), (2, Steady / 2), (3, Steady / 2), (4, Steady / 2), (5, Steady / 2), (6, 3 * Steady)));
    }

    [Fact]
    public void ComingBackToALevelSettlesAgainAndAShortVisitElsewhereDoesNot()
    {
        // Settles on 2, then on 4; a glance back at 2 too short to settle changes nothing; a long stay settles again.
        Assert.Equal([Steady + 1, 3 * Steady + 1, 6 * Steady + Steady / 2 + 1],
            SettledFrames((2, 2 * Steady), (4, 2 * Steady), (2, Steady / 2), (4, Steady), (2, 2 * Steady)));
    }
}
