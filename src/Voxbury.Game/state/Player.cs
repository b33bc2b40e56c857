using Voxbury.Game.Content;

namespace Voxbury.Game.State;

/// <summary>
/// Everything the player owns and has achieved across cities. All static: every subsystem reads
/// and writes it directly, and a load replaces it wholesale.
/// </summary>
public static partial class Player
{
    public static readonly double[] StartCoins = { 50000, 50000000, 2500000 };
    public const string SaveKey = "voxbury3";

    /// <summary>Set (1) in the store while its save comes from one that was read only in part.</summary>
    public const string PartlyReadKey = "voxbury3_partly_read";

    static double _coins = StartCoins[0];
    static long _taps;
    static double _bux;
    static double _pig;
    static double _keys;
    static int _cityLvl = 1;
    static string? _playerI;
    static string? _playerS;
    static string _playerR = "0";
    static string? _playerE;

    public static double coins { get => _coins; set => _coins = value; }
    public static long taps { get => _taps; set => _taps = value; }
    public static double bux { get => _bux; set => _bux = value; }
    public static double pig { get => _pig; set => _pig = value; }
    public static double keys { get => _keys; set => _keys = value; }
    public static int cityLvl { get => _cityLvl; set => _cityLvl = value; }
    public static string? playerID { get => _playerI; set => _playerI = value; }
    public static string? playerSalt { get => _playerS; set => _playerS = value; }
    public static string? playerEmail { get => _playerE; set => _playerE = value; }

    /// <summary>True only when the stored text is exactly "1".</summary>
    public static bool playerRegistered { get => _playerR == "1"; set => _playerR = value ? "1" : "0"; }

    /// <summary>The stored text behind <see cref="playerRegistered"/>, as the save writes it.</summary>
    public static string playerRegisteredText { get => _playerR; set => _playerR = value; }

    public static double keysSpent;
    public static double boostLeft;
    public static long LastSaveTicks;
    public static long completions;
    public static int tutStep;
    public static bool infinite;
    public static Dictionary<string, double> pastEarnRates = new();
    public static Dictionary<string, int> buildings = new();

    /// <summary>The regular buildings every player has from the start; fixed for the program's life.</summary>
    public static readonly Dictionary<string, int> builtInBuildings = BuildingDefs.RegularFabs();

    public static double earnRate;
    public static bool _didLoad;

    /// <summary>Puts every field back to its value at program start.</summary>
    internal static void ResetState()
    {
        _coins = StartCoins[0];
        _taps = 0;
        _bux = 0;
        _pig = 0;
        _keys = 0;
        _cityLvl = 1;
        _playerI = null;
        _playerS = null;
        _playerR = "0";
        _playerE = null;
        keysSpent = 0;
        boostLeft = 0;
        LastSaveTicks = 0;
        completions = 0;
        tutStep = 0;
        infinite = false;
        pastEarnRates = new();
        buildings = new();
        earnRate = 0;
        _didLoad = false;
        lastSaveMonotonic = 0;
        nextTimedSave = 0;
        toldSaveFailed = false;
        pendingCheck = null;
    }
}
