using System.Text.RegularExpressions;
using Raylib_cs;
using Material = Velkaris.Engine.Material;

namespace Velkaris.Desktop;

/// <summary>
/// A compiled shader: NAME.frag, with NAME.vert or else standard.vert, each behind common.glsl. A uniform whose name
/// starts with an underscore takes the material's value of that name, or else its initialiser.
/// </summary>
internal sealed unsafe partial class ShaderProgram
{
    private readonly Shader _shader;
    private readonly Uniform[] _values;
    private readonly (string Name, string Tiling, int Location)[] _samplers;
    private readonly int _model;
    private readonly Dictionary<string, int> _locations = [];

    // What a shader reads of the world beyond its mesh and material; the compiler drops what it doesn't use.
    private static readonly string[] Surroundings = ["eye", "time", "lightDirection", "keyLight", "fillLight", "rimLight", "ambientLight"];

    private ShaderProgram(Shader shader, string source)
    {
        _shader = shader;
        _model = Location("model");
        var declared = UniformPattern().Matches(source)
            .Select(match => (Type: match.Groups[1].Value, Name: string.Intern(match.Groups[2].Value), Default: match.Groups[3].Value))
            .Where(uniform => Location(uniform.Name) >= 0)
            .DistinctBy(uniform => uniform.Name)
            .ToLookup(uniform => uniform.Type == "sampler2D");
        _samplers = [.. declared[true].Select(sampler => (sampler.Name, sampler.Name + "Tiling", Location(sampler.Name)))];
        _values = [.. declared[false].Select(value => new Uniform(value.Name, Location(value.Name), TypeOf(value.Type), DefaultOf(value.Default)))];
        IsSteady = Array.TrueForAll(Surroundings, name => Location(name) < 0);
        ReadsClock = Location("time") >= 0;
    }

    /// <summary>Whether it draws the same from the same view, material and mesh: it reads neither the clock, the eye nor the lights.</summary>
    public bool IsSteady { get; }

    /// <summary>Whether it changes what it draws as time passes, with all else the same.</summary>
    public bool ReadsClock { get; }

    /// <summary>Null, after an error in the log, when there is no such shader or it doesn't compile.</summary>
    public static ShaderProgram? Load(string name)
    {
        if (Source($"{name}.frag") is not { } fragment)
        {
            Log.Error($"There is no shader \"{name}\".");
            return null;
        }

        var common = Source("common.glsl") + "#line 1\n";
        var vertex = Source($"{name}.vert") ?? Source("standard.vert");
        var shader = Raylib.LoadShaderFromMemory(common + vertex, common + fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error($"Shader \"{name}\" does not compile; the log's warnings say why.");
            return null;
        }

        return new ShaderProgram(shader, common + vertex + fragment);
    }

    public void Use(in View view)
    {
        Rlgl.EnableShader(_shader.Id);
        SetMatrix(Location("viewProjection"), view.ViewProjection);
        Set(Location("eye"), new Vector4(view.Eye, 0), ShaderUniformDataType.Vec3);
        Set(Location("time"), new Vector4(Time.Now), ShaderUniformDataType.Float);
        Set(Location("lightDirection"), new Vector4(view.Light.Direction, 0), ShaderUniformDataType.Vec3);
        Set(Location("keyLight"), view.Light.Key.ToVector(), ShaderUniformDataType.Vec3);
        Set(Location("fillLight"), view.Light.Fill.ToVector(), ShaderUniformDataType.Vec3);
        Set(Location("rimLight"), view.Light.Rim.ToVector(), ShaderUniformDataType.Vec3);
        Set(Location("ambientLight"), view.Light.Ambient.ToVector(), ShaderUniformDataType.Vec3);
    }

    public void Apply(in DrawList.Item item, GpuCache<Texture, GpuTexture> textures)
    {
        SetMatrix(_model, item.World);
        foreach (var uniform in _values)
        {
            var value = Find(item.Material, item.Block, uniform.Name)?.Value ?? uniform.Default;
            if (value != uniform.Current)
            {
                uniform.Current = value;
                Set(uniform.Location, value, uniform.Type);
            }
        }

        for (var unit = 0; unit < _samplers.Length; unit++)
        {
            // A texture repeats where the material tiles or scrolls it. A missing one reads as white.
            var (name, tiling, location) = _samplers[unit];
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(Find(item.Material, item.Block, name)?.Texture is { } texture
                ? textures[texture].Prepare(Find(item.Material, item.Block, tiling) is not null).Id
                : Rlgl.GetTextureIdDefault());
            Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Sampler2D, 1);
        }
    }

    private static PropertyBlock.Property? Find(Material material, PropertyBlock? block, string name) => block?.Find(name) ?? material.Values.Find(name);

    private static void Set(int location, Vector4 value, ShaderUniformDataType type) => Rlgl.SetUniform(location, &value, (int)type, 1);

    // Ours transform row vectors and GLSL's column vectors.
    private static void SetMatrix(int location, in Matrix4x4 matrix) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(matrix));

    private static ShaderUniformDataType TypeOf(string name) => Enum.Parse<ShaderUniformDataType>(name, ignoreCase: true);

    private static Vector4 DefaultOf(string numbers) => numbers.Length == 0 ? Vector4.Zero : Numbers.ParseFloats(numbers) switch
    {
        [var all] => new Vector4(all),
        var each => new Vector4([.. each, 0, 0]),
    };

    private static string? Source(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    [GeneratedRegex(@"uniform\s+(float|vec[234]|sampler2D)\s+(_\w+)\s*(?:=\s*(?:vec\d\()?([^;)]*))?")]
    private static partial Regex UniformPattern();

    private int Location(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = Raylib.GetShaderLocation(_shader, name);

    /// <summary>What is the same for every draw call of one camera.</summary>
    public readonly record struct View(Matrix4x4 ViewProjection, Vector3 Eye, Light Light);

    private sealed record Uniform(string Name, int Location, ShaderUniformDataType Type, Vector4 Default)
    {
        public Vector4 Current { get; set; } = Default;
    }
}
