/*
 * Holds the named base colours that the model builders share, each given as a red, green, blue hex
 * value. Builders use them directly or derive tones with Shade, Mix and ModelRng.Vary, so changing
 * one entry also moves the tones derived from it. The values reach the mesh as they are and the
 * shader adds the light, so no shadow should be painted into them.
 */
namespace Voxbury.Game.World.Models;

/// <summary>The shared colours, so neighbouring models agree on grass, glass and asphalt.</summary>
internal static class Paint
{
    public static readonly Rgba Grass = Rgba.Hex(0x6DB33F);
    public static readonly Rgba GrassDark = Rgba.Hex(0x549A32);
    public static readonly Rgba Lawn = Rgba.Hex(0x7CC04B);
    public static readonly Rgba Dirt = Rgba.Hex(0x9B7653);
    public static readonly Rgba Soil = Rgba.Hex(0x7A5536);
    public static readonly Rgba Sand = Rgba.Hex(0xE2C98F);
    public static readonly Rgba LotEarth = Rgba.Hex(0xD9BE8C);
    public static readonly Rgba Paving = Rgba.Hex(0xCFC8B8);
    /// <summary>
    /// Used for ground plates, quays and the garage, whose alternate slabs and columns are darker
    /// shades of it.
    /// </summary>
    public static readonly Rgba Concrete = Rgba.Hex(0xB9B9B4);
    public static readonly Rgba Asphalt = Rgba.Hex(0x4A4A50);
    public static readonly Rgba Kerb = Rgba.Hex(0xA8A8A2);
    /// <summary>
    /// Brighter than White, which is a warm wall colour, so road and runway markings need this one.
    /// </summary>
    public static readonly Rgba LineWhite = Rgba.Hex(0xF4F4F0);
    public static readonly Rgba LineYellow = Rgba.Hex(0xF2C94C);
    public static readonly Rgba Water = Rgba.Hex(0x3E8FD8);
    public static readonly Rgba WaterDeep = Rgba.Hex(0x2F74B8);
    public static readonly Rgba Pool = Rgba.Hex(0x5CC8E8);
    /// <summary>
    /// Crater rims are a lighter shade of this and follow it when it changes. RegolithDark, the
    /// crater floor, is a value of its own and has to be adjusted by hand to match.
    /// </summary>
    public static readonly Rgba Regolith = Rgba.Hex(0xA3A19C);
    public static readonly Rgba RegolithDark = Rgba.Hex(0x7C7A76);
    public static readonly Rgba MoonRoad = Rgba.Hex(0x626878);

    /// <summary>
    /// An off-white that leaves some room for builders that shade above 1. The moon base uses its
    /// own cooler MoonParts.Hull.
    /// </summary>
    public static readonly Rgba White = Rgba.Hex(0xF2EFE6);
    public static readonly Rgba Cream = Rgba.Hex(0xEFE2C0);
    public static readonly Rgba Stucco = Rgba.Hex(0xE6CFA2);
    public static readonly Rgba Adobe = Rgba.Hex(0xC98E5E);
    public static readonly Rgba Brick = Rgba.Hex(0xB4553C);
    public static readonly Rgba Brownstone = Rgba.Hex(0x8A5A44);
    public static readonly Rgba Stone = Rgba.Hex(0xC9C2B0);
    public static readonly Rgba Gray = Rgba.Hex(0x9A9FA6);
    public static readonly Rgba DarkGray = Rgba.Hex(0x5E6168);
    public static readonly Rgba Black = Rgba.Hex(0x2A2A2E);
    public static readonly Rgba Blue = Rgba.Hex(0x5B8DC9);
    public static readonly Rgba Navy = Rgba.Hex(0x2E4A7A);
    public static readonly Rgba Yellow = Rgba.Hex(0xF2CF4A);
    public static readonly Rgba Orange = Rgba.Hex(0xEE8A3A);
    public static readonly Rgba Red = Rgba.Hex(0xD63A3A);
    public static readonly Rgba Pink = Rgba.Hex(0xF09AB8);
    public static readonly Rgba Lavender = Rgba.Hex(0xB7A0D8);
    public static readonly Rgba Purple = Rgba.Hex(0x7E4FA8);
    public static readonly Rgba Green = Rgba.Hex(0x3FAE5A);
    public static readonly Rgba Teal = Rgba.Hex(0x3AA8A0);
    public static readonly Rgba Sage = Rgba.Hex(0x9DB58A);

    /// <summary>
    /// Roof tones are kept apart from the wall colours, so a roof can change without touching walls
    /// of a similar hue.
    /// </summary>
    public static readonly Rgba RoofTile = Rgba.Hex(0xC4623A);
    public static readonly Rgba RoofSlate = Rgba.Hex(0x5A5E6A);
    public static readonly Rgba RoofBrown = Rgba.Hex(0x7A4A32);
    public static readonly Rgba RoofGreen = Rgba.Hex(0x4F7A5A);
    public static readonly Rgba RoofBlue = Rgba.Hex(0x44608E);
    public static readonly Rgba RoofTar = Rgba.Hex(0x6E6E72);

    /// <summary>
    /// The light glass serves large fronts such as the airport terminal, GlassDark mostly small
    /// windows and doors that must stand out from pale walls.
    /// </summary>
    public static readonly Rgba Glass = Rgba.Hex(0x8FC8E8);
    public static readonly Rgba GlassDark = Rgba.Hex(0x3F6F8F);
    public static readonly Rgba GlassTeal = Rgba.Hex(0x5FB5B0);
    public static readonly Rgba Wood = Rgba.Hex(0x9A6232);
    public static readonly Rgba DarkWood = Rgba.Hex(0x5C3A1E);
    public static readonly Rgba Trunk = Rgba.Hex(0x7A5230);
    /// <summary>
    /// Tree crowns often pass through ModelRng.Vary, so this is the middle of a range and not the
    /// exact colour seen.
    /// </summary>
    public static readonly Rgba Leaf = Rgba.Hex(0x4F9D3A);
    public static readonly Rgba LeafDark = Rgba.Hex(0x3B7A2C);
    public static readonly Rgba LeafLight = Rgba.Hex(0x8CC04A);
    public static readonly Rgba Pine = Rgba.Hex(0x2F6B3A);
    public static readonly Rgba Hedge = Rgba.Hex(0x3F8A36);
    public static readonly Rgba Blossom = Rgba.Hex(0xF4A8C8);
    public static readonly Rgba Metal = Rgba.Hex(0xB0B4BA);
    public static readonly Rgba DarkMetal = Rgba.Hex(0x5A5F66);
    public static readonly Rgba Gold = Rgba.Hex(0xF2C230);
    public static readonly Rgba GoldDark = Rgba.Hex(0xC8961E);
    public static readonly Rgba Lamp = Rgba.Hex(0xFFF2B0);
}
