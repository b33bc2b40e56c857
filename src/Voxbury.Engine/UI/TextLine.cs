namespace Voxbury.Engine.UI;

/// <summary>A laid-out line: its top and height in layout-box units (y up), its width, and its pieces' range.</summary>
public readonly record struct TextLine(float top, float height, float width, int firstPiece, int pieceCount);
