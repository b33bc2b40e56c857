using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Traffic;

/// <summary>
/// A plane (a spacecraft on the moon) flying straight across the city along its own −z axis. Every crossing starts
/// with a bonus; leaving the square of half-side <see cref="worldSize"/> starts a new crossing.
/// </summary>
public sealed class Airplane : BonusVehicle
{
    const float UnitsPerSecond = 30;
    const int StartSpread = 320;
    const float EarthHeight = 200;
    const float MoonHeight = 250;
    const int BuxOneIn = 13;
    const int LargeOneIn = 10;

    public float speed = 1;

    /// <summary>Planes grow no coins in flight; kept with the model data all vehicles share.</summary>
    public int baseCoinChance = 900;
    public float worldSize = 1600;

    public void SetSpeed(float s) => speed = s;

    protected override void Awake()
    {
        SetUpBonus();
        EnlargeForSkyAndWater();
    }

    /// <summary>A new crossing: a random point over the city, one of eight headings, starting a world size behind it.</summary>
    public void Respawn()
    {
        var x = YbRandom.Range(-StartSpread, StartSpread);
        var z = YbRandom.Range(-StartSpread, StartSpread);
        transform.position = new Vector3(x, City.WorldNum() == 0 ? EarthHeight : MoonHeight, z);
        transform.rotation = EMath.Euler(0, 45 * YbRandom.Range(0, 8), 0);
        transform.position += transform.TransformDirection(Vector3.UnitZ) * worldSize;
        SpawnCoin();
    }

    protected override void Update()
    {
        var dt = TrafficTime.FrameTime;
        transform.position += transform.TransformDirection(-Vector3.UnitZ) * (speed * UnitsPerSecond * dt);
        Bonus.Spin(dt);
        var p = transform.position;
        if (p.X < -worldSize || p.X > worldSize || p.Z < -worldSize || p.Z > worldSize)
        {
            Respawn();
        }
    }

    /// <summary>A coin on the plane's back, one time in thirteen a bux; nothing while one is shown.</summary>
    public void SpawnCoin()
    {
        if (HasCoin())
        {
            return;
        }
        var bux = YbRandom.Int() % BuxOneIn == 0;
        var large = YbRandom.Int() % Math.Max(1, LargeOneIn - (int)UpgradeDefs.GetVar(UpgradeVar.EpicLPC)) == 0;
        Bonus.Show(bux, large, new Vector3(0, box.size.Y, 0));
    }

    public override void HandleTouch()
    {
        if (!HasCoin())
        {
            return;
        }
        var worth = new BonusWorth(5, Player.earnRate * 5 * (1 + UpgradeDefs.GetVar(UpgradeVar.PlaneGiftMult)), 5,
            MissionType.PlaneBonusesCollected, QMSocial.Evt_PlaneBonusesCollected);
        BonusPayout.Collect(Bonus, worth, transform.position);
    }
}
