namespace Voxbury.Engine;

/// <summary>Why a folder could not be locked; each cause asks something different of the player.</summary>
public enum LockProblem
{
    None,
    HeldByAnother,
    ReadOnly,
    NoSpace,
    PermissionDenied,
    Other,
}
