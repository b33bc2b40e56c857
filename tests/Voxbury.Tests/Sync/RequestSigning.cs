namespace Voxbury.Tests.Sync;

/// <summary>How a request to one endpoint is signed.</summary>
internal enum RequestSigning
{
    /// <summary>Over the segments, the form fields, the account's salt and the shared string.</summary>
    PlayerSalt,
    /// <summary>Over the segments and the shared string only.</summary>
    SharedString,
    /// <summary>No digest: the last segment is the mailed code.</summary>
    None,
}
