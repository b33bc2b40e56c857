/*
 * Runs a fixed series of tests over one finished CityLayout and gathers the findings in a single
 * list that Check creates and passes along. The tests here do not use each other's results, and a
 * finding in one does not stop the next, so one misplaced lot can show up in several lines. Car
 * points are treated as a directed graph laid over the road cells and searched in both directions.
 * The boat route is judged by simulating a boat frame by frame, because a route that looks right
 * on the grid may still be too tight to steer.
 */
using System.Globalization;
using System.Numerics;
using Voxbury.Game.Cities;

namespace Voxbury.Game.World;

/// <summary>
/// Checks one city layout against what the game relies on: the population goal of its welcome page, its special
/// lots, lots on roads and apart, a road graph on which no car stalls or is shut out, the camera's centre, a
/// boat route that boats can actually sail, and models that keep to their lots (<see cref="FootprintCheck"/>). Returns one line per problem; an empty list means the city is fine.
/// </summary>
public static class CityContentCheck
{
    /// <summary>Population with every normal lot owned, as each city's welcome page promises it.</summary>
    public static readonly double[] populationGoals =
    [
        4000, 10000, 30000, 69000, 138000, 276000, 544000, 1110000,
        4000, 10000, 32000, 68000, 140000, 285000, 548000, 1110000,
    ];

    // How far the lots' centre may lie from the camera's ground point.
    const float CentreTolerance = CityLayout.CellSize;

    // Boats sail at 7.5 units a second and turn at most 0.1 radians a second; a point counts as reached within 5 units.
    const float BoatSpeed = 7.5f;
    /// <summary>
    /// Together with the speed this gives a turning circle of 7.5 / 0.1 = 75 units radius, more
    /// than two cells, so a sharp bend can carry a boat well outside the straight line between two
    /// points.
    /// </summary>
    const float BoatTurnRate = 0.1f;
    const float BoatArrival = 5;
    /// <summary>
    /// One simulated step, in which a boat moves 7.5 / 30 = 0.25 units and turns at most 0.1 / 30,
    /// about 0.0033 radians.
    /// </summary>
    const float FrameTime = 1 / 30f;

    // The route must pass this close to the port's centre for the boats to visit it.
    const float PortReach = 256;

    public static List<string> Check(CityLayout layout)
    {
        var problems = new List<string>();
        CheckPopulation(layout, problems);
        CheckSpecialLots(layout, problems);
        CheckLotPlacement(layout, problems);
        CheckRoadCells(layout, problems);
        CheckCarPoints(layout, problems);
        CheckCentre(layout, problems);
        CheckBoatRoute(layout, problems);
        FootprintCheck.Check(layout, problems);
        return problems;
    }

    // The city's place in its world, 1..8: which airport and port it has grows with it; the power plant stands in every city from the second.
    static int PlaceInWorld(int city) => (city - 1) % 8 + 1;

    /// <summary>
    /// Groups thousands the same way on every machine: 1110000 becomes "1,110,000".
    /// </summary>
    static string Number(double n) => n.ToString("N0", CultureInfo.InvariantCulture);

    static string At(Vector3 p) => $"({p.X:0}, {p.Z:0})";

    static void CheckPopulation(CityLayout layout, List<string> problems)
    {
        // City numbers start at 1 and the goals at index 0. Without a goal there is nothing to
        // compare, so only this test ends.
        if (layout.city < 1 || layout.city > populationGoals.Length)
        {
            problems.Add($"city {layout.city} has no population goal");
            return;
        }
        var population = 0.0;
        foreach (var lot in layout.lots.Where(l => !l.IsSpecial))
        {
            if (lot.lotSize is not (32 or 64))
            {
                problems.Add($"{lot.name} is a normal lot of size {lot.lotSize}; normal lots are 32 or 64");
            }
            // Any size above 32 counts as a large lot, so a normal lot of size 128 is reported
            // above and still adds to the total.
            population += lot.lotSize > 32 ? City.popPerLargeLot : City.popPerSmallLot;
        }
        var goal = populationGoals[layout.city - 1];
        // There is no tolerance: a total above the goal is as much a problem as one below it.
        if (population != goal)
        {
            problems.Add($"normal lots give a population of {Number(population)}, the goal is {Number(goal)}");
        }
    }

