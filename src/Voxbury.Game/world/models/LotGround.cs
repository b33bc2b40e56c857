namespace Voxbury.Game.World.Models;

/// <summary>
/// The ground of a lot that stands empty, most often one for sale: cleared earth (a metal landing pad on the moon) in a
/// colour that stands apart from the city's own ground, inside a white kerb lined in red, with a red "for sale" board on a post near its
/// south-west corner, where the city's camera looks from.
/// </summary>
internal static class LotGround
{
    const float Cell = 0.5f;

    // Sign sizes in cells: the board is a third of the lot wide on a small lot.
    const int PostHeight = 6;
    const int BoardHeight = 8;

    static readonly Rgba tape = Paint.Red;
    static readonly Rgba board = Paint.Red;

    /// <summary>The model id of an empty lot of this size on this city ground.</summary>
    public static string ModelId(int lotSize, GroundKind ground) =>
        "lot" + lotSize + (ground == GroundKind.Grass ? "" : "_" + ground.ToString().ToLowerInvariant());

    /// <summary>The soils of the moon colonies.</summary>
    public static readonly GroundKind[] moonGrounds = [GroundKind.Regolith, GroundKind.Dust, GroundKind.Highland, GroundKind.Ash,
        GroundKind.Rust, GroundKind.Ice, GroundKind.Mare, GroundKind.Ochre];

    /// <summary>The grounds a city can have, so every lot model it may ask for is built.</summary>
    public static readonly GroundKind[] cityGrounds = [GroundKind.Grass, GroundKind.Sand, GroundKind.Dirt, GroundKind.Paving, .. moonGrounds];

    /// <summary>
    /// The cleared earth or, on the moon, the metal pad of a lot on this ground: light on green and brown ground,
    /// dark on sand, and on each moon soil the one that stands apart from it.
    /// </summary>
    public static Rgba FillOf(GroundKind ground) => GroundPaint.Of(ground).lot;

    /// <summary>The kerb's colour: white, or hazard amber on the moon's bright soils.</summary>
    public static Rgba KerbOf(GroundKind ground) => GroundPaint.Of(ground).kerb;

    public static VoxelModel Build(int lotSize, GroundKind ground, ModelRng rng)
    {
        var cells = (int)(lotSize / Cell);
        const int top = 3;
        var m = new VoxelModel(cells, top + PostHeight + BoardHeight, cells, Cell) { Origin = new(-lotSize / 2f, -1, -lotSize / 2f) };
        var fill = FillOf(ground);
        m.Fill(0, 0, 0, cells, top, cells, fill);
        m.Carve(3, 2, 3, cells - 3, top, cells - 3);
        var kerb = KerbOf(ground);
        Shapes.Frame(m, 0, 0, cells, cells, 2, top, kerb);
        Shapes.Frame(m, 1, 1, cells - 1, cells - 1, 2, top, kerb);
        Shapes.Frame(m, 2, 2, cells - 2, cells - 2, 2, top, tape);
        if (GroundPaint.Of(ground).IsMoon)
        {
            PadSeams(m, cells, fill, GroundPaint.Of(ground).top);
        }
        else
        {
            for (var k = 0; k < cells / 16; k++)
            {
                var x = rng.Range(5, cells - 7);
                var z = rng.Range(5, cells - 7);
                m.Fill(x, 1, z, x + 2, 2, z + 2, fill.Shade(0.9f));
            }
        }
        Sign(m, cells, top);
        return m;
    }

    // A landing pad is laid in four plates a side, with seams of the soil's tint between them and a light in each corner.
    static void PadSeams(VoxelModel m, int cells, Rgba fill, Rgba soil)
    {
        var seam = fill.Mix(soil, 0.4f);
        for (var k = cells / 4; k < cells - 3; k += cells / 4)
        {
            m.Fill(k, 1, 3, k + 1, 2, cells - 3, seam);
            m.Fill(3, 1, k, cells - 3, 2, k + 1, seam);
        }
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(4, 4), (cells - 5, 4), (4, cells - 5), (cells - 5, cells - 5)])
        {
            m.Fill(x, 1, z, x + 1, 2, z + 1, Paint.Lamp);
        }
    }

    // A board facing south on one post, a white rim and a white line of lettering on red.
    static void Sign(VoxelModel m, int cells, int floor)
    {
        var width = Math.Min(cells / 3, 28);
        int x0 = 6, x1 = x0 + width, z = 6;
        var post = x0 + width / 2 - 1;
        m.Fill(post, floor - 1, z, post + 2, floor + PostHeight, z + 2, Paint.White);
        var y0 = floor + PostHeight;
        var y1 = y0 + BoardHeight;
        m.Fill(x0, y0, z - 1, x1, y1, z, Paint.White);
        m.Fill(x0 + 1, y0 + 1, z - 1, x1 - 1, y1 - 1, z, board);
        m.Fill(x0 + 3, y0 + 3, z - 1, x1 - 3, y0 + 5, z, Paint.White);
    }
}
