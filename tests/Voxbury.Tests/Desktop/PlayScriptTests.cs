/*
 * Checks that PlayScript.Parse turns script text into steps, or else returns no steps and one
 * message through its out parameter.
 */
using Voxbury.Desktop.Automation;

namespace Voxbury.Tests.Desktop;

public sealed class PlayScriptTests
{
    /// <summary>
    /// Comments and blank lines give no step: the first script has ten lines but eight steps.
    /// </summary>
    [Theory]
    [InlineData("wait 30\ntap 10 20\ndrag 1 2 3 4\ndrag 1 2 3 4 12\nwheel -2\nwheel 1.5 270 480\n# note\n\nback\nquit", 8)]
    [InlineData("tap-lot lot_8_3\ntap-button zone0\nscreenshot /tmp/a.png\nstate /tmp/a.json", 4)]
    [InlineData("tap-button cloudButton\ntype ann@example.org\nenter", 3)]
    public void AWellFormedScriptGivesOneStepALine(string text, int steps)
    {
        Assert.Equal(steps, PlayScript.Parse(text, out var error).Count);
        Assert.Equal("", error);
    }

    /// <summary>
    /// Line numbers in messages start at 1. NaN parses as a number yet is refused, and a wheel
    /// position needs both X and Y.
    /// </summary>
    [Theory]
    [InlineData("fly 3", "script line 1: unknown step \"fly\"")]
    [InlineData("wait\n", "script line 1: wait reads wait FRAMES")]
    [InlineData("wait 1.5", "script line 1: wait reads wait FRAMES")]
    [InlineData("back\ntap 10", "script line 2: tap reads tap X Y")]
    [InlineData("drag 1 2 3", "script line 1: drag reads drag X1 Y1 X2 Y2 [FRAMES]")]
    [InlineData("drag 1 2 3 4 -5", "script line 1: drag reads drag X1 Y1 X2 Y2 [FRAMES]")]
    [InlineData("wheel 1 2", "script line 1: wheel reads wheel NOTCHES [X Y]")]
    [InlineData("wheel NaN", "script line 1: wheel reads wheel NOTCHES [X Y]")]
    public void AFaultyLineIsNamedAndNothingRuns(string text, string message)
    {
        // One bad line discards the valid ones too, such as the "back" before "tap 10".
        Assert.Empty(PlayScript.Parse(text, out var error));
        Assert.Equal(message, error);
    }
}
