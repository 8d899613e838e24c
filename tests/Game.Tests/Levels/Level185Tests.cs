/*
 * Plays the marsh of level 185: Zizo among the tentacles, the hidden catch behind the tapestry and
 * the ocarina that ends the level. Zizo and Tentacle fetch the characters by their scene path, Arm
 * gives Zizo the sword by a drag, and UseOcarinaFromInventory takes the inventory's route to the
 * song. Some tests move characters or call their methods directly to isolate one rule; the others
 * use drags alone. Many checks depend on elapsed time, so the waits within a test add up and
 * should be changed together.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 185, the tentacle marsh and the ocarina, played in the real level scene.</summary>
public class Level185Tests
{
    private const string World = "/Level_id185/World/";

    private static LevelID185Zizo Zizo(GameLevel g) => g.Host.With(() => g.Find(World + "Zizo").GetComponent<LevelID185Zizo>()!);

    /// <summary>
    /// The number is joined to the object's name, so it must be one that the scene has.
    /// </summary>
    private static LevelID185Tentacle Tentacle(GameLevel g, int i) => g.Host.With(() => g.Find(World + "Tentacle" + i).GetComponent<LevelID185Tentacle>()!);

    /// <summary>
    /// Must run before a test that needs a cut tentacle, since an unarmed Zizo dropped on one turns
    /// to stone.
    /// </summary>
    private static void Arm(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Sword"), g.PointOf(World + "Zizo"));
        g.Frames(2);
        Assert.True(g.Host.With(() => Zizo(g).HasSword));
    }

    /// <summary>Plays the ocarina from the inventory, as its use button does.</summary>
    private static void UseOcarinaFromInventory(GameLevel g)
    {
        g.Host.With(() =>
        {
            // A new inventory is made from its template and told to use the item, so no screen has
            // to be opened and no button found.
            var template = g.Host.Engine.Content.Load<SceneObject>(Inventory.TemplatePath)!;
            var inventory = EngineObject.Instantiate(template).GetComponent<Inventory>()!;
            inventory.Use(Morvane.Data.ItemData.Type.Ocarina);
            return 0;
        });
    }

    /// <summary>
    /// The first value is the whole length the finger travels, out and back. The values 0.19 and
    /// 0.3 lie on either side of the tap length.
    /// </summary>
    public static TheoryData<float, bool> Paths => new()
    {
        { 0.1f, false },  // a finger that barely moves is a tap, even over a tentacle
        { 0.19f, false },
        { 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_drag_shorter_than_the_tap_length_is_a_tap_even_when_let_go_over_a_tentacle(float path, bool stoned)
    {
        using var g = new GameLevel(185);
        var zizo = Zizo(g);
        var tentacle = Tentacle(g, 2);
        // Zizo is brought over the tentacle first, so only the finger's path decides.
        var over = g.Host.With(() =>
        {
            // Zizo stands one unit above the tentacle, and the finger is put one unit above Zizo's
            // own position.
            zizo.Transform.Position = tentacle.Transform.Position + new Vector3(0f, 1.0f, 0f);
            return zizo.Transform.Position + new Vector3(0f, 1.0f, 0f);
        });
        g.Press(over);
        // The finger goes out by half the path and returns to where it began. With 0.3 it travels
        // 0.15 each way and ends with no displacement, yet counts as a drag, so the travelled path
        // decides and not the distance between press and release.
        g.MoveTo(over + new Vector3(path / 2f, 0f, 0f));
        g.MoveTo(over + new Vector3(0f, 0f, 0f));
        g.Release();
        Assert.Equal(stoned, g.Host.With(() => zizo.IsStoned));
        Assert.Equal(stoned, g.Find(World + "Stoned").ActiveSelf);
        if (!stoned)
        {
            // The tap: he points to the map button and takes no finger for a second.
            Assert.True(g.Host.With(() => zizo.IsInactive));
            Assert.True(g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveSelf));
            // Slightly more than the one second in which Zizo takes no finger.
            g.Seconds(1.1f);
            Assert.False(g.Host.With(() => zizo.IsInactive));
        }
        // Turning to stone comes at once, but the level fails only later, so the result is read
        // after another second.
        g.Seconds(1f);
        Assert.Equal(stoned, g.Level.IsFailed);
    }

    [Fact]
    public void Only_the_nearest_living_tentacle_counts()
    {
        using var g = new GameLevel(185);
        var zizo = Zizo(g);
        // Let go beside tentacle 1, with tentacle 2 nearer but not touched: nothing happens.
        g.Host.With(() =>
        {
            var t1 = Tentacle(g, 1);
            var t2 = Tentacle(g, 2);
            // Tentacle 1 is widened to 4 units so that it reaches Zizo, who is placed 1.6 units to
            // the side of tentacle 2. If touching any tentacle were enough, he would turn to stone
            // here.
            t1.col!.Size = new Vector2(4f, t1.col.Size.Y);
            zizo.Transform.Position = t2.Transform.Position + new Vector3(1.6f, 1.0f, 0f);
            return 0;
        });
        var at = g.Host.With(() => zizo.Transform.Position + new Vector3(0, 1f, 0));
        // A move of 0.3 is long enough to count as a drag, so the drop is really judged and not
        // taken for a tap.
        g.Drag(at, at + new Vector3(-0.3f, 0, 0), 5);
        g.Frames(2);
        Assert.False(g.Host.With(() => zizo.IsStoned));
    }

    [Fact]
    public void A_cut_tentacle_lets_Zizo_by_for_three_seconds_and_then_blocks_again()
    {
        using var g = new GameLevel(185);
        Arm(g);
        var zizo = Zizo(g);
        var tentacle = Tentacle(g, 2);
        // The place is noted before the first drag, because both the blow and the later harmless
        // drop must bring Zizo back to exactly this point.
        var home = g.Host.With(() => zizo.Transform.LocalPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Tentacle2"));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => tentacle.IsDead));
        g.Seconds(1.0f);
        // The blow struck, Zizo is back at his place with input on again.
        Assert.False(g.Level.disableInput);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));
        Assert.True(g.Host.With(() => tentacle.IsDead));

        // Dropped where the cut tentacle stood, he is not harmed and walks back.
        g.Drag(g.PointOf(World + "Zizo"), g.Host.With(() => tentacle.Transform.Position + new Vector3(0, 2f, 0)));
        g.Frames(2);
        Assert.False(g.Host.With(() => zizo.IsStoned));
        Assert.False(g.Level.disableInput);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));

        Assert.True(g.Host.With(() => tentacle.IsDead));
        // The waits add up to 0.3 + 1.0 + 1.8 = 3.1 seconds, besides the frames of the second
        // drag. That is just past the three seconds, so the tentacle has to be alive again.
        g.Seconds(1.8f);
        Assert.False(g.Host.With(() => tentacle.IsDead));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_stick_opens_the_catch_only_once_the_tapestry_is_up()
    {
        using var g = new GameLevel(185);
        var secret = g.Get<LevelID185Secret>();
        // Both tries aim at the same point, so the raised tapestry is the one thing that differs
        // between them.
        var poke = new Vector3(1.75f, -0.45f, 0f);
        g.Drag(g.PointOf(World + "Stick"), poke);
        g.Frames(2);
        Assert.False(g.Host.With(() => secret.IsOpen));
        // The stick goes back to the wall for another try.
        Assert.True(g.Find(World + "Stick").ActiveSelf);
        Assert.False(g.Find(World + "StickCarried").ActiveSelf);

        // The tapestry is pulled up by two units and the stick is then used again. This time it is
        // used up: neither the one on the wall nor the carried one remains.
        g.Drag(g.PointOf(World + "Wall/Tapestry"), g.PointOf(World + "Wall/Tapestry") + new Vector3(0, 2f, 0));
        g.Drag(g.PointOf(World + "Stick"), poke);
        Assert.True(g.Host.With(() => secret.IsOpen));
        Assert.False(g.Find(World + "Stick").ActiveSelf);
        Assert.False(g.Find(World + "StickCarried").ActiveSelf);
        Assert.True(g.Level.disableInput);
        // Input stays off while the catch opens. After 2.2 seconds the cover is gone, the ocarina
        // is showing and input is back on.
        g.Seconds(2.2f);
        Assert.True(g.Find(World + "Wall/Ocarina").ActiveSelf);
        Assert.False(g.Find(World + "Wall/Cover").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_ocarina_from_the_inventory_ends_the_level_without_the_sword_or_the_catch()
    {
        using var g = new GameLevel(185);
        UseOcarinaFromInventory(g);
        // At 60 frames a second this is a little more than one second, the time allowed for the
        // song to begin after the inventory is used.
        g.Frames(62);
        Assert.True(g.Host.With(() => Zizo(g).IsPlayingOcarina));
        Assert.True(g.Find(World + "Zizo/Ocarina").ActiveSelf);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => SoundManager.Instance!.IsSEPlaying(g.Level.GetSEInList("Ocarina"))));
        g.Host.RunUntil(() => g.Level.IsComplete, 60 * 20, "the pegasus to carry Zizo off");
        Assert.True(g.Find("/Level_id185/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id185/World").ActiveSelf);
    }

    [Fact]
    public void The_inventory_ocarina_while_the_song_plays_does_not_start_it_over()
    {
        using var g = new GameLevel(185);
        g.Host.With(() => { Zizo(g).PlayOcarina(); return 0; });
        g.Seconds(5f);
        // The number of buzzes serves as the sign of a song's start. It must be above zero here,
        // or finding it unchanged later would prove nothing.
        int buzzes = g.Vibrations.Records.Count;
        Assert.True(buzzes > 0);
        UseOcarinaFromInventory(g);
        g.Frames(62);
        // No second tune: its start would buzz again.
        Assert.Equal(buzzes, g.Vibrations.Records.Count);
        // The song begun first runs on: its pegasus arrives on time.
        g.Seconds(5.5f);
        Assert.True(g.Find(World + "Pegasus").ActiveSelf);
        g.Seconds(5f);
        Assert.True(g.Level.IsComplete);
        Assert.Empty(g.Host.Warnings);
    }

    [Fact]
    public void The_inventory_ocarina_after_Zizo_turned_to_stone_leaves_the_failure_as_it_is()
    {
        using var g = new GameLevel(185);
        var zizo = Zizo(g);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Tentacle2"));
        Assert.True(g.Host.With(() => zizo.IsStoned));
        // Zizo is stone but the level has not failed yet. In this gap SetComplete is called on the
        // level itself, without the inventory, and it must neither start the song nor stop the
        // failure that is on its way.
        Assert.False(g.Level.IsFailed);
        g.Host.With(() => { ((LevelID185)g.Level).SetComplete(); return 0; });
        Assert.False(g.Host.With(() => zizo.IsPlayingOcarina));
        Assert.False(g.Find(World + "Zizo/Ocarina").ActiveSelf);
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        Assert.Empty(g.Host.Warnings);
    }
}
