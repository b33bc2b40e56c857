using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Raising the city's bank, which keeps a bigger share of the earnings while the player is away.</summary>
public static class Bank
{
    /// <summary>The coin price of the next bank level.</summary>
    public static double NextLevelPrice() => City.BankUpgradePrice(0);

    public static bool CanBuyLevel() => City.instance?.bankLot != null && Purse.CanPay(Currency.Coins, NextLevelPrice());

    /// <summary>One bank level for its price (there is no upper level), the bank mission fed, "Bank" played, saved.</summary>
    public static OperationResult BuyLevel()
    {
        if (City.instance?.bankLot is not { } bank)
        {
            return OperationResult.Refused("This city has no bank");
        }
        var paid = Purse.Pay(Currency.Coins, NextLevelPrice());
        if (!paid.Done)
        {
            return paid;
        }
        bank.lotLvl = bank.lotLvl + 1;
        if (MissionDefs.CurMissionType() == MissionType.BuildLvlBank)
        {
            MissionDefs.SetProgress(bank.lotLvl);
        }
        QMSoundManager.PlaySound("Bank");
        Player.Save();
        return OperationResult.Ok;
    }
}
