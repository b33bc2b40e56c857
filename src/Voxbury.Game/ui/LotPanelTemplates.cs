using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>
/// The three lot panels' templates: a dimmed screen with a white card whose header band carries the lot's name and
/// level. Also what the panels share at run time: closing by the panel contract and keeping the card on screen.
/// </summary>
public static class LotPanelTemplates
{
    public const string EmptyFocusPath = "Prefabs/EmptyFocus";
    public const string BuildingFocusPath = "Prefabs/Building Focus";
    public const string SpecialBuildingFocusPath = "Prefabs/Special Building Focus";

    // Canvas units.
    internal const float CardWidth = 720;
    internal const float Pad = 36;
    internal const float Gap = 24;
    internal const float HeaderHeight = 150;
    internal const float ButtonHeight = 110;
    internal const float ModelHeight = 400;
    const float ScreenMargin = 32;
    const float CardRadius = 32;
    const float ButtonRadius = 24;
    const float CloseSize = 90;
    const float TitleSize = 44;
    const float BodySize = 32;
    const float CaptionSize = 26;

    /// <summary>Drawing order of a panel that finds no canvas above it: over the world and the HUD, under dialogs.</summary>
    const int OwnCanvasOrder = 900;

    static readonly Color4 Dim = new(0, 0, 0, 0.55f);
    static readonly Color4 CardColor = new(1, 1, 1, 1);
    static readonly Color4 Shadow = new(0, 0, 0, 0.22f);
    static readonly Color4 Body = new(0.2f, 0.2f, 0.2f, 1);
    static readonly Color4 White = new(1, 1, 1, 1);
    static readonly Color4 Veil = new(1, 1, 1, 0.22f);
    static readonly Color4 Light = new(0.93f, 0.93f, 0.94f, 1);
    static readonly Color4 Confirm = new(0.30f, 0.72f, 0.35f, 1);
    static readonly Color4 Danger = new(0.84f, 0.33f, 0.30f, 1);

    public static void RegisterAll()
    {
        Resources.Register(EmptyFocusPath, BuildEmptyFocus);
        Resources.Register(BuildingFocusPath, BuildBuildingFocus);
        Resources.Register(SpecialBuildingFocusPath, BuildSpecialBuildingFocus);
    }

    /// <summary>The panel contract: no panel showing, the HUD's buttons back, the panel gone at the end of the frame.</summary>
    internal static void Close(SceneObject panel)
    {
        if (Hud.instance is { } hud)
        {
            if (hud.showingMenu == panel)
            {
                hud.showingMenu = null;
            }
            hud.HideButtons(false);
        }
        SceneObject.Destroy(panel);
    }

    /// <summary>The back key closes a lot panel, but not while a dialog (the bulldoze question) is waiting for its answer.</summary>
    internal static bool BackPressed() => Input.backKeyDown && !NavController.IsShowingDialog();

    /// <summary>Outside the HUD's canvas (tools, a HUD still being built) the panel brings its own, so it is still drawn and tapped.</summary>
    internal static void EnsureCanvas(SceneObject panel)
    {
        if (panel.GetComponent<RectTransform>()?.parentRect == null && panel.GetComponent<Canvas>() == null)
        {
            panel.AddComponent<Canvas>().sortingOrder = OwnCanvasOrder;
        }
    }

    /// <summary>Colours the header band, the square piece under its lower corners included.</summary>
    internal static void TintHeader(Image header, Color4 color)
    {
        foreach (var part in header.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            part.color = color;
        }
    }

    /// <summary>Shrinks the card evenly when the screen is too short for it (a landscape window), and back when it grows.</summary>
    internal static void FitCard(RectTransform card)
    {
        if (card.parentRect is not { } fit)
        {
            return;
        }
        var room = fit.rect.height;
        var scale = room <= 0 ? 1 : MathF.Min(1, room / (card.sizeDelta.Y + 2 * ScreenMargin));
        if (fit.transform.localScale.X != scale)
        {
            fit.transform.localScale = new Vector3(scale, scale, 1);
        }
    }

