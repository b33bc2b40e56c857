using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

public sealed partial class DialogController
{
    // Canvas units. The box grows with its body up to the screen's height; beyond that the body scrolls.
    const float PanelWidth = Theme.DialogWidth;
    const float Pad = Theme.Pad;
    const float Gap = Theme.Gap;
    const float HeaderHeight = Theme.DialogHeaderHeight;
    const float ButtonHeight = Theme.DialogButtonHeight;
    const float ScreenMargin = Theme.ScreenMargin;
    const float ModelHeight = 300;
    const float MinModelHeight = 96;
    const float MinBodyHeight = 64;

    /// <summary>Room around the model inside its slot, as a factor of its size.</summary>
    const float ModelMargin = 1.25f;

    /// <summary>The scroll view around <see cref="bodyLabel"/>, whose element the label is the content of.</summary>
    internal ScrollRect bodyView = null!;

    Bounds modelBounds;
    bool hasModel;
    FitKey fitted;

    void LoadModel(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        // A missing model is logged by the loader; the box then shows without one.
        var model = Resources.Instantiate("Prefabs/" + path, modelHolder.transform);
        if (model == null)
        {
            return;
        }
        model.transform.Rotate(Vector3.UnitY, 45, Space.Self);
        var scale = ModelScale(path);
        model.transform.localScale = new Vector3(scale, scale, scale);
        model.SetLayerRecursively(Layers.UI);
        hasModel = MeasureModel(model, out modelBounds);
        if (modelHolder.GetComponent<UIModelHolder>() is { } holder)
        {
            holder.focus = modelBounds.center;
        }
    }

    /// <summary>Large building models are twice the small ones' size; other models (such as the key) are tiny.</summary>
    internal static float ModelScale(string path) =>
        path.StartsWith("64", StringComparison.Ordinal) ? 0.5f : path.StartsWith("32", StringComparison.Ordinal) ? 1f : 4f;

    bool MeasureModel(SceneObject model, out Bounds box)
    {
        box = default;
        var holder = modelHolder.GetComponent<UIModelHolder>();
        var found = false;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var part = holder != null ? renderer.localBounds.Transformed(holder.ModelMatrix(renderer.transform)) : renderer.bounds;
            if (found)
            {
                box.Encapsulate(part);
            }
            else
            {
                box = part;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Sizes the box to what it shows now; cheap when nothing that matters changed since the last time.</summary>
    void Fit()
    {
        var key = new FitKey(bodyLabel.text, titleLabel.text.Length > 0, leftButtonObj.activeSelf || rightButtonObj.activeSelf,
            GetComponent<RectTransform>()!.rect.height);
        if (key == fitted)
        {
            return;
        }
        var bodyChanged = !string.Equals(key.body, fitted.body, StringComparison.Ordinal);
        fitted = key;
        titleSprite.gameObject.SetActive(key.hasTitle);
        var top = key.hasTitle ? HeaderHeight + Gap : Pad;
        var bottom = key.hasButtons ? Gap + ButtonHeight + Pad : Pad;
        var room = MathF.Max(0, key.screenHeight - 2 * ScreenMargin - top - bottom);
        var inner = PanelWidth - 2 * Pad;
        var modelHeight = hasModel ? MathF.Min(ModelHeight, room - MinBodyHeight - Gap) : 0;
        if (modelHeight < MinModelHeight)
        {
            modelHeight = 0;
        }
        modelHolder.SetActive(modelHeight > 0);
        var modelBlock = modelHeight > 0 ? modelHeight + Gap : 0;
        var textHeight = bodyLabel.GetPreferredHeight(inner);
        var viewHeight = MathF.Max(0, MathF.Min(textHeight, room - modelBlock));
        PlaceTop(modelHolder.GetComponent<RectTransform>()!, top, modelHeight);
        PlaceTop(bodyView.GetComponent<RectTransform>()!, top + modelBlock, viewHeight);
        bodyLabel.rectTransform.sizeDelta = new Vector2(0, textHeight);
        if (bodyChanged)
        {
            bodyView.ScrollToTop();
        }
        panel.GetComponent<RectTransform>()!.sizeDelta = new Vector2(PanelWidth, top + modelBlock + viewHeight + bottom);
        if (modelHeight > 0 && modelHolder.GetComponent<UIModelHolder>() is { } holder)
        {
            // The slot's view height must take the model's height as seen from the slot's pitch, and its width over the slot's aspect.
            var size = modelBounds.size;
            var pitch = holder.viewAngles.X * EMath.Deg2Rad;
            var tall = size.Y * MathF.Cos(pitch) + size.Z * MathF.Abs(MathF.Sin(pitch));
            var across = size.X * modelHeight / inner;
            holder.viewHeight = MathF.Max(1, MathF.Max(across, tall) * ModelMargin);
        }
    }

    /// <summary>Puts an element across the panel inside the side padding, <paramref name="fromTop"/> units below its top edge.</summary>
    static void PlaceTop(RectTransform rt, float fromTop, float height)
    {
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, -fromTop);
        rt.sizeDelta = new Vector2(-2 * Pad, height);
    }

    readonly record struct FitKey(string? body, bool hasTitle, bool hasButtons, float screenHeight);
}
