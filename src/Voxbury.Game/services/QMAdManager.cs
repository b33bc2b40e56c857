using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.Services;

/// <summary>
/// Rewarded video. The desktop has no ad network yet: with offers enabled a video counts as watched at once, so the
/// callers' reward paths already run in their final order.
/// </summary>
public static class QMAdManager
{
    const string OfferedKey = "QMAdManager_AdsOffered";
    const string DisabledKey = "QMAdManager_AdsDisabled";

    static bool _adsDisabled;

    /// <summary>The player has answered the video agreement (either way).</summary>
    public static bool adsOffered
    {
        get => PlayerPrefs.GetInt(OfferedKey) == 1;
        set => PlayerPrefs.SetInt(OfferedKey, value ? 1 : 0);
    }

    public static bool adsDisabled
    {
        get => _adsDisabled;
        set
        {
            _adsDisabled = value;
            PlayerPrefs.SetInt(DisabledKey, value ? 1 : 0);
        }
    }

    public static void Init()
    {
        if (!adsOffered)
        {
            adsDisabled = true;
        }
        if (PlayerPrefs.HasKey(DisabledKey))
        {
            _adsDisabled = PlayerPrefs.GetInt(DisabledKey) == 1;
        }
    }

    /// <summary>Whether a video could be shown now.</summary>
    public static bool IsVideoReady() => !_adsDisabled;

    /// <summary>Plays a video and calls <paramref name="completionCallback"/> only after a completed view.</summary>
    public static void PlayAd(Action completionCallback)
    {
        if (_adsDisabled)
        {
            NavController.ShowDialog("Video Ads Disabled", "Video ads have been disabled in the game's settings.", "", "Continue");
            return;
        }
        completionCallback();
    }

    public static void TryCache() { }

    internal static void ResetState() => _adsDisabled = false;
}
