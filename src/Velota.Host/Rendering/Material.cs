using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// How a surface looks: a shader and named properties (colours, floats, vectors, textures with
/// scale and offset). Materials are shared: every renderer holding one changes with it, so a
/// paint swap or a fade edits one material, not every renderer.
/// </summary>
/// <remarks>
/// The renderer reads <see cref="ColorProperty"/>, <see cref="MainTextureProperty"/> and
/// <see cref="OpacityProperty"/> for every shader, and the asphalt and dirt colours for
/// <see cref="MaterialShader.Road"/>, and a flipbook's frame and grid (<see cref="Flipbook"/>).
/// Other names are kept for content that reads them back.
/// A material whose opacity or colour alpha is below 1 is drawn blended after the opaque ones.
/// </remarks>
public sealed class Material
{
    /// <summary>The tint every shader multiplies in.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The main texture, sampled with the mesh's texture coordinates.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The opacity from 0 (invisible) to 1 (opaque).</summary>
    public const string OpacityProperty = "_Opacity";

    /// <summary>The road's colour where its vertex red is 0.</summary>
    public const string AsphaltColorProperty = "_AsphaltColor";

    /// <summary>The road's colour where its vertex red is 1.</summary>
    public const string DirtColorProperty = "_DirtColor";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);
    private Color color = Color.White;
    private float opacity = 1f;
    private TextureSlot mainTexture = TextureSlot.Empty;

    /// <summary>Creates a material with a white tint and full opacity.</summary>
    public Material(string name, MaterialShader shader = MaterialShader.Lit)
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>Creates a copy with its own properties, as content does before tinting one object alone.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    /// <summary>
    /// Takes the shader and every property of <paramref name="source"/>, dropping its own first;
    /// the name stays. This is how an environment dresses the shared materials its pieces hold.
    /// </summary>
    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (ReferenceEquals(source, this))
            return;
        Shader = source.Shader;
        color = source.color;
        opacity = source.opacity;
        mainTexture = source.mainTexture;
        colors.Clear();
        floats.Clear();
        vectors.Clear();
        textures.Clear();
        foreach (var pair in source.colors)
            colors[pair.Key] = pair.Value;
        foreach (var pair in source.floats)
            floats[pair.Key] = pair.Value;
        foreach (var pair in source.vectors)
            vectors[pair.Key] = pair.Value;
        foreach (var pair in source.textures)
            textures[pair.Key] = pair.Value;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; }

    /// <summary>How surfaces with this material are shaded.</summary>
    public MaterialShader Shader { get; set; }

    /// <summary>The tint, the <see cref="ColorProperty"/> colour.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The <see cref="OpacityProperty"/> value, clamped to [0, 1].</summary>
    public float Opacity
    {
        get => opacity;
        set => opacity = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The main texture, or null for none.</summary>
    public Texture? MainTexture
    {
        get => mainTexture.Texture;
        set => mainTexture = mainTexture with { Texture = value };
    }

    /// <summary>How many times the main texture repeats across 0–1 texture coordinates.</summary>
    public Vector2 MainTextureScale
    {
        get => mainTexture.Scale;
        set => mainTexture = mainTexture with { Scale = value };
    }

    /// <summary>The shift of the main texture's coordinates, applied after the scale.</summary>
    public Vector2 MainTextureOffset
    {
        get => mainTexture.Offset;
        set => mainTexture = mainTexture with { Offset = value };
    }

    /// <summary>True when the renderer must blend this material over what lies behind it.</summary>
    public bool IsTransparent => Shader == MaterialShader.Transparent || opacity < 1f || color.A < 1f;

    /// <summary>Sets a named colour.</summary>
    public void SetColor(string name, Color value)
    {
        if (IsName(name, ColorProperty))
            color = value;
        else
            colors[name] = value;
    }

    /// <summary>A named colour, or white when it was never set.</summary>
    public Color GetColor(string name) =>
        IsName(name, ColorProperty) ? color : colors.TryGetValue(name, out var value) ? value : Color.White;

    /// <summary>Sets a named number.</summary>
    public void SetFloat(string name, float value)
    {
        if (IsName(name, OpacityProperty))
            Opacity = value;
        else
            floats[name] = value;
    }

    /// <summary>A named number, or 0 when it was never set (the opacity defaults to 1).</summary>
    public float GetFloat(string name) =>
        IsName(name, OpacityProperty) ? opacity : floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Sets a named vector.</summary>
    public void SetVector(string name, Vector4 value)
    {
        ArgumentNullException.ThrowIfNull(name);
        vectors[name] = value;
    }

    /// <summary>A named vector, or zero when it was never set.</summary>
    public Vector4 GetVector(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return vectors.TryGetValue(name, out var value) ? value : Vector4.Zero;
    }

    /// <summary>Whether a colour, number, vector or texture of that name was set.</summary>
    public bool HasProperty(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name is ColorProperty or OpacityProperty or MainTextureProperty
            || colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);
    }

    /// <summary>Sets a named texture (null clears it).</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (IsName(name, MainTextureProperty))
            MainTexture = texture;
        else
            textures[name] = Slot(name) with { Texture = texture };
    }

    /// <summary>A named texture, or null.</summary>
    public Texture? GetTexture(string name) => IsName(name, MainTextureProperty) ? mainTexture.Texture : Slot(name).Texture;

    /// <summary>Sets how often a named texture repeats across 0–1 texture coordinates.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        if (IsName(name, MainTextureProperty))
            MainTextureScale = scale;
        else
            textures[name] = Slot(name) with { Scale = scale };
    }

    /// <summary>How often a named texture repeats; (1, 1) unless set.</summary>
    public Vector2 GetTextureScale(string name) => IsName(name, MainTextureProperty) ? mainTexture.Scale : Slot(name).Scale;

    /// <summary>Sets the shift of a named texture's coordinates.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (IsName(name, MainTextureProperty))
            MainTextureOffset = offset;
        else
            textures[name] = Slot(name) with { Offset = offset };
    }

    /// <summary>The shift of a named texture's coordinates; zero unless set.</summary>
    public Vector2 GetTextureOffset(string name) => IsName(name, MainTextureProperty) ? mainTexture.Offset : Slot(name).Offset;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Shader})";

    private TextureSlot Slot(string name) => textures.TryGetValue(name, out var slot) ? slot : TextureSlot.Empty;

    private static bool IsName(string name, string property)
    {
        ArgumentNullException.ThrowIfNull(name);
        return string.Equals(name, property, StringComparison.Ordinal);
    }

    private readonly record struct TextureSlot(Texture? Texture, Vector2 Scale, Vector2 Offset)
    {
        public static readonly TextureSlot Empty = new(null, Vector2.One, Vector2.Zero);
    }
}
