namespace Voxbury.Engine;

/// <summary>Yield this from a coroutine to resume on the first later frame where the condition holds (tested after Update).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}
