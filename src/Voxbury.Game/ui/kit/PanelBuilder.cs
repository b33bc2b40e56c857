using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// States a panel's contents from the top down: each call adds one element below the last, in the theme's look, and
/// returns the part the panel keeps to update. Heights come from the elements (a text's wrapped height, a button's
/// theme height), so a panel names what it shows and never places anything by hand. The header goes first, across
/// the card; everything after it sits inside the card's padding.
/// </summary>
public sealed class PanelBuilder
{
    readonly RectTransform card;
    readonly RectTransform stack;
    RectTransform? body;

    internal PanelBuilder(RectTransform card, RectTransform stack)
    {
        this.card = card;
        this.stack = stack;
    }

    /// <summary>The element the next calls add to: the card's body, or the section being built.</summary>
    RectTransform Body => body ??= NewBody();

    /// <summary>The band across the top: a title, an optional line under it, and a close button when <paramref name="onClose"/> is given.</summary>
    public PanelHeader Header(string title, Color4? accent = null, string? subtitle = null, Action? onClose = null, float height = Theme.HeaderHeight)
    {
        var rt = stack.AddChild("header");
        Parts.Height(rt, height);
        var band = rt.gameObject.AddComponent<Image>();
        band.cornerRadius = Theme.CardRadius;
        band.raycastTarget = false;
        var square = rt.AddChild<Image>("headerSquare");
        square.raycastTarget = false;
        Parts.Stretch(square.rectTransform, 0, Theme.CardRadius);
        square.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;

        var right = onClose != null ? Theme.Pad + Theme.CloseSize + Theme.SmallGap : Theme.Pad;
        var titleLabel = Parts.Text(rt, "title", Theme.TitleSize, Theme.White, subtitle != null ? TextAnchor.LowerLeft : TextAnchor.MiddleLeft);
        titleLabel.bold = true;
        titleLabel.overflow = LabelOverflow.Shrink;
        titleLabel.minFontSize = Theme.TitleSize / 2;
        titleLabel.text = title;
        Label? sub = null;
        if (subtitle != null)
        {
            titleLabel.rectTransform.offsetMin = new Vector2(Theme.Pad, height / 2 - Theme.SmallGap);
            titleLabel.rectTransform.offsetMax = new Vector2(-right, -12);
            sub = Parts.Text(rt, "subtitle", Theme.BodySize - 2, Theme.White, TextAnchor.UpperLeft);
            sub.rectTransform.offsetMin = new Vector2(Theme.Pad, 12);
            sub.rectTransform.offsetMax = new Vector2(-right, -(height / 2 + 4));
            sub.text = subtitle;
        }
        else
        {
            titleLabel.rectTransform.offsetMin = new Vector2(Theme.Pad, 0);
            titleLabel.rectTransform.offsetMax = new Vector2(-right, 0);
        }

        Button? closeButton = null;
        Label? cross = null;
        if (onClose != null)
        {
            var close = rt.AddChild<Image>("closeButton");
            close.color = Theme.Veil;
            close.cornerRadius = Theme.CloseSize / 2;
            var closeRect = close.rectTransform;
            closeRect.anchorMin = closeRect.anchorMax = closeRect.pivot = Vector2.One;
            var inset = (height - Theme.CloseSize) / 2;
            closeRect.anchoredPosition = new Vector2(-inset, -inset);
            closeRect.sizeDelta = new Vector2(Theme.CloseSize, Theme.CloseSize);
            closeButton = close.gameObject.AddComponent<Button>();
            closeButton.onClick.Add(onClose);
            cross = Parts.Text(closeRect, "closeLabel", Theme.TitleSize, Theme.White, TextAnchor.MiddleCenter);
            cross.bold = true;
            cross.text = "X";
        }
        var header = new PanelHeader { band = band, title = titleLabel, subtitle = sub, close = closeButton, cross = cross };
        header.Tint(accent ?? Theme.Accent);
        return header;
    }

