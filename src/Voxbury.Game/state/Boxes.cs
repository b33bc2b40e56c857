namespace Voxbury.Game.State;

/// <summary>
/// Shared boxes for the values a city's lot records are full of (small levels and zones, the two rotations, the
/// flags, an empty time), so taking or reading the records of hundreds of lots does not allocate one box per value.
/// Boxed values are never changed in place, so sharing them is safe.
/// </summary>
internal static class Boxes
{
    const int SharedInts = 256;

    static readonly object[] ints = Enumerable.Range(0, SharedInts).Select(i => (object)i).ToArray();
    static readonly object zeroLong = 0L;
    static readonly object zeroDouble = 0.0;
    static readonly object ninetyDouble = 90.0;
    static readonly object yes = true;
    static readonly object no = false;

    public static object Int(int value) => value is >= 0 and < SharedInts ? ints[value] : value;

    /// <summary>An integer read from a save: an int when it fits one, else a long.</summary>
    public static object Integer(long value) => value is >= int.MinValue and <= int.MaxValue ? Int((int)value) : value;

    public static object Long(long value) => value == 0 ? zeroLong : value;

    public static object Double(double value) => value == 0 && !double.IsNegative(value) ? zeroDouble : value == 90 ? ninetyDouble : value;

    public static object Bool(bool value) => value ? yes : no;
}
