using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;

namespace Voxbury.Game.State;

/// <summary>
/// The save document. Constructing one snapshots the live game; the JSON text of it is both the
/// local save and the cloud payload, so field names and order are the wire format.
/// </summary>
public sealed class GameState
{
    /// <summary>Ticks of 2016-11-01 00:00:00; lot times are stored relative to it.</summary>
    public static long RefDateTicks = new DateTime(2016, 11, 1).Ticks;

    public double pCoins;
    public double pBux;
    public double pPig;
    public double pKeys;
    public double pKeysSpent;
    public double pBoostLeft;
    public long pTaps;
    public int pCityLvl;
    public int pTutStep;
    public Dictionary<string, int> pBuildings;
    public string pVer;
    public long pCompls;
    public bool pInfinite;
    public Dictionary<string, double> pPastEarnRates;
    public long cCarsUnlocked;
    public long cPlanesUnlocked;
    public long cBoatsUnlocked;
    public long cLastEarnTime;
    public double cTotalEarn;
    public double cBankEarn;
    public Dictionary<string, DSO> cLots;
    public Dictionary<string, int> uCounts;
    public Dictionary<string, int> cComplMiss;
    public string cMissId;
    public double cMissProg;
    public string? playerI;
    public string? playerS;
    public string playerR;
    public string? playerE;

    public GameState() : this(withLots: true)
    {
    }

    /// <summary>A snapshot that leaves the lot records empty when <paramref name="withLots"/> is false (the parser fills them).</summary>
    internal GameState(bool withLots)
    {
        RefDateTicks = new DateTime(2016, 11, 1).Ticks;
        pCoins = Player.coins;
        pBux = Player.bux;
        pPig = Player.pig;
        pKeys = Player.keys;
        pKeysSpent = Player.keysSpent;
        pBoostLeft = Player.infinite ? double.MaxValue : Player.boostLeft;
        pTaps = Player.taps;
        pCityLvl = Player.cityLvl;
        pTutStep = Player.tutStep;
        pBuildings = new Dictionary<string, int>(Player.buildings);
        pVer = AppUtil.VersionString();
        pCompls = Player.completions;
        pInfinite = Player.infinite;
        pPastEarnRates = Player.pastEarnRates;
        cCarsUnlocked = City.carsUnlocked;
        cPlanesUnlocked = City.planesUnlocked;
        cBoatsUnlocked = City.boatsUnlocked;
        cLastEarnTime = City.instance?.GetLastEarnTime() ?? 0;
        cTotalEarn = City.totalEarn;
        cBankEarn = City.bankEarn;
        cLots = withLots ? City.instance?.SaveLots() ?? new() : new();
        uCounts = UpgradeDefs.uCounts;
        cComplMiss = MissionDefs.completed;
        cMissId = MissionDefs.CurrentMissionId();
        cMissProg = MissionDefs.curMissionProg;
        playerI = Player.playerID;
        playerS = Player.playerSalt;
        playerR = Player.playerRegistered ? "1" : "0";
        playerE = Player.playerEmail;
    }

    /// <summary>The better of two saves is the one that has been played more.</summary>
    public bool isBetterThan(GameState gs) => pTaps > gs.pTaps;

    public string ToJson() => GameStateJson.Write(this);

    /// <summary>Parses a document over a snapshot of the live state; null (and a log line) when the text is not a readable save.</summary>
    public static GameState? FromJson(string text) => GameStateReader.Read(text);
}
