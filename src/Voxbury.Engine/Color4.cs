namespace Voxbury.Engine;

/// <summary>A linear RGBA colour, each channel nominally 0..1.</summary>
public readonly record struct Color4(float r, float g, float b, float a);
