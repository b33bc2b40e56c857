using Voxbury.Engine;

namespace Voxbury.Game.Content;

/// <summary>
/// The upgrade catalogue, how often each upgrade was bought, and the variables those purchases
/// raise. Every variable always equals the sum of "varDelta" × count over the rows that raise it.
/// </summary>
public static partial class UpgradeDefs
{
    public const double RefAmt = 1000000;

    /// <summary>Variable values keyed by the member name; a missing key reads as 0. Rebuilt from the counts on load, never saved.</summary>
    public static Dictionary<string, double> uvars = new();

    public static Dictionary<int, string> unames = new();

    /// <summary>Purchases per row "id"; a missing key means 0. The save stores this very object.</summary>
    public static Dictionary<string, int> uCounts = new();

    /// <summary>City tiers 1 to 8 with a spacer row between tiers, then the game upgrades.</summary>
    public static readonly List<UpgradeRow> items = [.. UpgradeRowsCity.Rows(), .. UpgradeRowsGame.Rows()];

    const string EpicPrefix = "Epic";

    public static double GetVar(UpgradeVar vType) => uvars.TryGetValue(UpgradeVarName(vType), out var v) ? v : 0;

    public static void IncVar(UpgradeVar vType, double amt)
    {
        var name = UpgradeVarName(vType);
        uvars[name] = uvars.TryGetValue(name, out var v) ? v + amt : amt;
    }

    public static void ZeroVar(UpgradeVar vType) => uvars[UpgradeVarName(vType)] = 0;

    public static string UpgradeVarName(UpgradeVar vType)
    {
        if (!unames.TryGetValue((int)vType, out var name))
        {
            name = vType.ToString();
            unames[(int)vType] = name;
        }
        return name;
    }

    public static void ResetNonEpicVars() => ZeroVarsWhere(epic: false);

    public static void ResetEpicVars() => ZeroVarsWhere(epic: true);

    /// <summary>City upgrades start again from nothing; game upgrades and their variables carry over.</summary>
    public static void ClearCounts()
    {
        foreach (var row in items)
        {
            if (row.Tier > 0 && uCounts.ContainsKey(row.Id))
            {
                uCounts[row.Id] = 0;
            }
        }
        ResetNonEpicVars();
    }

    /// <summary>Adopts <paramref name="newCounts"/> itself (not a copy) and rebuilds every variable from it.</summary>
    public static void LoadCounts(Dictionary<string, int>? newCounts)
    {
        if (newCounts is null)
        {
            Log.Write("upgrade counts missing, starting with none bought");
        }
        uCounts = newCounts ?? new();
        ResetNonEpicVars();
        ResetEpicVars();
        foreach (var row in items)
        {
            if (IsUpgrade(row) && uCounts.TryGetValue(row.Id, out var count))
            {
                IncVar(row.Var, row.VarDelta * count);
            }
        }
    }

    /// <summary>Game upgrades not yet bought to their "max" (the game tab's label).</summary>
    public static int RemainEpicCount() => items.Count(row => IsUpgrade(row) && row.Tier == 0 && Count(row) < row.Max);

    /// <summary>True unless three upgrades of tier <paramref name="tNum"/> are short of their "max": two maxed of four is enough.</summary>
    public static bool IsTierComplete(int tNum)
    {
        var unfinished = 0;
        foreach (var row in items)
        {
            if (IsUpgrade(row) && row.Tier == tNum && Count(row) < row.Max && ++unfinished == 3)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>How often this row has been bought.</summary>
    public static int Count(UpgradeRow item) => uCounts.TryGetValue(item.Id, out var c) ? c : 0;

    /// <summary>Every row but the spacers is an upgrade.</summary>
    public static bool IsUpgrade(UpgradeRow row) => !row.IsSpacer;

    /// <summary>Empties the variables and counts; the catalogue stays as built.</summary>
    internal static void ResetState()
    {
        uvars = new();
        unames = new();
        uCounts = new();
    }

    static void ZeroVarsWhere(bool epic)
    {
        foreach (var name in uvars.Keys.ToList())
        {
            if (name.StartsWith(EpicPrefix, StringComparison.Ordinal) == epic)
            {
                uvars[name] = 0;
            }
        }
    }
}
