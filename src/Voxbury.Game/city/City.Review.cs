using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public const string ReviewBlockKey = "rr_block";
    public const string ReviewVersionKey = "rr_ver";
    public const string ReviewTimeKey = "rr_time";

    /// <summary>Two days in ticks: how long after the first large bonus of a version the review request waits.</summary>
    const long ReviewDelayTicks = 1_728_000_000_000;

    /// <summary>Asks once per version for a store review, two days after the first large bux bonus of that version.</summary>
    public static void CheckReviewRequest()
    {
        if (PlayerPrefs.HasKey(ReviewBlockKey))
        {
            return;
        }
        var version = AppUtil.VersionString();
        var ver = PlayerPrefs.GetString(ReviewVersionKey);
        long t = 0;
        var schedule = !PlayerPrefs.HasKey(ReviewTimeKey);
        if (!schedule)
        {
            // Unreadable text counts as never scheduled.
            long.TryParse(PlayerPrefs.GetString(ReviewTimeKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out t);
            schedule = t == 0 || ver != version;
        }
        if (schedule)
        {
            t = GameClock.UtcTicks + ReviewDelayTicks;
            PlayerPrefs.SetString(ReviewVersionKey, version);
            PlayerPrefs.SetString(ReviewTimeKey, t.ToString(CultureInfo.InvariantCulture));
        }
        if (t >= GameClock.UtcTicks)
        {
            return;
        }
        Dialogs.Show("Enjoying Voxbury?", "It would mean a lot to the three of us here at Quillmont if you left us a review!",
            "No Thanks", "Sure!", ReviewRequestResponse);
        PlayerPrefs.SetString(ReviewTimeKey, long.MaxValue.ToString(CultureInfo.InvariantCulture));
    }

    public static void ReviewRequestResponse(int buttonIndex, DlgStub dlg)
    {
        if (buttonIndex == 1)
        {
            StorePage.Open();
            return;
        }
        PlayerPrefs.SetString(ReviewBlockKey, "yes");
    }
}
