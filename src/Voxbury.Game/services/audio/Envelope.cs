namespace Voxbury.Game.Services.Audio;

/// <summary>Loudness over a note: a linear rise over <c>attack</c> seconds, then an exponential fall that loses 1/e every <c>decay</c> seconds down to <c>sustain</c>, and a short fade at the end so no note clicks.</summary>
public readonly record struct Envelope(double attack, double decay, double sustain = 0)
{
    public const double EndFade = 0.01;

    public static readonly Envelope Pluck = new(0.004, 0.25);
    public static readonly Envelope Pad = new(0.3, 1.5, 0.6);

    /// <summary>The level sample by sample over a note of <paramref name="samples"/> samples.</summary>
    public EnvelopeWalk Walk(int samples) => new(this, samples);
}
