using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>The server's signed answers for the test account (P1/S1), made with the nonce of the request they answer.</summary>
internal static class SignedAnswers
{
    const string SS = SyncServerHost.SharedString;

    public static string Check(int version, string nonce) =>
        SyncJson.Write(new QMSyncCurrentCheckResponse { success = "Found", id = version, h = SyncDigest.Md5("P1" + nonce + version + "S1" + SS) });

    public static string Download(int version, string nonce, string data) =>
        SyncJson.Write(new QMSyncGameSaveResponse { success = "Found", id = version, data = data, h = SyncDigest.Md5("P1" + nonce + version + data + "S1" + SS) });
}
