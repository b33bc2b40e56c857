using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.World;

/// <summary>
/// The land and sea beyond a city's map, out to where they melt into the sky: every edge of the map is carried
/// outwards in the ground of its border cells, solid for <see cref="SolidReach"/> units and then fading into a haze
/// colour until <see cref="FadeReach"/>; a road that runs off the map runs on, asphalt between two sidewalks. Runs
/// of border cells with one ground share one box, so a city's horizon is a few dozen large quads however big the
/// map is. One more quad lies under the map itself.
/// </summary>
public static class HorizonMesh
{
    /// <summary>How far beyond the map the ground keeps its own colour.</summary>
    public const float SolidReach = 1000;

    /// <summary>Where the ground has become the haze; the most zoomed-out view sees no farther past the city's bounds.</summary>
    public const float FadeReach = 6000;

    const float Bottom = -2;

    // The bands reach half a cell under the map's edge tiles, a little below their tops there, so no crack of sky
    // opens along the seam and the two never fight over the same pixels. Past the edge they are flush with the
    // tiles' tops: any lower and the edge tiles' sides show above them as a dotted hairline along the map's edge.
    const float Inset = CityLayout.CellSize / 2;
    const float Sink = 0.05f;

    // A road tile's sidewalk, in units.
    const float Walk = 2;

    /// <summary>The top of the horizon's ground of this kind beyond the map: level with a tile's top.</summary>
    public static float TopOf(GroundKind ground) => TileTop(ground);

    // Roads and land have their tops at 0, water at -1.
    static float TileTop(GroundKind ground) => ground == GroundKind.Water ? -1 : 0;

    /// <summary>The colour most of a tile's top shows.</summary>
    public static Rgba ColourOf(GroundKind ground) => GroundPaint.Of(ground).top;

    /// <summary>The asphalt and the sidewalk of the roads of a city of this world and ground.</summary>
    public static (Rgba asphalt, Rgba walk) RoadColours(int world, GroundKind ground)
    {
        var paint = GroundPaint.Of(world == 0 ? GroundKind.Grass : ground);
        return (paint.asphalt, paint.walk);
    }

    /// <summary>The horizon of <paramref name="layout"/>, fading into <paramref name="haze"/> (the colour that, once lit, shows as the sky).</summary>
    public static MeshData Build(CityLayout layout, Rgba haze)
    {
        var builder = new Builder(layout, haze);
        var (cols, rows) = (layout.cols, layout.rows);
        // Each edge, run by run; a corner square takes its corner cell's ground.
        builder.Edge(cols, c => builder.SurfaceAt(c, 0, RoadDirection.North), (a, b) => builder.Strip(a, b, north: true));
        builder.Edge(cols, c => builder.SurfaceAt(c, rows - 1, RoadDirection.South), (a, b) => builder.Strip(a, b, north: false));
        builder.Edge(rows, r => builder.SurfaceAt(0, r, RoadDirection.West), (a, b) => builder.Side(a, b, east: false));
        builder.Edge(rows, r => builder.SurfaceAt(cols - 1, r, RoadDirection.East), (a, b) => builder.Side(a, b, east: true));
        builder.Corner(layout.Cell(0, 0).ground, east: false, north: true);
        builder.Corner(layout.Cell(cols - 1, 0).ground, east: true, north: true);
        builder.Corner(layout.Cell(0, rows - 1).ground, east: false, north: false);
        builder.Corner(layout.Cell(cols - 1, rows - 1).ground, east: true, north: false);
        builder.Underlay(MostCommonGround(layout));
        return builder.ToMesh();
    }

    static GroundKind MostCommonGround(CityLayout layout)
    {
        var counts = new int[Enum.GetValues<GroundKind>().Length];
        for (var row = 0; row < layout.rows; row++)
        {
            for (var col = 0; col < layout.cols; col++)
            {
                counts[(int)layout.Cell(col, row).ground]++;
            }
        }
        return (GroundKind)Array.IndexOf(counts, counts.Max());
    }

    // What an edge carries outwards: a ground, or a road running off the map.
    readonly record struct Surface(GroundKind ground, bool road);

    sealed class Builder(CityLayout layout, Rgba haze)
    {
        readonly float west = layout.originX;
        readonly float east = layout.originX + layout.cols * CityLayout.CellSize;
        readonly float north = layout.originZ;
        readonly float south = layout.originZ - layout.rows * CityLayout.CellSize;
        readonly (Rgba asphalt, Rgba walk) road = RoadColours(layout.world, layout.ground);
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<byte> colors = [];
        readonly List<ushort> indices = [];
        Surface surface;
        Rgba colour;
        float top;

        public Surface SurfaceAt(int col, int row, RoadDirection edge) =>
            new(layout.Cell(col, row).ground, CityRoads.RunsOffMap(layout, col, row, edge));

        /// <summary>Calls <paramref name="emit"/> with the cell range [a, b) of every run of one surface along an edge.</summary>
        public void Edge(int count, Func<int, Surface> surfaceAt, Action<int, int> emit)
        {
            var start = 0;
            for (var i = 1; i <= count; i++)
            {
                if (i == count || surfaceAt(i) != surfaceAt(start))
                {
                    surface = surfaceAt(start);
                    emit(start, i);
                    start = i;
                }
            }
        }

        public void Strip(int c0, int c1, bool north)
        {
            var edge = north ? this.north : south;
            var s = north ? 1 : -1;
            foreach (var (x0, x1) in Lanes(west + c0 * CityLayout.CellSize, west + c1 * CityLayout.CellSize))
            {
                Box(x0, x1, edge - s * Inset, edge, under: true);
                Box(x0, x1, edge, edge + s * SolidReach);
                Top(x0, x1, edge + s * SolidReach, edge + s * FadeReach);
            }
        }

