using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>
/// Every building that can stand on a lot, as shared read-only rows. Which special buildings are
/// unlocked lives in <see cref="Player.buildings"/>; the catalogue itself never changes.
/// </summary>
public static class BuildingDefs
{
    static readonly DSO[] regular = [.. BuildingRowsResidential.Rows(), .. BuildingRowsBusiness.Rows(), .. BuildingRowsService.Rows()];

    /// <summary>All rows in catalogue order. Callers get the shared rows and must only read them.</summary>
    public static readonly List<DSO> infos =
    [
        .. BuildingRowsPlaceholders.Rows(),
        .. regular,
        .. BuildingRowsLotBuildings.Rows(),
        .. BuildingRowsUnlockable.Rows(),
        .. BuildingRowsPower.Rows(),
    ];

    // Loading a big city looks up hundreds of saved lots by model id; the first row of each id wins.
    static readonly Dictionary<string, DSO> firstByFab = IndexFirstByFab();

    /// <summary>The model ids every player owns from the start, each mapped to 1.</summary>
    public static Dictionary<string, int> RegularFabs()
    {
        var fabs = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in regular)
        {
            fabs[row.Str("fab")] = 1;
        }
        return fabs;
    }

    /// <summary>The row's zone; rows store it as the enum value itself, which DSO's number readers do not see.</summary>
    public static ZoneType TypeOf(DSO row) => row.TryGetValue("type", out var v) && v is ZoneType t ? t : ZoneType.None;

    /// <summary>
    /// A uniformly drawn row for a lot of this size, zone and level, skipping the model ids that
    /// are keys of <paramref name="avoid"/>; null when nothing fits. Special buildings take part
    /// only once unlocked. Special lots ask with their level plus 1000 per world.
    /// </summary>
    public static DSO? randInfo(int wSize, ZoneType wType, int wLvl, IReadOnlyDictionary<string, bool>? avoid)
    {
        var candidates = new List<DSO>();
        foreach (var row in infos)
        {
            if (Fits(row, wSize, wType, wLvl) && avoid?.ContainsKey(row.Str("fab")) != true)
            {
                candidates.Add(row);
            }
        }
        return Pick(candidates);
    }

    /// <summary>The first row with this model id (exact case); the first world's bank, city hall and garage win over the moon's.</summary>
    public static DSO? infoWithFab(string? fName) => fName != null && firstByFab.TryGetValue(fName, out var row) ? row : null;

    /// <summary>
    /// A new list of zone rows in catalogue order: the regular buildings when <paramref name="orig"/>
    /// (whatever <paramref name="locked"/> says), otherwise the special buildings still locked or
    /// already unlocked.
    /// </summary>
    public static List<DSO> BuildingInfoList(bool locked, bool orig) =>
        infos.Where(row => IsZone(TypeOf(row)) && IsListed(row.Str("fab"), locked, orig)).ToList();

    /// <summary>A uniformly drawn zone row, regular ones included, whose model id the player has not unlocked; null when none.</summary>
    public static DSO? randLockedInfo() =>
        Pick(infos.Where(row => IsZone(TypeOf(row)) && !Player.buildings.ContainsKey(row.Str("fab"))).ToList());

    static Dictionary<string, DSO> IndexFirstByFab()
    {
        var index = new Dictionary<string, DSO>(StringComparer.Ordinal);
        foreach (var row in infos)
        {
            index.TryAdd(row.Str("fab"), row);
        }
        return index;
    }

    static bool Fits(DSO row, int wSize, ZoneType wType, int wLvl)
    {
        var type = TypeOf(row);
        if (type != wType || row.Int("size") != wSize || !TryLevelRange(row, out var min, out var max))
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
        return !IsZone(type) || IsAvailable(row.Str("fab"));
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
    static bool TryLevelRange(DSO row, out int min, out int max)
    {
        var lvl = row.Str("lvl").AsSpan();
        var dash = lvl.IndexOf('-');
        max = 0;
        min = 0;
        return dash > 0 && int.TryParse(lvl[..dash], out min) && int.TryParse(lvl[(dash + 1)..], out max);
    }

    static bool IsZone(ZoneType type) => type < ZoneType.Construction;

    static bool IsSpecialLot(ZoneType type) => type >= ZoneType.Bank;

    static DSO? Pick(List<DSO> rows) => rows.Count == 0 ? null : rows[YbRandom.Range(0, rows.Count)];
}
