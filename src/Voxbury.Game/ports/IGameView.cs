using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.Ports;

/// <summary>
/// What the simulation tells the interface and asks of it, besides dialogs (<see cref="IDialogPort"/>): the HUD
/// implements it, so city, state and sync code never name a panel.
/// </summary>
public interface IGameView
{
    /// <summary>The population or the owned lots changed: the HUD's counters and bar follow.</summary>
    void PopulationChanged();

    /// <summary>A short rich text rising from a point of the world (a construction's level, a bonus).</summary>
    void FloatText(string text, Vector3 at);

    void Attract(Attraction button, bool on);

    /// <summary>How far the automatic builder is towards its next construction, 0 to 1; 0 hides its bar.</summary>
    void AutoBuilderProgress(float share);

    /// <summary>Shows the tutorial page of <see cref="Player.tutStep"/>.</summary>
    void ShowTutorialStep();

    /// <summary>Shows or hides the whole HUD (photo mode hides it).</summary>
    void ShowHud(bool shown);

    /// <summary>Brings back the buttons a full-screen panel hid.</summary>
    void ShowButtons();

    /// <summary>The panel a tapped lot opens: its purchase or building panel, or the list of a special lot.</summary>
    void OpenLotPanel(Lot lot);

    /// <summary>The building shop on the locked special buildings, at <paramref name="row"/>.</summary>
    void OpenBuildingShop(BuildingRow row);

    /// <summary>The boost menu, going straight on to start Double Time.</summary>
    void OfferDoubleTime();

    bool IsPanelOpen { get; }

    /// <summary>Closes the open panel at once, without its closing rules (the game under it is being replaced).</summary>
    void CloseOpenPanel();

    /// <summary>Forgets the panels kept for reopening; they belong to a city that is gone.</summary>
    void ForgetCachedPanels();

    /// <summary>Screen pixels, from the bottom, that the HUD's bottom bar covers: taps there are not the city's.</summary>
    float BottomBarHeight { get; }

    /// <summary>Clock ticks of the last time the HUD toggled something (0 for never): taps right after belong to it.</summary>
    long LastToggleTicks { get; }

    /// <summary>The server's answer to an activation code from a deep link.</summary>
    void ActivationCodeAnswered(bool success, string? playerID, string? playerSalt, string? playerEmail);
}
