using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>The tinted band across the top of a panel's card: its title, an optional line under it, an optional close button.</summary>
public sealed class PanelHeader
{
    public required Image band { get; init; }
    public required Label title { get; init; }

    /// <summary>The line under the title (a lot's level); null when the header has none.</summary>
    public Label? subtitle { get; init; }

    public Button? close { get; init; }

    /// <summary>The close button's "X".</summary>
    public Label? cross { get; init; }

    /// <summary>Colours the band, the square piece under its lower corners included, and writes on it in the ink that reads there.</summary>
    public void Tint(Color4 color)
    {
        var ink = Theme.InkOn(color);
        title.color = ink;
        if (subtitle != null)
        {
            subtitle.color = ink;
        }
        if (cross != null)
        {
            cross.color = Theme.InkOn(Contrast.Over(Theme.Veil, color));
        }
        foreach (var part in band.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (part.gameObject != close?.gameObject)
            {
                part.color = color;
            }
        }
    }
}
