namespace Voxbury.Game.Services.Audio;

/// <summary>A state-variable filter (low, band and high pass at once) whose cutoff may move every sample, for sweeps and formants.</summary>
public struct Svf(double resonance)
{
    double low;
    double band;
    readonly double damping = 1 / Math.Max(0.5, resonance);

    /// <summary>The filter's tuning for a cutoff in Hz; worked out once per note, as it costs a sine.</summary>
    public static double Coefficient(double cutoff) => 2 * Math.Sin(Math.PI * Math.Min(cutoff, PcmClip.SampleRate / 6.0) / PcmClip.SampleRate);

    public (double low, double band, double high) Step(double input, double coefficient)
    {
        low += coefficient * band;
        var high = input - low - (damping * band);
        band += coefficient * high;
        return (low, band, high);
    }
}
