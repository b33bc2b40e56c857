namespace Voxbury.Engine.UI;

/// <summary>Something drawn on a canvas. Its element's rectangle is where it draws and where presses hit it.</summary>
public abstract class Graphic : Component
{
    public Color4 color = new(1, 1, 1, 1);

    /// <summary>Whether presses stop here (and so never reach the city); they pass through when false.</summary>
    public bool raycastTarget = true;

    RectTransform? ownRect;

    /// <summary>A button that named this graphic as its target from another object; the same object's button is found directly.</summary>
    internal Button? tintOwner;

    public RectTransform rectTransform => ownRect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    internal virtual bool IsRaycastTarget => raycastTarget;

    /// <summary>Colour as drawn: own colour, times the tint of the button it belongs to, faded by the groups above.</summary>
    internal Color4 DrawColor(float groupAlpha)
    {
        var button = TintingButton();
        var c = button == null ? color : RectMath.Multiply(color, button.CurrentTint());
        return RectMath.Fade(c, groupAlpha);
    }

    /// <summary>Adds this graphic's drawing for the current frame; the element's transform is already up to date.</summary>
    internal abstract void Emit(List<UIDrawCommand> into, in UIContext context);

    protected override void Awake() => _ = rectTransform;

    Button? TintingButton()
    {
        if (tintOwner != null && !tintOwner.destroyed && tintOwner.targetGraphic == this)
        {
            return tintOwner;
        }
        return GetComponent<Button>() is { } own && own.targetGraphic == this ? own : null;
    }
}
