using System.Text;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Ports;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>At most this much play (monotonic ticks) is lost to a crash or a power cut: the game saves this often.</summary>
    public const long AutosaveTicks = 30 * TimeSpan.TicksPerSecond;

    /// <summary>Monotonic ticks of the last stored save; 0 before the first.</summary>
    static long lastSaveMonotonic;

    /// <summary>Monotonic ticks at which the timer next saves; 0 until the first load has finished.</summary>
    static long nextTimedSave;

    /// <summary>The player is told once per run that saving fails, not at every attempt.</summary>
    static bool toldSaveFailed;

    /// <summary>Snapshots, validates by reading the text back, then stores the save and has it written to disk in the background.</summary>
    public static bool Save() => Store(holdWhileSettling: true);

    /// <summary>
    /// Saves what the server has just handed over (a gift): the server counts it as delivered, so the first seconds
    /// after a start or a return, in which other saves wait, do not hold it back. Every other check still applies.
    /// </summary>
    public static bool SaveGranted() => Store(holdWhileSettling: false);

    static bool Store(bool holdWhileSettling)
    {
        if (!_didLoad)
        {
            Log.Write("We haven't loaded yet, DON'T SAVE!");
            return false;
        }
        // The loaded lots are applied when the city starts: a save before that would hold a city with none.
        if (City.loadLots != null)
        {
            Log.Write("not saved: the loaded city has not started yet");
            return false;
        }
        var awake = City.AwakeTickTime();
        if (holdWhileSettling && awake < 30_000_000)
        {
            Log.Write("We've only been awake " + awake + " ticks, DON'T SAVE!");
            return false;
        }
        // Refused before the text is built: the balance run buys thousands of times without a tap, each purchase saving.
        if (taps < 1)
        {
            Log.Write("not saved: no tap yet");
            return false;
        }
        if (NotANumber() is { } name)
        {
            Log.Write("not saved: " + name + " is not a number");
            return false;
        }
        var utf8 = GameStateJson.WriteUtf8(new GameState());
        if (ReadBackProblem(SaveReadBack.Read(utf8)) is { } problem)
        {
            Log.Write("not saved: " + problem);
            return false;
        }
        var json = Encoding.UTF8.GetString(utf8);
        Log.Write("Save JSON validated");
        PlayerPrefs.SetString(SaveKey, json);
        // The disk's flushes happen off the frame; a failure comes back through TellBackgroundFailure.
        PlayerPrefs.SaveInBackground();
        LastSaveTicks = GameClock.NowTicks;
        lastSaveMonotonic = GameClock.MonotonicTicks;
        nextTimedSave = lastSaveMonotonic + AutosaveTicks;
        return true;
    }

    /// <summary>Monotonic ticks since the last stored save; very long before the first.</summary>
    public static long TicksSinceSave() => lastSaveMonotonic == 0 ? long.MaxValue : GameClock.MonotonicTicks - lastSaveMonotonic;

    /// <summary>Saves when <see cref="AutosaveTicks"/> have passed since the last save or attempt (each frame).</summary>
    public static void SaveWhenDue()
    {
        TellBackgroundFailure();
        if (!_didLoad)
        {
            return;
        }
        var now = GameClock.MonotonicTicks;
        if (nextTimedSave == 0)
        {
            nextTimedSave = now + AutosaveTicks;
        }
        if (now < nextTimedSave)
        {
            return;
        }
        nextTimedSave = now + AutosaveTicks;
        Save();
    }

    // A NaN written as 0 would quietly empty the purse at the next load: the last good save stands instead.
    static string? NotANumber() =>
        double.IsNaN(coins) ? "pCoins" : double.IsNaN(bux) ? "pBux" : double.IsNaN(pig) ? "pPig" : double.IsNaN(keys) ? "pKeys"
        : double.IsNaN(keysSpent) ? "pKeysSpent" : double.IsNaN(boostLeft) ? "pBoostLeft" : double.IsNaN(City.totalEarn) ? "cTotalEarn"
        : double.IsNaN(City.bankEarn) ? "cBankEarn" : null;

    static string? ReadBackProblem(SaveReadBack? back)
    {
        if (back is not { } b)
        {
            return "the written text does not read back as a save";
        }
        if (b.pTaps < 1)
        {
            return "no tap yet";
        }
        return (int)b.pBux != (int)bux ? Differs("pBux", b.pBux, bux)
            : (int)b.pKeys != (int)keys ? Differs("pKeys", b.pKeys, keys)
            : (int)b.pKeysSpent != (int)keysSpent ? Differs("pKeysSpent", b.pKeysSpent, keysSpent)
            : null;
    }

    static string Differs(string key, double readBack, double live) => key + " reads back as " + (int)readBack + ", not " + (int)live;

    /// <summary>Shows the failure of a background save, if one failed; the next save tries again.</summary>
    static void TellBackgroundFailure()
    {
        if (PlayerPrefs.TakeBackgroundProblem() is { } problem)
        {
            TellSaveFailed(problem);
        }
    }

    static void TellSaveFailed(string problem)
    {
        if (toldSaveFailed)
        {
            return;
        }
        toldSaveFailed = true;
        Dialogs.Show("Not Saved", "Your progress could not be saved: " + problem
            + ". The last good save is kept; the game tries again as you play.", "", "Continue");
    }
}
