using System.Numerics;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.World;

/// <summary>
/// Road tiles from their neighbours, and the car route points. Traffic keeps to the right on two lanes
/// 8 units either side of a road's centre line. Where a road turns, meets another or ends, its cell holds up to
/// four points where the lanes cross (south-east, north-east, north-west, south-west of the centre); together
/// they form a small anticlockwise roundabout: at each point a car either leaves the cell on the point's own side
/// or drives on to the next point. Only the moves some car needs are offered, a dead end sends cars round
/// to the other lane, and points where every car just drives straight on are left out.
/// </summary>
internal static class CityRoads
{
    const float LaneOffset = 8;

    // A car's look-ahead ray is this long; route points are boxes this wide.
    const float RayLength = 1500;
    const float PointHalfWidth = 4;

    // Roundabout order: south-east, north-east, north-west, south-west.
    static readonly Vector2[] corners = [new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];
    static readonly RoadDirection[] ownSide = [RoadDirection.East, RoadDirection.North, RoadDirection.West, RoadDirection.South];
    static readonly RoadDirection[] onward = [RoadDirection.North, RoadDirection.West, RoadDirection.South, RoadDirection.East];
    static readonly RoadDirection[] sides = [RoadDirection.North, RoadDirection.East, RoadDirection.South, RoadDirection.West];

    // Tile shapes as drawn unturned: straight north-south, corner north-east, T north-east-south, cross, end open to the north.
    static readonly (string shape, int mask)[] shapes = [("straight", 0b0101), ("corner", 0b0011), ("t", 0b0111), ("cross", 0b1111), ("end", 0b0001)];

    public static int Bit(RoadDirection d) => 1 << ((int)d - 1);

    public static RoadDirection Opposite(RoadDirection d) => (RoadDirection)(((int)d + 1) % 4 + 1);

    public static Vector3 Vector(RoadDirection d) => CarPoint.vectorFromDir((CarPoint.Direction)d);

    static (int col, int row) Step(int col, int row, RoadDirection d) => d switch
    {
        RoadDirection.North => (col, row - 1),
        RoadDirection.East => (col + 1, row),
        RoadDirection.South => (col, row + 1),
        _ => (col - 1, row),
    };

    /// <summary>The sides (bits North 1, East 2, South 4, West 8) on which a road cell meets another road or bridge.</summary>
    public static int Mask(CityLayout layout, int col, int row)
    {
        var mask = 0;
        foreach (var d in sides)
        {
            var (c, r) = Step(col, row, d);
            if (layout.InGrid(c, r) && layout.Cell(c, r).IsRoad)
            {
                mask |= Bit(d);
            }
        }
        return mask;
    }

    /// <summary>
    /// True when the road cell at the map's edge on side <paramref name="edge"/> runs straight off the map: its only
    /// road neighbour is on the opposite side. Beyond the map the road carries on to the horizon, so its tile stays
    /// open there; the cars still turn round on the map, which ends their road.
    /// </summary>
    public static bool RunsOffMap(CityLayout layout, int col, int row, RoadDirection edge)
    {
        var (c, r) = Step(col, row, edge);
        return layout.Cell(col, row).kind == CellKind.Road && !layout.InGrid(c, r) && Mask(layout, col, row) == Bit(Opposite(edge));
    }

    /// <summary>
    /// The start of the road tiles' model ids in a city of this world and ground: earth's roads are one asphalt, each
    /// moon soil has roads of its own tint (regolith's keep the plain "tile_moonroad_").
    /// </summary>
    public static string RoadPrefix(int world, GroundKind ground) =>
        world == 0 ? "tile_road_" : ground == GroundKind.Regolith ? "tile_moonroad_" : "tile_moonroad_" + ground.ToString().ToLowerInvariant() + "_";

