using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>The three lot panels' templates: a dimmed screen with a white card whose header band carries the lot's name and level.</summary>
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
    const float CloseSize = 90;
    const float TitleSize = 44;
    const float BodySize = 32;
    const float CaptionSize = 26;

    static readonly Color4 Veil = new(1, 1, 1, 0.22f);
    static readonly Color4 Light = new(0.93f, 0.93f, 0.94f, 1);
    static readonly Color4 Danger = new(0.84f, 0.33f, 0.30f, 1);

    public static void RegisterAll()
    {
        Resources.Register(EmptyFocusPath, BuildEmptyFocus);
        Resources.Register(BuildingFocusPath, BuildBuildingFocus);
        Resources.Register(SpecialBuildingFocusPath, BuildSpecialBuildingFocus);
    }

    static SceneObject BuildEmptyFocus()
    {
        var panel = Frame<EmptyFocus>("EmptyFocus");
        var card = panel.card;
        var y = HeaderHeight + Gap;
        panel.buildingStatsText = AddLabel(card, "stats", y, 80, BodySize - 2, TextAnchor.MiddleCenter);
        y += 80 + Gap;
        panel.businessBtnTitle = AddLabel(card, "buyTitle", y, 100, BodySize + 2, TextAnchor.MiddleCenter);
        y += 100 + 16;
        (panel.residentialButton, panel.resPercentText, panel.residentialBtnText) = AddZoneTile(card, 0, y, ZoneColors.Residential);
        (panel.businessButton, panel.busPercentText, panel.businessBtnText) = AddZoneTile(card, 1, y, ZoneColors.Business);
        (panel.serviceButton, panel.servPercentText, panel.serviceBtnText) = AddZoneTile(card, 2, y, ZoneColors.Service);
        y += EmptyFocus.ZoneTileHeight + Gap;
        // Spans the card so its parts are placed from the card's top like the rest.
        var bulk = card.AddChild("bulk");
        bulk.FillParent();
        panel.bulkGroup = bulk.gameObject;
        panel.bulkBtnTitle = AddLabel(bulk, "bulkTitle", y, 100, BodySize + 2, TextAnchor.MiddleCenter);
        y += 100 + 16;
        (panel.bulkButton, panel.bulkBtnText) = AddButton(bulk, "bulkButton", y, ButtonHeight, Pad, Pad, Theme.Confirm);
        panel.withBulkHeight = y + ButtonHeight + Pad;
        panel.withoutBulkHeight = panel.withBulkHeight - (ButtonHeight + 100 + 16 + Gap);
        card.sizeDelta = new Vector2(CardWidth, panel.withBulkHeight);
        return panel.gameObject;
    }

    static SceneObject BuildBuildingFocus()
    {
        var panel = Frame<BuildingFocus>("Building Focus");
        var card = panel.card;
        var y = HeaderHeight + Gap;
        panel.modelPos = AddModelSlot(card, y, draggable: true).transform;
        y += ModelHeight + Gap;
        panel.buildingStatsText = AddLabel(card, "stats", y, 180, BodySize - 2, TextAnchor.MiddleLeft);
        y += 180 + Gap;
        var (hist, histText) = AddButton(card, "historicalButton", y, ButtonHeight, Pad, Pad, Light);
        histText.color = Theme.Body;
        histText.bold = false;
        histText.alignment = TextAnchor.MiddleLeft;
        panel.histBtnTxt = histText;
        panel.historicalButton = hist;
        y += ButtonHeight + Gap;
        var third = (CardWidth - 2 * Pad - 2 * Gap) / 3;
        (panel.bulldozeButton, _) = AddButton(card, "bulldozeButton", y, ButtonHeight, Pad, CardWidth - Pad - third, Danger, "Bulldoze");
        var (share, _) = AddButton(card, "shareButton", y, ButtonHeight, Pad + third + Gap, Pad + third + Gap, ZoneColors.Business, "Share");
        panel.shareButton = share;
        panel.shareButtonGO = share.gameObject;
        var (bux, buxTitle) = AddButton(card, "buxUpgradeButton", y, ButtonHeight, CardWidth - Pad - third, Pad, Theme.Confirm, "Upgrade");
        // The title sits in the upper half of the button, the price in the lower.
        buxTitle.fontSize = CaptionSize;
        buxTitle.alignment = TextAnchor.UpperCenter;
        panel.buxUpgradeButton = bux;
        panel.buxUpgradePrice = Parts.Text(bux.GetComponent<RectTransform>()!, "buxUpgradePrice", BodySize + 4, Theme.White, TextAnchor.LowerCenter);
        panel.buxUpgradePrice.bold = true;
        card.sizeDelta = new Vector2(CardWidth, y + ButtonHeight + Pad);
        return panel.gameObject;
    }

    static SceneObject BuildSpecialBuildingFocus()
    {
        var panel = Frame<SpecialBuildingFocus>("Special Building Focus");
        var y = HeaderHeight + Gap;
        panel.modelPos = AddModelSlot(panel.card, y, draggable: false).transform;
        y += ModelHeight + Gap;
        panel.buildingStatsText = AddLabel(panel.card, "stats", y, 220, BodySize - 2, TextAnchor.MiddleLeft);
        panel.card.sizeDelta = new Vector2(CardWidth, y + 220 + Pad);
        return panel.gameObject;
    }

    /// <summary>
    /// The parts every lot panel has: backdrop, card with shadow, tinted header with name, level and a close button;
    /// returns the panel on the root, given them.
    /// </summary>
    static T Frame<T>(string name) where T : LotPanel, new()
    {
        var root = new SceneObject(name) { layer = Layers.UI }.AddComponent<RectTransform>();
        root.FillParent();

        Parts.Backdrop(root, "backdrop");

        // The scale that fits the card to the screen sits on a parent of its own, so it never fights the card's opening animation.
        var fit = root.AddChild("fit");
        fit.FillParent();
        // Each panel gives the card its height once its parts are placed.
        var card = fit.AddChild("card");
        card.sizeDelta = new Vector2(CardWidth, 0);
        Animations.Attach(card.gameObject, Animations.Appear);

        Parts.PanelCard(card, "face");
        var (header, _) = Parts.HeaderBand(card, "header", "headerSquare", HeaderHeight);

        var nameLabel = Parts.Text(header.rectTransform, "buildingNameText", TitleSize, Theme.White, TextAnchor.LowerLeft);
        nameLabel.bold = true;
        nameLabel.rectTransform.offsetMin = new Vector2(Pad, HeaderHeight / 2 - 8);
        nameLabel.rectTransform.offsetMax = new Vector2(-(Pad + CloseSize + 8), -12);
        var levelLabel = Parts.Text(header.rectTransform, "buildingLevelText", BodySize - 2, Theme.White with { a = 0.85f }, TextAnchor.UpperLeft);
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
        var cross = Parts.Text(closeRect, "closeLabel", TitleSize, Theme.White, TextAnchor.MiddleCenter);
        cross.bold = true;
        cross.text = "X";

        var panel = root.gameObject.AddComponent<T>();
        panel.card = card;
        panel.header = header;
        panel.buildingNameText = nameLabel;
        panel.buildingLevelText = levelLabel;
        panel.closeButton = closeButton;
        return panel;
    }

    /// <summary>A tile in the zone colour: the zone's share of the city on it, its demand on a white strip at its foot.</summary>
    static (Button button, Label share, Label demand) AddZoneTile(RectTransform card, int column, float fromTop, Color4 color)
    {
        var width = (CardWidth - 2 * Pad - 2 * (Gap - 6)) / 3;
        var tile = card.AddChild<Image>("zone" + column);
        tile.color = color;
        tile.cornerRadius = Theme.ButtonRadius;
        var rt = tile.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(Pad + column * (width + Gap - 6), -fromTop);
        rt.sizeDelta = new Vector2(width, EmptyFocus.ZoneTileHeight);
        var button = tile.gameObject.AddComponent<Button>();
        var share = Parts.Text(rt, "percentText", BodySize - 2, Theme.White, TextAnchor.MiddleCenter);
        share.rectTransform.offsetMin = new Vector2(8, 96);
        share.rectTransform.offsetMax = new Vector2(-8, -8);
        share.overflow = LabelOverflow.Shrink;
        var strip = rt.AddChild<Image>("demandStrip");
        strip.color = Theme.White;
        strip.cornerRadius = Theme.ButtonRadius - 8;
        strip.raycastTarget = false;
        strip.rectTransform.anchorMin = Vector2.Zero;
        strip.rectTransform.anchorMax = new Vector2(1, 0);
        strip.rectTransform.pivot = new Vector2(0.5f, 0);
        strip.rectTransform.anchoredPosition = new Vector2(0, 12);
        strip.rectTransform.sizeDelta = new Vector2(-24, 76);
        var demand = Parts.Text(strip.rectTransform, "btnText", CaptionSize, Theme.Body, TextAnchor.MiddleCenter);
        demand.overflow = LabelOverflow.Shrink;
        demand.rectTransform.offsetMin = new Vector2(6, 4);
        demand.rectTransform.offsetMax = new Vector2(-6, -4);
        return (button, share, demand);
    }

    /// <summary>A rounded button across the card, <paramref name="left"/> and <paramref name="right"/> units in from its sides.</summary>
    static (Button button, Label caption) AddButton(RectTransform parent, string name, float fromTop, float height, float left, float right,
        Color4 color, string caption = "")
    {
        var (image, button, label) = Parts.RoundButton(parent, name, color, "caption", BodySize, 18);
        PlaceTop(image.rectTransform, fromTop, height, left, right);
        label.text = caption;
        return (button, label);
    }

    static UIModelHolder AddModelSlot(RectTransform card, float fromTop, bool draggable)
    {
        var back = card.AddChild<Image>("modelBack");
        back.color = Light;
        back.cornerRadius = Theme.ButtonRadius;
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
        label.color = Theme.Body;
        label.alignment = alignment;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = 16;
        PlaceTop(label.rectTransform, fromTop, height, Pad);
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
}
