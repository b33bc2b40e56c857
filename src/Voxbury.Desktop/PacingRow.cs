namespace Voxbury.Desktop;

/// <summary>One city of the pacing report: how long its goal took and what it cost, and its population over time.</summary>
sealed class PacingRow(int city, string name)
{
    public int city { get; } = city;
    public string name { get; } = name;

    /// <summary>Seconds of the simulation's clock (game time runs 100 times as fast).</summary>
    public long simSeconds;
    public double lotCosts;
    public int maxLotLevel;
    public double keysAtEnd;
    public bool reachedGoal;

    /// <summary>(game hours since the city started, population as a share of the goal in percent).</summary>
    public readonly List<(double hours, double percent)> curve = new();
}
