namespace Voxbury.Engine;

/// <summary>Yield this from a coroutine to resume at the end of the frame, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
}
