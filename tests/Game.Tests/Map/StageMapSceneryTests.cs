/*
 * Checks the layout and scenery of a stage map built from a small made-up catalogue, without game
 * content. WithMap starts a headless host, builds the map through StageMapContent.Build inside it,
 * and hands it to the test's callback. The tests then read chip heights, pictures by object name,
 * and world boxes from the live object tree. Objects are found by names such as "Chapter2",
 * "TitleCard" and "Road", so renaming one in the builder breaks these lookups.
 */
using Morvane;
using Morvane.Content;
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Game.Tests.Map;

public class StageMapSceneryTests
{
    /// <summary>
    /// A chip counts as cut when its centre lies less than 64 units from a screen edge; exactly 64
    /// still passes.
    /// </summary>
    private const float Screen = 1280f, ChipHalf = 64f;

    /// <summary>Chapters 1-3 of 20, 30 and 9 stages, bonus stages after stages 5, 6 and 33.</summary>
    private static (List<LevelData>, List<Vector3Int>) Catalogue()
    {
        // Level id and stage number are the same here, and 20 + 30 + 9 gives the 59 stages that
        // the table's ranges cover.
        var levels = Enumerable.Range(1, 59).Select(s => new LevelData { level = s, stage = s }).ToList();
        // The bonus ids lie beyond the table's last level, 59, so no range holds them; PrevLevelId
        // is what ties each to a stage.
        levels.Add(new LevelData { level = 1901, stage = 1001, PrevLevelId = 5 });
        levels.Add(new LevelData { level = 1902, stage = 1002, PrevLevelId = 6 });
        levels.Add(new LevelData { level = 1903, stage = 1003, PrevLevelId = 33 });
        return (levels, new List<Vector3Int> { new(1, 1, 20), new(2, 21, 50), new(3, 51, 59) });
    }

    /// <summary>
    /// The host is disposed on return, so the callback should do its checks inside or give back
    /// plain values, not the map or its objects.
    /// </summary>
    private static T WithMap<T>(Func<StageMap, T> check)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = new ContentCatalog().AddScene("S", _ => { }) });
        host.LoadScene("S");
        return host.With(() =>
        {
            var (levels, table) = Catalogue();
            return check(StageMapContent.Build(levels, table).GetComponent<StageMap>()!);
        });
    }

    /// <summary>
    /// A chip's position is relative to its chapter section, so the section's own offset is added
    /// to get heights that compare across chapters.
    /// </summary>
    private static List<float> ChipHeights(StageMap map)
        => map.map!.SceneObject.GetComponentsInChildren<StageChip>()
            .Select(c => c.RectTransform.AnchoredPosition.Y + c.RectTransform.ParentRect!.AnchoredPosition.Y).OrderBy(y => y).ToList();

    [Fact]
    public void Centred_on_any_chip_or_at_either_end_the_screen_edges_cut_no_chip()
    {
        var (heights, top) = WithMap(m => (ChipHeights(m), m.map!.SizeDelta.Y));
        // 59 numbered stages plus 3 bonus stages; a chip that was not built would otherwise escape
        // the check below.
        Assert.Equal(62, heights.Count);
        // The views the map opens on: centred on each chip, and the two ends of the scroll.
        var views = heights.Select(y => y - Screen / 2).Append(0f).Append(top - Screen);
        // Each view is tested against all chips, not just the one it centres on. Centred on a chip
        // at 700 the screen spans 60 to 1340, so another chip at 1300 would fail, being 40 from
        // the top edge.
        foreach (var bottom in views)
            foreach (var y in heights)
                foreach (var edge in new[] { bottom, bottom + Screen })
                    Assert.False(MathF.Abs(y - edge) < ChipHalf, $"a chip at {y} is cut by the screen edge at {edge}");
    }

    [Fact]
    public void Each_chapter_has_its_own_ground_a_title_board_landmarks_and_a_road_through_every_chip()
    {
        WithMap(map =>
        {
            for (int c = 1; c <= 3; c++)
            {
                var section = map.map!.Transform.Find("Chapter" + c)!;
                var pictures = section.SceneObject.GetComponentsInChildren<Image>().ToList();
                Assert.All(pictures.Where(p => p.SceneObject.Name == "Ground"), g => Assert.Equal(Scenery.Ground(c), g.Sprite!.Name));
                Assert.Contains(pictures, p => p.SceneObject.Name == "TitleCard");
                Assert.Contains(pictures, p => p.SceneObject.Name == "Landmark");
                // With n chips there are n - 1 stretches between them and one out at the top; a
                // higher chapter adds one coming in. Nine chips need 10 roads there, but 9 in the
                // lowest chapter.
                int chips = section.SceneObject.GetComponentsInChildren<StageChip>().Count;
                // In from the chapter below (the lowest starts at its first chip), to each chip, out at the top.
                Assert.Equal(c == 1 ? chips : chips + 1, pictures.Count(p => p.SceneObject.Name == "Road"));
                // Scenery never takes the drag that scrolls the map.
                Assert.All(pictures.Where(p => p.SceneObject.Name is "Ground" or "Road" or "Landmark" or "TitleCard"), p => Assert.False(p.RaycastTarget));
            }
            return 0;
        });
    }

    [Fact]
    public void Each_chapters_board_stands_at_its_foot_below_its_first_chip_and_covers_no_chip()
    {
        WithMap(map =>
        {
            for (int c = 1; c <= 3; c++)
            {
                var section = map.map!.Transform.Find("Chapter" + c)!;
                // Single also fails the test when a section has two boards or none.
                var board = section.SceneObject.GetComponentsInChildren<Image>().Single(p => p.SceneObject.Name == "TitleCard").RectTransform;
                var boardBox = Box(board);
                var chips = section.SceneObject.GetComponentsInChildren<StageChip>().Select(ch => Box(ch.RectTransform)).ToList();
                // All boxes are in world coordinates, so board, chips and section compare directly
                // although their parents differ.
                var sectionBox = Box(section.SceneObject.GetComponent<RectTransform>()!);
                // The map is climbed bottom-up: the chapter begins at its section's foot.
                Assert.True(boardBox.YMin - sectionBox.YMin < 20f, $"chapter {c}'s board starts {boardBox.YMin - sectionBox.YMin} above its section's foot");
                Assert.True(boardBox.YMax <= chips.Min(b => b.YMin), $"chapter {c}'s board reaches {boardBox.YMax}, over its first chip at {chips.Min(b => b.YMin)}");
                Assert.All(chips, ch => Assert.False(ch.Overlaps(boardBox), $"chapter {c}'s board covers the chip at {ch}"));
            }
            return 0;
        });
    }

    private static Rect Box(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, which is enough for an upright box; Min and Max
        // keep it well formed whichever of the two is lower.
        Span<Vector3> k = stackalloc Vector3[4];
        rt.GetWorldCorners(k);
        return Rect.MinMaxRect(MathF.Min(k[0].X, k[2].X), MathF.Min(k[0].Y, k[2].Y), MathF.Max(k[0].X, k[2].X), MathF.Max(k[0].Y, k[2].Y));
    }

    /// <summary>
    /// Chapter 0 is raised to theme 1 and chapter 9 lowered to 7, while 1, 4 and 7 map to
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(7, 7)]
    [InlineData(9, 7)]
    public void A_chapter_number_picks_its_scenery_and_numbers_outside_the_seven_take_the_nearest(int chapter, int theme)
        => Assert.Equal(theme, ChapterScenery.ThemeOf(chapter));
}
