/*
 * Builds the broadcast's object tree in code and returns it with its BroadcastPanel attached and
 * wired. BroadcastPanel.Open calls Build, then sets the callback, the start time and the camera,
 * so the tree holds only layout and starting values. The panel component goes on after the labels,
 * bars and button exist, and gets references to those it changes while it runs.
 */
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The broadcast's screen: letterbox bars, a live badge and title above, the countdown and its bar below, a close cross.</summary>
internal static class BroadcastTemplate
{
    /// <summary>
    /// BroadcastPanel.FitBars scales a bar down once a sixth of the canvas height is less than the
    /// bar's own: at 132, that is below a height of 792.
    /// </summary>
    const float BarHeight = 132;

    // Above the HUD and its dialogs: the broadcast is the whole screen while it plays.
    const int CanvasOrder = 900;

    static readonly Color4 Letterbox = new(0.04f, 0.05f, 0.08f, 0.92f);
    static readonly Color4 LiveRed = new(0.88f, 0.16f, 0.18f, 1);
    static readonly Color4 Track = new(1, 1, 1, 0.18f);

    public static BroadcastPanel Build()
    {
        var root = new SceneObject("Broadcast");
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder;
        var screen = root.AddComponent<RectTransform>();
        // Nothing under the broadcast takes a press while it plays.
        var blocker = screen.AddChild<Image>("blocker");
        // Invisible, but still a raycast target, so it catches presses across the whole screen.
        blocker.color = Theme.Clear;
        blocker.rectTransform.FillParent();
        blocker.raycastTarget = true;

        var top = Parts.Fill(screen, "topBar", Letterbox, 0);
        Parts.Stretch(top.rectTransform, 1, BarHeight);
        var badge = Parts.Place(top.rectTransform, "live", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(28, 0), new(120, 52));
        Parts.Fill(badge, "liveBG", LiveRed, 14);
        Parts.Caption(badge, "liveText", 28, 18).text = "LIVE";
        var titleArea = Parts.Place(top.rectTransform, "title", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The insets keep the title clear of its neighbours: the badge ends at 28 + 120 = 148 from
        // the left, the close button at 24 + 72 = 96 from the right.
        titleArea.offsetMin = new(160, 0);
        titleArea.offsetMax = new(-110, 0);
        var title = Parts.Text(titleArea, "titleText", 34, Theme.White, TextAnchor.MiddleLeft);
        // The second line is a city name of varying length, so the text may shrink from 34 down to
        // 18 to fit.
        title.overflow = LabelOverflow.Shrink;
        title.minFontSize = 18;

        var close = Parts.Place(top.rectTransform, "closeBroadcast", new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-24, 0), new(72, 72));
        Parts.Fill(close, "closeBG", Theme.Veil, 36);
        var closeImage = close.gameObject.AddComponent<Image>();
        closeImage.color = Theme.Clear;
        var closeButton = close.gameObject.AddComponent<Button>();
        Parts.Caption(close, "closeText", 40, 20).text = "×";

        var bottom = Parts.Fill(screen, "bottomBar", Letterbox, 0);
        Parts.Stretch(bottom.rectTransform, 0, BarHeight);
        var countdown = Parts.Text(bottom.rectTransform, "countdown", 36, Theme.Gold, TextAnchor.MiddleCenter);
        countdown.rectTransform.offsetMin = new(16, 30);
        var track = Parts.Place(bottom.rectTransform, "progress", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 24), new(-96, 12));
        Parts.Fill(track, "track", Track, 6);
        var fill = Parts.Fill(track, "fill", Theme.Gold, 6);
        // Starts with no width; the panel's Update moves this anchor to the share watched, so 7.5
        // of 15 seconds gives 0.5.
        fill.rectTransform.anchorMax = new(0, 1);

        var panel = root.AddComponent<BroadcastPanel>();
        panel.titleText = title;
        panel.countdownText = countdown;
        panel.closeButton = closeButton;
        closeButton.onClick.Add(panel.CloseTapped);
        panel.progressFill = fill.rectTransform;
        panel.bars = [top.rectTransform, bottom.rectTransform];
        return panel;
    }
}
