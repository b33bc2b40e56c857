using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>
/// Lays out the heads-up display on the HUD's canvas (800 units wide): a card along the top with the city name,
/// coins, earning rate, bux and pig; the population bar with the level button; the key counter and the double-time
/// clock; and the bottom row of rounded buttons around the big green build button.
/// </summary>
internal static class HudTemplate
{
    // Canvas units.
    const float Margin = 16;
    const float TopCardHeight = 196;
    const float PopRowTop = 228;
    const float PopRowHeight = 88;
    const float LevelButtonSize = 112;
    const float CounterRowTop = 332;
    const float PillHeight = 64;
    const float SideButtonSize = 124;
    const float SideButtonBottom = 16;
    const float BuildWidth = 248;

    // The build button's rectangle runs from the screen's bottom edge: it is the height of the whole button strip.
    const float BuildStripHeight = 176;

    const float ButtonRadius = 30;
    const float LipDrop = 8;

    static readonly Color4 Ink = Rgb(0x1F2D3D);
    static readonly Color4 Slate = Rgb(0x6B7C93);
    static readonly Color4 White = Rgb(0xFFFFFF);
    static readonly Color4 Shadow = new(0, 0, 0, 0.16f);
    static readonly Color4 Lip = new(0, 0, 0, 0.22f);
    static readonly Color4 Track = Rgb(0xE3E8EF);
    static readonly Color4 PillGrey = Rgb(0xEEF2F7);
    static readonly Color4 BuildGreen = Rgb(0x43A047);
    static readonly Color4 BuildLip = Rgb(0x2E7D32);
    static readonly Color4 BoostGreen = Rgb(0x4CAF50);
    static readonly Color4 MissionOrange = Rgb(0xFB8C00);
    static readonly Color4 MenuGrey = Rgb(0x78909C);
    static readonly Color4 Gold = Rgb(0xFFB300);
    static readonly Color4 PigPink = Rgb(0xFFD6E0);
    static readonly Color4 PigFace = Rgb(0xF48FB1);
    static readonly Color4 PigInk = Rgb(0xAD3F67);
    static readonly Color4 KeyInk = Rgb(0x8A6A00);
    static readonly Color4 TutorialYellow = Rgb(0xF9A825);
    static readonly Color4 FloatGold = Rgb(0xFFE14D);

    /// <summary>Builds the display's tree under <paramref name="hud"/>'s object, whose canvas already exists, and fills in its references.</summary>
    public static void Build(Hud hud)
    {
        var root = hud.GetComponent<Canvas>()!.rectTransform;
        BuildTopCard(hud, root);
        BuildPopulationRow(hud, root);
        BuildCounters(hud, root);
        BuildButtonRow(hud, root);
        BuildOverlays(hud, root);
    }

    static void BuildTopCard(Hud hud, RectTransform root)
    {
        var card = Parts.Place(root, "topBar", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -Margin), new(-2 * Margin, TopCardHeight));
        Card(card, White, 32);

        hud.cnameText = Text(TopLeft(card, "cnameText", new(24, -16), new(440, 36)), 28, Slate, TextAnchor.MiddleLeft, bold: true);
        hud.coinText = Text(TopLeft(card, "coinText", new(24, -52), new(500, 72)), 60, Ink, TextAnchor.MiddleLeft, bold: true);
        hud.earnText = Text(TopLeft(card, "earnText", new(24, -128), new(500, 44)), 32, Ink, TextAnchor.MiddleLeft, bold: false);

        var bux = Parts.Place(card, "buxButton", new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(200, PillHeight));
        var buxPill = Parts.Fill(bux, "buxPill", PillGrey, PillHeight / 2);
        hud.buxButton = ButtonOn(bux, buxPill);
        hud.buxText = Text(Inset(bux, "buxText", 16, 0), 32, Ink, TextAnchor.MiddleCenter, bold: true);

        var pig = Parts.Place(card, "pigButton", new(1, 1), new(1, 1), new(1, 1), new(-20, -100), new(200, PillHeight));
        var pigBG = Parts.Fill(pig, "pigCountBG", PigPink, PillHeight / 2);
        hud.pigCountBG = pigBG.gameObject;
        hud.pigButton = ButtonOn(pig, pigBG);
        PigFaceOn(pig);
        var pigText = Parts.Place(pig, "pigCountText", new(0, 0), new(1, 1), new(0, 0.5f), new(64, 0), new(-80, 0));
        hud.pigCountText = Text(pigText, 30, PigInk, TextAnchor.MiddleCenter, bold: true);

