using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Buying one step of a city or game upgrade: the upgrade list and the balance simulation buy here.</summary>
public static class Upgrades
{
    /// <summary>Raised after every step bought, with its row (the list and tests listen).</summary>
    public static event Action<UpgradeRow>? Bought;

    /// <summary>Pays, counts, fills the piggy bank, raises the variable, feeds the mission, plays "upgrade" and saves.</summary>
    public static OperationResult Buy(UpgradeRow item)
    {
        if (!UpgradeDefs.IsAvailable(item))
        {
            return OperationResult.Refused("Not available yet");
        }
        if (UpgradeDefs.Count(item) >= item.Max)
        {
            return OperationResult.Refused("Already complete");
        }
        var paid = Purse.Pay(UpgradeDefs.CurrencyOf(item), UpgradeDefs.AmountToPay(item));
        if (!paid.Done)
        {
            return paid;
        }
        var t = item.Tier;
        UpgradeDefs.uCounts[item.Id] = UpgradeDefs.Count(item) + 1;
        Player.pig += t == 0 ? 10 : t;
        UpgradeDefs.IncVar(item.Var, item.VarDelta);
        if (MissionDefs.CurMissionType() == MissionType.UpgradesMade)
        {
            MissionDefs.AddProgress(1);
        }
        QMSoundManager.PlaySound("upgrade");
        Bought?.Invoke(item);
        Player.Save();
        return OperationResult.Ok;
    }

    internal static void ResetState() => Bought = null;
}
