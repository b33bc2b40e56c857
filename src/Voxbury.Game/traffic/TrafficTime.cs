using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>Vehicles move by at most a fifteenth of a second a frame, so a slow frame never carries one past its turn.</summary>
public static class TrafficTime
{
    public const float MaxFrameTime = 0.06666667f;

    /// <summary>This frame's scaled time, capped.</summary>
    public static float FrameTime => MathF.Min(Time.deltaTime, MaxFrameTime);
}
