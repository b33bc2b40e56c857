namespace Voxbury.Game.Services.Audio;

/// <summary>A music track: its style and the sections it plays, in order.</summary>
public sealed record Song(string name, SongStyle style, SongSection[] sections)
{
    public int bars => sections.Sum(s => s.bars);

    public double seconds => bars * style.bar;
}
