using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Game.Traffic;

/// <summary>A node of the road graph: the one or two ways a car may leave it, and the tilt of the road that leaves it.</summary>
public sealed class CarPoint : Component
{
    public const string Tag = "carpoint";

    /// <summary>Route points are tall, narrow boxes so a look-ahead ray finds them whatever the road's height.</summary>
    public static readonly Vector3 BoxSize = new(8, 128, 8);

    public enum Direction
    {
        None = 0,
        North = 1,
        East = 2,
        South = 3,
        West = 4,
    }

    public Direction dir1;
    public Direction dir2;

    /// <summary>Degrees a car leaving this node tilts about its own right axis (ramps, bridges); 0 is level.</summary>
    public float pitch;

    public static Vector3 vectorFromDir(Direction d) => d switch
    {
        Direction.North => Vector3.UnitZ,
        Direction.East => Vector3.UnitX,
        Direction.South => -Vector3.UnitZ,
        Direction.West => -Vector3.UnitX,
        _ => Vector3.Zero,
    };

    /// <summary>Either exit with equal chance; a node with one exit always gives that one.</summary>
    public Direction GetTurn()
    {
        var turn = YbRandom.Bool() ? dir1 : dir2;
        return turn == Direction.None ? dir1 : turn;
    }

    protected override void Awake()
    {
        var box = gameObject.GetComponent<BoxCollider>() ?? gameObject.AddComponent<BoxCollider>();
        box.isTrigger = false;
        box.size = BoxSize;
        box.center = Vector3.Zero;
        gameObject.layer = GameLayers.TurnPoint;
    }
}
