using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>
/// The power plant's sixteen stages per world. Each stage fits exactly one level, so a plant of
/// level N shows stage N; the second world's stages sit 1000 levels higher.
/// </summary>
internal static class BuildingRowsPower
{
    const int Stages = 16;

    public static IEnumerable<BuildingRow> Rows() =>
        Series("power_", 0, " Wind Turbine", " Wind Turbines").Concat(Series("spower_", 1000, " Solar Panel", " Solar Panels"));

    static IEnumerable<BuildingRow> Series(string fabPrefix, int lvlBase, string one, string many) =>
        Enumerable.Range(1, Stages).Select(n => new BuildingRow(
            128, fabPrefix + n, ZoneType.Power, $"{lvlBase + n}-{lvlBase + n}", n + (n == 1 ? one : many)));
}
