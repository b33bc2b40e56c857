using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    // Reused every tap so the frame allocates nothing.
    RaycastHit[] hitBuffer = new RaycastHit[64];

    /// <summary>Turns this frame's lifted fingers into taps; returns how many were cast into the city.</summary>
    internal int DetectTaps()
    {
        var taps = 0;
        if (Input.touchCount == 0 && touchStart.Count > 0)
        {
            touchStart.Clear();
        }
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var pos = new Vector3(touch.position, 0);
            if (touch.phase == TouchPhase.Began)
            {
                touchStart[touch.fingerId] = pos;
                touchStartTime = GameClock.Now;
            }
            else if (touch.phase == TouchPhase.Ended
                && !EventSystem.IsPointerCaptured(touch.fingerId)
                && touchStart.TryGetValue(touch.fingerId, out var start)
                && Vector3.Distance(pos, start) < minDrag
                && pos.Y > GameView.port.BottomBarHeight)
            {
                CastTap(pos);
                taps++;
            }
        }
        return taps;
    }

    void CastTap(Vector3 screenPos)
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        var ray = cam.ScreenPointToRay(screenPos);
        var count = Physics.RaycastNonAlloc(ray, hitBuffer, float.PositiveInfinity, Layers.AllLayers);
        while (count == hitBuffer.Length)
        {
            hitBuffer = new RaycastHit[hitBuffer.Length * 2];
            count = Physics.RaycastNonAlloc(ray, hitBuffer, float.PositiveInfinity, Layers.AllLayers);
        }
        HandleRayHits(hitBuffer.AsSpan(0, count));
    }

    public void HandleRayHits(RaycastHit[] hits) => HandleRayHits(hits.AsSpan());

    /// <summary>
    /// A coin-carrying vehicle along the ray wins over everything; otherwise the last lot hit does.
    /// Taps are ignored under a dialog or panel and for half a second after the HUD toggled.
    /// Returns the object the tap went to, or null when it was ignored.
    /// </summary>
    public Transform? HandleRayHits(ReadOnlySpan<RaycastHit> hits)
    {
        if (hits.Length == 0 || Dialogs.IsShowing() || GameView.port.IsPanelOpen)
        {
            return null;
        }
        if (GameClock.NowTicks - GameView.port.LastToggleTicks < 5_000_000)
        {
            return null;
        }
        var chosen = hits[0].transform;
        foreach (var hit in hits)
        {
            var t = hit.transform;
            if (InParents<CarPoint>(t) != null)
            {
                continue;
            }
            var vehicle = InParents<Airplane>(t)?.HasCoin() == true
                || InParents<Car>(t)?.HasCoin() == true
                || InParents<Boat>(t)?.HasCoin() == true;
            if (vehicle)
            {
                chosen = t;
                break;
            }
            if (InParents<Lot>(t) != null)
            {
                chosen = t;
            }
        }
        var lot = InParents<Lot>(chosen);
        var car = InParents<Car>(chosen);
        var boat = InParents<Boat>(chosen);
        var plane = InParents<Airplane>(chosen);
        plane?.HandleTouch();
        if (car != null)
        {
            car.HandleTouch();
            CollectCarCoinsAroundPoint(car.transform.position);
        }
        boat?.HandleTouch();
        if (!bokeh && plane == null && car == null && lot != null)
        {
            lot.HandleTouch(touchStartTime);
        }
        return chosen;
    }

    /// <summary>One tap collects every coin car in the 64 × 64 square around the tapped one.</summary>
    public void CollectCarCoinsAroundPoint(Vector3 collectPoint)
    {
        foreach (var obj in roadCars)
        {
            var p = obj.transform.position;
            if (MathF.Abs(p.X - collectPoint.X) < 32 && MathF.Abs(p.Z - collectPoint.Z) < 32
                && obj.GetComponent<Car>() is { } car && car.HasCoin())
            {
                car.HandleTouch();
            }
        }
    }

    static T? InParents<T>(Transform? t) where T : Component
    {
        for (; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
