using Platform;

namespace Morvane.Content;

public enum TextAlign { Left, Centre, Right }

/// <summary>A text as content describes it: a message id (looked up when the object is built) or a fixed
/// string, its font (a content path; empty for the default), its size in points and colour.</summary>
public readonly record struct TextLook(int MessageId, string? Fixed, int Size, Color Color, TextAlign Anchor = TextAlign.Centre, string Font = "")
{
    public static TextLook Message(int id, int size, Color color, TextAlign anchor = TextAlign.Centre) => new(id, null, size, color, anchor);
    public static TextLook Literal(string text, int size, Color color, TextAlign anchor = TextAlign.Centre) => new(0, text, size, color, anchor);

    public TextLook WithFont(string fontPath) => this with { Font = fontPath };
}
