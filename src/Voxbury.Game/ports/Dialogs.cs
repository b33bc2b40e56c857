using Voxbury.Engine;

namespace Voxbury.Game.Ports;

/// <summary>
/// How the simulation asks the player something: a request into the dialog queue, answered through its callback with
/// the button index (0 left, 1 right). Until the interface plugs in (<see cref="port"/>), requests are only logged.
/// </summary>
public static class Dialogs
{
    public static IDialogPort port = NoDialogs.Instance;

    /// <summary>Queues a dialog; an empty caption means no such button.</summary>
    public static void Show(string title, string body, string leftButton, string rightButton,
        Action<int, DlgStub>? onSelect = null, object? data = null, string? modelPath = null, Action<IDialogBox>? onUpdate = null) =>
        port.Show(new DlgStub(title, body, leftButton, rightButton, onSelect, data, modelPath) { HandleUpdate = onUpdate });

    public static bool IsShowing() => port.IsShowing;

    public static void DropAll() => port.DropAll();

    sealed class NoDialogs : IDialogPort
    {
        public static readonly NoDialogs Instance = new();

        public bool IsShowing => false;

        public void Show(DlgStub request) => Log.Write("no interface for the dialog \"" + request.title + "\"");

        public void DropAll()
        {
        }
    }
}
