using System.Numerics;
using Raylib_cs;

namespace Voxbury.Desktop.Interface;

/// <summary>One pass of a separable 9-tap Gaussian blur, drawn through raylib's default vertex shader.</summary>
sealed class BlurShader : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tapStep;
        out vec4 finalColor;
        const float weight[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * weight[0];
            for (int i = 1; i < 5; i++)
            {
                sum += texture(texture0, fragTexCoord + tapStep * float(i)) * weight[i];
                sum += texture(texture0, fragTexCoord - tapStep * float(i)) * weight[i];
            }
            finalColor = sum * fragColor * colDiffuse;
        }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
    readonly int tapStep;

    public BlurShader()
    {
        tapStep = Raylib.GetShaderLocation(shader, "tapStep");
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    public readonly bool valid;

    /// <summary>
    /// Draws <paramref name="source"/> blurred along <paramref name="direction"/> (a unit axis) over the whole of
    /// <paramref name="into"/>, the taps <paramref name="spacing"/> texels apart. Both are the same size.
    /// </summary>
    public void Pass(RenderTexture2D source, RenderTexture2D into, Vector2 direction, float spacing)
    {
        var w = source.Texture.Width;
        var h = source.Texture.Height;
        Raylib.BeginTextureMode(into);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, tapStep, direction * spacing / new Vector2(w, h), ShaderUniformDataType.Vec2);
        // Render textures are stored upside down; the negative height keeps every pass the right way up.
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
