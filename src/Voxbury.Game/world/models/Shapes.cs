namespace Voxbury.Game.World.Models;

/// <summary>Solid shapes painted into a model, in cell coordinates; anything past the grid is clipped.</summary>
internal static class Shapes
{
    /// <summary>Upright cylinder of cells whose centres lie within r of (cx, cz), layers [y0, y1).</summary>
    public static void Cylinder(VoxelModel m, float cx, float cz, float r, int y0, int y1, Rgba c) =>
        Tube(m, cx, cz, r, 0, y0, y1, c);

    /// <summary>Upright ring: cells between rInner (exclusive) and r (inclusive) from the axis.</summary>
    public static void Tube(VoxelModel m, float cx, float cz, float r, float rInner, int y0, int y1, Rgba c)
    {
        for (var z = (int)MathF.Floor(cz - r); z <= (int)MathF.Ceiling(cz + r); z++)
        {
            for (var x = (int)MathF.Floor(cx - r); x <= (int)MathF.Ceiling(cx + r); x++)
            {
                var d2 = Sq(x + 0.5f - cx) + Sq(z + 0.5f - cz);
                if (d2 <= r * r && d2 > rInner * rInner)
                {
                    m.Fill(x, y0, z, x + 1, y1, z + 1, c);
                }
            }
        }
    }

    /// <summary>Round taper from radius r0 at layer y0 to r1 at the top layer y1 − 1.</summary>
    public static void Cone(VoxelModel m, float cx, float cz, int y0, int y1, float r0, float r1, Rgba c)
    {
        for (var y = y0; y < y1; y++)
        {
            var t = y1 - y0 <= 1 ? 0 : (y - y0) / (float)(y1 - y0 - 1);
            Cylinder(m, cx, cz, r0 + (r1 - r0) * t, y, y + 1, c);
        }
    }

    public static void Sphere(VoxelModel m, float cx, float cy, float cz, float r, Rgba c) =>
        Ellipsoid(m, cx, cy, cz, r, r, r, c, float.MinValue);

    /// <summary>Upper half of a sphere whose centre sits on the bottom of layer y0.</summary>
    public static void Dome(VoxelModel m, float cx, int y0, float cz, float r, Rgba c) =>
        Ellipsoid(m, cx, y0, cz, r, r, r, c, y0);