    static SceneObject BuildEmptyFocus()
    {
        var f = Frame("EmptyFocus");
        var panel = f.root.gameObject.AddComponent<EmptyFocus>();
        var y = HeaderHeight + Gap;
        panel.buildingStatsText = AddLabel(f.card, "stats", y, 80, BodySize - 2, TextAnchor.MiddleCenter);
        y += 80 + Gap;
        panel.businessBtnTitle = AddLabel(f.card, "buyTitle", y, 100, BodySize + 2, TextAnchor.MiddleCenter);
        y += 100 + 16;
        (panel.residentialButton, panel.resPercentText, panel.residentialBtnText) = AddZoneTile(f.card, 0, y, ZoneColors.Residential);
        (panel.businessButton, panel.busPercentText, panel.businessBtnText) = AddZoneTile(f.card, 1, y, ZoneColors.Business);
        (panel.serviceButton, panel.servPercentText, panel.serviceBtnText) = AddZoneTile(f.card, 2, y, ZoneColors.Service);
        y += EmptyFocus.ZoneTileHeight + Gap;
        // Spans the card so its parts are placed from the card's top like the rest.
        var bulk = f.card.AddChild("bulk");
        bulk.FillParent();
        panel.bulkGroup = bulk.gameObject;
        panel.bulkBtnTitle = AddLabel(bulk, "bulkTitle", y, 100, BodySize + 2, TextAnchor.MiddleCenter);
        y += 100 + 16;
        (panel.bulkButton, panel.bulkBtnText) = AddButton(bulk, "bulkButton", y, ButtonHeight, Pad, Pad, Confirm);
        panel.withBulkHeight = y + ButtonHeight + Pad;
        panel.withoutBulkHeight = panel.withBulkHeight - (ButtonHeight + 100 + 16 + Gap);
        f.card.sizeDelta = new Vector2(CardWidth, panel.withBulkHeight);
        panel.card = f.card;
        panel.header = f.header;
        panel.buildingNameText = f.name;
        panel.buildingLevelText = f.level;
        panel.closeButton = f.close;
        return f.root.gameObject;
    }

    static SceneObject BuildBuildingFocus()
    {
        var f = Frame("Building Focus");
        var panel = f.root.gameObject.AddComponent<BuildingFocus>();
        var y = HeaderHeight + Gap;
        panel.modelPos = AddModelSlot(f.card, y, draggable: true).transform;
        y += ModelHeight + Gap;
        panel.buildingStatsText = AddLabel(f.card, "stats", y, 180, BodySize - 2, TextAnchor.MiddleLeft);
        y += 180 + Gap;
        var (hist, histText) = AddButton(f.card, "historicalButton", y, ButtonHeight, Pad, Pad, Light);
        histText.color = Body;
        histText.bold = false;
        histText.alignment = TextAnchor.MiddleLeft;
        panel.histBtnTxt = histText;
        panel.historicalButton = hist;
        y += ButtonHeight + Gap;
        var third = (CardWidth - 2 * Pad - 2 * Gap) / 3;
        (panel.bulldozeButton, _) = AddButton(f.card, "bulldozeButton", y, ButtonHeight, Pad, CardWidth - Pad - third, Danger, "Bulldoze");
        var (share, _) = AddButton(f.card, "shareButton", y, ButtonHeight, Pad + third + Gap, Pad + third + Gap, ZoneColors.Business, "Share");
        panel.shareButton = share;
        panel.shareButtonGO = share.gameObject;
        var (bux, buxTitle) = AddButton(f.card, "buxUpgradeButton", y, ButtonHeight, CardWidth - Pad - third, Pad, Confirm, "Upgrade");
        // The title sits in the upper half of the button, the price in the lower.
        buxTitle.fontSize = CaptionSize;
        buxTitle.alignment = TextAnchor.UpperCenter;
        panel.buxUpgradeButton = bux;
        panel.buxUpgradePrice = AddText(bux.GetComponent<RectTransform>()!, "buxUpgradePrice", BodySize + 4, White, TextAnchor.LowerCenter);
        panel.buxUpgradePrice.bold = true;
        f.card.sizeDelta = new Vector2(CardWidth, y + ButtonHeight + Pad);
        panel.card = f.card;
        panel.header = f.header;
        panel.buildingNameText = f.name;
        panel.buildingLevelText = f.level;
        panel.closeButton = f.close;
        return f.root.gameObject;
    }

