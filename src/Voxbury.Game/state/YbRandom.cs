namespace Voxbury.Game.State;

/// <summary>The game's one source of random numbers, so that a seed replays every draw.</summary>
public static class YbRandom
{
    static Random? _randomSource;

    static Random Source => _randomSource ??= NewTimeSeeded();

    /// <summary>Next integer in [0, 2^31 - 1).</summary>
    public static int Int() => Source.Next();

    /// <summary>low when high equals low (nothing is drawn); else low + Int() % (high - low), so high is never returned.</summary>
    public static int Range(int low, int high) => high == low ? low : low + Int() % (high - low);

    /// <summary>Next integer in [low, high).</summary>
    public static long Range(long low, long high) => Source.NextInt64(low, high);

    public static float Range(float low, float high) => low + (high - low) * (float)Source.NextDouble();

    public static bool Bool() => Source.NextDouble() < 0.5;

    public static void Seed(int s) => _randomSource = NewSeeded(s);

    public static void RandomizeSeed() => _randomSource = NewTimeSeeded();

    internal static void ResetState() => _randomSource = null;

#pragma warning disable RS0030 // The generator itself is built here and nowhere else.
    static Random NewSeeded(int seed) => new(seed);

    static Random NewTimeSeeded() => new();
#pragma warning restore RS0030
}
