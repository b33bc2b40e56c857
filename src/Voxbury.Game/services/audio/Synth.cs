namespace Voxbury.Game.Services.Audio;

/// <summary>The synthesiser's drawing tools: each adds a sound into a buffer at a time, so effects and songs are built by layering.</summary>
public static class Synth
{
    /// <summary>The loudest sample a finished clip keeps, leaving headroom below full scale.</summary>
    public const float Peak = 0.85f;

    /// <summary>The RMS level a finished clip is brought to where its peak allows.</summary>
    public const double Loudness = 0.2;

    public static float[] Buffer(double seconds) => new float[(int)(seconds * PcmClip.SampleRate)];

    public static int Index(double seconds) => (int)(seconds * PcmClip.SampleRate);

    public static double Oscillator(Waveform shape, double phase)
    {
        var p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => p < 0.5 ? (4 * p) - 1 : 3 - (4 * p),
            Waveform.Saw => (2 * p) - 1,
            _ => p < 0.5 ? 1 : -1,
        };
    }

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz; <paramref name="brightness"/> is a low-pass cutoff in Hz, 0 for none.</summary>
    public static void Tone(float[] buffer, double start, double length, double from, double to, Waveform shape, double amp, Envelope envelope, double brightness = 0, double vibrato = 0)
    {
        var first = Index(start);
        var count = Math.Min(Index(length), buffer.Length - first);
        var level = envelope.Walk(Index(length));
        var phase = 0.0;
        var filter = new Svf(0.7);
        var tuning = Svf.Coefficient(brightness);
        var glide = (to - from) / Math.Max(1, Index(length));
        for (var i = 0; i < count; i++)
        {
            var freq = from + (glide * i);
            if (vibrato > 0)
            {
                freq *= 1 + (0.006 * Math.Sin(2 * Math.PI * vibrato * i / PcmClip.SampleRate));
            }
            phase += freq / PcmClip.SampleRate;
            if (phase >= 1)
            {
                phase -= 1;
            }
            var value = Oscillator(shape, phase);
            if (brightness > 0)
            {
                value = filter.Step(value, tuning).low;
            }
            buffer[first + i] += (float)(value * amp * level.Next());
        }
    }

    /// <summary>Noise through a band pass sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>; a wide band is plain hiss, a narrow one a pitched rush.</summary>
    public static void Noise(float[] buffer, double start, double length, double fromHz, double toHz, double resonance, double amp, Envelope envelope, uint seed)
    {
        var first = Index(start);
        var count = Math.Min(Index(length), buffer.Length - first);
        var noise = new NoiseSource(seed);
        var filter = new Svf(resonance);
        // The band moves by equal ratios per sample, so a sweep sounds even across octaves.
        var glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, count));
        var cutoff = fromHz;
        var level = envelope.Walk(Index(length));
        for (var i = 0; i < count; i++)
        {
            var value = filter.Step(noise.Next(), Svf.Coefficient(cutoff)).band;
            cutoff *= glide;
            buffer[first + i] += (float)(value * amp * level.Next());
        }
    }

    /// <summary>A struck metal or glass: inharmonic partials decaying at their own rates.</summary>
    public static void Bell(float[] buffer, double start, double freq, double length, double amp)
    {
        double[] ratios = [1, 2.76, 5.4, 8.93];
        for (var k = 0; k < ratios.Length; k++)
        {
            Tone(buffer, start, length, freq * ratios[k], freq * ratios[k], Waveform.Sine, amp / (k + 1.5), new Envelope(0.002, length / (2 + (k * 1.5))));
        }
    }

    /// <summary>
    /// Scales the clip to one loudness (<see cref="Loudness"/> RMS) unless that would push its loudest sample past
    /// <see cref="Peak"/>: a sustained horn and a short click then sound about as loud as each other, and none clips.
    /// </summary>
    public static PcmClip Finish(float[] buffer)
    {
        var loudest = 0f;
        var energy = 0.0;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
            energy += sample * sample;
        }
        if (loudest > 0)
        {
            var rms = Math.Sqrt(energy / buffer.Length);
            var gain = (float)Math.Min(Peak / loudest, Loudness / rms);
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= gain;
            }
        }
        return new PcmClip(buffer);
    }

    public static double Hz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
