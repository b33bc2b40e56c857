using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>
/// The coin or bux floating over one vehicle. Both pickups are made with the vehicle and kept hidden under it, so
/// growing and collecting a bonus, which happen all the time on a busy road, never create or destroy objects.
/// </summary>
public sealed class VehicleBonus
{
    const float LargeScale = 2;

    /// <summary>
    /// The pickups are modelled a coin's size beside a car, which reads as a speck from the usual camera height; shown
    /// twice as big they catch the eye the way a bonus should.
    /// </summary>
    const float ShownScale = 2;

    /// <summary>Degrees a second a bonus turns about the up axis.</summary>
    const float SpinDegrees = 120;

    /// <summary>A bonus bobs this many units up and down, once every <see cref="BobSeconds"/>, so it reads as loose.</summary>
    const float BobHeight = 0.6f;
    const float BobSeconds = 1.6f;

    readonly SceneObject coinObj;
    readonly SceneObject buxObj;
    Vector3 rest;

    public VehicleBonus(Transform vehicle)
    {
        coinObj = Make("Prefabs/coin", vehicle);
        buxObj = Make("Prefabs/bux", vehicle);
    }

    /// <summary>The pickup on show, or null when the vehicle carries none.</summary>
    public SceneObject? shown { get; private set; }

    public bool isBux => shown == buxObj;

    /// <summary>A large bonus is shown at twice its size and pays ten times as much.</summary>
    public bool isLarge { get; private set; }

    /// <summary>Shows a bonus at <paramref name="localPosition"/> over the vehicle; does nothing while one is shown.</summary>
    public void Show(bool bux, bool large, Vector3 localPosition)
    {
        if (shown != null)
        {
            return;
        }
        shown = bux ? buxObj : coinObj;
        rest = localPosition;
        shown.transform.localPosition = localPosition;
        shown.transform.localRotation = Quaternion.Identity;
        isLarge = large;
        shown.transform.localScale = new Vector3(ShownScale * (large ? LargeScale : 1));
        shown.SetActive(true);
    }

    public void Remove()
    {
        shown?.SetActive(false);
        shown = null;
        isLarge = false;
    }

    /// <summary>Spins the shown bonus by <paramref name="dt"/> seconds' worth and bobs it over its place.</summary>
    public void Spin(float dt)
    {
        if (shown == null)
        {
            return;
        }
        var t = shown.transform;
        t.Rotate(Vector3.UnitY, SpinDegrees * dt);
        t.localPosition = rest + new Vector3(0, BobHeight * MathF.Sin(Time.time * (2 * MathF.PI / BobSeconds)), 0);
    }

    static SceneObject Make(string path, Transform vehicle)
    {
        var obj = Resources.Instantiate(path) ?? new SceneObject(path);
        obj.transform.SetParent(vehicle, false);
        obj.SetLayerRecursively(GameLayers.MoneyShot);
        // Pickups are too small to cast a shadow worth drawing.
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(true))
        {
            r.castShadows = false;
        }
        obj.SetActive(false);
        return obj;
    }
}
