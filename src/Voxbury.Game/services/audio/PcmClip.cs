namespace Voxbury.Game.Services.Audio;

/// <summary>Mono sound as floats between -1 and 1 at <see cref="SampleRate"/>: what the synthesiser makes and the players play.</summary>
public sealed class PcmClip(float[] samples)
{
    public const int SampleRate = 44100;

    public float[] samples { get; } = samples;

    public double seconds => samples.Length / (double)SampleRate;
}
