using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>A rounded button of the kit: its face, its caption and, on two-line buttons, a title above the caption.</summary>
public sealed class TextButton : Component
{
    /// <summary>How opaque a caption is while its button takes no presses.</summary>
    public const float DisabledAlpha = 0.5f;

    public Button button = null!;
    public Image face = null!;
    public Label caption = null!;
    public Label? title;

    public string text
    {
        get => caption.text;
        set => caption.text = value;
    }

    /// <summary>Takes presses or not; the caption fades with it, so a button the player cannot afford reads as such.</summary>
    public void SetEnabled(bool on)
    {
        button.interactable = on;
        var alpha = on ? 1f : DisabledAlpha;
        if (caption.color.a != alpha)
        {
            caption.color = caption.color with { a = alpha };
        }
    }

    public void SetColor(Color4 color) => face.color = color;
}
