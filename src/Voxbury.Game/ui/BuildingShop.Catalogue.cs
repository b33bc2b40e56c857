using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class BuildingShop
{
    /// <summary>Bux a special building is unlocked for: trunc(boost^1.25) (single precision), four times on a large lot, down to a multiple of 25.</summary>
    public static int UnlockCost(BuildingRow specialInfo)
    {
        if (specialInfo.Boost is not { } boost)
        {
            return 0;
        }
        var w = specialInfo.Size == 64 ? 4 : 1;
        var c = w * (int)MathF.Pow(boost, 1.25f);
        return c / 25 * 25;
    }

    /// <summary>The price asked: the unlock cost, or three quarters of it for today's sale building (charged with its fraction).</summary>
    public static double Price(BuildingRow row)
    {
        var c = UnlockCost(row);
        return IsOnSale(row) ? 0.75 * c : c;
    }

    public static bool IsOnSale(BuildingRow row) =>
        PlayerPrefs.HasKey(City.SaleFabKey) && row.Fab == PlayerPrefs.GetString(City.SaleFabKey);

    /// <summary>The special buildings still locked (<paramref name="locked"/>) or unlocked, cheapest first, Service before Residential before Business.</summary>
    public static List<BuildingRow> SpecialList(bool locked) =>
        BuildingDefs.BuildingInfoList(locked, false).OrderBy(UnlockCost).ThenByDescending((BuildingRow row) => row.Type).ToList();

    /// <summary>The regular buildings by their lowest level, then zone as for the special ones.</summary>
    public static List<BuildingRow> RegularList() =>
        BuildingDefs.BuildingInfoList(false, true).OrderBy(MinLevel).ThenByDescending((BuildingRow row) => row.Type).ToList();

    /// <summary>Bux are compared as whole numbers (halves to even), as the player sees them.</summary>
    public static bool CanAfford(double price) =>
        Math.Round(Player.bux, MidpointRounding.ToEven) >= Math.Round(price, MidpointRounding.ToEven);

    static int MinLevel(BuildingRow row)
    {
        var range = row.Lvl;
        var dash = range.IndexOf('-', StringComparison.Ordinal);
        return int.TryParse(dash < 0 ? range : range[..dash], out var min) ? min : 0;
    }
}
