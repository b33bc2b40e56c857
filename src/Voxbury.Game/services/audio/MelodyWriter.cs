namespace Voxbury.Game.Services.Audio;

/// <summary>
/// Writes a section's tune as a call and an answer, two bars each, taking turns: the call comes back the same, the
/// answer goes another way the second time so the phrase closes, the strong beats land on chord tones, and the
/// section ends on a held root.
/// </summary>
public static class MelodyWriter
{
    // Two bars of rhythm in eighths: 'x' a note starts, '-' it is held, '.' silence.
    static readonly string[] Rhythms =
    [
        "x-x-x-x-x---x-x-",
        "x--x--x-x-x-x---",
        "x-xxx-x-x-------",
        "x---x-x-x-x-x---",
        "..x-x-x-x---x-x-",
        "x--x--x-x--x--x-",
        "x-x-x---xxx-x---",
    ];

    // Steps between notes, in scale degrees: mostly small, now and then a leap.
    static readonly int[] Moves = [-2, -1, -1, 0, 1, 1, 2, 3, -3];

    /// <summary>The degree the tune moves around: the third, an octave above the tonic.</summary>
    const int Home = 9;

    const int StepsPerEighth = 2;

    public static List<MelodyNote> Write(SongStyle style, SongSection section)
    {
        var pick = new NoiseSource((style.seed * 2654435761u) + ((uint)section.variant * 40503u) + 17);
        var call = Rhythms[pick.Pick(Rhythms.Length)];
        var answer = Rhythms[pick.Pick(Rhythms.Length)];
        var callMoves = DrawMoves(ref pick, call);
        var answerMoves = DrawMoves(ref pick, answer);
        var closingMoves = DrawMoves(ref pick, answer);
        var progression = style.progressions[section.progression];
        var notes = new List<MelodyNote>();
        var pitch = Home;
        for (var pair = 0; pair * 2 < section.bars; pair++)
        {
            var isAnswer = pair % 2 == 1;
            var rhythm = isAnswer ? answer : call;
            var moves = !isAnswer ? callMoves : pair % 4 == 3 ? closingMoves : answerMoves;
            if (!isAnswer)
            {
                pitch = NearestChordTone(style.Chord(progression[(pair * 2) % progression.Length]), Home);
            }
            var onset = 0;
            for (var e = 0; e < rhythm.Length; e++)
            {
                if (rhythm[e] != 'x')
                {
                    continue;
                }
                var held = 1;
                while (e + held < rhythm.Length && rhythm[e + held] == '-')
                {
                    held++;
                }
                var bar = (pair * 2) + (e / 8);
                pitch += moves[onset++];
                if (e % 4 == 0)
                {
                    pitch = NearestChordTone(style.Chord(progression[bar % progression.Length]), pitch);
                }
                pitch = Math.Clamp(pitch, Home - 4, Home + 5);
                notes.Add(new MelodyNote((pair * 32) + (e * StepsPerEighth), held * StepsPerEighth, pitch, e % 8 == 0 ? 1 : 0.8));
            }
        }
        return EndOnRoot(style, section, notes);
    }

    static int[] DrawMoves(ref NoiseSource pick, string rhythm)
    {
        var moves = new int[rhythm.Count(c => c == 'x')];
        for (var i = 0; i < moves.Length; i++)
        {
            moves[i] = Moves[pick.Pick(Moves.Length)];
        }
        return moves;
    }

    static List<MelodyNote> EndOnRoot(SongStyle style, SongSection section, List<MelodyNote> notes)
    {
        var progression = style.progressions[section.progression];
        var lastChord = progression[(section.bars - 1) % progression.Length];
        var last = notes[^1];
        var root = NearestChordTone([lastChord], last.degree);
        notes[^1] = last with { degree = root, steps = (section.bars * 16) - last.step, velocity = 1 };
        return notes;
    }

    /// <summary>The degree nearest <paramref name="degree"/> that is one of <paramref name="chord"/>'s notes in any octave.</summary>
    static int NearestChordTone(int[] chord, int degree)
    {
        var best = degree;
        var distance = int.MaxValue;
        foreach (var tone in chord)
        {
            for (var octave = -2; octave <= 3; octave++)
            {
                var candidate = tone + (7 * octave);
                if (Math.Abs(candidate - degree) < distance)
                {
                    best = candidate;
                    distance = Math.Abs(candidate - degree);
                }
            }
        }
        return best;
    }
}
