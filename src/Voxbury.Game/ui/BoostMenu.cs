using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// Boosts: Double Time for watching a rewarded video, and two fast forwards that pay minutes of earnings at once for
/// bux. A four-finger touch (a key chord on the desktop) ends a running Double Time.
/// </summary>
public sealed class BoostMenu : Panel
{
    /// <summary>Minutes of Double Time before game upgrades lengthen it.</summary>
    public const int dtDuration = 10;

    public const int ff1Duration = 10;
    public const int ff1Cost = 50;
    public const int ff2Duration = 60;
    public const int ff2Cost = 250;

    const float DoubleTimeHeight = 190;
    const float FastForwardHeight = 210;

    public TextButton doubleTimeButton = null!;
    public TextButton ff1Button = null!;
    public TextButton ff2Button = null!;

    public static int DoubleTimeMinutes() => dtDuration + (int)UpgradeDefs.GetVar(UpgradeVar.EpicDTAmt);

    protected override void Build(PanelBuilder ui)
    {
        ui.Header("Boosts", accent: Theme.Boost, onClose: CloseTapped);
        doubleTimeButton = ui.WideButton(DoubleTimeCaption(), DoubleTimeTapped, Theme.Light, height: DoubleTimeHeight);
        doubleTimeButton.caption.color = Theme.Body;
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
        doubleTimeButton.SetEnabled(!Player.infinite && Player.boostLeft <= 0);
        Refresh(ff1Button, ff1Duration, ff1Cost);
        Refresh(ff2Button, ff2Duration, ff2Cost);
        if (Input.touchCount == 4 || Input.GetKeyDown(Key.FourFingers))
        {
            Player.boostLeft = 0;
        }
    }

    static void Refresh(TextButton button, int mins, int cost)
    {
        button.text = FastForwardCaption(mins, cost, Player.earnRate * mins * 60);
        button.SetEnabled(CanAfford(cost));
    }

    /// <summary>Bux are compared as the whole number the player sees: 49.5 rounds to 50 (halves to even) and buys a 50 bux boost.</summary>
    public static bool CanAfford(int cost) => MathF.Round((float)Player.bux, MidpointRounding.ToEven) >= cost;

    public static string DoubleTimeCaption() =>
        "Double Time\n<size=-8>" + Markup.Ink(Markup.NoteInk) + Markup.Whole(DoubleTimeMinutes()) + "m playtime duration\n(video ad)";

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
        Player.boostLeft = DoubleTimeMinutes() * 60;
        QMSocial.IncrementEvent(QMSocial.Evt_DoubleTimesStarted, 1);
        CloseTapped();
    }

    public void FF1Tapped() => FastForward(ff1Cost, ff1Duration);

    public void FF2Tapped() => FastForward(ff2Cost, ff2Duration);

    void FastForward(int cost, int mins)
    {
        Player.bux -= cost;
        DoFF(mins);
    }

    public static void DoFF(int mins)
    {
        QMSoundManager.PlaySound("bank");
        City.instance?.ApplyFastForward(mins);
    }

}
