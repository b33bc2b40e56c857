namespace Voxbury.Engine.UI;

/// <summary>What an element inherits from above it: the product of group alphas, whether presses may hit it, and the clip in screen pixels.</summary>
internal readonly record struct UIContext(float alpha, bool blocksRaycasts, bool clipped, Rect clip);
