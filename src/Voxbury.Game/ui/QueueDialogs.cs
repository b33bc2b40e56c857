using Voxbury.Game.Ports;

namespace Voxbury.Game.UI;

/// <summary>The simulation's dialog requests, put into the one dialog queue.</summary>
public sealed class QueueDialogs : IDialogPort
{
    public static readonly QueueDialogs Instance = new();

    QueueDialogs()
    {
    }

    public bool IsShowing => NavController.IsShowingDialog();

    public void Show(DlgStub request) => NavController.Enqueue(request);

    public void DropAll()
    {
        NavController.ClearCurrentDialog(false);
        NavController.EmptyStubQueue();
    }
}
