using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>The dialog box's template: a white card over a dimmed screen, a tinted title band, an optional model, the body and two buttons.</summary>
public static class DialogTemplates
{
    public const string DialogPath = "Prefabs/DialogWS";

    static readonly Color4 Cancel = new(0.60f, 0.62f, 0.65f, 1);

    // Each button's share of the box's width: the padding at the outer edge, half a gap at the middle.
    const float ButtonGap = 24;
    const float OuterEdge = DialogController.Pad / DialogController.PanelWidth;
    const float InnerEdge = 0.5f - ButtonGap / 2 / DialogController.PanelWidth;

    public static void RegisterAll() => Resources.Register(DialogPath, BuildDialog);

    static SceneObject BuildDialog()
    {
        var root = new SceneObject("DialogWS") { layer = Layers.UI };
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.FillParent();

        var bg = Parts.Backdrop(rootRect, "bgButton");

        var panel = rootRect.AddChild("panel");
        panel.sizeDelta = new Vector2(DialogController.PanelWidth, 400);
        panel.gameObject.AddComponent<CanvasGroup>();
        Animations.Attach(panel.gameObject, Animations.Appear);

        var card = Parts.PanelCard(panel, "sprite");

        var (band, square) = Parts.HeaderBand(panel, "titleSprite", "titleSquare", DialogController.HeaderHeight);
        band.color = ZoneColors.Business;
        square.color = ZoneColors.Business;

        var title = Parts.Caption(band.rectTransform, "titleLabel", 44, 24);
        title.rectTransform.offsetMin = new Vector2(24, 0);
        title.rectTransform.offsetMax = new Vector2(-24, 0);

        var holder = panel.AddChild<UIModelHolder>("modelHolder");

        var view = panel.AddChild<ScrollRect>("bodyView");
        var body = view.GetComponent<RectTransform>()!.AddChild<Label>("bodyLabel");
        body.fontSize = 32;
        body.color = Theme.Body;
        body.alignment = TextAnchor.UpperCenter;
        Parts.Stretch(body.rectTransform, 1, 0);
        view.content = body.rectTransform;

        var (leftObj, leftLabel) = AddButton(panel, "leftButtonObj", "leftButtonLabel", Cancel, OuterEdge, InnerEdge);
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
        var (image, _, caption) = Parts.RoundButton(panel, name, color, labelName, 38, 20);
        var rt = image.rectTransform;
        rt.anchorMin = new Vector2(minX, 0);
        rt.anchorMax = new Vector2(maxX, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, DialogController.Pad);
        rt.sizeDelta = new Vector2(0, DialogController.ButtonHeight);
        return (image.gameObject, caption);
    }
}
