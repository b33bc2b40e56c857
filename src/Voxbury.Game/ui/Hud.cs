using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>
/// The always-visible overlay and the panel launcher. The city talks to it through these calls;
/// the labels, buttons and panels behind them are built with the interface work.
/// </summary>
public sealed partial class Hud : Component
{
    public static Hud? instance;

    /// <summary>Height in screen pixels of the bottom button strip: touches below it are not city taps.</summary>
    public static float BotHudHeight;

    /// <summary>The open panel, or null.</summary>
    public SceneObject? showingMenu;

    /// <summary>Clock ticks of the last panel toggle or build press; the city ignores taps for half a second after.</summary>
    public long lastToggleTicks;

    public static string lastFloatText = "";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether the build button takes presses: while fewer constructions run than the city allows at once.</summary>
    public static bool IsBuildEnabled() =>
        City.instance != null && City.instance.constructionCount() <= (Player.cityLvl - 1) % 8;

    public void UpdatePop() { }

    public void UpdateAutoBar(float fill) { }

    public void HideButtons(bool hide) => lastToggleTicks = GameClock.NowTicks;

    public void SetKeysAttract(bool attract) { }

    public static void ShowCurrentTutStep() { }

    public static void FloatText(string text, Vector3 pos) => lastFloatText = text;

    public static void ShowBuildingFocus(Lot lot) { }

    public static void ShowBankList() { }

    public static void ShowUpgradeList(bool gameUpgrades) { }

    public static void ShowCarList() { }

    public static void ShowPlaneList() { }

    public static void ShowBoatList() { }

    public static void ShowBoostMenu() { }

    internal static void ResetState()
    {
        instance = null;
        BotHudHeight = 0;
        lastFloatText = "";
    }
}
