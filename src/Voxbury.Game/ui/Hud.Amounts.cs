using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    /// <inheritdoc cref="Amounts.PreSufStr"/>
    public static string PreSufStr(double num) => Amounts.PreSufStr(num);

    /// <inheritdoc cref="Amounts.Amount"/>
    public static string Amount(double num, bool longVer = false) => Amounts.Amount(num, longVer);

    /// <inheritdoc cref="Amounts.Shown"/>
    public static (int group, double figure) Shown(double num) => Amounts.Shown(num);

    /// <inheritdoc cref="Amounts.NumSuffix(double, bool)"/>
    public static string NumSuffix(double num, bool longVer) => Amounts.NumSuffix(num, longVer);

    /// <inheritdoc cref="Amounts.NumSuffix(double, int)"/>
    public static string NumSuffix(double num, int longVer) => Amounts.NumSuffix(num, longVer);
}
