using Voxbury.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void EachMessageIsOneUnprefixedLineToListenersAndTheFile()
    {
        using var folder = new TempFolder();
        var heard = new List<string>();
        Log.OpenFile(folder.File("voxbury.log"));
        // The listener hears messages only inside this block, so "after" reaches the file alone,
        // and "closed", written once the file is shut, reaches neither.
        using (Log.Listen(heard.Add))
        {
            Log.Write("Sync API Error: bad\nsecond part");
            Log.Write(42);
        }
        Log.Write("after");
        Log.CloseFile();
        Log.Write("closed");

        Assert.Equal(["Sync API Error: bad second part", "42"], heard);
        Assert.Equal(["Sync API Error: bad second part", "42", "after"], File.ReadAllLines(folder.File("voxbury.log")));
    }

    [Fact]
    public void UnopenableLogFileIsReportedNotThrown()
    {
        var heard = new List<string>();
        // Listening has to start before OpenFile, because the failure is reported during that
        // call.
        using var _ = Log.Listen(heard.Add);
        Log.OpenFile(Path.Combine("/nonexistent-dir-for-voxbury", "x.log"));
        Assert.Single(heard);
        Assert.StartsWith("cannot open log file /nonexistent-dir-for-voxbury/x.log", heard[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AFullDiskCostsTheLogFileNotTheGame()
    {
        var heard = new List<string>();
        using var _ = Log.Listen(heard.Add);
        Log.OpenFile("/dev/full");

        Log.Write("first");
        Log.Write("second");
        Log.CloseFile();

        Assert.Equal("first", heard[0]);
        Assert.StartsWith("log file cannot be written any more", heard[1], StringComparison.Ordinal);
        Assert.Equal("second", heard[^1]);
    }
}
