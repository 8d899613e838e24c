/*
 * Plays level 128, where the gem in the level's own header can be dragged out into the world and
 * given to Duzor. Tests drag by world points: DragGemTo picks up the gem at its collider, while
 * Pebble and Bone are found by scene path. They check that the gem goes back when let go
 * elsewhere, that other items are refused, and that the right gift completes the level. The first
 * test also follows the HUD's own header into the next level, since level 128 hides it.
 */
using Kestrune.Engine;
using Kestrune.Module;
using Morvane;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 128, the gem in the header, played in the real level scene under the real HUD.</summary>
public class Level128Tests
{
    private const string World = "/Level_id128/World/";

    /// <summary>
    /// True needs both the title's parent and the gem counter active in the hierarchy; one of them
    /// hidden is enough for false.
    /// </summary>
    private static bool HudHeaderShown(GameLevel g) => g.Host.With(() =>
    {
        var hud = UIManager.Instance!;
        return hud.textLv!.Transform.Parent!.SceneObject.ActiveInHierarchy && hud.animationNumberGem!.SceneObject.ActiveInHierarchy;
    });

    private static void DragGemTo(GameLevel g, Vector3 to)
    {
        // The gem gets two frames to take its place in the header before its bounds are read.
        g.Frames(2);
        var gem = g.Get<LevelID128DraggingGem>();
        // The press has to land on the collider, so its centre is used and not the gem's
        // transform.
        var from = g.Host.With(() => gem.col!.Bounds.Center);
        g.Drag(from, to);
    }

    [Fact]
    public void The_HUDs_own_header_stays_hidden_through_the_level_and_comes_back_in_the_next()
    {
        using var g = new GameLevel(128);
        g.Seconds(1f);
        Assert.False(HudHeaderShown(g));
        // Both a stray gem and a refused item are tried, to see that neither brings the HUD's
        // header back.
        DragGemTo(g, g.PointOf(World + "Pebble"));
        g.Drag(g.PointOf(World + "Pebble"), g.PointOf(World + "Duzor"));
        g.Seconds(1.5f);
        Assert.False(HudHeaderShown(g));
        // Moves on to level 125 in the engine already running, so the header is checked after a
        // real change of level and not in a fresh game.
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse("level 125", out _)!);
        Assert.True(result.Ok, result.Summary);
        g.Frames(2);
        Assert.True(HudHeaderShown(g));
    }

    [Fact]
    public void The_title_with_its_size_tag_gets_the_taller_box_and_the_gem_the_headers_apparent_size()
    {
        using var g = new GameLevel(128);
        g.Frames(3);
        var canvas = g.Get<LevelID128Canvas>();
        Assert.Contains("<size", g.Host.With(() => canvas.textTitle!.Value));
        Assert.Equal(IndicatorDragCanvas.TallTitleHeight, g.Host.With(() => canvas.textTitle!.GetComponent<RectTransform>()!.SizeDelta.Y));
        float scale = g.Host.With(() => Camera.Main!.GetComponent<OrthoCameraAspectFitter>()!.OrthoScale);
        // The gem takes the camera fitter's scale on all three axes: a scale of 1.2 asks for (1.2,
        // 1.2, 1.2).
        Assert.Equal(new Vector3(scale, scale, scale), g.Host.With(() => canvas.Gem!.Transform.LocalScale));
        Assert.True(g.Host.With(() => canvas.infiniteIcon!.ActiveSelf));
        Assert.False(g.Host.With(() => canvas.plusButton!.ActiveSelf));
    }

    [Fact]
    public void A_gem_let_go_elsewhere_goes_back_into_the_header()
    {
        using var g = new GameLevel(128);
        var gem = g.Get<LevelID128DraggingGem>();
        g.Frames(2);
        var home = g.Host.With(() => gem.Transform.Position);
        DragGemTo(g, new Vector3(-1.5f, -1f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => gem.Transform.Position));
        Assert.True(g.Find("/Level_id128/HeaderCanvas/Header/Gems/GemIcon").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData("Pebble")]
    [InlineData("Bone")]
    public void Anything_but_the_gem_makes_Duzor_angry_and_shows_the_coin(string item)
    {
        using var g = new GameLevel(128);
        int coins = g.Coins;
        g.Drag(g.PointOf(World + item), g.PointOf(World + "Duzor"));
        Assert.True(g.Playing("Denied"));
        // The coin is counted after the refusal has played out, and by then the level must still
        // be open with its input on.
        g.Seconds(1.5f);
        Assert.Equal(coins + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_gem_given_to_Duzor_rises_over_him_and_completes_once()
    {
        using var g = new GameLevel(128);
        var duzor = g.Get<LevelID128Duzor>();
        DragGemTo(g, g.PointOf(World + "Duzor"));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(World + "RisingGem").ActiveSelf);
        // The dragged gem's picture goes as the rising one appears, so two gems are not seen at
        // once.
        Assert.False(g.Find(World + "Gem/Picture").ActiveSelf);
        // Hands the gem over again while the first one rises; the ending has to carry on as if
        // nothing was added.
        g.Host.With(() => duzor.OnItemDropped(g.Get<LevelID128DraggingGem>()));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        // Here the gem is spent, so its icon stays out of the header, unlike after a drop
        // elsewhere.
        Assert.False(g.Find("/Level_id128/HeaderCanvas/Header/Gems/GemIcon").ActiveSelf);
    }
}
