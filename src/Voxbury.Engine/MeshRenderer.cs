using System.Numerics;

namespace Voxbury.Engine;

/// <summary>What the renderer draws for an object: a model by id with a material, shadow flags and a tint.</summary>
public sealed class MeshRenderer : Component
{
    internal static readonly ComponentRegistry<MeshRenderer> registry = new();

    public string modelId = "";
    public string material = "Materials/default";
    public bool castShadows = true;
    public bool receiveShadows = true;

    /// <summary>The model's box in the object's local space, set by whoever knows the model.</summary>
    public Bounds localBounds;

    /// <summary>Multiplies the model's colours, alpha included.</summary>
    public Vector4 tint = Vector4.One;

    /// <summary>Every renderer alive, in the order they woke, disabled and inactive ones included.</summary>
    public static IReadOnlyList<MeshRenderer> allRenderers => registry.Live();

    /// <summary>The world box around <see cref="localBounds"/> after the object's transform.</summary>
    public Bounds bounds => localBounds.Transformed(transform.localToWorldMatrix);

    protected override void Awake() => registry.Add(this);
}
