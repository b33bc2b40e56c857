using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.World;

/// <summary>
/// One city as plain data, read from its embedded file (the format and the cell-to-world rule are described on
/// <see cref="CityLayoutParser"/>): the ground and road tiles, the lots, the car route points, the boat route, the
/// scenery, the camera bounds and the light. Everything lies on the ground plane y = 0.
/// </summary>
public sealed class CityLayout
{
    public const float CellSize = 32;

    /// <summary>The normal view, Euler (30°, 45°, 0°): the direction every start camera looks along.</summary>
    public static readonly Vector3 viewForward = new(
        MathF.Cos(30 * MathF.PI / 180) * MathF.Sin(45 * MathF.PI / 180),
        -MathF.Sin(30 * MathF.PI / 180),
        MathF.Cos(30 * MathF.PI / 180) * MathF.Cos(45 * MathF.PI / 180));

    public readonly int city;
    public readonly string name;
    public readonly string theme;
    public readonly int world;
    public readonly GroundKind ground;
    public readonly int cols;
    public readonly int rows;
    public readonly float originX;
    public readonly float originZ;
    public readonly Vector3 sunRotation;
    public readonly Vector4 sunColor;

    /// <summary>The view the map was laid out under (the lots' middle lies beneath it); cities past the ninth list city 9's.</summary>
    public readonly Vector3 cameraPos;
    public readonly float cameraZoom;
    public readonly IReadOnlyList<CityTile> tiles;

    /// <summary>The tiles as ground model poses, worked out on first use: every build of the city (each load) places the same ones.</summary>
    public StaticModel[] groundPoses => poses ??= [.. tiles.Select(t =>
        new StaticModel(t.modelId, Matrix4x4.CreateFromQuaternion(EMath.Euler(0, t.rotY, 0)) * Matrix4x4.CreateTranslation(t.position)))];

    StaticModel[]? poses;
    public readonly IReadOnlyList<CityLot> lots;
    public readonly IReadOnlyList<CityCarPoint> carPoints;

    /// <summary>Boat way points in route order; empty when the city has no port.</summary>
    public readonly IReadOnlyList<Vector3> boatPoints;
    public readonly IReadOnlyList<CityScenery> scenery;

    /// <summary>The great frame domes over a colony's districts; they span lots and roads, so they are not scenery.</summary>
    public readonly IReadOnlyList<CityScenery> domes;

    /// <summary>Bounds of the camera's look-at point: the lots' extent grown by the file's margin.</summary>
    public readonly Vector3 minScroll;
    public readonly Vector3 maxScroll;

    /// <summary>Middle of the lots' extent.</summary>
    public readonly Vector3 centre;
    readonly CityCell[,] cells;

    internal CityLayout(int city, CityHeader header, CityCell[,] cells, List<(int col, int row, int size, ZoneType zone)> lotMarks,
        List<(int col, int row, string model)> sceneryMarks, List<(int col, int row)> boatMarks)
    {
        this.city = city;
        name = header.name;
        theme = header.theme;
        world = header.world;
        ground = header.ground;
        originX = header.originX;
        originZ = header.originZ;
        sunRotation = header.sunRotation;
        sunColor = header.sunColor;
        cameraPos = header.cameraPos;
        cameraZoom = header.cameraZoom;
        this.cells = cells;
        cols = cells.GetLength(0);
        rows = cells.GetLength(1);
        lots = [.. lotMarks.Select(m => new CityLot($"lot_{m.col}_{m.row}", SquareCentre(m.col, m.row, m.size / (int)CellSize), m.size, m.zone, m.col, m.row, ground))];
        scenery = [.. sceneryMarks.Select(m => PlaceScenery(m.col, m.row, m.model))];
        boatPoints = [.. boatMarks.Select(m => CellCentre(m.col, m.row))];
        domes = [.. header.domes.Select(d => new CityScenery(GroundRecipes.DomeFrameId(d.radius), CellCentre(d.col, d.row), 0, 1))];
        tiles = MakeTiles();
        carPoints = CityRoads.CarPoints(this);
        (minScroll, maxScroll, centre) = LotBounds(header.margin);
    }

    /// <summary>The layout of city 1..16 from the game's embedded files, or null (logged) when it is missing or malformed.</summary>
    public static CityLayout? Load(int city)
    {
        lock (loaded)
        {
            if (!loaded.TryGetValue(city, out var layout))
            {
                layout = Read(city);
                loaded[city] = layout;
            }
            return layout;
        }
    }

    // A layout is read-only once parsed: each city's file is read once per run.
    static readonly Dictionary<int, CityLayout?> loaded = new();

