using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Traffic;

/// <summary>
/// A boat (a rover on the moon) sailing the city's route of way points in order, bow first along its own +z axis,
/// turning gently towards the next point; from the last point it starts again at the first.
/// </summary>
public sealed class Boat : BonusVehicle
{
    /// <summary>Every boat moves at 0.25 × 30 units a second whatever its catalogue speed.</summary>
    const float UnitsPerSecond = 0.25f * 30;
    const float TurnRadiansPerSecond = 0.1f;
    const float ArrivalReach = 5;
    const float CoinHeightShare = 0.25f;
    const int BuxOneIn = 13;
    const int LargeOneIn = 10;

    /// <summary>A boat whose model and bonus reach this many parts is retired.</summary>
    const int MaxParts = 5;

    /// <summary>The route's way points in order; cleared with the city.</summary>
    public static readonly List<Transform> turnPoints = new();

    /// <summary>The catalogue speed, kept with the boat; its motion does not use it.</summary>
    public float speed = 1;
    public int lastTurnPoint;
    public int baseCoinChance = 3600;

    public void SetSpeed(float s) => speed = s;

    /// <summary>Gathers the loaded city's way points, in their order among their siblings, when none are known.</summary>
    public static void CheckPoints()
    {
        if (turnPoints.Count > 0)
        {
            return;
        }
        foreach (var obj in SceneObject.FindGameObjectsWithTag(BoatPoint.Tag))
        {
            turnPoints.Add(obj.transform);
        }
        turnPoints.Sort(static (a, b) => SiblingIndex(a).CompareTo(SiblingIndex(b)));
    }

    static int SiblingIndex(Transform t) => t.parent == null ? 0 : IndexOf(t.parent.children, t);

    static int IndexOf(IReadOnlyList<Transform> list, Transform t)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == t)
            {
                return i;
            }
        }
        return -1;
    }

    protected override void Awake()
    {
        CheckPoints();
        SetUpBonus();
        EnlargeForSkyAndWater();
    }

    /// <summary>Puts the boat on <paramref name="usePoint"/> facing the next point, or on the route's entry without one.</summary>
    public void Respawn(Transform? usePoint)
    {
        CheckPoints();
        if (turnPoints.Count < 2)
        {
            return;
        }
        var a = usePoint != null ? Math.Max(0, IndexOf(turnPoints, usePoint)) : 0;
        var from = turnPoints[a].position;
        transform.position = from;
        var ahead = Flat(turnPoints[a + 1].position - from);
        transform.rotation = EMath.LookRotation(ahead == Vector3.Zero ? Vector3.UnitZ : ahead, Vector3.UnitY);
        lastTurnPoint = a;
        SpawnCoin();
    }

    protected override void Update()
    {
        var count = turnPoints.Count;
        if (count < 2)
        {
            return;
        }
        var dt = TrafficTime.FrameTime;
        var target = turnPoints[(lastTurnPoint + 1) % count].position;
        Steer(target - transform.position, TurnRadiansPerSecond * Time.deltaTime);
        transform.position += transform.TransformDirection(Vector3.UnitZ) * (UnitsPerSecond * dt);
        Bonus.Spin(dt);
        var p = transform.position;
        if (MathF.Abs(p.X - target.X) < ArrivalReach && MathF.Abs(p.Z - target.Z) < ArrivalReach)
        {
            if (lastTurnPoint + 1 >= count - 1)
            {
                Respawn(null);
            }
            else
            {
                lastTurnPoint++;
            }
        }
        if (YbRandom.Int() % baseCoinChance == 0)
        {
            SpawnCoin();
        }
    }

    // Turns the heading towards the way by at most maxRadians about the up axis.
    void Steer(Vector3 toward, float maxRadians)
    {
        var forward = transform.forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(toward.X, toward.Z);
        var turn = wanted - current;
        if (turn > MathF.PI)
        {
            turn -= 2 * MathF.PI;
        }
        else if (turn < -MathF.PI)
        {
            turn += 2 * MathF.PI;
        }
        var yaw = current + Math.Clamp(turn, -maxRadians, maxRadians);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Grows a bonus low over the deck; a boat whose parts then reach five is retired.</summary>
    public void SpawnCoin()
    {
        if (HasCoin())
        {
            return;
        }
        var bux = YbRandom.Int() % BuxOneIn == 0;
        var large = YbRandom.Int() % Math.Max(1, LargeOneIn - (int)UpgradeDefs.GetVar(UpgradeVar.EpicLBC)) == 0;
        Bonus.Show(bux, large, new Vector3(0, CoinHeightShare * box.size.Y, 0));
        if (ActiveParts(transform) >= MaxParts)
        {
            gameObject.SetActive(false);
        }
    }

    static int ActiveParts(Transform t)
    {
        var parts = 1;
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf)
            {
                parts += ActiveParts(children[i]);
            }
        }
        return parts;
    }

    public override void HandleTouch()
    {
        if (!HasCoin())
        {
            QMSoundManager.PlaySound(City.WorldNum() == 0 ? "ship" : "rover");
            return;
        }
        var worth = new BonusWorth(10, Player.earnRate * 15 * (1 + UpgradeDefs.GetVar(UpgradeVar.BoatGiftMult)), 10,
            MissionType.BoatBonusesCollected, QMSocial.Evt_BoatBonusesCollected);
        BonusPayout.Collect(Bonus, worth, transform.position);
    }
}
