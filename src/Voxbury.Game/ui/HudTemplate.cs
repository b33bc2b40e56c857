using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// Lays out the heads-up display on the HUD's canvas: a card along the top with the city name, coins, earning
/// rate, bux and pig; the status block under it with the population bar, the level button, the key counter and
/// the double-time clock; and the bottom row of rounded buttons around the big green build button. On a canvas
/// wide enough for both (a landscape window) the status block stands beside the top card instead of under it.
/// </summary>
internal static class HudTemplate
{
    /// <summary>Canvas units the HUD needs from top to bottom with some city still in view; the canvas is never lower.</summary>
    public const float MinimumHeight = 1000;

    /// <summary>From this canvas width on the status block stands beside the top card.</summary>
    public const float SideBySideWidth = 1500;

    // Canvas units.
    const float TopCardHeight = 196;

    /// <summary>Canvas units from the top edge to the foot of the top card, where the coin total is.</summary>
    public const float TopCardBottom = Theme.Margin + TopCardHeight;
    const float PopRowHeight = 88;
    const float LevelButtonSize = 112;
    const float CounterRowTop = PopRowHeight + Theme.Margin;
    const float StatusHeight = CounterRowTop + Theme.PillHeight;
    const float SideButtonSize = 124;
    const float SideButtonBottom = 16;
    const float BuildWidth = 248;

    // The boost clock's pill: its caption is set at the smallest readable size, so "Double Time" needs this much room.
    const float BoostTimeWidth = 310;
    const float BoostCaptionWidth = 164;

    // The build button's rectangle runs from the screen's bottom edge: it is the height of the whole button strip.
    const float BuildStripHeight = 176;

    const float ButtonRadius = 30;

