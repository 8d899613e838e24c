/*
 * Drives characters in a headless level one frame at a time and checks their clips, the input
 * lock, the sweat mark and the shadow. Hero stages a character with a clip player, an animation
 * controller, a shadow and, if asked, a sweat mark. A test then acts inside f.Host.With, advances
 * time with RunFrames and reads the outcome from the clip player, from f.Level.disableInput or
 * from the keys that NotingCharacter wrote down. The frame counts rest on 60 frames a second: a
 * half-second clip fills 30 frames, and its end is noticed on the 31st.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class CharacterTests
{
    /// <summary>A character that notes every key its own PlayAnimSimple receives (as a face overlay would).</summary>
    public sealed class NotingCharacter : CharacterBase
    {
        /// <summary>
        /// Keys in call order. A clip started straight on the controller, without the character's
        /// PlayAnimSimple, leaves no entry, and that is how tests tell the two routes apart.
        /// </summary>
        public readonly List<string> Keys = new();

        /// <summary>
        /// Notes the key and then calls base, so the clip really starts and the tests can check the
        /// player as well as the list.
        /// </summary>
        public override void PlayAnimSimple(string key)
        {
            Keys.Add(key);
            base.PlayAnimSimple(key);
        }
    }

    /// <summary>"Default" loops; "Joy", "Win" and "Attack" play once in half a second (30 frames).</summary>
    private static T Hero<T>(LevelFixture f, bool withSweat = true) where T : CharacterBase, new() => f.Stage(root =>
    {
        var go = new SceneObject("Hero");
        go.Transform.SetParent(root.Transform, false);
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Default") { Length = 1f, WrapMode = ClipWrapMode.Loop }, "Default");
        foreach (var key in new[] { "Joy", "Win", "Attack" })
            player.AddClip(new AnimationClip(key) { Length = 0.5f, WrapMode = ClipWrapMode.Once }, key);
        var c = go.AddComponent<T>();
        // The controller's own anim is not set here, yet Playing reads it through c.anim, so it
        // has to be filled by the time a test asks.
        c.anim = go.AddComponent<SimpleAnimationController>();
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(go.Transform, false);
        c.shadow = shadow;
        if (withSweat)
        {
            var sweat = new SceneObject("Sweat");
            sweat.Transform.SetParent(go.Transform, false);
            // An offset away from zero, so that the PlayDefault test can tell a recorded
            // sweatDefaultPos from an unset vector.
            sweat.Transform.LocalPosition = new Vector3(0.3f, 1.1f, 0);
            sweat.SetActive(false);
            c.sweat = sweat;
        }
        return c;
    });

    /// <summary>
    /// Asks the clip player itself rather than the controller's IsAnimPlaying, which can stay true
    /// for a clip that was already interrupted.
    /// </summary>
    private static bool Playing(CharacterBase c, string key) => c.anim!.anim!.IsStatePlaying(key);

    [Fact]
    public void PlayDefault_goes_through_the_character_s_own_PlayAnimSimple()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        f.Host.With(() => hero.PlayDefault());
        Assert.Equal(new[] { "Default" }, hero.Keys);
        Assert.True(Playing(hero, "Default"));
        // sweatDefaultPos is compared after one frame has run; the expected value is the local
        // position Hero gave the sweat mark.
        f.Host.RunFrames(1);
        Assert.Equal(new Vector3(0.3f, 1.1f, 0), hero.sweatDefaultPos);
    }

    [Fact]
    public void PlayAnimEndToDefault_returns_to_Default_the_frame_after_the_clip_and_never_touches_input()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        f.Host.With(() => hero.PlayAnimEndToDefault("Joy"));
        // Each pass checks first and steps afterwards, so "Joy" is seen playing after 0 to 29
        // frames and 30 frames have run when the loop ends.
        for (int i = 0; i < 30; i++)
        {
            Assert.True(Playing(hero, "Joy"), $"frame {i}");
            Assert.False(f.Level.disableInput);
            f.Host.RunFrames(1);
        }
        // Still empty after the full 30 frames: "Joy" was not started through the character's
        // PlayAnimSimple, and the return to "Default" has not come yet.
        Assert.Empty(hero.Keys);
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "Default" }, hero.Keys);
        Assert.True(Playing(hero, "Default"));
        Assert.False(f.Level.disableInput);
    }

    [Fact]
    public void PlayAnim_with_input_handling_holds_input_off_until_the_clip_ends_and_runs_the_callback_once_after_input_is_back()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        var inputOffInCallback = new List<bool>();
        // The callback stores the input lock as it stands at that moment, which lets one list
        // prove both the order (input back first) and the number of calls.
        f.Host.With(() => hero.anim!.PlayAnim("Attack", () => inputOffInCallback.Add(f.Level.disableInput), true));
        Assert.True(f.Level.disableInput);
        // 30 frames are the whole half second of "Attack", and the lock still holds; the next
        // single frame ends the watch.
        f.Host.RunFrames(30);
        Assert.True(f.Level.disableInput);
        Assert.True(hero.anim!.IsAnimPlaying);
        f.Host.RunFrames(1);
        Assert.False(f.Level.disableInput);
        Assert.False(hero.anim.IsAnimPlaying);
        // Another second passes so that a callback repeated on later frames would add a second
        // entry to the list.
        f.Host.RunFrames(60);
        Assert.Equal(new[] { false }, inputOffInCallback);
    }

    [Fact]
    public void A_PlayAnim_from_inside_the_callback_is_watched_and_its_own_callback_runs_once()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        int second = 0;
        var anim = hero.anim!;
        // The outer watch leaves input alone and the inner one holds it. If the outer watch
        // cleared its state after running its callback, it would wipe out the inner watch that the
        // callback had just set.
        f.Host.With(() => anim.PlayAnim("Joy", () => anim.PlayAnim("Attack", () => second++, true), false));
        // Frame 31 ends "Joy" and starts "Attack" within the same callback, so the second clip
        // needs 31 more frames from here.
        f.Host.RunFrames(31);
        Assert.True(anim.IsAnimPlaying);
        Assert.True(f.Level.disableInput);
        f.Host.RunFrames(31);
        Assert.False(anim.IsAnimPlaying);
        Assert.False(f.Level.disableInput);
        Assert.Equal(1, second);
        f.Host.RunFrames(40);
        Assert.Equal(1, second);
    }

    [Fact]
    public void PlayAnimSimple_during_a_watch_leaves_the_watch_on_the_earlier_state_and_a_new_PlayAnim_replaces_it()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        var anim = hero.anim!;
        var log = new List<string>();
        f.Host.With(() =>
        {
            anim.PlayAnim("Attack", () => log.Add("attack"), false);
            // Called on the controller, not on the character: it changes the clip but not the
            // watched key.
            anim.PlayAnimSimple("Joy");
        });
        // Twice the clip length, so "Joy" has long finished too; its end must not be taken for the
        // end of "Attack".
        f.Host.RunFrames(60);
        // "Attack" was stopped half-way by "Joy": its watch still waits for it.
        Assert.Equal("Attack", anim.key);
        Assert.True(anim.IsAnimPlaying);
        Assert.Empty(log);
        f.Host.With(() => anim.PlayAnim("Win", () => log.Add("win"), false));
        // More than the 31 frames "Win" needs. The log then holds "win" alone, so the callback of
        // the replaced watch is dropped, not run late.
        f.Host.RunFrames(40);
        Assert.Equal(new[] { "win" }, log);
    }

    [Fact]
    public void A_watch_on_a_key_the_player_lacks_gives_the_input_back_instead_of_holding_it_off()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        int calls = 0;
        // Hero adds no clip of this name, so no state can ever start playing. The watch has to
        // treat that as ended, or input would stay off for good.
        f.Host.With(() => hero.anim!.PlayAnim("NoSuchState", () => calls++, true));
        f.Host.RunFrames(2);
        Assert.False(f.Level.disableInput);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void At_completion_every_winner_plays_Win_and_stops_sweating()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        // A winner without a sweat mark, so completing the level must also cope with a null sweat.
        var friend = Hero<NotingCharacter>(f, withSweat: false);
        f.Host.With(() =>
        {
            f.Level.winCharacters.AddRange(new CharacterBase[] { hero, friend });
            // Turned on first, otherwise the hidden mark at the end would prove nothing.
            hero.ShowSweat(true);
        });
        Assert.True(hero.sweat!.ActiveSelf);
        f.Host.With(() => f.Level.Complete());
        Assert.True(Playing(hero, "Win"));
        Assert.True(Playing(friend, "Win"));
        Assert.False(hero.sweat.ActiveSelf);
    }

    [Fact]
    public void ShowSweat_for_a_time_shows_it_for_that_much_scaled_time_and_does_nothing_without_a_sweat_mark()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        var dry = Hero<NotingCharacter>(f, withSweat: false);
        f.Host.With(() =>
        {
            hero.ShowSweat(1.5f);
            // These three calls pass if they do not throw, since dry.sweat is null.
            dry.ShowSweat(1.5f);
            dry.HideSweat(1f);
            dry.HideSweat();
        });
        Assert.True(hero.sweat!.ActiveSelf);
        // 1.5 seconds are 90 frames. 60 run here, the 120 paused ones do not count, 29 more make
        // 89 with the mark still up, and 2 more make 91, past the end.
        f.Host.RunFrames(60);
        f.Host.With(() => f.Level.Pause());
        f.Host.RunFrames(120);
        Assert.True(hero.sweat.ActiveSelf);
        f.Host.With(() => f.Level.Resume());
        f.Host.RunFrames(29);
        Assert.True(hero.sweat.ActiveSelf);
        f.Host.RunFrames(2);
        Assert.False(hero.sweat.ActiveSelf);
    }

    [Fact]
    public void HideSweat_for_a_time_hides_it_then_shows_it_again_and_the_shadow_switches()
    {
        using var f = ObjectsFixture.New();
        var hero = Hero<NotingCharacter>(f);
        f.Host.With(() =>
        {
            hero.ShowSweat(true);
            // Hides at once and brings the mark back after half a second, so it is checked before
            // any frame runs and again after 31.
            hero.HideSweat(0.5f);
            hero.ShowShadow(false);
        });
        Assert.False(hero.sweat!.ActiveSelf);
        Assert.False(hero.shadow!.ActiveSelf);
        f.Host.RunFrames(31);
        Assert.True(hero.sweat.ActiveSelf);
    }
}
