/*
 * Builds the photo overlay's element tree in code and hands its parts to the overlay's own fields,
 * through which BokehCanvas later moves, shows, hides and fades them. BokehCanvas calls Build once
 * as it wakes, which creates everything and wires each button's click to an overlay handler.
 * Positions that depend on the window's shape are left open here: each time photo mode opens,
 * Frame sets the anchors of the bars, watermark and controls area, then calls ArrangeControls to
 * lay the buttons in a row or column.
 */
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.UI;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The photo overlay's tree: dark letterbox bars, the controls (angle, shutter, done), the watermark that only the
/// photo shows and the white flash over everything.
/// </summary>
internal static class BokehTemplate
{
    /// <summary>Share of the screen's height the controls keep in portrait even when the bars are thinner than that.</summary>
    public const float MinControlsShare = 0.14f;

    // Above the HUD, which photo mode hides anyway; under the share toast.
    const int CanvasOrder = 800;

    const float ShutterSize = 150;
    const float SideButtonSize = 120;
    /// <summary>
    /// Centre to centre, so 210 − 75 − 60 = 75 units stay free between the shutter and each side
    /// button, and the whole group is 2 × 210 + 120 = 540 long.
    /// </summary>
    const float ControlSpacing = 210;

    static readonly Color4 Letterbox = new(0.05f, 0.06f, 0.08f, 1);
    static readonly Color4 ShutterRing = new(1, 1, 1, 0.9f);
    static readonly Color4 WatermarkPlate = new(0.05f, 0.06f, 0.08f, 0.55f);

    /// <summary>
    /// Must run before Frame or the overlay's Update, since the overlay's part fields are null
    /// until they are assigned here.
    /// </summary>
    public static void Build(BokehCanvas overlay)
    {
        var root = overlay.gameObject;
        root.layer = Layers.UI;
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        canvas.minimumHeight = HudTemplate.MinimumHeight;
        var screen = canvas.rectTransform;

        overlay.topBarRT = Parts.Fill(screen, "topBar", Letterbox, 0).rectTransform;
        overlay.botBarRT = Parts.Fill(screen, "botBar", Letterbox, 0).rectTransform;
        overlay.watermarkGO = BuildWatermark(screen);
        // Hidden except while a picture is taken: the overlay's ShowControls turns it on as the
        // buttons go off, and back again afterwards.
        overlay.watermarkGO.SetActive(false);

        var controls = screen.AddChild("controls");
        overlay.controlsRT = controls;
        overlay.rotateGO = BuildRotateButton(overlay, controls);
        overlay.shutterGO = BuildShutterButton(overlay, controls);
        overlay.doneGO = BuildDoneButton(overlay, controls);

        // Added last because later children draw over earlier ones, so the flash covers bars and
        // buttons. It starts active but transparent; the first Update takes its alpha below 0 and
        // switches it off, with no picture pending to share.
        overlay.shutterFlash = Parts.Fill(screen, "shutterFlash", new Color4(1, 1, 1, 0), 0);
    }

    /// <summary>Puts angle, shutter and done side by side across the controls' centre, or one above the other, the shutter in the middle.</summary>
    public static void ArrangeControls(BokehCanvas overlay, bool vertical)
    {
        SceneObject[] order = [overlay.rotateGO, overlay.shutterGO, overlay.doneGO];
        for (var i = 0; i < order.Length; i++)
        {
            var rt = order[i].GetComponent<RectTransform>()!;
            rt.anchorMin = rt.anchorMax = new(0.5f, 0.5f);
            // Gives −210, 0 and 210. Vertically the sign flips because y grows upwards, which puts
            // the angle button on top and done at the bottom.
            var step = (i - 1) * ControlSpacing;
            rt.anchoredPosition = vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        }
        // With zero offsets the area fills exactly the anchors Frame has just given it, so the
        // buttons centre on that region.
        overlay.controlsRT.offsetMin = overlay.controlsRT.offsetMax = Vector2.Zero;
    }

