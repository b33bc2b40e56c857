namespace Voxbury.Game.Services.Audio;

/// <summary>One bar of drums as sixteen steps per voice: 'x' a full hit, 'o' a soft one, anything else silence.</summary>
public sealed record DrumPattern(string kick, string snare, string hat)
{
    public const int Steps = 16;

    /// <summary>The loudness of <paramref name="voice"/> at <paramref name="step"/>, 0 for none.</summary>
    public static double Hit(string voice, int step) => voice[step % voice.Length] switch
    {
        'x' => 1,
        'o' => 0.5,
        _ => 0,
    };
}
