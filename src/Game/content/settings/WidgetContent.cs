/*
 * Registers the counters' digit sheet as a factory that wraps the ten digit pictures, in order, in
 * sprites named after the sheet.
 */
using Kestrune.Module;
using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The digit sheet of the counters ("Numbers/Digits", sprites "Numbers/Digits_0" … "_9").</summary>
internal static class WidgetContent
{
    public const string DigitSheet = "Numbers/Digits";

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddAsset(DigitSheet, () =>
        {
            var sheet = new SpriteSheet(DigitSheet);
            for (int d = 0; d <= 9; d++)
            {
                var art = ArtLibrary.Sprite(ShellArt.Digit(d));
                // A new sprite over the same texture area, so setting the name below does not
                // rename the art library's own sprite.
                var s = Sprite.Create(art.Texture, art.Rect, art.Pivot, art.PixelsPerUnit);
                s.Name = DigitSheet + "_" + d;
                sheet.Add(s);
            }
            return sheet;
        });
    }
}
