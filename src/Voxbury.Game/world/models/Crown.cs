namespace Voxbury.Game.World.Models;

/// <summary>What sits on top of a tower.</summary>
internal enum Crown
{
    Flat,
    Spire,
    Pyramid,
    Ball,
    Ring,
    Stepped,
    Garden,
}