    static void CheckSpecialLots(CityLayout layout, List<string> problems)
    {
        // Power goes by the city number, airport and port by the place in the world. City 9 has
        // place 1 yet needs a power plant; city 12 (place 4) needs an airport but no port; city 13
        // (place 5) needs both.
        var place = PlaceInWorld(layout.city);
        (ZoneType zone, int size, bool wanted)[] required =
        [
            (ZoneType.Bank, 32, true),
            (ZoneType.Cityhall, 32, true),
            (ZoneType.Parking, 32, true),
            (ZoneType.Power, 128, layout.city >= 2),
            (ZoneType.Airport, 128, place >= 4),
            (ZoneType.Port, 128, place >= 5),
        ];
        foreach (var (zone, size, wanted) in required)
        {
            var found = layout.lots.Where(l => l.type == zone).ToList();
            // An unwanted kind is tested too: its count must be 0, so a port in city 3 is a
            // problem.
            if (found.Count != (wanted ? 1 : 0))
            {
                problems.Add($"the city has {found.Count} {zone} lots, it should have {(wanted ? 1 : 0)}");
            }
            foreach (var lot in found.Where(l => l.lotSize != size))
            {
                problems.Add($"{lot.name} ({zone}) has size {lot.lotSize}, it should be {size}");
            }
        }
    }

    static void CheckLotPlacement(CityLayout layout, List<string> problems)
    {
        // Holds the lot that covers each cell, filled as the lots are walked, so an overlap shows
        // when the later lot arrives.
        var owner = new CityLot?[layout.cols, layout.rows];
        var names = new HashSet<string>();
        foreach (var lot in layout.lots)
        {
            // CityLayout names a lot after its column and row, so a repeated name means two lots
            // marked at the same cell.
            if (!names.Add(lot.name))
            {
                problems.Add($"two lots are named {lot.name}");
            }
            // A lot is a square, so if its first and last cells are on the grid, all of it is. One
            // that fails is skipped, since its cells would index outside the owner array.
            if (!layout.InGrid(lot.col, lot.row) || !layout.InGrid(lot.col + lot.Span - 1, lot.row + lot.Span - 1))
            {
                problems.Add($"{lot.name} reaches off the map");
                continue;
            }
            for (var r = lot.row; r < lot.row + lot.Span; r++)
            {
                for (var c = lot.col; c < lot.col + lot.Span; c++)
                {
                    if (owner[c, r] is CityLot other)
                    {
                        // Reported once per shared cell: two lots that share two cells give two
                        // lines.
                        problems.Add($"{lot.name} overlaps {other.name}");
                    }
                    owner[c, r] = lot;
                }
            }
            if (!BorderCells(layout, lot).Any(cell => cell.IsRoad))
            {
                problems.Add($"{lot.name} at {At(lot.position)} does not border a road");
            }
        }
    }

    // The cells just outside each side of a lot's square (not its corners).
    static IEnumerable<CityCell> BorderCells(CityLayout layout, CityLot lot)
    {
        // A lot of span 2 at (4, 4) gives columns 4 and 5 in rows 3 and 6, then rows 4 and 5 in
        // columns 3 and 6: eight cells, fewer at the map's edge.
        for (var i = 0; i < lot.Span; i++)
        {
            foreach (var (c, r) in new[] { (lot.col + i, lot.row - 1), (lot.col + i, lot.row + lot.Span), (lot.col - 1, lot.row + i), (lot.col + lot.Span, lot.row + i) })
            {
                if (layout.InGrid(c, r))
                {
                    yield return layout.Cell(c, r);
                }
            }
        }
    }

