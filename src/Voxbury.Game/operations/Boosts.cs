using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Double Time (the whole game at twice the speed for a while) and the fast forwards bought for bux.</summary>
public static class Boosts
{
    /// <summary>Minutes of Double Time before game upgrades lengthen it.</summary>
    public const int DoubleTimeBaseMinutes = 10;

    public const int ShortFastForwardMinutes = 10;
    public const int ShortFastForwardCost = 50;
    public const int LongFastForwardMinutes = 60;
    public const int LongFastForwardCost = 250;

    public static int DoubleTimeMinutes() => DoubleTimeBaseMinutes + (int)UpgradeDefs.GetVar(UpgradeVar.EpicDTAmt);

    /// <summary>Double Time can be started again once the last one has run out (never while it is permanent).</summary>
    public static bool CanStartDoubleTime() => !Player.infinite && Player.boostLeft <= 0;

    /// <summary>The reward of a watched video: a full Double Time, set rather than added.</summary>
    public static void StartDoubleTime()
    {
        Player.boostLeft = DoubleTimeMinutes() * 60;
        QMSocial.IncrementEvent(QMSocial.Evt_DoubleTimesStarted, 1);
    }

    /// <summary>The first city's free taste of Double Time, at its base length.</summary>
    public static void StartDemo() => Player.boostLeft = DoubleTimeBaseMinutes * 60;

    public static void EndDoubleTime() => Player.boostLeft = 0;

    /// <summary>Bux a fast forward of <paramref name="minutes"/> costs; 0 when there is no such fast forward.</summary>
    public static int FastForwardCost(int minutes) => minutes switch
    {
        ShortFastForwardMinutes => ShortFastForwardCost,
        LongFastForwardMinutes => LongFastForwardCost,
        _ => 0,
    };

    public static bool CanBuyFastForward(int minutes) => FastForwardCost(minutes) > 0 && Purse.CanPay(Currency.Bux, FastForwardCost(minutes));

    /// <summary>Pays for a fast forward, finishes every running construction, pays the minutes' earnings and saves.</summary>
    public static OperationResult BuyFastForward(int minutes)
    {
        var cost = FastForwardCost(minutes);
        if (cost == 0)
        {
            return OperationResult.Refused("No such fast forward");
        }
        var paid = Purse.Pay(Currency.Bux, cost);
        if (!paid.Done)
        {
            return paid;
        }
        FastForward(minutes);
        Player.Save();
        return OperationResult.Ok;
    }

    /// <summary>A fast forward however it was paid for.</summary>
    public static void FastForward(int minutes)
    {
        QMSoundManager.PlaySound("bank");
        City.instance?.ApplyFastForward(minutes);
    }
}
