using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 105, the crystal on the map, played in the real level scene with the real stage map.</summary>
public class Level105Tests
{
    private static LevelCrystalLevel Level(GameLevel g) => (LevelCrystalLevel)g.Level;

    private static LevelID105Crystal OpenMap(GameLevel g)
    {
        g.Host.With(() => UIManager.Instance!.ShowMap(true));
        g.Frames(2);
        var c = g.Host.With(() => Level(g).MapCrystal);
        Assert.NotNull(c);
        return c!;
    }

    /// <summary>Puts the map crystal <paramref name="dx"/> canvas units to the right of its mark.</summary>
    private static void PlaceFromMark(GameLevel g, LevelID105Crystal c, float dx)
        => g.Host.With(() => RectTransform.Of(c.SceneObject).AnchoredPosition = RectTransform.Of(c.targetRectTransform!.SceneObject).AnchoredPosition + new Vector2(dx, 0));

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(200f, 0f, 0.1f)]
    [InlineData(100f, 0f, 0.5f)]
    // A second of losing 1/60 a frame from half a charge: it stops at nothing.
    [InlineData(201f, 0.5f, -0.5f)]
    [InlineData(300f, 0.2f, -0.2f)]
    public void A_second_on_the_map_charges_by_closeness_at_least_a_tenth_and_loses_charge_out_of_reach(float dx, float start, float change)
    {
        using var g = new GameLevel(105);
        var c = OpenMap(g);
        PlaceFromMark(g, c, dx);
        g.Host.With(() => c.currentPower = start);
        // The map pauses the level, and the charge counts all the same: 60 displayed frames make one second's step.
        Assert.Equal(0f, g.Host.With(() => Time.TimeScale));
        g.Frames(60);
        Assert.Equal(start + change, g.Host.With(() => c.currentPower), 2);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Closing_the_map_early_loses_the_charge_and_the_next_map_crystal_starts_empty()
    {
        using var g = new GameLevel(105);
        var c = OpenMap(g);
        PlaceFromMark(g, c, 0f);
        g.Frames(120);
        Assert.True(g.Host.With(() => c.currentPower) > 1.5f);
        g.Host.With(() => EngineObject.FindFirst<StageMap>()!.Hide());
        g.Seconds(0.6f);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<LevelID105Crystal>(includeInactive: false) is { IsMap: true } m ? m : null));
        var again = OpenMap(g);
        Assert.NotSame(c, again);
        Assert.Equal(0f, g.Host.With(() => again.currentPower));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Full_charge_closes_the_map_and_the_level_is_won_and_recorded()
    {
        using var g = new GameLevel(105);
        var c = OpenMap(g);
        PlaceFromMark(g, c, 0f);
        g.Frames(300);
        Assert.True(g.Host.With(() => c.IsComplete));
        // The map takes no more taps once the fade has begun, so its close button cannot cut it short.
        Assert.True(g.Host.With(() => EngineObject.FindFirst<StageMap>()!.raycastBlock!.ActiveSelf));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.Null(g.Host.With(() => EngineObject.FindFirst<StageMap>()));
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level105Content.Id)));
        Assert.Equal(Vector2.Zero, g.Host.With(() => RectTransform.Of(Level(g).crystal!.SceneObject).AnchoredPosition));
    }

    [Fact]
    public void The_crystal_in_the_cave_never_wins_and_the_map_shows_no_crystal_once_the_level_is_over()
    {
        using var g = new GameLevel(105);
        var own = g.Host.With(() => Level(g).crystal!);
        g.Host.With(() => RectTransform.Of(own.SceneObject).AnchoredPosition = new Vector2(50, 50));
        g.Seconds(6f);
        Assert.False(g.Level.IsFinished);
        g.Host.With(() => g.Level.FailAndReloadLevel());
        g.Frames(2);
        g.Host.With(() => UIManager.Instance!.ShowMap(true));
        g.Frames(2);
        Assert.Null(g.Host.With(() => Level(g).MapCrystal));
    }
}