    static void CheckRoadCells(CityLayout layout, List<string> problems)
    {
        for (var row = 0; row < layout.rows; row++)
        {
            for (var col = 0; col < layout.cols; col++)
            {
                var cell = layout.Cell(col, row);
                if (!cell.IsRoad)
                {
                    continue;
                }
                var mask = CityRoads.Mask(layout, col, row);
                // A bridge with an empty mask gets this message alone. Otherwise a bridge must
                // have exactly two alternate bits set; one bit, two adjacent bits (0b0011) or
                // three bits are all reported.
                if (mask == 0)
                {
                    problems.Add($"the road at cell ({col}, {row}) joins no other road");
                }
                else if (cell.kind == CellKind.Bridge && mask is not (0b0101 or 0b1010))
                {
                    problems.Add($"the bridge at cell ({col}, {row}) does not run straight between two roads");
                }
            }
        }
    }

    static void CheckCarPoints(CityLayout layout, List<string> problems)
    {
        var byName = new Dictionary<string, int>();
        for (var i = 0; i < layout.carPoints.Count; i++)
        {
            // The first point keeps a repeated name, so links to that name lead to its index.
            if (!byName.TryAdd(layout.carPoints[i].name, i))
            {
                problems.Add($"two car points are named {layout.carPoints[i].name}");
            }
        }
        // Indices of the points a car can drive to from each point. A way without a valid target
        // adds nothing here, so it can also surface as a broken connection in the last step.
        var edges = new List<int>[layout.carPoints.Count];
        for (var i = 0; i < layout.carPoints.Count; i++)
        {
            edges[i] = [];
            var point = layout.carPoints[i];
            // A lone exit sits in dir1, so None there means no way out, while None in dir2 is
            // normal and skipped below.
            if (point.dir1 == RoadDirection.None)
            {
                problems.Add($"{point.name} at {At(point.position)} has no exit");
            }
            foreach (var (dir, next) in new[] { (point.dir1, point.next1), (point.dir2, point.next2) })
            {
                if (dir == RoadDirection.None)
                {
                    continue;
                }
                if (next == null || !byName.TryGetValue(next, out var j))
                {
                    problems.Add($"{point.name} at {At(point.position)} leaving {dir} finds no point ahead: cars stall there");
                    continue;
                }
                if (!StaysOnRoad(layout, point.position, layout.carPoints[j].position))
                {
                    problems.Add($"{point.name} at {At(point.position)} leaving {dir} drives off the road to {next}");
                }
                // Added even if the drive leaves the road, so that problem does not count as a
                // missing link as well.
                edges[i].Add(j);
            }
        }
        CheckStronglyConnected(layout, edges, problems);
    }

