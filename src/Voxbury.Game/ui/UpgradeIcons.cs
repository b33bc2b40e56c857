using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using static Voxbury.Game.Content.UpgradeVar;

namespace Voxbury.Game.UI;

/// <summary>The picture of an upgrade in the list: what it improves, drawn from the game's own icon sheet.</summary>
public static class UpgradeIcons
{
    /// <summary>The picture of <paramref name="row"/> in the present city's world: planes and boats become satellites and rovers on the moon.</summary>
    public static int For(UpgradeRow row) => InWorld(For(row.Var), City.WorldNum());

    public static int InWorld(int icon, int world) => (world, icon) switch
    {
        ( > 0, Icons.Plane) => Icons.Satellite,
        ( > 0, Icons.Boat) => Icons.Rover,
        _ => icon,
    };

    public static int For(UpgradeVar v) => v switch
    {
        ResEarnMult => Icons.House,
        BusEarnMult => Icons.Shop,
        ServEarnMult => Icons.Factory,
        CarEarnAmt or CarEarnMult or CarGiftMult or VehicleEarnMult or EpicCarCostMult or EpicCarCoinRate or EpicLCC => Icons.Car,
        PlaneEarnAmt or PlaneEarnMult or PlaneGiftMult or EpicPlaneCostMult or EpicLPC => Icons.Plane,
        BoatEarnAmt or BoatEarnMult or BoatGiftMult or EpicBoatCostMult or EpicLBC => Icons.Boat,
        BuildTimeOff or EpicBuildTimeOff or EpicBuildTimeMult or EpicDTAmt => Icons.Clock,
        ABuild11S or BotSpeedMult or BuildUpgradeMult => Icons.Crane,
        PowerEarnAmt or PowerLotMult or EpicPowerLotMult => Icons.Bolt,
        EpicBankCapMult or EpicIEMult => Icons.Bank,
        EpicLotCostMult => Icons.PriceTag,
        EpicKeyBonus => Icons.Key,
        PopEarnAmt => Icons.Population,
        BuildEarnAmt => Icons.Coin,
        _ => Icons.Tower,
    };
}
