/*
 * Registers the player's e-mail address, takes the activation code sent to it, and can switch this
 * device to the account the code belongs to. A tap or a typed text only shows the loading dialog
 * and records a blockingReason; Refresh sends the matching QMSync request once that dialog is the
 * current one. The answer comes back to a Handle method, which closes the dialog and shows the
 * outcome. When a code belongs to another account, its details wait in static fields until the
 * player chooses Sync or Cancel.
 */
using System.Globalization;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The cloud menu: the sync id, e-mail registration and the activation code that moves a city between devices.
/// Requests start only once the waiting dialog is on screen; every answer closes it and says how it went.
/// </summary>
[PanelTemplate(Hud.CloudMenuPath)]
public sealed class CloudMenu : Panel
{
    public const string _loadingDlgMsg = "Loading...";
    public const string _actEmailPrefKey = "act_email_sent";
    public const string _actEmailAddrKey = "actEmailAddress";
    const string ClickToUpdate = "Click to update";
    const string SuccessBody = "Enjoy device syncing and game backups!";

    /// <summary>
    /// The account offered by the last accepted code, kept between AnswerCode and the player's
    /// choice. Static because the deep link path has no menu instance to hold it.
    /// </summary>
    static string? _tmpPlayer;
    static string? _tmpSalt;
    static string? _tmpEmail;

    public TextButton pCodeBtn = null!;
    public TextButton pEmailBtn = null!;
    public Label pCodeDesc = null!;
    public Label pEmailDesc = null!;
    /// <summary>
    /// Set while the text entry is in use and null otherwise; Refresh takes typed text only while
    /// it is set.
    /// </summary>
    public TextEntry? keyboard;
    /// <summary>
    /// The request waiting to be sent, or NONE. Refresh resets it as it sends, so one tap makes one
    /// request.
    /// </summary>
    public blockingReasonType blockingReason;
    /// <summary>
    /// The address or code that goes with blockingReason, emptied once it has been handed to
    /// QMSync.
    /// </summary>
    public string blockingStr = "";
    SceneObject entrySection = null!;
    TextEntry entry = null!;
    /// <summary>
    /// Null until the entry delivers its text, so Refresh can tell an entry still open from one
    /// that was submitted.
    /// </summary>
    string? typed;

    public Label pCodeLbl => pCodeBtn.caption;
    public Label pEmailLbl => pEmailBtn.caption;

    /// <summary>Copies the id the button shows, so the player can paste it into a message for help.</summary>
    public void SyncIdTapped()
    {
        var id = pCodeLbl.text;
        if (id.Length == 0)
        {
            Toast.Show("No sync id yet.");
            return;
        }
        Toast.Show(Clipboard.Copy(id) ? "Sync ID copied: " + id : "Could not copy: there is no clipboard here.");
    }

    protected override void Build(PanelBuilder ui)
    {
        ui.Header("Cloud Sync", accent: Theme.Menu, subtitle: "Back up your city and play it anywhere", onClose: CloseMenu);
        pCodeBtn = ui.WideButton("", SyncIdTapped, Theme.Menu, "Sync ID", name: "pCodeBtn");
        pCodeDesc = ui.Text("Your sync id: tap it to copy it. Quote it if you ever need help with your save.", Theme.SmallSize, color: Theme.Slate);
        pEmailBtn = ui.WideButton("Register e-mail", EmailBtnTapped, Theme.Accent, "E-mail", name: "pEmailBtn");
        pEmailDesc = ui.Text("Register an e-mail address to keep a backup of your city and load it on your other devices.",
            Theme.SmallSize, color: Theme.Slate);
        entrySection = ui.Section(s =>
        {
            s.Text("Type your e-mail address or the emailed code, then press Enter.", Theme.SmallSize, color: Theme.Ink);
            var box = s.Element("entry", Theme.ButtonHeight);
            var face = box.gameObject.AddComponent<Image>();
            face.color = Theme.PillGrey;
            face.cornerRadius = Theme.ButtonRadius;
            var label = Parts.Text(box, "typed", Theme.BodySize, Theme.Ink, TextAnchor.MiddleLeft);
            label.rectTransform.offsetMin = new System.Numerics.Vector2(Theme.Pad, 0);
            label.rectTransform.offsetMax = new System.Numerics.Vector2(-Theme.Pad, 0);
            entry = box.gameObject.AddComponent<TextEntry>();
            entry.label = label;
        });
        // Hidden until ageDlg opens it.
        entrySection.SetActive(false);
    }

