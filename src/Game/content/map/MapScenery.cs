using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>The stage map's scenery inside one chapter's section: the ground, the road, the landmarks beside
/// it and the chapter's title board. None of it takes touches, so drags on it scroll the map.</summary>
internal static class MapScenery
{
    private const float Width = StageMapContent.Width, TileSize = 720f, LandmarkHeight = 150f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    /// <summary>The chapter's ground, in square tiles from the section's bottom up; the last one runs on under
    /// the section above, which is drawn after it.</summary>
    public static void Ground(RectTransform section, int theme, float height)
    {
        var tile = ArtLibrary.Sprite(Scenery.Ground(theme));
        int count = (int)MathF.Ceiling(height / TileSize);
        for (int k = 0; k < count; k++)
            Picture(section, "Ground", tile, new Vector2(0, -height / 2 + TileSize / 2 + k * TileSize), new Vector2(Width, TileSize));
    }

    /// <summary>The ground below the first section, from the map's foot up to <paramref name="height"/>.</summary>
    public static void Foot(RectTransform content, int theme, float height)
    {
        if (height <= 0f) return;
        var img = Picture(content, "Foot", ArtLibrary.Sprite(Scenery.Ground(theme)), Vector2.Zero, new Vector2(Width, TileSize));
        var rt = img.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 1f);
        // Hangs down from the first section's foot, so the tile's top edge meets that section's bottom tile.
        rt.AnchoredPosition = new Vector2(0, height);
    }

    /// <summary>A stretch of road from one chip's centre to another's.</summary>
    public static void Road(RectTransform section, Vector2 from, Vector2 to, float width)
    {
        var d = to - from;
        float length = d.Magnitude;
        if (length < 1f) return;
        var img = Picture(section, "Road", ArtLibrary.Sprite(Scenery.Road), (from + to) / 2f, new Vector2(length + width, width));
        img.Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>Landmarks of the chapter beside each stage, on the side away from its chip (both sides when
    /// the chip is in the middle), standing on the row's lower half.</summary>
    public static void Landmarks(RectTransform section, int theme, IReadOnlyList<Vector2> chips, IReadOnlyList<bool> bonus)
    {
        var names = ChapterScenery.Look(theme).Landmarks;
        int n = 0;
        for (int i = 0; i < chips.Count; i++)
        {
            if (bonus[i]) continue;
            var at = chips[i];
            bool middle = MathF.Abs(at.X) < 60f;
            foreach (int side in middle ? new[] { -1, 1 } : new[] { at.X >= 0 ? -1 : 1 })
            {
                // A row beside a bonus chip (always on the right) keeps that side clear.
                if (side > 0 && ((i + 1 < chips.Count && bonus[i + 1]) || (i > 0 && bonus[i - 1]))) continue;
                var name = names[n++ % names.Length];
                var piece = ArtLibrary.Piece(name);
                float h = LandmarkHeight * (0.85f + 0.15f * ((i * 7 + n) % 3) / 2f);
                float w = h * piece.FullWidth / piece.FullHeight;
                float x = side * (Width / 2 - 20 - w / 2 - ((i * 13 + n * 5) % 20));
                var img = Picture(section, "Landmark", ArtLibrary.Sprite(name), new Vector2(x, at.Y - 55f + h / 2), new Vector2(w, h));
                img.PreserveAspect = true;
            }
        }
    }

    /// <summary>The chapter's board at the foot of its section, where the chapter begins: "Chapter n" over the title; answers the title's label.</summary>
    public static UIText TitleCard(RectTransform section, int chapter)
    {
        const float w = 440f;
        float h = w * 162f / 524f;
        var board = Picture(section, "TitleCard", ArtLibrary.Sprite(Scenery.TitleBoard), Vector2.Zero, new Vector2(w, h));
        var rt = board.RectTransform;
        // At the section's foot: the road in from the chapter below runs up behind the board to the first chip.
        rt.AnchorMin = rt.AnchorMax = Bottom;
        rt.AnchoredPosition = new Vector2(0, h / 2 + 6);
        // The board's face sits a little above the picture's middle (the posts are below it).
        float face = h * (90f / 162f - 0.5f);
        var line = ChapterLine(chapter);
        if (line.Length > 0)
        {
            var small = UIBuild.Label(board, "Chapter", Centre, new Vector2(0, face + 22), new Vector2(360, 30), 22, Palette.Hair);
            small.Value = line;
        }
        var title = UIBuild.Label(board, "Title", Centre, new Vector2(0, face - (line.Length > 0 ? 10 : 0)), new Vector2(360, 46), 32, Palette.Ink);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMaxSize = 32;
        title.ResizeTextMinSize = 16;
        return title;
    }

    /// <summary>"Chapter n" (the last one "Final chapter"); nothing for a chapter numbered 0.</summary>
    private static string ChapterLine(int chapter)
    {
        if (chapter < 1) return "";
        if (chapter == ChapterScenery.Themes) return KitUi.Message(82);
        return KitUi.Message(81).Replace("{n}", chapter.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var img = UIBuild.Image(parent, name, Centre, at, size, Color.White, sprite);
        img.RaycastTarget = false;
        return img;
    }
}
