using System.Globalization;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>
/// The prestige menu: shows the keys held and what a prestige pays now, and on confirmation returns the player to
/// city 1 with the keys, which every later earning is raised by.
/// </summary>
public sealed class KeyCollectMenu : Component
{
    public const string KeysPlaceholder = "[kspent]";
    public const string BoostPlaceholder = "[TEB]";

    public Label description = null!;
    public Label collectBtnLbl = null!;

    bool closing;

    protected override void Awake()
    {
        var held = (Player.keysSpent + Player.keys).ToString("N0", CultureInfo.InvariantCulture);
        description.text = description.text.Replace(KeysPlaceholder, held, StringComparison.Ordinal)
            .Replace(BoostPlaceholder, held, StringComparison.Ordinal);
        collectBtnLbl.text = "<sprite=5>+" + KeysEarnedNow().ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        QMSoundManager.Play("Close");
        Hud.instance?.SetKeysAttract(false);
    }

    protected override void Update()
    {
        if (Input.backKeyDown && !NavController.IsShowingDialog())
        {
            CloseTapped();
        }
    }

    public void CloseTapped()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        PanelContract.Close(gameObject);
    }

    public void CollectTapped() =>
        NavController.ShowDialog("Prestige",
            "Are you sure you want to \n<b>return to City 1</b>\nand collect " + KeysEarnedNow().ToString(CultureInfo.InvariantCulture) + " keys?",
            "Cancel", "Confirm", HandleCollectDialog);

    /// <summary>On "Confirm": the keys are paid and the game starts again in city 1; what the player owns for good stays.</summary>
    public static void HandleCollectDialog(int btnIndex, DlgStub dlg)
    {
        if (btnIndex != 1)
        {
            return;
        }
        var k = KeysEarnedNow();
        Player.keys += k;
        QMSocial.IncrementEvent(QMSocial.Evt_KeysCollected, k);
        QMSocial.SubmitScore(Player.keysSpent + Player.keys, QMSocial.BoardIdKeys);
        Player.coins = Player.StartCoins[0];
        Player.cityLvl = 1;
        Player.earnRate = 0;
        City.totalEarn = 0;
        Player.completions += 1;
        QMSoundManager.Play("cheer");
        UpgradeDefs.ClearCounts();
        Player.pastEarnRates.Clear();
        City.Advance();
    }

    static int KeysEarnedNow() => City.instance?.KeysEarned() ?? 0;
}
