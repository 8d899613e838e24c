using Platform.TextEngine;

namespace Platform;

/// <summary>
/// A font: a face plus fallback faces. A character missing from the first face is taken from the first
/// fallback that has it (so a Latin font can show Hangul and Chinese through a CJK fallback); one missing
/// everywhere shows the first face's missing-glyph box. With no face found on the machine, a font uses the
/// engine's built-in face, so text always draws.
/// </summary>
public sealed class Font : EngineObject
{
    private readonly FontFace[] faces;

    public Font(string name, IEnumerable<FontFace?> faces)
    {
        Name = name;
        var list = faces.Where(f => f is not null).Select(f => f!).Distinct().ToList();
        if (list.Count == 0) list.Add(BuiltinFace.Instance);
        this.faces = list.ToArray();
    }

    public Font(string name, params FontFace?[] faces) : this(name, (IEnumerable<FontFace?>)faces) { }

    public IReadOnlyList<FontFace> Faces => faces;

    public FontFace Primary => faces[0];

    /// <summary>True when only the built-in face is there (no font file was found).</summary>
    public bool IsBuiltinOnly => faces.Length == 1 && faces[0] == BuiltinFace.Instance;

    /// <summary>The face that draws a character.</summary>
    public FontFace FaceFor(int codepoint)
    {
        foreach (var f in faces)
            if (f.HasGlyph(codepoint)) return f;
        return faces[0];
    }

    public bool HasCharacter(int codepoint)
    {
        foreach (var f in faces)
            if (f.HasGlyph(codepoint)) return true;
        return false;
    }

    /// <summary>A font of system font files by name ("DejaVuSans.ttf", "wqy-microhei.ttc#0"), first the face and
    /// then its fallbacks; files that are not found are left out.</summary>
    public static Font FromSystem(string name, params string[] faceFiles)
        => new(name, faceFiles.Select(SystemFonts.LoadFaceFile));

    /// <summary>A font with more fallbacks after this one's faces.</summary>
    public Font WithFallbacks(string name, params FontFace?[] more) => new(name, faces.Concat(more));

    private static readonly Lazy<Font> fallbackDefault = new(() => FromSystem("Default",
        "NotoSans-Regular.ttf", "DejaVuSans.ttf", "wqy-microhei.ttc", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf"));

    /// <summary>The font of a text that was given none.</summary>
    public static Font Default => fallbackDefault.Value;

    /// <summary>A font of the built-in face alone.</summary>
    public static Font Builtin { get; } = new("Built-in", BuiltinFace.Instance);
}
