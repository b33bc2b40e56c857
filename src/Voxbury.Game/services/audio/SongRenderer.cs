/*
 * Turns a song into raw samples. Render walks the sections in order; bar by bar, the pad, bass and
 * any arpeggio and drums add themselves to the band buffer, while the tune goes into a lead
 * buffer. The lead then gets its echo, both are summed through a low pass into the band, and the
 * fades come last. Loudness is left to Synth.Finish, which SoundLibrary applies to the result.
 */
namespace Voxbury.Game.Services.Audio;

/// <summary>Plays a song's sections through its style's band: pad chords, bass, arpeggio, drums and the tune with its echo.</summary>
public static class SongRenderer
{
    const double FadeIn = 0.05;

    /// <summary>Bars at the end over which the track fades out, the last one being the ring-out after the final bar.</summary>
    const int FadeBars = 3;

    const double MixCutoff = 6000;

    public static float[] Render(Song song)
    {
        var style = song.style;
        // The extra bar gives the closing notes and the echo room to ring out.
        var length = song.seconds + style.bar;
        var band = Synth.Buffer(length);
        // Kept apart from the band so that the echo repeats the tune alone.
        var lead = Synth.Buffer(length);
        var sectionStart = 0.0;
        var drumSeed = 1u;
        foreach (var section in song.sections)
        {
            var progression = style.progressions[section.progression];
            for (var b = 0; b < section.bars; b++)
            {
                var barStart = sectionStart + (b * style.bar);
                // The count restarts with each section, so six bars over four chords play 0, 1, 2,
                // 3, 0, 1.
                var root = progression[b % progression.Length];
                Pad(band, style, barStart, root);
                Bass(band, style, barStart, root);
                if (section.arp)
                {
                    Arpeggio(band, style, barStart, root);
                }
                if (section.drums)
                {
                    Drums(band, style, barStart, ref drumSeed);
                }
            }
            if (section.melody)
            {
                Tune(lead, style, section, sectionStart);
            }
            sectionStart += section.bars * style.bar;
        }
        new Echo(style.beat * 0.75, 0.35, 0.35).Apply(lead);
        // A gentle low pass over the mix takes the fizz off the hats and the square waves.
        var mellow = 0.0;
        // About 0.43 at 6000 Hz: each output sample is 57% new mix and 43% the previous output.
        var keep = Math.Exp(-2 * Math.PI * MixCutoff / PcmClip.SampleRate);
        for (var i = 0; i < band.Length; i++)
        {
            mellow = (band[i] + lead[i]) * (1 - keep) + (mellow * keep);
            band[i] = (float)mellow;
        }
        Fade(band, FadeIn, FadeBars * style.bar);
        return band;
    }

    /// <summary>
    /// Each chord is held a quarter second past its bar, so it overlaps the next one.
    /// </summary>
    static void Pad(float[] buffer, SongStyle style, double start, int root)
    {
        foreach (var degree in style.Chord(root))
        {
            style.pad.Play(buffer, start, style.bar + 0.25, style.Note(degree) - 12);
        }
    }

    /// <summary>The root on the bar's first beat; later hits alternate it with its fifth, or with its octave when the bass pulses in eighths.</summary>
    static void Bass(float[] buffer, SongStyle style, double start, int root)
    {
        var hits = DrumPattern.Steps / style.bassSteps;
        for (var h = 0; h < hits; h++)
        {
            var note = style.Note(root) - 24;
            if (h % 2 == 1)
            {
                note = style.bassSteps <= 2 ? note + 12 : style.Note(root + 4) - 24;
            }
            var at = style.StepTime(h * style.bassSteps);
            // Timing to the next hit follows the swing: swung eighths last 0.64 and 0.36 of a
            // beat, less a tenth to separate them.
            var next = style.StepTime((h + 1) * style.bassSteps);
            style.bass.Play(buffer, start + at, (next - at) * 0.9, note, h == 0 ? 1 : 0.8);
        }
    }

    /// <summary>The chord's notes up and back down again, one every <see cref="SongStyle.arpSteps"/> sixteenths.</summary>
    static void Arpeggio(float[] buffer, SongStyle style, double start, int root)
    {
        var chord = style.Chord(root);
        var climb = chord.Append(root + 7).ToArray();
        // Neither end note repeats at the turn: a triad climbs four notes, so the cycle is 6 and
        // the indexes run 0, 1, 2, 3, 2, 1.
        var cycle = (2 * climb.Length) - 2;
        for (var s = 0; s * style.arpSteps < DrumPattern.Steps; s++)
        {
            var position = s % cycle;
            var degree = climb[position < climb.Length ? position : cycle - position];
            var at = style.StepTime(s * style.arpSteps);
            style.arp.Play(buffer, start + at, style.beat, style.Note(degree), s % 4 == 0 ? 1 : 0.7);
        }
    }

    /// <summary>
    /// The seed advances on every step, hit or not, and by reference, so it carries over from bar
    /// to bar: successive hits differ in their noise, yet each render repeats exactly.
    /// </summary>
    static void Drums(float[] buffer, SongStyle style, double start, ref uint seed)
    {
        var drums = style.drums;
        for (var s = 0; s < DrumPattern.Steps; s++)
        {
            var at = start + style.StepTime(s);
            seed++;
            if (DrumPattern.Hit(drums.kick, s) is var kick and > 0)
            {
                DrumKit.Kick(buffer, at, 0.45 * kick);
            }
            if (DrumPattern.Hit(drums.snare, s) is var snare and > 0)
            {
                DrumKit.Snare(buffer, at, 0.3 * snare, seed);
            }
            if (DrumPattern.Hit(drums.hat, s) is var hat and > 0)
            {
                DrumKit.Hat(buffer, at, 0.15 * hat, seed + 7919);
            }
        }
    }

    /// <summary>
    /// Note steps count from the start of the section, not of a bar, so this runs once per section.
    /// </summary>
    static void Tune(float[] buffer, SongStyle style, SongSection section, double start)
    {
        foreach (var note in MelodyWriter.Write(style, section))
        {
            var at = style.StepTime(note.step);
            var length = (style.StepTime(note.step + note.steps) - at) * 0.95;
            style.lead.Play(buffer, start + at, length, style.Note(note.degree) + (12 * section.octave), note.velocity);
        }
    }

    /// <summary>
    /// Scales in place with straight ramps that reach zero at the first and last samples. A
    /// fade-out longer than the buffer is shortened to fit it.
    /// </summary>
    static void Fade(float[] buffer, double fadeIn, double fadeOut)
    {
        var inSamples = Synth.Index(fadeIn);
        var outSamples = Math.Min(Synth.Index(fadeOut), buffer.Length);
        for (var i = 0; i < inSamples && i < buffer.Length; i++)
        {
            buffer[i] *= i / (float)inSamples;
        }
        for (var i = 0; i < outSamples; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)outSamples;
        }
    }
}
