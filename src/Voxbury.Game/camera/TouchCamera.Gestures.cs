using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.Cameras;

public sealed partial class TouchCamera
{
    protected override void Update()
    {
        // Under a dialog or a panel the city is frozen: a running glide waits and touches belong to the panel.
        if (NavController.IsShowingDialog() || Hud.instance?.showingMenu != null)
        {
            return;
        }
        // A minimised window reports no pixels; there is nothing to pan by then.
        if (cachedCamera is not { } cam || cam.pixelHeight <= 0)
        {
            return;
        }
        var fingers = FingersDown(out var first, out var second);
        if (fingers == 0)
        {
            Release(cam);
        }
        else if (fingers == 1)
        {
            Drag(cam, first);
        }
        else
        {
            Pinch(cam, first.position, second.position);
        }
    }

    void Release(Camera cam)
    {
        ClearTouches();
        if (MathF.Abs(vel.X) < 1 && MathF.Abs(vel.Y) < 1)
        {
            vel = Vector2.Zero;
        }
        else
        {
            Glide(cam);
        }
        noDrag = false;
    }

    void Drag(Camera cam, Touch touch)
    {
        var p = touch.position;
        var began = touch.phase == TouchPhase.Began;
        if (p.Y < Hud.BotHudHeight)
        {
            if (began)
            {
                noDrag = true;
            }
            Glide(cam);
            return;
        }
        if (oldTouchPositions[0] is not { } old || oldTouchPositions[1] != null)
        {
            // First frame of a drag, or one finger of a pinch lifted: anchor here so the view does not jump.
            oldTouchPositions[0] = p;
            oldTouchPositions[1] = null;
            return;
        }
        if (noDrag)
        {
            return;
        }
        var delta = old - p;
        vel = began ? delta : vel + (delta - vel) / 3;
        MoveByPixels(cam, delta);
        oldTouchPositions[0] = p;
    }

    void Pinch(Camera cam, Vector2 a, Vector2 b)
    {
        if (oldTouchPositions[0] is not { } oldA || oldTouchPositions[1] is not { } oldB)
        {
            StorePinch(a, b);
            return;
        }
        var screen = new Vector2(cam.pixelWidth, cam.pixelHeight);
        var newDistance = (a - b).Length();

        // Bring the old midpoint to the centre, scale about the centre, then move the centre out under the new
        // midpoint: the ground under the fingers stays under them while zooming and follows them while moving.
        MoveLocal(cam.orthographicSize / screen.Y * (oldA + oldB - screen));
        // Fingers on one spot give no ratio to zoom by; the size holds until they part.
        var ratio = oldTouchDistance > 0 && newDistance > 0 ? oldTouchDistance / newDistance : 1;
        var size = ratio * cam.orthographicSize;
        if (size < ORTHO_MIN)
        {
            size = ORTHO_MIN;
        }
        if (size > ORTHO_MAX)
        {
            size = ORTHO_MAX;
        }
        cam.orthographicSize = size;
        MoveLocal(-size / screen.Y * (a + b - screen));
        StorePinch(a, b);
    }

    void StorePinch(Vector2 a, Vector2 b)
    {
        oldTouchPositions[0] = a;
        oldTouchPositions[1] = b;
        oldTouchVector = a - b;
        oldTouchDistance = oldTouchVector.Length();
    }

    void Glide(Camera cam)
    {
        // Real frame time, so Double Time does not shorten the glide. Above 300 frames a second the
        // divisor would drop below 1 and flip the velocity each frame; there the glide simply ends.
        var divisor = MathF.Max(Time.unscaledDeltaTime * 60 * 5, 1);
        vel += -vel / divisor;
        MoveByPixels(cam, vel);
    }

    // One screen pixel of movement is one pixel's worth of world distance, so the ground follows the finger.
    void MoveByPixels(Camera cam, Vector2 pixels) => MoveLocal(pixels * cam.orthographicSize / cam.pixelHeight * 2);

    void MoveLocal(Vector2 offset) => transform.Translate(new Vector3(offset, 0), Space.Self);

    // Fingers still on the glass this frame; a touch that ended or was canceled no longer steers the camera,
    // and one the interface claimed never did.
    static int FingersDown(out Touch first, out Touch second)
    {
        first = default;
        second = default;
        var count = 0;
        foreach (var touch in Input.touches)
        {
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled || EventSystem.IsPointerCaptured(touch.fingerId))
            {
                continue;
            }
            if (count == 0)
            {
                first = touch;
            }
            else if (count == 1)
            {
                second = touch;
            }
            count++;
        }
        return count;
    }
}
