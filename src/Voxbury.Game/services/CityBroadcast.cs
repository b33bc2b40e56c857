using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.Services;

/// <summary>
/// The desktop's rewarded video: a short broadcast flying over the player's own city. The next one is "loaded" a few
/// seconds after the service starts and after each showing, as a real video would be.
/// </summary>
public sealed class CityBroadcast : IRewardedVideoService
{
    public const long LoadTicks = 2 * TimeSpan.TicksPerSecond;

    bool started;
    long readyAt;
    BroadcastPanel? onAir;

    public bool showsCity => true;

    public void Start(string gameId)
    {
        Log.Write("CityBroadcast: started for " + gameId);
        started = true;
        readyAt = GameClock.MonotonicTicks + LoadTicks;
    }

    public bool IsReady() => started && onAir == null && GameClock.MonotonicTicks >= readyAt;

    public void Show(string placement, Action<VideoResult> onFinished)
    {
        if (!IsReady())
        {
            onFinished(VideoResult.Failed);
            return;
        }
        onAir = BroadcastPanel.Open(result =>
        {
            onAir = null;
            readyAt = GameClock.MonotonicTicks + LoadTicks;
            onFinished(result);
        });
    }
}
