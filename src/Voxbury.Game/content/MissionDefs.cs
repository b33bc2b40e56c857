using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>
/// The current mission and its progress. The fifty mission rows arrive with the missions work;
/// until then no mission is current, every feeder finds type None, and the save writes back
/// the completed set, id and progress it loaded.
/// </summary>
public static class MissionDefs
{
    public static readonly List<DSO> items = new();
    public static Dictionary<string, int> completed = new();
    public static DSO? curMission;
    public static double curMissionProg;

    // A saved current id that no loaded row matches is kept so the save does not lose it.
    static string savedMissionId = "";

    public static DSO? CurrentMission() => curMission;

    public static MissionType CurMissionType() =>
        curMission != null && curMission.TryGetValue("type", out var t) && t is MissionType type ? type : MissionType.None;

    /// <summary>The id the save stores: the current row's, else the one loaded.</summary>
    public static string CurrentMissionId() => curMission?.Str("id") ?? savedMissionId;

    public static void AddProgress(double amt) => curMissionProg += amt;

    /// <summary>Never lowers the progress.</summary>
    public static void SetProgress(double prog)
    {
        if (prog > curMissionProg)
        {
            curMissionProg = prog;
        }
    }

    public static void LoadCompleted(Dictionary<string, int> newCompl) => completed = newCompl;

    public static void FindCurMission(string? forceID)
    {
        if (forceID != null)
        {
            savedMissionId = forceID;
        }
        curMission = items.Find(row => !completed.ContainsKey(row.Str("id")) && (forceID == null || row.Str("id") == forceID));
    }

    internal static void ResetState()
    {
        completed = new();
        curMission = null;
        curMissionProg = 0;
        savedMissionId = "";
    }
}
