using System.Numerics;
using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>A compiled GLSL program and the uniform setters the renderer uses; set uniforms only while it is bound.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly Shader shader;

    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the driver refused the sources (raylib then falls back to its own shader).</summary>
    public readonly bool valid;

    public int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Bind() => Rlgl.EnableShader(shader.Id);

    public static void Unbind() => Rlgl.DisableShader();

    /// <summary>Takes a System.Numerics (row-vector) matrix; the shader gets it transposed, as GLSL multiplies column vectors.</summary>
    public static void SetMatrix(int location, in Matrix4x4 rowVectorMatrix) =>
        Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));

    public static void SetFloat(int location, float value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void SetInt(int location, int value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void SetVector(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void SetVector(int location, Vector4 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Dispose() => Raylib.UnloadShader(shader);
}
