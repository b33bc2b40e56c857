using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// The small pieces every part of the interface is made of (cards, faces, bands, texts), in the theme's look.
/// Panels use <see cref="PanelBuilder"/>; the HUD and the dialog box, which place their parts by hand, use these.
/// </summary>
public static class Parts
{
    /// <summary>The dimmed screen behind a panel; it takes every press that misses the panel, so nothing behind it reacts.</summary>
    public static Image Backdrop(RectTransform parent, string name)
    {
        var backdrop = parent.AddChild<Image>(name);
        backdrop.color = Theme.Dim;
        backdrop.rectTransform.FillParent();
        Animations.Attach(backdrop.gameObject, Animations.DialogBGFadeIn);
        return backdrop;
    }

    /// <summary>A white panel card filling <paramref name="rt"/> over its drop shadow; returns the card.</summary>
    public static Image PanelCard(RectTransform rt, string name) =>
        ShadowedCard(rt, name, Theme.White, Theme.CardRadius, Theme.CardShadow, new Vector2(-8, -16), new Vector2(8, 0));

    /// <summary>A small card (the HUD's): a soft shadow below, then the card itself, both filling <paramref name="rt"/>; returns the card.</summary>
    public static Image Card(RectTransform rt, Color4 color, float radius) =>
        ShadowedCard(rt, "card", color, radius, Theme.SoftShadow, new(-4, -8), new(4, -2));

    /// <summary>
    /// A card filling <paramref name="rt"/> over a shadow set off from it by the given offsets, its corners rounded
    /// <paramref name="shadowMax"/>'s x units wider than the card's; returns the card, which takes presses.
    /// Both stay out of any layout group on <paramref name="rt"/>.
    /// </summary>
    public static Image ShadowedCard(RectTransform rt, string name, Color4 color, float radius, Color4 shadow, Vector2 shadowMin, Vector2 shadowMax)
    {
        var back = Fill(rt, "shadow", shadow, radius + shadowMax.X);
        back.rectTransform.offsetMin = shadowMin;
        back.rectTransform.offsetMax = shadowMax;
        var card = Fill(rt, name, color, radius);
        card.raycastTarget = true;
        return card;
    }

    /// <summary>A rounded band across the top of a card, its lower corners squared off where it meets the card's face.</summary>
    public static (Image band, Image square) HeaderBand(RectTransform card, string name, string squareName, float height)
    {
        var band = card.AddChild<Image>(name);
        band.cornerRadius = Theme.CardRadius;
        band.raycastTarget = false;
        Stretch(band.rectTransform, 1, height);
        var square = band.rectTransform.AddChild<Image>(squareName);
        square.raycastTarget = false;
        Stretch(square.rectTransform, 0, Theme.CardRadius);
        return (band, square);
    }

    /// <summary>A rounded button in <paramref name="color"/> with a bold caption over it in the ink that reads there.</summary>
    public static (Image image, Button button, Label caption) RoundButton(RectTransform parent, string name, Color4 color, string captionName,
        float fontSize, float minFontSize)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = Theme.ButtonRadius;
        var button = image.gameObject.AddComponent<Button>();
        var caption = Caption(image.rectTransform, captionName, fontSize, minFontSize);
        caption.color = Theme.InkOn(color);
        return (image, button, caption);
    }

    /// <summary>A face in <paramref name="color"/> over a darker lip, the chunky look of the HUD's buttons; returns the face.</summary>
    public static Image LippedFace(RectTransform button, Color4 color, float radius)
    {
        var lip = Fill(button, "lip", Theme.Lip, radius);
        lip.rectTransform.offsetMin = new(0, -Theme.LipDrop);
        lip.rectTransform.offsetMax = new(0, -Theme.LipDrop);
        var face = Fill(button, "face", color, radius);
        face.raycastTarget = true;
        return face;
    }

    /// <summary>A button on <paramref name="rt"/> that tints <paramref name="face"/>.</summary>
    public static Button ButtonOn(RectTransform rt, Graphic face)
    {
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>Bold white centred text over the whole of its parent, shrinking to fit.</summary>
    public static Label Caption(RectTransform parent, string name, float fontSize, float minFontSize)
    {
        var caption = Text(parent, name, fontSize, Theme.White, TextAnchor.MiddleCenter);
        caption.bold = true;
        caption.overflow = LabelOverflow.Shrink;
        caption.minFontSize = minFontSize;
        return caption;
    }

    /// <summary>A label over the whole of its parent, a little in from its edges.</summary>
    public static Label Text(RectTransform parent, string name, float size, Color4 color, TextAnchor alignment)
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

    /// <summary>
    /// One line of text on <paramref name="rt"/> itself, shrinking down to half its size rather than wrapping, but never
    /// under <see cref="Theme.MinTextSize"/>, the size the interface keeps readable on the smallest window.
    /// </summary>
    public static Label LineOn(RectTransform rt, float size, Color4 color, TextAnchor alignment, bool bold)
    {
        var label = rt.gameObject.AddComponent<Label>();
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.wordWrap = false;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = MathF.Max(size / 2, Theme.MinTextSize);
        return label;
    }

    /// <summary>An image over the whole of its parent that lets presses through and stays out of the parent's layout group.</summary>
    public static Image Fill(RectTransform parent, string name, Color4 color, float radius)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        image.rectTransform.FillParent();
        image.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        return image;
    }

    /// <summary>A bar's fill, empty: its upper anchor's x is the share shown.</summary>
    public static RectTransform BarFill(RectTransform track, string name, Color4 color, float radius)
    {
        var rt = Fill(track, name, color, radius).rectTransform;
        rt.anchorMax = new(0, 1);
        return rt;
    }

    /// <summary>An icon of the icon sheet on <paramref name="rt"/>, letting presses through.</summary>
    public static Image IconOn(RectTransform rt, int icon)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.icon = icon;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A hidden image that only holds a picture for a button to show later.</summary>
    public static Image Holder(RectTransform parent, string name, Color4 color)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.raycastTarget = false;
        image.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        image.gameObject.SetActive(false);
        return image;
    }

    /// <summary>A new element under <paramref name="parent"/>, placed by anchors, pivot, position and size.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position,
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

    /// <summary>Fills the parent less <paramref name="x"/> units on the sides and <paramref name="y"/> at top and bottom.</summary>
    public static RectTransform Inset(RectTransform parent, string name, float x, float y)
    {
        var rt = parent.AddChild(name);
        rt.FillParent();
        rt.offsetMin = new(x, y);
        rt.offsetMax = new(-x, -y);
        return rt;
    }

    /// <summary>Spans the parent's width at its top (<paramref name="edge"/> 1) or bottom (0) edge, <paramref name="height"/> units tall.</summary>
    public static void Stretch(RectTransform rt, float edge, float height)
    {
        rt.anchorMin = new Vector2(0, edge);
        rt.anchorMax = new Vector2(1, edge);
        rt.pivot = new Vector2(0.5f, edge);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0, height);
    }

    /// <summary>A fixed height for <paramref name="rt"/> in the layout group it sits in.</summary>
    public static LayoutElement Height(RectTransform rt, float height)
    {
        var element = rt.GetComponent<LayoutElement>() ?? rt.gameObject.AddComponent<LayoutElement>();
        element.preferredHeight = height;
        return element;
    }
}
