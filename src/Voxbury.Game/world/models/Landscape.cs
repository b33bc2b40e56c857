namespace Voxbury.Game.World.Models;

/// <summary>
/// The scenery that gives a city its own face: the moon's greenhouses, boulders, ridges, ice, landers and solar
/// fields, the giant frame domes over the domed colonies and the Earth in the
/// moon's sky.
/// </summary>
internal static class Landscape
{
    /// <summary>A hydroponic greenhouse: a glass dome with green beds showing through, on a white ring.</summary>
    public static VoxelModel Greenhouse()
    {
        var m = new VoxelModel(10, 5, 10, 2);
        Shapes.Cylinder(m, 5, 5, 4, 0, 1, MoonParts.Hull);
        Shapes.Dome(m, 5, 1, 5, 3.6f, MoonParts.DomeGlass.Mix(Paint.LeafLight, 0.45f));
        for (var z = 3; z < 8; z += 2)
        {
            m.Recolor(1, 1, z, 9, 2, z + 1, Paint.LeafLight);
        }
        m.Fill(4, 0, 0, 6, 2, 2, MoonParts.Hull);
        return m;
    }

    /// <summary>A great rough boulder, taller than a house's door, with a darker underside.</summary>
    public static VoxelModel Boulder(Rgba stone)
    {
        var m = new VoxelModel(7, 5, 6, 2);
        Shapes.Ellipsoid(m, 3.5f, 1.5f, 3, 3.3f, 3, 2.8f, stone, 0);
        Shapes.Ellipsoid(m, 2.5f, 3.5f, 2.5f, 1.8f, 1.5f, 1.5f, stone.Shade(1.1f), 0);
        m.Recolor(0, 0, 0, 7, 1, 6, stone.Shade(0.8f));
        return m;
    }

    /// <summary>A length of jagged ridge filling its cell, so cells of it in a row read as one ridge line: stepped peaks of rock.</summary>
    public static VoxelModel Ridge(Rgba stone, ModelRng rng)
    {
        var m = new VoxelModel(28, 14, 28, 1);
        for (var k = 0; k < 5; k++)
        {
            var x = 1 + k * 5;
            var z = 14 + rng.Range(-3, 4);
            var h = rng.Range(6, 14);
            var rock = rng.Vary(stone, 0.06f);
            for (var step = 0; step < 3; step++)
            {
                var w = 7 - step * 2;
                m.Fill(x + step, h * step / 3, z - w, x + 7 - step, h * (step + 1) / 3, z + w, rock.Shade(1 + step * 0.06f));
            }
        }
        return m;
    }

    /// <summary>Blocks of blue ice pushed up through the soil.</summary>
    public static VoxelModel IceBlocks(ModelRng rng)
    {
        var m = new VoxelModel(16, 12, 16, 1);
        var ice = Rgba.Hex(0xBFE6F7);
        for (var k = 0; k < 5; k++)
        {
            var x = rng.Range(1, 11);
            var z = rng.Range(1, 11);
            var w = rng.Range(3, 6);
            m.Fill(x, 0, z, x + w, rng.Range(3, 12), z + rng.Range(3, 6), rng.Vary(ice, 0.08f));
        }
        return m;
    }

