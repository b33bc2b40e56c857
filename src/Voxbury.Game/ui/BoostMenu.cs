using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// Boosts: Double Time for watching a rewarded video, and two fast forwards that pay minutes of earnings at once for
/// bux. A four-finger touch (a key chord on the desktop) ends a running Double Time.
/// </summary>
[PanelTemplate(Hud.BoostMenuPath)]
public sealed class BoostMenu : Panel
{
    /// <summary>Minutes of Double Time before game upgrades lengthen it.</summary>
    public const int dtDuration = Boosts.DoubleTimeBaseMinutes;

    public const int ff1Duration = Boosts.ShortFastForwardMinutes;
    public const int ff1Cost = Boosts.ShortFastForwardCost;
    public const int ff2Duration = Boosts.LongFastForwardMinutes;
    public const int ff2Cost = Boosts.LongFastForwardCost;

    const float DoubleTimeHeight = 190;
    const float FastForwardHeight = 210;

    public TextButton doubleTimeButton = null!;
    public TextButton ff1Button = null!;
    public TextButton ff2Button = null!;

    public static int DoubleTimeMinutes() => Boosts.DoubleTimeMinutes();

    protected override void Build(PanelBuilder ui)
    {
        ui.Header("Boosts", accent: Theme.Boost, onClose: CloseTapped);
        doubleTimeButton = ui.WideButton(DoubleTimeCaption(), DoubleTimeTapped, Theme.Light, height: DoubleTimeHeight);
        ui.Row(row =>
        {
            ff1Button = row.Button(FastForwardCaption(ff1Duration, ff1Cost, null), FF1Tapped);
            ff2Button = row.Button(FastForwardCaption(ff2Duration, ff2Cost, null), FF2Tapped);
        }, FastForwardHeight);
        // Named for the scripts that drive the window.
        doubleTimeButton.gameObject.name = "doubleTimeButton";
        ff1Button.gameObject.name = "ff1Button";
        ff2Button.gameObject.name = "ff2Button";
        QMSoundManager.PlaySound("Close");
    }

    protected override void Refresh()
    {
        doubleTimeButton.SetEnabled(Boosts.CanStartDoubleTime());
        var caption = DoubleTimeCaption();
        if (doubleTimeButton.text != caption)
        {
            doubleTimeButton.text = caption;
        }
        Refresh(ff1Button, ff1Duration, ff1Cost);
        Refresh(ff2Button, ff2Duration, ff2Cost);
        if (Input.touchCount == 4 || Input.GetKeyDown(Key.FourFingers))
        {
            Boosts.EndDoubleTime();
        }
    }

    static void Refresh(TextButton button, int mins, int cost)
    {
        button.text = FastForwardCaption(mins, cost, Player.earnRate * mins * 60);
        button.SetEnabled(Boosts.CanBuyFastForward(mins));
    }

    /// <summary>What Double Time offers, or, while it runs, that it runs and for how long yet: a running boost is no broken button.</summary>
    public static string DoubleTimeCaption()
    {
        var state = Player.infinite ? "running for good"
            : Player.boostLeft > 0 ? "running, " + Markup.Whole(Math.Ceiling(Player.boostLeft / 60)) + " m left"
            : Markup.Whole(DoubleTimeMinutes()) + "m playtime duration\n(video ad)";
        return "Double Time\n<size=-8>" + Markup.Ink(Markup.NoteInk) + state;
    }

    /// <summary>The caption; with <paramref name="coins"/> it also says what the fast forward pays at today's rate.</summary>
    public static string FastForwardCaption(int mins, int cost, double? coins) =>
        "Fast Forward\n<size=-8>" + Markup.Inked(Markup.Whole(mins) + (coins is { } v ? "m: + <sprite=1>" + Hud.Amount(v) : "m"), Markup.NoteInk)
        + "\n<sprite=2> " + Markup.Whole(cost);

    public void DoubleTimeTapped()
    {
        if (!QMAdManager.adsOffered)
        {
            NavController.ShowDialog("", City.AD_AGREEMENT, "No", "Yes", HandleVideoDlg);
            return;
        }
        if (QMAdManager.adsDisabled)
        {
            NavController.ShowDialog("Videos Disabled", "Video Offers have been disabled in the game's settings.", "", "Continue");
            return;
        }
        QMAdManager.PlayAd(videoFinished);
    }

    /// <summary>Either answer counts as asked; "Yes" switches video offers on and grants the first Double Time without a video.</summary>
    public void HandleVideoDlg(int btnIdx, DlgStub dlg)
    {
        QMAdManager.adsOffered = true;
        if (btnIdx == 1)
        {
            QMAdManager.adsDisabled = !QMAdManager.adsDisabled;
            videoFinished();
        }
    }

    /// <summary>The reward: a full Double Time (set, not added), and the panel closes.</summary>
    public void videoFinished()
    {
        Boosts.StartDoubleTime();
        CloseTapped();
    }

    public void FF1Tapped() => Boosts.BuyFastForward(ff1Duration);

    public void FF2Tapped() => Boosts.BuyFastForward(ff2Duration);

    public static void DoFF(int mins) => Boosts.FastForward(mins);

}
