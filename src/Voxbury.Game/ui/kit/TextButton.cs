using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// A rounded button of the kit: its face, its caption and, on two-line buttons, a title above the caption. The
/// captions take the ink that reads on the face; a button that takes no presses turns the theme's disabled grey
/// with its dark ink, so a price the player cannot pay yet still reads.
/// </summary>
public sealed class TextButton : Component
{
    public Button button = null!;
    public Image face = null!;
    public Label caption = null!;
    public Label? title;

    Color4 faceColor = Theme.Confirm;

    public string text
    {
        get => caption.text;
        set => caption.text = value;
    }

    public void SetEnabled(bool on)
    {
        if (button.interactable != on)
        {
            button.interactable = on;
            Paint();
        }
    }

    /// <summary>The face's colour while the button takes presses.</summary>
    public void SetColor(Color4 color)
    {
        if (faceColor != color)
        {
            faceColor = color;
            Paint();
        }
    }

    internal void Paint()
    {
        var on = button.interactable;
        face.color = on ? faceColor : Theme.DisabledFace;
        var ink = on ? Theme.InkOn(faceColor) : Theme.DisabledInk;
        caption.color = ink;
        if (title != null)
        {
            title.color = ink;
        }
    }
}
