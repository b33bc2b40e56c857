using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// A short note under the HUD's top card, over the rest of the HUD and photo mode alike, with an optional button; it fades away by
/// itself after a few seconds of real time. A new note replaces the one on screen.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Real seconds the note stays, the last of them fading.</summary>
    public const float Lifetime = 6;

    // Over the photo overlay, under dialogs.
    const int CanvasOrder = 850;

    const float Height = 120;
    const float ButtonWidth = 230;

    public static Toast? current;

    public Label text = null!;
    public TextButton? button;
    CanvasGroup group = null!;
    float age;

    /// <summary>Shows <paramref name="message"/>, with a button when <paramref name="onTap"/> is given.</summary>
    public static Toast Show(string message, string buttonCaption = "", Action? onTap = null)
    {
        if (current != null)
        {
            SceneObject.DestroyImmediate(current.gameObject);
        }
        current = Build(message, buttonCaption, onTap);
        return current;
    }

    protected override void Update()
    {
        age += Time.unscaledDeltaTime;
        group.alpha = Math.Clamp(Lifetime - age, 0, 1);
        if (age >= Lifetime)
        {
            SceneObject.Destroy(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    static Toast Build(string message, string buttonCaption, Action? onTap)
    {
        var root = new SceneObject("Toast") { layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        canvas.minimumHeight = HudTemplate.MinimumHeight;
        // Under the HUD's top card, so the coin total stays in sight; on a wide window panels stand right of that card,
        // so the note keeps to its side.
        var wide = canvas.size.X >= HudTemplate.SideBySideWidth;
        var anchor = wide ? new Vector2(0, 1) : new Vector2(0.5f, 1);
        var card = Parts.Place(canvas.rectTransform, "card", anchor, anchor, anchor,
            new(wide ? Theme.Margin * 2 : 0, -HudTemplate.TopCardBottom - Theme.Margin), new(Theme.CardWidth, Height));
        Parts.ShadowedCard(card, "face", Theme.Ink, Theme.ButtonRadius, Theme.CardShadow, new(0, -6), new(0, -6));
        var room = onTap != null ? ButtonWidth + Theme.Gap * 2.5f : Theme.Gap * 2;
        var words = Parts.Place(card, "words", new(0, 0), new(1, 1), new(0, 0.5f), new(Theme.Gap, 0), new(-room, -16));
        var label = Parts.LineOn(words, Theme.BodySize - 4, Theme.White, TextAnchor.MiddleLeft, bold: true);
        label.wordWrap = true;
        label.text = message;
        var toast = root.AddComponent<Toast>();
        toast.text = label;
        if (onTap != null)
        {
            var place = Parts.Place(card, "button", new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-Theme.Gap, 0), new(ButtonWidth, Height - 36));
            toast.button = PanelBuilder.MakeButton(place, Theme.Accent, buttonCaption, onTap);
        }
        toast.group = root.AddComponent<CanvasGroup>();
        return toast;
    }

    internal static void ResetState() => current = null;
}
