using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>The dialog box's template: a white card over a dimmed screen, a tinted title band, an optional model, the body and two buttons.</summary>
public static class DialogTemplates
{
    public const string DialogPath = "Prefabs/DialogWS";

    static readonly Color4 Dim = new(0, 0, 0, 0.55f);
    static readonly Color4 Card = new(1, 1, 1, 1);
    static readonly Color4 Shadow = new(0, 0, 0, 0.22f);
    static readonly Color4 Body = new(0.2f, 0.2f, 0.2f, 1);
    static readonly Color4 Confirm = new(0.30f, 0.72f, 0.35f, 1);
    static readonly Color4 Cancel = new(0.60f, 0.62f, 0.65f, 1);
    static readonly Color4 White = new(1, 1, 1, 1);

    const float CardRadius = 32;
    const float ButtonRadius = 24;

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

        var bg = rootRect.AddChild<Image>("bgButton");
        bg.color = Dim;
        bg.rectTransform.FillParent();
        bg.gameObject.AddComponent<UIAnimator>().playOnAwake = UIAnimState.DialogBGFadeIn;

        var panel = rootRect.AddChild("panel");
        panel.sizeDelta = new Vector2(DialogController.PanelWidth, 400);
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<UIAnimator>().playOnAwake = UIAnimState.Appear;

        var shadow = panel.AddChild<Image>("shadow");
        shadow.color = Shadow;
        shadow.cornerRadius = CardRadius + 8;
        shadow.raycastTarget = false;
        shadow.rectTransform.FillParent();
        shadow.rectTransform.offsetMin = new Vector2(-8, -16);
        shadow.rectTransform.offsetMax = new Vector2(8, 0);

        var card = panel.AddChild<Image>("sprite");
        card.color = Card;
        card.cornerRadius = CardRadius;
        card.rectTransform.FillParent();

        var band = panel.AddChild<Image>("titleSprite");
        band.color = ZoneColors.Business;
        band.cornerRadius = CardRadius;
        band.raycastTarget = false;
        Stretch(band.rectTransform, 1, DialogController.HeaderHeight);
        // The band's lower corners stay square where it meets the card's white.
        var square = band.rectTransform.AddChild<Image>("titleSquare");
        square.color = ZoneColors.Business;
        square.raycastTarget = false;
        Stretch(square.rectTransform, 0, CardRadius);

        var title = band.rectTransform.AddChild<Label>("titleLabel");
        title.fontSize = 44;
        title.bold = true;
        title.color = White;
        title.alignment = TextAnchor.MiddleCenter;
        title.overflow = LabelOverflow.Shrink;
        title.minFontSize = 24;
        title.rectTransform.FillParent();
        title.rectTransform.offsetMin = new Vector2(24, 0);
        title.rectTransform.offsetMax = new Vector2(-24, 0);

        var holder = panel.AddChild<UIModelHolder>("modelHolder");

        var view = panel.AddChild<ScrollRect>("bodyView");
        var body = view.GetComponent<RectTransform>()!.AddChild<Label>("bodyLabel");
        body.fontSize = 32;
        body.color = Body;
        body.alignment = TextAnchor.UpperCenter;
        Stretch(body.rectTransform, 1, 0);
        view.content = body.rectTransform;

        var (leftObj, leftLabel) = AddButton(panel, "leftButtonObj", "leftButtonLabel", Cancel, OuterEdge, InnerEdge);
        var (rightObj, rightLabel) = AddButton(panel, "rightButtonObj", "rightButtonLabel", Confirm, 1 - InnerEdge, 1 - OuterEdge);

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
        var image = panel.AddChild<Image>(name);
        image.color = color;
        image.cornerRadius = ButtonRadius;
        var rt = image.rectTransform;
        rt.anchorMin = new Vector2(minX, 0);
        rt.anchorMax = new Vector2(maxX, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, DialogController.Pad);
        rt.sizeDelta = new Vector2(0, DialogController.ButtonHeight);
        image.gameObject.AddComponent<Button>();
        var caption = rt.AddChild<Label>(labelName);
        caption.fontSize = 38;
        caption.bold = true;
        caption.color = White;
        caption.alignment = TextAnchor.MiddleCenter;
        caption.overflow = LabelOverflow.Shrink;
        caption.minFontSize = 20;
        caption.rectTransform.FillParent();
        caption.rectTransform.offsetMin = new Vector2(16, 8);
        caption.rectTransform.offsetMax = new Vector2(-16, -8);
        return (image.gameObject, caption);
    }

    /// <summary>Spans the parent's width at its top (<paramref name="edge"/> 1) or bottom (0) edge, <paramref name="height"/> units tall.</summary>
    static void Stretch(RectTransform rt, float edge, float height)
    {
        rt.anchorMin = new Vector2(0, edge);
        rt.anchorMax = new Vector2(1, edge);
        rt.pivot = new Vector2(0.5f, edge);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0, height);
    }
}
