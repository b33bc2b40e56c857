namespace Voxbury.Game.Services.Audio;

/// <summary>Every sound effect the game asks for by name, each drawn by the synthesiser when first wanted.</summary>
public static class SoundEffects
{
    static readonly Dictionary<string, Func<float[]>> recipes = new(StringComparer.Ordinal)
    {
        ["cheer"] = Cheer,
        ["Bank"] = CashRegister,
        ["bank"] = Coins,
        ["Close"] = Close,
        ["woosh"] = Woosh,
        ["Service"] = () => Chime([67, 72, 76], Waveform.Triangle, 0.09),
        ["Residential"] = () => Chime([60, 64, 67, 72], Waveform.Sine, 0.07),
        ["Business"] = () => Chime([74, 78, 81, 86], Waveform.Square, 0.06),
        ["Power"] = Power,
        ["Horn"] = Horn,
        ["upgrade"] = () => Chime([60, 64, 67, 72, 76, 79, 84], Waveform.Triangle, 0.06),
        ["ship"] = Ship,
        ["rover"] = Rover,
        ["satellite"] = Satellite,
        ["airport"] = Jet,
        ["Construction"] = Hammering,
        ["CityHall"] = Fanfare,
        ["Bux"] = Sparkle,
        ["bux"] = BigSparkle,
        ["CoinSmall"] = Coin,
        ["CoinLarge"] = CoinShower,
        ["Bulldoze"] = Bulldoze,
        ["shutter"] = Shutter,
    };

    public static IEnumerable<string> names => recipes.Keys;

    public static bool Has(string name) => recipes.ContainsKey(name);

    /// <summary>The effect called <paramref name="name"/>, or null for a name the game has no sound for.</summary>
    public static PcmClip? Render(string name) => recipes.TryGetValue(name, out var recipe) ? Synth.Finish(recipe()) : null;

    /// <summary>A crowd: dozens of voices, each a short vowel-coloured noise burst, rising and fading, with clapping and a whistle on top.</summary>
    static float[] Cheer()
    {
        var buffer = Synth.Buffer(2.2);
        var pick = new NoiseSource(7);
        for (var c = 0; c < 45; c++)
        {
            var start = 0.1 + ((pick.Next() + 1) * 0.8);
            Synth.Noise(buffer, start, 0.03, 1400, 1100, 1.2, 0.35, new Envelope(0.001, 0.008), (uint)(c + 300));
        }
        for (var v = 0; v < 60; v++)
        {
            var start = 0.05 + ((pick.Next() + 1) * 0.45);
            var formant = 600 + ((pick.Next() + 1) * 500);
            var length = 0.5 + ((pick.Next() + 1) * 0.45);
            Synth.Noise(buffer, start, length, formant, formant * 1.3, 5, 0.5, new Envelope(0.08, length / 2), (uint)(v + 100));
        }
        Synth.Tone(buffer, 0.3, 0.5, 1800, 2600, Waveform.Sine, 0.12, new Envelope(0.05, 0.3), vibrato: 6);
        Synth.Tone(buffer, 0.9, 0.4, 2400, 1700, Waveform.Sine, 0.1, new Envelope(0.03, 0.3), vibrato: 6);
        return buffer;
    }

    /// <summary>Keys clack, the drawer rolls out and the bell rings.</summary>
    static float[] CashRegister()
    {
        var buffer = Synth.Buffer(1.3);
        for (var k = 0; k < 3; k++)
        {
            Synth.Noise(buffer, k * 0.07, 0.04, 2500, 1800, 2, 0.5, new Envelope(0.001, 0.01), (uint)(k + 1));
        }
        Synth.Noise(buffer, 0.22, 0.25, 300, 150, 1, 0.35, new Envelope(0.02, 0.1), 9);
        Synth.Bell(buffer, 0.25, 2093, 1.0, 0.6);
        return buffer;
    }

    /// <summary>Two coins clinking.</summary>
    static float[] Coins()
    {
        var buffer = Synth.Buffer(0.45);
        Synth.Bell(buffer, 0, 3520, 0.3, 0.5);
        Synth.Bell(buffer, 0.08, 4186, 0.35, 0.4);
        return buffer;
    }

    /// <summary>One coin: a single bright clink.</summary>
    static float[] Coin()
    {
        var buffer = Synth.Buffer(0.35);
        Synth.Bell(buffer, 0, 3951, 0.3, 0.5);
        return buffer;
    }

