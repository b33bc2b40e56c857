/*
 * Holds the music as scores rather than recordings: each Song joins a name to a SongStyle, which
 * sets tempo, scale, chords, instruments and drums, and to a list of sections in order. No tune is
 * spelled out here, because MelodyWriter derives one from the style's seed and a section's
 * variant, progression and bar count. The table is built once, on first use of the class, and Find
 * searches it by exact, case-sensitive name. Callers get the shared Song itself, and ClipStore
 * renders on background threads, so the scores must stay unchanged while the game runs.
 */
namespace Voxbury.Game.Services.Audio;

/// <summary>
/// The game's three music tracks, "track_0" to "track_2": a bright major-key stroll for building in the sun, a
/// swung evening tune in dorian minor with seventh chords, and a pulsing minor-key synth piece for the moon.
/// Each runs verse, answer, chorus, a bridge with the drums out, and the verse again an octave up.
/// </summary>
public static class MusicTracks
{
    /// <summary>
    /// Must stay equal to QMSoundManager's own TrackPrefix, since the player builds the name it
    /// asks for from that constant and an index: index 2 gives "track_2". If the two differ, Find
    /// returns null for the player's names.
    /// </summary>
    public const string Prefix = "track_";

    /// <summary>
    /// QMSoundManager cycles through numTracks indices, so a song added here is reached only once
    /// that count is raised too. A section's first number picks one of its style's progressions and
    /// must be a valid index; the second is its length in bars. Chords wrap round: bar 5 of an
    /// eight-bar section over [0, 4, 5, 3] takes entry 5 % 4 = 1, degree 4. Keep the bars of a
    /// melody section even and above zero, as MelodyWriter works in two-bar phrases and lengthens
    /// the last note to the section's end. Sections equal in progression, bars and variant repeat
    /// the same tune, and a new seed redraws the whole track's melodies.
    /// </summary>
    public static readonly Song[] songs =
    [
        new(
            Prefix + 0,
            new SongStyle(
                bpm: 100,
                tonic: 60,
                scale: SongStyle.Major,
                progressions: [[0, 4, 5, 3], [5, 3, 0, 4], [1, 4, 0, 5], [3, 4, 0, 0]],
                lead: new Instrument(Waveform.Triangle, new Envelope(0.008, 0.35, 0.35), 6, 0.34),
                pad: new Instrument(Waveform.Saw, new Envelope(0.35, 1.6, 0.55), 2.2, 0.06),
                bass: new Instrument(Waveform.Triangle, new Envelope(0.005, 0.3, 0.5), 4, 0.4),
                arp: new Instrument(Waveform.Sine, new Envelope(0.003, 0.12), 0, 0.12),
                drums: new DrumPattern("x.......x.x.....", "....x.......x...", "..x...x...x...x."),
                bassSteps: 4,
                arpSteps: 2,
                swing: false,
                sevenths: false,
                seed: 11),
            [
                new(0, 4, melody: false, drums: false, arp: true, variant: 0),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0),
                new(0, 8, melody: true, drums: true, arp: true, variant: 1),
                new(1, 8, melody: true, drums: true, arp: false, variant: 2),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0),
                new(2, 8, melody: true, drums: false, arp: true, variant: 3),
                new(1, 8, melody: true, drums: true, arp: true, variant: 2, octave: 1),
                new(3, 4, melody: false, drums: false, arp: true, variant: 0),
            ]),
        new(
            Prefix + 1,
            new SongStyle(
                bpm: 84,
                tonic: 57,
                scale: SongStyle.Dorian,
                progressions: [[0, 3, 6, 2], [5, 6, 0, 0], [3, 4, 0, 5], [3, 6, 0, 0]],
                lead: new Instrument(Waveform.Sine, new Envelope(0.02, 0.9, 0.45), 0, 0.4),
                pad: new Instrument(Waveform.Triangle, new Envelope(0.01, 0.9, 0.3), 3, 0.1),
                bass: new Instrument(Waveform.Sine, new Envelope(0.01, 0.45, 0.45), 0, 0.5),
                arp: new Instrument(Waveform.Triangle, new Envelope(0.004, 0.2), 4, 0.07),
                drums: new DrumPattern("x.........x.....", "....o.......o..o", "x.o.x.o.x.o.x.o."),
                bassSteps: 4,
                arpSteps: 4,
                swing: true,
                sevenths: true,
                seed: 23),
            [
                new(3, 4, melody: false, drums: false, arp: true, variant: 0),
                new(0, 8, melody: true, drums: true, arp: false, variant: 0),
                new(1, 8, melody: true, drums: true, arp: false, variant: 1),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0),
                new(2, 8, melody: true, drums: false, arp: true, variant: 2),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0, octave: 1),
                new(3, 4, melody: false, drums: false, arp: true, variant: 0),
            ]),
        new(
            Prefix + 2,
            new SongStyle(
                bpm: 118,
                tonic: 62,
                scale: SongStyle.Minor,
                progressions: [[0, 5, 2, 6], [3, 0, 5, 6], [5, 6, 0, 0], [0, 0, 5, 6]],
                lead: new Instrument(Waveform.Square, new Envelope(0.01, 0.4, 0.45), 3, 0.2),
                pad: new Instrument(Waveform.Saw, new Envelope(0.5, 2, 0.6), 1.8, 0.06),
                bass: new Instrument(Waveform.Saw, new Envelope(0.004, 0.18, 0.5), 3, 0.3),
                arp: new Instrument(Waveform.Square, new Envelope(0.002, 0.08), 3, 0.06),
                drums: new DrumPattern("x...x...x...x...", "....x.......x...", "o.x.o.x.o.x.o.xx"),
                bassSteps: 2,
                arpSteps: 1,
                swing: false,
                sevenths: false,
                seed: 37),
            [
                new(3, 8, melody: false, drums: false, arp: true, variant: 0),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0),
                new(0, 8, melody: true, drums: true, arp: true, variant: 1),
                new(1, 8, melody: true, drums: true, arp: false, variant: 2),
                new(2, 8, melody: true, drums: false, arp: true, variant: 3),
                new(0, 8, melody: true, drums: true, arp: true, variant: 0, octave: 1),
                new(3, 4, melody: false, drums: false, arp: true, variant: 0),
            ]),
    ];

    /// <summary>The track called <paramref name="name"/>, or null for a name that is no track.</summary>
    public static Song? Find(string name) => Array.Find(songs, s => s.name == name);
}
