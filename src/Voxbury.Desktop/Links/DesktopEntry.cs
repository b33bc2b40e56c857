using System.Diagnostics;
using Voxbury.Game.Sync;

namespace Voxbury.Desktop.Links;

/// <summary>
/// The user's desktop entry: the game in the desktop's menu under Games with its own icon, and the handler of
/// "voxbury://" links. The icon (drawn for the game, beside the executable) goes into the user's icon theme.
/// </summary>
static class DesktopEntry
{
    const string FileName = "voxbury.desktop";
    const string IconName = "voxbury";
    const string IconFile = IconName + ".svg";

    /// <summary>The entry's text for a game started by <paramref name="command"/> (the executable, then its arguments).</summary>
    internal static string Text(IReadOnlyList<string> command) =>
        "[Desktop Entry]\n" +
        "Type=Application\n" +
        "Name=Voxbury\n" +
        "GenericName=City builder\n" +
        "Comment=An idle voxel city-builder\n" +
        "Exec=" + string.Join(' ', command.Select(Quote)) + " %u\n" +
        "Icon=" + IconName + "\n" +
        "Terminal=false\n" +
        "Categories=Game;Simulation;\n" +
        "Keywords=city;idle;voxel;\n" +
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

    /// <summary>The user's data home: $XDG_DATA_HOME, else ~/.local/share.</summary>
    internal static string DataHome()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(dataHome)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : dataHome;
    }

    /// <summary>
    /// Writes the entry into <paramref name="dataHome"/>'s applications folder, the icon into its icon theme, and
    /// makes the entry the scheme's default; the exit code.
    /// </summary>
    internal static int Install(string dataHome, TextWriter output, TextWriter errors)
    {
        var folder = Path.Combine(dataHome, "applications");
        var file = Path.Combine(folder, FileName);
        var icon = Path.Combine(dataHome, "icons", "hicolor", "scalable", "apps", IconFile);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(file, Text(ThisGame()));
            Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
            File.Copy(Path.Combine(AppContext.BaseDirectory, IconFile), icon, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("could not install the desktop entry: " + e.Message);
            return 1;
        }
        output.WriteLine("wrote " + file + " and " + icon);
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
