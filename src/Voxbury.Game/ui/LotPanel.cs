using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>What the three lot panels share: the header with the lot's name, level and close button, and following the lot while open.</summary>
public abstract class LotPanel : Panel
{
    public Label buildingNameText = null!;
    public Label buildingLevelText = null!;
    public Label buildingStatsText = null!;
    public Button closeButton = null!;
    public PanelHeader header = null!;

    public Lot? focusLot;

    protected sealed override void Build(PanelBuilder ui)
    {
        header = ui.Header("", subtitle: "", onClose: CloseTapped);
        buildingNameText = header.title;
        buildingLevelText = header.subtitle!;
        closeButton = header.close!;
        BuildBody(ui);
    }

    /// <summary>States what the panel shows below its header.</summary>
    protected abstract void BuildBody(PanelBuilder ui);

    /// <summary>What the open panel keeps up to date with its lot each frame.</summary>
    protected abstract void Follow(Lot lot);

    protected override void Refresh()
    {
        if (focusLot != null)
        {
            Follow(focusLot);
        }
    }

    protected void TintHeader(Color4 color) => header.Tint(color);
}
