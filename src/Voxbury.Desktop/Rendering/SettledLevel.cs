namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Says when the detail level in view has stayed the same for a while: the moment to give back the levels far from
/// it, which a zoom swept through would otherwise keep for the rest of the run. Waiting lets a pinch pass through
/// levels without dropping what it comes back to.
/// </summary>
sealed class SettledLevel
{
    /// <summary>About two seconds of frames at the game's rate.</summary>
    public const int SteadyFrames = 120;

    int level = -1;
    int steadyFor;

    /// <summary>Called once a frame with the level drawn; true on the one frame it has been the same for <see cref="SteadyFrames"/>.</summary>
    public bool Settled(int shown)
    {
        if (shown != level)
        {
            level = shown;
            steadyFor = 0;
            return false;
        }
        return ++steadyFor == SteadyFrames;
    }

    /// <summary>Starts over, as for a new city whose meshes are all new.</summary>
    public void Clear()
    {
        level = -1;
        steadyFor = 0;
    }
}
