using System.Runtime.CompilerServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.RaylibBackend;

/// <summary>GPU copies of our textures, uploaded again when a texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version = int.MinValue;
        public FilterMode Filter;
        public bool FilterSet;
    }

    private readonly ConditionalWeakTable<Platform.Texture2D, Entry> entries = new();
    private readonly List<Entry> all = new();

    public unsafe RlTexture Get(Platform.Texture2D tex)
    {
        if (!entries.TryGetValue(tex, out var e))
        {
            e = new Entry();
            var img = Raylib.GenImageColor(tex.Width, tex.Height, Raylib_cs.Color.Blank);
            e.Gpu = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            entries.Add(tex, e);
            all.Add(e);
        }
        if (e.Version != tex.Version)
        {
            fixed (Color32* p = tex.RawPixels) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = tex.Version;
        }
        if (!e.FilterSet || e.Filter != tex.FilterMode)
        {
            Raylib.SetTextureFilter(e.Gpu, tex.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            e.Filter = tex.FilterMode;
            e.FilterSet = true;
        }
        return e.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in all) Raylib.UnloadTexture(e.Gpu);
        all.Clear();
    }
}
