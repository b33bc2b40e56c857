/*
 * Drives the loaded city from its first frame to its removal. Awake registers the instance and
 * reads settings and camera bounds; Start then empties the traffic lists, gathers the lots,
 * applies any pending loaded lots and absence, and only at the end counts the city as started.
 * Update runs the frame in a fixed order: taps, Double Time, earnings, traffic, the automatic
 * builder, services, mission progress, shadows and the camera limit. Earnings and boost run on
 * scaled game time, while the builder and service intervals are measured on the monotonic clock.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.Cities;

/// <summary>
/// The one loaded city: gathers its lots, pays coins every frame, turns taps into lot and vehicle
/// hits, runs Double Time and the automatic builder, and keeps the camera inside the city.
/// </summary>
public sealed partial class City : Component
{
    public readonly Dictionary<int, Vector3> touchStart = new();
    public DateTime touchStartTime;
    public float minDrag;
    public double nextUpgradeCost;
    public int nextLotUpgradeLvl;
    public int smallLotsOwned;
    public int largeLotsOwned;
    public double totalLotLvls;
    public long lastEarningsTime;
    public long _lastMusicCheckTime;
    public long _awakeTime;
    /// <summary>
    /// False until the end of Start; until then AwakeTickTime answers long.MaxValue instead of
    /// measuring from an unset _awakeTime.
    /// </summary>
    bool _started;
    public double _regionBankEarn;
    /// <summary>
    /// Monotonic ticks of the automatic builder's last due turn, whether or not that turn could
    /// build; 0 before the first.
    /// </summary>
    public long lastABTime;
    public Light? dirLight;
    public SceneObject? carContainer;
    public List<SceneObject> roadCars = new();
    public List<SceneObject> airPlanes = new();
    public List<SceneObject> boats = new();
    public Lot[] lots = Array.Empty<Lot>();
    public readonly Dictionary<string, bool> builtUnlockedBuildings = new();
    public Lot? powerLot;
    public Lot? bankLot;
    public Lot? airLot;
    public Lot? boatLot;
    public bool bokeh;
    public Vector3 minScroll;
    public Vector3 maxScroll;

    public City()
    {
        // A fiftieth of the screen width, so the threshold scales with the display: 20 pixels on a
        // screen 1000 wide.
        minDrag = Screen.width / 50f;
    }

    public bool IsBokeh() => bokeh;

    public long GetLastEarnTime() => lastEarningsTime;

    /// <summary>
    /// Ticks since the city started or the game last came back, on the monotonic clock; 0 without a city. A city that
    /// has not started yet (just changed to) has no start to measure from and counts as long awake.
    /// </summary>
    public static long AwakeTickTime() => instance == null ? 0
        : instance._started ? GameClock.MonotonicTicks - instance._awakeTime : long.MaxValue;

    protected override void Awake()
    {
        instance = this;
        _regionBankEarn = 0;
        // Sums the stored rates of the cities up to and including the current one. Keys are city
        // numbers as text, and a city without an entry adds nothing.
        for (var c = 1; c <= Player.cityLvl; c++)
        {
            if (Player.pastEarnRates.TryGetValue(c.ToString(), out var rate))
            {
                _regionBankEarn += rate;
            }
        }
        TouchCamera.ClearVelocities();
        Time.targetFrameRate = 30;
        if (PlayerPrefs.HasKey("shadowsDisabled"))
        {
            shadowsDisabled = PlayerPrefs.GetInt("shadowsDisabled") == 1;
        }
        DisplaySettings.ApplyStored();
        if (SceneObject.Find("minScroll") is { } min)
        {
            minScroll = min.transform.position;
        }
        if (SceneObject.Find("maxScroll") is { } max)
        {
            maxScroll = max.transform.position;
        }
        if (SceneObject.Find("Objects Root") is { } scenery)
        {
            foreach (var r in scenery.GetComponentsInChildren<MeshRenderer>(true))
            {
                r.receiveShadows = false;
            }
        }
        ArrivalFraming.Apply(Player.cityLvl);
    }

    protected override void Start()
    {
        instance = this;
        touchStart.Clear();
        carContainer = SceneObject.Find("cars");
        // The route points are static and outlive a city, so they are emptied here before the
        // spawns can draw a point that belonged to the previous one.
        Car.turnPoints.Clear();
        Car.nextPointCache.Clear();
        Boat.turnPoints.Clear();
        roadCars = new();
        airPlanes = new();
        boats = new();
        GatherLots();
        MissionDefs.FindCurMission(null);
        // Pending load data is used once and cleared, so that a later Start does not apply it
        // again. The lots are restored before the absence is handled.
        if (loadLots != null)
        {
            LoadLots(loadLots);
            loadLots = null;
            GameView.port.PopulationChanged();
        }
        if (loadAbsenceFromTicks != 0)
        {
            HandleAbsence(loadAbsenceFromTicks);
            loadAbsenceFromTicks = 0;
        }
        CalculateZoneDemands();
        RefreshBuildCost();
        QMSoundManager.Init();
        if (!QMSoundManager.isMusicMuted)
        {
            QMSoundManager.PlayMusicTrack(YbRandom.Range(0, QMSoundManager.numTracks));
        }
        dirLight = SceneObject.Find("Sun")?.GetComponent<Light>();
        QMNotificationManager.Init();
        QMAdManager.Init();
        URLScheme.SetCallback(HandleUrl);
        QMSocial.Init(HandleSocialAuth);
        // Set before _started, because AwakeTickTime subtracts it as soon as the flag is true.
        _awakeTime = GameClock.MonotonicTicks;
        _started = true;
        if (Player.keys == 0 && Player.keysSpent == 0 && Player.cityLvl > 4)
        {
            GameView.port.Attract(Attraction.Keys, true);
        }
    }

    protected override void Update()
    {
        DetectTaps();
        RunDoubleTime();
        DoEarnings(Time.deltaTime);
        CheckCarSpawn();
        CheckPlaneSpawn();
        CheckBoatSpawn();
        RunAutomaticBuilder();
        RunServiceCheck();
        FeedMissionProgress();
        ApplyShadowsByZoom();
        if (AUTOMATE)
        {
            AUTOStep();
        }
        ClampCamera();
    }

    /// <summary>
    /// Fills lots and the four special-lot fields from the objects tagged "lot". If two lots share
    /// a special type the later one is kept; a missing airport or port leaves its field null, which
    /// stops plane or boat spawns.
    /// </summary>
    void GatherLots()
    {
        var tagged = SceneObject.FindGameObjectsWithTag("lot");
        var found = new List<Lot>(tagged.Length);
        var small = 0;
        var large = 0;
        foreach (var obj in tagged)
        {
            if (obj.GetComponent<Lot>() is not { } lot)
            {
                continue;
            }
            found.Add(lot);
            switch (lot.type)
            {
                case ZoneType.Power: powerLot = lot; break;
                case ZoneType.Bank: bankLot = lot; break;
                case ZoneType.Airport: airLot = lot; break;
                case ZoneType.Port: boatLot = lot; break;
                default: break;
            }
            // Special lots stay out of both counts and so add nothing to the population limit.
            if (!lot.IsSpecial())
            {
                if (lot.IsLarge)
                {
                    large++;
                }
                else
                {
                    small++;
                }
            }
        }
        lots = found.ToArray();
        // City numbers start at 1 and the array at 0, so city 3 writes entry 2.
        popLimits[Player.cityLvl - 1] = popPerLargeLot * large + popPerSmallLot * small;
    }

    void RunDoubleTime()
    {
        if (Player.infinite)
        {
            Time.timeScale = 2;
            Player.boostLeft = double.MaxValue;
        }
        else if (Player.boostLeft > 0)
        {
            var scale = AUTOMATE ? 100f : 2f;
            Time.timeScale = scale;
            // deltaTime is in scaled seconds; dividing by the scale makes the boost run down in
            // real time. At double speed a frame of 0.06 game seconds takes 0.03 off.
            Player.boostLeft -= Time.deltaTime / scale;
        }
        else
        {
            // A scale still above 1 marks the first frame after the boost ran out, so the expiry
            // is announced once. The test must come before the reset below.
            if (Time.timeScale > 1)
            {
                DoubleTimeExpired();
            }
            Time.timeScale = 1;
        }
    }

    /// <summary>Pays the given game seconds of earnings, and feeds the investment while one runs.</summary>
    public void DoEarnings(float seconds)
    {
        Purse.ClearDebt();
        var e = GetEarnings(seconds);
        Purse.Receive(Currency.Coins, e);
        // A frame of no game time (frozen, or a zero-length first frame) has no rate; 0 / 0 would poison every later frame.
        if (seconds > 0)
        {
            // Coins per game second, not per real second: 30 coins for 0.5 seconds give a rate of
            // 60.
            Player.earnRate = e / seconds;
        }
        totalEarn += e;
        // An amount above zero is what marks an investment as running; it grows by a share of this
        // payment, which the player still receives in full.
        if (bankEarn > 0)
        {
            bankEarn += e * InvestRate;
        }
        lastEarningsTime = GameClock.UtcTicks;
    }

    /// <summary>Finishes every running construction now and pays the skipped minutes.</summary>
    public void ApplyFastForward(float mins)
    {
        var now = GameClock.SteadyNow;
        foreach (var lot in lots)
        {
            if (lot.isBuilding())
            {
                // Only the deadline moves. Each lot completes in its own next Update, when it
                // finds the time reached, so the payment below is made while these lots still
                // count as building.
                lot.constructTime = now;
            }
        }
        DoEarnings(mins * 60);
    }

    void RunAutomaticBuilder()
    {
        var v = UpgradeDefs.GetVar(UpgradeVar.ABuild11S);
        if (v == 0)
        {
            GameView.port.AutoBuilderProgress(0);
            return;
        }
        // On the monotonic clock, so a clock set back does not stop the builder; 0 means it has not run yet.
        var now = GameClock.MonotonicTicks;
        // Multiplying by the time scale lets Double Time speed up the builder too. The first run
        // counts as long overdue and acts at once.
        var elapsed = lastABTime == 0 ? float.MaxValue : Time.timeScale * (float)(now - lastABTime);
        // In ticks, 10,000,000 to the second. With v at 1 the base is 12 seconds, and a
        // BotSpeedMult of 1 halves it to 6. The cast drops any fraction of v + 11 before the
        // multiplication.
        var interval = (long)(v + 11) * 10_000_000 / (UpgradeDefs.GetVar(UpgradeVar.BotSpeedMult) + 1);
        GameView.port.AutoBuilderProgress((float)(elapsed / interval));
        if (elapsed > interval)
        {
            // Recorded before asking whether building is possible, so a turn that cannot build is
            // spent and the next try waits a full interval.
            lastABTime = now;
            if (Constructions.CanBuild())
            {
                DoBuildingUpgrade(false, null, false);
            }
        }
    }

    void RunServiceCheck()
    {
        var now = GameClock.MonotonicTicks;
        // At most once per real second, whatever the time scale; 0 means no check has been made,
        // so the first call goes through.
        if (_lastMusicCheckTime != 0 && now - _lastMusicCheckTime < 10_000_000)
        {
            return;
        }
        _lastMusicCheckTime = now;
        QMSoundManager.CheckTrackComplete();
        QMAdManager.TryCache();
    }

    void FeedMissionProgress()
    {
        switch (MissionDefs.CurMissionType())
        {
            case MissionType.PopulationReached: MissionDefs.SetProgress(GetPopulation()); break;
            case MissionType.HaveNumCars: MissionDefs.SetProgress(carsUnlocked); break;
            case MissionType.HaveNumPlanes: MissionDefs.SetProgress(planesUnlocked); break;
            case MissionType.HaveNumBoats: MissionDefs.SetProgress(boatsUnlocked); break;
            // Without a power lot the guard fails and the case falls to default, leaving the
            // progress untouched.
            case MissionType.BuildLvlPower when powerLot != null: MissionDefs.SetProgress(powerLot.lotLvl); break;
            default: break;
        }
    }

    /// <summary>With the mission "have N of this building", recount the lots standing with it.</summary>
    public void RecountFabMission(string? onlyFab)
    {
        if (MissionDefs.CurMissionType() != MissionType.HaveNumFabs)
        {
            return;
        }
        var fab = MissionDefs.CurrentMission()!.Fab;
        if (onlyFab != null && onlyFab != fab)
        {
            return;
        }
        // Counts afresh instead of adding one, so repeated calls cannot drift. StartConstruction
        // already sets buildingInfo, so a lot still under its crane is included.
        MissionDefs.SetProgress(lots.Count(l => l.buildingInfo?.Fab == fab));
    }

    void ApplyShadowsByZoom()
    {
        if (dirLight != null && !shadowsDisabled && Camera.main is { } cam)
        {
            // A larger orthographic size shows more of the city; beyond 500 the shadows are
            // switched off.
            dirLight.shadows = cam.orthographicSize <= 500 ? LightShadows.Hard : LightShadows.None;
        }
    }

    void ClampCamera()
    {
        var p = TouchCamera.LookingAtXZ();
        // Math.Clamp throws when its upper bound is below the lower, so the upper is raised to at
        // least the minimum. With 10 and 4 as limits the axis is held at 10.
        var clamped = new Vector3(Math.Clamp(p.X, minScroll.X, MathF.Max(minScroll.X, maxScroll.X)), p.Y,
            Math.Clamp(p.Z, minScroll.Z, MathF.Max(minScroll.Z, maxScroll.Z)));
        if (clamped != p)
        {
            TouchCamera.CenterOn(clamped);
        }
    }

    protected override void OnDestroy()
    {
        // A newer city may already have registered itself; its reference must survive the removal
        // of this one.
        if (instance == this)
        {
            instance = null;
        }
    }
}
