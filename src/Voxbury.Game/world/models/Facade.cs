namespace Voxbury.Game.World.Models;

/// <summary>Paint and small add-ons on the outside of a box [x0, x1) × [y0, y1) × [z0, z1).</summary>
internal static class Facade
{
    /// <summary>Recolours the wall cells that the openings cover; empty cells stay empty.</summary>
    public static void Windows(VoxelModel m, int x0, int z0, int x1, int z1, Rgba glass, Openings o, Sides sides = Sides.All)
    {
        if ((sides & Sides.South) != 0)
        {
            Wall(o, x1 - x0, (a, y) => m.Recolor(x0 + a, y, z0, x0 + a + 1, y + 1, z0 + 1, glass));
        }
        if ((sides & Sides.North) != 0)
        {
            Wall(o, x1 - x0, (a, y) => m.Recolor(x1 - 1 - a, y, z1 - 1, x1 - a, y + 1, z1, glass));
        }
        if ((sides & Sides.West) != 0)
        {
            Wall(o, z1 - z0, (a, y) => m.Recolor(x0, y, z1 - 1 - a, x0 + 1, y + 1, z1 - a, glass));
        }
        if ((sides & Sides.East) != 0)
        {
            Wall(o, z1 - z0, (a, y) => m.Recolor(x1 - 1, y, z0 + a, x1, y + 1, z0 + a + 1, glass));
        }
    }

    /// <summary>Ribbon windows: one band per storey running the length of every wall named.</summary>
    public static void Bands(VoxelModel m, int x0, int z0, int x1, int z1, Rgba glass, int firstRow, int rowStep, int rowCount, int height, Sides sides = Sides.All, int edge = 1)
    {
        var longest = Math.Max(x1 - x0, z1 - z0);
        Windows(m, x0, z0, x1, z1, glass, new Openings(firstRow, rowStep, rowCount, height, longest, 0, edge), sides);
    }

    /// <summary>A striped canopy one layer thick sticking out depth cells south of the wall at z0.</summary>
    public static void Awning(VoxelModel m, int x0, int x1, int y, int z0, int depth, Rgba a, Rgba b, int stripe = 1)
    {
        for (var x = x0; x < x1; x++)
        {
            var c = (x - x0) / stripe % 2 == 0 ? a : b;
            m.Fill(x, y, z0 - depth, x + 1, y + 1, z0, c);
        }
    }

    /// <summary>A one-layer rim round the top of a flat roof.</summary>
    public static void Parapet(VoxelModel m, int x0, int z0, int x1, int z1, int y, Rgba c) =>
        Shapes.Frame(m, x0, z0, x1, z1, y, y + 1, c);

    // Calls paint(a, y) for each cell of the pattern, a counted along the wall as seen from outside, left to right.
    static void Wall(Openings o, int length, Action<int, int> paint)
    {
        var room = length - 2 * o.edge;
        var width = Math.Min(o.width, room);
        if (width <= 0)
        {
            return;
        }
        var count = (room + o.gap) / (width + o.gap);
        var used = count * width + (count - 1) * o.gap;
        var start = o.edge + (room - used) / 2;
        for (var row = 0; row < o.rowCount; row++)
        {
            var y0 = o.firstRow + row * o.rowStep;
            for (var n = 0; n < count; n++)
            {
                var a0 = start + n * (width + o.gap);
                for (var y = y0; y < y0 + o.height; y++)
                {
                    for (var a = a0; a < a0 + width; a++)
                    {
                        paint(a, y);
                    }
                }
            }
        }
    }
}