    /// <summary>A text as tall as it wraps to, or exactly <paramref name="height"/> units (shrinking to fit) when given.</summary>
    public Label Text(string text = "", float size = Theme.BodySize, TextAnchor align = TextAnchor.MiddleCenter, Color4? color = null,
        bool bold = false, float height = -1, string name = "text")
    {
        var label = Body.AddChild<Label>(name);
        label.fontSize = size;
        label.color = color ?? Theme.Body;
        label.alignment = align;
        label.bold = bold;
        label.text = text;
        if (height >= 0)
        {
            label.overflow = LabelOverflow.Shrink;
            label.minFontSize = Theme.MinTextSize;
            Parts.Height(label.rectTransform, height);
        }
        return label;
    }

    /// <summary>A button across the card; with a <paramref name="title"/> the title sits in its upper half and the caption in the lower.</summary>
    public TextButton WideButton(string caption, Action? onTap = null, Color4? color = null, string? title = null, float height = Theme.ButtonHeight,
        string name = "button")
    {
        var rt = Body.AddChild(name);
        Parts.Height(rt, height);
        var button = MakeButton(rt, color ?? Theme.Confirm, caption, onTap);
        if (title != null)
        {
            SplitCaption(button, title);
        }
        return button;
    }

    /// <summary>Elements side by side, equally wide, <paramref name="gap"/> units apart.</summary>
    public RectTransform Row(Action<RowBuilder> build, float height = Theme.ButtonHeight, float gap = Theme.Gap)
    {
        var rt = Body.AddChild("row");
        Parts.Height(rt, height);
        var row = new RowBuilder(rt);
        build(row);
        row.Arrange(gap);
        return rt;
    }

    /// <summary>A name on the left and its value on the right of one line; returns the value's label.</summary>
    public Label StatLine(string name, string value = "", float size = Theme.BodySize)
    {
        var rt = Body.AddChild("stat");
        Parts.Height(rt, size * 1.5f);
        var left = Parts.LineOn(Parts.Inset(rt, "name", 0, 0), size, Theme.Slate, TextAnchor.MiddleLeft, bold: false);
        left.text = name;
        var right = Parts.LineOn(Parts.Inset(rt, "value", 0, 0), size, Theme.Ink, TextAnchor.MiddleRight, bold: true);
        right.text = value;
        return right;
    }

    /// <summary>An icon of the icon sheet, centred, <paramref name="size"/> units tall.</summary>
    public Image Icon(int icon, float size = 96)
    {
        var rt = Body.AddChild("icon");
        Parts.Height(rt, size);
        return Parts.IconOn(rt, icon);
    }

    public ProgressBar ProgressBar(float value = 0, Color4? color = null, float height = Theme.BarHeight)
    {
        var rt = Body.AddChild("bar");
        Parts.Height(rt, height);
        var bar = Kit.ProgressBar.On(rt, color ?? Theme.Confirm, Theme.Track, MathF.Min(Theme.BarRadius, height / 2));
        bar.value = value;
        return bar;
    }

    /// <summary>A light button with a tick box; <paramref name="onChange"/> hears the new state after each tap.</summary>
    public ToggleButton Toggle(string caption, bool isOn = false, Action<bool>? onChange = null, float height = Theme.ButtonHeight)
    {
        var rt = Body.AddChild("toggle");
        Parts.Height(rt, height);
        var look = MakeButton(rt, Theme.Light, caption, null);
        look.caption.bold = false;
        look.caption.alignment = TextAnchor.MiddleLeft;
        var box = Parts.Place(rt, "box", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(Theme.Gap, 0), new(height * 0.5f, height * 0.5f));
        look.caption.rectTransform.offsetMin = new(Theme.Gap * 2 + height * 0.5f, look.caption.rectTransform.offsetMin.Y);
        var toggle = rt.gameObject.AddComponent<ToggleButton>();
        toggle.look = look;
        toggle.box = Parts.IconOn(box, Icons.CheckBoxEmpty);
        toggle.isOn = isOn;
        toggle.onChanged = onChange;
        return toggle;
    }

