using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.Services;

/// <summary>
/// Rewarded video: the player's consent, starting the video service only once it is given, playing a video with the
/// game muted, and paying the caller only for a video watched to the end. The service itself is pluggable; the
/// desktop's is the city broadcast.
/// </summary>
public static class QMAdManager
{
    const string OfferedKey = "QMAdManager_AdsOffered";
    const string DisabledKey = "QMAdManager_AdsDisabled";
    const string Placement = "rewardedVideo";
    const string ErrorTitle = "Technical Difficulty";

    public static readonly string adID = "voxbury-desktop";

    /// <summary>The video service; set before the city starts to use another one.</summary>
    public static IRewardedVideoService service = new CityBroadcast();

    static bool _adsDisabled;
    static bool _didInit;
    static Action? _onAdCompleted;
    static readonly string _errMsg = "There was a problem playing your video, please check back later!";

    /// <summary>The player has answered the video agreement (either way).</summary>
    public static bool adsOffered
    {
        get => PlayerPrefs.GetInt(OfferedKey) == 1;
        set => PlayerPrefs.SetInt(OfferedKey, value ? 1 : 0);
    }

    /// <summary>Video offers switched off; switching them on starts the service if it has not been started.</summary>
    public static bool adsDisabled
    {
        get => _adsDisabled;
        set
        {
            _adsDisabled = value;
            PlayerPrefs.SetInt(DisabledKey, value ? 1 : 0);
            if (!value)
            {
                initAds();
            }
        }
    }

    public static bool didInit => _didInit;

    /// <summary>Until the player has agreed, offers stay off and the service is never contacted.</summary>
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
        if (_adsDisabled || _didInit)
        {
            Log.Write("QMAdManager: start skipped, disabled " + _adsDisabled + ", started " + _didInit);
            return;
        }
        initAds();
    }

    public static void initAds()
    {
        if (_didInit)
        {
            return;
        }
        service.Start(adID);
        _didInit = true;
    }

    /// <summary>Whether a video could be shown now.</summary>
    public static bool IsVideoReady() => !_adsDisabled && _didInit && service.IsReady();

    /// <summary>Plays a video and calls <paramref name="completionCallback"/> only after a completed view; a later call replaces the reward.</summary>
    public static void PlayAd(Action completionCallback)
    {
        if (_adsDisabled)
        {
            NavController.ShowDialog("Video Ads Disabled", "Video ads have been disabled in the game's settings.", "", "Continue");
            return;
        }
        _onAdCompleted = completionCallback;
        if (!IsVideoReady())
        {
            ShowError();
            return;
        }
        QMSoundManager.volume = 0;
        if (!service.showsCity)
        {
            Hud.instance?.blackout.SetActive(true);
        }
        service.Show(Placement, OnAdFinished);
    }

    /// <summary>"Technical Difficulty", once: asking again while it is up stacks nothing.</summary>
    public static void ShowError()
    {
        if (NavController.CurrentDialog()?.stub?.body == _errMsg)
        {
            return;
        }
        _onAdCompleted = null;
        NavController.ClearCurrentDialog(true);
        NavController.ShowDialog(ErrorTitle, _errMsg, "", "Continue");
        QMSoundManager.volume = 1;
    }

    public static void OnAdFinished(VideoResult result)
    {
        Hud.instance?.blackout.SetActive(false);
        Log.Write("HandleVideoWatched: " + result);
        if (result == VideoResult.Finished)
        {
            // The box on screen goes first, so a dialog the reward itself opens is not closed with it.
            var reward = _onAdCompleted;
            _onAdCompleted = null;
            NavController.ClearCurrentDialog(true);
            reward?.Invoke();
        }
        QMSoundManager.volume = 1;
    }

    /// <summary>An error the video service reports on its own.</summary>
    public static void OnNativeExceptionReceivedFromSDK(string message)
    {
        Log.Write("QMAdManager: " + message);
        ShowError();
    }

    /// <summary>The service keeps its own next video loaded.</summary>
    public static void TryCache() { }

    internal static void ResetState()
    {
        _adsDisabled = false;
        _didInit = false;
        _onAdCompleted = null;
        service = new CityBroadcast();
    }
}
