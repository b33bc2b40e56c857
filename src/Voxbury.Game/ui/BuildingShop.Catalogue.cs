using Voxbury.Game.Content;
using Voxbury.Game.Operations;

namespace Voxbury.Game.UI;

public sealed partial class BuildingShop
{
    public static int UnlockCost(BuildingRow specialInfo) => BuildingUnlocks.UnlockCost(specialInfo);

    public static double Price(BuildingRow row) => BuildingUnlocks.Price(row);

    public static bool IsOnSale(BuildingRow row) => BuildingUnlocks.IsOnSale(row);

    /// <summary>The special buildings still locked (<paramref name="locked"/>) or unlocked, cheapest first, Service before Residential before Business.</summary>
    public static List<BuildingRow> SpecialList(bool locked) =>
        BuildingDefs.BuildingInfoList(locked, false).OrderBy(UnlockCost).ThenByDescending((BuildingRow row) => row.Type).ToList();

    /// <summary>The regular buildings by their lowest level, then zone as for the special ones.</summary>
    public static List<BuildingRow> RegularList() =>
        BuildingDefs.BuildingInfoList(false, true).OrderBy(MinLevel).ThenByDescending((BuildingRow row) => row.Type).ToList();

    static int MinLevel(BuildingRow row)
    {
        var range = row.Lvl;
        var dash = range.IndexOf('-', StringComparison.Ordinal);
        return int.TryParse(dash < 0 ? range : range[..dash], out var min) ? min : 0;
    }
}
