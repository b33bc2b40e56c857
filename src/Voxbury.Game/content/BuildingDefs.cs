using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>
/// Every building that can stand on a lot, as shared read-only rows. Which special buildings are
/// unlocked lives in <see cref="Player.buildings"/>; the catalogue itself never changes.
/// </summary>
public static class BuildingDefs
{
    static readonly BuildingRow[] regular = [.. BuildingRowsResidential.Rows(), .. BuildingRowsBusiness.Rows(), .. BuildingRowsService.Rows()];

    /// <summary>All rows in catalogue order. Callers get the shared rows and must only read them.</summary>
    public static readonly List<BuildingRow> infos =
    [
        .. BuildingRowsPlaceholders.Rows(),
        .. regular,
        .. BuildingRowsLotBuildings.Rows(),
        .. BuildingRowsUnlockable.Rows(),
        .. BuildingRowsPower.Rows(),
    ];

    // Loading a big city looks up hundreds of saved lots by model id; the first row of each id wins.
    static readonly Dictionary<string, BuildingRow> firstByFab = IndexFirstByFab();

    /// <summary>The model ids every player owns from the start, each mapped to 1.</summary>
    public static Dictionary<string, int> RegularFabs()
    {
        var fabs = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in regular)
        {
            fabs[row.Fab] = 1;
        }
        return fabs;
    }

    /// <summary>
    /// A uniformly drawn row for a lot of this size, zone and level, skipping the model ids that
    /// are keys of <paramref name="avoid"/>; null when nothing fits. Special buildings take part
    /// only once unlocked. Special lots ask with their level plus 1000 per world.
    /// </summary>
    public static BuildingRow? randInfo(int wSize, ZoneType wType, int wLvl, IReadOnlyDictionary<string, bool>? avoid)
    {
        var candidates = new List<BuildingRow>();
        foreach (var row in infos)
        {
            if (Fits(row, wSize, wType, wLvl) && avoid?.ContainsKey(row.Fab) != true)
            {
                candidates.Add(row);
            }
        }
        return Pick(candidates);
    }

    /// <summary>The first row with this model id (exact case); the first world's bank, city hall and garage win over the moon's.</summary>
    public static BuildingRow? infoWithFab(string? fName) => fName != null && firstByFab.TryGetValue(fName, out var row) ? row : null;

    /// <summary>
    /// A new list of zone rows in catalogue order: the regular buildings when <paramref name="orig"/>
    /// (whatever <paramref name="locked"/> says), otherwise the special buildings still locked or
    /// already unlocked.
    /// </summary>
    public static List<BuildingRow> BuildingInfoList(bool locked, bool orig) =>
        infos.Where(row => IsZone(row.Type) && IsListed(row.Fab, locked, orig)).ToList();

    /// <summary>A uniformly drawn zone row, regular ones included, whose model id the player has not unlocked; null when none.</summary>
    public static BuildingRow? randLockedInfo() =>
        Pick(infos.Where(row => IsZone(row.Type) && !Player.buildings.ContainsKey(row.Fab)).ToList());

    static Dictionary<string, BuildingRow> IndexFirstByFab()
    {
        var index = new Dictionary<string, BuildingRow>(StringComparer.Ordinal);
        foreach (var row in infos)
        {
            index.TryAdd(row.Fab, row);
        }
        return index;
    }

    static bool Fits(BuildingRow row, int wSize, ZoneType wType, int wLvl)
    {
        var type = row.Type;
        if (type != wType || row.Size != wSize || !TryLevelRange(row, out var min, out var max))
        {
            return false;
        }
        // On zone buildings and placeholders a top of exactly 100 means "and every level above";
        // special lots really stop there, so level 1001 reaches the second world's rows instead.
        if (max == 100 && !IsSpecialLot(type))
        {
            max = int.MaxValue;
        }
        if (wLvl < min || wLvl > max)
        {
            return false;
        }
        return !IsZone(type) || IsAvailable(row.Fab);
    }

    /// <summary>Whether the player may build <paramref name="fab"/>: a regular building, or a special one unlocked.</summary>
    public static bool IsAvailable(string fab) => Player.builtInBuildings.ContainsKey(fab) || Player.buildings.ContainsKey(fab);

    static bool IsListed(string fab, bool locked, bool orig)
    {
        var isRegular = Player.builtInBuildings.ContainsKey(fab);
        if (orig)
        {
            return isRegular;
        }
        return !isRegular && locked != Player.buildings.ContainsKey(fab);
    }

    /// <summary>Reads "lvl" ("min-max") without allocating; a malformed range fits no lot.</summary>
    static bool TryLevelRange(BuildingRow row, out int min, out int max)
    {
        var lvl = row.Lvl.AsSpan();
        var dash = lvl.IndexOf('-');
        max = 0;
        min = 0;
        return dash > 0 && int.TryParse(lvl[..dash], out min) && int.TryParse(lvl[(dash + 1)..], out max);
    }

    static bool IsZone(ZoneType type) => type < ZoneType.Construction;

    static bool IsSpecialLot(ZoneType type) => type >= ZoneType.Bank;

    static BuildingRow? Pick(List<BuildingRow> rows) => rows.Count == 0 ? null : rows[YbRandom.Range(0, rows.Count)];
}
