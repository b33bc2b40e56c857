/*
 * Fixes the answer texts as compile-time constants, so testing a response's success or error is an
 * exact, case-sensitive comparison. A constant is copied into each assembly that uses it, so a
 * changed value needs those rebuilt too.
 */
namespace Voxbury.SyncWire;

/// <summary>The <c>success</c> and <c>error</c> texts both sides test.</summary>
public static class SyncAnswers
{
    public const string Found = "Found";
    public const string NewDevice = "NewDevice";
    public const string NoChange = "NoChange";
    public const string Updated = "Updated";
    public const string Sent = "Sent";
    public const string Registered = "Registered";
    public const string Linked = "Linked";
    public const string Stored = "Stored";
    /// <summary>
    /// The doubled s is part of the wire text; respelling it on one side would break the match.
    /// </summary>
    public const string IdMismatch = "IDMissmatch";
    public const string BadHash = "BadHash";
    public const string Replay = "Replay";
    public const string UnknownPlayer = "UnknownPlayer";
    public const string NoSave = "NoSave";
    public const string BadRequest = "BadRequest";
    public const string BadCode = "BadCode";
    public const string TooLarge = "TooLarge";
    public const string Blacklisted = "Blacklisted";
    public const string NotFound = "NotFound";
    public const string Disabled = "Disabled";
    public const string TooMany = "TooMany";
    public const string Locked = "Locked";
    public const string MailFailed = "MailFailed";
}
