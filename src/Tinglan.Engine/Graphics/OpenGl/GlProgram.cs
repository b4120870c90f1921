/*
 * Builds a program from one embedded source and sets its uniforms by name. The constructor
 * compiles the source twice, with different definitions, and links the two stages. Use must come
 * before Set, because OpenGL writes uniforms to the program in use.
 */
using Silk.NET.OpenGL;

namespace Tinglan.Engine.Graphics;

/// <summary>One of the embedded shader files, compiled. A file holds both stages, told apart by "Vertex".</summary>
sealed class GlProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    /// <summary>
    /// Locations by name, asked for once. A name the program lacks is stored as -1, and OpenGL
    /// ignores values set there.
    /// </summary>
    readonly Dictionary<string, int> uniforms = [];

    /// <param name="switches">Names that are defined for the preprocessor.</param>
    public GlProgram(GL gl, string name, params string[] switches)
    {
        (this.gl, handle) = (gl, gl.CreateProgram());
        using var file = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(name + ".glsl")!);
        var source = file.ReadToEnd();
        Compile(ShaderType.VertexShader, source, [.. switches, "Vertex"]);
        Compile(ShaderType.FragmentShader, source, switches);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string uniform, int value) => gl.Uniform1(Find(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Find(uniform), value);

    /// <summary>
    /// System.Numerics stores rows and multiplies row vectors; GLSL reads the same memory as
    /// columns, so no transposing is needed for matrix times column vector.
    /// </summary>
    public unsafe void Set(string uniform, Matrix4x4 value) => gl.UniformMatrix4(Find(uniform), 1, false, &value.M11);

    public void Dispose() => gl.DeleteProgram(handle);

    void Compile(ShaderType stage, string source, string[] switches)
    {
        var shader = gl.CreateShader(stage);
        // The version must be the first line, so the definitions follow it. The switch "HasBaseMap
        // 1" becomes "#define HasBaseMap 1".
        gl.ShaderSource(shader, $"#version 330 core\n{string.Concat(switches.Select(s => $"#define {s}\n"))}{source}");
        gl.CompileShader(shader);
        // Only logs the compiler's message; the link check in the constructor then throws.
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            Log.Error(gl.GetShaderInfoLog(shader));
        gl.AttachShader(handle, shader);
        // An attached shader is merely marked here, and goes when the program is deleted.
        gl.DeleteShader(shader);
    }

    int Find(string uniform) =>
        uniforms.TryGetValue(uniform, out var location)
            ? location
            : uniforms[uniform] = gl.GetUniformLocation(handle, uniform);
}