    protected override void OnShown()
    {
        // Without an id the caption is empty, which SyncIdTapped takes as "no id yet" since it
        // reads the caption and not QMSync.
        pCodeLbl.text = QMSync.playerID ?? "";
        if (QMSync.playerRegistered)
        {
            ShowRegistered(QMSync.playerEmail);
            return;
        }
        ShowCodeHint();
    }

    void ShowRegistered(string? email)
    {
        pEmailLbl.text = string.IsNullOrEmpty(email) ? ClickToUpdate : email;
        pEmailDesc.text = "Your city is backed up under this address and follows it to your other devices. Tap to refresh.";
    }

    void ShowCodeHint()
    {
        // A stored address means an e-mail was asked for earlier, so the button now invites the
        // code. Without one, the texts set in Build stay.
        var address = PlayerPrefs.GetString(_actEmailAddrKey, "");
        if (address.Length > 0)
        {
            pEmailLbl.text = "Enter emailed code";
            pEmailDesc.text = "Enter activation code emailed to " + address + ", or enter a new address.";
        }
    }

    public void EmailBtnTapped()
    {
        if (QMSync.playerRegistered)
        {
            // Nothing is sent here: the dialog goes up first and Refresh makes the request when it
            // sees it.
            ShowLoading();
            blockingReason = blockingReasonType.UPDATE_REG;
        }
        else if (PlayerPrefs.HasKey(_actEmailAddrKey))
        {
            ageDlg(1, null);
        }
        else
        {
            NavController.ShowDialog("Cloud Services", "You must be 16 years of age or older to use cloud services.", "Cancel", "I am 16+", ageDlg);
        }
        QMUtils.Log("EmailBtnTapped");
    }

    /// <summary>"I am 16+" opens the text entry for an address (or code), starting empty.</summary>
    public void ageDlg(int btnIdx, DlgStub? dlg)
    {
        if (btnIdx != 1)
        {
            return;
        }
        keyboard = entry;
        typed = null;
        entrySection.SetActive(true);
        // The first callback just keeps the text for Refresh to act on. The second ends the entry,
        // and by clearing keyboard it also stops Refresh from taking any text.
        entry.Open("", 254, text => typed = text, () =>
        {
            keyboard = null;
            entrySection.SetActive(false);
        });
    }

    static void ShowLoading() => NavController.ShowDialog("", _loadingDlgMsg, "", "");

    protected override void Refresh()
    {
        if (keyboard != null && typed != null)
        {
            ShowLoading();
            QMUtils.Log("User input is: " + typed);
            blockingStr = typed.Trim();
            // An @ is the sole test between the two kinds of input: with one the text is an
            // address, without one it is a code.
            if (blockingStr.Contains('@', StringComparison.Ordinal))
            {
                blockingReason = blockingReasonType.SUBMIT_EMAIL;
            }
            else
            {
                // Codes have the letter O read as zero in either case, so "AO1o" is sent as
                // "A010". Addresses must not pass through here, as their letters count.
                blockingStr = blockingStr.Replace('O', '0').Replace('o', '0');
                blockingReason = blockingReasonType.SUBMIT_CODE;
            }
            keyboard = null;
            typed = null;
            entrySection.SetActive(false);
        }
        // Also reached in the same call that took the typed text, so the request can leave at once
        // if the dialog is already current; otherwise it waits for a later Refresh.
        if (blockingReason != blockingReasonType.NONE && LoadingOnScreen())
        {
            switch (blockingReason)
            {
                case blockingReasonType.UPDATE_REG:
                    QMSync.getUpdatePlayerDetails(HandleUpdatePlayer);
                    break;
                case blockingReasonType.SUBMIT_CODE:
                    QMSync.registerCode(blockingStr, HandleCodeResponse);
                    blockingStr = "";
                    break;
                case blockingReasonType.SUBMIT_EMAIL:
                    // Stored before the request because HandleRegisterResponse reads it back
                    // through ShowCodeHint to name the address.
                    PlayerPrefs.SetString(_actEmailAddrKey, blockingStr);
                    QMSync.registerEmail(blockingStr, HandleRegisterResponse);
                    blockingStr = "";
                    break;
            }
            // Without this reset the next Refresh would send the request again for as long as the
            // loading dialog stays up.
            blockingReason = blockingReasonType.NONE;
        }
    }

    /// <summary>
    /// The dialog is recognised by its body text, so ShowLoading and this test must share the
    /// constant. With no dialog, or one without a stub, the comparison is against null and gives
    /// false.
    /// </summary>
    static bool LoadingOnScreen() => NavController.CurrentDialog()?.stub?.body == _loadingDlgMsg;

    /// <summary>While the text entry is open the back key is its own (it cancels the entry).</summary>
    protected override void OnBackKey()
    {
        if (TextEntry.active == null)
        {
            CloseMenu();
        }
    }

