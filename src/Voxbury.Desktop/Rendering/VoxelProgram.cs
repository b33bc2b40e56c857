using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// One compiled variant of the voxel shader and what it holds: the frame's light and sun view are set the first time
/// it is used in a frame (<see cref="Use"/>), and a draw's placement and tint only when they differ from the draw
/// before it in this variant.
/// </summary>
sealed class VoxelProgram : IDisposable
{
    readonly ShaderProgram program;
    readonly int modelClip;
    readonly int model;
    readonly int tint;
    readonly int toSun;
    readonly int sunColor;
    readonly int skyAmbient;
    readonly int groundAmbient;
    readonly int sunClip;
    readonly int normalOffset;
    readonly int shadowStrength;
    readonly int depthBias;
    readonly int shadowMap;
    readonly int movingShadowMap;
    readonly int waterTime;
    int frameSet = -1;
    bool placed;
    Matrix4x4 placedWorld;
    Vector4 placedTint;

    public VoxelProgram(string vertexSource, string fragmentSource)
    {
        program = new ShaderProgram(vertexSource, fragmentSource);
        modelClip = program.Location("modelClip");
        model = program.Location("model");
        tint = program.Location("tint");
        toSun = program.Location("toSun");
        sunColor = program.Location("sunColor");
        skyAmbient = program.Location("skyAmbient");
        groundAmbient = program.Location("groundAmbient");
        sunClip = program.Location("sunClip");
        normalOffset = program.Location("normalOffset");
        shadowStrength = program.Location("shadowStrength");
        depthBias = program.Location("depthBias");
        shadowMap = program.Location("shadowMap");
        movingShadowMap = program.Location("movingShadowMap");
        waterTime = program.Location("waterTime");
    }

    public bool valid => program.valid;

    /// <summary>Binds the program; the first time in frame <paramref name="frame"/> also sets the frame's values.</summary>
    public void Use(int frame, in Lighting light, in ShadowFrame? shadows, float time)
    {
        program.Bind();
        if (frameSet == frame)
        {
            return;
        }
        frameSet = frame;
        ShaderProgram.SetVector(toSun, light.toSun);
        ShaderProgram.SetVector(sunColor, light.sunColor);
        ShaderProgram.SetVector(skyAmbient, light.skyAmbient);
        ShaderProgram.SetVector(groundAmbient, light.groundAmbient);
        ShaderProgram.SetFloat(waterTime, time);
        if (shadows is { } f)
        {
            ShaderProgram.SetMatrix(sunClip, f.clip);
            ShaderProgram.SetFloat(normalOffset, f.normalOffset);
            ShaderProgram.SetFloat(depthBias, f.depthBias);
            ShaderProgram.SetFloat(shadowStrength, light.shadowStrength);
            ShaderProgram.SetInt(shadowMap, VoxelShader.ShadowUnit);
            ShaderProgram.SetInt(movingShadowMap, VoxelShader.MovingShadowUnit);
        }
        placed = false;
    }

    /// <summary>Sets a draw's placement (<paramref name="viewClip"/>: the frame's world to clip) and tint where they changed.</summary>
    public void Place(in Matrix4x4 world, in Matrix4x4 viewClip, Vector4 colorTint)
    {
        if (!placed || world != placedWorld)
        {
            ShaderProgram.SetMatrix(model, world);
            ShaderProgram.SetMatrix(modelClip, world * viewClip);
            placedWorld = world;
        }
        if (!placed || colorTint != placedTint)
        {
            ShaderProgram.SetVector(tint, colorTint);
            placedTint = colorTint;
        }
        placed = true;
    }

    public void Dispose() => program.Dispose();
}
