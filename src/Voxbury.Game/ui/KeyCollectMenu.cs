using System.Globalization;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The prestige menu: shows the keys held and what a prestige pays now, and on confirmation returns the player to
/// city 1 with the keys, which every later earning is raised by.
/// </summary>
[PanelTemplate(Hud.PrestigeMenuPath)]
public sealed class KeyCollectMenu : Panel
{
    public const string KeysPlaceholder = "[kspent]";
    public const string BoostPlaceholder = "[TEB]";

    public static readonly string DescriptionText =
        "Start again from <b>City 1</b> with everything that is yours for good, and collect keys for how far you came."
        + " Every key adds <b>1%</b> to all earnings, forever.\n\n<size=-4>Keys: <b><sprite=5>" + KeysPlaceholder
        + "</b>   Game earning boost: <b>" + Markup.Inked("+" + BoostPlaceholder + "%", Markup.GainInk) + "</b>";

    public Label description = null!;
    public Label collectBtnLbl = null!;
    public TextButton collectButton = null!;

    int shownKeys = -1;
    double shownHeld = -1;

    protected override void Build(PanelBuilder ui)
    {
        ui.Header("Prestige", Theme.Gold, onClose: CloseTapped);
        description = ui.Text(DescriptionText, align: TextAnchor.MiddleLeft);
        collectButton = ui.WideButton("", CollectTapped, Theme.Gold, title: "Collect Keys", name: "collectButton");
        collectBtnLbl = collectButton.caption;
    }

    protected override void OnShown()
    {
        shownKeys = -1;
        shownHeld = -1;
        ShowKeysHeld();
        QMSoundManager.PlaySound("Close");
        Hud.instance?.SetKeysAttract(false);
    }

    protected override void Refresh()
    {
        ShowKeysHeld();
        var keys = KeysEarnedNow();
        if (keys != shownKeys)
        {
            shownKeys = keys;
            collectBtnLbl.text = "<sprite=5>+" + Markup.Whole(keys);
        }
    }

    // The menu stays open after a prestige, so the keys it names follow the ones just collected.
    void ShowKeysHeld()
    {
        var held = Player.keysSpent + Player.keys;
        if (held == shownHeld)
        {
            return;
        }
        shownHeld = held;
        var text = Markup.Whole(held);
        description.text = DescriptionText.Replace(KeysPlaceholder, text, StringComparison.Ordinal).Replace(BoostPlaceholder, text, StringComparison.Ordinal);
    }

    public void CollectTapped() =>
        NavController.ShowDialog("Prestige",
            "Are you sure you want to \n<b>return to City 1</b>\nand collect " + KeysEarnedNow().ToString(CultureInfo.InvariantCulture) + " keys?",
            "Cancel", "Confirm", HandleCollectDialog);

    /// <summary>On "Confirm": the keys are paid and the game starts again in city 1; what the player owns for good stays.</summary>
    public static void HandleCollectDialog(int btnIndex, DlgStub dlg)
    {
        if (btnIndex == 1)
        {
            Progression.Prestige();
        }
    }

    static int KeysEarnedNow() => City.instance?.KeysEarned() ?? 0;
}