    /// <summary>Ellipsoid with radii (rx, ry, rz), keeping only cells whose centre lies at or above minY.</summary>
    public static void Ellipsoid(VoxelModel m, float cx, float cy, float cz, float rx, float ry, float rz, Rgba c, float minY)
    {
        for (var y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            if (y + 0.5f < minY)
            {
                continue;
            }
            for (var z = (int)MathF.Floor(cz - rz); z <= (int)MathF.Ceiling(cz + rz); z++)
            {
                for (var x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
                {
                    if (Sq((x + 0.5f - cx) / rx) + Sq((y + 0.5f - cy) / ry) + Sq((z + 0.5f - cz) / rz) <= 1)
                    {
                        m.Set(x, y, z, c);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Stepped pyramid on the rectangle [x0, x1) × [z0, z1) from layer y0, each layer inset by one cell on the
    /// sides named; returns the layer above the last one painted.
    /// </summary>
    public static int Stepped(VoxelModel m, int x0, int z0, int x1, int z1, int y0, Rgba c, bool insetX = true, bool insetZ = true, int maxLayers = int.MaxValue)
    {
        var y = y0;
        for (var k = 0; k < maxLayers && x0 < x1 && z0 < z1; k++, y++)
        {
            m.Fill(x0, y, z0, x1, y + 1, z1, c);
            if (insetX)
            {
                x0++;
                x1--;
            }
            if (insetZ)
            {
                z0++;
                z1--;
            }
            if (!insetX && !insetZ)
            {
                break;
            }
        }
        return y;
    }

    /// <summary>
    /// Pitched roof over [x0, x1) × [z0, z1) whose ridge runs along x (or z): each layer steps in by one cell from
    /// both eaves. The end gables are filled with the wall colour inside a one-cell rim of roof colour.
    /// Returns the layer above the ridge.
    /// </summary>
    public static int Gable(VoxelModel m, int x0, int z0, int x1, int z1, int y0, Rgba roof, Rgba gableWall, bool ridgeAlongX)
    {
        var y = y0;
        for (var k = 0; ; k++, y++)
        {
            int a0 = (ridgeAlongX ? z0 : x0) + k, a1 = (ridgeAlongX ? z1 : x1) - k;
            if (a0 >= a1)
            {
                return y;
            }
            if (ridgeAlongX)
            {
                m.Fill(x0, y, a0, x1, y + 1, a1, roof);
                m.Fill(x0, y, a0 + 1, x1, y + 1, a1 - 1, gableWall);
                m.Fill(x0 + 1, y, a0 + 1, x1 - 1, y + 1, a1 - 1, roof);
            }
            else
            {
                m.Fill(a0, y, z0, a1, y + 1, z1, roof);
                m.Fill(a0 + 1, y, z0, a1 - 1, y + 1, z1, gableWall);
                m.Fill(a0 + 1, y, z0 + 1, a1 - 1, y + 1, z1 - 1, roof);
            }
        }
    }

    /// <summary>A straight run of single cells from one cell centre to another (inclusive).</summary>
    public static void Line(VoxelModel m, float x0, float y0, float z0, float x1, float y1, float z1, Rgba c)
    {
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Max(MathF.Abs(y1 - y0), MathF.Abs(z1 - z0))));
        for (var i = 0; i <= steps; i++)
        {
            var t = steps == 0 ? 0 : i / (float)steps;
            m.Set((int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), (int)MathF.Round(z0 + (z1 - z0) * t), c);
        }
    }

    /// <summary>The outline of the rectangle [x0, x1) × [z0, z1), one cell thick, layers [y0, y1).</summary>
    public static void Frame(VoxelModel m, int x0, int z0, int x1, int z1, int y0, int y1, Rgba c)
    {
        m.Fill(x0, y0, z0, x1, y1, z0 + 1, c);
        m.Fill(x0, y0, z1 - 1, x1, y1, z1, c);
        m.Fill(x0, y0, z0, x0 + 1, y1, z1, c);
        m.Fill(x1 - 1, y0, z0, x1, y1, z1, c);
    }

    /// <summary>A cylinder lying along x over [x0, x1), its axis through (cy, cz) in cell units.</summary>
    public static void CylinderX(VoxelModel m, int x0, int x1, float cy, float cz, float r, Rgba c)
    {
        for (var y = (int)MathF.Floor(cy - r); y <= (int)MathF.Ceiling(cy + r); y++)
        {
            for (var z = (int)MathF.Floor(cz - r); z <= (int)MathF.Ceiling(cz + r); z++)
            {
                if (Sq(y + 0.5f - cy) + Sq(z + 0.5f - cz) <= r * r)
                {
                    m.Fill(x0, y, z, x1, y + 1, z + 1, c);
                }
            }
        }
    }

    /// <summary>A cylinder lying along z over [z0, z1), its axis through (cx, cy) in cell units.</summary>
    public static void CylinderZ(VoxelModel m, int z0, int z1, float cx, float cy, float r, Rgba c)
    {
        for (var y = (int)MathF.Floor(cy - r); y <= (int)MathF.Ceiling(cy + r); y++)
        {
            for (var x = (int)MathF.Floor(cx - r); x <= (int)MathF.Ceiling(cx + r); x++)
            {
                if (Sq(y + 0.5f - cy) + Sq(x + 0.5f - cx) <= r * r)
                {
                    m.Fill(x, y, z0, x + 1, y + 1, z1, c);
                }
            }
        }
    }

    static float Sq(float v) => v * v;
}
