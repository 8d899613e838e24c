using System.Text.Json;

namespace Morvane.Content.MessageData;

/// <summary>
/// Reads the message tables: a JSON array of objects with an "id" (a number, or a numeric text) and one
/// member per language of the file. The first object of an id wins; a backslash-n pair is a line break.
/// A broken file, an element that is not an object or a text missing for the language leaves those
/// messages out (their lookups then answer the empty text), so a bad table never stops the game.
/// </summary>
public static class MessageTables
{
    /// <summary>The language keys of the first file; every other key is in the second.</summary>
    public static readonly string[] FirstFileKeys = { "en", "ja", "es", "fr", "de", "it", "pt", "ko" };

    public static readonly string[] SecondFileKeys = { "ru", "ar", "zh_CN", "zh_TW", "idn", "th", "vi", "tr", "qz" };

    /// <summary>Every display language and the invented script.</summary>
    public static IEnumerable<string> AllKeys => FirstFileKeys.Concat(SecondFileKeys);

    /// <summary>The content path of the file that serves a language key.</summary>
    public static string PathFor(string languageKey) =>
        Array.IndexOf(FirstFileKeys, languageKey) >= 0 ? ContentPaths.Messages : ContentPaths.Messages2;

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The texts of one language, by id.</summary>
    public static Dictionary<int, string> Parse(string json, string languageKey)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException) { return new Dictionary<int, string>(); }
        return Read(doc, languageKey);
    }

    /// <summary>The texts of one language, by id, from the file's UTF-8 bytes (a byte-order mark is skipped). Read
    /// straight from the bytes, a table of every language is never turned into one long text nor copied.</summary>
    public static Dictionary<int, string> Parse(ReadOnlyMemory<byte> utf8, string languageKey)
    {
        if (utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(utf8, Options); }
        catch (JsonException) { return new Dictionary<int, string>(); }
        return Read(doc, languageKey);
    }

    private static Dictionary<int, string> Read(JsonDocument doc, string languageKey)
    {
        var messages = new Dictionary<int, string>();
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return messages;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) continue;
                if (!TryId(item, out int id) || messages.ContainsKey(id)) continue;
                if (!item.TryGetProperty(languageKey, out var text) || text.ValueKind != JsonValueKind.String) continue;
                messages[id] = text.GetString()!.Replace("\\n", "\n").Replace("\r\n", "\n");
            }
        }
        return messages;
    }

    private static bool TryId(JsonElement item, out int id)
    {
        id = 0;
        if (!item.TryGetProperty("id", out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.Number => v.TryGetInt32(out id),
            JsonValueKind.String => int.TryParse(v.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out id),
            _ => false,
        };
    }
}
