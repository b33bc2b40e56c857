namespace Voxbury.Game.World.Models;

/// <summary>
/// The city's 32-unit ground tiles on half-unit cells. Land and roads have their top at y = 0 and are two units
/// deep so no gap shows at a water edge; water lies one unit lower; kerbs and sidewalks stand half a unit proud.
/// </summary>
internal static class Tiles
{
    public const int Size = 32;
    const float Cell = 0.5f;
    const int Cells = (int)(Size / Cell);

    // Layers: 0-2 subsoil, 3 the surface (its top is y = 0), 4 the kerbs.
    const int Surface = 3;

    const int PatchesPerTile = 1;

    public static VoxelModel Ground(Rgba top, Rgba under, ModelRng rng, Rgba? patches)
    {
        var m = Blank(under);
        m.Fill(0, Surface, 0, Cells, Surface + 1, Cells, top);
        if (patches is { } spot)
        {
            // One patch a tile reads as texture across a city; more only split the top into extra faces.
            for (var k = 0; k < PatchesPerTile; k++)
            {
                var x = rng.Range(4, Cells - 14);
                var z = rng.Range(4, Cells - 14);
                m.Fill(x, Surface, z, x + rng.Range(6, 12), Surface + 1, z + rng.Range(6, 12), spot);
            }
        }
        return m;
    }

    /// <summary>Flat water: its ripples are drawn by the renderer, the same on the map as on the horizon's sea.</summary>
    public static VoxelModel Water()
    {
        var m = new VoxelModel(Cells, 2, Cells, Cell) { Origin = new(-Size / 2f, -2, -Size / 2f) };
        m.Fill(0, 0, 0, Cells, 2, Cells, Paint.Water);
        return m;
    }

    /// <summary>A road tile: asphalt, sidewalks on the edges it does not leave by, corner kerbs, and markings.</summary>
    public static VoxelModel Road(RoadShape shape, Rgba asphalt, Rgba walk, Rgba line)
    {
        var m = Blank(Paint.Soil);
        m.Fill(0, Surface, 0, Cells, Surface + 1, Cells, asphalt);
        const int w = 4;
        // A sidewalk along every closed edge, and a square at every corner.
        if ((shape & RoadShape.North) == 0)
        {
            m.Fill(0, Surface, Cells - w, Cells, Surface + 2, Cells, walk);
        }
        if ((shape & RoadShape.South) == 0)
        {
            m.Fill(0, Surface, 0, Cells, Surface + 2, w, walk);
        }
        if ((shape & RoadShape.West) == 0)
        {
            m.Fill(0, Surface, 0, w, Surface + 2, Cells, walk);
        }
        if ((shape & RoadShape.East) == 0)
        {
            m.Fill(Cells - w, Surface, 0, Cells, Surface + 2, Cells, walk);
        }
        foreach (var (x, z) in new[] { (0, 0), (Cells - w, 0), (0, Cells - w), (Cells - w, Cells - w) })
        {
            m.Fill(x, Surface, z, x + w, Surface + 2, z + w, walk);
        }
        var c = Cells / 2;
        var open = 0;
        foreach (var edge in new[] { RoadShape.North, RoadShape.East, RoadShape.South, RoadShape.West })
        {
            if ((shape & edge) != 0)
            {
                open++;
            }
        }
        // Centre lines run from each open edge to the middle; a crossing gets zebra stripes instead.
        foreach (var edge in new[] { RoadShape.North, RoadShape.East, RoadShape.South, RoadShape.West })
        {
            if ((shape & edge) == 0)
            {
                continue;
            }
            if (open == 4)
            {
                Zebra(m, edge);
                continue;
            }
            if (open == 3 && (edge == RoadShape.East || edge == RoadShape.West) && (shape & RoadShape.North) != 0 && (shape & RoadShape.South) != 0)
            {
                // The side road of a T stops at a line instead of running into the through road.
                var x = edge == RoadShape.East ? Cells - w - 2 : w;
                m.Fill(x, Surface, c, x + 2, Surface + 1, Cells - w, Paint.LineWhite);
                continue;
            }
            for (var k = 2; k < c - 2; k += 8)
            {
                var (x0, z0, x1, z1) = edge switch
                {
                    RoadShape.North => (c - 1, Cells - k - 4, c + 1, Cells - k),
                    RoadShape.South => (c - 1, k, c + 1, k + 4),
                    RoadShape.East => (Cells - k - 4, c - 1, Cells - k, c + 1),
                    _ => (k, c - 1, k + 4, c + 1),
                };
                m.Fill(x0, Surface, z0, x1, Surface + 1, z1, line);
            }
        }
        return m;
    }

    /// <summary>
    /// A north-south span of a through truss bridge: a deck flush with the roads on a dark girder, and over it steel
    /// portals (a post each side and a beam across) joined by a top chord, so the crossing reads as a bridge from far
    /// off.
    /// </summary>
    public static VoxelModel Bridge()
    {
        const int deckTop = Surface + 1;
        const int chord = deckTop + 12;
        var m = new VoxelModel(Cells, chord + 2, Cells, Cell) { Origin = new(-Size / 2f, -(Surface + 1) * Cell, -Size / 2f) };
        m.Fill(0, 0, 0, Cells, 2, Cells, Paint.Water);
        m.Fill(2, 2, 0, Cells - 2, Surface, Cells, Paint.DarkMetal);
        m.Fill(4, Surface, 0, Cells - 4, deckTop, Cells, Paint.Asphalt);
        m.Fill(2, Surface, 0, 4, deckTop + 1, Cells, Paint.Concrete);
        m.Fill(Cells - 4, Surface, 0, Cells - 2, deckTop + 1, Cells, Paint.Concrete);
        foreach (var x in new[] { 2, Cells - 4 })
        {
            for (var z = 0; z < Cells; z += 16)
            {
                m.Fill(x, deckTop + 1, z, x + 2, chord, z + 2, BridgeSteel);
            }
            m.Fill(x, chord, 0, x + 2, chord + 2, Cells, BridgeSteel);
        }
        for (var z = 0; z < Cells; z += 16)
        {
            m.Fill(2, chord, z, Cells - 2, chord + 2, z + 2, BridgeSteel);
        }
        for (var k = 2; k < Cells; k += 16)
        {
            m.Fill(Cells / 2 - 1, Surface, k, Cells / 2 + 1, deckTop, k + 6, Paint.LineYellow);
        }
        return m;
    }

    // Painted steel that stands out against water, road and every ground.
    static readonly Rgba BridgeSteel = Rgba.Hex(0xC8503C);

    static VoxelModel Blank(Rgba under)
    {
        var m = new VoxelModel(Cells, Surface + 2, Cells, Cell) { Origin = new(-Size / 2f, -(Surface + 1) * Cell, -Size / 2f) };
        m.Fill(0, 0, 0, Cells, Surface, Cells, under);
        return m;
    }

    static void Zebra(VoxelModel m, RoadShape edge)
    {
        const int w = 4;
        for (var k = w + 2; k < Cells - w - 2; k += 4)
        {
            var (x0, z0, x1, z1) = edge switch
            {
                RoadShape.North => (k, Cells - w - 6, k + 2, Cells - w),
                RoadShape.South => (k, w, k + 2, w + 6),
                RoadShape.East => (Cells - w - 6, k, Cells - w, k + 2),
                _ => (w, k, w + 6, k + 2),
            };
            m.Fill(x0, Surface, z0, x1, Surface + 1, z1, Paint.LineWhite);
        }
    }
}
