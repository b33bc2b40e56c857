namespace Voxbury.Game.Services.Audio;

/// <summary>
/// A seeded xorshift generator for the synthesiser: noise and note choices must come out the same on every render,
/// so a cached track and a fresh one match, and it must not draw on the game's random numbers.
/// </summary>
public struct NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value between -1 and 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2) - 1;
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public int Pick(int count) => (int)((Next() + 1) / 2 * count) % count;

    public bool Chance(float probability) => (Next() + 1) / 2 < probability;
}
