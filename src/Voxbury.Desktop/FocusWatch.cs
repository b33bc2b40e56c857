namespace Voxbury.Desktop;

/// <summary>
/// Turns the window's state (shown and focused, or not) into the game's pause and resume, on changes only. The
/// state at start is the baseline, and a resume is only ever sent after a pause, so a window that never gets
/// focus (a bare X server without a window manager) neither pauses nor resumes the game.
/// </summary>
sealed class FocusWatch
{
    bool? wasActive;
    bool paused;

    /// <summary>True to pause, false to resume, null for no change.</summary>
    public bool? Observe(bool active)
    {
        var before = wasActive;
        wasActive = active;
        if (before == null || before == active)
        {
            return null;
        }
        if (!active)
        {
            paused = true;
            return true;
        }
        if (!paused)
        {
            return null;
        }
        paused = false;
        return false;
    }
}
