/*
 * Builds one shader program from a vertex and a fragment text that share a name, then sets its
 * uniforms by name. Call Use before Set, because a uniform is written to whichever program is in
 * use.
 */
using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>A pair of shaders from <c>assets/shaders</c>, compiled with some of their features switched on.</summary>
sealed unsafe class ShaderProgram
{
    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, IEnumerable<string> features)
    {
        // GLSL wants the version line first, so it is put in here, ahead of the defines, and both
        // stages see the same features.
        var header = "#version 330\n" + string.Concat(features.Select(feature => $"#define {feature}\n"));
        shader = Driver.LoadShaderFromMemory(
            header + Assets.ReadText($"shaders/{name}.vert"), header + Assets.ReadText($"shaders/{name}.frag"));
        // Raylib can hand back its default shader when compiling fails, so a nonzero id alone
        // doesn't prove success.
        if (shader.Id == 0 || shader.Id == Driver.GetShaderIdDefault())
            throw new StartupException($"The graphics driver refused the {name} shader. OpenGL 3.3 is needed.");
    }

    public void Use() => Driver.EnableShader(shader.Id);

    public void Set(string name, float value) => Driver.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) => Driver.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) => Driver.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector4 value) => Driver.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    // System.Numerics multiplies row vectors; the shaders multiply columns.
    public void Set(string name, in Matrix4x4 value) => Driver.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));

    /// <summary>
    /// Asks the driver once per name; a missing uniform's -1 is kept too.
    /// </summary>
    int Find(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Driver.GetShaderLocation(shader, name);
}
