namespace Voxbury.Game.Services;

/// <summary>A sound the audio backend has loaded: an effect or a music track.</summary>
public interface IAudioClip
{
    string name { get; }
}
