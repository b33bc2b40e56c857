using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The lit voxel shader: per-vertex colour times a tint, a sky/ground ambient by the face's slope, direct sun
/// light by the face's angle to it, hard shadows looked up in the sun's depth maps and the water's ripples. It is
/// compiled in a variant for each <see cref="Shading"/>: the software rasteriser works out every branch of a fragment
/// shader for every pixel, taken or not, so a draw that cannot show a part gets a shader without it.
/// </summary>
sealed class VoxelShader : IDisposable
{
    // Every voxel face is flat: its normal, colour and light are the same at its corners, so the light is worked out
    // per vertex and handed on flat; the pixels only look up the shadow and work out the ripples. Few outputs keep
    // the rasteriser's set-up of each triangle short. (Though every view is orthographic, noperspective would not
    // do: the rasteriser then clips the horizon's long faces with colours a shade off.)
    const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 modelClip;
        uniform mat4 model;
        uniform vec4 tint;
        uniform vec3 toSun;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        #ifdef BLENDED
        out vec4 color;
        #else
        flat out vec4 color;
        #endif
        // The ambient light, and the sun's where nothing shades it.
        flat out vec4 light;
        #ifdef RIPPLES
        out vec4 worldPos;
        #endif
        #ifdef SHADOWS
        uniform mat4 sunClip;
        uniform float normalOffset;
        out vec3 sunPos;
        #endif
        void main()
        {
            vec3 n = normalize(mat3(model) * vertexNormal);
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            color = vertexColor * tint;
            float direct = max(dot(n, toSun), 0.0);
            light = vec4(mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5), direct);
            #ifdef RIPPLES
            worldPos = vec4(world, step(0.9, n.y));
            #endif
            #ifdef SHADOWS
            // Outside the map, so never in shadow, unless the sun lights the face.
            sunPos = vec3(-1.0);
            if (direct > 0.0)
            {
                // Sampling the shadow map a little off the surface keeps lit faces from shadowing themselves.
                vec4 s = sunClip * vec4(world + n * normalOffset, 1.0);
                sunPos = s.xyz * 0.5 + 0.5;
            }
            #endif
            gl_Position = modelClip * vec4(vertexPosition, 1.0);
        }
        """;

    static readonly string FragmentBody = $$"""
        #ifdef BLENDED
        in vec4 color;
        #else
        flat in vec4 color;
        #endif
        flat in vec4 light;
        uniform vec3 sunColor;
        #ifdef RIPPLES
        in vec4 worldPos;
        {{WaterShimmer.Declarations}}
        #endif
        #ifdef SHADOWS
        in vec3 sunPos;
        uniform sampler2D shadowMap;
        uniform float depthBias;
        uniform float shadowStrength;
        #endif
        #ifdef MOVING_SHADOWS
        uniform sampler2D movingShadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
            float direct = light.a;
            #ifdef SHADOWS
            if (all(greaterThan(sunPos, vec3(0.0))) && all(lessThan(sunPos, vec3(1.0))))
            {
                float depth = sunPos.z - depthBias;
                if (depth > texture(shadowMap, sunPos.xy).r
                #ifdef MOVING_SHADOWS
                    || depth > texture(movingShadowMap, sunPos.xy).r
                #endif
                    )
                {
                    direct *= 1.0 - shadowStrength;
                }
            }
            #endif
            vec3 base = color.rgb;
            #ifdef RIPPLES
            base = shimmer(base, worldPos);
            #endif
            finalColor = vec4(base * (light.rgb + sunColor * direct), color.a);
        }
        """;

    /// <summary>Texture unit the shadow map is bound to while drawing.</summary>
    public const int ShadowUnit = 1;

    /// <summary>Texture unit of the map of the casters that move.</summary>
    public const int MovingShadowUnit = 2;

    // Indexed by Shading, each compiled when first asked for: the driver keeps every program's machine code, so a view
    // that never needs one does not pay for it in memory. The fullest is compiled up front to tell whether any will.
    readonly VoxelProgram?[] variants = new VoxelProgram?[(int)Shading.All + 1];
    VoxelProgram? bound;
    int frame;
    Matrix4x4 viewClip;
    Lighting light;
    ShadowFrame? shadows;
    float time;

    static VoxelProgram Compile(Shading shading)
    {
        var defines = (shading.HasFlag(Shading.Shadows) ? "#define SHADOWS\n" : "")
            + (shading.HasFlag(Shading.MovingShadows) ? "#define MOVING_SHADOWS\n" : "")
            + (shading.HasFlag(Shading.Sea) ? "#define RIPPLES\n" : "")
            + (shading.HasFlag(Shading.Blended) ? "#define BLENDED\n" : "");
        return new VoxelProgram("#version 330\n" + defines + VertexBody, "#version 330\n" + defines + FragmentBody);
    }

    // Moving shadows only come with the shadows.
    static Shading Usable(Shading shading) =>
        shading.HasFlag(Shading.Shadows) ? shading : shading & ~Shading.MovingShadows;

    public VoxelShader() => valid = Variant(Shading.All).valid;

    public readonly bool valid;

    /// <summary>Takes what stays fixed for the frame; <paramref name="sunShadows"/> is null when none are cast.</summary>
    public void Begin(in ViewVolume view, in Lighting frameLight, in ShadowFrame? sunShadows)
    {
        frame++;
        viewClip = view.ClipMatrix;
        light = frameLight;
        shadows = sunShadows;
        time = WaterShimmer.Now();
        bound = null;
    }

    /// <summary>Readies a draw of the interface or the horizon: placement, tint and whether shadows fall on it.</summary>
    public void SetObject(in Matrix4x4 world, Vector4 colorTint, bool receiveShadows) =>
        SetObject(world, colorTint, receiveShadows ? Shading.All : Shading.Sea | Shading.Blended);

    /// <summary>Readies a draw: its placement, tint and what it can show; what the frame has none of is left out.</summary>
    public void SetObject(in Matrix4x4 world, Vector4 colorTint, Shading shading)
    {
        if (shadows is not { } frameShadows)
        {
            shading &= ~(Shading.Shadows | Shading.MovingShadows);
        }
        else if (!frameShadows.movers)
        {
            shading &= ~Shading.MovingShadows;
        }
        var program = Variant(Usable(shading));
        if (!ReferenceEquals(program, bound))
        {
            program.Use(frame, light, shadows, time);
            bound = program;
        }
        program.Place(world, viewClip, colorTint);
    }

    VoxelProgram Variant(Shading shading)
    {
        if (variants[(int)shading] is not { } program)
        {
            program = Compile(shading);
            variants[(int)shading] = program;
            if (!program.valid)
            {
                Log.Write("renderer: the voxel shader for " + shading + " did not compile");
            }
        }
        return program;
    }

    public static void End() => ShaderProgram.Unbind();

    public void Dispose()
    {
        foreach (var program in variants)
        {
            program?.Dispose();
        }
    }
}
