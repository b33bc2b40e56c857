namespace Voxbury.Game.Services;

/// <summary>How a rewarded video ended; only a video watched to the end pays.</summary>
public enum VideoResult
{
    Finished,
    Skipped,
    Failed,
}
