namespace Platform;

/// <summary>
/// A shader by name and its named properties: floats, colours, vectors and textures. Renderers share a
/// material until code asks a renderer for its own (<see cref="Renderer.Material"/>), which copies it.
/// The window backend looks the shader up by <see cref="ShaderName"/>; headless, properties are just data.
/// </summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Material(string shaderName)
    {
        ShaderName = string.IsNullOrEmpty(shaderName) ? Shaders.Sprite : shaderName;
        Name = ShaderName;
    }

    /// <summary>A copy of <paramref name="source"/>: same shader, same property values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        RenderQueueBias = source.RenderQueueBias;
    }

    public string ShaderName { get; set; }

    /// <summary>Bumped by every property change, so the backend re-sends values only when they changed.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer that owns this copy (made by <see cref="Renderer.Material"/>), or null for a shared material.</summary>
    public Renderer? Owner { get; internal set; }

    /// <summary>Tiling of the main texture (line renderers repeat their texture by it).</summary>
    public Vector2 MainTextureScale { get; set { field = value; Version++; } } = Vector2.One;
    public Vector2 MainTextureOffset { get; set { field = value; Version++; } }

    /// <summary>Not used for ordering (the draw list orders by layer and order); kept with the copy.</summary>
    public int RenderQueueBias { get; set; }

    public Color Color
    {
        get => GetColor("_Color", Color.White);
        set => SetColor("_Color", value);
    }

    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public bool HasProperty(string name)
        => floats.ContainsKey(name) || colors.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    /// <summary>The float, or 0 when the material has none by that name.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public float GetFloat(string name, float fallback) => floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    /// <summary>The colour, or white when the material has none by that name.</summary>
    public Color GetColor(string name) => GetColor(name, Color.White);

    public Color GetColor(string name, Color fallback) => colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture2D? value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var v) ? v : null;

    public IEnumerable<KeyValuePair<string, float>> Floats => floats;
    public IEnumerable<KeyValuePair<string, Color>> Colors => colors;
    public IEnumerable<KeyValuePair<string, Vector4>> Vectors => vectors;
    public IEnumerable<KeyValuePair<string, Texture2D?>> Textures => textures;

    /// <summary>Reads a float without the dictionary's enumerator (used by the backend per draw).</summary>
    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);
    public bool TryGetColor(string name, out Color value) => colors.TryGetValue(name, out value);
}

/// <summary>The shader names the backend knows, with the properties each reads.</summary>
public static class Shaders
{
    /// <summary>Plain textured, tinted drawing (the default).</summary>
    public const string Sprite = "Sprite";

    /// <summary>Noise dissolve: "_MixOpacity" 1 shown … 0 gone, a soft glowing edge of "_EdgeWidth" in "_EdgeColor".</summary>
    public const string Dissolve = "Dissolve";

    /// <summary>"_Fader" 0 shown as is … 1 faded out.</summary>
    public const string Fader = "Fader";

    /// <summary>Two-colour sky: "_Color1" at the top of the sprite, "_Color2" at the bottom, in "_Step" bands
    /// softened over "_Size" (in texture units); the blend spans "_From" … "_To" of the height (0 … 1 unless set).</summary>
    public const string Sky = "Sky";

    /// <summary>Liquid fill: four bands "_Color1" (bottom) … "_Color4" of a quarter each, cut at "_Volume" (0..1).</summary>
    public const string Liquid = "Liquid";

    /// <summary>Sprite-mask shape: pixels with alpha above "_Cutoff" mark the mask.</summary>
    public const string MaskCutout = "MaskCutout";

    /// <summary>Property names the game writes.</summary>
    public const string MixOpacity = "_MixOpacity";
    public const string FaderValue = "_Fader";
    public const string Volume = "_Volume";
}
