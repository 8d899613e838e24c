using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>
/// The scenery of each chapter, following the story up the map: the village of beginnings, the forests, the
/// caves, the snow, the castle, the ruins beyond it and the dark castle at the end.
/// </summary>
public static class ChapterScenery
{
    public const int Themes = 7;

    private static readonly ChapterLook[] looks =
    {
        new(P.Hex(0x8CCB6E), P.Hex(0xA6DA82), P.Hex(0x5FA052), true, 11, new[] { "Map/House", "Tree", "Map/House", "Bush", "Map/Well", "Flag" }),
        new(P.Hex(0x4F9A5A), P.Hex(0x3E8A4F), P.Hex(0x2F6E40), true, 23, new[] { "Map/Pine", "Tree", "Mushroom", "Map/Pine", "Bush" }),
        new(P.Hex(0x8A7C73), P.Hex(0x776A63), P.Hex(0x5E524C), false, 37, new[] { "Map/Stalagmite", "Map/Crystal", "Rock", "Torch", "Map/Stalagmite" }),
        new(P.Hex(0xE6F0F7), P.Hex(0xFFFFFF), P.Hex(0xB9CCDB), false, 41, new[] { "Map/SnowPine", "Map/Snowman", "Map/SnowPine", "Rock" }),
        new(P.Hex(0xB8B0A2), P.Hex(0xA69E90), P.Hex(0x8E8598), false, 53, new[] { "Map/Tower", "Flag", "Map/Tower", "Bush" }),
        new(P.Hex(0x7FAE9C), P.Hex(0x6C9C8A), P.Hex(0x4AA3E0), false, 67, new[] { "Map/Column", "Rock", "Map/Column", "Bush" }),
        new(P.Hex(0x4A3F5C), P.Hex(0x3A3148), P.Hex(0x66557A), false, 71, new[] { "Map/DarkTower", "Map/DeadTree", "Torch", "Map/DarkTower" }),
    };

    /// <summary>The theme (1-7) of a chapter number from the catalogue's chapter table; numbers outside it take
    /// the nearest (a table that starts at 0 begins in the village).</summary>
    public static int ThemeOf(int chapter) => Math.Clamp(chapter, 1, Themes);

    public static ChapterLook Look(int theme) => looks[Math.Clamp(theme, 1, Themes) - 1];
}
