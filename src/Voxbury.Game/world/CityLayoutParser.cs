/*
 * Turns the text of a city file into a CityLayout in one pass over its lines plus a final pass
 * over the grid. Parse is the way in and turns a ParseError from any depth into an error string
 * and a null result. ParseOrThrow sorts lines by section, filling one CityHeader and one legend
 * dictionary as it goes, and only collects the map rows. ReadMap must run last, because the cells
 * it builds need the complete legend and the header's ground. The first mistake found ends the
 * parse, so a layout is never returned half filled.
 */
using System.Globalization;
using System.Numerics;
using Voxbury.Game.Cities;

namespace Voxbury.Game.World;

/// <summary>
/// Reads a city file. The file has three sections:
/// <list type="bullet">
/// <item>a header of "key: value" lines (name, theme, world earth|moon, ground, sun as Euler degrees, sunColor as
/// 0-255 red green blue, camera as x y z and orthographic size, origin as the world x and z of the map's north-west
/// corner, margin as the camera bounds' margin in units, and optionally domes as comma-separated "col row radius"
/// groups, each a colony dome's centre cell and radius in units); lines starting with '#' are comments;</item>
/// <item>"legend:" and one line per entry: the characters, the kind and its arguments —
/// "ground grass|sand|dirt|regolith", "water", "road", "bridge", "lot &lt;zone&gt; &lt;size&gt; [fill]" (zone None for a
/// normal lot; a lot wider than one cell is written as its character in the north-west cell and the fill character
/// in the rest of its square), "scenery &lt;model id&gt; &lt;ground&gt;" and "boat &lt;ground&gt;", whose characters give the
/// route's points in the order they are written;</item>
/// <item>"map:" and the grid, one character per 32-unit cell, the first row at the north edge, the first column at
/// the west edge.</item>
/// </list>
/// Cell (col, row) is centred on x = originX + 32 col + 16, z = originZ - 32 row - 16.
/// </summary>
internal static class CityLayoutParser
{
    /// <summary>
    /// Sections only move forward: header to legend or map, legend to map. Nothing leaves Map,
    /// which lasts to the end of the text.
    /// </summary>
    enum Section
    {
        Header,
        Legend,
        Map,
    }

    /// <summary>
    /// Fill has no legend word of its own: ReadLotEntry creates it from the third argument of a
    /// wide lot. The other kinds each match one word in ReadLegendLine.
    /// </summary>
    enum EntryKind
    {
        Ground,
        Water,
        Road,
        Bridge,
        Lot,
        Fill,
        Scenery,
        Boat,
    }

    /// <summary>
    /// What a legend character stands for. Which fields count depends on kind: ground for Ground,
    /// Scenery and Boat; zone, size and fill for Lot; anchor for Fill; model for Scenery; order for
    /// Boat. Several characters may share one instance through AddAll, so an entry must not be
    /// changed once it is in the legend.
    /// </summary>
    sealed class Entry
    {
        public EntryKind kind;
        public GroundKind ground;
        public ZoneType zone;
        public int size;
        public char anchor;
        public char fill;
        public string model = "";
        public int order;
    }

    /// <summary>
    /// Carries a message up to Parse from any depth. Line numbers start at 1; 0 means the mistake
    /// belongs to no single line, such as a missing key, and Parse then leaves the number out.
    /// </summary>
    sealed class ParseError(int line, string message) : Exception(message)
    {
        public readonly int line = line;
    }

    /// <summary>
    /// Each of these must appear exactly once. A key added here or to optionalKeys also needs its
    /// own case in ReadHeaderLine, or its value is read as the margin.
    /// </summary>
    static readonly string[] headerKeys = ["name", "theme", "world", "ground", "sun", "sunColor", "camera", "origin", "margin"];

    // Keys a city may leave out.
    static readonly string[] optionalKeys = ["domes"];

    /// <summary>
    /// On success error is "" and the layout is returned; on a ParseError the result is null and
    /// error names the source. Only ParseError is caught, so any other exception passes through to
    /// the caller.
    /// </summary>
    public static CityLayout? Parse(string text, int city, string source, out string error)
    {
        try
        {
            error = "";
            return ParseOrThrow(text, city);
        }
        catch (ParseError e)
        {
            error = e.line > 0 ? $"{source} line {e.line}: {e.Message}" : $"{source}: {e.Message}";
            return null;
        }
    }

