namespace Voxbury.Engine;

/// <summary>A captured picture: RGBA bytes, rows from the top, and where it was written as PNG (if it was).</summary>
public sealed record CapturedImage(int width, int height, byte[] rgba, string? pngPath);
