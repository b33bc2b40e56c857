using System.ComponentModel;
using System.Diagnostics;

namespace Voxbury.Desktop.Sharing;

/// <summary>
/// The user's pictures folder as the XDG user directories name it: XDG_PICTURES_DIR in user-dirs.dirs (under
/// XDG_CONFIG_HOME, else ~/.config), else what xdg-user-dir answers, else ~/Pictures.
/// </summary>
static class PicturesFolder
{
    const string Entry = "XDG_PICTURES_DIR";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), AskXdgUserDir);

    internal static string Resolve(Func<string, string?> environment, string home, Func<string?> askTool)
    {
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) is { } listed)
        {
            return listed;
        }
        // xdg-user-dir answers the home folder itself when no pictures folder is set: that is no answer.
        if (askTool() is { Length: > 0 } told && Path.IsPathRooted(told) && Path.TrimEndingDirectorySeparator(told) != Path.TrimEndingDirectorySeparator(home))
        {
            return told;
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The file's XDG_PICTURES_DIR: a quoted path, absolute or starting with $HOME/; null when it has none.</summary>
    internal static string? FromUserDirs(string file, string home)
    {
        if (!File.Exists(file))
        {
            return null;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(Entry + "=", StringComparison.Ordinal))
            {
                continue;
            }
            var value = line[(Entry.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME/", StringComparison.Ordinal))
            {
                return Path.Combine(home, value["$HOME/".Length..]);
            }
            if (value == "$HOME")
            {
                return null;
            }
            return Path.IsPathRooted(value) ? value : null;
        }
        return null;
    }

    static string? AskXdgUserDir()
    {
        try
        {
            var info = new ProcessStartInfo("xdg-user-dir") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("PICTURES");
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }
            var answer = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(2000) && process.ExitCode == 0 ? answer : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
