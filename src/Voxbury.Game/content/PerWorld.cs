namespace Voxbury.Game.Content;

/// <summary>
/// A value for each world: the earth's for cities 1 to 8 (world 0), the moon's for 9 to 16 (world 1).
/// The catalogue's keys end in the world number ("fab0", "title1"); this is the pair behind them.
/// </summary>
public readonly record struct PerWorld<T>(T Earth, T Moon)
{
    /// <summary>The same value on the earth and on the moon.</summary>
    public PerWorld(T both) : this(both, both) { }

    /// <summary>The value of world <paramref name="world"/>, as <c>City.WorldNum()</c> gives it.</summary>
    public T this[int world] => world == 0 ? Earth : Moon;
}
