namespace Voxbury.Engine;

/// <summary>Frame time as the scene sees it. Scaled values follow <see cref="timeScale"/>; unscaled ones follow the wall clock.</summary>
public static class Time
{
    static float scale = 1;

    // Totals are kept in double so that long sessions do not lose whole frames to float rounding.
    internal static double scaledTotal;
    internal static double unscaledTotal;

    /// <summary>Game speed: 1 normal, 2 under Double Time, 0 frozen. Negative or non-finite values are refused.</summary>
    public static float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Log.Write("bad time scale " + value + "; kept " + scale);
                return;
            }
            scale = value;
        }
    }

    /// <summary>Seconds of game time this frame: the real frame time times timeScale.</summary>
    public static float deltaTime { get; private set; }

    public static float unscaledDeltaTime { get; private set; }

    public static float time => (float)scaledTotal;

    public static float unscaledTime => (float)unscaledTotal;

    /// <summary>Frames stepped since the last reset; the first frame is 1.</summary>
    public static int frameCount { get; private set; }

    /// <summary>Frames per second the front end aims for.</summary>
    public static int targetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Kept for code that sets it; no fixed-step work exists.</summary>
    public static float fixedDeltaTime { get; set; } = DefaultFixedStep;

    const int DefaultFrameRate = 30;
    const float DefaultFixedStep = 0.02f;

    internal static void Advance(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0)
        {
            Log.Write("bad frame time " + unscaledSeconds + "; stepped 0");
            unscaledSeconds = 0;
        }
        frameCount++;
        unscaledDeltaTime = unscaledSeconds;
        deltaTime = unscaledSeconds * scale;
        unscaledTotal += unscaledSeconds;
        scaledTotal += deltaTime;
    }

    internal static void Reset()
    {
        scale = 1;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        scaledTotal = 0;
        unscaledTotal = 0;
        frameCount = 0;
        targetFrameRate = DefaultFrameRate;
        fixedDeltaTime = DefaultFixedStep;
    }
}
