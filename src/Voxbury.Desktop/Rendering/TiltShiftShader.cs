using System.Numerics;
using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// One pass of the tilt-shift: a Gaussian blur along one axis whose radius is nothing inside a horizontal band around
/// the centre line and grows smoothly to its full size at the top and bottom edges, then the colour saturated.
/// Inside the band the taps all fall on the pixel itself, so the band comes out exactly as drawn.
/// </summary>
sealed class TiltShiftShader : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 reach;
        uniform float band;
        uniform float saturation;
        out vec4 finalColor;
        const int taps = 8;
        const float sigma = 3.2;
        void main()
        {
            float away = abs(fragTexCoord.y - 0.5) - band;
            float t = smoothstep(0.0, 1.0, clamp(away / max(0.5 - band, 0.0001), 0.0, 1.0));
            vec2 stepUv = reach * t / float(taps);
            vec4 sum = texture(texture0, fragTexCoord);
            float total = 1.0;
            for (int i = 1; i <= taps; i++)
            {
                float w = exp(-float(i * i) / (2.0 * sigma * sigma));
                sum += (texture(texture0, fragTexCoord + stepUv * float(i)) + texture(texture0, fragTexCoord - stepUv * float(i))) * w;
                total += 2.0 * w;
            }
            vec3 c = sum.rgb / total;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = clamp(mix(vec3(luma), c, saturation), 0.0, 1.0);
            finalColor = vec4(c, 1.0) * fragColor * colDiffuse;
        }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
    readonly int reach;
    readonly int band;
    readonly int saturation;

    public TiltShiftShader()
    {
        reach = Raylib.GetShaderLocation(shader, "reach");
        band = Raylib.GetShaderLocation(shader, "band");
        saturation = Raylib.GetShaderLocation(shader, "saturation");
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    public readonly bool valid;

    /// <summary>
    /// Draws <paramref name="source"/> over <paramref name="dest"/> of whatever is bound, blurred along
    /// <paramref name="reachUv"/> (the outermost tap's offset at the edges, in texture coordinates), the sharp band
    /// <paramref name="sharpBand"/> of the height tall, the colour saturated by <paramref name="saturationAmount"/>.
    /// </summary>
    public void Draw(Texture2D source, Rectangle dest, Vector2 reachUv, float sharpBand, float saturationAmount)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, reach, reachUv, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, band, sharpBand / 2, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, saturation, saturationAmount, ShaderUniformDataType.Float);
        // Render textures are stored upside down: the negative height puts them the right way up.
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), dest, Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
