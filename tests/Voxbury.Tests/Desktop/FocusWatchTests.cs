using Voxbury.Desktop;

namespace Voxbury.Tests.Desktop;

public sealed class FocusWatchTests
{
    // Each step is the window's state that frame; "P" pause, "R" resume, "-" nothing sent.
    [Theory]
    [InlineData("1111", "----")]
    [InlineData("1011", "-PR-")]
    [InlineData("1001", "-P-R")]
    [InlineData("0011", "----")]
    [InlineData("01010", "--PRP")]
    public void PausesAndResumesOnChangesOnly(string states, string expected)
    {
        var watch = new FocusWatch();
        var sent = string.Concat(states.Select(s => watch.Observe(s == '1') switch
        {
            true => 'P',
            false => 'R',
            null => '-',
        }));
        Assert.Equal(expected, sent);
    }
}
