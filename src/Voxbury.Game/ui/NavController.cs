using Voxbury.Engine;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>
/// The single dialog queue. Until the dialog box itself is drawn, each request is logged and kept
/// in <see cref="stubQueue"/> so that scripts and tests can read and answer it.
/// </summary>
public static class NavController
{
    public static readonly List<DlgStub> stubQueue = new();

    public static DlgStub? ShowDialog(string title, string body, string leftButton, string rightButton,
        Action<int, DlgStub>? onSelect = null, object? data = null, string? modelPath = null, Action<DlgStub>? onUpdate = null)
    {
        // The balance simulation runs unattended: its dialogs would only pile up.
        if (City.AUTOMATE)
        {
            return null;
        }
        var stub = new DlgStub
        {
            title = title, body = body, leftButton = leftButton, rightButton = rightButton,
            onSelect = onSelect, data = data, modelPath = modelPath, onUpdate = onUpdate,
        };
        stubQueue.Add(stub);
        Log.Write("dialog: " + title + " | " + body.Replace("\n", " ", StringComparison.Ordinal));
        return stub;
    }

    /// <summary>No dialog blocks the city until dialogs can be seen and answered.</summary>
    public static bool IsShowingDialog() => false;

    internal static void ResetState() => stubQueue.Clear();
}