    static bool StaysOnRoad(CityLayout layout, Vector3 from, Vector3 to)
    {
        // Samples the straight line at most 8 units apart, about four times per cell, both ends
        // included. A drive of 100 units takes 13 steps and 14 samples.
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 8);
        for (var s = 0; s <= steps; s++)
        {
            // Two points at the same place give zero steps, and the division would then yield NaN.
            var p = Vector3.Lerp(from, to, steps == 0 ? 0 : s / (float)steps);
            if (!layout.CellAt(p, out var col, out var row) || !layout.Cell(col, row).IsRoad)
            {
                return false;
            }
        }
        return true;
    }

    // Every point of one road network must be reachable from every other, or some cars never see part of it
    // (a ring with no junction, for one, keeps each lane to itself).
    static void CheckStronglyConnected(CityLayout layout, List<int>[] edges, List<string> problems)
    {
        var network = RoadNetworks(layout);
        var groups = new Dictionary<int, List<int>>();
        for (var i = 0; i < layout.carPoints.Count; i++)
        {
            // Points off the map or off the road belong to no network and stay out of the groups.
            if (layout.CellAt(layout.carPoints[i].position, out var col, out var row) && network[col, row] >= 0)
            {
                var id = network[col, row];
                if (!groups.TryGetValue(id, out var members))
                {
                    groups[id] = members = [];
                }
                members.Add(i);
            }
        }
        // With each link turned round, searching from a point finds the points that can drive to
        // it.
        var reverse = new List<int>[edges.Length];
        for (var i = 0; i < edges.Length; i++)
        {
            reverse[i] = [];
        }
        for (var i = 0; i < edges.Length; i++)
        {
            foreach (var j in edges[i])
            {
                reverse[j].Add(i);
            }
        }
        foreach (var members in groups.Values)
        {
            // One start point is enough: if every member can reach it and be reached from it, any
            // two members are joined through it. If the start itself is cut off, all the others
            // are counted, so the number does not show where the break lies.
            var forward = Reach(members[0], edges);
            var backward = Reach(members[0], reverse);
            var cut = members.Count(m => !forward.Contains(m) || !backward.Contains(m));
            if (cut > 0)
            {
                var p = layout.carPoints[members[0]];
                problems.Add($"on the road network of {p.name} at {At(p.position)}, {cut} of {members.Count} car points cannot be reached both ways");
            }
        }
    }

    static HashSet<int> Reach(int start, List<int>[] edges)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var i))
        {
            // Add returns false for a point already seen, so each is queued once and the search
            // ends even on rings.
            foreach (var j in edges[i].Where(seen.Add))
            {
                queue.Enqueue(j);
            }
        }
        return seen;
    }

    static int[,] RoadNetworks(CityLayout layout)
    {
        var id = new int[layout.cols, layout.rows];
        for (var row = 0; row < layout.rows; row++)
        {
            for (var col = 0; col < layout.cols; col++)
            {
                // A new array holds zeros, and 0 is the first network's number, so unvisited cells
                // need -1.
                id[col, row] = -1;
            }
        }
        var next = 0;
        for (var row = 0; row < layout.rows; row++)
        {
            for (var col = 0; col < layout.cols; col++)
            {
                if (id[col, row] >= 0 || !layout.Cell(col, row).IsRoad)
                {
                    continue;
                }
                // Flood fill from the first unnumbered road cell. Only the four side neighbours
                // join, so roads that touch at a corner are separate networks.
                var stack = new Stack<(int, int)>([(col, row)]);
                id[col, row] = next;
                while (stack.TryPop(out var cell))
                {
                    var (c, r) = cell;
                    foreach (var (nc, nr) in new[] { (c + 1, r), (c - 1, r), (c, r + 1), (c, r - 1) })
                    {
                        if (layout.InGrid(nc, nr) && id[nc, nr] < 0 && layout.Cell(nc, nr).IsRoad)
                        {
                            // Numbered before it is pushed, so no cell enters the stack twice.
                            id[nc, nr] = next;
                            stack.Push((nc, nr));
                        }
                    }
                }
                next++;
            }
        }
        return id;
    }

    static void CheckCentre(CityLayout layout, List<string> problems)
    {
        var look = layout.CameraGroundPoint();
        var offset = new Vector2(layout.centre.X - look.X, layout.centre.Z - look.Z);
        // Measured as a straight distance: 24 units off on both axes is about 34, which is beyond
        // the 32 allowed.
        if (offset.Length() > CentreTolerance)
        {
            problems.Add($"the lots are centred on {At(layout.centre)}, the camera looks at {At(look)}");
        }
    }

    static void CheckBoatRoute(CityLayout layout, List<string> problems)
    {
        // Only the first port is looked at; CheckSpecialLots reports surplus ones.
        var port = layout.lots.FirstOrDefault(l => l.type == ZoneType.Port);
        if (port == null)
        {
            if (layout.boatPoints.Count > 0)
            {
                problems.Add("the city has a boat route but no port");
            }
            return;
        }
        if (layout.boatPoints.Count < 3)
        {
            problems.Add($"the port's boat route has {layout.boatPoints.Count} points; boats need at least 3");
            return;
        }
        // The first point's ground stands for the whole route: water for boats, some soil for
        // rovers.
        layout.CellAt(layout.boatPoints[0], out var c0, out var r0);
        var routeGround = layout.Cell(c0, r0).ground;
        // The ground must match exactly and the cell must be open, so a bridge over water beside
        // the port does not count.
        if (!BorderCells(layout, port).Any(cell => cell.kind == CellKind.Open && cell.ground == routeGround))
        {
            problems.Add($"{port.name} (Port) does not border open {routeGround.ToString().ToLowerInvariant()}");
        }
        SailRoute(layout, port, routeGround, problems);
    }

    // Sails the whole route as a boat does, from the entry facing the second point, and reports where it would
    // leave its ground or never reach the next point.
    static void SailRoute(CityLayout layout, CityLot port, GroundKind routeGround, List<string> problems)
    {
        var route = layout.boatPoints;
        var pos = route[0];
        var heading = Vector3.Normalize(route[1] - route[0]);
        var target = 1;
        var nearestPort = float.MaxValue;
        var length = 0f;
        for (var i = 1; i < route.Count; i++)
        {
            length += Vector3.Distance(route[i - 1], route[i]);
        }
        // Twice the time the straight legs take, plus 3000 frames (100 seconds) for turning. A
        // route of 750 units gets 6000 + 3000 = 9000 frames. The limit ends the loop when a boat
        // circles a point it cannot turn tightly enough to reach.
        var frames = (int)(length / BoatSpeed / FrameTime * 2) + 3000;
        for (var frame = 0; frame < frames && target < route.Count; frame++)
        {
            var wanted = route[target] - pos;
            // Exactly on the target there is no direction to normalize, so the heading stays.
            if (wanted.LengthSquared() > 0)
            {
                heading = TurnTowards(heading, Vector3.Normalize(wanted), BoatTurnRate * FrameTime);
            }
            pos += heading * BoatSpeed * FrameTime;
            nearestPort = MathF.Min(nearestPort, Vector3.Distance(pos, port.position));
            var onMap = layout.CellAt(pos, out var col, out var row);
            // Boats keep to the water; rovers may cross any soil, but no water.
            if (!onMap || layout.Cell(col, row).kind == CellKind.Lot || (layout.Cell(col, row).ground == GroundKind.Water) != (routeGround == GroundKind.Water))
            {
                // Off the map comes first because such a position has no cell to read. Bridges are
                // judged by their ground alone, so boats pass under them. Sailing stops at the
                // first such spot, as later positions would mean nothing.
                var onto = !onMap ? "off the map" : layout.Cell(col, row).kind == CellKind.Lot ? "onto a lot" : routeGround == GroundKind.Water ? "off the water" : "into the water";
                problems.Add($"a boat sailing to boat point {target} runs {onto} at {At(pos)}");
                return;
            }
            // Arrival is tested per axis, so the zone is a square: 4.9 units off on both axes
            // counts, though the distance is about 6.9.
            if (MathF.Abs(pos.X - route[target].X) <= BoatArrival && MathF.Abs(pos.Z - route[target].Z) <= BoatArrival)
            {
                target++;
            }
        }
        // The distance to the port matters only for a completed route, and comes from the
        // positions sailed, not from the way points.
        if (target < route.Count)
        {
            problems.Add($"a boat never reaches boat point {target}");
        }
        else if (nearestPort > PortReach)
        {
            problems.Add($"the boat route passes {nearestPort:0} units from the port, farther than {PortReach:0}");
        }
    }

    /// <summary>
    /// Expects level headings of unit length and returns one, turned by no more than maxRadians.
    /// </summary>
    static Vector3 TurnTowards(Vector3 heading, Vector3 wanted, float maxRadians)
    {
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(heading, wanted), -1, 1));
        // Taking the wanted heading outright keeps the boat from swinging past it and back.
        if (angle <= maxRadians)
        {
            return wanted;
        }
        // Turn about the up axis, on the side where the wanted heading lies.
        var sign = MathF.Sign(heading.Z * wanted.X - heading.X * wanted.Z);
        // The headings are opposite here, so neither side is nearer; a sign of 0 would mean no
        // turn and the boat would sail away for good.
        if (sign == 0)
        {
            sign = 1;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * maxRadians);
        // Normalizing keeps rounding from slowly changing the length, and so the speed, over
        // thousands of frames.
        return Vector3.Normalize(Vector3.Transform(heading, turn));
    }
}
