using Voxbury.Game.Ports;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>
/// The one sequence of fifty missions that runs through the whole game, across cities and
/// prestiges: the rows, the ids completed so far, the current mission (the first row not
/// completed) and its progress. Feeders report only when the current mission has their type.
/// </summary>
public static class MissionDefs
{
    public static readonly List<MissionRow> items = [.. MissionRows.Rows()];

    /// <summary>Completed ids, value 1; the save holds this very dictionary.</summary>
    public static Dictionary<string, int> completed = new();

    public static MissionRow? curMission;
    public static double curMissionProg;

    public static MissionRow? CurrentMission() => curMission;

    public static MissionType CurMissionType() => curMission?.Type ?? MissionType.None;

    /// <summary>The id the save stores: empty while no mission is current.</summary>
    public static string CurrentMissionId() => curMission?.Id ?? "";

    public static void AddProgress(double amt)
    {
        curMissionProg += amt;
        CheckProgress();
    }

    /// <summary>Never lowers the progress: a count that falls after a rebuild keeps a mission collectable.</summary>
    public static void SetProgress(double prog)
    {
        if (prog > curMissionProg)
        {
            curMissionProg = prog;
        }
        CheckProgress();
    }

    public static bool IsCurrentComplete() => curMission != null && curMissionProg >= curMission.Need;

    /// <summary>A mission ready to collect makes the HUD's mission button ask for attention.</summary>
    public static void CheckProgress()
    {
        if (IsCurrentComplete())
        {
            GameView.port.Attract(Attraction.Mission, true);
        }
    }

    /// <summary>Ten bux for each place in the sequence; nothing without a current mission.</summary>
    public static int RewardForCurrentMission()
    {
        var position = curMission == null ? -1 : items.FindIndex(row => ReferenceEquals(row, curMission));
        return position < 0 ? 0 : 10 * (position + 1);
    }

    /// <summary>Pays the reward, marks the mission done, moves to the next one and saves.</summary>
    public static void CompleteCurrentMission()
    {
        if (curMission == null)
        {
            return;
        }
        Purse.Receive(Currency.Bux, RewardForCurrentMission());
        completed[curMission.Id] = 1;
        curMission = null;
        curMissionProg = 0;
        FindCurMission(null);
        Player.Save();
    }

    /// <summary>
    /// The first row not completed becomes current; with <paramref name="forceID"/> only that row may, so a
    /// completed or unknown id leaves no mission current until the next call without one. Progress is kept.
    /// </summary>
    public static void FindCurMission(string? forceID)
    {
        curMission = items.Find(row => !completed.ContainsKey(row.Id) && (forceID == null || row.Id == forceID));
        CheckProgress();
        if (curMission != null)
        {
            GameView.port.Attract(Attraction.Build, false);
            GameView.port.Attract(Attraction.Upgrades, false);
        }
    }

    /// <summary>Adopts the loaded set itself (not a copy), picks the current mission and checks the rows for repeated ids.</summary>
    public static void LoadCompleted(Dictionary<string, int> newCompl)
    {
        completed = newCompl;
        FindCurMission(null);
        foreach (var id in items.GroupBy(row => row.Id).Where(g => g.Count() > 1).Select(g => g.Key))
        {
            Dialogs.Show("Duplicate Mission ID", "More than 1 mission defined with the id: " + id, "", "Continue");
        }
    }

    internal static void ResetState()
    {
        completed = new();
        curMission = null;
        curMissionProg = 0;
    }
}
