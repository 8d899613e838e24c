/*
 * Plays a door puzzle from the tap on its stand to the completed level. Build stages a world with
 * a stand, a hidden puzzle, a fade and the controller that links them, and returns them in a Door
 * so that tests can reach each part. A tap makes the world give way to the puzzle behind a fade;
 * Puzzle.Complete leads back to the world, swaps the door images and completes the level after the
 * door time.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

public class DoorPuzzleTests
{
    /// <summary>
    /// Build fills the null fields while staging, so a Door is usable only once Build has returned
    /// it.
    /// </summary>
    private sealed class Door
    {
        public LevelFixture F = null!;
        public DoorPuzzleController Controller = null!;
        public DoorPuzzleStand Stand = null!;
        public DoorPuzzle Puzzle = null!;
        public SceneObject World = null!, Before = null!, After = null!;
        public Vector3 StandAt = new(0, -1, 0);
    }

    /// <summary>
    /// The images argument sets how many door images the controller is given: 2 registers Before
    /// and After, 1 only Before, 0 none. Both objects exist in each case, so a test can check that
    /// an unregistered one was left alone.
    /// </summary>
    private static Door Build(int images = 2)
    {
        var d = new Door { F = ObjectsFixture.New() };
        d.F.Stage(root =>
        {
            d.World = new SceneObject("World");
            d.World.Transform.SetParent(root.Transform, false);
            d.Stand = LevelFixture.AddUnit<DoorPuzzleStand>(d.World, "Stand", d.StandAt, new Vector2(1, 1));
            d.Stand.interaction = Unit.Interaction.Touch;
            var puzzleGo = new SceneObject("Puzzle");
            puzzleGo.Transform.SetParent(root.Transform, false);
            d.Puzzle = puzzleGo.AddComponent<DoorPuzzle>();
            puzzleGo.SetActive(false);
            var canvas = UIBuild.Canvas("Fade");
            var cover = UIBuild.Fill(canvas, "Cover");
            var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
            fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
            d.Controller = new SceneObject("Controller").AddComponent<DoorPuzzleController>();
            d.Controller.world = d.World;
            d.Controller.puzzle = d.Puzzle;
            d.Controller.fade = fade;
            d.Before = new SceneObject("Before");
            d.After = new SceneObject("After");
            d.After.SetActive(false);
            if (images >= 1) d.Controller.startAndEndImages.Add(d.Before);
            if (images >= 2) d.Controller.startAndEndImages.Add(d.After);
            d.Stand.controller = d.Controller;
            d.Puzzle.controller = d.Controller;
            return d.Stand;
        });
        return d;
    }

    [Fact]
    public void The_stand_opens_its_puzzle_once_with_the_level_s_input_off_during_the_fade()
    {
        var d = Build();
        using var _ = d.F;
        d.F.Tap(d.StandAt);
        // The stand is spent by the tap itself, not at the end of the fade, so a second tap in
        // between finds it inactive.
        Assert.True(d.Stand.IsInactive);
        Assert.True(d.F.Level.disableInput);
        d.F.Host.RunSeconds(0.3f);
        Assert.True(d.F.Level.disableInput);
        d.F.Host.RunSeconds(0.9f);
        Assert.False(d.F.Level.disableInput);
        Assert.False(d.F.Host.With(() => d.World.ActiveSelf));
        Assert.True(d.F.Host.With(() => d.Puzzle.SceneObject.ActiveSelf));
        // A second tap reaches no stand: the world is hidden and the stand spent.
        d.F.Host.With(() => d.World.SetActive(true));
        d.F.Tap(d.StandAt);
        d.F.Host.RunSeconds(1.2f);
        // Had the stand answered again, the fade would have hidden the world within these 1.2 s,
        // as it did the first time.
        Assert.True(d.F.Host.With(() => d.World.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 2, true)]
    [InlineData(2f, 2, true)]
    [InlineData(1f, 1, false)]
    [InlineData(1f, 0, false)]
    public void A_solved_puzzle_shows_the_world_opens_the_door_and_completes_after_its_door_time(float doorTime, int images, bool swapped)
    {
        var d = Build(images);
        using var _ = d.F;
        d.F.Tap(d.StandAt);
        d.F.Host.RunSeconds(1.2f);
        d.F.Host.With(() => d.Puzzle.Complete(doorTime));
        // Three steps of 0.5 s and then the door time: 2.5 s for a door time of 1. The checks fall
        // at 2.35 s, when the level must still be open, and at 2.55 s, when it must be complete.
        float total = 0.5f + 0.5f + 0.5f + doorTime;
        d.F.Host.RunSeconds(total - 0.15f);
        Assert.False(d.F.Level.IsComplete);
        Assert.True(d.F.Host.With(() => d.World.ActiveSelf));
        Assert.False(d.F.Host.With(() => d.Puzzle.SceneObject.ActiveSelf));
        // The swap needs both images; with one or none, Before stays as it was.
        Assert.Equal(swapped, d.F.Host.With(() => d.After.ActiveSelf));
        Assert.Equal(!swapped, d.F.Host.With(() => d.Before.ActiveSelf));
        d.F.Host.RunSeconds(0.2f);
        Assert.True(d.F.Level.IsComplete);
    }

    [Fact]
    public void A_controller_missing_its_parts_warns_once_each_and_still_completes()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var c = f.Stage(root =>
        {
            var go = new SceneObject("Door");
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<DoorPuzzleController>();
        });
        f.Host.RunFrames(1);
        var warnings = f.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains("DoorPuzzleController")).ToList());
        Assert.Equal(3, warnings.Count);
        f.Host.With(() => c.Complete(1f));
        // Shorter than the 2.5 s that a fully wired controller takes for the same door time, so
        // the missing parts must not cost their full waiting time.
        f.Host.RunSeconds(1.6f);
        Assert.True(f.Level.IsComplete);
    }
}