    /// <summary>Builds the display's tree under <paramref name="hud"/>'s object, whose canvas already exists, and fills in its references.</summary>
    public static void Build(Hud hud)
    {
        var root = hud.GetComponent<Canvas>()!.rectTransform;
        hud.topBar = BuildTopCard(hud, root);
        hud.status = Parts.Place(root, "status", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, StatusHeight));
        BuildPopulationRow(hud, hud.status);
        BuildCounters(hud, hud.status);
        BuildButtonRow(hud, root);
        BuildOverlays(hud, root);
    }

    /// <summary>
    /// Puts the status block under the top card, or beside it on a canvas <paramref name="width"/> units wide enough
    /// for both, and tells panels where the room left for them begins: below the top card, or beside it.
    /// </summary>
    public static void Arrange(Hud hud, float width)
    {
        var beside = width >= SideBySideWidth;
        hud.topBar.anchorMax = new(beside ? 0.5f : 1, 1);
        hud.status.anchorMin = new(beside ? 0.5f : 0, 1);
        hud.status.anchoredPosition = new(0, beside ? -Theme.Margin : -(Theme.Margin + TopCardHeight + Theme.Margin));
        hud.panelTop = beside ? 0 : TopCardBottom;
        hud.panelLeft = beside ? width / 2 - Theme.Margin : 0;
    }

    static RectTransform BuildTopCard(Hud hud, RectTransform root)
    {
        var card = Parts.Place(root, "topBar", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -Theme.Margin), new(-2 * Theme.Margin, TopCardHeight));
        Parts.Card(card, Theme.White, 32);

        hud.cnameText = Parts.LineOn(TopLeft(card, "cnameText", new(24, -16), new(440, 36)), 28, Theme.Slate, TextAnchor.MiddleLeft, bold: true);
        hud.coinText = Parts.LineOn(TopLeft(card, "coinText", new(24, -52), new(500, 72)), 60, Theme.Ink, TextAnchor.MiddleLeft, bold: true);
        hud.earnText = Parts.LineOn(TopLeft(card, "earnText", new(24, -128), new(500, 44)), 32, Theme.Ink, TextAnchor.MiddleLeft, bold: false);

        var bux = Parts.Place(card, "buxButton", new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(200, Theme.PillHeight));
        var buxPill = Parts.Fill(bux, "buxPill", Theme.PillGrey, Theme.PillHeight / 2);
        hud.buxButton = Parts.ButtonOn(bux, buxPill);
        hud.buxText = Parts.LineOn(Parts.Inset(bux, "buxText", 16, 0), 32, Theme.Ink, TextAnchor.MiddleCenter, bold: true);

        var pig = Parts.Place(card, "pigButton", new(1, 1), new(1, 1), new(1, 1), new(-20, -100), new(200, Theme.PillHeight));
        var pigBG = Parts.Fill(pig, "pigCountBG", Theme.PigPink, Theme.PillHeight / 2);
        hud.pigCountBG = pigBG.gameObject;
        hud.pigButton = Parts.ButtonOn(pig, pigBG);
        PigFaceOn(pig);
        var pigText = Parts.Place(pig, "pigCountText", new(0, 0), new(1, 1), new(0, 0.5f), new(64, 0), new(-80, 0));
        hud.pigCountText = Parts.LineOn(pigText, 30, Theme.PigInk, TextAnchor.MiddleCenter, bold: true);

        var fps = Parts.Place(card, "fpsText", new(1, 0), new(1, 0), new(1, 0), new(-20, 6), new(160, 24));
        hud.fpsText = Parts.LineOn(fps, Theme.TinySize, Theme.Slate, TextAnchor.LowerRight, bold: false);
        return card;
    }

    static void BuildPopulationRow(Hud hud, RectTransform root)
    {
        var row = Parts.Place(root, "popBar", new(0, 1), new(1, 1), new(0.5f, 1), new(-(LevelButtonSize + 8) / 2, 0),
            new(-(2 * Theme.Margin + LevelButtonSize + 8), PopRowHeight));
        Parts.Card(row, Theme.White, PopRowHeight / 2);
        hud.popText = Parts.LineOn(Parts.Place(row, "popText", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(24, 0), new(208, 60)),
            34, Theme.Ink, TextAnchor.MiddleLeft, bold: true);

        var track = Parts.Place(row, "lvlBarBG", new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(244, 0), new(-272, 32));
        Parts.Fill(track, "track", Theme.Track, 16);
        hud.lvlBarFill = Parts.BarFill(track, "lvlBarFill", ZoneColors.Residential, 16);

        var level = Parts.Place(root, "levelButton", new(1, 1), new(1, 1), new(0.5f, 0.5f),
            new(-Theme.Margin - LevelButtonSize / 2, -PopRowHeight / 2), new(LevelButtonSize, LevelButtonSize));
        var face = Parts.LippedFace(level, ZoneColors.Business, LevelButtonSize / 2);
        hud.levelButton = Parts.ButtonOn(level, face);
        Parts.LineOn(Parts.Place(level, "cityCaption", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 30)), Theme.MinTextSize,
            Theme.White with { a = 0.85f }, TextAnchor.MiddleCenter, bold: true).text = "CITY";
        hud.lvlText = Parts.LineOn(Parts.Place(level, "lvlText", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, -10), new(-16, -40)),
            46, Theme.White, TextAnchor.MiddleCenter, bold: true);
        hud.competedLevelButtonImage = Parts.Holder(level, "completedLevelPicture", Theme.Gold);
    }

    static void BuildCounters(Hud hud, RectTransform root)
    {
        var keys = Parts.Place(root, "keyButton", new(0, 1), new(0, 1), new(0.5f, 0.5f), new(Theme.Margin + 90, -CounterRowTop - Theme.PillHeight / 2),
            new(180, Theme.PillHeight));
        hud.keyButton = Parts.ButtonOn(keys, Parts.Card(keys, Theme.White, Theme.PillHeight / 2));
        var icon = Parts.Place(keys, "keyIcon", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(14, 0), new(44, 44)).gameObject.AddComponent<Image>();
        icon.icon = Icons.Key;
        icon.raycastTarget = false;
        var keyText = Parts.Place(keys, "keyText", new(0, 0), new(1, 1), new(0, 0.5f), new(62, 0), new(-76, 0));
        hud.keyText = Parts.LineOn(keyText, 32, Theme.KeyInk, TextAnchor.MiddleCenter, bold: true);

        var clock = Parts.Place(root, "boostTime", new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(40, -CounterRowTop - Theme.PillHeight / 2),
            new(BoostTimeWidth, Theme.PillHeight));
        var bg = Parts.Place(clock, "boostTimeBG", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Parts.Card(bg, Theme.Boost, Theme.PillHeight / 2);
        Parts.LineOn(Parts.Place(bg, "caption", new(0, 0), new(0, 1), new(0, 0.5f), new(18, 0), new(BoostCaptionWidth, 0)), Theme.MinTextSize, Theme.White,
            TextAnchor.MiddleLeft, bold: true)
            .text = "Double Time";
        hud.boostTimeBG = bg.gameObject;
        hud.boostTimeText = Parts.LineOn(Parts.Place(clock, "boostTimeText", new(0, 0), new(1, 1), new(0, 0.5f), new(BoostCaptionWidth + 22, 0),
            new(-(BoostCaptionWidth + 36), 0)),
            30, Theme.White, TextAnchor.MiddleCenter, bold: true);
        hud.boostTimeBG.SetActive(false);
        hud.boostTimeText.gameObject.SetActive(false);
    }

    static void BuildButtonRow(Hud hud, RectTransform root)
    {
        // Centres of the side buttons from the screen's centre line, 8 units apart and from the build button.
        const float inner = BuildWidth / 2 + 8 + SideButtonSize / 2;
        const float outer = inner + SideButtonSize + 8;
        hud.upgradesButton = SideButton(root, "upgradesButton", -outer, ZoneColors.Business, "Upgrades", ArrowGlyph);
        hud.boostsButton = SideButton(root, "boostsButton", -inner, Theme.Boost, "Boosts", face => Glyph(face, ">>"));
        hud.missionButton = SideButton(root, "missionButton", inner, Theme.Mission, "Missions", face => hud.missionGlyph = MissionGlyph(face));
        hud.menuButton = SideButton(root, "menuButton", outer, Theme.Menu, "Menu", MenuGlyph);
        hud.completedMissionButtonImage = Parts.Holder(hud.missionButton.GetComponent<RectTransform>()!, "completedMissionPicture", Theme.Gold);
        BuildBuildButton(hud, root);

        var tutorial = Parts.Place(root, "tutorialButton", new(0, 0), new(0, 0), new(0.5f, 0.5f), new(Theme.Margin + 48, BuildStripHeight + 72),
            new(96, 96));
        var face = Parts.LippedFace(tutorial, Theme.Tutorial, 48);
        hud.tutorialButton = Parts.ButtonOn(tutorial, face);
        Parts.LineOn(Parts.Inset(face.rectTransform, "glyph", 0, 0), 56, Theme.White, TextAnchor.MiddleCenter, bold: true).text = "?";
        hud.tutorialButton.onClick.Add(hud.HandleTutorialButton);

        // The photo button faces the tutorial's across the screen, just above the button strip.
        var photo = Parts.Place(root, "bokehButton", new(1, 0), new(1, 0), new(0.5f, 0.5f), new(-Theme.Margin - 48, BuildStripHeight + 72),
            new(96, 96));
        var photoFace = Parts.LippedFace(photo, Theme.Menu, 48);
        hud.bokehButton = Parts.ButtonOn(photo, photoFace);
        CameraGlyph(photoFace.rectTransform);
        hud.bokehButton.onClick.Add(hud.BokehButtonTapped);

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
        var lip = Parts.Fill(strip, "lip", Theme.BuildLip, 36);
        lip.rectTransform.offsetMin = new(0, SideButtonBottom);
        lip.rectTransform.offsetMax = new(0, -Theme.LipDrop - 18);
        var face = Parts.Fill(strip, "face", Theme.BuildGreen, 36);
        face.raycastTarget = true;
        face.rectTransform.offsetMin = new(0, SideButtonBottom + Theme.LipDrop);
        face.rectTransform.offsetMax = new(0, -8);
        // The counter sits on a white plate so both its texts read well, the red "Buy Land!" included.
        var plate = Parts.Fill(face.rectTransform, "counterPlate", Theme.White, 24);
        plate.rectTransform.offsetMin = new(14, 14);
        plate.rectTransform.offsetMax = new(-14, -14);
        // First label below the button: the press handling takes it as the caption it dims.
        hud.buildText = Parts.LineOn(Parts.Inset(plate.rectTransform, "buildText", 12, 6), 44, Theme.Ink, TextAnchor.MiddleCenter, bold: true);
        hud.buildButton = Parts.ButtonOn(strip, face);
        strip.gameObject.AddComponent<BuildButton>();

        var bar = Parts.Place(root, "autoBarBG", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, BuildStripHeight + 4), new(BuildWidth - 48, 14));
        Parts.Fill(bar, "track", Theme.AutoBarTrack, 7);
        hud.autoBarFill = Parts.BarFill(bar, "autoBarFill", Theme.AutoBarFill, 7);
        hud.autoBarBGGO = bar.gameObject;
        hud.autoBarBGGO.SetActive(false);
    }

    static void BuildOverlays(Hud hud, RectTransform root)
    {
        var floatRT = Parts.Place(root, "floatText", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(480, 64));
        hud.floatText = Parts.LineOn(floatRT, 44, Theme.FloatGold, TextAnchor.MiddleCenter, bold: true);
        // A dark rim, so the gold reads on sand, grass, roads and water alike.
        hud.floatText.outlineWidth = 3;
        hud.floatText.outlineColor = Theme.FloatOutline;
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
        var face = Parts.LippedFace(rt, color, ButtonRadius);
        glyph(face.rectTransform);
        var label = Parts.Place(face.rectTransform, "caption", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-6, 30));
        Parts.LineOn(label, Theme.MinTextSize, Theme.White, TextAnchor.MiddleCenter, bold: true).text = caption;
        return Parts.ButtonOn(rt, face);
    }

    static void Glyph(RectTransform face, string glyph)
    {
        var rt = Parts.Place(face, "glyph", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 12), new(0, -36));
        Parts.LineOn(rt, 52, Theme.White, TextAnchor.MiddleCenter, bold: true).text = glyph;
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
            Parts.Fill(block, "block", Theme.White, 1);
            top += rows[i].height;
        }
    }

    static Image MissionGlyph(RectTransform face)
    {
        var icon = Parts.Place(face, "glyph", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -16), new(56, 56)).gameObject.AddComponent<Image>();
        icon.icon = Icons.CheckBoxEmpty;
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>A camera body with its lens and viewfinder hump.</summary>
    static void CameraGlyph(RectTransform face)
    {
        var hump = Parts.Place(face, "hump", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(-8, 20), new(24, 12));
        Parts.Fill(hump, "block", Theme.White, 3);
        var body = Parts.Place(face, "body", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -2), new(60, 40));
        Parts.Fill(body, "block", Theme.White, 8);
        var lens = Parts.Place(face, "lens", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -2), new(24, 24));
        var glass = Parts.Fill(lens, "glass", Theme.Menu, 12);
        glass.borderWidth = 3;
        glass.borderColor = Theme.Slate;
    }

    static void MenuGlyph(RectTransform face)
    {
        for (var i = 0; i < 3; i++)
        {
            var bar = Parts.Place(face, "bar" + i, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -24 - 18 * i), new(56, 10));
            Parts.Fill(bar, "block", Theme.White, 5);
        }
    }

    /// <summary>A round pink face with a snout, at the left end of the pig counter.</summary>
    static void PigFaceOn(RectTransform pill)
    {
        var head = Parts.Place(pill, "pigFace", new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(10, 0), new(48, 48));
        Parts.Fill(head, "head", Theme.PigFace, 24);
        var snout = Parts.Place(head, "snout", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -4), new(26, 18));
        Parts.Fill(snout, "snout", Theme.PigPink, 9);
        for (var side = -1; side <= 1; side += 2)
        {
            var nostril = Parts.Place(snout, "nostril", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(side * 5, 0), new(6, 8));
            Parts.Fill(nostril, "dot", Theme.PigInk, 3);
        }
    }

    static RectTransform TopLeft(RectTransform parent, string name, Vector2 position, Vector2 size) =>
        Parts.Place(parent, name, new(0, 1), new(0, 1), new(0, 1), position, size);
}