    /// <summary>A landing stage on four splayed legs under gold foil, with the flag planted beside it.</summary>
    public static VoxelModel Lander()
    {
        var m = new VoxelModel(18, 14, 18, 1);
        var foil = Paint.Gold;
        m.Fill(5, 3, 5, 13, 7, 13, foil);
        m.Fill(6, 7, 6, 12, 10, 12, MoonParts.Hull);
        m.Fill(8, 10, 8, 10, 11, 10, Paint.DarkMetal);
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(3, 3), (14, 3), (3, 14), (14, 14)])
        {
            m.Fill(x, 0, z, x + 1, 4, z + 1, MoonParts.PanelFrame);
            m.Fill(x - 1, 0, z - 1, x + 2, 1, z + 2, MoonParts.PanelFrame);
        }
        m.Fill(16, 0, 8, 17, 13, 9, MoonParts.PanelFrame);
        m.Fill(16, 9, 9, 17, 13, 15, Paint.White);
        m.Fill(16, 11, 9, 17, 13, 11, Paint.Navy);
        m.Fill(16, 10, 11, 17, 11, 15, Paint.Red);
        return m;
    }

    /// <summary>Two rows of solar arrays on a cleared square.</summary>
    public static VoxelModel SolarField()
    {
        var m = new VoxelModel(26, 5, 26, 1);
        for (var z = 4; z < 24; z += 12)
        {
            MoonParts.SolarArray(m, 2, z, 0, 10, 5);
            MoonParts.SolarArray(m, 14, z, 0, 10, 5);
        }
        return m;
    }

    /// <summary>
    /// The frame of a colony's great dome: a glass wall round its foot, eight white ribs up to a crown ring and one
    /// ring across them halfway, open between so the city shows through. Flattened, so it bows low over the rooftops
    /// and the view looks through it rather than at it.
    /// </summary>
    public static VoxelModel DomeFrame(float radius)
    {
        // Every dome is drawn on the same number of cells, so a bigger one costs no more to draw.
        var cell = radius / 85;
        var r = radius / cell;
        var h = r * 0.3f;
        var cells = (int)(r * 2) + 2;
        var m = new VoxelModel(cells, (int)h + 2, cells, cell);
        var c = cells / 2f;
        const int ribs = 8;
        // Pale, glass-lit struts, so the frame reads as a light shell over the city rather than a cage.
        var frame = MoonParts.Hull.Mix(MoonParts.DomeGlass, 0.35f);
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var dx = x + 0.5f - c;
                var dz = z + 0.5f - c;
                var d = MathF.Sqrt(dx * dx + dz * dz) / r;
                if (d > 1)
                {
                    continue;
                }
                var y = (int)(h * MathF.Sqrt(1 - d * d));
                var around = (MathF.Atan2(dz, dx) / MathF.Tau * ribs % 1 + 1) % 1;
                // A rib is one cell wide wherever it runs, so its share of the turn grows towards the crown.
                var ribWidth = 0.5f / MathF.Max(d * r * MathF.Tau / ribs, 0.5f);
                var onRib = around < ribWidth || around > 1 - ribWidth;
                var foot = d > 1 - 1.2f / r;
                var onRing = MathF.Abs(d - 0.55f) < 0.6f / r || (d < 0.1f && d > 0.1f - 1.2f / r);
                if (foot)
                {
                    m.Fill(x, 0, z, x + 1, 2, z + 1, MoonParts.DomeGlass);
                }
                else if (onRib || onRing)
                {
                    m.Set(x, y, z, frame);
                }
            }
        }
        return m;
    }

    /// <summary>The Earth as the moon sees it: blue oceans, green and brown lands, white cloud and polar caps.</summary>
    public static VoxelModel Earth(ModelRng rng)
    {
        const int n = 32;
        var m = new VoxelModel(n, n, n, 8) { Origin = new(-n * 4, -n * 4, -n * 4) };
        Shapes.Sphere(m, n / 2f, n / 2f, n / 2f, n / 2f - 0.5f, Rgba.Hex(0x2F6FC8));
        for (var k = 0; k < 9; k++)
        {
            var (x, y, z) = (rng.Range(4, n - 4), rng.Range(8, n - 8), rng.Range(4, n - 4));
            m.Recolor(x - 3, y - 2, z - 3, x + rng.Range(2, 6), y + rng.Range(2, 5), z + rng.Range(2, 6),
                rng.Chance(0.6f) ? Rgba.Hex(0x4E9A44) : Rgba.Hex(0xA88A5A));
        }
        for (var k = 0; k < 7; k++)
        {
            var (x, y, z) = (rng.Range(2, n - 2), rng.Range(4, n - 4), rng.Range(2, n - 2));
            m.Recolor(x - 4, y, z - 2, x + 4, y + 1, z + 2, Paint.White);
        }
        m.Recolor(0, n - 3, 0, n, n, n, Paint.White);
        m.Recolor(0, 0, 0, n, 3, n, Paint.White);
        return m;
    }
}
