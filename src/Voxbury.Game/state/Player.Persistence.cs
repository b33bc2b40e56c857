using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>
    /// Loads the stored save (or starts a new game) and creates its city. A stored text that cannot be read is kept
    /// aside under a dated key, never overwritten, and the previous generation is tried next; so it is when the store
    /// holds no save at all (a renamed key or section) while the previous generation has one.
    /// </summary>
    public static void LoadFromDisk()
    {
        var stored = PlayerPrefs.HasKey(SaveKey) ? PlayerPrefs.GetString(SaveKey) : null;
        var state = stored is { Length: > 0 } ? GameState.FromJson(stored) : null;
        if (state == null)
        {
            if (stored != null)
            {
                KeepAside(stored, "");
            }
            state = PreviousGeneration(stored);
        }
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
    /// The previous generation's save, put back under the save key so that the store's next write keeps it; null when
    /// it has none or cannot be read (then kept aside too, unless it is the text <paramref name="stored"/> already kept).
    /// </summary>
    static GameState? PreviousGeneration(string? stored)
    {
        // Read before anything writes the store: the next write, by anyone, replaces the previous generation.
        var previous = PlayerPrefs.GetPreviousString(SaveKey);
        var state = string.IsNullOrEmpty(previous) ? null : GameState.FromJson(previous);
        if (state != null)
        {
            PlayerPrefs.SetString(SaveKey, previous!);
            Log.Write(stored == null ? "No save under \"" + SaveKey + "\"; loaded the previous generation's" : "Loaded the previous save instead");
            return state;
        }
        if (!string.IsNullOrEmpty(previous) && previous != stored)
        {
            KeepAside(previous, "previous_");
        }
        if (stored != null)
        {
            Log.Write("No readable earlier save: starting a new game");
        }
        return null;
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
