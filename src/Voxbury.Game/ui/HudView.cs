/*
 * Passes what the simulation asks of its view on to the HUD, once Plug has set the single instance
 * as GameView.port. It keeps no state of its own. Members that go through Hud.instance do nothing,
 * or answer false or 0, while there is no HUD; the others call Hud's or CloudMenu's static methods
 * without that check.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;

namespace Voxbury.Game.UI;

/// <summary>The HUD's side of the simulation's ports: what the city, the save and the sync client show goes through here.</summary>
public sealed class HudView : IGameView
{
    public static readonly HudView Instance = new();

    HudView()
    {
    }

    /// <summary>Plugs the HUD and the dialog queue into the simulation; the start scene and every test reset do.</summary>
    public static void Plug()
    {
        GameView.port = Instance;
        Dialogs.port = QueueDialogs.Instance;
    }

    public bool IsPanelOpen => Hud.instance?.showingMenu != null;

    public float BottomBarHeight => Hud.BotHudHeight;

    public long LastToggleTicks => Hud.instance?.lastToggleTicks ?? 0;

    public void PopulationChanged() => Hud.instance?.UpdatePop();

    public void FloatText(string text, Vector3 at) => Hud.FloatText(text, at);

    public void Attract(Attraction button, bool on)
    {
        if (Hud.instance is not { } hud)
        {
            return;
        }
        switch (button)
        {
            case Attraction.Keys: hud.SetKeysAttract(on); break;
            case Attraction.Mission: hud.SetMissionAttract(on); break;
            case Attraction.Build: hud.SetBuildAttract(on); break;
            case Attraction.Upgrades: hud.SetUpgradesAttract(on); break;
            // Any value without a case of its own lands on the level button, so a new Attraction
            // needs a case here.
            default: hud.SetLvlAttract(on); break;
        }
    }

    public void AutoBuilderProgress(float share) => Hud.instance?.UpdateAutoBar(share);

    public void ShowTutorialStep() => Hud.ShowCurrentTutStep();

    public void ShowHud(bool shown)
    {
        if (Hud.instance is not { } hud)
        {
            return;
        }
        hud.gameObject.SetActive(shown);
        if (shown)
        {
            // Runs only on showing; hiding leaves the buttons' own state as it was.
            hud.HideButtons(false);
        }
    }

    public void ShowButtons() => Hud.instance?.HideButtons(false);

    /// <summary>
    /// The lot's type picks the panel. ZoneType.Power has no case, so a power plant goes through
    /// ShowBuildingFocus like ordinary buildings.
    /// </summary>
    public void OpenLotPanel(Lot lot)
    {
        switch (lot.type)
        {
            case ZoneType.Bank: Hud.ShowBankList(); break;
            case ZoneType.Cityhall: Hud.ShowUpgradeList(false); break;
            case ZoneType.Parking: Hud.ShowCarList(); break;
            case ZoneType.Airport: Hud.ShowPlaneList(); break;
            case ZoneType.Port: Hud.ShowBoatList(); break;
            default: Hud.ShowBuildingFocus(lot); break;
        }
    }

    public void OpenBuildingShop(BuildingRow row) => Hud.ShowBuildingShop(true, false, row);

    public void OfferDoubleTime()
    {
        Hud.ShowBoostMenu();
        // The menu must be opened first, because the tap goes to the BoostMenu found on
        // showingMenu; if there is none, nothing is tapped.
        Hud.instance?.showingMenu?.GetComponent<BoostMenu>()?.DoubleTimeTapped();
    }

    public void CloseOpenPanel()
    {
        if (Hud.instance is { showingMenu: { } menu } hud)
        {
            SceneObject.DestroyImmediate(menu);
            // IsPanelOpen reads this field, so it must not keep pointing at the destroyed menu.
            hud.showingMenu = null;
        }
    }

    public void ForgetCachedPanels() => Hud.ClearMenuCaches();

    public void ActivationCodeAnswered(bool success, string? playerID, string? playerSalt, string? playerEmail) =>
        CloudMenu.StaticHandleCodeResponse(success, playerID, playerSalt, playerEmail);
}
