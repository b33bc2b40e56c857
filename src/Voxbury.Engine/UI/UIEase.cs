namespace Voxbury.Engine.UI;

public enum UIEase
{
    Linear,

    /// <summary>Fast start, gentle landing: for things arriving.</summary>
    OutCubic,

    /// <summary>Gentle start, fast finish: for things leaving.</summary>
    InCubic,
}
