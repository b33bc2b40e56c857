using System.Globalization;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    /// <summary>Moves on to the next city once the population goal is reached; in the last city it points to prestige.</summary>
    public void LevelButtonTapped()
    {
        var goal = PopLimit();
        if (!Progression.GoalReached())
        {
            NavController.ShowDialog("Insufficient Population",
                "You must reach a population of " + AmountWords(goal) + " to advance to the next city!",
                "", "Continue");
            return;
        }
        QMSoundManager.PlaySound("cheer");
        var cities = City.popLimits.Length;
        if (Player.cityLvl < cities)
        {
            NavController.ShowDialog("Congratulations!", "You've reached the population needed to advance to the next city!",
                "Cancel", "Next City", HandleNextCityDlg);
        }
        else
        {
            NavController.ShowDialog("Congratulations!",
                "You've made it through all " + cities.ToString(CultureInfo.InvariantCulture) + " cities! Prestige to return to City 1!",
                "", "Continue");
        }
    }

    /// <summary>On "Next City": the city left behind keeps paying as a regional branch, coins start again, the next city loads.</summary>
    public void HandleNextCityDlg(int btnIndex, DlgStub dlg)
    {
        if (btnIndex == 1 && Progression.NextCity().Done)
        {
            NavController.ClearCurrentDialog(true);
        }
    }

    public void KeysButtonTapped() => ShowPrestigeMenu();

    /// <summary>An amount with its word suffix, and no trailing space when the amount is too small for one.</summary>
    static string AmountWords(double amount)
    {
        var suffix = NumSuffix(amount, true);
        return suffix.Length == 0 ? PreSufStr(amount) : PreSufStr(amount) + " " + suffix;
    }

    public void MissionsButtonTapped()
    {
        if (MissionDefs.CurrentMission() is { } mission)
        {
            ShowMissionFocus(mission);
            return;
        }
        NavController.ShowDialog("Missions Completed", "Congratulations, you've completed every mission!", "", "Continue");
    }

    public void MenuButtonTapped()
    {
        QMSoundManager.PlaySound("Close");
        ShowMainMenu();
    }

    public void UpgradesButtonTapped()
    {
        if (showingMenu == null)
        {
            ShowUpgradeList(false);
        }
    }

    public void BoostsButtonTapped() => ShowBoostMenu();

    /// <summary>One construction; the build button's press handling calls it while the button is enabled.</summary>
    public void BuildButtonTapped()
    {
        if (showingMenu == null)
        {
            Constructions.Build();
        }
    }

    public void HandleTutorialButton() => ShowCurrentTutStep();

    public void BokehButtonTapped() => City.instance?.ToggleBokeh();
}
