namespace Voxbury.Game.World.Models;

/// <summary>
/// The models' own deterministic generator: a splitmix64 seeded from the FNV-1a hash of the model id, so a model
/// never depends on the game's random state or on the order in which models are first built.
/// </summary>
internal sealed class ModelRng
{
    ulong state;

    public ModelRng(string seed)
    {
        var hash = 14695981039346656037UL;
        foreach (var ch in seed)
        {
            hash = (hash ^ ch) * 1099511628211UL;
        }
        state = hash;
    }

    public ulong NextULong()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [low, high); low when the range is empty.</summary>
    public int Range(int low, int high) => high <= low ? low : low + (int)(NextULong() % (ulong)(high - low));

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float low, float high) => low + (high - low) * Float();

    public bool Chance(float p) => Float() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>The colour a little lighter or darker, at most by the given fraction.</summary>
    public Rgba Vary(Rgba color, float amount) => color.Shade(1 + Range(-amount, amount));
}
