/*
 * Maps a zone to an opaque tint, with byte channels divided by 255 because the colours here run
 * from 0 to 1 (191 becomes about 0.75).
 */
using Voxbury.Engine;

namespace Voxbury.Game.Cities;

/// <summary>Background tints of the panels and lists per zone.</summary>
public static class ZoneColors
{
    public static readonly Color4 Residential = new(124 / 255f, 191 / 255f, 77 / 255f, 1);
    public static readonly Color4 Business = new(40 / 255f, 131 / 255f, 191 / 255f, 1);
    public static readonly Color4 Service = new(191 / 255f, 175 / 255f, 0, 1);
    public static readonly Color4 Bank = new(64 / 255f, 64 / 255f, 64 / 255f, 1);
    /// <summary>
    /// Bank must stay above its copies: static fields initialise in textual order, and an earlier
    /// copy would hold the default colour.
    /// </summary>
    public static readonly Color4 Power = Bank;
    public static readonly Color4 Airport = Bank;
    public static readonly Color4 Port = Bank;

    /// <summary>
    /// City hall, parking, construction and None get opaque black.
    /// </summary>
    public static Color4 TypeColor(ZoneType z) => z switch
    {
        ZoneType.Residential => Residential,
        ZoneType.Business => Business,
        ZoneType.Service => Service,
        ZoneType.Bank => Bank,
        ZoneType.Power => Power,
        ZoneType.Airport => Airport,
        ZoneType.Port => Port,
        _ => new Color4(0, 0, 0, 1),
    };
}
