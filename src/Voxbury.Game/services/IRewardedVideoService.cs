namespace Voxbury.Game.Services;

/// <summary>
/// A rewarded-video service: started once with the game's id, asked whether a video is ready, and told to show one.
/// The game talks to it only through <see cref="QMAdManager"/>, so an ad network can take the broadcast's place.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>The video is the game's own city: the game stays visible under it instead of behind the blackout.</summary>
    bool showsCity { get; }

    void Start(string gameId);

    bool IsReady();

    /// <summary>Shows the video of <paramref name="placement"/>; <paramref name="onFinished"/> is called once when it ends in any way.</summary>
    void Show(string placement, Action<VideoResult> onFinished);
}
