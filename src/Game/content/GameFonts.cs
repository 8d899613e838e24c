using Platform;
using Platform.TextEngine;

namespace Morvane.Content;

/// <summary>
/// The game's five fonts, loaded by path ("Fonts/fontEn" …). Each is a system font with fallbacks, so a
/// Latin font also shows Hangul and Chinese; where none of the files is on the machine the engine's
/// built-in face stands in. The kingdom font is the invented script, with the Latin font behind it for
/// punctuation.
/// </summary>
public static class GameFonts
{
    public const string En = "Fonts/fontEn";
    public const string Jp = "Fonts/fontJp";
    public const string Ar = "Fonts/fontAr";
    public const string Th = "Fonts/fontTh";
    public const string Kingdom = "Fonts/fontKingdom";

    private static readonly string[] latin = { "NotoSans-Regular.ttf", "DejaVuSans.ttf" };
    private const string Cjk = "wqy-microhei.ttc#0";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddAsset(En, () => Font.FromSystem("fontEn", latin[0], latin[1], Cjk, "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf"));
        catalog.AddAsset(Jp, () => Font.FromSystem("fontJp", Cjk, latin[0], latin[1]));
        catalog.AddAsset(Ar, () => Font.FromSystem("fontAr", "NotoNaskhArabic-Regular.ttf", "NotoSansArabic-Regular.ttf", latin[0], latin[1]));
        catalog.AddAsset(Th, () => Font.FromSystem("fontTh", "NotoSansThai-Regular.ttf", latin[0], latin[1]));
        catalog.AddAsset(Kingdom, () => new Font("fontKingdom",
            new FontFace?[] { KingdomScript.Build() }.Concat(latin.Select(f => SystemFonts.LoadFace(f)))));
    }
}
