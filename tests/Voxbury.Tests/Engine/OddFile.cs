using System.Diagnostics;

namespace Voxbury.Tests.Engine;

/// <summary>Things that are not regular files, put where a file belongs.</summary>
internal static class OddFile
{
    public const string Pipe = "pipe";
    public const string LinkToZero = "link to /dev/zero";
    public const string Folder = "folder";

    /// <summary>Replaces whatever is at <paramref name="path"/> with a thing of <paramref name="kind"/>.</summary>
    public static void Make(string path, string kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing when it takes longer than a few seconds (a read blocked on a pipe).</summary>
    public static T WithinSeconds<T>(Func<T> action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(TimeSpan.FromSeconds(20)), "blocked: a pipe or a device was read");
        return run.Result;
    }
}