    static CityLayout ParseOrThrow(string text, int city)
    {
        // Dropping every carriage return first lets files with Windows and Unix line ends give the
        // same rows and the same line numbers.
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var header = new CityHeader();
        var seenKeys = new HashSet<string>();
        var legend = new Dictionary<char, Entry>();
        var mapLines = new List<(int line, string text)>();
        var section = Section.Header;
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var line = lines[i];
            var trimmed = line.Trim();
            // Tested before blank lines and comments are skipped, because in the map a '#' may be
            // a legend character and an empty line would be a row of the wrong width. Only the end
            // of a row is trimmed: removing leading spaces would shift its cells west.
            if (section == Section.Map)
            {
                mapLines.Add((lineNo, line.TrimEnd()));
                continue;
            }
            // Blank lines are skipped in header and legend alike, but '#' opens a comment only in
            // the header, since a legend line may define '#' itself.
            if (trimmed.Length == 0 || (section == Section.Header && trimmed[0] == '#'))
            {
                continue;
            }
            if (trimmed == "legend:" && section == Section.Header)
            {
                section = Section.Legend;
            }
            else if (trimmed == "map:")
            {
                section = Section.Map;
            }
            else if (section == Section.Header)
            {
                ReadHeaderLine(header, seenKeys, trimmed, lineNo);
            }
            else
            {
                ReadLegendLine(legend, trimmed, lineNo);
            }
        }
        // Can only be checked once all lines are read, as header keys may come in any order.
        // Optional keys are not looked for.
        foreach (var key in headerKeys)
        {
            if (!seenKeys.Contains(key))
            {
                throw new ParseError(0, $"the header has no '{key}' line");
            }
        }
        // Blank lines after the grid are dropped, but one before the last row is kept and fails
        // the width check in ReadMap. As the last row kept is never empty, the grid has at least
        // one column once that check has passed.
        while (mapLines.Count > 0 && mapLines[^1].text.Length == 0)
        {
            mapLines.RemoveAt(mapLines.Count - 1);
        }
        if (mapLines.Count == 0)
        {
            throw new ParseError(0, "there is no map (a 'map:' line followed by rows)");
        }
        return ReadMap(city, header, legend, mapLines);
    }

    static void ReadHeaderLine(CityHeader header, HashSet<string> seenKeys, string line, int lineNo)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        // Rejects a line with no colon (-1) and one with an empty key (0). Only the first colon
        // splits, so a value may contain more of them.
        if (colon < 1)
        {
            throw new ParseError(lineNo, $"expected 'key: value', found '{line}'");
        }
        var key = line[..colon].Trim();
        var value = line[(colon + 1)..].Trim();
        if (!headerKeys.Contains(key) && !optionalKeys.Contains(key))
        {
            throw new ParseError(lineNo, $"unknown header key '{key}'");
        }
        if (!seenKeys.Add(key))
        {
            throw new ParseError(lineNo, $"header key '{key}' is given twice");
        }
        switch (key)
        {
            case "name":
                header.name = value;
                break;
            case "theme":
                header.theme = value;
                break;
            case "world":
                header.world = value switch
                {
                    "earth" => 0,
                    "moon" => 1,
                    _ => throw new ParseError(lineNo, $"world must be earth or moon, not '{value}'"),
                };
                break;
            case "ground":
                header.ground = ParseGround(value, lineNo, allowWater: false);
                break;
            case "sun":
                var sun = Numbers(value, 3, lineNo, key);
                header.sunRotation = new Vector3(sun[0], sun[1], sun[2]);
                break;
            case "sunColor":
                var rgb = Numbers(value, 3, lineNo, key);
                if (rgb.Any(c => c < 0 || c > 255))
                {
                    throw new ParseError(lineNo, "sunColor components must lie in 0..255");
                }
                // Scales 0..255 to 0..1 with full alpha: "255 51 0" becomes (1, 0.2, 0, 1).
                header.sunColor = new Vector4(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f, 1);
                break;
            case "camera":
                var cam = Numbers(value, 4, lineNo, key);
                header.cameraPos = new Vector3(cam[0], cam[1], cam[2]);
                header.cameraZoom = cam[3];
                break;
            case "domes":
                // Empty groups are kept on purpose of the check in Numbers: a trailing comma or an
                // empty value gives a group with 0 numbers and is reported as an error.
                foreach (var group in value.Split(',', StringSplitOptions.TrimEntries))
                {
                    var dome = Numbers(group, 3, lineNo, key);
                    // The second test catches fractions that the cast would hide: 48.5 becomes 48
                    // in the lookup, but differs from 48 here and is refused.
                    if (!Models.GroundRecipes.DomeRadii.Contains((int)dome[2]) || dome[2] != (int)dome[2])
                    {
                        throw new ParseError(lineNo, $"a dome's radius must be one of {string.Join(", ", Models.GroundRecipes.DomeRadii)}, not {group.Split(' ')[^1]}");
                    }
                    header.domes.Add(((int)dome[0], (int)dome[1], (int)dome[2]));
                }
                break;
            case "origin":
                var origin = Numbers(value, 2, lineNo, key);
                header.originX = origin[0];
                header.originZ = origin[1];
                break;
            // Only "margin" gets here, since unknown keys were refused above and each other known
            // key has its case.
            default:
                header.margin = Numbers(value, 1, lineNo, key)[0];
                break;
        }
    }

    /// <summary>
    /// Splits on spaces, runs of them counting as one, and demands exactly count numbers, so
    /// callers can index the result without checking. Parsing is culture-invariant, which keeps '.'
    /// the decimal point on every machine. The finite test is needed because TryParse accepts words
    /// such as "NaN".
    /// </summary>
    static float[] Numbers(string value, int count, int lineNo, string key)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
        {
            throw new ParseError(lineNo, $"'{key}' needs {count} numbers, found {parts.Length}");
        }
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i]) || !float.IsFinite(result[i]))
            {
                throw new ParseError(lineNo, $"'{parts[i]}' in '{key}' is not a number");
            }
        }
        return result;
    }

    /// <summary>
    /// Compares with the enum's names, ignoring case, so a new GroundKind can be used in city files
    /// without a change here, and a number is not taken for a kind. With allowWater false, "water"
    /// is reported as unknown; the header's ground and "ground" entries use that, as water cells
    /// have a legend kind of their own.
    /// </summary>
    static GroundKind ParseGround(string value, int lineNo, bool allowWater)
    {
        foreach (var kind in Enum.GetValues<GroundKind>())
        {
            if ((allowWater || kind != GroundKind.Water) && string.Equals(value, kind.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return kind;
            }
        }
        throw new ParseError(lineNo, $"unknown ground '{value}'");
    }

    static void ReadLegendLine(Dictionary<char, Entry> legend, string line, int lineNo)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw new ParseError(lineNo, $"a legend line needs its characters and a kind, found '{line}'");
        }
        var chars = parts[0];
        var kind = parts[1];
        var args = parts[2..];
        Entry Make(EntryKind k) => new() { kind = k };
        // Must run before a case indexes args. The "min or max" wording is right only while the
        // two differ by at most one, as with a lot's 2 or 3.
        void NeedArgs(int min, int max)
        {
            if (args.Length < min || args.Length > max)
            {
                throw new ParseError(lineNo, $"legend kind '{kind}' takes {(min == max ? min.ToString(CultureInfo.InvariantCulture) : $"{min} or {max}")} arguments");
            }
        }
        switch (kind)
        {
            case "ground":
                NeedArgs(1, 1);
                var ground = Make(EntryKind.Ground);
                ground.ground = ParseGround(args[0], lineNo, allowWater: false);
                AddAll(legend, chars, ground, lineNo);
                break;
            case "water":
                NeedArgs(0, 0);
                AddAll(legend, chars, Make(EntryKind.Water), lineNo);
                break;
            case "road":
                NeedArgs(0, 0);
                AddAll(legend, chars, Make(EntryKind.Road), lineNo);
                break;
            case "bridge":
                NeedArgs(0, 0);
                AddAll(legend, chars, Make(EntryKind.Bridge), lineNo);
                break;
            case "lot":
                NeedArgs(2, 3);
                ReadLotEntry(legend, chars, args, lineNo);
                break;
            case "scenery":
                NeedArgs(2, 2);
                var scenery = Make(EntryKind.Scenery);
                scenery.model = args[0];
                scenery.ground = ParseGround(args[1], lineNo, allowWater: true);
                AddAll(legend, chars, scenery, lineNo);
                break;
            case "boat":
                NeedArgs(1, 1);
                var routeGround = ParseGround(args[0], lineNo, allowWater: true);
                // Each character needs its own entry here, because its place in the word is its
                // place on the route: "123" gives orders 0, 1 and 2. A shared entry, as AddAll
                // makes, would give all points the same order.
                for (var i = 0; i < chars.Length; i++)
                {
                    Add(legend, chars[i], new Entry { kind = EntryKind.Boat, ground = routeGround, order = i }, lineNo);
                }
                break;
            default:
                throw new ParseError(lineNo, $"unknown legend kind '{kind}'");
        }
    }

    /// <summary>
    /// Reads one lot line and adds one legend entry for a one-cell lot, or two for a wide one: the
    /// lot itself and its fill.
    /// </summary>
    static void ReadLotEntry(Dictionary<char, Entry> legend, string chars, string[] args, int lineNo)
    {
        if (chars.Length != 1)
        {
            throw new ParseError(lineNo, "a lot is written with one character");
        }
        // IsDefined is needed because TryParse also accepts any number as a zone. The four zones
        // listed are refused even though the enum defines them.
        if (!Enum.TryParse<ZoneType>(args[0], ignoreCase: false, out var zone) || !Enum.IsDefined(zone)
            || zone is ZoneType.Business or ZoneType.Residential or ZoneType.Service or ZoneType.Construction)
        {
            throw new ParseError(lineNo, $"a lot's zone is None or a special zone, not '{args[0]}'");
        }
        // NumberStyles.None allows digits alone, so signs and decimal points are refused. The
        // three sizes make squares of 1, 2 and 4 cells a side.
        if (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size is not (32 or 64 or 128))
        {
            throw new ParseError(lineNo, $"a lot's size is 32, 64 or 128, not '{args[1]}'");
        }
        var wide = size > CityLayout.CellSize;
        // Catches both mismatches at once: a wide lot without a fill character, and a one-cell lot
        // with one.
        if (wide != (args.Length == 3))
        {
            throw new ParseError(lineNo, wide ? $"a lot of size {size} needs a fill character" : "a one-cell lot takes no fill character");
        }
        if (wide && args[2].Length != 1)
        {
            throw new ParseError(lineNo, $"a fill character is one character, not '{args[2]}'");
        }
        // The space is never compared for a one-cell lot, because ClaimLot then visits only the
        // anchor cell.
        var fill = wide ? args[2][0] : ' ';
        Add(legend, chars[0], new Entry { kind = EntryKind.Lot, zone = zone, size = size, fill = fill }, lineNo);
        if (wide)
        {
            // The fill points back to its lot's character. As Add refuses duplicates, a fill
            // belongs to exactly one lot character and must differ from it, and two wide lot
            // entries cannot share a fill.
            Add(legend, fill, new Entry { kind = EntryKind.Fill, anchor = chars[0] }, lineNo);
        }
    }

    static void AddAll(Dictionary<char, Entry> legend, string chars, Entry entry, int lineNo)
    {
        foreach (var c in chars)
        {
            Add(legend, c, entry, lineNo);
        }
    }

    /// <summary>
    /// The only way into the legend, so a character has one meaning. A character repeated within
    /// one line, such as "gg", fails here too.
    /// </summary>
    static void Add(Dictionary<char, Entry> legend, char c, Entry entry, int lineNo)
    {
        if (!legend.TryAdd(c, entry))
        {
            throw new ParseError(lineNo, $"'{c}' is already in the legend");
        }
    }

    /// <summary>
    /// Walks the grid row by row from the north-west corner. This order matters: a wide lot's
    /// anchor is its north-west cell, so ClaimLot has claimed the square before the walk reaches
    /// any of its fill cells.
    /// </summary>
    static CityLayout ReadMap(int city, CityHeader header, Dictionary<char, Entry> legend, List<(int line, string text)> mapLines)
    {
        var rows = mapLines.Count;
        var cols = mapLines[0].text.Length;
        var cells = new CityCell[cols, rows];
        // The character of the lot whose square covers the cell, or null when no lot does.
        var claimedBy = new char?[cols, rows];
        var lots = new List<(int col, int row, int size, ZoneType zone)>();
        var scenery = new List<(int col, int row, string model)>();
        // Keyed by the point's place in the route. The walk meets points in map order, and the
        // sorted keys put them back in route order for the layout.
        var boat = new SortedDictionary<int, (int col, int row)>();
        var boatChars = new Dictionary<int, char>();
        for (var row = 0; row < rows; row++)
        {
            var (lineNo, text) = mapLines[row];
            if (text.Length != cols)
            {
                throw new ParseError(lineNo, $"map row is {text.Length} cells wide, the first row is {cols}");
            }
            for (var col = 0; col < cols; col++)
            {
                var c = text[col];
                if (!legend.TryGetValue(c, out var entry))
                {
                    throw new ParseError(lineNo, $"'{c}' in column {col + 1} is not in the legend");
                }
                // ClaimLot has already written a valid fill cell, so there is nothing more to
                // store. A fill outside its lot's square finds null in claimedBy, which differs
                // from the anchor.
                if (entry.kind == EntryKind.Fill)
                {
                    if (claimedBy[col, row] != entry.anchor)
                    {
                        throw new ParseError(lineNo, $"'{c}' in column {col + 1} is not inside the square of a '{entry.anchor}' lot");
                    }
                    continue;
                }
                if (claimedBy[col, row] is char owner)
                {
                    throw new ParseError(lineNo, $"'{c}' in column {col + 1} lies inside the square of a '{owner}' lot");
                }
                switch (entry.kind)
                {
                    case EntryKind.Ground:
                        cells[col, row] = new CityCell(CellKind.Open, entry.ground);
                        break;
                    case EntryKind.Water:
                        cells[col, row] = new CityCell(CellKind.Open, GroundKind.Water);
                        break;
                    case EntryKind.Road:
                        // A road cell takes the city's ground from the header, while a bridge
                        // always lies over water.
                        cells[col, row] = new CityCell(CellKind.Road, header.ground);
                        break;
                    case EntryKind.Bridge:
                        cells[col, row] = new CityCell(CellKind.Bridge, GroundKind.Water);
                        break;
                    case EntryKind.Lot:
                        // Writes all cells of the square, while the list below gets a single
                        // record, at the anchor cell.
                        ClaimLot(mapLines, cells, claimedBy, header.ground, col, row, entry, c);
                        lots.Add((col, row, entry.size, entry.zone));
                        break;
                    case EntryKind.Scenery:
                        cells[col, row] = new CityCell(CellKind.Open, entry.ground);
                        scenery.Add((col, row, entry.model));
                        break;
                    // Boat is the only kind left, as Fill was dealt with before the switch. The
                    // point's cell itself becomes open ground of the entry's kind.
                    default:
                        cells[col, row] = new CityCell(CellKind.Open, entry.ground);
                        if (!boat.TryAdd(entry.order, (col, row)))
                        {
                            throw new ParseError(lineNo, $"boat point '{c}' appears twice");
                        }
                        boatChars[entry.order] = c;
                        break;
                }
            }
        }
        // Looks for gaps: the sorted orders must run 0, 1, 2 and so on. With "123" in the legend
        // and only 1 and 3 on the map, the keys are 0 and 2; at 2 the loop expects 1, so it
        // reports '2' missing before '3'.
        var expected = 0;
        foreach (var order in boat.Keys)
        {
            if (order != expected)
            {
                // First always finds a match: a legend line that gave a higher order also gave
                // every lower one.
                var missing = legend.First(kv => kv.Value.kind == EntryKind.Boat && kv.Value.order == expected).Key;
                throw new ParseError(0, $"the boat route has no point '{missing}' before '{boatChars[order]}'");
            }
            expected++;
        }
        return new CityLayout(city, header, cells, lots, scenery, [.. boat.Values]);
    }

    /// <summary>
    /// Claims the size/32 by size/32 square that runs east and south from the anchor, so size 64
    /// covers 2x2 cells. It looks ahead into rows ReadMap has not yet reached.
    /// </summary>
    static void ClaimLot(List<(int line, string text)> mapLines, CityCell[,] cells, char?[,] claimedBy,
        GroundKind ground, int col, int row, Entry entry, char anchor)
    {
        var span = entry.size / (int)CityLayout.CellSize;
        var cols = cells.GetLength(0);
        var rows = cells.GetLength(1);
        for (var dr = 0; dr < span; dr++)
        {
            for (var dc = 0; dc < span; dc++)
            {
                int c = col + dc, r = row + dr;
                // The anchor cell is exempt because it holds the lot's character, not the fill.
                // The length test is needed because later rows have not had their width checked.
                // The claimedBy test stops overlaps: 2x2 lots anchored at (1, 0) and (0, 1) would
                // both want cell (1, 1), and the second one fails.
                var fits = dc == 0 && dr == 0
                    || c < cols && r < rows && mapLines[r].text.Length > c && mapLines[r].text[c] == entry.fill && claimedBy[c, r] == null;
                if (!fits)
                {
                    // Reports the anchor's line, even if the cell that does not fit lies in a row
                    // further down.
                    throw new ParseError(mapLines[row].line,
                        $"the '{anchor}' lot in column {col + 1} needs a {span}x{span} square with '{entry.fill}' in the rest of it");
                }
                claimedBy[c, r] = anchor;
                cells[c, r] = new CityCell(CellKind.Lot, ground);
            }
        }
    }
}
