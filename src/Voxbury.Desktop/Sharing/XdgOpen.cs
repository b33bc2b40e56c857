using System.ComponentModel;
using System.Diagnostics;
using Voxbury.Engine;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Sharing;

/// <summary>
/// Opens web pages in the browser and folders in the file manager through xdg-open. The address is passed as the
/// program's one argument, never through a shell, so nothing in it can run as a command.
/// </summary>
sealed class XdgOpen : IUrlOpener
{
    const string Program = "xdg-open";

    public bool Open(Uri url) => Start(url.AbsoluteUri);

    /// <summary>Opens <paramref name="folder"/> (an absolute path) in the file manager.</summary>
    public bool OpenFolder(string folder) => Start(new Uri(Path.GetFullPath(folder)).AbsoluteUri);

    /// <summary>How xdg-open is started for <paramref name="target"/>: no shell, the target as its single argument.</summary>
    internal static ProcessStartInfo StartInfo(string target)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(target);
        return info;
    }

    static bool Start(string target)
    {
        try
        {
            using var process = Process.Start(StartInfo(target));
            if (process == null)
            {
                return false;
            }
            // Not waited for: the browser or file manager lives on; its output is not ours to keep.
            process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            process.StandardError.BaseStream.CopyToAsync(Stream.Null);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Write("could not run " + Program + ": " + e.Message);
            return false;
        }
    }
}
