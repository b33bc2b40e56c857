/*
 * Locates a font file on disk for the regular or bold weight. Find tries the fixed folders first
 * and starts the fc-match process only when none of them holds the file. Failures on the
 * fontconfig path that are expected here come back as null, so the caller must have a fallback.
 */
using System.Diagnostics;

namespace Voxbury.Desktop.Interface;

/// <summary>Finds the system's DejaVu Sans: the usual font folders first, then fontconfig.</summary>
static class FontFiles
{
    const string RegularFile = "DejaVuSans.ttf";
    const string BoldFile = "DejaVuSans-Bold.ttf";

    static readonly string[] folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    static readonly TimeSpan fcMatchLimit = TimeSpan.FromSeconds(5);

    /// <summary>The font file for the weight, or null when the system has none.</summary>
    public static string? Find(bool bold) => InFolders(bold ? BoldFile : RegularFile) ?? FromFontconfig(bold);

    static string? InFolders(string file)
    {
        // Array order is priority: the first folder that holds the file wins.
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, file);
            if (folder.Length > 0 && File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    // fontconfig answers with its nearest match when DejaVu is missing; any TrueType or OpenType file will do.
    static string? FromFontconfig(bool bold)
    {
        try
        {
            // The format makes fc-match print the bare file path, so the trimmed output can be
            // tested as a path directly.
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", bold ? "DejaVu Sans:bold" : "DejaVu Sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(fcMatchLimit))
            {
                process.Kill();
                return null;
            }
            // The nearest match may be in another format, such as a .pcf bitmap font; that counts
            // as no font, as does a path that doesn't exist.
            var usable = output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match isn't installed, which simply
            // means there is no font from this source.
            return null;
        }
    }
}
