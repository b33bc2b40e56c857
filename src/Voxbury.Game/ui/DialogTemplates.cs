/*
 * Builds the dialog box's object tree in code and wires it to its controller. RegisterAll hands
 * BuildDialog to Resources under DialogPath, so the box is made from that path instead of a stored
 * asset. BuildDialog creates the backdrop, the panel and its contents, then adds a
 * DialogController to the root and stores the finished parts in its fields. DialogController.Awake
 * reads the backdrop, the panel and both button objects, so those fields must be set before it
 * runs. The texts are left for LoadStub to fill.
 */
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The dialog box's template: a white card over a dimmed screen, a tinted title band, an optional model, the body and two buttons.</summary>
public static class DialogTemplates
{
    public const string DialogPath = "Prefabs/DialogWS";

    // Each button's share of the box's width: the padding at the outer edge, half a gap at the middle.
    const float ButtonGap = Theme.Gap;
    const float OuterEdge = Theme.Pad / Theme.DialogWidth;
    /// <summary>
    /// Edges are fractions of the box's width, given for the left button; the right one mirrors
    /// them as 1 - x. With a gap of 20 and a width of 800, this edge is 0.4875 and the right button
    /// starts at 0.5125.
    /// </summary>
    const float InnerEdge = 0.5f - ButtonGap / 2 / Theme.DialogWidth;

    public static void RegisterAll() => Resources.Register(DialogPath, BuildDialog);

    static SceneObject BuildDialog()
    {
        var root = new SceneObject("DialogWS") { layer = Layers.UI };
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.FillParent();

        var bg = Parts.Backdrop(rootRect, "bgButton");

        var panel = rootRect.AddChild("panel");
        panel.sizeDelta = new Vector2(Theme.DialogWidth, 400);
        // DialogController uses this group to make the panel transparent on loading and to lock
        // its buttons on dismissal; without it, both steps are skipped.
        panel.gameObject.AddComponent<CanvasGroup>();
        Animations.Attach(panel.gameObject, Animations.Appear);

        var card = Parts.PanelCard(panel, "sprite");

        var (band, square) = Parts.HeaderBand(panel, "titleSprite", "titleSquare", Theme.DialogHeaderHeight);
        band.color = Theme.Accent;
        square.color = Theme.Accent;

        var title = Parts.Caption(band.rectTransform, "titleLabel", Theme.TitleSize, Theme.TitleSize / 2 + 2);
        title.rectTransform.offsetMin = new Vector2(24, 0);
        title.rectTransform.offsetMax = new Vector2(-24, 0);

        var holder = panel.AddChild<UIModelHolder>("modelHolder");

        var view = panel.AddChild<ScrollRect>("bodyView");
        var body = view.GetComponent<RectTransform>()!.AddChild<Label>("bodyLabel");
        body.fontSize = Theme.BodySize;
        body.color = Theme.Body;
        body.alignment = TextAnchor.UpperCenter;
        Parts.Stretch(body.rectTransform, 1, 0);
        view.content = body.rectTransform;

        var (leftObj, leftLabel) = AddButton(panel, "leftButtonObj", "leftButtonLabel", Theme.Cancel, OuterEdge, InnerEdge);
        // Only a starting colour: LoadStub repaints this button for each request, while the left
        // one keeps its own.
        var (rightObj, rightLabel) = AddButton(panel, "rightButtonObj", "rightButtonLabel", Theme.Confirm, 1 - InnerEdge, 1 - OuterEdge);

        var dialog = root.AddComponent<DialogController>();
        dialog.bgButton = bg.gameObject;
        dialog.panel = panel.gameObject;
        dialog.sprite = card;
        dialog.titleSprite = band;
        dialog.titleLabel = title;
        dialog.modelHolder = holder.gameObject;
        dialog.bodyView = view;
        dialog.bodyLabel = body;
        dialog.leftButtonObj = leftObj;
        dialog.leftButtonLabel = leftLabel;
        dialog.rightButtonObj = rightObj;
        dialog.rightButtonLabel = rightLabel;
        return root;
    }

    static (SceneObject button, Label caption) AddButton(RectTransform panel, string name, string labelName, Color4 color, float minX, float maxX)
    {
        var (image, _, caption) = Parts.RoundButton(panel, name, color, labelName, Theme.DialogButtonSize, 20);
        var rt = image.rectTransform;
        // The anchors alone set the width, since sizeDelta.X stays 0. DialogController.Centre
        // relies on that: it moves a lone button by changing only its X anchors.
        rt.anchorMin = new Vector2(minX, 0);
        rt.anchorMax = new Vector2(maxX, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, Theme.Pad);
        rt.sizeDelta = new Vector2(0, Theme.DialogButtonHeight);
        return (image.gameObject, caption);
    }
}
