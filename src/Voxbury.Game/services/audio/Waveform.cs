/*
 * Names four periodic wave shapes; Sine, listed first, is the zero default.
 */
namespace Voxbury.Game.Services.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
