using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using static Voxbury.Game.Content.UpgradeVar;

namespace Voxbury.Game.UI;

/// <summary>The picture of an upgrade in the list: what it improves, drawn from the game's own icon sheet.</summary>
public static class UpgradeIcons
{
    // Each earth picture beside the moon's version of it.
    static readonly (int earth, int moon)[] moonPictures =
    [
        (Icons.House, Icons.MoonHouse), (Icons.Shop, Icons.MoonShop), (Icons.Car, Icons.MoonCar), (Icons.Clock, Icons.MoonClock),
        (Icons.Bolt, Icons.MoonBolt), (Icons.Tower, Icons.MoonTower), (Icons.Population, Icons.MoonPopulation),
    ];

    /// <summary>
    /// The picture of <paramref name="row"/> in the present city's world: planes and boats become satellites and rovers
    /// on the moon, and a row that names a moon icon of its own shows the moon's version of its picture there.
    /// </summary>
    public static int For(UpgradeRow row)
    {
        var world = City.WorldNum();
        var icon = InWorld(For(row.Var), world);
        return world > 0 && row.Icon.Moon != row.Icon.Earth ? MoonVersion(icon) : icon;
    }

    /// <summary>The moon's version of <paramref name="icon"/>, or the icon itself when it has none.</summary>
    public static int MoonVersion(int icon) => Array.Find(moonPictures, m => m.earth == icon) is { moon: > 0 } pair ? pair.moon : icon;

    /// <summary>The earth picture a moon version is drawn from, or null for any other icon.</summary>
    public static int? EarthVersion(int icon) => Array.Find(moonPictures, m => m.moon == icon) is { moon: > 0 } pair ? pair.earth : null;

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
