using Voxbury.Game.Services;

namespace Voxbury.Tests.Support;

/// <summary>A video service that shows nothing: the test says when a video is ready and how the one on show ends.</summary>
internal sealed class FakeVideoService : IRewardedVideoService
{
    Action<VideoResult>? showing;

    public bool ready = true;

    public int starts;

    public int shows;

    public bool showsCity => false;

    public void Start(string gameId) => starts++;

    public bool IsReady() => ready;

    public void Show(string placement, Action<VideoResult> onFinished)
    {
        Assert.Equal("rewardedVideo", placement);
        shows++;
        showing = onFinished;
    }

    public void End(VideoResult result)
    {
        var report = showing ?? throw new InvalidOperationException("no video on show");
        showing = null;
        report(result);
    }
}
