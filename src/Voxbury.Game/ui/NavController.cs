using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;

namespace Voxbury.Game.UI;

/// <summary>
/// The single dialog queue: requests are shown one at a time, in the order they were made. The head of
/// <see cref="dlgQueue"/> is the request whose box is on screen (or animating away).
/// </summary>
public static class NavController
{
    /// <summary>Drawing order of a box that has no heads-up display to sit in.</summary>
    const int OwnCanvasOrder = 1000;

    public static readonly Queue<DlgStub> dlgQueue = new();

    /// <summary>The box on screen, also while it animates away; null when there is none.</summary>
    public static DialogController? activeDlgCont;

    /// <summary>Queues a dialog; the answer comes through <paramref name="onSelect"/> with 0 for left, 1 for right. An empty caption means no such button.</summary>
    public static void ShowDialog(string title, string body, string leftButton, string rightButton,
        Action<int, DlgStub>? onSelect = null, object? data = null, string? modelPath = null, Action<IDialogBox>? onUpdate = null,
        bool destructive = false) =>
        Enqueue(new DlgStub(title, body, leftButton, rightButton, onSelect, data, modelPath) { HandleUpdate = onUpdate, destructive = destructive });

    /// <summary>Queues a request made elsewhere (the simulation's, through its dialog port).</summary>
    public static void Enqueue(DlgStub stub)
    {
        // The balance simulation runs unattended: nobody would ever answer.
        if (City.AUTOMATE)
        {
            return;
        }
        dlgQueue.Enqueue(stub);
        // A head left without a box (its template failed, or its box was torn down from outside) must not hold the queue up.
        if (dlgQueue.Count == 1 || activeDlgCont == null)
        {
            createDlg(dlgQueue.Peek());
        }
        TouchCamera.ClearVelocities();
    }

    /// <summary>True while a dialog box exists, including its dismiss animation.</summary>
    public static bool IsShowingDialog() => activeDlgCont != null;

    public static DialogController? CurrentDialog() => activeDlgCont;

    /// <summary>Closes the box on screen without a selection: animated, or at once (the next request then shows in the same call).</summary>
    public static void ClearCurrentDialog(bool immediate)
    {
        var box = activeDlgCont;
        if (box == null)
        {
            return;
        }
        if (!immediate)
        {
            box.dismiss();
            return;
        }
        box.CloseNow();
        DequeueDialog();
    }

    /// <summary>Drops every request, the one on screen included; its box stays until it is closed.</summary>
    public static void EmptyStubQueue() => dlgQueue.Clear();

    /// <summary>Finishes the head request and shows the next; exactly once per box.</summary>
    public static void DequeueDialog()
    {
        if (dlgQueue.Count > 0)
        {
            dlgQueue.Dequeue();
        }
        if (dlgQueue.Count > 0)
        {
            createDlg(dlgQueue.Peek());
        }
    }

    internal static void createDlg(DlgStub stub)
    {
        if (City.instance is { } city && city.IsBokeh())
        {
            city.ToggleBokeh();
        }
        var canvas = HudCanvas();
        var box = Resources.Instantiate(DialogTemplates.DialogPath, canvas?.transform);
        if (box?.GetComponent<DialogController>() is not { } controller)
        {
            SceneObject.DestroyImmediate(box);
            return;
        }
        if (canvas == null)
        {
            // Without the heads-up display (tools, headless runs) the box brings its own canvas, above everything.
            box.AddComponent<Canvas>().sortingOrder = OwnCanvasOrder;
        }
        QMSoundManager.PlaySound("woosh");
        controller.LoadStub(stub);
        activeDlgCont = controller;
    }

    /// <summary>Called by a box as it goes away; a box that was never finished gives up its request so the queue moves on.</summary>
    internal static void BoxDestroyed(DialogController box, bool finished)
    {
        if (activeDlgCont == box)
        {
            activeDlgCont = null;
        }
        if (!finished && dlgQueue.Count > 0 && dlgQueue.Peek() == box.stub)
        {
            dlgQueue.Dequeue();
        }
    }

    static Canvas? HudCanvas() => Hud.instance?.gameObject.GetComponentInChildren<Canvas>();

    internal static void ResetState()
    {
        dlgQueue.Clear();
        activeDlgCont = null;
    }
}
