/*
 * Checks how a coin gets taken: by a tap, by overlap with a target collider, by a script, or by
 * cracking open what hides it. CoinFixture stages a level with a profile and a "Coin" sound, and
 * its helpers build coins and read the coin total and the number of playing sounds. Tests compare
 * those readings before and after an action, so a coin paid twice or a sound played twice shows up
 * as a wrong number. The profile must be initialised before a coin is staged, because a coin
 * already recorded there starts out hidden. The special coin is tested the same way, and once more
 * on a bare host without a profile.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>A level of level id 1 (stage 1 of a one-stage catalogue) with the controller and a profile.</summary>
internal static class CoinFixture
{
    /// <summary>
    /// Shared by the level data and by the tests that ask the profile about this level's coin; the
    /// two must agree.
    /// </summary>
    public const int LevelId = 1;

    public static LevelFixture New()
    {
        var f = new LevelFixture(root =>
        {
            new SceneObject("GameController").AddComponent<GameController>();
            var managers = new SceneObject("Profile");
            // The catalogue entry has to carry this id, so that the level being played can be
            // matched to its data.
            managers.AddComponent<LevelMaster>().db.datas.Add(new LevelData { level = LevelId, stage = 1 });
            managers.AddComponent<User>();
        });
        f.Host.With(() =>
        {
            // Runs after the fixture has built its objects, since User.Instance comes from the
            // component added above.
            User.Instance!.InitData();
            var sm = SoundManager.Instance!;
            // One second long, so the sound is still playing when a test counts it right after the
            // coin was taken.
            sm.SEList["Coin"] = AudioClip.Tone("Coin", 990, 1f);
        });
        return f;
    }

    public static AudioClip CoinSound(this LevelFixture f) => f.Host.With(() => SoundManager.Instance!.SEList["Coin"]);

    /// <summary>
    /// Compares clips by reference and counts sources, not plays in the past. Two overlapping plays
    /// give 2, while a tone that has already ended is no longer counted.
    /// </summary>
    public static int CoinSounds(this LevelFixture f, AudioClip clip)
        => f.Host.With(() => SoundManager.Instance!.seSources.Count(s => s.IsPlaying && ReferenceEquals(s.Clip, clip)));

    public static int Coins(this LevelFixture f) => f.Host.With(() => User.Instance!.userData.Coin);

    /// <summary>A coin with a body picture and an "Aquired" clip of <paramref name="clipLength"/> seconds.</summary>
    public static ZenthicCoin Coin(this LevelFixture f, Vector3 pos, Action<ZenthicCoin>? set = null, float clipLength = 0.5f, bool active = true)
        => f.Stage(root =>
        {
            var c = LevelFixture.AddUnit<ZenthicCoin>(root, "Coin", pos, new Vector2(0.6f, 0.6f));
            // Taps are the default way to take the coin; set runs later and may override this.
            c.interaction = Unit.Interaction.Touch;
            var body = new SceneObject("Body");
            body.Transform.SetParent(c.Transform, false);
            body.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.6f, 0.6f);
            // Hidden until the coin is taken, so an active body proves the reveal.
            body.SetActive(false);
            var player = c.SceneObject.AddComponent<ClipPlayer>();
            var clip = new AnimationClip(ZenthicCoin.AquiredAnimKey);
            // The last key sits at clipLength and so sets how long the vanish lasts, while the
            // body rises by one unit.
            clip.Position("Body", (0f, Vector3.Zero), (clipLength, new Vector3(0, 1, 0)));
            player.AddClip(clip, ZenthicCoin.AquiredAnimKey);
            var anim = c.SceneObject.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            c.anim = anim;
            c.body = body;
            // The very object CoinSound returns; a copy would not be found by the reference
            // comparison in CoinSounds.
            c.sound = SoundManager.Instance!.SEList["Coin"];
            // The overrides go in before any frame runs, so a per-frame overlap test already sees
            // its type and target. Deactivation comes last, on a fully built coin.
            set?.Invoke(c);
            if (!active) c.SceneObject.SetActive(false);
            return c;
        });
}

public class ZenthicCoinTests
{
    [Fact]
    public void A_tap_takes_the_coin_once_with_one_coin_its_sound_its_callback_and_the_vanish_on_the_overlay()
    {
        using var f = CoinFixture.New();
        var coin = f.Coin(new Vector3(1, 1, 0));
        int taken = 0;
        // The callback checks that it is given this very coin, and it counts calls so the second
        // tap can be shown to do nothing.
        f.Host.With(() => coin.aquiredAction = c => { Assert.Same(coin, c); taken++; });
        int before = f.Coins();
        f.Tap(new Vector3(1, 1, 0));
        Assert.True(coin.IsAquired);
        Assert.Equal(before + 1, f.Coins());
        Assert.Equal(1, taken);
        Assert.Equal(1, f.CoinSounds(f.CoinSound()));
        Assert.True(f.Host.With(() => User.Instance!.IsZenthicCoinAquired(CoinFixture.LevelId)));
        // Active in the hierarchy, so the coin object itself must still be shown while its body
        // plays the vanish.
        Assert.True(coin.body!.ActiveInHierarchy);
        Assert.Equal("Overlay", coin.body.GetComponent<SpriteRenderer>()!.SortingLayerName);
        // A second tap and a script's reveal change nothing.
        f.Tap(new Vector3(1, 1, 0));
        f.Host.With(() => coin.ShowAndAquire());
        Assert.Equal(before + 1, f.Coins());
        Assert.Equal(1, taken);
        // Hidden once "Aquired" has played through.
        f.Host.RunSeconds(0.6f);
        Assert.False(coin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_coin_taken_in_an_earlier_play_starts_hidden_and_neither_shows_nor_sounds()
    {
        using var f = CoinFixture.New();
        // Recorded before the coin is staged, so the coin finds itself already taken when it
        // starts.
        f.Host.With(() => User.Instance!.AquireZenthicCoin(CoinFixture.LevelId));
        // Read after the profile call, so that whatever the call does to the total is not blamed
        // on the coin.
        int coins = f.Coins();
        var coin = f.Coin(new Vector3(1, 1, 0));
        Assert.True(coin.IsAquired);
        Assert.False(coin.SceneObject.ActiveSelf);
        f.Tap(new Vector3(1, 1, 0));
        f.Host.With(() => coin.ShowAndAquire());
        f.Host.RunFrames(1);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(0, f.CoinSounds(f.CoinSound()));
        Assert.Equal(coins, f.Coins());
        // Show reports by its result that an already taken coin was not revealed.
        Assert.False(f.Host.With(() => coin.Show()));
    }

    [Fact]
    public void A_hidden_coin_revealed_by_a_script_is_shown_and_taken_at_once()
    {
        using var f = CoinFixture.New();
        var coin = f.Coin(new Vector3(1, 1, 0), active: false);
        Assert.False(coin.IsAquired);
        // No frame is run afterwards: showing, taking and sounding all happen within this call.
        f.Host.With(() => coin.ShowAndAquire());
        Assert.True(coin.SceneObject.ActiveSelf);
        Assert.True(coin.IsAquired);
        Assert.Equal(1, f.CoinSounds(f.CoinSound()));
    }

    [Fact]
    public void An_out_of_range_coin_is_taken_the_first_frame_its_cover_no_longer_overlaps_it()
    {
        using var f = CoinFixture.New();
        // The cover spans 0.5 to each side of its centre and the coin 0.3, and both start at the
        // same point, so the coin is fully covered.
        var cover = f.Piece<DragAndDropUnit>(new Vector3(-1, 0, 0), new Vector2(1, 1));
        var coin = f.Coin(new Vector3(-1, 0, 0), c =>
        {
            c.aquireType = ZenthicCoin.AquireType.OutOfRange;
            c.targetCol = cover.GetComponent<BoxCollider2D>();
            // With taps ruled out, the overlap test is the one way left to take this coin.
            c.interaction = Unit.Interaction.None;
        });
        f.Host.RunFrames(3);
        Assert.False(coin.IsAquired);
        // Still touching at the edge: the cover keeps it.
        f.Host.With(() => cover.Transform.Position = new Vector3(-0.2f, 0, 0));
        f.Host.RunFrames(1);
        Assert.False(coin.IsAquired);
        f.Host.With(() => cover.Transform.Position = new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(1);
        Assert.True(coin.IsAquired);
    }

    [Fact]
    public void An_out_of_range_coin_with_nothing_over_it_is_taken_on_its_first_frame()
    {
        using var f = CoinFixture.New();
        var far = f.Piece<Unit>(new Vector3(3, 3, 0), new Vector2(1, 1));
        var coin = f.Coin(new Vector3(-1, 0, 0), c =>
        {
            c.aquireType = ZenthicCoin.AquireType.OutOfRange;
            c.targetCol = far.GetComponent<BoxCollider2D>();
        }, active: false);
        // Staged inactive and switched on here, so the single frame that follows is the coin's
        // first. It needs no earlier overlap to count as uncovered.
        f.Host.With(() => coin.SceneObject.SetActive(true));
        f.Host.RunFrames(1);
        Assert.True(coin.IsAquired);
    }

    [Fact]
    public void An_intersects_coin_is_taken_the_frame_its_box_first_touches_the_target()
    {
        using var f = CoinFixture.New();
        var target = f.Piece<Unit>(new Vector3(2, 0, 0), new Vector2(1, 1));
        var coin = f.Coin(new Vector3(0, 0, 0), c =>
        {
            c.aquireType = ZenthicCoin.AquireType.Intersects;
            c.targetCol = target.GetComponent<BoxCollider2D>();
        });
        // The target's left edge is at 1.5 and the coin's right edge at 0.3, so nothing touches
        // yet.
        f.Host.RunFrames(2);
        Assert.False(coin.IsAquired);
        // Edges touching: 0.3 + 0.5 = 0.8 apart.
        f.Host.With(() => target.Transform.Position = new Vector3(0.8f, 0, 0));
        f.Host.RunFrames(1);
        Assert.True(coin.IsAquired);
    }

    [Fact]
    public void A_touch_coin_is_never_taken_by_the_per_frame_test()
    {
        using var f = CoinFixture.New();
        var target = f.Piece<Unit>(new Vector3(0, 0, 0), new Vector2(1, 1));
        // No aquireType is set, yet a target is given, so a per-frame test that looked at the
        // target alone would take the coin.
        var coin = f.Coin(new Vector3(0, 3, 0), c => c.targetCol = target.GetComponent<BoxCollider2D>());
        // Puts the coin right in the middle of the target, the clearest overlap there can be.
        f.Host.With(() => coin.Transform.Position = Vector3.Zero);
        f.Host.RunFrames(3);
        Assert.False(coin.IsAquired);
    }
}

public class CoinCrackTests
{
    [Fact]
    public void Four_stages_needing_three_taps_open_on_the_fifth_tap_with_a_crack_sound_each_time()
    {
        using var f = CoinFixture.New();
        // Two seconds, because the check at the end counts sources still playing: the sounds of
        // all five taps must overlap until then.
        var crackSound = f.Host.With(() => AudioClip.Tone("Crack", 300, 2f));
        f.Host.With(() => f.Level.soundList.Add(new SoundNode { key = "Crack", audioClip = crackSound }));
        // Placed away from the origin, so the taps on the crack cannot take the coin directly.
        var coin = f.Coin(new Vector3(2, 3, 0), active: false);
        var crack = f.Stage(root =>
        {
            var c = LevelFixture.AddUnit<CoinCrack>(root, "Crack", Vector3.Zero, new Vector2(1, 1));
            c.interaction = Unit.Interaction.Touch;
            for (int i = 0; i < 4; i++)
            {
                var img = new SceneObject("Stage" + i);
                img.Transform.SetParent(c.Transform, false);
                // The picture of the first stage alone is visible; after the last tap the fourth
                // alone must be.
                img.SetActive(i == 0);
                c.crackImages.Add(img);
            }
            c.targetTapCount = 3;
            c.coin = coin;
            return c;
        });
        int[] stepAfter = new int[5];
        for (int tap = 0; tap < 5; tap++)
        {
            // Checked before each tap, the fifth included, so the coin cannot have come out early.
            Assert.False(coin.IsAquired);
            f.Tap(Vector3.Zero);
            stepAfter[tap] = crack.step;
        }
        // The first step needs three taps and each later step one: step 1 on tap 3, step 2 on tap
        // 4, step 3 on tap 5. Step 3 is the last of four stages, and it releases the coin.
        Assert.Equal(new[] { 0, 0, 1, 2, 3 }, stepAfter);
        Assert.Equal(new[] { false, false, false, true }, crack.crackImages.Select(i => i.ActiveSelf).ToArray());
        Assert.True(coin.IsAquired);
        Assert.True(crack.IsInactive);
        Assert.Equal(5, f.CoinSounds(crackSound));
        // No further tap reaches it.
        f.Tap(Vector3.Zero);
        Assert.Equal(5, crack.tapCount);
    }
}

public class SpZenthicCoinTests
{
    [Fact]
    public void The_special_coin_is_taken_once_per_profile_and_a_second_visit_finds_it_hidden()
    {
        using var f = CoinFixture.New();
        // Each call builds a new object, so the second one knows about the first only through the
        // profile, as on a later visit.
        SpZenthicCoin Make() => f.Host.With(() =>
        {
            var go = new SceneObject("SpCoin");
            var body = new SceneObject("Body");
            body.Transform.SetParent(go.Transform, false);
            body.SetActive(false);
            var c = go.AddComponent<SpZenthicCoin>();
            c.body = body;
            c.sound = SoundManager.Instance!.SEList["Coin"];
            // Starts hidden, as ShowAndAquire is expected to bring it up.
            go.SetActive(false);
            return c;
        });
        int coins = f.Coins();
        var first = Make();
        // Body and sound are checked before any frame runs, because the coin has no animation and
        // is gone two frames later.
        f.Host.With(() => first.ShowAndAquire());
        Assert.True(first.IsAquired);
        Assert.True(first.body!.ActiveSelf);
        Assert.Equal(coins + 1, f.Coins());
        Assert.Equal(1, f.CoinSounds(f.CoinSound()));
        f.Host.RunFrames(2);
        // Without an animation the coin is hidden at once.
        Assert.False(first.SceneObject.ActiveSelf);

        var second = Make();
        f.Host.With(() => second.ShowAndAquire());
        // The second coin counts as taken without being shown, and the total stays one above the
        // start.
        Assert.True(second.IsAquired);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Equal(coins + 1, f.Coins());
    }

    [Fact]
    public void A_special_coin_taken_in_this_play_is_not_shown_again_even_without_a_profile()
    {
        // A bare host with no User component, so the coin has no profile to record or look up
        // anything.
        using var host = new HeadlessHost();
        var coin = host.With(() =>
        {
            var c = new SceneObject("SpCoin").AddComponent<SpZenthicCoin>();
            c.SceneObject.SetActive(false);
            return c;
        });
        host.With(() => coin.ShowAndAquire());
        host.RunFrames(2);
        Assert.True(coin.IsAquired);
        Assert.False(coin.SceneObject.ActiveSelf);

        // The same object again: having no profile to ask, it must remember by itself that it was
        // taken. The check follows without a frame, so even a brief reappearance would be caught.
        host.With(() => coin.ShowAndAquire());
        Assert.False(coin.SceneObject.ActiveSelf);
    }
}
