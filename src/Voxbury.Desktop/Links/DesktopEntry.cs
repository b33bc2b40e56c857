using System.Diagnostics;
using Voxbury.Game.Sync;

namespace Voxbury.Desktop.Links;

/// <summary>The user's desktop entry that makes the game the handler of "voxbury://" links.</summary>
static class DesktopEntry
{
    const string FileName = "voxbury.desktop";

    /// <summary>The entry's text for a game started by <paramref name="command"/> (the executable, then its arguments).</summary>
    internal static string Text(IReadOnlyList<string> command) =>
        "[Desktop Entry]\n" +
        "Type=Application\n" +
        "Name=Voxbury\n" +
        "Comment=An idle voxel city-builder\n" +
        "Exec=" + string.Join(' ', command.Select(Quote)) + " %u\n" +
        "Terminal=false\n" +
        "Categories=Game;Simulation;\n" +
        "MimeType=x-scheme-handler/" + URLScheme.URLPrefix + ";\n";

    /// <summary>Quoted as desktop entries want: double quotes, with ", `, $ and \ escaped by a backslash.</summary>
    static string Quote(string arg)
    {
        var escaped = arg.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)
            .Replace("`", "\\`", StringComparison.Ordinal).Replace("$", "\\$", StringComparison.Ordinal);
        return "\"" + escaped.Replace("%", "%%", StringComparison.Ordinal) + "\"";
    }

    /// <summary>This run's executable and, when the runtime host runs it, the game's assembly after it.</summary>
    internal static List<string> ThisGame()
    {
        var process = Environment.ProcessPath ?? "voxbury";
        var assembly = typeof(DesktopEntry).Assembly.Location;
        var hosted = Path.GetFileNameWithoutExtension(process) == "dotnet" && assembly.Length > 0;
        return hosted ? [process, assembly] : [process];
    }

    /// <summary>Writes the entry into the user's applications folder and makes it the scheme's default; the exit code.</summary>
    internal static int Install(TextWriter output, TextWriter errors)
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        var folder = Path.Combine(dataHome, "applications");
        var file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(file, Text(ThisGame()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("could not write " + file + ": " + e.Message);
            return 1;
        }
        output.WriteLine("wrote " + file);
        if (!Run("xdg-mime", "default", FileName, "x-scheme-handler/" + URLScheme.URLPrefix))
        {
            output.WriteLine("xdg-mime is not available: register " + file + " for x-scheme-handler/" + URLScheme.URLPrefix + " by hand");
        }
        Run("update-desktop-database", folder);
        return 0;
    }

    static bool Run(string tool, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args)
            {
                start.ArgumentList.Add(a);
            }
            using var process = Process.Start(start);
            if (process == null)
            {
                return false;
            }
            process.WaitForExit(10_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