    /// <summary>A strip of tabs, <paramref name="selected"/> first selected; <paramref name="onSelect"/> hears each change.</summary>
    public TabStrip Tabs(IReadOnlyList<string> captions, Action<int>? onSelect = null, int selected = 0, Color4? accent = null)
    {
        var rt = Body.AddChild("tabs");
        Parts.Height(rt, Theme.TabHeight);
        var strip = rt.gameObject.AddComponent<TabStrip>();
        strip.accent = accent ?? Theme.Accent;
        var row = new RowBuilder(rt);
        for (var i = 0; i < captions.Count; i++)
        {
            var index = i;
            strip.tabs.Add(row.Button(captions[i], () => strip.Tapped(index)));
        }
        row.Arrange(Theme.SmallGap);
        strip.Select(selected);
        strip.onSelect = onSelect;
        return strip;
    }

    /// <summary>A slot in which 3D models are shown, on a light ground; with <paramref name="draggable"/> a drag turns the model.</summary>
    public UIModelHolder ModelSlot(float height = Theme.ModelHeight, bool draggable = false)
    {
        var back = Body.AddChild<Image>("modelBack");
        back.color = Theme.Light;
        back.cornerRadius = Theme.ButtonRadius;
        back.raycastTarget = false;
        Parts.Height(back.rectTransform, height);
        // Models alone below the slot: a drag turns its first child.
        var holder = back.rectTransform.AddChild<UIModelHolder>("modelPos");
        holder.rectTransform.FillParent();
        holder.draggable = draggable;
        holder.viewAngles = new Vector3(25, 0, 0);
        return holder;
    }

    /// <summary>A scrolling list taking all the height the card has left; give it its rows with <see cref="ScrollList.SetSource"/>.</summary>
    public ScrollList List(float rowHeight = Theme.RowHeight)
    {
        var rt = Body.AddChild("list");
        var element = Parts.Height(rt, 0);
        element.flexibleHeight = 1;
        // The body grows with it, so the list reaches down to the card's padding.
        (Body.GetComponent<LayoutElement>() ?? Body.gameObject.AddComponent<LayoutElement>()).flexibleHeight = 1;
        return ScrollList.On(rt, rowHeight);
    }

    /// <summary>Empty room of <paramref name="height"/> units.</summary>
    public void Space(float height) => Parts.Height(Body.AddChild("space"), height);

    /// <summary>Elements that show and hide together; the card closes up around them when they are hidden.</summary>
    public SceneObject Section(Action<PanelBuilder> build)
    {
        var rt = Body.AddChild("section");
        var group = rt.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = Theme.Gap;
        var inner = new PanelBuilder(card, rt) { body = rt };
        build(inner);
        return rt.gameObject;
    }

    /// <summary>An empty element <paramref name="height"/> units tall, for a part the kit has no builder for.</summary>
    public RectTransform Element(string name, float height)
    {
        var rt = Body.AddChild(name);
        Parts.Height(rt, height);
        return rt;
    }

    /// <summary>A kit button filling <paramref name="rt"/>: face, bold caption, the tap handler.</summary>
    internal static TextButton MakeButton(RectTransform rt, Color4 color, string caption, Action? onTap)
    {
        var face = rt.gameObject.AddComponent<Image>();
        face.color = color;
        face.cornerRadius = Theme.ButtonRadius;
        var button = rt.gameObject.AddComponent<Button>();
        if (onTap != null)
        {
            button.onClick.Add(onTap);
        }
        var label = Parts.Caption(rt, "caption", Theme.BodySize, 18);
        label.text = caption;
        var kit = rt.gameObject.AddComponent<TextButton>();
        kit.button = button;
        kit.face = face;
        kit.caption = label;
        kit.SetColor(color);
        kit.Paint();
        return kit;
    }

    /// <summary>Puts a title in the button's upper half and its caption in the lower.</summary>
    internal static void SplitCaption(TextButton button, string title)
    {
        button.caption.fontSize = Theme.BodySize + 4;
        button.caption.alignment = TextAnchor.LowerCenter;
        var top = Parts.Caption(button.face.rectTransform, "title", Theme.SmallSize, 14);
        top.alignment = TextAnchor.UpperCenter;
        top.text = title;
        button.title = top;
        button.Paint();
    }

    RectTransform NewBody()
    {
        var rt = stack.AddChild("body");
        var group = rt.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new Padding(Theme.Pad, Theme.Pad, Theme.Gap, Theme.Pad);
        group.spacing = Theme.Gap;
        return rt;
    }
}
