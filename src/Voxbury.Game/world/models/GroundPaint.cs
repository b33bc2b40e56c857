namespace Voxbury.Game.World.Models;

/// <summary>
/// The colours of one kind of ground: its top and what lies under it, its patches, the roads laid on it and the
/// pad or cleared earth of a lot for sale there, each chosen to stand apart from the ground around it.
/// </summary>
internal readonly record struct GroundPaint(Rgba top, Rgba under, Rgba asphalt, Rgba walk, Rgba line, Rgba lot, Rgba kerb)
{
    static readonly Rgba hazard = Rgba.Hex(0xF2A23A);

    static readonly Rgba navyPad = Rgba.Hex(0x3E4658);

    public static GroundPaint Of(GroundKind ground) => ground switch
    {
        GroundKind.Grass => Earth(Paint.Grass, Paint.Soil, Paint.LotEarth),
        GroundKind.Sand => Earth(Paint.Sand, Paint.Sand.Shade(0.85f), Rgba.Hex(0x9A6A48)),
        GroundKind.Dirt => Earth(Paint.Dirt, Paint.Soil, Paint.LotEarth),
        GroundKind.Paving => Earth(Rgba.Hex(0xB0ACA4), Rgba.Hex(0x8C8880), Rgba.Hex(0x8A6A4A)),
        GroundKind.Regolith => Moon(Paint.Regolith, Paint.RegolithDark, Paint.MoonRoad, navyPad),
        GroundKind.Dust => Moon(Rgba.Hex(0xC9AE86), Rgba.Hex(0x9C8464), Rgba.Hex(0x5E5A66), navyPad),
        GroundKind.Highland => Moon(Rgba.Hex(0xE0DDD4), Rgba.Hex(0xB0ADA6), Rgba.Hex(0x6C7080), Rgba.Hex(0x4A5060), hazard),
        GroundKind.Ash => Moon(Rgba.Hex(0x8C95A8), Rgba.Hex(0x6C7484), Rgba.Hex(0x4C5262), Rgba.Hex(0xC8CCD6)),
        GroundKind.Rust => Moon(Rgba.Hex(0xA0705A), Rgba.Hex(0x7A5444), Rgba.Hex(0x4E4A52), Rgba.Hex(0xD8CCBC)),
        GroundKind.Ice => Moon(Rgba.Hex(0xD4E6F2), Rgba.Hex(0xA8BCCC), Rgba.Hex(0x5A6678), Rgba.Hex(0x3E4A5E), hazard),
        GroundKind.Mare => Moon(Rgba.Hex(0x5C5F68), Rgba.Hex(0x44464E), Rgba.Hex(0x9498A4), Rgba.Hex(0xE4E0D4)),
        GroundKind.Ochre => Moon(Rgba.Hex(0xD6B460), Rgba.Hex(0xA88A48), Rgba.Hex(0x8A8690), Rgba.Hex(0x5A3A2E)),
        _ => Earth(Paint.Water, Paint.WaterDeep, Paint.LotEarth),
    };

    /// <summary>A moon ground: roads of its own tint with lit glass lines, lots on a metal pad.</summary>
    public bool IsMoon => line == Paint.Glass;

    static GroundPaint Earth(Rgba top, Rgba under, Rgba lot) =>
        new(top, under, Paint.Asphalt, Paint.Concrete, Paint.LineYellow, lot, Paint.LineWhite);

    // Sidewalks are the ground a shade darker, so a road reads as laid into the soil around it.
    static GroundPaint Moon(Rgba top, Rgba under, Rgba asphalt, Rgba pad, Rgba? kerb = null) =>
        new(top, under, asphalt, under, Paint.Glass, pad, kerb ?? Paint.LineWhite);
}
