/*
 * Builds a shader program from two source files and sets its uniforms by name. The constructor
 * puts a shared header before each source and expands includes, then fails with a ContentException
 * if the driver refuses the result. The public Set overloads and SetTexture all end in the private
 * Set, which looks a name up once and remembers its location.
 */
using System.Text.RegularExpressions;
using Raylib_cs;
using Tovana.Content.Files;

namespace Tovana.Desktop.Gpu;

/// <summary>A vertex and a fragment shader from <c>content/shaders</c>. Uniforms are set while it is in use.</summary>
public sealed unsafe partial class ShaderProgram : IDisposable
{
    private readonly Shader _shader;
    /// <summary>
    /// Keeps -1 as well, for names the program does not have, so they are not asked for again.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="defines">Names for the shaders' <c>#ifdef</c> lines.</param>
    public ShaderProgram(string vertexFile, string fragmentFile, params string[] defines)
    {
        // GLSL wants the version before any other code, so the shader files must not state their
        // own. The defines come next, ahead of every #ifdef that tests them.
        var header = "#version 330\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        _shader = Raylib.LoadShaderFromMemory(header + Source(vertexFile), header + Source(fragmentFile));
        // When a build fails, raylib can hand back its default shader instead of 0, so both ids
        // count as failure.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new ContentException(
                $"cannot draw: the graphics driver does not build content/shaders/{fragmentFile} with {vertexFile}"
            );
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Engine.Maths.Color value) =>
        Set(name, &value, ShaderUniformDataType.Vec4, 1);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Set(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    public void SetTexture(string name, uint texture, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        // Slot 0 is made active again so that later texture calls that name no slot do not land in
        // this one.
        Rlgl.ActiveTextureSlot(0);
        // A sampler uniform holds the slot's number, not the texture's id.
        Set(name, &slot, ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>
    /// Replaces each include with that file's text, itself expanded the same way, so files must not
    /// include each other in a circle.
    /// </summary>
    private static string Source(string file) =>
        Include().Replace(ContentFiles.Text($"shaders/{file}"), line => Source(line.Groups[1].Value));

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private void Set(string name, void* value, ShaderUniformDataType type, int count)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        if (location >= 0)
            Rlgl.SetUniform(location, value, (int)type, count);
    }
}
