/*
 * Checks how command line text becomes a GameOptions. GameOptions.Command builds the parser, Parse
 * gathers the errors, and GameOptions.From turns a parsed line into fields. The tests that read
 * fields after giving options first assert that there were no errors, while the refusal test looks
 * at the errors alone and never calls From.
 */
using System.CommandLine;
using Voxbury.Desktop;

namespace Voxbury.Tests.Desktop;

public sealed class GameOptionsTests
{
    [Fact]
    public void EveryOptionFillsItsField()
    {
        // The size is given with a capital X here and a small one in --bench-draw, so both
        // spellings must parse, each into its own pair of fields.
        var parsed = GameOptions.Command().Parse(["--headless", "--frames", "12", "--city", "16", "--simulate", "3", "--data-dir", "/tmp/d",
            "--screenshot", "s.png", "--size", "1280X720", "--real-clock", "--no-autoplay", "--script", "a.txt", "--bench-draw", "800x600"]);
        Assert.Empty(parsed.Errors);
        var o = GameOptions.From(parsed);
        Assert.Equal((true, 12, 16, 3, "/tmp/d", "s.png"), (o.headless, o.frames, o.city, o.simulate, o.dataDir, o.screenshot));
        Assert.Equal((1280, 720, true, false, "a.txt", 800, 600), (o.width, o.height, o.realClock, o.autoplay, o.script, o.benchWidth, o.benchHeight));
    }

    [Theory]
    [InlineData("--simulate all --chart out/p.png", GameOptions.AllCities, "out/p.png", 0.0)]
    [InlineData("--simulate 4", 4, "pacing.png", 0.0)]
    [InlineData("--away-hours 3", 0, "pacing.png", 3.0)]
    [InlineData("--away-hours 0.5", 0, "pacing.png", 0.5)]
    public void DevelopmentRunsReadTheirOptions(string line, int simulate, string chart, double awayHours)
    {
        // Rows are split at each space, so no argument in them can contain one.
        var parsed = GameOptions.Command().Parse(line.Split(' '));
        Assert.Empty(parsed.Errors);
        var o = GameOptions.From(parsed);
        Assert.Equal((simulate, chart, awayHours), (o.simulate, o.chart, o.awayHours));
    }

    [Fact]
    public void NothingGivenMeansAWindowOfTheDefaultSize()
    {
        var o = GameOptions.From(GameOptions.Command().Parse([]));
        // An option that was not given shows as 0 in the counts and null in the script, which is
        // why 0 is refused when typed for --frames.
        Assert.Equal((false, 0, 540, 960, true, 0, 0, null), (o.headless, o.frames, o.width, o.height, o.autoplay, o.city, o.benchWidth, o.script));
    }

    [Theory]
    [InlineData("--frames 0", "--frames wants a whole number above 0, not \"0\"")]
    [InlineData("--frames -3", "--frames wants a whole number above 0")]
    [InlineData("--city 17", "--city wants a city from 1 to 16, not 17")]
    [InlineData("--simulate x", "--simulate wants a whole number above 0, not \"x\"")]
    [InlineData("--simulate al", "--simulate wants a whole number above 0, not \"al\"")]
    [InlineData("--away-hours 0", "--away-hours wants hours above 0")]
    [InlineData("--away-hours -2", "--away-hours wants hours above 0")]
    [InlineData("--away-hours 9000", "--away-hours wants hours above 0 (up to a year), not \"9000\"")]
    [InlineData("--size 63x100", "sizes are WIDTHxHEIGHT such as 540x960, not \"63x100\"")]
    [InlineData("--size 540", "sizes are WIDTHxHEIGHT")]
    [InlineData("--bench-draw 1x2x3", "sizes are WIDTHxHEIGHT")]
    [InlineData("--frames", "--frames")]
    [InlineData("--fly", "--fly")]
    [InlineData("--headless yes", "yes")]
    public void ABadCommandLineIsRefusedWithTheReason(string line, string message)
    {
        // One error containing the fragment is enough. The row with "al" shows that a shortened
        // "all" is not accepted, and 63x100 that a size of the right form can still be refused.
        var parsed = GameOptions.Command().Parse(line.Split(' '));
        Assert.Contains(parsed.Errors, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void TheHelpListsEveryOption()
    {
        var command = GameOptions.Command();
        var output = new StringWriter();
        // The help goes to the writer instead of the console. Looping over the command's own
        // options means a newly added one is checked without a change here.
        var code = command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        Assert.Equal(0, code);
        Assert.All(command.Options, o => Assert.Contains(o.Name, output.ToString(), StringComparison.Ordinal));
    }
}
