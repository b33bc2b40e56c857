using System.Globalization;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// What stands in for sprites, of which the game ships no pictures: "Sprites/iconN" shows icon N of the sheet,
/// anything else a rounded box in the image's colour. Each missing picture is reported once.
/// </summary>
sealed class SpritePlaceholders(IconAtlas icons)
{
    const string IconPrefix = "icon";

    // Corner radius as a fraction of the shorter side, and how much darker the rim is than the fill.
    const float Rounding = 0.18f;
    const float RimShade = 0.75f;

    /// <summary>The icon a path names, or -1: filled on first sight of each path.</summary>
    readonly Dictionary<string, int> known = new(StringComparer.Ordinal);

    public void Draw(in UIDrawCommand step, int targetHeight)
    {
        var path = step.sprite ?? "";
        var box = ScreenSpace.TopDown(step.rect, targetHeight);
        if (step.preserveAspect)
        {
            box = ScreenSpace.CentredSquare(box);
        }
        var icon = IconFor(path);
        if (icon >= 0)
        {
            icons.Draw(icon, ScreenSpace.CentredSquare(box), ScreenSpace.ToColor(step.color));
            return;
        }
        var fill = step.color;
        var radius = MathF.Min(box.Width, box.Height) * Rounding;
        var rim = new Color4(fill.r * RimShade, fill.g * RimShade, fill.b * RimShade, fill.a);
        ShapePainter.Rounded(box, radius, ScreenSpace.ToColor(fill));
        ShapePainter.Border(box, radius, MathF.Max(1, radius / 4), ScreenSpace.ToColor(rim));
    }

    int IconFor(string path)
    {
        if (known.TryGetValue(path, out var icon))
        {
            return icon;
        }
        icon = ParseIcon(path);
        known[path] = icon;
        Log.Write("interface: no picture for sprite " + (path.Length > 0 ? path : "(none)") + "; drawing "
            + (icon >= 0 ? "icon " + icon + " in its place" : "a placeholder box"));
        return icon;
    }

    /// <summary>N for a path ending in "iconN" with N on the icon sheet, else -1.</summary>
    internal static int ParseIcon(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return name.StartsWith(IconPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(IconPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && IconSheet.IsValid(n) ? n : -1;
    }
}
