using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A car, plane or boat: a tap target on its model and the bonus it may carry.</summary>
public abstract class BonusVehicle : Component
{
    /// <summary>Planes and boats are drawn half as big again as their models, with a tap target three times the model.</summary>
    const float SkyAndWaterScale = 1.5f;
    const float SkyAndWaterBox = 3;

    /// <summary>The tap target: the model's first box collider.</summary>
    public BoxCollider box = null!;

    VehicleBonus bonus = null!;

    public SceneObject? coin => bonus.shown;

    internal VehicleBonus Bonus => bonus;

    public bool HasCoin() => bonus.shown != null;

    /// <summary>The player tapped the vehicle.</summary>
    public abstract void HandleTouch();

    /// <summary>Finds the tap target (one fitted to the model when it has none) and makes the hidden pickups.</summary>
    protected void SetUpBonus()
    {
        box = gameObject.GetComponentInChildren<BoxCollider>() ?? gameObject.AddComponent<BoxCollider>();
        bonus = new VehicleBonus(transform);
    }

    /// <summary>The larger look and tap target of planes and boats, seen from far above.</summary>
    protected void EnlargeForSkyAndWater()
    {
        box.size *= SkyAndWaterBox;
        transform.localScale = new Vector3(SkyAndWaterScale);
    }
}
