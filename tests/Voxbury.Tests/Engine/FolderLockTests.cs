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

    [Theory]
    [InlineData(11, LockProblem.HeldByAnother)]
    [InlineData(unchecked((int)0x80070020), LockProblem.HeldByAnother)]
    [InlineData(30, LockProblem.ReadOnly)]
    [InlineData(28, LockProblem.NoSpace)]
    [InlineData(122, LockProblem.NoSpace)]
    [InlineData(5, LockProblem.Other)]
    public void EachErrorOfTheLockFileHasItsOwnCause(int hresult, LockProblem cause)
    {
        Assert.Equal(cause, FolderLock.Cause(new IOException("refused", hresult)));
    }

    [Fact]
    public void AFolderThatMayNotBeWrittenIsPermissionDeniedAndAHeldOneIsHeld()
    {
        // Even a superuser may not create files in /sys/kernel.
        Assert.Null(FolderLock.TryTake("/sys/kernel", "game.lock", out var denied, out _));
        using var first = FolderLock.TryTake(folder.path, "game.lock", out _, out _);
        Assert.Null(FolderLock.TryTake(folder.path, "game.lock", out var held, out _));

        Assert.Equal((LockProblem.PermissionDenied, LockProblem.HeldByAnother), (denied, held));
        Assert.Equal(LockProblem.PermissionDenied, FolderLock.Cause(new UnauthorizedAccessException()));
    }

    [Fact]
    public void FlushingAFolderWorksOnlyForOneThatExists()
    {
        Assert.True(FolderSync.Flush(folder.path));
        Assert.Equal(OperatingSystem.IsWindows(), FolderSync.Flush(Path.Combine(folder.path, "missing")));
    }
}
