using Voxbury.Engine;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// How far apart two colours read, as the ratio of their relative luminances (1 to 21): 4.5 is enough for body text,
/// 3 for large bold text. A translucent ink is first laid over the background it stands on.
/// </summary>
public static class Contrast
{
    public const float BodyText = 4.5f;
    public const float LargeBoldText = 3f;

    public static float Ratio(Color4 ink, Color4 background)
    {
        var ground = Over(background, Theme.White);
        var a = Luminance(Over(ink, ground));
        var b = Luminance(ground);
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over the opaque <paramref name="under"/> by its own alpha.</summary>
    public static Color4 Over(Color4 top, Color4 under) =>
        new(Mix(top.r, under.r, top.a), Mix(top.g, under.g, top.a), Mix(top.b, under.b, top.a), 1);

    static float Mix(float top, float under, float alpha) => top * alpha + under * (1 - alpha);

    static float Luminance(Color4 c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