    static SceneObject BuildSpecialBuildingFocus()
    {
        var f = Frame("Special Building Focus");
        var panel = f.root.gameObject.AddComponent<SpecialBuildingFocus>();
        var y = HeaderHeight + Gap;
        panel.modelPos = AddModelSlot(f.card, y, draggable: false).transform;
        y += ModelHeight + Gap;
        panel.buildingStatsText = AddLabel(f.card, "stats", y, 220, BodySize - 2, TextAnchor.MiddleLeft);
        f.card.sizeDelta = new Vector2(CardWidth, y + 220 + Pad);
        panel.card = f.card;
        panel.header = f.header;
        panel.buildingNameText = f.name;
        panel.buildingLevelText = f.level;
        panel.closeButton = f.close;
        return f.root.gameObject;
    }

    /// <summary>The parts every lot panel has: backdrop, card with shadow, tinted header with name, level and a close button.</summary>
    static FrameParts Frame(string name)
    {
        var root = new SceneObject(name) { layer = Layers.UI }.AddComponent<RectTransform>();
        root.FillParent();

        // Takes every press that misses the card, so nothing behind the panel reacts.
        var backdrop = root.AddChild<Image>("backdrop");
        backdrop.color = Dim;
        backdrop.rectTransform.FillParent();
        backdrop.gameObject.AddComponent<UIAnimator>().playOnAwake = UIAnimState.DialogBGFadeIn;

        // The scale that fits the card to the screen sits on a parent of its own, so it never fights the card's opening animation.
        var fit = root.AddChild("fit");
        fit.FillParent();
        // Each panel gives the card its height once its parts are placed.
        var card = fit.AddChild("card");
        card.sizeDelta = new Vector2(CardWidth, 0);
        card.gameObject.AddComponent<UIAnimator>().playOnAwake = UIAnimState.Appear;

        var shadow = card.AddChild<Image>("shadow");
        shadow.color = Shadow;
        shadow.cornerRadius = CardRadius + 8;
        shadow.raycastTarget = false;
        shadow.rectTransform.FillParent();
        shadow.rectTransform.offsetMin = new Vector2(-8, -16);
        shadow.rectTransform.offsetMax = new Vector2(8, 0);

        var face = card.AddChild<Image>("face");
        face.color = CardColor;
        face.cornerRadius = CardRadius;
        face.rectTransform.FillParent();

        var header = card.AddChild<Image>("header");
        header.cornerRadius = CardRadius;
        header.raycastTarget = false;
        PlaceTop(header.rectTransform, 0, HeaderHeight, 0);
        // The band's lower corners stay square where it meets the card's white.
        var square = header.rectTransform.AddChild<Image>("headerSquare");
        square.raycastTarget = false;
        square.rectTransform.anchorMin = Vector2.Zero;
        square.rectTransform.anchorMax = new Vector2(1, 0);
        square.rectTransform.pivot = new Vector2(0.5f, 0);
        square.rectTransform.anchoredPosition = Vector2.Zero;
        square.rectTransform.sizeDelta = new Vector2(0, CardRadius);

        var nameLabel = AddText(header.rectTransform, "buildingNameText", TitleSize, White, TextAnchor.LowerLeft);
        nameLabel.bold = true;
        nameLabel.rectTransform.offsetMin = new Vector2(Pad, HeaderHeight / 2 - 8);
        nameLabel.rectTransform.offsetMax = new Vector2(-(Pad + CloseSize + 8), -12);
        var levelLabel = AddText(header.rectTransform, "buildingLevelText", BodySize - 2, White with { a = 0.85f }, TextAnchor.UpperLeft);
        levelLabel.rectTransform.offsetMin = new Vector2(Pad, 12);
        levelLabel.rectTransform.offsetMax = new Vector2(-(Pad + CloseSize + 8), -(HeaderHeight / 2 + 4));

        var close = card.AddChild<Image>("closeButton");
        close.color = Veil;
        close.cornerRadius = CloseSize / 2;
        var closeRect = close.rectTransform;
        closeRect.anchorMin = closeRect.anchorMax = closeRect.pivot = Vector2.One;
        closeRect.anchoredPosition = new Vector2(-(HeaderHeight - CloseSize) / 2, -(HeaderHeight - CloseSize) / 2);
        closeRect.sizeDelta = new Vector2(CloseSize, CloseSize);
        var closeButton = close.gameObject.AddComponent<Button>();
        var cross = AddText(closeRect, "closeLabel", TitleSize, White, TextAnchor.MiddleCenter);
        cross.bold = true;
        cross.text = "X";

        return new FrameParts(root, card, header, nameLabel, levelLabel, closeButton);
    }

