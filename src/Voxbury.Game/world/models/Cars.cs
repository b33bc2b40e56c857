/*
 * Turns a CarStyle into a voxel vehicle. A caller takes a style from one of the presets or makes
 * its own, may change its fields, and passes it to Build, which sizes the model from the style.
 * Build then paints from the ground up: wheels, body, cabin, and after that the optional extras.
 * Later paint lands on earlier cells, so the order of the steps decides what shows.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Road vehicles on half-unit cells, nose to −z, sitting on y = 0.</summary>
internal static class Cars
{
    public const float VoxelSize = 0.5f;

    public static VoxelModel Build(CarStyle s)
    {
        // The spare layers leave room above the roof line: with the defaults the height is 2 + 3 +
        // 3 + 2 = 10, while roof is 7 and a light bar fills layer 7.
        var m = new VoxelModel(s.width, s.wheel + s.bodyHeight + s.cabinHeight + 2, s.length, VoxelSize);
        var w = s.width;
        var clearance = Math.Max(1, s.wheel - 1);
        var bodyTop = clearance + s.bodyHeight;
        // Wheels go in first because the body then covers their upper part; a wheel of 2 shows
        // only layer 0 under a body that starts at layer 1.
        Wheels(m, s, w);
        m.Fill(0, clearance, 0, w, bodyTop, s.length, s.body);
        if (s.stripe is { } stripe)
        {
            m.Recolor(0, bodyTop - 1, 0, w, bodyTop, s.length, stripe);
        }
        // Headlights on the nose, tail lights on the back.
        m.Recolor(0, bodyTop - 2, 0, 2, bodyTop - 1, 1, Paint.Lamp);
        m.Recolor(w - 2, bodyTop - 2, 0, w, bodyTop - 1, 1, Paint.Lamp);
        m.Recolor(0, bodyTop - 2, s.length - 1, 1, bodyTop - 1, s.length, Paint.Red);
        m.Recolor(w - 1, bodyTop - 2, s.length - 1, w, bodyTop - 1, s.length, Paint.Red);
        var roof = bodyTop + s.cabinHeight;
        if (s.bus)
        {
            m.Fill(0, bodyTop, 0, w, roof, s.length, s.glass);
            for (var z = 6; z < s.length - 1; z += 6)
            {
                // Pillars in body colour split the glass, at z = 6, 12 and 18 on a bus 24 long;
                // the loop bound keeps the last row as glass.
                m.Recolor(0, bodyTop, z, w, roof, z + 1, s.body);
            }
            m.Fill(0, roof, 0, w, roof + 1, s.length, s.body);
        }
        else if (s.open)
        {
            m.Fill(1, bodyTop, s.cabinStart, w - 1, bodyTop + 1, s.cabinStart + 1, s.glass);
            m.Fill(1, bodyTop, s.cabinStart + 2, w - 1, bodyTop + 1, s.cabinEnd, Paint.White);
            m.Carve(2, bodyTop - 1, s.cabinStart + 1, w - 2, bodyTop, s.cabinEnd);
        }
        else
        {
            m.Fill(1, bodyTop, s.cabinStart, w - 1, roof - 1, s.cabinEnd, s.glass);
            m.Fill(1, roof - 1, s.cabinStart, w - 1, roof, s.cabinEnd, s.body);
        }
        if (s.cargo is { } box)
        {
            // Spans the full width and ends one layer above the cabin roof; cabinEnd must be less
            // than length for a box to appear.
            m.Fill(0, bodyTop, s.cabinEnd, w, roof + 1, s.length, box);
        }
        if (s.bed)
        {
            m.Fill(0, bodyTop, s.cabinEnd + 1, 1, bodyTop + 1, s.length, s.body);
            m.Fill(w - 1, bodyTop, s.cabinEnd + 1, w, bodyTop + 1, s.length, s.body);
            m.Fill(0, bodyTop, s.length - 1, w, bodyTop + 1, s.length, s.body);
        }
        if (s.lightBar is { } lights)
        {
            m.Fill(1, roof, s.cabinStart + 1, w / 2, roof + 1, s.cabinStart + 3, Paint.Red);
            m.Fill(w / 2, roof, s.cabinStart + 1, w - 1, roof + 1, s.cabinStart + 3, lights);
        }
        if (s.roofSign is { } sign)
        {
            m.Fill(w / 2 - 1, roof, s.cabinStart + 2, w / 2 + 1, roof + 1, s.cabinStart + 4, sign);
        }
        return m;
    }

    static void Wheels(VoxelModel m, CarStyle s, int w)
    {
        var d = s.wheel;
        // Both axles sit equally far from the ends: a length of 18 with 2-cell wheels gives front
        // 3 and back 13, leaving 3 cells behind.
        int front = Math.Max(1, s.length / 6), back = s.length - front - d;
        foreach (var z in new[] { front, back })
        {
            if (d >= 4)
            {
                // Big tyres stand apart on an axle.
                m.Fill(0, 0, z, 2, d, z + d, Paint.Black);
                m.Fill(w - 2, 0, z, w, d, z + d, Paint.Black);
                m.Fill(2, d / 2 - 1, z + d / 2 - 1, w - 2, d / 2 + 1, z + d / 2 + 1, Paint.DarkMetal);
                continue;
            }
            m.Fill(0, 0, z, w, d, z + d, Paint.Black);
            m.Recolor(1, 0, z, w - 1, d, z + d, Paint.DarkMetal);
        }
    }

    public static CarStyle Sedan(Rgba body) => new() { body = body };

    public static CarStyle Pickup(Rgba body) => new() { body = body, length = 20, cabinStart = 6, cabinEnd = 11, bed = true, bodyHeight = 3 };

    public static CarStyle Box(Rgba body, Rgba cargo, int length) => new() { body = body, cargo = cargo, length = length, cabinStart = 1, cabinEnd = 6, bodyHeight = 3, cabinHeight = 4 };

    public static CarStyle Bus(Rgba body, int length) => new() { body = body, length = length, bodyHeight = 3, cabinHeight = 4, bus = true, glass = Paint.GlassDark };
}
