using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Traffic;

/// <summary>What one kind of vehicle pays for its bonus, and what collecting it counts towards.</summary>
public readonly record struct BonusWorth(double bux, double coin, double pigPerCoin, MissionType mission, string socialEvent);

/// <summary>Collecting a vehicle's bonus: the same steps for cars, planes and boats, with each kind's worth.</summary>
public static class BonusPayout
{
    /// <summary>A large bonus pays this many times the small one.</summary>
    public const double LargeMultiplier = 10;

    /// <summary>Pays the shown bonus at <paramref name="at"/> and removes it; returns the amount paid.</summary>
    public static double Collect(VehicleBonus bonus, in BonusWorth worth, Vector3 at)
    {
        var isBux = bonus.isBux;
        var large = bonus.isLarge;
        var a = isBux ? worth.bux : worth.coin;
        if (large)
        {
            a *= LargeMultiplier;
        }
        var sound = (large, isBux) switch
        {
            (true, false) => "CoinLarge",
            (true, true) => "bux",
            (false, false) => "CoinSmall",
            _ => "Bux",
        };
        GameView.port.FloatText("<sprite=" + (isBux ? "2" : "1") + ">" + Amounts.Amount(a), at);
        bonus.Remove();
        if (isBux)
        {
            Purse.Receive(Currency.Bux, a);
            Player.pig += a;
        }
        else
        {
            Player.pig += worth.pigPerCoin;
            Purse.Receive(Currency.Coins, a);
            City.totalEarn += a;
        }
        QMSoundManager.PlaySound(sound);
        if (large && isBux)
        {
            // A big win is a good moment to ask for a review.
            City.CheckReviewRequest();
        }
        if (MissionDefs.CurMissionType() == worth.mission)
        {
            MissionDefs.AddProgress(1);
        }
        QMSocial.IncrementEvent(worth.socialEvent, 1);
        return a;
    }
}
