using Raylib_cs;
using NVector4 = System.Numerics.Vector4;

namespace Platform.RaylibBackend;

/// <summary>
/// Puts a material's shader and property values into effect for the next vertices. The library batches
/// vertices and sends uniforms at once, so the batch is flushed whenever the values change; materials with
/// extra textures are flushed after each item, because a flush forgets bound samplers.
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

    private readonly Dictionary<string, Program?> programs = new(StringComparer.Ordinal);
    private readonly TextureCache textures;
    private Raylib_cs.Texture2D noise;
    private bool noiseMade;
    private Material? current;
    private int currentVersion;
    private Program? currentProgram;
    private bool samplersBound;

    public MaterialBinder(TextureCache textures) => this.textures = textures;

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
            var sh = Raylib.LoadShaderFromMemory(null, fs);
            if (Raylib.IsShaderValid(sh)) made = new Program { Shader = sh };
            else Console.Error.WriteLine($"warning: shader \"{shaderName}\" did not compile; drawing plainly");
        }
        programs[shaderName] = made;
        return made;
    }

    private Raylib_cs.Texture2D Noise()
    {
        if (!noiseMade)
        {
            noiseMade = true;
            var img = Raylib.GenImagePerlinNoise(128, 128, 17, 5, 4f);
            noise = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureWrap(noise, TextureWrap.Repeat);
            Raylib.SetTextureFilter(noise, TextureFilter.Bilinear);
        }
        return noise;
    }

    /// <summary>Draw plainly from here on.</summary>
    public void BindDefault()
    {
        if (currentProgram is null && current is null) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        current = null;
        currentProgram = null;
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
        if (ReferenceEquals(current, material) && currentVersion == material.Version && ReferenceEquals(program, currentProgram) && samplersBound)
            return;
        Rlgl.DrawRenderBatchActive();
        if (!ReferenceEquals(program, currentProgram)) Raylib.BeginShaderMode(program.Shader);
        current = material;
        currentVersion = material.Version;
        currentProgram = program;
        Upload(program, material);
    }

    private void Upload(Program p, Material m)
    {
        var sh = p.Shader;
        samplersBound = true;
        switch (m.ShaderName)
        {
            case Shaders.Dissolve:
                SetFloat(p, "_MixOpacity", m.GetFloat(Shaders.MixOpacity, 1f));
                SetFloat(p, "_EdgeWidth", m.GetFloat("_EdgeWidth", 0.12f));
                SetColor(p, "_EdgeColor", m.GetColor("_EdgeColor", new Platform.Color(1f, 0.55f, 0.15f, 1f)));
                int loc = p.Loc("_NoiseTex");
                var tex = m.GetTexture("_NoiseTex");
                Raylib.SetShaderValueTexture(sh, loc, tex is not null ? textures.Get(tex) : Noise());
                // A flush forgets the sampler: ask for a flush after each item.
                samplersBound = false;
                break;
            case Shaders.Fader:
                SetFloat(p, "_Fader", m.GetFloat(Shaders.FaderValue, 0f));
                break;
            case Shaders.Sky:
                SetColor(p, "_Color1", m.GetColor("_Color1", new Platform.Color(0.45f, 0.7f, 1f)));
                SetColor(p, "_Color2", m.GetColor("_Color2", new Platform.Color(0.1f, 0.1f, 0.3f)));
                SetFloat(p, "_Step", m.GetFloat("_Step", 80f));
                SetFloat(p, "_Size", m.GetFloat("_Size", 0.0015f));
                break;
            case Shaders.Liquid:
                SetFloat(p, "_Volume", m.GetFloat(Shaders.Volume, 1f));
                for (int i = 1; i <= 4; i++) SetColor(p, "_Color" + i, m.GetColor("_Color" + i, Platform.Color.White));
                break;
            case Shaders.MaskCutout:
                SetFloat(p, "_Cutoff", m.GetFloat("_Cutoff", 0.2f));
                break;
        }
    }

    /// <summary>Called after an item: flushes when the material's samplers would not survive a later flush.</summary>
    public void AfterItem()
    {
        if (currentProgram is not null && !samplersBound) Rlgl.DrawRenderBatchActive();
    }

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
        samplersBound = false;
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
        if (noiseMade) Raylib.UnloadTexture(noise);
    }
}
