namespace Voxbury.Engine.UI;

/// <summary>
/// Takes presses on its element or anything inside it. Pointer down when a finger lands on it, pointer up when that
/// finger lifts or starts dragging, and a click when it lifts over the same button without having dragged.
/// Its target graphic (by default the graphic on its own object) is tinted while pressed and dimmed while it takes no presses.
/// </summary>
public sealed class Button : Component
{
    public bool interactable = true;

    public readonly UIEvent onClick = new();
    public readonly UIEvent onPointerDown = new();
    public readonly UIEvent onPointerUp = new();

    public Color4 normalColor = new(1, 1, 1, 1);
    public Color4 pressedColor = new(0.78f, 0.78f, 0.78f, 1);
    public Color4 disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    Graphic? target;
    bool targetSet;

    /// <summary>Fingers holding the button down now.</summary>
    internal int pressCount;

    public Graphic? targetGraphic
    {
        get => targetSet ? target : GetComponent<Graphic>();
        set
        {
            target = value;
            targetSet = true;
            if (value != null)
            {
                value.tintOwner = this;
            }
        }
    }

    public bool isPressed => pressCount > 0;

    /// <summary>Whether a press would reach it: its flag, enabled, active, and every canvas group above it interactable.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !enabled || destroyed || !gameObject.activeInHierarchy)
        {
            return false;
        }
        for (var t = transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group)
            {
                if (!group.interactable)
                {
                    return false;
                }
                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    internal Color4 CurrentTint() => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;
}
