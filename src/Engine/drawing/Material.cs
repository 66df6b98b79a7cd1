namespace Velkaris.Engine;

/// <summary>A shader by name, the values of its uniforms and the state to draw it with.</summary>
public sealed class Material : Asset
{
    public const int OpaqueQueue = 2000;

    /// <summary>Queues above this one are drawn from far to near.</summary>
    public const int LastOpaqueQueue = 2500;

    public const int TransparentQueue = 3000;
    public const string MainTextureName = "_MainTex";
    public const string MainColourName = "_Color";

    private static readonly Vector4 Untiled = new(1, 1, 0, 0);
    private static readonly Dictionary<string, string> TilingNames = [];

    /// <summary>The shader's name suggests the blend mode, and that the rest of the state.</summary>
    public Material(string shader, Blend? blend = null)
    {
        Shader = shader;
        Blend = blend ?? shader switch
        {
            "lit" or "hull" or "sky" => Blend.Opaque,
            "additive" => Blend.Additive,
            _ => Blend.Alpha,
        };
        DepthWrite = CullBack = Blend == Blend.Opaque;
        Queue = Blend == Blend.Opaque ? OpaqueQueue : TransparentQueue;
    }

    public string Shader { get; set; }
    public Blend Blend { get; set; }
    public int Queue { get; set; }
    public bool DepthTest { get; set; } = true;
    public bool DepthWrite { get; set; }
    public bool CullBack { get; set; }
    public PropertyBlock Values { get; } = new();

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Colour Colour
    {
        get => GetColour(MainColourName);
        set => SetColour(MainColourName, value);
    }

    public bool Has(string name) => Values.Find(name) is not null;

    public float GetFloat(string name) => Values.Find(name)?.Value.X ?? 0;

    /// <summary>White when not set.</summary>
    public Colour GetColour(string name) => Colour.FromVector(Values.Find(name)?.Value ?? Vector4.One);

    public Texture? GetTexture(string name) => Values.Find(name)?.Texture;

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetColour(string name, Colour value) => Values.SetColour(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetTexture(string name, Texture? value) => Values.SetTexture(name, value);

    public void SetTextureOffset(string name, Vector2 offset) => SetVector(TilingName(name), Tiling(name) with { Z = offset.X, W = offset.Y });

    public void SetTextureScale(string name, Vector2 scale) => SetVector(TilingName(name), Tiling(name) with { X = scale.X, Y = scale.Y });

    public Material Copy()
    {
        var copy = new Material(Shader, Blend) { Name = Name, Queue = Queue, DepthTest = DepthTest, DepthWrite = DepthWrite, CullBack = CullBack };
        copy.Values.SetAll(Values);
        return copy;
    }

    /// <summary>Whether the two draw the same pixels from the same triangles, whatever their names.</summary>
    public bool DrawsLike(Material other) =>
        other == this || (other.Shader == Shader && other.Blend == Blend && other.Queue == Queue && other.DepthTest == DepthTest &&
            other.DepthWrite == DepthWrite && other.CullBack == CullBack && other.Values.HasSameValues(Values));

    /// <summary>The same for materials that <see cref="DrawsLike"/> each other.</summary>
    public int LookHash() => HashCode.Combine(Shader, Blend, Queue, DepthTest, DepthWrite, CullBack, Values.ValuesHash());

    /// <summary>"_MainTexTiling" holds the scale and the offset of "_MainTex".</summary>
    private static string TilingName(string texture) => TilingNames.TryGetValue(texture, out var name) ? name : TilingNames[texture] = texture + "Tiling";

    private Vector4 Tiling(string texture) => Values.Find(TilingName(texture))?.Value ?? Untiled;
}
