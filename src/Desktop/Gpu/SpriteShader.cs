/*
 * Builds a shader program from the two embedded sources, with a preprocessor switch for each
 * effect asked for, and feeds it its uniforms. The constructor compiles and looks up the uniforms'
 * locations once; Use then enables the program and sets their values before quads are drawn.
 */
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>The one shader, compiled with some of its effects.</summary>
sealed class SpriteShader : IDisposable
{
    readonly Shader shader;
    readonly int canvasSize;
    readonly int region;
    readonly int bounds;
    readonly int outlineColor;
    readonly int hole;
    readonly int halfAngle;
    readonly int wholeness;

    public SpriteShader(Effects effects)
    {
        var switches = Enum.GetValues<Effects>()
            .Where(effect => (effects & effect) != 0)
            .Select(effect => $"#define {effect.ToString().ToUpperInvariant()}\n");
        // The header goes before the source because GLSL wants the version first, so the embedded
        // files cannot carry their own. Invariant formatting keeps a decimal point whatever the
        // system's language: a width of 2 is written 2.0, not 2,0.
        var header = FormattableString.Invariant(
            $"#version 330\n#define OUTLINE_WIDTH {EffectValues.OutlineWidth:F1}\n{string.Concat(switches)}"
        );
        shader = Raylib.LoadShaderFromMemory(header + Source("sprite.vert"), header + Source("sprite.frag"));
        // When compilation fails, raylib hands back its default shader rather than an error, so
        // that id counts as failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused the shader for the effects '{effects}'.");

        // The fields' names are the uniforms' names, so renaming one means renaming it in the
        // GLSL. A uniform the compiled program does not use gets location -1, which OpenGL ignores
        // when it is set.
        int Find(string name) => Raylib.GetShaderLocation(shader, name);
        canvasSize = Find(nameof(canvasSize));
        region = Find(nameof(region));
        bounds = Find(nameof(bounds));
        outlineColor = Find(nameof(outlineColor));
        hole = Find(nameof(hole));
        halfAngle = Find(nameof(halfAngle));
        wholeness = Find(nameof(wholeness));
    }

    public void Use(Vector2 canvas, in EffectValues values)
    {
        Rlgl.EnableShader(shader.Id);
        Set(canvasSize, canvas, ShaderUniformDataType.Vec2);
        // Without effects only the canvas size is set, sparing six uniform calls.
        if (values.Effects == Effects.None)
            return;

        Set(region, values.Region, ShaderUniformDataType.Vec4);
        Set(bounds, values.Bounds, ShaderUniformDataType.Vec4);
        Set(outlineColor, values.OutlineColor, ShaderUniformDataType.Vec4);
        Set(hole, values.Hole, ShaderUniformDataType.Vec3);
        Set(halfAngle, values.HalfAngle, ShaderUniformDataType.Float);
        Set(wholeness, values.Wholeness, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Writes to the program enabled at the moment, hence EnableShader first in Use.
    /// </summary>
    static unsafe void Set<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged => Rlgl.SetUniform(location, &value, (int)type, count: 1);

    static string Source(string name)
    {
        using var reader = new StreamReader(
            typeof(SpriteShader).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name)
        );
        return reader.ReadToEnd();
    }
}