        var fps = Parts.Place(card, "fpsText", new(1, 0), new(1, 0), new(1, 0), new(-20, 8), new(160, 26));
        hud.fpsText = Text(fps, 20, Slate with { a = 0.6f }, TextAnchor.LowerRight, bold: false);
    }

    static void BuildPopulationRow(Hud hud, RectTransform root)
    {
        var row = Parts.Place(root, "popBar", new(0, 1), new(1, 1), new(0.5f, 1), new(-(LevelButtonSize + 8) / 2, -PopRowTop),
            new(-(2 * Margin + LevelButtonSize + 8), PopRowHeight));
        Card(row, White, PopRowHeight / 2);
        hud.popText = Text(Parts.Place(row, "popText", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(24, 0), new(208, 60)),
            34, Ink, TextAnchor.MiddleLeft, bold: true);

        var track = Parts.Place(row, "lvlBarBG", new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(244, 0), new(-272, 32));
        Parts.Fill(track, "track", Track, 16);
        hud.lvlBarFill = BarFill(track, "lvlBarFill", ZoneColors.Residential, 16);

        var level = Parts.Place(root, "levelButton", new(1, 1), new(1, 1), new(0.5f, 0.5f),
            new(-Margin - LevelButtonSize / 2, -PopRowTop - PopRowHeight / 2), new(LevelButtonSize, LevelButtonSize));
        var face = LippedFace(level, ZoneColors.Business, LevelButtonSize / 2);
        hud.levelButton = ButtonOn(level, face);
        Text(Parts.Place(level, "cityCaption", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -14), new(0, 24)), 20, White with { a = 0.85f },
            TextAnchor.MiddleCenter, bold: true).text = "CITY";
        hud.lvlText = Text(Parts.Place(level, "lvlText", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, -10), new(-16, -40)),
            46, White, TextAnchor.MiddleCenter, bold: true);
        hud.competedLevelButtonImage = Holder(level, "completedLevelPicture", Gold);
    }

    static void BuildCounters(Hud hud, RectTransform root)
    {
        var keys = Parts.Place(root, "keyButton", new(0, 1), new(0, 1), new(0.5f, 0.5f), new(Margin + 90, -CounterRowTop - PillHeight / 2),
            new(180, PillHeight));
        hud.keyButton = ButtonOn(keys, Card(keys, White, PillHeight / 2));
        var icon = Parts.Place(keys, "keyIcon", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(14, 0), new(44, 44)).gameObject.AddComponent<Image>();
        icon.icon = IconSheet.Key;
        icon.raycastTarget = false;
        var keyText = Parts.Place(keys, "keyText", new(0, 0), new(1, 1), new(0, 0.5f), new(62, 0), new(-76, 0));
        hud.keyText = Text(keyText, 32, KeyInk, TextAnchor.MiddleCenter, bold: true);

        var clock = Parts.Place(root, "boostTime", new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(40, -CounterRowTop - PillHeight / 2),
            new(260, PillHeight));
        var bg = Parts.Place(clock, "boostTimeBG", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Card(bg, BoostGreen, PillHeight / 2);
        Text(Parts.Place(bg, "caption", new(0, 0), new(0, 1), new(0, 0.5f), new(18, 0), new(124, 0)), 22, White, TextAnchor.MiddleLeft, bold: true)
            .text = "Double Time";
        hud.boostTimeBG = bg.gameObject;
        hud.boostTimeText = Text(Parts.Place(clock, "boostTimeText", new(0, 0), new(1, 1), new(0, 0.5f), new(146, 0), new(-160, 0)),
            30, White, TextAnchor.MiddleCenter, bold: true);
        hud.boostTimeBG.SetActive(false);
        hud.boostTimeText.gameObject.SetActive(false);
    }

    static void BuildButtonRow(Hud hud, RectTransform root)
    {
        // Centres of the side buttons from the screen's centre line, 8 units apart and from the build button.
        const float inner = BuildWidth / 2 + 8 + SideButtonSize / 2;
        const float outer = inner + SideButtonSize + 8;
        hud.upgradesButton = SideButton(root, "upgradesButton", -outer, ZoneColors.Business, "Upgrades", ArrowGlyph);
        hud.boostsButton = SideButton(root, "boostsButton", -inner, BoostGreen, "Boosts", face => Glyph(face, ">>"));
        hud.missionButton = SideButton(root, "missionButton", inner, MissionOrange, "Missions", MissionGlyph);
        hud.menuButton = SideButton(root, "menuButton", outer, MenuGrey, "Menu", MenuGlyph);
        hud.completedMissionButtonImage = Holder(hud.missionButton.GetComponent<RectTransform>()!, "completedMissionPicture", Gold);
        BuildBuildButton(hud, root);

        var tutorial = Parts.Place(root, "tutorialButton", new(0, 0), new(0, 0), new(0.5f, 0.5f), new(Margin + 48, BuildStripHeight + 72),
            new(96, 96));
        var face = LippedFace(tutorial, TutorialYellow, 48);
        hud.tutorialButton = ButtonOn(tutorial, face);
        Text(Inset(face.rectTransform, "glyph", 0, 0), 56, White, TextAnchor.MiddleCenter, bold: true).text = "?";
        hud.tutorialButton.onClick.Add(hud.HandleTutorialButton);

        hud.levelButton.onClick.Add(hud.LevelButtonTapped);
        hud.keyButton.onClick.Add(hud.KeysButtonTapped);
        hud.upgradesButton.onClick.Add(hud.UpgradesButtonTapped);
        hud.boostsButton.onClick.Add(hud.BoostsButtonTapped);
        hud.missionButton.onClick.Add(hud.MissionsButtonTapped);
        hud.menuButton.onClick.Add(hud.MenuButtonTapped);
    }

    static void BuildBuildButton(Hud hud, RectTransform root)
    {
        var strip = Parts.Place(root, "buildButton", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, BuildStripHeight / 2),
            new(BuildWidth, BuildStripHeight));
        // The whole strip takes the press, not only the green face: the band under it belongs to the buttons anyway.
        var hit = strip.gameObject.AddComponent<Image>();
        hit.color = new(0, 0, 0, 0);
        var lip = Parts.Fill(strip, "lip", BuildLip, 36);
        lip.rectTransform.offsetMin = new(0, SideButtonBottom);
        lip.rectTransform.offsetMax = new(0, -LipDrop - 18);
        var face = Parts.Fill(strip, "face", BuildGreen, 36);
        face.raycastTarget = true;
        face.rectTransform.offsetMin = new(0, SideButtonBottom + LipDrop);
        face.rectTransform.offsetMax = new(0, -8);
        // The counter sits on a white plate so both its texts read well, the red "Buy Land!" included.
        var plate = Parts.Fill(face.rectTransform, "counterPlate", White, 24);
        plate.rectTransform.offsetMin = new(14, 14);
        plate.rectTransform.offsetMax = new(-14, -14);
        // First label below the button: the press handling takes it as the caption it dims.
        hud.buildText = Text(Inset(plate.rectTransform, "buildText", 12, 6), 44, Ink, TextAnchor.MiddleCenter, bold: true);
        hud.buildButton = ButtonOn(strip, face);
        strip.gameObject.AddComponent<BuildButton>();

        var bar = Parts.Place(root, "autoBarBG", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, BuildStripHeight + 4), new(BuildWidth - 48, 14));
        Parts.Fill(bar, "track", new(0, 0, 0, 0.25f), 7);
        hud.autoBarFill = BarFill(bar, "autoBarFill", Rgb(0xA5D6A7), 7);
        hud.autoBarBGGO = bar.gameObject;
        hud.autoBarBGGO.SetActive(false);
    }

    static void BuildOverlays(Hud hud, RectTransform root)
    {
        var floatRT = Parts.Place(root, "floatText", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(480, 64));
        hud.floatText = Text(floatRT, 44, FloatGold, TextAnchor.MiddleCenter, bold: true);
        hud.floatText.gameObject.SetActive(false);

        var blackout = root.AddChild<Image>("blackout");
        blackout.color = new(0, 0, 0, 1);
        blackout.rectTransform.FillParent();
        hud.blackout = blackout.gameObject;
        hud.blackout.SetActive(false);
    }

    static Button SideButton(RectTransform root, string name, float x, Color4 color, string caption, Action<RectTransform> glyph)
    {
        var rt = Parts.Place(root, name, new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(x, SideButtonBottom + SideButtonSize / 2),
            new(SideButtonSize, SideButtonSize));
        var face = LippedFace(rt, color, ButtonRadius);
        glyph(face.rectTransform);
        var label = Parts.Place(face.rectTransform, "caption", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-12, 28));
        Text(label, 22, White, TextAnchor.MiddleCenter, bold: true).text = caption;
        return ButtonOn(rt, face);
    }

    /// <summary>A face in <paramref name="color"/> over a darker lip, the chunky look of the game's buttons; returns the face.</summary>
    static Image LippedFace(RectTransform button, Color4 color, float radius)
    {
        var lip = Parts.Fill(button, "lip", Lip, radius);
        lip.rectTransform.offsetMin = new(0, -LipDrop);
        lip.rectTransform.offsetMax = new(0, -LipDrop);
        var face = Parts.Fill(button, "face", color, radius);
        face.raycastTarget = true;
        return face;
    }

    static Button ButtonOn(RectTransform rt, Image face)
    {
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>A card: a soft shadow below, then the card itself, both filling <paramref name="rt"/>; returns the card.</summary>
    static Image Card(RectTransform rt, Color4 color, float radius) =>
        Parts.ShadowedCard(rt, "card", color, radius, Shadow, new(-4, -8), new(4, -2));

    /// <summary>A bar's fill, empty: its upper anchor's x is the share shown.</summary>
    static RectTransform BarFill(RectTransform track, string name, Color4 color, float radius)
    {
        var rt = Parts.Fill(track, name, color, radius).rectTransform;
        rt.anchorMax = new(0, 1);
        return rt;
    }

    /// <summary>A hidden image that only holds a picture for a button to show later.</summary>
    static Image Holder(RectTransform parent, string name, Color4 color)
    {
        var image = parent.AddChild<Image>(name);
        image.color = color;
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image;
    }

    static void Glyph(RectTransform face, string glyph)
    {
        var rt = Parts.Place(face, "glyph", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 12), new(0, -36));
        Text(rt, 52, White, TextAnchor.MiddleCenter, bold: true).text = glyph;
    }

    /// <summary>An upward arrow stacked from blocks, like the voxel city below it.</summary>
    static void ArrowGlyph(RectTransform face)
    {
        // A stepped head, widest row last, then the shaft: (width, height) from the top down.
        (float width, float height)[] rows = [(12, 8), (28, 8), (44, 8), (60, 8), (20, 22)];
        var top = 16f;
        for (var i = 0; i < rows.Length; i++)
        {
            var block = Parts.Place(face, "arrow" + i, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -top), new(rows[i].width, rows[i].height));
            Parts.Fill(block, "block", White, 1);
            top += rows[i].height;
        }
    }

    static void MissionGlyph(RectTransform face)
    {
        var icon = Parts.Place(face, "glyph", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -16), new(56, 56)).gameObject.AddComponent<Image>();
        icon.icon = IconSheet.CheckBoxTicked;
        icon.raycastTarget = false;
    }

    static void MenuGlyph(RectTransform face)
    {
        for (var i = 0; i < 3; i++)
        {
            var bar = Parts.Place(face, "bar" + i, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -24 - 18 * i), new(56, 10));
            Parts.Fill(bar, "block", White, 5);
        }
    }

    /// <summary>A round pink face with a snout, at the left end of the pig counter.</summary>
    static void PigFaceOn(RectTransform pill)
    {
        var head = Parts.Place(pill, "pigFace", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(10, 0), new(48, 48));
        Parts.Fill(head, "head", PigFace, 24);
        var snout = Parts.Place(head, "snout", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -4), new(26, 18));
        Parts.Fill(snout, "snout", PigPink, 9);
        for (var side = -1; side <= 1; side += 2)
        {
            var nostril = Parts.Place(snout, "nostril", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(side * 5, 0), new(6, 8));
            Parts.Fill(nostril, "dot", PigInk, 3);
        }
    }

    static Label Text(RectTransform rt, float size, Color4 color, TextAnchor alignment, bool bold)
    {
        var label = rt.gameObject.AddComponent<Label>();
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.wordWrap = false;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = size / 2;
        return label;
    }

    static RectTransform TopLeft(RectTransform parent, string name, Vector2 position, Vector2 size) =>
        Parts.Place(parent, name, new(0, 1), new(0, 1), new(0, 1), position, size);

    /// <summary>Fills the parent less <paramref name="x"/> units on the sides and <paramref name="y"/> at top and bottom.</summary>
    static RectTransform Inset(RectTransform parent, string name, float x, float y)
    {
        var rt = parent.AddChild(name);
        rt.FillParent();
        rt.offsetMin = new(x, y);
        rt.offsetMax = new(-x, -y);
        return rt;
    }

    static Color4 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, 1);
}
