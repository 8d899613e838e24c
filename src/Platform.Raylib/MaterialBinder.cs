using System.Runtime.CompilerServices;
using Raylib_cs;
using NVector4 = System.Numerics.Vector4;

namespace Platform.RaylibBackend;

/// <summary>
/// Puts a material's shader and property values into effect for the next vertices. The per-renderer value
/// of each shader ("_MixOpacity", "_Fader", "_Volume") goes with the vertices, so renderers that differ only
/// in it share one batch; the other values are uniforms, and a change of them flushes the batch (on a
/// software GL every flush waits for the rasteriser, so they are kept rare).
/// </summary>
internal sealed class MaterialBinder : IDisposable
{
    private sealed class Program
    {
        public Shader Shader;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);

        public int Loc(string name)
        {
            if (!Locations.TryGetValue(name, out int loc))
            {
                loc = Raylib.GetShaderLocation(Shader, name);
                Locations[name] = loc;
            }
            return loc;
        }
    }

    /// <summary>A material's uniform values and vertex value as of one version of it, so an unchanged
    /// material costs no property lookups.</summary>
    private sealed class Uniforms
    {
        public int Version = -1;
        public string? Shader;
        public readonly float[] Key = new float[KeySize];
        public int Length;
        public float VertexValue;
    }

    private readonly ConditionalWeakTable<Material, Uniforms> uniforms = new();
    private Uniforms? lastUniforms;
    private int lastVersion = -1;
    private readonly Dictionary<string, Program?> programs = new(StringComparer.Ordinal);
    private Material? current;
    private Program? currentProgram;

    private Program? ProgramFor(string shaderName)
    {
        if (programs.TryGetValue(shaderName, out var p)) return p;
        string? fs = shaderName switch
        {
            Shaders.Dissolve => ShaderSources.Dissolve,
            Shaders.Fader => ShaderSources.Fader,
            Shaders.Sky => ShaderSources.Sky,
            Shaders.Liquid => ShaderSources.Liquid,
            Shaders.MaskCutout => ShaderSources.MaskCutout,
            "Vignette" => ShaderSources.Vignette,
            _ => null,
        };
        Program? made = null;
        if (fs is not null)
        {
            var sh = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, fs);
            if (Raylib.IsShaderValid(sh)) made = new Program { Shader = sh };
            else Console.Error.WriteLine($"warning: shader \"{shaderName}\" did not compile; drawing plainly");
        }
        programs[shaderName] = made;
        return made;
    }

    /// <summary>Draw plainly from here on.</summary>
    public void BindDefault()
    {
        if (currentProgram is null && current is null) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        current = null;
        currentProgram = null;
        lastUniforms = null;
    }

    /// <summary>The state for an item drawn with <paramref name="material"/> (null: plainly).</summary>
    public void Bind(Material? material)
    {
        if (material is null || material.ShaderName == Shaders.Sprite)
        {
            BindDefault();
            return;
        }
        var program = ProgramFor(material.ShaderName);
        if (program is null)
        {
            BindDefault();
            return;
        }
        var u = UniformsOf(material);
        bool sameProgram = ReferenceEquals(program, currentProgram);
        // The same material at the same version as the last one bound: nothing to compare or send.
        bool unchanged = sameProgram && ReferenceEquals(u, lastUniforms) && u.Version == lastVersion;
        if (!unchanged)
        {
            var key = u.Key.AsSpan(0, u.Length);
            if (!sameProgram || u.Length != lastKeyLength || !key.SequenceEqual(lastKey.AsSpan(0, u.Length)))
            {
                Rlgl.DrawRenderBatchActive();
                if (!sameProgram) Raylib.BeginShaderMode(program.Shader);
                currentProgram = program;
                current = material;
                Upload(program, material.ShaderName, key);
                key.CopyTo(lastKey);
                lastKeyLength = u.Length;
            }
            lastUniforms = u;
            lastVersion = u.Version;
        }
        // Normals are normalised by the batch, so send (v, 1, 0) and divide in the shader.
        Rlgl.Normal3f(u.VertexValue, 1f, 0f);
    }

    /// <summary>The material's uniforms, worked out again only when its version or shader changed.</summary>
    private Uniforms UniformsOf(Material material)
    {
        if (!uniforms.TryGetValue(material, out var u))
        {
            u = new Uniforms();
            uniforms.Add(material, u);
        }
        if (u.Version != material.Version || !ReferenceEquals(u.Shader, material.ShaderName))
        {
            u.Length = UniformKey(material, u.Key);
            u.VertexValue = VertexValue(material);
            u.Version = material.Version;
            u.Shader = material.ShaderName;
        }
        return u;
    }

    private const int KeySize = 20;
    private readonly float[] lastKey = new float[KeySize];
    private int lastKeyLength = -1;

    /// <summary>The value that rides with the vertices.</summary>
    private static float VertexValue(Material m) => m.ShaderName switch
    {
        Shaders.Dissolve => m.GetFloat(Shaders.MixOpacity, 1f),
        Shaders.Fader => m.GetFloat(Shaders.FaderValue, 0f),
        Shaders.Liquid => m.GetFloat(Shaders.Volume, 1f),
        _ => 0f,
    };

    /// <summary>The uniform values of a material, in the order <see cref="Upload"/> sends them.</summary>
    private static int UniformKey(Material m, Span<float> k)
    {
        int n = 0;
        switch (m.ShaderName)
        {
            case Shaders.Dissolve:
                k[n++] = m.GetFloat("_EdgeWidth", 0.1f);
                n = Put(k, n, m.GetColor("_EdgeColor", new Platform.Color(1f, 0.55f, 0.15f, 1f)));
                break;
            case Shaders.Sky:
                n = Put(k, n, m.GetColor("_Color1", new Platform.Color(0.45f, 0.7f, 1f)));
                n = Put(k, n, m.GetColor("_Color2", new Platform.Color(0.1f, 0.1f, 0.3f)));
                k[n++] = m.GetFloat("_Step", 80f);
                k[n++] = m.GetFloat("_Size", 0.0015f);
                k[n++] = m.GetFloat("_From", 0f);
                k[n++] = m.GetFloat("_To", 1f);
                break;
            case Shaders.Liquid:
                for (int i = 1; i <= 4; i++) n = Put(k, n, m.GetColor(LiquidNames[i - 1], Platform.Color.White));
                break;
        }
        return n;
    }

    private static readonly string[] LiquidNames = { "_Color1", "_Color2", "_Color3", "_Color4" };

    private static int Put(Span<float> k, int n, Platform.Color c)
    {
        k[n] = c.R;
        k[n + 1] = c.G;
        k[n + 2] = c.B;
        k[n + 3] = c.A;
        return n + 4;
    }

    private static Platform.Color At(ReadOnlySpan<float> k, int i) => new(k[i], k[i + 1], k[i + 2], k[i + 3]);

    private static void Upload(Program p, string shader, ReadOnlySpan<float> k)
    {
        switch (shader)
        {
            case Shaders.Dissolve:
                SetFloat(p, "_EdgeWidth", k[0]);
                SetColor(p, "_EdgeColor", At(k, 1));
                break;
            case Shaders.Sky:
                SetColor(p, "_Color1", At(k, 0));
                SetColor(p, "_Color2", At(k, 4));
                SetFloat(p, "_Step", k[8]);
                SetFloat(p, "_Size", k[9]);
                SetFloat(p, "_From", k[10]);
                SetFloat(p, "_To", k[11]);
                break;
            case Shaders.Liquid:
                for (int i = 0; i < 4; i++) SetColor(p, LiquidNames[i], At(k, i * 4));
                break;
        }
    }

    /// <summary>Called after an item: flushes when the material's samplers would not survive a later flush.</summary>
    public void AfterItem() { }

    private static void SetFloat(Program p, string name, float v)
    {
        int loc = p.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(p.Shader, loc, v, ShaderUniformDataType.Float);
    }

    private static void SetColor(Program p, string name, Platform.Color c)
    {
        int loc = p.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(p.Shader, loc, new NVector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
    }

    /// <summary>Draws a full-screen vignette over what is drawn.</summary>
    public void DrawVignette(Vignette v, int width, int height)
    {
        var p = ProgramFor("Vignette");
        if (p is null || v.Intensity <= 0f) return;
        BindDefault();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(p.Shader);
        int loc = p.Loc("_Resolution");
        if (loc >= 0) Raylib.SetShaderValue(p.Shader, loc, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        SetFloat(p, "_Intensity", v.Intensity);
        SetFloat(p, "_Smoothness", v.Smoothness);
        SetColor(p, "_VignetteColor", v.Color);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    /// <summary>Binds the mask-cutout shader for drawing mask shapes.</summary>
    public void BindCutout(float cutoff)
    {
        var p = ProgramFor(Shaders.MaskCutout);
        BindDefault();
        if (p is null) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(p.Shader);
        SetFloat(p, "_Cutoff", cutoff);
        currentProgram = p;
        current = null;
        lastUniforms = null;
    }

    /// <summary>Forgets the bound state (after the frame, or after direct GL changes).</summary>
    public void Reset()
    {
        BindDefault();
        current = null;
        currentProgram = null;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values)
            if (p is not null) Raylib.UnloadShader(p.Shader);
        programs.Clear();
    }
}