    /// <summary>A pile of coins pouring out: clinks tumbling over each other, higher and lower.</summary>
    static float[] CoinShower()
    {
        var buffer = Synth.Buffer(1.0);
        var pick = new NoiseSource(81);
        for (var c = 0; c < 12; c++)
        {
            Synth.Bell(buffer, (c * 0.05) + ((pick.Next() + 1) * 0.02), 3000 + ((pick.Next() + 1) * 900), 0.3, 0.4 - (c * 0.02));
        }
        return buffer;
    }

    static float[] Close()
    {
        var buffer = Synth.Buffer(0.15);
        Synth.Tone(buffer, 0, 0.12, 900, 300, Waveform.Sine, 0.8, new Envelope(0.002, 0.04));
        Synth.Noise(buffer, 0, 0.02, 3000, 2000, 1, 0.2, new Envelope(0.001, 0.005), 3);
        return buffer;
    }

    static float[] Woosh()
    {
        var buffer = Synth.Buffer(0.55);
        Synth.Noise(buffer, 0, 0.5, 300, 3000, 2, 1, new Envelope(0.22, 0.12), 11);
        return buffer;
    }

    /// <summary>A quick rising arpeggio of <paramref name="notes"/>, each ringing on under the next.</summary>
    static float[] Chime(int[] notes, Waveform shape, double step)
    {
        var buffer = Synth.Buffer((notes.Length * step) + 0.6);
        for (var n = 0; n < notes.Length; n++)
        {
            var hz = Synth.Hz(notes[n]);
            Synth.Tone(buffer, n * step, 0.6, hz, hz, shape, 0.4, new Envelope(0.004, 0.18), brightness: hz * 4);
        }
        return buffer;
    }

    /// <summary>A generator spinning up: a buzzing saw rising in pitch with a mains hum under it.</summary>
    static float[] Power()
    {
        var buffer = Synth.Buffer(0.9);
        Synth.Tone(buffer, 0, 0.85, 80, 320, Waveform.Saw, 0.5, new Envelope(0.05, 0.6), brightness: 1500);
        Synth.Tone(buffer, 0, 0.85, 100, 100, Waveform.Square, 0.2, new Envelope(0.02, 0.5), brightness: 600);
        Synth.Noise(buffer, 0.6, 0.1, 4000, 6000, 2, 0.3, new Envelope(0.001, 0.03), 5);
        return buffer;
    }

    /// <summary>A car horn: two reedy notes a major third apart, beeped twice.</summary>
    static float[] Horn()
    {
        var buffer = Synth.Buffer(0.6);
        foreach (var start in new[] { 0.0, 0.3 })
        {
            Synth.Tone(buffer, start, 0.22, 440, 440, Waveform.Square, 0.4, new Envelope(0.01, 1, 0.8), brightness: 2000);
            Synth.Tone(buffer, start, 0.22, 554, 554, Waveform.Square, 0.35, new Envelope(0.01, 1, 0.8), brightness: 2000);
        }
        return buffer;
    }

    /// <summary>A ship's foghorn: a long low blast with its octave.</summary>
    static float[] Ship()
    {
        var buffer = Synth.Buffer(2.2);
        Synth.Tone(buffer, 0, 2.1, 98, 96, Waveform.Saw, 0.6, new Envelope(0.25, 3, 0.7), brightness: 500, vibrato: 3);
        Synth.Tone(buffer, 0, 2.1, 196, 192, Waveform.Saw, 0.25, new Envelope(0.3, 3, 0.7), brightness: 700);
        return buffer;
    }

    /// <summary>A moon rover: servo whirrs between electronic blips.</summary>
    static float[] Rover()
    {
        var buffer = Synth.Buffer(1.0);
        Synth.Tone(buffer, 0, 0.45, 220, 440, Waveform.Saw, 0.3, new Envelope(0.03, 0.3, 0.5), brightness: 1200, vibrato: 30);
        Synth.Tone(buffer, 0.5, 0.08, 1320, 1320, Waveform.Square, 0.25, new Envelope(0.003, 0.05), brightness: 3000);
        Synth.Tone(buffer, 0.62, 0.08, 1760, 1760, Waveform.Square, 0.25, new Envelope(0.003, 0.05), brightness: 3000);
        Synth.Tone(buffer, 0.75, 0.2, 440, 330, Waveform.Saw, 0.25, new Envelope(0.02, 0.15), brightness: 1200);
        return buffer;
    }

    /// <summary>A satellite's telemetry: clean beeps over radio static.</summary>
    static float[] Satellite()
    {
        var buffer = Synth.Buffer(1.2);
        for (var b = 0; b < 4; b++)
        {
            Synth.Tone(buffer, b * 0.25, 0.12, 1000, 1000, Waveform.Sine, 0.5, new Envelope(0.004, 1, 0.9));
        }
        Synth.Noise(buffer, 0, 1.15, 2000, 2500, 0.7, 0.12, new Envelope(0.05, 1, 0.6), 21);
        return buffer;
    }

