using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Traffic;

/// <summary>
/// A road car. It drives from route point to route point, finding the next one with a look-ahead ray along its
/// heading (cached per point and heading), turns at each as the point allows, and now and then grows a coin or bux
/// that a tap collects. Cars face away from where they go: they drive along their own −z axis.
/// </summary>
public sealed class Car : BonusVehicle
{
    const float CruiseUnitsPerSecond = 30;
    const float ArrivalReach = 0.5f;
    const float RayLength = 1500;
    const float CoinHeight = 6;
    const float Acceleration = 0.5f;
    const int SpawnCoinOneIn = 9;
    const int BuxOneIn = 13;
    const int LargeOneIn = 10;

    /// <summary>The city's route points, gathered by the first car that needs them.</summary>
    public static readonly List<CarPoint> turnPoints = new();

    /// <summary>The point found ahead of a point for each heading leaving it (null: none); cleared with the city.</summary>
    public static readonly Dictionary<(CarPoint from, CarPoint.Direction heading), CarPoint?> nextPointCache = new();

    static readonly RaycastHit[] rayHits = new RaycastHit[64];
    static int coinChanceFrame = -1;
    static int coinChanceBase;
    static int coinChance;

    /// <summary>Forgets the route points and the frame's coin chance, as at start.</summary>
    internal static void ResetState()
    {
        turnPoints.Clear();
        nextPointCache.Clear();
        coinChanceFrame = -1;
        coinChanceBase = 0;
        coinChance = 0;
    }

    public float baseSpeed = 0.4f;
    public float speed = 0.4f;
    public int baseCoinChance = 900;
    public CarPoint? lastTurnPoint;
    public CarPoint? nextTurnPoint;
    public Vector3 normBoxSize;
    public Vector3 coinBoxSize;

    /// <summary>The way the car left <see cref="lastTurnPoint"/>.</summary>
    public CarPoint.Direction heading { get; private set; }

    // The way the car drives on its current leg (its −z axis) and where the point it drives to stands; both fixed for a leg.
    Vector3 travel;
    Vector3 nextAt;

    // A leg is a straight line: the car keeps how far along it has come and where the line starts, in the world and
    // in its parent's space, so a frame moves it with one local write instead of a world read and a world write.
    Vector3 legStart;
    Vector3 localLegStart;
    Vector3 localTravel;
    float travelled;

    /// <summary>Gathers the route points of the loaded city when none are known.</summary>
    public static void CheckPoints()
    {
        if (turnPoints.Count > 0)
        {
            return;
        }
        foreach (var obj in SceneObject.FindGameObjectsWithTag(CarPoint.Tag))
        {
            if (obj.GetComponent<CarPoint>() is { } point)
            {
                turnPoints.Add(point);
            }
        }
        nextPointCache.Clear();
    }

    /// <summary>The turn for leaving a point in direction <paramref name="d"/>: facing away from it, with world up.</summary>
    public static Quaternion RotationFor(CarPoint.Direction d) => EMath.LookRotation(-CarPoint.vectorFromDir(d), Vector3.UnitY);

    /// <summary>
    /// The coin timer of this frame: one coin chance in this many frames for each car. It falls with the car coin upgrade;
    /// where the upgrade takes it to zero or below, a car grows a coin in one frame out of |c|, and at zero every frame.
    /// </summary>
    public static int CoinChance(int baseChance)
    {
        var slots = (Player.cityLvl - 1) % 8 + 1;
        var c = baseChance * slots - (int)(60 * UpgradeDefs.GetVar(UpgradeVar.EpicCarCoinRate));
        return Math.Max(1, Math.Abs(c));
    }

    /// <summary>Turns the car to leave its point in direction <paramref name="d"/>, tilted by <paramref name="pitch"/> degrees.</summary>
    public void LeaveTowards(CarPoint.Direction d, float pitch)
    {
        heading = d;
        transform.rotation = RotationFor(d);
        if (pitch != 0)
        {
            transform.Rotate(Vector3.UnitX, pitch);
        }
        travel = transform.TransformDirection(-Vector3.UnitZ);
    }

    protected override void Awake()
    {
        CheckPoints();
        SetUpBonus();
        box.isTrigger = false;
        var s = box.size;
        coinBoxSize = 3 * new Vector3(2 * s.X, 6 * s.Y, 2 * s.Z);
        normBoxSize = Vector3.Zero;
        box.size = normBoxSize;
        if (YbRandom.Int() % SpawnCoinOneIn == 0)
        {
            SpawnCoin();
        }
    }

