/*
 * Lists roof shapes for house styles; shops with pitched roofs pass Gable.
 */
namespace Voxbury.Game.World.Models;

internal enum RoofKind
{
    Gable,
    Hip,
    Flat,
    Gambrel,
}
