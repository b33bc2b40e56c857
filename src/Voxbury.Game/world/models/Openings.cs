namespace Voxbury.Game.World.Models;

/// <summary>
/// A grid of openings on a wall: rows start at layer firstRow and repeat every rowStep layers, rowCount times;
/// each opening is width × height cells, gap cells apart, centred on the wall and kept edge cells from its corners.
/// </summary>
internal readonly record struct Openings(int firstRow, int rowStep, int rowCount, int height, int width, int gap, int edge = 1);
