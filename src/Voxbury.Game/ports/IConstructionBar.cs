using Voxbury.Engine;

namespace Voxbury.Game.Ports;

/// <summary>The bar that stands on a lot while its building goes up ("Prefabs/progress"), as the lot drives it.</summary>
public interface IConstructionBar
{
    SceneObject gameObject { get; }

    /// <summary>Shows the fraction <paramref name="p"/> done, 0 to 1.</summary>
    void SetProgress(float p);
}
