using Platform;

namespace Morvane.Content;

public enum TextAlign { Left, Centre, Right }

/// <summary>
/// A text as content describes it: a message id (looked up in the current language) or a fixed string,
/// its size in points and colour. The UI layer registers <see cref="Maker"/> to turn it into its text
/// component; content built before that fails loudly rather than losing its texts.
/// </summary>
public readonly record struct TextSpec(int MessageId, string? Fixed, float Size, Color Color, TextAlign Anchor = TextAlign.Centre)
{
    public static TextSpec Message(int id, float size, Color color, TextAlign anchor = TextAlign.Centre) => new(id, null, size, color, anchor);
    public static TextSpec Literal(string text, float size, Color color, TextAlign anchor = TextAlign.Centre) => new(0, text, size, color, anchor);

    public static Action<SceneObject, TextSpec>? Maker { get; set; }

    internal static void Make(SceneObject go, TextSpec spec)
    {
        var maker = Maker ?? throw new NotSupportedException($"{go.Name}: texts need the UI layer, which has not registered its text maker");
        maker(go, spec);
    }
}
