namespace Voxbury.Game.Sync;

/// <summary>What the cloud menu sends once its waiting dialog is on screen.</summary>
public enum blockingReasonType
{
    NONE = 0,
    SUBMIT_EMAIL = 1,
    SUBMIT_CODE = 2,
    UPDATE_REG = 3,
}
