using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The lit voxel shader: per-vertex colour times a tint, a sky/ground ambient by the face's slope, direct sun
/// light by the face's angle to it, and hard shadows looked up in the sun's depth map.
/// </summary>
sealed class VoxelShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 modelClip;
        uniform mat4 model;
        uniform mat4 sunClip;
        uniform float normalOffset;
        uniform float shadowStrength;
        out vec4 color;
        out vec3 normal;
        out vec3 sunPos;
        out vec3 worldPos;
        void main()
        {
            normal = normalize(mat3(model) * vertexNormal);
            worldPos = (model * vec4(vertexPosition, 1.0)).xyz;
            color = vertexColor;
            sunPos = vec3(-1.0);
            if (shadowStrength > 0.0)
            {
                // Sampling the shadow map a little off the surface keeps lit faces from shadowing themselves.
                vec4 world = model * vec4(vertexPosition, 1.0);
                vec4 s = sunClip * vec4(world.xyz + normal * normalOffset, 1.0);
                sunPos = s.xyz * 0.5 + 0.5;
            }
            gl_Position = modelClip * vec4(vertexPosition, 1.0);
        }
        """;

    static readonly string FragmentSource = $$"""
        #version 330
        in vec4 color;
        in vec3 normal;
        in vec3 sunPos;
        in vec3 worldPos;
        {{WaterShimmer.Declarations}}
        uniform vec4 tint;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform sampler2D shadowMap;
        uniform sampler2D movingShadowMap;
        uniform int movers;
        uniform float shadowStrength;
        uniform float depthBias;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(normal);
            float direct = max(dot(n, toSun), 0.0);
            if (direct > 0.0 && shadowStrength > 0.0
                && all(greaterThan(sunPos, vec3(0.0))) && all(lessThan(sunPos, vec3(1.0))))
            {
                float depth = sunPos.z - depthBias;
                if (depth > texture(shadowMap, sunPos.xy).r
                    || (movers != 0 && depth > texture(movingShadowMap, sunPos.xy).r))
                {
                    direct *= 1.0 - shadowStrength;
                }
            }
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec4 base = color * tint;
            base.rgb = shimmer(base.rgb, worldPos, n);
            finalColor = vec4(base.rgb * (ambient + sunColor * direct), base.a);
        }
        """;

    /// <summary>Texture unit the shadow map is bound to while drawing.</summary>
    public const int ShadowUnit = 1;

    /// <summary>Texture unit of the map of the casters that move.</summary>
    public const int MovingShadowUnit = 2;

    readonly ShaderProgram program = new(VertexSource, FragmentSource);
    readonly int modelClip;
    readonly int model;
    readonly int sunClip;
    readonly int normalOffset;
    readonly int tint;
    readonly int toSun;
    readonly int sunColor;
    readonly int skyAmbient;
    readonly int groundAmbient;
    readonly int shadowMap;
    readonly int movingShadowMap;
    readonly int movers;
    readonly int shadowStrength;
    readonly int depthBias;
    readonly int waterTime;
    float frameShadow;
    Matrix4x4 viewClip;

    public VoxelShader()
    {
        modelClip = program.Location("modelClip");
        model = program.Location("model");
        sunClip = program.Location("sunClip");
        normalOffset = program.Location("normalOffset");
        tint = program.Location("tint");
        toSun = program.Location("toSun");
        sunColor = program.Location("sunColor");
        skyAmbient = program.Location("skyAmbient");
        groundAmbient = program.Location("groundAmbient");
        shadowMap = program.Location("shadowMap");
        movingShadowMap = program.Location("movingShadowMap");
        movers = program.Location("movers");
        shadowStrength = program.Location("shadowStrength");
        depthBias = program.Location("depthBias");
        waterTime = program.Location("waterTime");
    }

    public bool valid => program.valid;

    /// <summary>Binds the program and sets what stays fixed for the frame; <paramref name="shadows"/> is null when none are cast.</summary>
    public void Begin(in ViewVolume view, in Lighting light, in ShadowFrame? shadows)
    {
        program.Bind();
        viewClip = view.ClipMatrix;
        ShaderProgram.SetVector(toSun, light.toSun);
        ShaderProgram.SetVector(sunColor, light.sunColor);
        ShaderProgram.SetVector(skyAmbient, light.skyAmbient);
        ShaderProgram.SetVector(groundAmbient, light.groundAmbient);
        ShaderProgram.SetInt(shadowMap, ShadowUnit);
        ShaderProgram.SetInt(movingShadowMap, MovingShadowUnit);
        ShaderProgram.SetInt(movers, shadows is { movers: true } ? 1 : 0);
        frameShadow = shadows.HasValue ? light.shadowStrength : 0;
        if (shadows is { } f)
        {
            ShaderProgram.SetMatrix(sunClip, f.clip);
            ShaderProgram.SetFloat(normalOffset, f.normalOffset);
            ShaderProgram.SetFloat(depthBias, f.depthBias);
        }
        else
        {
            ShaderProgram.SetMatrix(sunClip, Matrix4x4.Identity);
        }
        ShaderProgram.SetFloat(shadowStrength, frameShadow);
        ShaderProgram.SetFloat(waterTime, WaterShimmer.Now());
    }

    /// <summary>Sets what changes per draw: placement, tint, and whether shadows fall on it.</summary>
    public void SetObject(in Matrix4x4 world, Vector4 colorTint, bool receiveShadows)
    {
        ShaderProgram.SetMatrix(model, world);
        ShaderProgram.SetMatrix(modelClip, world * viewClip);
        ShaderProgram.SetVector(tint, colorTint);
        ShaderProgram.SetFloat(shadowStrength, receiveShadows ? frameShadow : 0);
    }

    public static void End() => ShaderProgram.Unbind();

    public void Dispose() => program.Dispose();
}