    static CityLayout? Read(int city)
    {
        var file = $"city{city}.txt";
        using var stream = typeof(CityLayout).Assembly.GetManifestResourceStream("cities/" + file);
        if (stream == null)
        {
            QMUtils.Log("CityLayout: no layout file " + file);
            return null;
        }
        using var reader = new StreamReader(stream);
        var layout = Parse(reader.ReadToEnd(), city, file, out var error);
        if (layout == null)
        {
            QMUtils.Log("CityLayout: " + error);
        }
        return layout;
    }

    /// <summary>Reads a layout from text; on a malformed file returns null and an error naming the source and line.</summary>
    public static CityLayout? Parse(string text, int city, string source, out string error) =>
        CityLayoutParser.Parse(text, city, source, out error);

    public CityCell Cell(int col, int row) => cells[col, row];

    public bool InGrid(int col, int row) => col >= 0 && row >= 0 && col < cols && row < rows;

    public Vector3 CellCentre(int col, int row) =>
        new(originX + col * CellSize + CellSize / 2, 0, originZ - row * CellSize - CellSize / 2);

    /// <summary>The cell under a world point; false when the point lies off the map.</summary>
    public bool CellAt(Vector3 p, out int col, out int row)
    {
        col = (int)MathF.Floor((p.X - originX) / CellSize);
        row = (int)MathF.Floor((originZ - p.Z) / CellSize);
        return InGrid(col, row);
    }

    /// <summary>The ground point (y = 0) that the city's camera looks at.</summary>
    public Vector3 CameraGroundPoint() => cameraPos + viewForward * (cameraPos.Y / -viewForward.Y);

    Vector3 SquareCentre(int col, int row, int span) =>
        CellCentre(col, row) + new Vector3((span - 1) * CellSize / 2, 0, -(span - 1) * CellSize / 2);

    // Turns, sizes and offsets come from the cell's own hash, so a file always gives the same scene. A big piece is
    // shrunk and kept near the middle so that, however it is turned, it stays inside its cell.
    CityScenery PlaceScenery(int col, int row, string model)
    {
        var h = CellHash(col, row);
        var offset = new Vector3((h & 15) - 7.5f, 0, ((h >> 4) & 15) - 7.5f) * 0.8f;
        var rotY = (h >> 8) % 360;
        var scale = 0.85f + ((h >> 17) & 31) / 31f * 0.3f;
        var reach = Reach(model);
        scale = MathF.Min(scale, CellSize / 2 / reach);
        var room = CellSize / 2 - reach * scale;
        offset = Vector3.Clamp(offset, new Vector3(-room, 0, -room), new Vector3(room, 0, room));
        return new CityScenery(model, CellCentre(col, row) + offset, rotY, scale);
    }

    // How far the model's footprint reaches from its origin in any direction it may be turned to.
    static float Reach(string model)
    {
        var mesh = ModelCatalog.GetMesh(model);
        var x = MathF.Max(-mesh.boundsMin.X, mesh.boundsMax.X);
        var z = MathF.Max(-mesh.boundsMin.Z, mesh.boundsMax.Z);
        return MathF.Max(MathF.Sqrt(x * x + z * z), 0.01f);
    }

    static uint CellHash(int col, int row)
    {
        var h = (uint)col * 73856093u ^ (uint)row * 19349663u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        return h ^ (h >> 15);
    }

    List<CityTile> MakeTiles()
    {
        var result = new List<CityTile>(cols * rows);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                var cell = cells[col, row];
                var at = CellCentre(col, row);
                result.Add(cell.kind switch
                {
                    CellKind.Road or CellKind.Bridge => CityRoads.Tile(this, col, row, at),
                    // Under a lot the city's own ground shows wherever the lot's building leaves it bare.
                    _ => new CityTile("tile_" + cell.ground.ToString().ToLowerInvariant(), at, 0),
                });
            }
        }
        return result;
    }

    (Vector3 min, Vector3 max, Vector3 centre) LotBounds(float margin)
    {
        if (lots.Count == 0)
        {
            var middle = CellCentre(cols / 2, rows / 2);
            return (middle, middle, middle);
        }
        var minX = lots.Min(l => l.position.X - l.lotSize / 2f);
        var maxX = lots.Max(l => l.position.X + l.lotSize / 2f);
        var minZ = lots.Min(l => l.position.Z - l.lotSize / 2f);
        var maxZ = lots.Max(l => l.position.Z + l.lotSize / 2f);
        return (new Vector3(minX - margin, 0, minZ - margin), new Vector3(maxX + margin, 0, maxZ + margin),
            new Vector3((minX + maxX) / 2, 0, (minZ + maxZ) / 2));
    }
}
