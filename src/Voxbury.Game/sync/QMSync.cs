using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

/// <summary>
/// The cloud sync client: an anonymous account, cloud-save checks and downloads, e-mail registration and device
/// codes, games-service and legacy links, account details and the save upload. Every request is signed, every
/// signed answer verified before it is trusted, and every answer is handled on the main thread, a frame at a time.
/// </summary>
public sealed partial class QMSync : Component
{
    public const string _gameID = "vx";
    public const string _prefName = Player.SaveKey;
    const float Budget = 10f;

    public static bool _syncEnabled = true;
    public static QMSync? instance;

    /// <summary>Raised with a verified cloud save's document and version when that version differs from the local one.</summary>
    public static Action<string, int>? SignalNewSave;

    /// <summary>The request nonce: a signed 32-bit integer in decimal, possibly negative.</summary>
    public string _salt = "";
    public string? _tempFBID;
    public bool _running;
    public bool _runningMeta;

    /// <summary>Set from a current-version check until it, and any download it leads to, has been handled.</summary>
    bool _checking;

    /// <summary>
    /// The account whose cloud save the local game has been reconciled with in this run: a registered account
    /// uploads only then, so a device that has just switched to it, or started, cannot put its own game over the
    /// account's before it has looked at what the account holds.
    /// </summary>
    static string? reconciledWith;

    /// <summary>When a downloaded save has replaced the game: the last save's time then, which the next save moves on.</summary>
    static long? replacedAtSave;

    /// <summary>The address of an e-mail registration that timed out while its nonce is kept for a retry.</summary>
    string? _timedOutEmail;
    Action<bool, bool>? _SignalRegister;
    Action<bool, string?, string?, string?>? _SignalCode;
    Action<bool, string?>? _SignalFriendRetrieve;
    Action<bool, Dictionary<string, object>?>? _SignalFriendMetaRetrieve;
    Action<bool>? _signalUpdatePlayerDetails;

    static string _host => SyncConfig.host;
    static string _ss => SyncConfig.secret;

    public static string? playerID { get => Player.playerID; set => Player.playerID = value; }
    public static string? playerSalt { get => Player.playerSalt; set => Player.playerSalt = value; }
    public static bool playerRegistered { get => Player.playerRegistered; set => Player.playerRegistered = value; }
    public static string? playerEmail { get => Player.playerEmail; set => Player.playerEmail = value; }

    /// <summary>No legacy social id is kept.</summary>
    public static string playerFB { get => ""; set { } }

    static string VersionKey => "QMSync_" + _prefName + "_version";

    /// <summary>The cloud save version the local game is known to match; 0 when none is.</summary>
    public static int saveVersion
    {
        get => PlayerPrefs.GetInt(VersionKey, 0);
        set => PlayerPrefs.SetInt(VersionKey, value);
    }

    public static void Init()
    {
        if (instance != null)
        {
            return;
        }
        instance = new SceneObject("QM Sync").AddComponent<QMSync>();
        QMUtils.Log("Regen: Start");
        instance.RegenSalt();
    }

    static QMSync startInstanceIfNeeded()
    {
        Init();
        return instance!;
    }

    /// <summary>A draw from −2^31 to 2^31 − 2, as the platform's integer range gives it.</summary>
    void RegenSalt() => _salt = NewNonce();

    internal static string NewNonce() => YbRandom.Range((long)int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);

    void RegenSalt(string routine)
    {
        QMUtils.Log("Regen: " + routine);
        RegenSalt();
    }

    public static void savePlayer() => Player.Save();

    /// <summary>MD5 of the text, the player's salt and the shared string: how gifts are signed.</summary>
    public static string genHash(string str) => SyncDigest.Md5(str + playerSalt + _ss);

    static string psalt => playerSalt ?? "";
    static string pid => playerID ?? "";

    protected override void OnApplicationPause(bool paused) => QMUtils.Log("Paused: " + paused);

    protected override void Update() => SyncUpload.FinishAnswered();

    internal static void ResetState()
    {
        SignalNewSave = null;
        instance = null;
        reconciledWith = null;
        replacedAtSave = null;
        _syncEnabled = true;
        SyncConfig.ResetState();
        SyncUpload.ResetState();
    }
}
