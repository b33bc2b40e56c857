using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.Sync;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The settings menu behind the HUD's menu button: six switches (effects, music, reminders, video offers, full screen,
/// shadows), the render resolution, links to the maker's pages, the thanks, and the way to the building shop, the
/// cloud menu and the achievements. Every switch takes effect and is stored at once.
/// </summary>
[PanelTemplate(Hud.MainMenuPath)]
public sealed class MainMenu : Panel
{
    public const string ThanksTitle = "Quillmont Thanks";

    public const string ThanksText =
        "Voxbury is made by a small team who thank everyone who played the early builds and told us what they found, "
        + "the people behind Raylib, .NET and the DejaVu fonts, and you, for building a city with us.";

    const float ToggleHeight = 92;

    public Label sfxLbl = null!;
    public Label musicLbl = null!;
    public Label noteLbl = null!;
    public Label videoLbl = null!;
    public Label immersiveLbl = null!;
    public Label shadowLbl = null!;
    public Label fpsLbl = null!;
    public Label verLbl = null!;
    public TextButton resButton = null!;
    public TextButton socialButton = null!;
    public TextButton cloudButton = null!;
    bool shownImmersive;

    protected override void Build(PanelBuilder ui)
    {
        ui.Header("Settings", accent: Theme.Menu, onClose: CloseTapped);
        ui.Row(row =>
        {
            sfxLbl = Switch(row, "sfxButton", HandleSFXBtn);
            musicLbl = Switch(row, "musicButton", HandleMusicBtn);
        }, ToggleHeight);
        ui.Row(row =>
        {
            noteLbl = Switch(row, "noteButton", HandleNoteBtn);
            videoLbl = Switch(row, "videoButton", HandleVideoBtn);
        }, ToggleHeight);
        ui.Row(row =>
        {
            immersiveLbl = Switch(row, "immersiveButton", HandleImmersiveBtn);
            shadowLbl = Switch(row, "shadowButton", HandleShadowsBtn);
        }, ToggleHeight);
        ui.Row(row => fpsLbl = Switch(row, "fpsButton", HandleFpsBtn), ToggleHeight);
        resButton = ui.WideButton("", HandleResBtn, Theme.Menu, "Resolution", name: "resButton");
        ui.Row(row =>
        {
            row.Button("Buildings", BuildingsTapped, Theme.Accent, name: "buildingsButton");
            cloudButton = row.Button("Cloud", CloudTapped, Theme.Accent, name: "cloudButton");
            socialButton = row.Button("Quests", SocialTapped, Theme.Gold, name: "socialButton");
        });
        ui.Row(row =>
        {
            row.Button("Privacy", HandleQMPolicy, Theme.Cancel, name: "privacyButton");
            row.Button("More Games", GamesTapped, Theme.Cancel, name: "gamesButton");
            row.Button("Thanks", HandleThanksBtn, Theme.Cancel, name: "thanksButton");
        });
        verLbl = ui.Text("ver. " + AppUtil.VersionString(), Theme.SmallSize, color: Theme.Slate, name: "verLbl");
        WriteCaptions();
    }

    /// <summary>A light button whose caption carries its own tick box.</summary>
    static Label Switch(RowBuilder row, string name, Action onTap)
    {
        var button = row.Button("", onTap, Theme.Light, name: name);
        button.caption.alignment = TextAnchor.MiddleLeft;
        return button.caption;
    }

    protected override void OnShown()
    {
        WriteCaptions();
        // Without a sync id the cloud menu has nothing to show.
        cloudButton.SetEnabled(!string.IsNullOrEmpty(QMSync.playerID));
    }

    /// <summary>Full screen also changes by its key: the caption follows.</summary>
    protected override void Refresh()
    {
        if (DisplaySettings.immersive != shownImmersive)
        {
            WriteCaptions();
        }
    }

    /// <summary>" &lt;sprite=4&gt;Name" when the feature is on, sprite 3 (the empty box) when it is off.</summary>
    public static string Caption(string name, bool on) => " <sprite=" + (on ? Icons.CheckBoxTicked : Icons.CheckBoxEmpty) + ">" + name;

    public void HandleFpsBtn()
    {
        Hud.showFps = !Hud.showFps;
        WriteCaptions();
    }

    void WriteCaptions()
    {
        shownImmersive = DisplaySettings.immersive;
        sfxLbl.text = Caption("SFX", !QMSoundManager.isSFXMuted);
        musicLbl.text = Caption("Music", !QMSoundManager.isMusicMuted);
        noteLbl.text = Caption("Reminders", !QMNotificationManager.notesDisabled);
        videoLbl.text = Caption("Video Offers", !QMAdManager.adsDisabled);
        immersiveLbl.text = Caption("Immersive", shownImmersive);
        shadowLbl.text = Caption("Shadows", !City.shadowsDisabled);
        fpsLbl.text = Caption("FPS Counter", Hud.showFps);
        resButton.text = DisplaySettings.RenderScaleText();
    }

    public void HandleSFXBtn()
    {
        QMSoundManager.isSFXMuted = !QMSoundManager.isSFXMuted;
        WriteCaptions();
    }

    public void HandleMusicBtn()
    {
        QMSoundManager.isMusicMuted = !QMSoundManager.isMusicMuted;
        WriteCaptions();
    }

    public void HandleNoteBtn()
    {
        QMNotificationManager.notesDisabled = !QMNotificationManager.notesDisabled;
        WriteCaptions();
    }

    /// <summary>Switching video offers off needs no question; switching them on asks for the agreement first.</summary>
    public void HandleVideoBtn()
    {
        if (!QMAdManager.adsDisabled)
        {
            QMAdManager.adsDisabled = true;
            WriteCaptions();
            return;
        }
        NavController.ShowDialog("", City.AD_AGREEMENT, "No", "Yes", HandleVideoDlg);
    }

    /// <summary>"Yes" agrees and switches video offers on; "No" leaves them off and the agreement unanswered.</summary>
    public void HandleVideoDlg(int btnIdx, DlgStub dlg)
    {
        if (btnIdx != 1)
        {
            return;
        }
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = !QMAdManager.adsDisabled;
        WriteCaptions();
    }

    public void HandleImmersiveBtn()
    {
        DisplaySettings.SetImmersive(!DisplaySettings.immersive);
        WriteCaptions();
    }

    public void HandleShadowsBtn()
    {
        var disabled = !City.shadowsDisabled;
        Engine.PlayerPrefs.SetInt("shadowsDisabled", disabled ? 1 : 0);
        City.shadowsDisabled = disabled;
        WriteCaptions();
    }

    /// <summary>Steps the world's render scale down (100 %, 75 %, 50 %, then back to full): fewer pixels, faster frames.</summary>
    public void HandleResBtn()
    {
        DisplaySettings.NextRenderScale();
        WriteCaptions();
    }

    public void HandleThanksBtn() => NavController.ShowDialog(ThanksTitle, ThanksText, "", "Continue");

    public void HandleQMPolicy() => WebPages.OpenPrivacy();

    public void GamesTapped() => WebPages.OpenMoreGames();

    public void BuildingsTapped()
    {
        CloseTapped();
        Hud.ShowBuildingShop(true, false, null);
    }

    public void CloudTapped()
    {
        if (string.IsNullOrEmpty(QMSync.playerID))
        {
            return;
        }
        CloseTapped();
        Hud.ShowCloudMenu();
    }

    public void SocialTapped() => QMSocial.ShowNativeAchievementsUI();
}
