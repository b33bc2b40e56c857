using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public const string AD_AGREEMENT =
        "To receive video ads please confirm you are 16 or older and agree to the privacy policy linked on this app's product page.";

    /// <summary>An absence this long brings a special building as a gift: 7 days in ticks.</summary>
    const long GiftAbsenceTicks = 6_048_000_000_000;

    /// <summary>
    /// Pays the bank's share of what the city would have earned since <paramref name="leftTicks"/> (UTC), capped by the
    /// bank's minutes, through the welcome-back dialog when it is worth one; a week away also brings a special building.
    /// </summary>
    public void HandleAbsence(long leftTicks)
    {
        var awayTicks = GameClock.UtcTicks - leftTicks;
        // A clock set back since the last earnings would make the absence, and the coins paid for it, negative.
        float secsAway = Math.Max(0, awayTicks) / 10_000_000;
        var cap = BankMinCap() * 60;
        if (secsAway > cap)
        {
            secsAway = cap;
        }
        var awayCoins = GetEarnings(secsAway) * BankPercentage() / 100;
        Log.Write("secsAway = " + secsAway);
        Log.Write("awayCoins = " + awayCoins);
        totalEarn += awayCoins;
        if (awayTicks >= GiftAbsenceTicks)
        {
            GiveSpecialBuilding();
        }
        if (secsAway >= 60 && awayCoins > 0)
        {
            Dialogs.Show("Welcome Back!",
                "While away your city gained\n\n<size=+10><sprite=1><b>" + Amounts.Amount(awayCoins)
                + "\n<size=-8><color=#777777>Save more by upgrading your bank!",
                "Collect 2x! <size=-8>(video)", "Collect", HandleAbsenceDialog, awayCoins, null, handleWelcomeDlg);
        }
        else
        {
            Purse.Receive(Currency.Coins, awayCoins);
        }
        DrawDailySale();
    }

    static void GiveSpecialBuilding()
    {
        var locked = BuildingDefs.BuildingInfoList(true, false);
        if (locked.Count == 0)
        {
            return;
        }
        var gift = locked[YbRandom.Range(0, locked.Count)];
        var fab = gift.Fab;
        Player.buildings[fab] = 1;
        Dialogs.Show("", "Special Building Gift!\n<b>" + gift.Name + "</b> has been unlocked!", "", "Continue",
            null, null, fab);
    }

    /// <summary>
    /// While the welcome box is up, its video button follows whether a video can be shown. Videos the player turned
    /// off in the settings never load, so the button says so rather than waiting for them.
    /// </summary>
    public static void handleWelcomeDlg(IDialogBox dlg)
    {
        var available = !QMAdManager.adsOffered || QMAdManager.IsVideoReady();
        var why = available ? "(Video)" : QMAdManager.adsDisabled ? "(Videos off in Settings)" : "(Loading)";
        dlg.SetLeftButton("Collect 2x! <size=-8>" + why, available);
    }

    public static void HandleAbsenceDialog(int btnIndex, DlgStub dlg)
    {
        awayVidCoins = 0;
        var x = dlg.data is double coins ? coins : 0;
        Log.Write("HandleDlg, awayCoins: " + x);
        Purse.Receive(Currency.Coins, x);
        QMSoundManager.PlaySound("Bank");
        if (btnIndex == 1)
        {
            TrySpecialBldSale();
        }
        else
        {
            awayVidCoins = x;
            if (QMAdManager.adsOffered)
            {
                QMAdManager.PlayAd(AbsenceDoubleVideoFinished);
            }
            else
            {
                Dialogs.Show("", AD_AGREEMENT, "No", "Yes", HandleAdOffer);
            }
        }
        Player.Save();
    }

    /// <summary>The video agreement: either answer counts as offered; the first "Yes" doubles without a video.</summary>
    public static void HandleAdOffer(int btnIdx, DlgStub dlg)
    {
        QMAdManager.adsOffered = true;
        if (btnIdx == 1)
        {
            QMAdManager.adsDisabled = false;
            AbsenceDoubleVideoFinished();
        }
    }

    public static void AbsenceDoubleVideoFinished()
    {
        Purse.Receive(Currency.Coins, awayVidCoins);
        awayVidCoins = 0;
        QMSoundManager.PlaySound("Bank");
        TrySpecialBldSale();
    }
}
