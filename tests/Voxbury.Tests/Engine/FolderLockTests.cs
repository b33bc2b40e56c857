using Voxbury.Engine;

namespace Voxbury.Tests.Engine;

public sealed class FolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OneHolderAtATimeAndTheLockIsFreeAgainOnceLetGo()
    {
        using (var first = FolderLock.TryTake(folder.path, "game.lock", out _, out _))
        {
            Assert.NotNull(first);
            Assert.Null(FolderLock.TryTake(folder.path, "game.lock", out _, out _));
        }

        using var again = FolderLock.TryTake(folder.path, "game.lock", out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void AMissingFolderIsCreated()
    {
        var inner = Path.Combine(folder.path, "a", "b");

        using var held = FolderLock.TryTake(inner, "game.lock", out _, out _);

        Assert.NotNull(held);
        Assert.True(File.Exists(held.path));
    }

    [Fact]
    public void FlushingAFolderWorksOnlyForOneThatExists()
    {
        Assert.True(FolderSync.Flush(folder.path));
        Assert.Equal(OperatingSystem.IsWindows(), FolderSync.Flush(Path.Combine(folder.path, "missing")));
    }
}
