namespace Voxbury.Engine;

/// <summary>Light data for the renderer; a directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    internal static readonly ComponentRegistry<Light> registry = new();

    public LightType type = LightType.Directional;
    public LightShadows shadows = LightShadows.None;
    public float intensity = 1f;
    public Color4 color = new(1f, 1f, 1f, 1f);

    /// <summary>Every light alive, in the order they woke, disabled and inactive ones included.</summary>
    public static IReadOnlyList<Light> allLights => registry.Live();

    protected override void Awake() => registry.Add(this);
}
