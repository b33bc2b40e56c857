namespace Voxbury.Game.Services.Audio;

/// <summary>How one part of a song sounds: its oscillator, its envelope, its tone (a low-pass cutoff as a multiple of the note's pitch) and its level.</summary>
public sealed record Instrument(Waveform shape, Envelope envelope, double brightness, double level)
{
    public void Play(float[] buffer, double start, double length, int note, double velocity = 1)
    {
        var hz = Synth.Hz(note);
        Synth.Tone(buffer, start, length, hz, hz, shape, level * velocity, envelope, hz * brightness);
    }
}
