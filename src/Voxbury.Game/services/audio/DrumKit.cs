namespace Voxbury.Game.Services.Audio;

/// <summary>Drums drawn from tones and noise, as a drum machine makes them: no sampled hits.</summary>
public static class DrumKit
{
    /// <summary>A kick: a sine falling fast from a thump to a boom, with a click on the front.</summary>
    public static void Kick(float[] buffer, double start, double amp)
    {
        Synth.Tone(buffer, start, 0.32, 140, 42, Waveform.Sine, amp, new Envelope(0.002, 0.1));
        Synth.Noise(buffer, start, 0.015, 3000, 2000, 1, amp * 0.25, new Envelope(0.0005, 0.004), 1);
    }

    /// <summary>A snare: the head's short tone under the wires' rattle.</summary>
    public static void Snare(float[] buffer, double start, double amp, uint seed)
    {
        Synth.Tone(buffer, start, 0.12, 210, 170, Waveform.Triangle, amp * 0.5, new Envelope(0.001, 0.035));
        Synth.Noise(buffer, start, 0.2, 2200, 1600, 0.6, amp, new Envelope(0.001, 0.055), seed);
    }

    /// <summary>A closed hi-hat: a tick of high, narrow noise.</summary>
    public static void Hat(float[] buffer, double start, double amp, uint seed) =>
        Synth.Noise(buffer, start, 0.05, 8500, 8000, 1.2, amp, new Envelope(0.0005, 0.012), seed);
}