    static SceneObject BuildShutterButton(BokehCanvas overlay, RectTransform parent)
    {
        var rt = Parts.Place(parent, "shutterButton", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(ShutterSize, ShutterSize));
        var ring = Parts.Fill(rt, "ring", ShutterRing, ShutterSize / 2);
        ring.raycastTarget = true;
        // Inset by 14 on each side the disc is 150 − 28 = 122 wide, and 75 − 14 = 61 is half of
        // that, so it stays round inside the ring.
        var disc = Parts.Fill(rt, "disc", Theme.White, ShutterSize / 2 - 14);
        disc.rectTransform.offsetMin = new(14, 14);
        disc.rectTransform.offsetMax = new(-14, -14);
        disc.borderWidth = 4;
        disc.borderColor = Theme.Slate;
        Parts.ButtonOn(rt, ring).onClick.Add(overlay.HandleShutterButton);
        return rt.gameObject;
    }

    static SceneObject BuildRotateButton(BokehCanvas overlay, RectTransform parent)
    {
        var rt = Parts.Place(parent, "rotateButton", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(SideButtonSize, SideButtonSize));
        var face = Parts.LippedFace(rt, Theme.Menu, SideButtonSize / 2);
        Parts.ButtonOn(rt, face).onClick.Add(overlay.HandleRotateButton);
        // Left without text: the overlay's RefreshAngleLabel writes the rounded pitch whenever it
        // changes. The rectangle is 40 shorter than the face and raised by 10, leaving 30 units
        // below for the caption.
        overlay.rotateLabel = Parts.LineOn(Parts.Place(face.rectTransform, "angle", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 10), new(-16, -40)),
            44, Theme.White, TextAnchor.MiddleCenter, bold: true);
        Parts.LineOn(Parts.Place(face.rectTransform, "caption", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 14), new(-16, 24)), 20,
            Theme.White with { a = 0.85f }, TextAnchor.MiddleCenter, bold: true).text = "ANGLE";
        return rt.gameObject;
    }

    static SceneObject BuildDoneButton(BokehCanvas overlay, RectTransform parent)
    {
        var rt = Parts.Place(parent, "doneButton", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(SideButtonSize, SideButtonSize));
        var face = Parts.LippedFace(rt, Theme.Confirm, SideButtonSize / 2);
        Parts.ButtonOn(rt, face).onClick.Add(overlay.HandleDoneButton);
        Parts.Caption(face.rectTransform, "caption", 30, 16).text = "Done";
        return rt.gameObject;
    }

    /// <summary>A small dark plate with three stacked blocks in the zone colours over the game's name.</summary>
    static SceneObject BuildWatermark(RectTransform screen)
    {
        var rt = screen.AddChild("watermark");
        var plate = Parts.Fill(rt, "plate", WatermarkPlate, 12);
        plate.rectTransform.offsetMin = new(6, 6);
        plate.rectTransform.offsetMax = new(-6, -6);
        Color4[] blocks = [ZoneColors.Residential, ZoneColors.Business, ZoneColors.Service];
        for (var i = 0; i < blocks.Length; i++)
        {
            // Share of the plate: a stepped skyline of three blocks, the middle one tallest.
            var x = 0.22f + i * 0.19f;
            // Blocks start at 0.22, 0.41 and 0.60 and are 0.17 wide, leaving gaps of 0.02. They
            // stand on 0.4, just above the name, whose area ends at 0.38.
            var top = i == 1 ? 0.78f : 0.62f;
            var block = Parts.Fill(plate.rectTransform, "block" + i, blocks[i], 2);
            block.rectTransform.anchorMin = new(x, 0.4f);
            block.rectTransform.anchorMax = new(x + 0.17f, top);
        }
        var name = Parts.Place(plate.rectTransform, "name", new(0, 0.08f), new(1, 0.38f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Parts.LineOn(name, 28, Theme.White, TextAnchor.MiddleCenter, bold: true).text = "Voxbury";
        return rt.gameObject;
    }
}
