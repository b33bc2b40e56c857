namespace Voxbury.Game.World.Models;

/// <summary>Farmland on fine one-unit cells, kept under eight units so it casts no shadow.</summary>
internal static class Fields
{
    /// <summary>Highest a flat model may reach, in world units (it must stay under eight).</summary>
    public const int LowHeight = 7;

    /// <summary>Crop rows along x: height layers of crop, the top layer in the head colour (tassels, blooms).</summary>
    public static VoxelModel Rows(int lotSize, Rgba crop, Rgba head, int height, int spacing, bool fence, bool scarecrow, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, LowHeight, Paint.Soil, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var z = 2; z < n - 2; z += spacing)
        {
            m.Fill(2, f, z, n - 2, f + height, z + 1, rng.Vary(crop, 0.06f));
            m.Recolor(2, f + height - 1, z, n - 2, f + height, z + 1, head);
        }
        if (fence)
        {
            FenceRound(m, n, f, Paint.Wood);
        }
        if (scarecrow)
        {
            var sx = n / 2 + rng.Range(-4, 4);
            var sz = n / 2 + 1;
            m.Fill(sx, f, sz, sx + 1, f + 5, sz + 1, Paint.Wood);
            m.Fill(sx - 2, f + 3, sz, sx + 3, f + 4, sz + 1, Paint.Blue);
            m.Set(sx, f + 4, sz, Paint.Sand);
        }
        return m;
    }

    /// <summary>A mown meadow in stripes with round bales.</summary>
    public static VoxelModel Hay(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, LowHeight, Paint.Lawn, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var z = 0; z < n; z += 8)
        {
            m.Fill(0, f - 1, z, n, f, z + 4, Paint.Yellow.Mix(Paint.Lawn, 0.55f));
        }
        for (var k = 0; k < n / 5; k++)
        {
            var bx = rng.Range(2, n - 5);
            var bz = rng.Range(2, n - 5);
            if (m.IsSolid(bx, f, bz) || m.IsSolid(bx + 2, f, bz + 2))
            {
                continue;
            }
            m.Fill(bx, f, bz, bx + 3, f + 2, bz + 2, Paint.Yellow.Mix(Paint.Wood, 0.35f));
        }
        FenceRound(m, n, f, Paint.White);
        return m;
    }

    /// <summary>Fruit trees in a grid on grass, with a few windfalls and crates.</summary>
    public static VoxelModel Orchard(int lotSize, Rgba leaf, Rgba fruit, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, LowHeight, Paint.Grass, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var step = n / 3;
        for (var z = step / 2; z < n; z += step)
        {
            for (var x = step / 2; x < n; x += step)
            {
                Props.BoxTree(m, x, z, f, 2, 2, rng.Vary(leaf, 0.08f));
                m.Set(x + 1, f + 3, z - 2, fruit);
            }
        }
        m.Fill(1, f, 1, 3, f + 1, 3, Paint.Wood);
        m.Fill(n - 3, f, 1, n - 1, f + 1, 2, Paint.Wood);
        return m;
    }

    /// <summary>Rows of vines on posts down the slope, grapes among the leaves, and the winery at the top.</summary>
    public static VoxelModel Vineyard(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Dirt.Mix(Paint.Grass, 0.4f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var z = 2; z < n - 11; z += 3)
        {
            m.Fill(2, f, z, n - 2, f + 1, z + 1, Paint.LeafDark);
            for (var x = 3; x < n - 2; x += 4)
            {
                m.Set(x, f + 1, z, Paint.Purple);
            }
        }
        var h = new HouseStyle { wall = Paint.Stucco, roof = Paint.RoofTile, roofKind = RoofKind.Hip };
        m.Fill(4, f, n - 9, 18, f + 4, n - 2, h.wall);
        Facade.Windows(m, 4, n - 9, 18, n - 2, Paint.GlassDark, new Openings(f + 1, 3, 1, 2, 1, 2));
        House.Roof(m, h, 4, n - 9, 18, n - 2, f + 4);
        for (var k = 0; k < 3; k++)
        {
            Shapes.CylinderX(m, 21 + k * 3, 23 + k * 3, f + 1, n - 5, 1, Paint.Wood);
        }
        Props.PineTree(m, n - 3, n - 3, f, 1, 8, Paint.Pine);
        return m;
    }

    /// <summary>A rail fence one layer high round the lot, with a gap on the south side.</summary>
    public static void FenceRound(VoxelModel m, int n, int f, Rgba c)
    {
        Shapes.Frame(m, 0, 0, n, n, f, f + 1, c);
        m.Carve(n / 2 - 2, f, 0, n / 2 + 2, f + 1, 1);
    }
}
