using System.Globalization;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    /// <summary>Moves on to the next city once the population goal is reached; in the last city it points to prestige.</summary>
    public void LevelButtonTapped()
    {
        var goal = PopLimit();
        if (goal > (City.instance?.GetPopulation() ?? 0))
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
        if (btnIndex != 1)
        {
            return;
        }
        var world = City.WorldNum();
        var bankLevel = City.instance?.bankLot?.lotLvl ?? 0;
        Player.pastEarnRates[Player.cityLvl.ToString(CultureInfo.InvariantCulture)] = Player.earnRate * (bankLevel * 0.002 + 1);
        Player.cityLvl += 1;
        Player.coins = Player.StartCoins[City.WorldNum()] * ((Player.cityLvl - 1) % 8 + 1);
        Player.earnRate = 0;
        if (City.WorldNum() > world)
        {
            // Branches only pay within their own world.
            Player.pastEarnRates.Clear();
        }
        UpgradeDefs.ClearCounts();
        City.Advance();
        NavController.ClearCurrentDialog(true);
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
            City.instance?.DoBuildingUpgrade(true, null, false);
        }
    }

    public void HandleTutorialButton() => ShowCurrentTutStep();

    public void BokehButtonTapped() => City.instance?.ToggleBokeh();
}
