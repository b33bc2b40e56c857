using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.World;

/// <summary>
/// The part of the city check that looks at what stands on the ground, seen from above: every model that can stand
/// on a lot (each catalogue building of the lot's size, or the special lot's own buildings) stays inside the lot's
/// square, which a normal lot's quarter turns map onto itself; every piece of scenery stays inside its cell; and no two
/// of them stand inside one another. The three civic buildings (bank, city hall, parking garage) also keep a cell
/// apart, so that each reads as a building of its own.
/// </summary>
internal static class FootprintCheck
{
    // Footprints may touch; less overlap than this is a shared edge, not two models in one place.
    const float Touch = 0.01f;

    static readonly ZoneType[] civic = [ZoneType.Bank, ZoneType.Cityhall, ZoneType.Parking];

    readonly record struct Area(float x0, float z0, float x1, float z1)
    {
        public bool Overlaps(Area o) => x0 < o.x1 - Touch && o.x0 < x1 - Touch && z0 < o.z1 - Touch && o.z0 < z1 - Touch;

        public bool Inside(Area o) => x0 >= o.x0 - Touch && z0 >= o.z0 - Touch && x1 <= o.x1 + Touch && z1 <= o.z1 + Touch;

        public Area Union(Area o) => new(MathF.Min(x0, o.x0), MathF.Min(z0, o.z0), MathF.Max(x1, o.x1), MathF.Max(z1, o.z1));

        public static Area Square(Vector3 centre, float size) =>
            new(centre.X - size / 2, centre.Z - size / 2, centre.X + size / 2, centre.Z + size / 2);
    }

    public static void Check(CityLayout layout, List<string> problems) => Check(layout, problems, MeshBounds);

    /// <summary>The check with the models' bounds (min, max) taken from <paramref name="bounds"/>.</summary>
    internal static void Check(CityLayout layout, List<string> problems, Func<string, (Vector3 min, Vector3 max)> bounds)
    {
        var standing = new List<(string what, Area area)>();
        foreach (var lot in layout.lots)
        {
            var square = Area.Square(lot.position, lot.lotSize);
            Area? covered = null;
            foreach (var id in ModelsOn(lot))
            {
                var area = Footprint(bounds(id), lot.position, 0, 1);
                if (!area.Inside(square))
                {
                    problems.Add($"{id} reaches out of {lot.name} ({lot.type}, {lot.lotSize})");
                }
                covered = covered?.Union(area) ?? area;
            }
            standing.Add(($"{lot.name} ({lot.type})", covered ?? square));
        }
        foreach (var item in layout.scenery)
        {
            layout.CellAt(item.position, out var col, out var row);
            var cell = Area.Square(layout.CellCentre(col, row), CityLayout.CellSize);
            var area = Footprint(bounds(item.modelId), item.position, item.rotY, item.scale);
            if (!area.Inside(cell))
            {
                problems.Add($"the {item.modelId} in cell ({col}, {row}) reaches out of its cell");
            }
            standing.Add(($"the {item.modelId} in cell ({col}, {row})", area));
        }
        for (var i = 0; i < standing.Count; i++)
        {
            for (var j = i + 1; j < standing.Count; j++)
            {
                if (standing[i].area.Overlaps(standing[j].area))
                {
                    problems.Add($"{standing[i].what} and {standing[j].what} stand inside one another");
                }
            }
        }
        CheckCivicApart(layout, problems);
    }

    // Side by side, or corner to corner along the view, the three look like one jumbled block from the start view.
    static void CheckCivicApart(CityLayout layout, List<string> problems)
    {
        var lots = layout.lots.Where(l => civic.Contains(l.type)).ToList();
        for (var i = 0; i < lots.Count; i++)
        {
            for (var j = i + 1; j < lots.Count; j++)
            {
                if (Math.Abs(lots[i].col - lots[j].col) <= 1 && Math.Abs(lots[i].row - lots[j].row) <= 1)
                {
                    problems.Add($"the {lots[i].type} and the {lots[j].type} ({lots[i].name}, {lots[j].name}) stand next to each other; keep a cell between them");
                }
            }
        }
    }

    /// <summary>Every model a lot can show: a normal lot its own empty ground and any catalogue building of its size, a special lot its zone's buildings.</summary>
    static IEnumerable<string> ModelsOn(CityLot lot)
    {
        yield return lot.groundModel;
        foreach (var row in BuildingDefs.infos.Where(r => r.Size == lot.lotSize))
        {
            var type = row.Type;
            if (lot.IsSpecial ? type == lot.type : !Lot.IsSpecialType(type))
            {
                yield return row.Fab;
            }
        }
    }

    static (Vector3, Vector3) MeshBounds(string id)
    {
        var mesh = ModelCatalog.GetMesh(id);
        return (mesh.boundsMin, mesh.boundsMax);
    }

    // The model's bounds seen from above, turned about the up axis as the game turns it, scaled and moved into place.
    static Area Footprint((Vector3 min, Vector3 max) bounds, Vector3 position, float turnDegrees, float scale)
    {
        var (min, max) = bounds;
        var turn = EMath.Euler(0, turnDegrees, 0);
        var area = new Area(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (x, z) in new[] { (min.X, min.Z), (max.X, min.Z), (min.X, max.Z), (max.X, max.Z) })
        {
            var p = Vector3.Transform(new Vector3(x, 0, z) * scale, turn) + position;
            area = area.Union(new Area(p.X, p.Z, p.X, p.Z));
        }
        return area;
    }
}
