using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>Builds upgrade rows with their keys in one fixed order.</summary>
internal static class UpgradeRow
{
    /// <summary>Marks a moon text or icon that is the same as the earth one.</summary>
    public const string? Same = null;

    public static DSO Up(
        string id, int t, UpgradeVar uVar, int max, double varDelta, int dispDelta, double bcp, double eD,
        string title0, string? title1, string icon0, string? icon1, string desc0, string btn, string? desc1 = Same) => new()
    {
        ["icon0"] = icon0,
        ["icon1"] = icon1 ?? icon0,
        ["title0"] = title0,
        ["title1"] = title1 ?? title0,
        ["desc0"] = desc0,
        ["desc1"] = desc1 ?? desc0,
        ["t"] = t,
        ["id"] = id,
        ["var"] = uVar,
        ["max"] = max,
        ["dispDelta"] = dispDelta,
        ["varDelta"] = varDelta,
        ["bcp"] = bcp,
        ["eD"] = eD,
        ["btn"] = btn,
    };

    /// <summary>The empty row between two tiers; the list draws a tier header there.</summary>
    public static DSO Spacer() => new();
}