    /// <summary>A jet passing over: a roar swelling and darkening, with the turbine whine dropping in pitch.</summary>
    static float[] Jet()
    {
        var buffer = Synth.Buffer(2.0);
        Synth.Noise(buffer, 0, 1.95, 2500, 400, 0.8, 1, new Envelope(0.8, 0.5), 31);
        Synth.Tone(buffer, 0, 1.95, 3200, 2300, Waveform.Sine, 0.08, new Envelope(0.7, 0.6));
        return buffer;
    }

    /// <summary>A hammer: three knocks, each a woody thump and a bright strike.</summary>
    static float[] Hammering()
    {
        var buffer = Synth.Buffer(0.9);
        for (var h = 0; h < 3; h++)
        {
            var start = h * 0.27;
            Synth.Tone(buffer, start, 0.15, 220, 90, Waveform.Sine, 0.8, new Envelope(0.001, 0.04));
            Synth.Noise(buffer, start, 0.06, 3500, 2500, 3, 0.6, new Envelope(0.001, 0.012), (uint)(h + 40));
            Synth.Bell(buffer, start, 1250, 0.12, 0.12);
        }
        return buffer;
    }

    /// <summary>A brass fanfare: G C E G, the last held.</summary>
    static float[] Fanfare()
    {
        var buffer = Synth.Buffer(1.5);
        int[] notes = [67, 72, 76, 79];
        double[] starts = [0, 0.15, 0.3, 0.45];
        for (var n = 0; n < notes.Length; n++)
        {
            var length = n == notes.Length - 1 ? 1.0 : 0.16;
            var hz = Synth.Hz(notes[n]);
            Synth.Tone(buffer, starts[n], length, hz, hz, Waveform.Saw, 0.4, new Envelope(0.02, 0.8, 0.6), brightness: 2200, vibrato: n == 3 ? 5 : 0);
            Synth.Tone(buffer, starts[n], length, hz / 2, hz / 2, Waveform.Saw, 0.2, new Envelope(0.02, 0.8, 0.6), brightness: 1200);
        }
        return buffer;
    }

    /// <summary>Premium money: a glittering run of high bells.</summary>
    static float[] Sparkle()
    {
        var buffer = Synth.Buffer(0.9);
        int[] notes = [84, 88, 91, 96, 100];
        for (var n = 0; n < notes.Length; n++)
        {
            Synth.Bell(buffer, n * 0.06, Synth.Hz(notes[n]), 0.5, 0.35);
        }
        return buffer;
    }

    /// <summary>A big premium win: the sparkle run twice, the second an octave up, over a shimmer.</summary>
    static float[] BigSparkle()
    {
        var buffer = Synth.Buffer(1.4);
        int[] notes = [84, 88, 91, 96, 100, 103, 108];
        for (var n = 0; n < notes.Length; n++)
        {
            Synth.Bell(buffer, n * 0.07, Synth.Hz(notes[n]), 0.7, 0.35);
        }
        Synth.Noise(buffer, 0, 1.2, 6000, 7000, 1, 0.08, new Envelope(0.2, 0.5), 91);
        return buffer;
    }

    /// <summary>A bulldozer knocking a building down: engine rumble, then a crumbling crash.</summary>
    static float[] Bulldoze()
    {
        var buffer = Synth.Buffer(1.4);
        Synth.Tone(buffer, 0, 1.3, 55, 50, Waveform.Saw, 0.4, new Envelope(0.05, 1, 0.6), brightness: 250, vibrato: 12);
        Synth.Noise(buffer, 0.25, 1.1, 1200, 200, 0.6, 1, new Envelope(0.01, 0.35), 51);
        for (var d = 0; d < 6; d++)
        {
            Synth.Noise(buffer, 0.35 + (d * 0.12), 0.08, 1800, 900, 2, 0.4, new Envelope(0.001, 0.02), (uint)(d + 60));
        }
        return buffer;
    }

    /// <summary>A camera: the shutter's two sharp clicks and the mirror's short slap between them.</summary>
    static float[] Shutter()
    {
        var buffer = Synth.Buffer(0.25);
        Synth.Noise(buffer, 0, 0.03, 5000, 4000, 3, 1, new Envelope(0.0005, 0.006), 71);
        Synth.Noise(buffer, 0.02, 0.05, 900, 700, 1.5, 0.4, new Envelope(0.002, 0.015), 72);
        Synth.Noise(buffer, 0.09, 0.035, 4500, 3500, 3, 0.8, new Envelope(0.0005, 0.007), 73);
        return buffer;
    }
}
