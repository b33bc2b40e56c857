namespace Voxbury.Game.Content;

/// <summary>
/// One row of the upgrade catalogue: an upgrade, or the empty spacer that separates two tiers. The fields
/// are the catalogue's keys: "id" (the key in the purchase counts), "t" (<see cref="Tier"/>: 1 to 8 for city
/// upgrades, 0 for game upgrades), "var", "max", "varDelta" (added to the variable per purchase),
/// "dispDelta" (shown per purchase), "bcp" and "eD" (the cost curve), "btn", and per world "title", "icon"
/// and "desc" ("[amt]" stands for the amount bought so far).
/// </summary>
public sealed record UpgradeRow
{
    public required string Id { get; init; }
    public required int Tier { get; init; }
    public required UpgradeVar Var { get; init; }
    public required int Max { get; init; }
    public required double VarDelta { get; init; }
    public required int DispDelta { get; init; }
    public required double Bcp { get; init; }
    public required double ED { get; init; }
    public required PerWorld<string> Title { get; init; }
    public required PerWorld<string> Icon { get; init; }
    public required PerWorld<string> Desc { get; init; }
    public required string Btn { get; init; }

    /// <summary>The row between two tiers; the list draws a tier header there.</summary>
    public static readonly UpgradeRow Spacer = new()
    {
        Id = "", Tier = 0, Var = UpgradeVar.None, Max = 0, VarDelta = 0, DispDelta = 0, Bcp = 0, ED = 0,
        Title = new(""), Icon = new(""), Desc = new(""), Btn = "",
    };

    public bool IsSpacer => Id.Length == 0;
}
