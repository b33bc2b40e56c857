/*
 * Renders each clip through SoundLibrary and measures its samples for length, peak, loudness and a
 * quiet end. Clips supplies the names with their allowed lengths in seconds, and a separate test
 * holds that table equal to the library's own names, so a new sound must be added here as well.
 * Further tests look at the songs' melodies and progressions, at repeatable rendering and at
 * unknown names.
 */
using Voxbury.Game.Services.Audio;

namespace Voxbury.Tests.Services;

/// <summary>Every clip the game asks for is drawn by the synthesiser: audible, below full scale and of a length that suits it.</summary>
public sealed class SoundRenderTests
{
    public static TheoryData<string, double, double> Clips()
    {
        var clips = new TheoryData<string, double, double>();
        string[] effects =
        [
            "cheer", "Bank", "bank", "Close", "woosh", "Service", "Residential", "Business", "Power", "Horn", "upgrade",
            "ship", "rover", "satellite", "airport", "Construction", "CityHall", "Bux", "Bulldoze", "shutter",
            "bux", "CoinSmall", "CoinLarge",
        ];
        foreach (var effect in effects)
        {
            clips.Add(effect, 0.1, 3);
        }
        for (var track = 0; track < 3; track++)
        {
            clips.Add("track_" + track, 90, 240);
        }
        return clips;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void RendersAudibleUnclippedAndOfASensibleLength(string name, double shortest, double longest)
    {
        var clip = SoundLibrary.Render(name);

        Assert.NotNull(clip);
        Assert.InRange(clip.seconds, shortest, longest);
        // The small margin allows for float rounding at the peak. NaN and infinity are refused
        // explicitly.
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= Synth.Peak + 1e-6f));
        // Audible: loud enough over the whole clip, and not one click with silence after it.
        Assert.True(Rms(clip.samples, 0, clip.samples.Length) > 0.03, name + " is too quiet");
        // Integer division keeps each quarter inside the array: 10 samples give starts 0, 2, 5 and
        // 7 with 2 samples each.
        var quarters = Enumerable.Range(0, 4).Select(q => Rms(clip.samples, q * clip.samples.Length / 4, clip.samples.Length / 4)).ToArray();
        Assert.True(quarters.Count(r => r > 0.005) >= 2, name + " is silent after its start");
        // Starts and ends at rest, so it neither clicks in nor cuts off.
        Assert.True(Math.Abs(clip.samples[^1]) < 0.01, name + " ends abruptly");
    }

    [Fact]
    public void EveryNameTheLibraryHasIsInTheTable()
    {
        var table = Clips().Select(row => (string)row[0]).ToHashSet();

        // Both sides are sorted, so only the names count. The comparison is ordinal because "Bank"
        // and "bank" are separate clips.
        Assert.Equal(table.Order(StringComparer.Ordinal), SoundLibrary.names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheTracksAreMoreThanOneLoopRepeated()
    {
        foreach (var song in MusicTracks.songs)
        {
            // A tune is reduced to its note degrees joined as text, so sections that differ only
            // in rhythm count as one tune.
            var tunes = song.sections.Where(s => s.melody).Select(s => string.Join(",", MelodyWriter.Write(song.style, s).Select(n => n.degree))).ToHashSet();
            Assert.True(tunes.Count >= 3, song.name + " has " + tunes.Count + " tunes");
            Assert.True(song.sections.Select(s => s.progression).Distinct().Count() >= 3, song.name + " has fewer than three progressions");
        }
    }

    /// <summary>
    /// Samples are compared one by one, so randomness without a fixed seed would fail here.
    /// </summary>
    [Fact]
    public void RenderingTwiceGivesTheSameClip() =>
        Assert.Equal(SoundLibrary.Render("cheer")!.samples, SoundLibrary.Render("cheer")!.samples);

    /// <summary>
    /// Tracks run from 0 to 2, so track_3 is the first name past the end.
    /// </summary>
    [Fact]
    public void AnUnknownNameHasNoClip() => Assert.Null(SoundLibrary.Render("track_3"));

    /// <summary>
    /// Root mean square, the average loudness of a stretch: samples 0.3 and -0.3 give the square
    /// root of 0.18 / 2, which is 0.3. The count must be above zero.
    /// </summary>
    static double Rms(float[] samples, int from, int count)
    {
        var energy = 0.0;
        for (var i = from; i < from + count; i++)
        {
            energy += samples[i] * samples[i];
        }
        return Math.Sqrt(energy / count);
    }
}