    protected override void Update()
    {
        var dt = TrafficTime.FrameTime;
        if (nextTurnPoint == null)
        {
            CastNextTurnPoint();
        }
        if (speed < baseSpeed)
        {
            speed += Acceleration * dt;
        }
        if (speed > baseSpeed)
        {
            speed = baseSpeed;
        }
        if (nextTurnPoint != null && nextTurnPoint != lastTurnPoint)
        {
            var p = legStart + travel * travelled;
            if (MathF.Abs(p.X - nextAt.X) <= ArrivalReach && MathF.Abs(p.Z - nextAt.Z) <= ArrivalReach)
            {
                // Snapped onto the point and turned; the car moves on from the next frame.
                transform.position = nextAt;
                lastTurnPoint = nextTurnPoint;
                nextTurnPoint = null;
                LeaveTowards(lastTurnPoint.GetTurn(), lastTurnPoint.pitch);
            }
            else
            {
                travelled += CruiseUnitsPerSecond * speed * dt;
                transform.localPosition = localLegStart + localTravel * travelled;
            }
        }
        Bonus.Spin(dt);
        if (coinChanceFrame != Time.frameCount || coinChanceBase != baseCoinChance)
        {
            coinChanceFrame = Time.frameCount;
            coinChanceBase = baseCoinChance;
            coinChance = CoinChance(baseCoinChance);
        }
        if (YbRandom.Int() % coinChance == 0)
        {
            SpawnCoin();
        }
    }

    /// <summary>Finds the route point ahead along the heading, from the cache when this point and heading were seen before.</summary>
    public void CastNextTurnPoint()
    {
        CheckPoints();
        if (lastTurnPoint == null)
        {
            return;
        }
        var key = (lastTurnPoint, heading);
        if (nextPointCache.TryGetValue(key, out var cached))
        {
            SetNext(cached);
            return;
        }
        var ray = new Ray(transform.position, -transform.forward);
        var count = Physics.RaycastNonAlloc(ray, rayHits, RayLength, 1 << GameLayers.TurnPoint);
        CarPoint? found = null;
        var nearest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var hit = rayHits[i];
            if (hit.distance < nearest && hit.transform.gameObject.GetComponent<CarPoint>() is { } point && point != lastTurnPoint)
            {
                found = point;
                nearest = hit.distance;
            }
        }
        nextPointCache[key] = found;
        SetNext(found);
    }

    // Starts the leg towards the point from where the car stands; the parent the car drives in stays put meanwhile.
    void SetNext(CarPoint? point)
    {
        nextTurnPoint = point;
        if (point == null)
        {
            return;
        }
        nextAt = point.transform.position;
        legStart = transform.position;
        localLegStart = transform.localPosition;
        var parent = transform.parent;
        localTravel = parent == null ? travel : parent.InverseTransformPoint(legStart + travel) - parent.InverseTransformPoint(legStart);
        travelled = 0;
    }

    /// <summary>Grows a coin, one time in thirteen a bux, now and then a large one; nothing when one is shown.</summary>
    public void SpawnCoin()
    {
        if (HasCoin())
        {
            return;
        }
        var bux = (YbRandom.Int() + 1) % BuxOneIn == 0;
        var k = LargeOneIn - (int)UpgradeDefs.GetVar(UpgradeVar.EpicLCC);
        ShowBonus(bux, YbRandom.Int() % Math.Max(1, k) == 0);
    }

    /// <summary>Puts this bonus over the car and widens the tap target for it.</summary>
    internal void ShowBonus(bool bux, bool large)
    {
        Bonus.Show(bux, large, new Vector3(0, CoinHeight, 0));
        box.size = coinBoxSize;
    }

    /// <summary>The player tapped the car: honk without a bonus, else collect it.</summary>
    public override void HandleTouch()
    {
        if (!HasCoin())
        {
            QMSoundManager.PlaySound("Horn");
            return;
        }
        var worth = new BonusWorth(1, Player.earnRate * 0.5 * (1 + UpgradeDefs.GetVar(UpgradeVar.CarGiftMult)), 1,
            MissionType.CarBonusesCollected, QMSocial.Evt_CarBonusesCollected);
        box.size = normBoxSize;
        BonusPayout.Collect(Bonus, worth, transform.position);
    }
}
