namespace Voxbury.Engine;

/// <summary>Yield this from a coroutine to resume once this many seconds of scaled game time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
