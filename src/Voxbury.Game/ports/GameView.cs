/*
 * Holds the one replaceable port through which the simulation reaches the HUD. It starts as a
 * stateless view whose commands do nothing and whose queries describe an idle screen, so callers
 * need no null check before an interface is assigned.
 */
using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;

namespace Voxbury.Game.Ports;

/// <summary>The interface the simulation talks to; with none plugged in (headless tools) nothing is shown.</summary>
public static class GameView
{
    /// <summary>
    /// Nothing is queued or replayed: a view assigned later does not learn of calls made before it.
    /// </summary>
    public static IGameView port = NoView.Instance;

    sealed class NoView : IGameView
    {
        public static readonly NoView Instance = new();

        public bool IsPanelOpen => false;

        /// <summary>
        /// With zero pixels covered, no tap counts as landing on the bar.
        /// </summary>
        public float BottomBarHeight => 0;

        public long LastToggleTicks => 0;

        public void PopulationChanged()
        {
        }

        public void FloatText(string text, Vector3 at)
        {
        }

        public void Attract(Attraction button, bool on)
        {
        }

        public void AutoBuilderProgress(float share)
        {
        }

        public void ShowTutorialStep()
        {
        }

        public void ShowHud(bool shown)
        {
        }

        public void ShowButtons()
        {
        }

        public void OpenLotPanel(Lot lot)
        {
        }

        public void OpenBuildingShop(BuildingRow row)
        {
        }

        public void OfferDoubleTime()
        {
        }

        public void CloseOpenPanel()
        {
        }

        public void ForgetCachedPanels()
        {
        }

        /// <summary>
        /// The answer is dropped without a log entry.
        /// </summary>
        public void ActivationCodeAnswered(bool success, string? playerID, string? playerSalt, string? playerEmail)
        {
        }
    }
}