        public void Side(int r0, int r1, bool east)
        {
            var edge = east ? this.east : west;
            var s = east ? 1 : -1;
            foreach (var (z0, z1) in Lanes(north - r1 * CityLayout.CellSize, north - r0 * CityLayout.CellSize))
            {
                Box(edge - s * Inset, edge, z0, z1, under: true);
                Box(edge, edge + s * SolidReach, z0, z1);
                Top(edge + s * SolidReach, edge + s * FadeReach, z0, z1);
            }
        }

        // Across a run: the whole run for a ground; for roads, each cell's sidewalk, asphalt and sidewalk.
        IEnumerable<(float, float)> Lanes(float a, float b)
        {
            if (!surface.road)
            {
                Paint(ColourOf(surface.ground), TileTop(surface.ground));
                yield return (a, b);
                yield break;
            }
            for (var at = a; at < b - 1; at += CityLayout.CellSize)
            {
                Paint(road.walk, 0);
                yield return (at, at + Walk);
                Paint(road.asphalt, 0);
                yield return (at + Walk, at + CityLayout.CellSize - Walk);
                Paint(road.walk, 0);
                yield return (at + CityLayout.CellSize - Walk, at + CityLayout.CellSize);
            }
        }

        public void Corner(GroundKind kind, bool east, bool north)
        {
            Paint(ColourOf(kind), TileTop(kind));
            var x = east ? this.east : west;
            var z = north ? this.north : south;
            var sx = east ? 1 : -1;
            var sz = north ? 1 : -1;
            Box(x, x + sx * SolidReach, z, z + sz * SolidReach);
            Top(x + sx * SolidReach, x + sx * FadeReach, z, z + sz * SolidReach);
            Top(x, x + sx * SolidReach, z + sz * SolidReach, z + sz * FadeReach);
            Top(x + sx * SolidReach, x + sx * FadeReach, z + sz * SolidReach, z + sz * FadeReach);
        }

        // The map's most common ground under the whole of it, below even the water, shows through any hairline
        // between tiles.
        public void Underlay(GroundKind kind)
        {
            Paint(ColourOf(kind), TileTop(GroundKind.Water) - Sink);
            Top(west, east, south, north);
        }

        // What the next boxes and tops are: their colour, level with the top of the tiles they carry on.
        void Paint(Rgba c, float tileTop)
        {
            colour = c;
            top = tileTop;
        }

        // The solid band: a top and four walls down to the tiles' bottom, so a step between land and sea shows its
        // bank; under the map's edge tiles its top is sunk below theirs.
        void Box(float xa, float xb, float za, float zb, bool under = false)
        {
            var (x0, x1) = (MathF.Min(xa, xb), MathF.Max(xa, xb));
            var (z0, z1) = (MathF.Min(za, zb), MathF.Max(za, zb));
            var level = top;
            top = under ? level - Sink : level;
            Top(x0, x1, z0, z1);
            Quad(new(x0, Bottom, z0), new(x1, Bottom, z0), new(x1, top, z0), new(x0, top, z0), -Vector3.UnitZ);
            Quad(new(x0, Bottom, z1), new(x1, Bottom, z1), new(x1, top, z1), new(x0, top, z1), Vector3.UnitZ);
            Quad(new(x0, Bottom, z0), new(x0, Bottom, z1), new(x0, top, z1), new(x0, top, z0), -Vector3.UnitX);
            Quad(new(x1, Bottom, z0), new(x1, Bottom, z1), new(x1, top, z1), new(x1, top, z0), Vector3.UnitX);
            top = level;
        }

        void Top(float xa, float xb, float za, float zb)
        {
            var (x0, x1) = (MathF.Min(xa, xb), MathF.Max(xa, xb));
            var (z0, z1) = (MathF.Min(za, zb), MathF.Max(za, zb));
            Quad(new(x0, top, z0), new(x1, top, z0), new(x1, top, z1), new(x0, top, z1), Vector3.UnitY);
        }

        // Two triangles split along the diagonal through the corner nearest the map, which keeps a corner's fade
        // following the distance from the map (the larger of the two axes' distances) exactly.
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            Vector3[] corners = [a, b, c, d];
            var near = 0;
            for (var k = 1; k < 4; k++)
            {
                if (Distance(corners[k]) < Distance(corners[near]))
                {
                    near = k;
                }
            }
            var first = (ushort)positions.Count;
            foreach (var p in corners)
            {
                positions.Add(p);
                normals.Add(normal);
                var fade = Math.Clamp((Distance(p) - SolidReach) / (FadeReach - SolidReach), 0, 1);
                var shown = colour.Mix(haze, fade);
                colors.AddRange([shown.R, shown.G, shown.B, 255]);
            }
            Triangle(first, near, near + 1, near + 2, normal);
            Triangle(first, near, near + 2, near + 3, normal);
        }

        void Triangle(ushort first, int i, int j, int k, Vector3 normal)
        {
            var (a, b, c) = ((ushort)(first + i % 4), (ushort)(first + j % 4), (ushort)(first + k % 4));
            // Every triangle winds towards its outward normal, as the voxel meshes do.
            if (Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), normal) < 0)
            {
                (b, c) = (c, b);
            }
            indices.AddRange([a, b, c]);
        }

        // How far a point lies outside the map's rectangle, along the farther axis.
        float Distance(Vector3 p) =>
            MathF.Max(MathF.Max(west - p.X, p.X - east), MathF.Max(south - p.Z, p.Z - north));

        public MeshData ToMesh() => new([.. positions], [.. normals], [.. colors], [.. indices], false);
    }
}
