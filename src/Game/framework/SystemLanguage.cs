using System.Globalization;

namespace Kestrune.Engine;

/// <summary>
/// The device's language on a desktop: the locale named by LC_ALL, then LC_MESSAGES, then LANG (the POSIX
/// order), and when none names a language ("C", "POSIX" or unset) the platform's UI culture.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The locale name the device reports, e.g. "zh_TW.UTF-8" or "ja-JP".</summary>
    public static string LocaleName(Func<string, string?> environment, CultureInfo uiCulture)
    {
        foreach (var key in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = environment(key);
            if (!string.IsNullOrWhiteSpace(v) && !IsNeutralLocale(v)) return v.Trim();
        }
        return uiCulture.Name;
    }

    public static string LocaleName() => LocaleName(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    private static bool IsNeutralLocale(string v)
    {
        var s = Strip(v);
        return s.Length == 0 || s.Equals("C", StringComparison.OrdinalIgnoreCase) || s.Equals("POSIX", StringComparison.OrdinalIgnoreCase);
    }

    // "zh_TW.UTF-8@euro" → "zh_TW"
    private static string Strip(string v)
    {
        v = v.Trim();
        int cut = v.IndexOfAny(new[] { '.', '@', ':' });
        return cut >= 0 ? v[..cut] : v;
    }

    /// <summary>The display language of a locale name; any language the game does not show gives English.</summary>
    public static Language FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Language.en;
        var s = Strip(locale).Replace('-', '_').ToLowerInvariant();
        var parts = s.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return Language.en;
        return parts[0] switch
        {
            "ja" => Language.ja,
            "de" => Language.de,
            "es" => Language.es,
            "pt" => Language.pt,
            "fr" => Language.fr,
            "it" => Language.it,
            "ko" => Language.ko,
            "ru" => Language.ru,
            "ar" => Language.ar,
            "zh" => IsTraditional(parts) ? Language.zh_TW : Language.zh_CN,
            "id" or "in" => Language.idn,
            "th" => Language.th,
            "vi" => Language.vi,
            "tr" => Language.tr,
            _ => Language.en,
        };
    }

    // Traditional script: named outright, or the regions that write it.
    private static bool IsTraditional(string[] parts)
    {
        foreach (var p in parts.Skip(1))
            if (p is "hant" or "tw" or "hk" or "mo") return true;
        return false;
    }
}
