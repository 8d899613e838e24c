using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 346, the copy of the stage map: laid out like the real one, scrolled with the stick that appears
/// under the finger, with the ring of dark mages that cannot leave it.</summary>
public class Level346Tests
{
    private const string Root = "/Level_id346/";
    /// <summary>Where the finger comes down: low on the screen, clear of the HUD.</summary>
    private static readonly Vector3 Thumb = new(0, -3, 0);

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>The stick pushed all the way at <paramref name="degrees"/> (0 is right, 90 up) and held.</summary>
    private static void Push(GameLevel g, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        g.Press(Thumb);
        g.MoveTo(Thumb + new Vector3(MathF.Cos(a), MathF.Sin(a), 0));
    }

    private static Vector3 MapAt(GameLevel g) => g.Host.With(() => g.Find(Root + "WorldMap").Transform.Position);

    private static Vector2 MapPoint(StageChip chip)
    {
        var rt = chip.RectTransform;
        var parent = rt.ParentRect!;
        return rt.AnchoredPosition + parent.AnchoredPosition;
    }

    // Every eighth of a turn from straight right a mage stands; between each two, a way out.
    public static TheoryData<float, bool> Directions()
    {
        var data = new TheoryData<float, bool>();
        for (int i = 0; i < 8; i++)
        {
            data.Add(i * 45f, false);
            data.Add(i * 45f + 22.5f, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void Walked_at_a_mage_Zizo_is_caught_and_slipped_between_two_he_gets_clear_of_the_map(float degrees, bool escapes)
    {
        using var g = new GameLevel(Level346Content.Id);
        var level = g.Level;
        Play(g, "wait 0.5");
        Push(g, degrees);
        // Clear of the map on whichever side: even the steepest ways out cross its whole width in this time.
        g.Seconds(6f);
        g.Release();
        Assert.Equal(escapes, level.IsComplete);
        Assert.Equal(!escapes, level.IsFailed);
    }

    [Fact]
    public void Left_standing_Zizo_is_caught_as_the_ring_closes()
    {
        using var g = new GameLevel(Level346Content.Id);
        Play(g, "wait 4");
        Assert.False(g.Level.IsFinished);
        Play(g, "wait 4", "expect failed 1");
    }

    [Fact]
    public void The_copy_lays_out_every_chip_where_the_real_map_has_it_showing_its_picture_and_pressed_by_nothing()
    {
        using var g = new GameLevel(Level346Content.Id);
        Play(g, "wait 0.5");
        var copy = g.Host.With(() => g.Find(Root + "WorldMap").GetComponentsInChildren<StageChip>(true).ToDictionary(c => c.data!.level, MapPoint));
        var shown = g.Host.With(() => g.Find(Root + "WorldMap").GetComponentsInChildren<StageChip>(true)
            .Select(c => (c.button!.Interactable, c.lockOverlay!.ActiveSelf, c.text!.SceneObject.ActiveSelf)).Distinct().ToList());
        Assert.Equal(new[] { (false, false, false) }, shown);
        Play(g, "press MapButton", "wait 0.8");
        var real = g.Host.With(() => EngineObject.FindFirst<StageMap>()!.map!.GetComponentsInChildren<StageChip>(true).ToDictionary(c => c.data!.level, MapPoint));
        Assert.Equal(real.Keys.Order(), copy.Keys.Order());
        Assert.All(real, r => Assert.Equal(r.Value, copy[r.Key]));
        Assert.True(copy.ContainsKey(Level346Content.Id));
        // The level's own chip lies under Zizo.
        Play(g, "press CloseButton", "wait 0.5");
        var chip = g.Host.With(() => RectTransform.Of(g.Find(Root + "WorldMap").GetComponentsInChildren<StageChip>(true).First(c => c.data!.level == Level346Content.Id).SceneObject));
        var zizo = g.PointOf(Root + "Zizo") - MapAt(g);
        var at = copy[Level346Content.Id] * Level346Content.MapScale;
        Assert.Equal(at.X, zizo.X, 3);
        Assert.Equal(at.Y, zizo.Y, 3);
        Assert.NotNull(chip);
    }

    [Fact]
    public void The_map_moves_against_the_stick_and_stops_the_moment_it_is_let_go()
    {
        using var g = new GameLevel(Level346Content.Id);
        Play(g, "wait 0.5");
        var start = MapAt(g);
        Push(g, 202.5f);
        g.Seconds(0.3f);
        var moved = MapAt(g);
        // Pushed down and to the left, the view travels that way: the map slides up and to the right.
        Assert.True(moved.X > start.X + 0.5f && moved.Y > start.Y + 0.2f, $"{start} -> {moved}");
        g.Release();
        var stopped = MapAt(g);
        g.Seconds(0.5f);
        Assert.Equal(stopped, MapAt(g));
    }

    [Fact]
    public void While_the_real_map_is_open_over_the_level_the_mages_keep_still()
    {
        using var g = new GameLevel(Level346Content.Id);
        Play(g, "wait 0.5", "press MapButton", "wait 8", "press CloseButton", "wait 0.5");
        Assert.False(g.Level.IsFinished);
        Push(g, 22.5f);
        g.Seconds(3.5f);
        g.Release();
        Assert.True(g.Level.IsComplete);
    }
}