    public static CityTile Tile(CityLayout layout, int col, int row, Vector3 at)
    {
        var mask = Mask(layout, col, row);
        foreach (var d in sides.Where(d => RunsOffMap(layout, col, row, d)))
        {
            mask |= Bit(d);
        }
        if (layout.Cell(col, row).kind == CellKind.Bridge)
        {
            return new CityTile("tile_bridge", at, (mask & Bit(RoadDirection.North)) == 0 && mask != 0 ? 90 : 0);
        }
        var prefix = RoadPrefix(layout.world, layout.ground);
        foreach (var (shape, baseMask) in shapes)
        {
            var turned = baseMask;
            for (var quarter = 0; quarter < 4; quarter++)
            {
                if (turned == mask)
                {
                    return new CityTile(prefix + shape, at, quarter * 90);
                }
                turned = ((turned << 1) | (turned >> 3)) & 0b1111;
            }
        }
        // A lone road cell joins nothing; the content check reports it.
        return new CityTile(prefix + "cross", at, 0);
    }

    public static List<CityCarPoint> CarPoints(CityLayout layout)
    {
        var points = new List<(Vector3 at, RoadDirection dir1, RoadDirection dir2)>();
        for (var row = 0; row < layout.rows; row++)
        {
            for (var col = 0; col < layout.cols; col++)
            {
                if (layout.Cell(col, row).IsRoad)
                {
                    AddCellPoints(layout, col, row, points);
                }
            }
        }
        var result = new List<CityCarPoint>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var (at, dir1, dir2) = points[i];
            result.Add(new CityCarPoint(Name(i), at, dir1, dir2, NextAlongRay(points, i, dir1), NextAlongRay(points, i, dir2)));
        }
        return result;
    }

    static string Name(int index) => "carpoint" + index;

    static void AddCellPoints(CityLayout layout, int col, int row, List<(Vector3, RoadDirection, RoadDirection)> points)
    {
        var mask = Mask(layout, col, row);
        var exits = new int[4];
        var arrivals = new int[4];
        var connected = sides.Where(d => (mask & Bit(d)) != 0).ToList();
        foreach (var from in connected)
        {
            var entry = (Array.IndexOf(ownSide, from) + 1) % 4;
            var targets = connected.Count == 1 ? connected : connected.Where(d => d != from);
            foreach (var to in targets)
            {
                var k = entry;
                arrivals[k] |= Bit(Opposite(from));
                while (ownSide[k] != to)
                {
                    exits[k] |= Bit(onward[k]);
                    arrivals[(k + 1) % 4] |= Bit(onward[k]);
                    k = (k + 1) % 4;
                }
                exits[k] |= Bit(ownSide[k]);
            }
        }
        var centre = layout.CellCentre(col, row);
        for (var k = 0; k < 4; k++)
        {
            var passThrough = exits[k] == arrivals[k] && (exits[k] & (exits[k] - 1)) == 0;
            if (exits[k] == 0 || passThrough)
            {
                continue;
            }
            var leaves = (exits[k] & Bit(ownSide[k])) != 0;
            var drivesOn = (exits[k] & Bit(onward[k])) != 0;
            var dir1 = leaves ? ownSide[k] : onward[k];
            var dir2 = leaves && drivesOn ? onward[k] : RoadDirection.None;
            points.Add((centre + new Vector3(corners[k].X, 0, corners[k].Y) * LaneOffset, dir1, dir2));
        }
    }

    // What a car leaving point i towards d finds first: the nearest other point whose box its ray passes through.
    static string? NextAlongRay(List<(Vector3 at, RoadDirection, RoadDirection)> points, int i, RoadDirection d)
    {
        if (d == RoadDirection.None)
        {
            return null;
        }
        var from = points[i].at;
        var ahead = Vector(d);
        var best = -1;
        var bestAlong = float.MaxValue;
        for (var j = 0; j < points.Count; j++)
        {
            var offset = points[j].at - from;
            var along = Vector3.Dot(offset, ahead);
            var side = (offset - ahead * along).Length();
            if (j != i && along > 0 && side <= PointHalfWidth && along - PointHalfWidth <= RayLength && along < bestAlong)
            {
                best = j;
                bestAlong = along;
            }
        }
        return best < 0 ? null : Name(best);
    }
}
