using Voxbury.Game.Content;

namespace Voxbury.Game.Cities;

public sealed partial class Lot
{
    /// <summary>Coins this lot earns in the given game seconds: 0 for empty and special lots.</summary>
    public double EarningsForSeconds(float seconds)
    {
        if (IsEmpty() || IsSpecial())
        {
            return 0;
        }
        var level = lotLvl;
        if (level != lll)
        {
            // Keyed by level alone: a base taken mid-construction keeps its smaller linear term
            // until the level moves again.
            var c = isBuilding() ? 1 : 0;
            var m = lotSize == 32 ? 1 : 4;
            eB1 = (MathF.Pow(level, 1.85f) + 5f * (level - c)) * m;
            lll = level;
        }
        var e = eB1 * seconds;
        e *= ZoneFactor();
        e *= 1 + UpgradeDefs.GetVar(UpgradeVar.AllLotMult);
        if (lotSize > 32)
        {
            e *= 1 + UpgradeDefs.GetVar(UpgradeVar.LargeLotMult);
        }
        if (buildingInfo != null && buildingInfo.TryGetValue("boost", out var boost) && boost is int percent)
        {
            e += e * (percent / 100f);
        }
        eBase = e;
        return e;
    }

    double ZoneFactor()
    {
        var mult = type switch
        {
            ZoneType.Business => UpgradeVar.BusEarnMult,
            ZoneType.Service => UpgradeVar.ServEarnMult,
            ZoneType.Residential => UpgradeVar.ResEarnMult,
            _ => UpgradeVar.None,
        };
        if (mult == UpgradeVar.None)
        {
            return 1;
        }
        var demand = -0.1f * City.DemandCatForZone(type) + 1f;
        return (1 + UpgradeDefs.GetVar(mult)) * demand;
    }
}
