using Voxbury.Game.UI;

namespace Voxbury.Tests.Sync;

/// <summary>What a player does in the cloud menu to send an address or a code: the e-mail line, "I am 16+" when asked, the text, Enter.</summary>
internal static class CloudMenuInput
{
    public static void Type(CloudMenu menu, string text)
    {
        menu.EmailBtnTapped();
        if (NavController.dlgQueue.LastOrDefault(d => d.title == "Cloud Services") is { } age)
        {
            age.InvokeSelection(1);
            NavController.ClearCurrentDialog(true);
        }
        menu.keyboard!.onSubmit!(text);
    }
}
