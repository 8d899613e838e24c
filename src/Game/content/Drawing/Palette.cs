/*
 * Turns packed RGB numbers into the shared colours that the painters in Props and PotionArt read
 * by name. Hex does the conversion, and the fields run it once, when the type is initialised.
 * Editing a value here recolours the drawings that name it, but a shade written as a number inside
 * a painter does not follow.
 */
using Platform;

namespace Morvane.Content.Drawing;

/// <summary>The game's one palette: warm, slightly muted colours under a single dark outline.</summary>
public static class Palette
{
    /// <summary>
    /// Shifts each byte down, masks it and divides by 255 to reach the range 0 to 1: 0xE0524A gives
    /// 224, 82 and 74, or about 0.878, 0.322 and 0.290. Bits above the lowest 24 are masked away,
    /// so an alpha byte put there has no effect; painters call WithAlpha instead.
    /// </summary>
    public static Color Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static readonly Color Ink = Hex(0x2B2233);
    public static readonly Color Paper = Hex(0xFFF6E4);
    public static readonly Color White = Hex(0xFFFFFF);

    public static readonly Color SkinLight = Hex(0xFFD9B8);
    public static readonly Color SkinTan = Hex(0xE9A97C);
    public static readonly Color SkinPale = Hex(0xD8D2E8);

    public static readonly Color Red = Hex(0xE0524A);
    public static readonly Color Orange = Hex(0xF28C3A);
    public static readonly Color Gold = Hex(0xF6C445);
    public static readonly Color Lemon = Hex(0xFFE98A);
    public static readonly Color Leaf = Hex(0x6DBE5A);
    public static readonly Color Forest = Hex(0x3E8A4F);
    public static readonly Color Lizard = Hex(0x8CC56A);
    public static readonly Color Olive = Hex(0x9A9A52);
    public static readonly Color Teal = Hex(0x3FB3A8);
    public static readonly Color Sky = Hex(0x8FD3F4);
    public static readonly Color Water = Hex(0x4AA3E0);
    public static readonly Color Blue = Hex(0x4A78D0);
    public static readonly Color Navy = Hex(0x2F3F7A);
    public static readonly Color Violet = Hex(0x8A5CC9);
    public static readonly Color Plum = Hex(0x5A3A7A);
    public static readonly Color Pink = Hex(0xF29BB5);
    public static readonly Color Brown = Hex(0x9A6440);
    public static readonly Color Wood = Hex(0xC48A52);
    public static readonly Color DarkWood = Hex(0x7A4F33);
    public static readonly Color Hair = Hex(0x6B4129);
    public static readonly Color Stone = Hex(0xA7A3B3);
    public static readonly Color DarkStone = Hex(0x6E6A7E);
    public static readonly Color Steel = Hex(0xC9D3E0);
    public static readonly Color Charcoal = Hex(0x3A3548);
    public static readonly Color Cream = Hex(0xF8E7C2);

    // Scene backdrops.
    public static readonly Color SkyTop = Hex(0x7CC4EE);
    public static readonly Color SkyBottom = Hex(0xDDF1F7);
    public static readonly Color Grass = Hex(0x7FC36A);
    /// <summary>
    /// Differs from Charcoal only in the blue byte, 0x58 against 0x48, but is a field of its own,
    /// so changing one leaves the other alone.
    /// </summary>
    public static readonly Color Dusk = Hex(0x3A3558);

    // The UI skin.
    public static readonly Color PanelFill = Hex(0xFFF3D9);
    public static readonly Color PanelEdge = Hex(0xE3C48F);
    public static readonly Color Header = Hex(0x5B4A7A);
    public static readonly Color ButtonGreen = Hex(0x68C25A);
    public static readonly Color ButtonBlue = Hex(0x4F9BE0);
    public static readonly Color ButtonRed = Hex(0xE2655A);
    public static readonly Color ButtonGrey = Hex(0xB3AEBF);
    public static readonly Color ButtonGold = Hex(0xF5B93F);
}
