using Voxbury.Game.Content;

namespace Voxbury.Game.Cities;

/// <summary>
/// The upgrade and demand multipliers every lot's earnings read, taken once so that paying a whole
/// city in a frame does not look each of them up again for every lot.
/// </summary>
public readonly struct LotEarningFactors
{
    public readonly double business;
    public readonly double residential;
    public readonly double service;
    public readonly double allLots;
    public readonly double largeLots;

    /// <summary>Levels every zone lot counts above its own.</summary>
    public readonly int addLotLvl;

    LotEarningFactors(double business, double residential, double service, double allLots, double largeLots, int addLotLvl)
    {
        this.addLotLvl = addLotLvl;
        this.business = business;
        this.residential = residential;
        this.service = service;
        this.allLots = allLots;
        this.largeLots = largeLots;
    }

    public static LotEarningFactors Current() => new(
        ZoneFactor(UpgradeVar.BusEarnMult, ZoneType.Business),
        ZoneFactor(UpgradeVar.ResEarnMult, ZoneType.Residential),
        ZoneFactor(UpgradeVar.ServEarnMult, ZoneType.Service),
        1 + UpgradeDefs.GetVar(UpgradeVar.AllLotMult),
        1 + UpgradeDefs.GetVar(UpgradeVar.LargeLotMult),
        (int)UpgradeDefs.GetVar(UpgradeVar.AddLotLvl));

    public double ForZone(ZoneType zone) => zone switch
    {
        ZoneType.Business => business,
        ZoneType.Residential => residential,
        ZoneType.Service => service,
        _ => 1,
    };

    // Demand moves earnings by a tenth per category, computed in single precision.
    static double ZoneFactor(UpgradeVar mult, ZoneType zone) =>
        (1 + UpgradeDefs.GetVar(mult)) * (-0.1f * City.DemandCatForZone(zone) + 1f);
}
