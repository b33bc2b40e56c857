using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class BuildingShop
{
    public static int UnlockCost(DSO specialInfo) => SpecialBuildings.UnlockCost(specialInfo);

    public static double Price(DSO row) => SpecialBuildings.Price(row);

    public static bool IsOnSale(DSO row) => SpecialBuildings.IsOnSale(row);

    /// <summary>The special buildings still locked (<paramref name="locked"/>) or unlocked, cheapest first, Service before Residential before Business.</summary>
    public static List<DSO> SpecialList(bool locked) =>
        BuildingDefs.BuildingInfoList(locked, false).OrderBy(UnlockCost).ThenByDescending(BuildingDefs.TypeOf).ToList();

    /// <summary>The regular buildings by their lowest level, then zone as for the special ones.</summary>
    public static List<DSO> RegularList() =>
        BuildingDefs.BuildingInfoList(false, true).OrderBy(MinLevel).ThenByDescending(BuildingDefs.TypeOf).ToList();

    static int MinLevel(DSO row)
    {
        var range = row.Str("lvl");
        var dash = range.IndexOf('-', StringComparison.Ordinal);
        return int.TryParse(dash < 0 ? range : range[..dash], out var min) ? min : 0;
    }
}
