using Voxbury.Game.Operations;

namespace Voxbury.Game.UI;

public sealed partial class EmptyFocus
{
    /// <summary>The bulk offer, bought whole (see <see cref="LotSales.BuyBulk"/>); the panel stays open when nothing could be bought.</summary>
    public void BulkButtonTapped()
    {
        if (closing || focusLot == null || !LotSales.BuyBulk(focusLot).Done)
        {
            return;
        }
        CloseTapped();
    }
}
