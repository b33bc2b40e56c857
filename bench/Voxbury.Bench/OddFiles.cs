using System.Diagnostics;

namespace Voxbury.Bench;

/// <summary>Things that are not regular files, put where a file belongs: a pipe, a link to /dev/zero, a folder.</summary>
public static class OddFiles
{
    public const string Pipe = "pipe";
    public const string LinkToZero = "link to /dev/zero";
    public const string Folder = "folder";

    public static readonly string[] kinds = [Pipe, LinkToZero, Folder];

    /// <summary>Replaces whatever file is at <paramref name="path"/> with a thing of <paramref name="kind"/> (a folder with something inside).</summary>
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
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }
}
