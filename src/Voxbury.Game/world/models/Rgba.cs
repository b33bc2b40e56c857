namespace Voxbury.Game.World.Models;

/// <summary>An 8-bit-per-channel colour as the mesh stores it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>From 0xRRGGBB, opaque.</summary>
    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Each channel times f (above 1 brightens), clamped; alpha kept.</summary>
    public Rgba Shade(float f) => new(Clamp(R * f), Clamp(G * f), Clamp(B * f), A);

    /// <summary>Straight blend towards other, t from 0 (this) to 1 (other).</summary>
    public Rgba Mix(Rgba other, float t) =>
        new(Clamp(R + (other.R - R) * t), Clamp(G + (other.G - G) * t), Clamp(B + (other.B - B) * t), A);

    static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
