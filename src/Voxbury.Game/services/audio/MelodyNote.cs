namespace Voxbury.Game.Services.Audio;

/// <summary>A melody note: where it starts and how long it lasts in sixteenths from the section's start, and its scale degree.</summary>
public readonly record struct MelodyNote(int step, int steps, int degree, double velocity);
