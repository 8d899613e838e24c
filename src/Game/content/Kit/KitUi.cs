using System.Runtime.CompilerServices;
using Morvane.Content.MessageData;
using Platform;
using Platform.TextEngine;
using Platform.UI;

namespace Morvane.Content;

/// <summary>UI for kit-built content: canvases, rectangles, images and texts.</summary>
public static class KitUi
{
    private static readonly ConditionalWeakTable<Engine, Dictionary<int, string>> english = new();

    /// <summary>A canvas root; world-space canvases interleave with sprites by sorting order.</summary>
    public static ObjectBuilder Canvas(this SceneKit k, string name, RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
        => k.Adopt(UIBuild.Canvas(name, mode, sortingOrder).SceneObject);

    /// <summary>Places a UI object: anchored at a point of its parent (0..1), offset in UI units, of a size.</summary>
    public static ObjectBuilder Rect(this ObjectBuilder b, float anchorX, float anchorY, float x, float y, float width, float height)
    {
        RectTransform.Of(b.SceneObject).Set(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));
        return b;
    }

    public static ObjectBuilder Image(this ObjectBuilder b, Sprite? sprite, Color? color = null)
    {
        RectTransform.Of(b.SceneObject);
        var img = b.SceneObject.GetComponent<Image>() ?? b.SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        if (color is { } c) img.Color = c;
        return b;
    }

    /// <summary>A UI text; a message id is looked up now, in the current language.</summary>
    public static ObjectBuilder Text(this ObjectBuilder b, TextLook look)
    {
        RectTransform.Of(b.SceneObject);
        var text = b.SceneObject.GetComponent<Text>() ?? b.SceneObject.AddComponent<Text>();
        text.FontSize = look.Size;
        // A message goes through the message manager, so it gets its language's font and shaping too.
        if (look.Fixed == null && look.Font.Length == 0 && LiveSource() is { } source)
            source.SetMessage(text, source.GetMessage(look.MessageId), false);
        else
            text.Value = look.Fixed ?? Message(look.MessageId);
        text.Color = look.Color;
        text.Alignment = look.Anchor switch
        {
            TextAlign.Left => TextAnchor.MiddleLeft,
            TextAlign.Right => TextAnchor.MiddleRight,
            _ => TextAnchor.MiddleCenter,
        };
        if (look.Font.Length > 0 && Engine.Current.Content.Load<Font>(look.Font) is { } font) text.Font = font;
        return b;
    }

    private static IMessageSource? LiveSource() => EngineObject.FindFirst<IMessageSource>();

    /// <summary>The text of a message id: from the live message source, else English; empty when missing.</summary>
    public static string Message(int id)
    {
        if (LiveSource() is { } source) return source.GetMessage(id);
        var engine = Engine.Current;
        if (!english.TryGetValue(engine, out var table))
        {
            var file = engine.Content.Load<TextAsset>(ContentPaths.Messages);
            table = file is null ? new Dictionary<int, string>() : MessageTables.Parse(file.Bytes, "en");
            english.AddOrUpdate(engine, table);
        }
        return table.TryGetValue(id, out var t) ? t : "";
    }
}
