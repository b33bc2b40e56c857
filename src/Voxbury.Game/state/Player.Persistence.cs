using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>The end of this start's save check (<see cref="LoadCheck.Settle"/>), until the city has applied its lots.</summary>
    static Action<int, int>? pendingCheck;

    /// <summary>
    /// Loads the stored save (or starts a new game) and creates its city. A stored text that cannot be read is kept
    /// aside under a dated key, never overwritten, and the earlier generations are tried next, newest first; so it is
    /// when the store holds no save at all (a renamed key or section) while an earlier generation has one. Once the
    /// city has applied the lots, <see cref="LoadCheck"/> decides whether the save read in full.
    /// </summary>
    public static void LoadFromDisk()
    {
        // The store's first use loads it, finishing a cut-off save and moving odd files aside; the generations are
        // read after that and before anything writes the store, since each write shifts them.
        var stored = PlayerPrefs.HasKey(SaveKey) ? PlayerPrefs.GetString(SaveKey) : null;
        var onDisk = PlayerPrefs.Generations();
        var mended = 0;
        var state = stored is { Length: > 0 } ? GameStateReader.Read(stored, out mended) : null;
        if (state == null)
        {
            if (stored != null)
            {
                KeepAside(stored, "");
            }
            state = EarlierGeneration(stored, onDisk, out mended);
        }
        pendingCheck = state == null ? null : LoadCheck.Begin(onDisk, PlayerPrefs.GetString(SaveKey), mended).Settle;
        if (state != null)
        {
            Log.Write("Loaded save: city " + state.pCityLvl + ", " + state.pTaps + " taps, " + state.cLots.Count + " lots");
            LoadState(state);
            if (cityLvl > 1)
            {
                tutStep = -1;
            }
            DropRegularBuildings();
            GameView.port.ShowButtons();
        }
        else
        {
            Log.Write("No save found: starting a new game");
            LoadState(new GameState());
            if (tutStep == 0)
            {
                GameView.port.ShowTutorialStep();
            }
        }
        _didLoad = true;
    }

    /// <summary>
    /// The newest earlier generation's save that reads, put back under the save key so that the store's next write
    /// keeps it; null when there is none. Each unreadable one on the way is kept aside too (unless it is a text already kept).
    /// </summary>
    static GameState? EarlierGeneration(string? stored, IReadOnlyList<PrefsGeneration> onDisk, out int mended)
    {
        mended = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal) { stored ?? "" };
        foreach (var generation in onDisk)
        {
            if (!generation.values.TryGetValue(SaveKey, out var value) || value is not string { Length: > 0 } earlier || !seen.Add(earlier))
            {
                continue;
            }
            if (GameStateReader.Read(earlier, out mended) is { } state)
            {
                PlayerPrefs.SetString(SaveKey, earlier);
                Log.Write((stored == null ? "No save under \"" + SaveKey + "\"; loaded the save of " : "Loaded the earlier save of ") + Path.GetFileName(generation.path) + " instead");
                return state;
            }
            KeepAside(earlier, seen.Count == 2 ? "previous_" : "previous" + (seen.Count - 1) + "_");
        }
        if (stored != null)
        {
            Log.Write("No readable earlier save: starting a new game");
        }
        return null;
    }

    /// <summary>
    /// The starting city has applied the loaded lots, <paramref name="dropped"/> of whose entries it could not, and has
    /// <paramref name="unsaved"/> lots the save had no record for: the start's save check ends.
    /// </summary>
    internal static void LotsApplied(int dropped, int unsaved)
    {
        var check = pendingCheck;
        pendingCheck = null;
        check?.Invoke(dropped, unsaved);
    }

    /// <summary>Keeps an unreadable save in the store under a dated key of its own: it reaches the disk with the next save and is never overwritten.</summary>
    static void KeepAside(string text, string generation)
    {
        if (text.Length == 0)
        {
            Log.Write("Save under \"" + SaveKey + "\" is empty");
            return;
        }
        var aside = SaveKey + "_unreadable_" + generation + GameClock.UtcNow.ToString("yyyyMMddHHmmss");
        PlayerPrefs.SetString(aside, text);
        Log.Write((generation.Length == 0 ? "Save under \"" + SaveKey + "\"" : "The previous generation's save") + " cannot be read; kept as \"" + aside + "\"");
    }

    // Only unlockable specials belong here; a regular building in the list would be a stale entry.
    static void DropRegularBuildings()
    {
        foreach (var fab in buildings.Keys.ToList())
        {
            if (BuildingDefs.infoWithFab(fab) is { } row && row.Boost == null)
            {
                buildings.Remove(fab);
            }
        }
    }

    /// <summary>Replaces the live state with the record's and rebuilds the city for its level.</summary>
    public static void LoadState(GameState gs)
    {
        Purse.Restore(gs.pCoins, gs.pBux, gs.pKeys);
        taps = gs.pTaps;
        keysSpent = gs.pKeysSpent;
        pig = gs.pPig;
        cityLvl = gs.pCityLvl;
        boostLeft = gs.pBoostLeft;
        completions = gs.pCompls;
        tutStep = gs.pTutStep;
        infinite = gs.pInfinite;
        pastEarnRates = gs.pPastEarnRates;
        buildings = gs.pBuildings;
        playerID = gs.playerI;
        playerSalt = gs.playerS;
        playerRegisteredText = gs.playerR;
        playerEmail = gs.playerE;
        UpgradeDefs.LoadCounts(gs.uCounts);
        MissionDefs.LoadCompleted(gs.cComplMiss);
        if (gs.cMissId.Length > 0)
        {
            MissionDefs.FindCurMission(gs.cMissId);
        }
        MissionDefs.curMissionProg = gs.cMissProg;
        if (City.instance != null)
        {
            SceneObject.DestroyImmediate(City.instance.gameObject);
        }
        Log.Write("instantiate city: Prefabs/city" + cityLvl);
        City.carsUnlocked = (int)gs.cCarsUnlocked;
        City.planesUnlocked = (int)gs.cPlanesUnlocked;
        City.boatsUnlocked = (int)gs.cBoatsUnlocked;
        City.loadLots = gs.cLots;
        City.totalEarn = gs.cTotalEarn;
        City.bankEarn = gs.cBankEarn;
        City.loadAbsenceFromTicks = gs.cLastEarnTime;
        Resources.Instantiate("Prefabs/city" + cityLvl);
    }
}
