using Voxbury.Engine;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class SingleInstanceTests
{
    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndLeavesIt()
    {
        using var folder = new TempFolder();
        using var running = FolderLock.TryTake(folder.path, "voxbury.lock", out _, out _);
        Assert.NotNull(running);

        var second = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder.path]);

        Assert.Equal(3, second.exitCode);
        Assert.Contains("Voxbury is already running", second.stderr, StringComparison.Ordinal);
        Assert.Equal(["voxbury.lock"], Directory.GetFiles(folder.path).Select(Path.GetFileName));
    }

    [Fact]
    public void ADataFolderThePlayerMayNotWriteSaysSoWithItsOwnExitCode()
    {
        var refused = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", "/sys/kernel"]);

        Assert.Equal(6, refused.exitCode);
        Assert.Contains("Voxbury cannot save in /sys/kernel: you are not allowed to write there.", refused.stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", refused.stderr, StringComparison.Ordinal);
    }
}
