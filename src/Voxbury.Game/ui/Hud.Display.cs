using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    /// <summary>Canvas units per real second that the floating text rises.</summary>
    const float FloatRiseSpeed = 30;

    /// <summary>
    /// The button row with the panel each one opens: a button whose panel is not in the game is left hidden.
    /// The key counter shows the keys a prestige would pay, so it stays even without its panel.
    /// </summary>
    (Button button, string? panel)[] rowButtons = [];

    /// <summary>Shows <paramref name="text"/> over the world position <paramref name="pos"/>, replacing any floating text on screen.</summary>
    public static void FloatText(string text, Vector3 pos)
    {
        lastFloatText = text;
        instance?.ShowFloatText(text, pos);
    }

    /// <summary>0 hides the auto-build bar; any other value shows it filled to that fraction (at most full).</summary>
    public void UpdateAutoBar(float percent)
    {
        if (percent == 0)
        {
            autoBarBGGO.SetActive(false);
            return;
        }
        autoBarBGGO.SetActive(true);
        // A clock stepped backwards gives a negative fraction: show it empty rather than inside out.
        var fill = percent > 0 ? MathF.Min(1, percent) : 0;
        if (autoBarFill.anchorMax.X != fill)
        {
            autoBarFill.anchorMax = new(fill, autoBarFill.anchorMax.Y);
        }
    }

    public void SetKeysAttract(bool attract) => SetAttract(ref attractKeys, attract, keyButton);

    public void SetLvlAttract(bool attract) => SetAttract(ref attractLvl, attract, levelButton);

    public void SetBuildAttract(bool attract) => SetAttract(ref attractBuild, attract, buildButton);

    public void SetUpgradesAttract(bool attract) => SetAttract(ref attractUpgrades, attract, upgradesButton);

    /// <summary>A mission ready to collect also changes the mission button's picture and ticks its check box.</summary>
    public void SetMissionAttract(bool attract)
    {
        (attract ? HudPicture.Of(completedMissionButtonImage) : origMissionButtonSprite).ApplyTo(missionButtonImage);
        missionGlyph.icon = attract ? Icons.CheckBoxTicked : Icons.CheckBoxEmpty;
        SetAttract(ref attractMission, attract, missionButton);
    }

    /// <summary>Hides the button row while a panel is open and shows it again when the panel closes.</summary>
    public void HideButtons(bool hide)
    {
        lastToggleTicks = GameClock.NowTicks;
        if (hide)
        {
            TouchCamera.instance?.ClearTouches();
        }
        ApplyButtonVisibility(hide);
        if (!hide)
        {
            QMSoundManager.PlaySound("Close");
        }
    }

    static void SetAttract(ref bool flag, bool attract, Button button)
    {
        flag = attract;
        if (!attract)
        {
            QMUtils.UnAttract(button.gameObject);
        }
    }

    /// <summary>
    /// Shows or hides the row; only a row shown again after a panel leaves out the mission button when no mission is
    /// current (at start the missions may not be loaded yet).
    /// </summary>
    void ApplyButtonVisibility(bool hide, bool missionRule = true)
    {
        foreach (var (button, panel) in rowButtons)
        {
            button.gameObject.SetActive(!hide && (panel == null || Resources.Exists(panel)));
        }
        // A panel stands where the status block is, under the top card or beside it: slivers of it left showing round the
        // card, an amount cut in half by its edge, look broken.
        status.gameObject.SetActive(!hide);
        var inTutorial = Player.tutStep >= 0 && Player.tutStep <= TutorialFocus.LastTutStep;
        tutorialButton.gameObject.SetActive(!hide && inTutorial && Resources.Exists(TutFocusPath));
        if (!hide && missionRule && MissionDefs.CurrentMission() == null)
        {
            missionButton.gameObject.SetActive(false);
        }
    }

    void ShowFloatText(string text, Vector3 pos)
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        floatText.text = text;
        var viewport = cam.WorldToViewportPoint(pos);
        var size = canvasRT.rect.size;
        // Kept whole on the canvas for the second it rises (one unit of alpha fading at one a second).
        var half = new Vector2(MathF.Min(floatText.GetPreferredWidth(), floatRT.sizeDelta.X), floatRT.sizeDelta.Y) / 2;
        floatRT.anchoredPosition = new(Math.Clamp(viewport.X * size.X, half.X, MathF.Max(half.X, size.X - half.X)),
            Math.Clamp(viewport.Y * size.Y, half.Y, MathF.Max(half.Y, size.Y - half.Y - FloatRiseSpeed)));
        floatText.color = floatText.color with { a = 1 };
        floatText.gameObject.SetActive(true);
    }
}
