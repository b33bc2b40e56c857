using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI;

/// <summary>The pieces the interface templates build their panels from, so the dialog, the lot panels and the HUD look alike.</summary>
internal static class UIParts
{
    internal const float CardRadius = 32;
    internal const float ButtonRadius = 24;

    internal static readonly Color4 Dim = new(0, 0, 0, 0.55f);
    internal static readonly Color4 CardShadow = new(0, 0, 0, 0.22f);
    internal static readonly Color4 Body = new(0.2f, 0.2f, 0.2f, 1);
    internal static readonly Color4 White = new(1, 1, 1, 1);
    internal static readonly Color4 Confirm = new(0.30f, 0.72f, 0.35f, 1);

    /// <summary>The dimmed screen behind a panel; it takes every press that misses the panel, so nothing behind it reacts.</summary>
    internal static Image Backdrop(RectTransform parent, string name)
    {
        var backdrop = parent.AddChild<Image>(name);
        backdrop.color = Dim;
        backdrop.rectTransform.FillParent();
        backdrop.gameObject.AddComponent<UIAnimator>().playOnAwake = UIAnimState.DialogBGFadeIn;
        return backdrop;
    }

    /// <summary>A white panel card filling <paramref name="rt"/> over its drop shadow; returns the card.</summary>
    internal static Image PanelCard(RectTransform rt, string name) =>
        ShadowedCard(rt, name, White, CardRadius, CardShadow, new Vector2(-8, -16), new Vector2(8, 0));

    /// <summary>
    /// A card filling <paramref name="rt"/> over a shadow set off from it by the given offsets, its corners rounded
    /// <paramref name="shadowMax"/>'s x units wider than the card's; returns the card, which takes presses.
    /// </summary>
    internal static Image ShadowedCard(RectTransform rt, string name, Color4 color, float radius, Color4 shadow, Vector2 shadowMin, Vector2 shadowMax)
    {
        var back = Fill(rt, "shadow", shadow, radius + shadowMax.X);
        back.rectTransform.offsetMin = shadowMin;
        back.rectTransform.offsetMax = shadowMax;
        var card = Fill(rt, name, color, radius);
        card.raycastTarget = true;
        return card;
    }

    /// <summary>A rounded band across the top of a card, its lower corners squared off where it meets the card's face.</summary>
    internal static (Image band, Image square) HeaderBand(RectTransform card, string name, string squareName, float height)
    {
        var band = card.AddChild<Image>(name);
        band.cornerRadius = CardRadius;
        band.raycastTarget = false;
        Stretch(band.rectTransform, 1, height);
        var square = band.rectTransform.AddChild<Image>(squareName);
        square.raycastTarget = false;
        Stretch(square.rectTransform, 0, CardRadius);
        return (band, square);
    }

    /// <summary>A rounded button in <paramref name="color"/> with a bold white caption over it.</summary>
    internal static (Image image, Button button, Label caption) RoundButton(RectTransform parent, string name, Color4 color, string captionName,
        float fontSize, float minFontSize)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = ButtonRadius;
        var button = image.gameObject.AddComponent<Button>();
        var caption = Caption(image.rectTransform, captionName, fontSize, minFontSize);
        return (image, button, caption);
    }

    /// <summary>Bold white centred text over the whole of its parent, shrinking to fit.</summary>
    internal static Label Caption(RectTransform parent, string name, float fontSize, float minFontSize)
    {
        var caption = Text(parent, name, fontSize, White, TextAnchor.MiddleCenter);
        caption.bold = true;
        caption.overflow = LabelOverflow.Shrink;
        caption.minFontSize = minFontSize;
        return caption;
    }

    /// <summary>A label over the whole of its parent, a little in from its edges.</summary>
    internal static Label Text(RectTransform parent, string name, float size, Color4 color, TextAnchor alignment)
    {
        var label = parent.AddChild<Label>(name);
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.rectTransform.FillParent();
        label.rectTransform.offsetMin = new Vector2(16, 8);
        label.rectTransform.offsetMax = new Vector2(-16, -8);
        return label;
    }

    /// <summary>An image over the whole of its parent that lets presses through.</summary>
    internal static Image Fill(RectTransform parent, string name, Color4 color, float radius)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        image.rectTransform.FillParent();
        return image;
    }

    /// <summary>A new element under <paramref name="parent"/>, placed by anchors, pivot, position and size.</summary>
    internal static RectTransform Place(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position,
        Vector2 size)
    {
        var rt = parent.AddChild(name);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Spans the parent's width at its top (<paramref name="edge"/> 1) or bottom (0) edge, <paramref name="height"/> units tall.</summary>
    internal static void Stretch(RectTransform rt, float edge, float height)
    {
        rt.anchorMin = new Vector2(0, edge);
        rt.anchorMax = new Vector2(1, edge);
        rt.pivot = new Vector2(0.5f, edge);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0, height);
    }
}
