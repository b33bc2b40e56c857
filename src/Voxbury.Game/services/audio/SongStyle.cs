namespace Voxbury.Game.Services.Audio;

/// <summary>
/// What makes one track itself: tempo, key and scale, the chord progressions its sections play (scale degrees, one
/// chord a bar), its instruments and drums, how often the bass and the arpeggio move (in sixteenths, 0 for never),
/// and whether the eighths swing. <c>seed</c> varies the melodies.
/// </summary>
public sealed record SongStyle(
    double bpm,
    int tonic,
    int[] scale,
    int[][] progressions,
    Instrument lead,
    Instrument pad,
    Instrument bass,
    Instrument arp,
    DrumPattern drums,
    int bassSteps,
    int arpSteps,
    bool swing,
    bool sevenths,
    uint seed)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    // Where each sixteenth of a beat falls, as a fraction of the beat: straight, or the off-beat eighth late.
    static readonly double[] Straight = [0, 0.25, 0.5, 0.75];
    static readonly double[] Swung = [0, 0.33, 0.64, 0.82];

    public double beat => 60 / bpm;

    public double bar => 4 * beat;

    /// <summary>The note of scale degree <paramref name="degree"/> counted from the tonic (negative degrees go down).</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + (12 * octave) + scale[degree - (7 * octave)];
    }

    /// <summary>The degrees of the chord built on <paramref name="root"/>: a triad, or a seventh chord.</summary>
    public int[] Chord(int root) => sevenths ? [root, root + 2, root + 4, root + 6] : [root, root + 2, root + 4];

    /// <summary>Seconds from the start of a bar to its sixteenth <paramref name="step"/> (steps past 15 run into the next bars).</summary>
    public double StepTime(int step)
    {
        var fractions = swing ? Swung : Straight;
        return beat * ((step / 4) + fractions[step % 4]);
    }
}