    /// <summary>A tile in the zone colour: the zone's share of the city on it, its demand on a white strip at its foot.</summary>
    static (Button button, Label share, Label demand) AddZoneTile(RectTransform card, int column, float fromTop, Color4 color)
    {
        var width = (CardWidth - 2 * Pad - 2 * (Gap - 6)) / 3;
        var tile = card.AddChild<Image>("zone" + column);
        tile.color = color;
        tile.cornerRadius = ButtonRadius;
        var rt = tile.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(Pad + column * (width + Gap - 6), -fromTop);
        rt.sizeDelta = new Vector2(width, EmptyFocus.ZoneTileHeight);
        var button = tile.gameObject.AddComponent<Button>();
        var share = AddText(rt, "percentText", BodySize - 2, White, TextAnchor.MiddleCenter);
        share.rectTransform.offsetMin = new Vector2(8, 96);
        share.rectTransform.offsetMax = new Vector2(-8, -8);
        share.overflow = LabelOverflow.Shrink;
        var strip = rt.AddChild<Image>("demandStrip");
        strip.color = White;
        strip.cornerRadius = ButtonRadius - 8;
        strip.raycastTarget = false;
        strip.rectTransform.anchorMin = Vector2.Zero;
        strip.rectTransform.anchorMax = new Vector2(1, 0);
        strip.rectTransform.pivot = new Vector2(0.5f, 0);
        strip.rectTransform.anchoredPosition = new Vector2(0, 12);
        strip.rectTransform.sizeDelta = new Vector2(-24, 76);
        var demand = AddText(strip.rectTransform, "btnText", CaptionSize, Body, TextAnchor.MiddleCenter);
        demand.overflow = LabelOverflow.Shrink;
        demand.rectTransform.offsetMin = new Vector2(6, 4);
        demand.rectTransform.offsetMax = new Vector2(-6, -4);
        return (button, share, demand);
    }

    /// <summary>A rounded button across the card, <paramref name="left"/> and <paramref name="right"/> units in from its sides.</summary>
    static (Button button, Label caption) AddButton(RectTransform parent, string name, float fromTop, float height, float left, float right,
        Color4 color, string caption = "")
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = ButtonRadius;
        PlaceTop(image.rectTransform, fromTop, height, left, right);
        var button = image.gameObject.AddComponent<Button>();
        var label = AddText(image.rectTransform, "caption", BodySize, White, TextAnchor.MiddleCenter);
        label.bold = true;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = 18;
        label.text = caption;
        return (button, label);
    }

    static UIModelHolder AddModelSlot(RectTransform card, float fromTop, bool draggable)
    {
        var back = card.AddChild<Image>("modelBack");
        back.color = Light;
        back.cornerRadius = ButtonRadius;
        back.raycastTarget = false;
        PlaceTop(back.rectTransform, fromTop, ModelHeight, Pad);
        // Models alone below the slot: a drag turns its first child.
        var holder = card.AddChild<UIModelHolder>("modelPos");
        holder.draggable = draggable;
        holder.viewAngles = new Vector3(25, 0, 0);
        PlaceTop(holder.rectTransform, fromTop, ModelHeight, Pad);
        return holder;
    }

    static Label AddLabel(RectTransform parent, string name, float fromTop, float height, float size, TextAnchor alignment)
    {
        var label = parent.AddChild<Label>(name);
        label.fontSize = size;
        label.color = Body;
        label.alignment = alignment;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = 16;
        PlaceTop(label.rectTransform, fromTop, height, Pad);
        return label;
    }

    /// <summary>A label over the whole of its parent.</summary>
    static Label AddText(RectTransform parent, string name, float size, Color4 color, TextAnchor alignment)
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

    /// <summary>Across the parent below its top edge, inside the given side margins.</summary>
    static void PlaceTop(RectTransform rt, float fromTop, float height, float left, float? right = null)
    {
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(left, -fromTop);
        rt.sizeDelta = new Vector2(-(left + (right ?? left)), height);
    }

    readonly record struct FrameParts(RectTransform root, RectTransform card, Image header, Label name, Label level, Button close);
}
