using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>What raises and clears buildings: the build button, the instant bux upgrade of a lot, bulldozing.</summary>
public static class Constructions
{
    /// <summary>Constructions that may run at once: one in the first city of a world, one more in each city after it.</summary>
    public static int AtOnce() => (Player.cityLvl - 1) % 8 + 1;

    /// <summary>How many more constructions may start now.</summary>
    public static int Left(City city) => Math.Max(0, AtOnce() - city.constructionCount());

    /// <summary>Whether a construction may start: a city is loaded and fewer run than it allows at once.</summary>
    public static bool CanBuild() => City.instance is { } city && city.constructionCount() < AtOnce();

    /// <summary>One press of the build button: the next construction, when one may start.</summary>
    public static OperationResult Build()
    {
        if (City.instance is not { } city)
        {
            return OperationResult.Refused("No city");
        }
        if (!CanBuild())
        {
            return OperationResult.Refused("Every builder is busy");
        }
        city.DoBuildingUpgrade(true, null, false);
        return OperationResult.Ok;
    }

    /// <summary>Bux an instant upgrade of <paramref name="lot"/> costs: 1 per started ten levels, 4 on a large lot.</summary>
    public static int UpgradeCost(Lot lot) => (lot.lotLvl / 10 + 1) * lot.AreaUnits;

    /// <summary>Raises a built lot one level at once for bux and saves.</summary>
    public static OperationResult UpgradeLot(Lot lot)
    {
        if (City.instance is not { } city || lot.IsSpecial() || lot.rawLotLvl < 2 || lot.isBuilding() || lot.IsEmpty())
        {
            return OperationResult.Refused("Only a finished building can be upgraded");
        }
        var paid = Purse.Pay(Currency.Bux, UpgradeCost(lot));
        if (!paid.Done)
        {
            return paid;
        }
        city.DoBuildingUpgrade(true, lot, true);
        Player.Save();
        return OperationResult.Ok;
    }

    /// <summary>Empties an owned lot and puts it up for sale again (level 1), then saves.</summary>
    public static OperationResult Bulldoze(Lot lot)
    {
        if (lot.IsSpecial() || lot.rawLotLvl < 2)
        {
            return OperationResult.Refused("Only an owned lot can be bulldozed");
        }
        lot.historical = false;
        lot.MakeEmpty();
        lot.lotLvl = 1;
        City.instance?.subtractLotFromOwnedCount(lot.IsLarge);
        Player.Save();
        QMSoundManager.PlaySound("Bulldoze");
        return OperationResult.Ok;
    }
}
