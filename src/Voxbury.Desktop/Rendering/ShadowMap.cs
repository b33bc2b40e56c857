using System.Numerics;
using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>The sun's depth map: a depth-only framebuffer and the small shader that fills it.</summary>
sealed class ShadowMap : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 modelSunClip;
        void main()
        {
            gl_Position = modelSunClip * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        void main()
        {
        }
        """;

    readonly ShaderProgram program = new(VertexSource, FragmentSource);
    readonly int modelSunClip;
    Matrix4x4 sunClip;
    readonly uint framebuffer;

    public ShadowMap(int size)
    {
        this.size = size;
        modelSunClip = program.Location("modelSunClip");
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        valid = program.valid && Rlgl.FramebufferComplete(framebuffer);
    }

    public readonly int size;
    public readonly uint depthTexture;

    /// <summary>False when the driver gave no usable depth framebuffer; the game then draws without shadows.</summary>
    public readonly bool valid;

    /// <summary>Binds the framebuffer, clears it and sets the sun's view; draw casters with <see cref="SetObject"/>, then <see cref="End"/>.</summary>
    public void Begin(in ShadowFrame frame)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
        program.Bind();
        sunClip = frame.clip;
    }

    // One matrix per object rather than two per vertex: the software rasteriser pays for every vertex operation.
    public void SetObject(in Matrix4x4 world) => ShaderProgram.SetMatrix(modelSunClip, world * sunClip);

    /// <summary>Hands drawing back to <paramref name="target"/> (0: the window) at its size.</summary>
    public static void End(uint target, int width, int height)
    {
        ShaderProgram.Unbind();
        if (target == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(target);
        }
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth texture too.
        Rlgl.UnloadFramebuffer(framebuffer);
        program.Dispose();
    }
}
