using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.UI;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>
    /// Loads the stored save (or starts a new game) and creates its city. A stored text that cannot
    /// be read is kept aside under a dated key, never overwritten; the previous generation is tried next.
    /// </summary>
    public static void LoadFromDisk()
    {
        var stored = PlayerPrefs.HasKey(SaveKey) ? PlayerPrefs.GetString(SaveKey) : null;
        var state = stored is { Length: > 0 } ? GameState.FromJson(stored) : null;
        if (stored != null && state == null)
        {
            state = RecoverUnreadableSave(stored);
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
            Hud.instance?.HideButtons(false);
        }
        else
        {
            Log.Write("No save found: starting a new game");
            LoadState(new GameState());
            if (tutStep == 0)
            {
                Hud.ShowCurrentTutStep();
            }
        }
        _didLoad = true;
    }

    static GameState? RecoverUnreadableSave(string stored)
    {
        // Read the previous generation first: the next write of the store, by anyone, replaces it.
        var previous = PlayerPrefs.GetPreviousString(SaveKey);
        if (stored.Length > 0)
        {
            // Kept in the store, it reaches the disk with the next save and is never overwritten.
            var aside = SaveKey + "_unreadable_" + GameClock.UtcNow.ToString("yyyyMMddHHmmss");
            PlayerPrefs.SetString(aside, stored);
            Log.Write("Save under \"" + SaveKey + "\" cannot be read; kept as \"" + aside + "\"");
        }
        else
        {
            Log.Write("Save under \"" + SaveKey + "\" is empty");
        }
        var state = string.IsNullOrEmpty(previous) ? null : GameState.FromJson(previous);
        if (state != null)
        {
            // Back under the save key, so the store's next write keeps it rather than the unreadable text.
            PlayerPrefs.SetString(SaveKey, previous!);
        }
        Log.Write(state != null ? "Loaded the previous save instead" : "No readable earlier save: starting a new game");
        return state;
    }

    // Only unlockable specials belong here; a regular building in the list would be a stale entry.
    static void DropRegularBuildings()
    {
        foreach (var fab in buildings.Keys.ToList())
        {
            if (BuildingDefs.infoWithFab(fab) is { } row && !row.ContainsKey("boost"))
            {
                buildings.Remove(fab);
            }
        }
    }

    /// <summary>Replaces the live state with the record's and rebuilds the city for its level.</summary>
    public static void LoadState(GameState gs)
    {
        coins = gs.pCoins;
        taps = gs.pTaps;
        keys = gs.pKeys;
        keysSpent = gs.pKeysSpent;
        bux = gs.pBux;
        pig = gs.pPig;
        cityLvl = ValidCityLevel(gs.pCityLvl);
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

    // A level outside the sixteen cities has no template: fall back to the nearest real city.
    static int ValidCityLevel(int level)
    {
        var valid = Math.Clamp(level, 1, City.popLimits.Length);
        if (valid != level)
        {
            Log.Write("Saved city level " + level + " does not exist; using city " + valid);
        }
        return valid;
    }
}
