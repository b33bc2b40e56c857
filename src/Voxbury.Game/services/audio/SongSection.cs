namespace Voxbury.Game.Services.Audio;

/// <summary>
/// One stretch of a song: which progression it plays, for how many bars, which parts play, which melody (sections
/// with one variant share a tune, which is what makes a verse come back) and how many octaves up the melody sits.
/// </summary>
public readonly record struct SongSection(int progression, int bars, bool melody, bool drums, bool arp, int variant, int octave = 0);
