namespace Voxbury.Game.World.Models;

/// <summary>
/// How an earth building looks when it stands in a moon colony: the same shape, recoloured cell by cell. Lawns, green beds and pitches become hydroponic troughs, trees and hedges become glass grow
/// pods on metal masts, pools and ponds turn to glass skylights, bare earth to regolith and pitched roofs to solar
/// panels. Only colours change, so the moon version fits its lot exactly as the earth one does.
/// </summary>
internal static class MoonLook
{
    /// <summary>The model id of the moon version of an id.</summary>
    public const string Suffix = "@moon";

    static readonly Rgba padLight = Rgba.Hex(0xB4B8C2);
    static readonly Rgba padDark = Rgba.Hex(0x9CA1AC);
    static readonly Rgba trough = Rgba.Hex(0x3A3F4A);
    static readonly Rgba sprouts = Rgba.Hex(0x7ED957);
    static readonly Rgba mast = MoonParts.PanelFrame;

    static readonly HashSet<Rgba> earth = [Paint.Dirt, Paint.Soil, Paint.Sand, Paint.LotEarth];
    static readonly HashSet<Rgba> wet = [Paint.Water, Paint.WaterDeep, Paint.Pool];
    static readonly HashSet<Rgba> roofs = [Paint.RoofTile, Paint.RoofBrown, Paint.RoofGreen, Paint.RoofBlue, Paint.RoofSlate];

    public static VoxelModel Apply(VoxelModel model)
    {
        var moon = new VoxelModel(model.SizeX, model.SizeY, model.SizeZ, model.VoxelSize) { Origin = model.Origin };
        var plate = Math.Max(1, Canvas.Floor(model));
        // The plate's colour at a corner is the lot's lawn; greens painted on it are beds and pitches.
        var lawn = model.Palette[model[0, plate - 1, 0]];
        // Pads are laid in four-unit plates and troughs one unit apart, whatever the model's cell size.
        var plateCells = Math.Max(1, (int)(4 / model.VoxelSize));
        var rowCells = Math.Max(1, (int)(1 / model.VoxelSize));
        for (var z = 0; z < model.SizeZ; z++)
        {
            for (var y = 0; y < model.SizeY; y++)
            {
                for (var x = 0; x < model.SizeX; x++)
                {
                    var index = model[x, y, z];
                    if (index == 0)
                    {
                        continue;
                    }
                    var colour = model.Palette[index];
                    var ground = y < plate;
                    moon.Set(x, y, z, colour switch
                    {
                        _ when ground && colour == lawn && IsLeafy(colour) => (x / plateCells + z / plateCells) % 2 == 0 ? padLight : padDark,
                        _ when IsLeafy(colour) && ground => z / rowCells % 2 == 0 ? sprouts : trough,
                        _ when IsLeafy(colour) => colour.Mix(MoonParts.DomeGlass, 0.55f),
                        _ when colour == Paint.Trunk => mast,
                        _ when wet.Contains(colour) => MoonParts.DomeGlass,
                        _ when earth.Contains(colour) => ground ? Paint.Regolith : Paint.RegolithDark,
                        _ when roofs.Contains(colour) => MoonParts.Panel,
                        _ => colour,
                    });
                }
            }
        }
        return moon;
    }

    // Grass, leaves and hedges: a clearly green colour, not a sage or teal wall.
    static bool IsLeafy(Rgba c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        return c.G == max && c.G > c.R + 12 && c.G > c.B + 20 && max - min > 0.35f * max;
    }
}