    void CloseMenu()
    {
        QMUtils.Log("CloseTapped()");
        CloseTapped();
        Hud.ShowMainMenu();
    }

    static void CloseLoading()
    {
        // The check keeps an answer that arrives late from dismissing some other dialog the player
        // is reading.
        if (LoadingOnScreen())
        {
            NavController.ClearCurrentDialog(true);
        }
    }

    public void HandleRegisterResponse(bool success, bool newDevice)
    {
        // Closed before the outcome is known, so the loading dialog goes away on failure as well
        // as on success.
        CloseLoading();
        if (!success)
        {
            NavController.ShowDialog("", "There was an error sending your email. Please try again later", "", "OK");
            return;
        }
        NavController.ShowDialog("", "An activation email has been sent! Please check your email for further instructions.", "", "OK");
        PlayerPrefs.SetString(_actEmailPrefKey, GameClock.UtcTicks.ToString(CultureInfo.InvariantCulture));
        ShowCodeHint();
    }

    public void HandleCodeResponse(bool success, string? playerID, string? playerSalt, string? playerEmail)
    {
        CloseLoading();
        // This account's own code answers without an address: the one the server confirmed is the player's now.
        if (AnswerCode(success, playerID, playerSalt, playerEmail, HandlePlayerChange))
        {
            ShowRegistered(QMSync.playerEmail);
        }
    }

    /// <summary>The code's answer for a deep link: the same dialogs, without a menu on screen.</summary>
    public static void StaticHandleCodeResponse(bool success, string? playerID, string? playerSalt, string? playerEmail) =>
        AnswerCode(success, playerID, playerSalt, playerEmail, HandleStaticPlayerChange);

    /// <summary>Shows the code's outcome; true when it registered the current account.</summary>
    static bool AnswerCode(bool success, string? playerID, string? playerSalt, string? playerEmail, Action<int, DlgStub> onChange)
    {
        // Three outcomes: a refused code, a code for the account already in use, and a code for
        // another account. The last also returns false, because nothing is settled until onChange
        // gets the player's answer.
        if (!success)
        {
            NavController.ShowDialog("Activation error.", "Emailed codes are single-use and are valid for 24 hrs.", "", "OK");
            return false;
        }
        if (playerID == QMSync.playerID)
        {
            NavController.ShowDialog("Registration Complete.", SuccessBody, "", "OK");
            return true;
        }
        // Stored before the question is shown, as the handler behind its buttons reads these
        // fields.
        _tmpPlayer = playerID;
        _tmpSalt = playerSalt;
        _tmpEmail = playerEmail;
        NavController.ShowDialog("", "This email address has been used to activate a previous device. Would you like to enable sync and load your cloud save onto this device?",
            "Cancel", "Sync", onChange);
        return false;
    }

    public void HandlePlayerChange(int buttonIdx, DlgStub dlg)
    {
        if (buttonIdx == 1)
        {
            // The labels take the offered account's values straight from the waiting fields,
            // before the shared handler below makes the switch.
            ShowRegistered(_tmpEmail);
            pCodeLbl.text = _tmpPlayer ?? "";
        }
        else
        {
            // The code has registered this account with the address all the same.
            ShowRegistered(QMSync.playerEmail);
        }
        HandleStaticPlayerChange(buttonIdx, dlg);
    }

    public static void HandleStaticPlayerChange(int buttonIdx, DlgStub dlg)
    {
        // The switch needs the Sync button, an id and a salt; lacking any of them, the current
        // account stays. A missing e-mail doesn't stop it and is passed on as an empty string.
        if (buttonIdx != 1 || string.IsNullOrEmpty(_tmpPlayer) || string.IsNullOrEmpty(_tmpSalt))
        {
            return;
        }
        QMSync.switchRegisteredPlayer(_tmpPlayer, _tmpSalt, _tmpEmail ?? "", true, true);
        NavController.ShowDialog("Activation Complete.", SuccessBody, "", "OK");
    }

    public void HandleUpdatePlayer(bool success)
    {
        CloseLoading();
        if (!success)
        {
            NavController.ShowDialog("", "There was an error updating your sync profile.", "", "OK");
        }
        else if (QMSync.playerRegistered)
        {
            // Reached only if the player still counts as registered after the update; if not, the
            // button and its text stay unchanged.
            ShowRegistered(QMSync.playerEmail);
        }
    }

    /// <summary>
    /// Drops an account still waiting for an answer, after which HandleStaticPlayerChange does
    /// nothing even for Sync.
    /// </summary>
    internal static void ResetState()
    {
        _tmpPlayer = null;
        _tmpSalt = null;
        _tmpEmail = null;
    }
}
