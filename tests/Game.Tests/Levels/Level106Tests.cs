/*
 * Plays level 106 through simulated drags and taps, with the zoom set straight on the controller.
 * Zizo can be dragged into the snake and tapped free again, while Crow's bow is fired by ShootAt
 * at a point such as the one Eye returns. The zoom links the tests: it moves the world and scales
 * the bow, and the eye can be hit only once the view is zoomed out.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 106, the one-eyed snake, played in the real level scene.</summary>
public class Level106Tests
{
    private const string World = "/Level_id106/World/";

    /// <summary>Pulls Crow's bow back away from <paramref name="target"/> (a world point) and lets go.</summary>
    private static void ShootAt(GameLevel g, Vector3 target)
    {
        // The shot flies opposite to the pull, so the finger goes three units from the bow, away
        // from the target. For a target straight to the right, it ends three units to the left of
        // where it grabbed.
        var pivot = g.Host.With(() => g.Find(World + "CrowBow").Transform.Position);
        var dir = (target - pivot).Normalized;
        var at = g.PointOf(World + "CrowBow");
        g.Drag(at, at - dir * 3f, 20);
    }

    private static Vector3 Eye(GameLevel g) => g.Host.With(() => g.Find(World + "Snake/EyeTarget").Transform.Position);

    [Theory]
    [InlineData(Level106Content.MinSize, 0f)]
    [InlineData((Level106Content.MinSize + Level106Content.MaxSize) / 2f, 0.5f)]
    [InlineData(Level106Content.MaxSize, 1f)]
    public void The_world_slides_and_the_bow_grows_with_the_zoom(float orthoSize, float t)
    {
        using var g = new GameLevel(106);
        var c = g.Get<LevelID106Controller>();
        g.Host.With(() => c.zoomController!.SetOrthoSize(orthoSize));
        g.Frames(2);
        var w = g.Host.With(() => c.world!.Position);
        // Here t is how far the zoom has gone from MinSize to MaxSize; at the halfway size the
        // world has moved half of ZoomTarget.
        Assert.Equal(Level106Content.ZoomTarget.X * t, w.X, 3);
        Assert.Equal(Level106Content.ZoomTarget.Y * t, w.Y, 3);
        // The bow grows in step with the view: scale 1 at t 0, MaxSize / MinSize at t 1, and
        // midway between those at t 0.5.
        float scale = 1f + (Level106Content.MaxSize / Level106Content.MinSize - 1f) * t;
        Assert.Equal(scale, g.Host.With(() => c.bowScaleHandler!.Transform.LocalScale.X), 3);
    }

    [Fact]
    public void Crow_is_seen_holding_the_bow_he_shoots_with()
    {
        using var g = new GameLevel(106);
        g.Seconds(0.5f);
        g.Host.With(() =>
        {
            // A renderer counts only if it is active in the hierarchy and visible, so a hidden
            // copy of the sprite would not pass.
            var drawn = g.Find("/Level_id106/World/CrowBow").GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.SceneObject.ActiveInHierarchy && r.IsVisible).Select(r => r.Sprite).ToList();
            Assert.Contains(Morvane.Content.Drawing.ArtLibrary.Sprite("Cast/Pepe/Item"), drawn);
        });
    }

    [Fact]
    public void Every_capture_takes_five_new_taps_and_Zizo_let_go_elsewhere_goes_home()
    {
        using var g = new GameLevel(106);
        var zizo = g.Get<LevelID106Zizo>();
        var home = g.Host.With(() => zizo.Transform.Position);
        // Let go away from the snake, Zizo must be back at his starting position within two
        // frames.
        g.Drag(g.PointOf(World + "Zizo"), home + new Vector3(-1.5f, 2f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.Position));
        // The second round shows that the tap count starts over: taps kept from the first capture
        // would free Zizo too early.
        for (int capture = 0; capture < 2; capture++)
        {
            g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Snake"));
            g.Seconds(0.4f);
            Assert.False(g.Find(World + "Zizo").ActiveSelf);
            Assert.True(g.Find(World + "SqueezeSnake").ActiveSelf);
            // One tap short of TapsToFree must still leave him squeezed; the single tap after the
            // loop frees him.
            for (int i = 0; i < LevelID106OneEyeSnake.TapsToFree - 1; i++) g.Tap(g.PointOf(World + "SqueezeSnake"));
            Assert.True(g.Find(World + "SqueezeSnake").ActiveSelf);
            g.Tap(g.PointOf(World + "SqueezeSnake"));
            Assert.False(g.Find(World + "SqueezeSnake").ActiveSelf);
            Assert.True(g.Find(World + "Snake").ActiveSelf);
            Assert.True(g.Find(World + "Zizo").ActiveSelf);
            Assert.Equal(home, g.Host.With(() => zizo.Transform.Position));
        }
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zoomed_in_the_eye_is_out_of_sight_and_an_arrow_there_kills_nothing()
    {
        using var g = new GameLevel(106);
        ShootAt(g, Eye(g));
        g.Seconds(3.5f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "Snake").ActiveSelf);
    }

    [Fact]
    public void An_arrow_in_the_coils_makes_Crow_sweat_and_one_in_the_eye_zoomed_out_wins_with_the_special_victory()
    {
        using var g = new GameLevel(106);
        var c = g.Get<LevelID106Controller>();
        // The coil shot comes first, at the starting zoom, and must only make Crow sweat without
        // ending the level.
        ShootAt(g, g.Host.With(() => g.Find(World + "Snake/CoilTarget").Transform.Position));
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => c.crow!.sweat!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        g.Seconds(1f);
        g.Host.With(() => c.zoomController!.SetOrthoSize(Level106Content.MaxSize));
        // The world slides and the bow grows with the zoom, so these frames must pass before the
        // eye's position is read for the aim.
        g.Frames(2);
        ShootAt(g, Eye(g));
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id106/CompleteScene").ActiveSelf);
        Assert.Equal(g.Host.With(() => c.zoomController!.DefaultOrthoSize), g.Host.With(() => Camera.Main!.OrthographicSize), 3);
    }
}
