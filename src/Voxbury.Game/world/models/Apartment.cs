/*
 * Turns an ApartmentStyle into a lot with one or more blocks of flats on it. Build measures the
 * lot, spreads the blocks along x and has Block raise each one, then adds the joining wing and the
 * planting. Block starts from a solid box and works through colours, glass, entrance, balconies,
 * penthouse and roof, with later steps writing over earlier ones. The random source only places
 * the rooftop hut and the trees.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Blocks of flats: storeys of windows, optional balconies, shops, penthouse and roof clutter.</summary>
internal static class Apartment
{
    const int StoreyHeight = 3;

    public static VoxelModel Build(int lotSize, ApartmentStyle s, ModelRng rng)
    {
        // Storeys are counted in cells, so the factor 2 converts them to world units, and 16
        // leaves headroom for floor and roof: 4 storeys ask for 40.
        var m = Canvas.Lot(lotSize, s.storeys * StoreyHeight * 2 + 16, s.ground);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // One cell is kept free at each end and the rest is shared between the blocks. With n = 32
        // and two blocks of width 12, the gap is (30 - 24) / 1 = 6. The test also avoids dividing
        // by zero for a single block.
        var gap = s.blocks > 1 ? (n - 2 - s.width * s.blocks) / (s.blocks - 1) : 0;
        var x0 = s.blocks > 1 ? 1 : (n - s.width) / 2;
        var z0 = (n - s.depth) / 2;
        for (var b = 0; b < s.blocks; b++)
        {
            var bx = x0 + b * (s.width + gap);
            var wall = s.second is { } alt && s.blocks > 1 && b % 2 == 1 ? alt : s.wall;
            // In a row of three or more, every second block is one storey lower, which breaks up
            // the skyline.
            var storeys = s.storeys - (s.blocks > 2 && b % 2 == 1 ? 1 : 0);
            Block(m, s, rng, bx, z0, bx + s.width, z0 + s.depth, f, storeys, wall);
        }
        if (s.linkStoreys > 0 && s.blocks > 1)
        {
            var lx0 = x0 + s.width;
            // This is the west face of the last block. With x0 = 1, width 12 and gap 6, two blocks
            // give a wing from 13 to 19.
            var lx1 = x0 + s.blocks * s.width + (s.blocks - 1) * gap - s.width;
            var lz0 = z0 + s.depth / 2;
            var top = f + s.linkStoreys * StoreyHeight;
            m.Fill(lx0, f, lz0, lx1, top, z0 + s.depth, s.wall);
            Facade.Windows(m, lx0, lz0, lx1, z0 + s.depth, s.glass, new Openings(f + 1, StoreyHeight, s.linkStoreys, s.windowHeight, s.windowWidth, s.windowGap, 0), Sides.South);
            m.Fill(lx0, top, lz0, lx1, top + 1, z0 + s.depth, s.trim);
        }
        Grounds(m, rng, n, f, z0, z0 + s.depth);
        return m;
    }

    static void Block(VoxelModel m, ApartmentStyle s, ModelRng rng, int x0, int z0, int x1, int z1, int f, int storeys, Rgba wall)
    {
        var top = f + storeys * StoreyHeight;
        var upper = s.penthouse ? top - StoreyHeight : top;
        m.Fill(x0, f, z0, x1, upper, z1, wall);
        if (s.second is { } band && s.blocks == 1)
        {
            // Integer division sets the split, so 5 storeys keep two in the wall colour. It runs
            // before the windows so that the glass keeps its own colour.
            m.Recolor(x0, f + StoreyHeight * (storeys / 2), z0, x1, upper, z1, band);
        }
        var first = s.shops != null ? 1 : 0;
        Facade.Windows(m, x0, z0, x1, z1, s.glass, new Openings(f + first * StoreyHeight + 1, StoreyHeight, storeys - first - (s.penthouse ? 1 : 0), s.windowHeight, s.windowWidth, s.windowGap));
        if (s.shops is { } shop)
        {
            m.Recolor(x0, f, z0, x1, f + StoreyHeight, z1, shop);
            m.Recolor(x0 + 1, f, z0, x1 - 1, f + 2, z0 + 1, s.glass);
            Facade.Awning(m, x0, x1, f + 2, z0, 1, s.trim, Paint.Red.Mix(shop, 0.3f), 2);
        }
        else
        {
            var door = (x0 + x1) / 2 - 1;
            m.Fill(door, f, z0, door + 2, f + 2, z0 + 1, Paint.DarkWood);
            m.Fill(door - 1, f + 2, z0 - 2, door + 3, f + 3, z0, s.trim);
            m.Fill(door, 0, 0, door + 2, f, z0, Paint.Paving);
        }
        if (s.balconies is { } balcony)
        {
            // Starting at 1 leaves the ground storey without a balcony, and a penthouse storey is
            // left out too: 4 plain storeys get three on each long face.
            for (var k = 1; k < storeys - (s.penthouse ? 1 : 0); k++)
            {
                var y = f + k * StoreyHeight;
                m.Fill(x0 + 1, y, z0 - 1, x1 - 1, y + 1, z0, balcony);
                m.Fill(x0 + 1, y, z1, x1 - 1, y + 1, z1 + 1, balcony);
            }
        }
        if (s.penthouse)
        {
            m.Fill(x0, upper, z0, x1, upper + 1, z1, s.trim);
            m.Fill(x0 + 2, upper + 1, z0 + 2, x1 - 2, top + 1, z1 - 2, wall);
            Facade.Bands(m, x0 + 2, z0 + 2, x1 - 2, z1 - 2, s.glass, upper + 2, StoreyHeight, 1, 1);
        }
        if (s.roofKind == RoofKind.Flat)
        {
            var roofTop = s.penthouse ? top + 1 : top;
            m.Fill(x0, roofTop, z0, x1, roofTop + 1, z1, s.roof);
            Facade.Parapet(m, x0, z0, x1, z1, roofTop, s.trim);
            if (!s.penthouse)
            {
                // Math.Max keeps the range from being empty or negative on blocks six cells wide
                // or less.
                var hx = x0 + 2 + rng.Range(0, Math.Max(1, x1 - x0 - 6));
                m.Fill(hx, roofTop + 1, z0 + 2, hx + 2, roofTop + 3, z0 + 4, Paint.Gray);
                Shapes.Cylinder(m, x1 - 3.5f, z1 - 3.5f, 1.2f, roofTop + 1, roofTop + 3, Paint.Wood);
            }
        }
        else
        {
            House.Roof(m, new HouseStyle { roof = s.roof, wall = wall, trim = s.trim, roofKind = s.roofKind }, x0, z0, x1, z1, top);
        }
    }

    static void Grounds(VoxelModel m, ModelRng rng, int n, int f, int z0, int z1)
    {
        // Trees are planted at z = 2 and need room in front of the building; a shallower front
        // yard gets none.
        if (z0 >= 4)
        {
            Props.RoundTree(m, 1 + rng.Range(0, 2), 2, f, 2, 1, Paint.Leaf);
            Props.RoundTree(m, n - 3 - rng.Range(0, 2), 2, f, 2, 1, Paint.LeafDark);
        }
        if (n - z1 >= 3)
        {
            Props.Bush(m, 1, n - 2, f, n - 2, 1, Paint.Hedge);
        }
    }
}
