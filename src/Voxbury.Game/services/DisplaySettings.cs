using System.Globalization;
using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The settings menu's screen choices, kept in the preference store: full screen ("immersiveDisabled", 1 = windowed)
/// and the render scale the world is drawn at ("renderScale", in percent of the window's pixels).
/// </summary>
public static class DisplaySettings
{
    public const string ImmersiveKey = "immersiveDisabled";
    public const string RenderScaleKey = "renderScale";

    /// <summary>The render scales the resolution button steps through, in percent.</summary>
    public static readonly int[] RenderScales = [100, 75, 50];

    /// <summary>The front end's window; none in headless runs and tests.</summary>
    public static IDisplayControl? display;

    /// <summary>Share of the window's pixels the world is drawn at, 0.5 to 1.</summary>
    public static float renderScale { get; private set; } = 1;

    /// <summary>
    /// Full screen. With nothing stored the game opens in a window: on a desktop, a game that takes the whole screen
    /// at its first start, over whatever the player had open, is not a welcome.
    /// </summary>
    public static bool immersive => PlayerPrefs.GetInt(ImmersiveKey, 1) == 0;

    public static void SetImmersive(bool on)
    {
        PlayerPrefs.SetInt(ImmersiveKey, on ? 0 : 1);
        display?.SetFullScreen(on);
    }

    /// <summary>The next render scale down, from the lowest back to full; stored at once.</summary>
    public static void NextRenderScale()
    {
        var index = Array.IndexOf(RenderScales, Percent());
        var next = RenderScales[(index + 1) % RenderScales.Length];
        PlayerPrefs.SetInt(RenderScaleKey, next);
        renderScale = next / 100f;
    }

    /// <summary>"100%" and so on, for the resolution button.</summary>
    public static string RenderScaleText() => Percent().ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Puts the stored choices into effect; each city start does, as it does the shadows.</summary>
    public static void ApplyStored()
    {
        var stored = PlayerPrefs.GetInt(RenderScaleKey, 100);
        // A value the button never stores (a hand-edited file) falls back to full resolution.
        renderScale = Array.IndexOf(RenderScales, stored) >= 0 ? stored / 100f : 1;
        display?.SetFullScreen(immersive);
    }

    static int Percent() => (int)MathF.Round(renderScale * 100);

    internal static void ResetState()
    {
        display = null;
        renderScale = 1;
    }
}
