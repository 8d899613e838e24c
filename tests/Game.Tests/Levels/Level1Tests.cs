/*
 * Plays level 1, where Zizo needs the clothes from his bag to pass the guarded gate. The nested
 * Play class owns a GameLevel and keeps the level's Zizo, clothes and starting position at hand,
 * so a test creates one and disposes it at the end. The bag has to be opened before the clothes
 * can be dragged, and the clothes have to be on before the gate lets him through. Most tests use
 * taps and drags, while the bag theory calls the drag methods itself to get exact path lengths.
 * The gate tests follow the two outcomes, failure without the clothes and completion with them.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 1, the clothes in the bag, played in the real level scene.</summary>
public class Level1Tests
{
    private const string Bag = "/Level_id1/Zizo/Bag", Body = "/Level_id1/Zizo/BodyArea", Gate = "/Level_id1/GateArea";

    private sealed class Play : IDisposable
    {
        public GameLevel G { get; }
        public LevelID1Zizo Zizo { get; }
        public LevelID1Clothes Clothes { get; }
        public Vector3 Home { get; }

        /// <summary>
        /// The optional action is passed on to GameLevel to prepare the User before the level
        /// starts, which is how a test begins with the coin already held.
        /// </summary>
        public Play(Action<User>? beforeStart = null)
        {
            G = new GameLevel(1, beforeStart);
            Zizo = G.Get<LevelID1Zizo>();
            Clothes = G.Get<LevelID1Clothes>();
            // Home is read before any input, so it is the place Zizo must return to after a failed
            // drag.
            Home = G.Host.With(() => Zizo.Transform.Position);
        }

        public Vector3 ZizoAt => G.Host.With(() => Zizo.Transform.Position);
        /// <summary>
        /// Both pictures have to agree, the open one shown and the closed one hidden. A mixed state
        /// therefore counts as not open.
        /// </summary>
        public bool BagOpen => G.Host.With(() => Zizo.bagOpen!.ActiveSelf && !Zizo.bagClosed!.ActiveSelf);

        /// <summary>Taps the bag and waits for the clothes to finish rising.</summary>
        public void OpenBag()
        {
            G.Tap(G.PointOf(Bag));
            // The clothes cannot be touched for the first 0.4 s, so the half second lets a caller
            // drag them right away.
            G.Seconds(0.5f);
            Assert.True(BagOpen);
            Assert.False(Clothes.IsInactive);
        }

        public void Dress()
        {
            OpenBag();
            G.Drag(G.PointOf("LevelID1Clothes"), G.PointOf(Body));
            Assert.Equal(LevelID1Zizo.State.ClothesChanged, Zizo.state);
            G.Seconds(1f);
        }

        public void Dispose() => G.Dispose();
    }

    /// <summary>A point of the bag on a 1/16 grid, so that steps of 0.5 add up to exactly the lengths asked for.</summary>
    private static Vector3 OnGrid(Vector3 p) => new(MathF.Round(p.X * 16) / 16, MathF.Round(p.Y * 16) / 16, p.Z);

    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.4f }, true)]   // 1.9 units of wandering: still a tap
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f }, false)]  // exactly 2.0: a drag
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f }, false)]
    public void A_touch_that_starts_on_the_closed_bag_opens_it_only_below_two_units_of_path_and_never_moves_Zizo(float[] steps, bool opens)
    {
        using var p = new Play();
        p.G.Host.With(() =>
        {
            // Sixteenths have an exact binary form, as does 0.5, so adding steps brings no
            // rounding. A coordinate of 1.23 becomes 20 / 16 = 1.25.
            var start = OnGrid(p.G.PointOf(Bag));
            var offset = p.Home - start;
            p.Zizo.StartDrag(start, offset);
            Assert.True(p.Zizo.isBagTouched);
            // Back and forth over the bag: the path grows, the finger stays on it.
            var point = start;
            for (int i = 0; i < steps.Length; i++)
            {
                // Even steps go right and odd ones left, so the path grows while the finger stays
                // near its start. Four steps of 0.5 end at the start after 2.0 units, which shows
                // that the length of the path counts and not the distance from the start.
                point.X += i % 2 == 0 ? steps[i] : -steps[i];
                p.Zizo.UpdateDrag(point, offset);
                Assert.Equal(p.Home, p.Zizo.Transform.Position);
            }
            // This is checked before EndDrag, so the touch must have become a drag during the
            // moves and not at the release.
            Assert.Equal(!opens, p.Zizo.isDragStarted);
            p.Zizo.EndDrag();
        });
        Assert.Equal(opens, p.BagOpen);
        Assert.Equal(opens ? LevelID1Zizo.State.BagOpening : LevelID1Zizo.State.BagClosing, p.Zizo.state);
        Assert.Equal(opens, p.Clothes.SceneObject.ActiveSelf);
        Assert.Equal(p.Home, p.ZizoAt);
        Assert.Equal(opens, p.G.Playing("Solved"));
    }

    [Fact]
    public void A_finger_that_starts_on_the_closed_bag_and_travels_far_leaves_Zizo_where_he_is_and_the_bag_shut()
    {
        using var p = new Play();
        var start = p.G.PointOf(Bag);
        p.G.Press(start);
        // Here the touch goes through the input and moves steadily away: ten steps of about 0.32
        // units make a path of 3.2, well past the limit of two.
        for (int i = 1; i <= 10; i++)
        {
            p.G.MoveTo(start + new Vector3(0.25f * i, 0.2f * i, 0));
            Assert.Equal(p.Home, p.ZizoAt);
        }
        p.G.Release();
        Assert.False(p.BagOpen);
        Assert.Equal(p.Home, p.ZizoAt);
        Assert.False(p.G.Playing("Solved"));
    }

    [Fact]
    public void The_clothes_rise_untouchable_for_0_4_s_then_can_be_dragged()
    {
        using var p = new Play();
        p.G.Tap(p.G.PointOf(Bag));
        Assert.True(p.Clothes.IsInactive);
        var rising = p.G.Host.With(() => p.Clothes.Transform.LocalPosition);
        Assert.True(rising.Y < p.Clothes.endPos.Y);
        // A touch on the rising clothes does not take them.
        var at = p.G.PointOf("LevelID1Clothes");
        // The press alone would prove little, so the finger also moves, and the clothes must still
        // not follow.
        p.G.Press(at);
        p.G.MoveTo(at + new Vector3(0, 0.3f, 0));
        Assert.False(p.Clothes.IsDragging);
        p.G.Release();
        p.G.Seconds(0.4f);
        Assert.False(p.Clothes.IsInactive);
        Assert.Equal(p.Clothes.endPos, p.G.Host.With(() => p.Clothes.Transform.LocalPosition));
    }

    [Fact]
    public void Dragging_Zizo_with_the_bag_open_closes_it_in_the_frame_the_finger_reaches_two_units_and_Zizo_moves_in_that_frame()
    {
        using var p = new Play();
        p.OpenBag();
        var start = p.G.PointOf(Body);
        p.G.Press(start);
        var last = p.ZizoAt;
        for (int frame = 1; frame <= 4; frame++)
        {
            p.G.MoveTo(start + new Vector3(0.6f * frame, 0, 0));
            var now = p.ZizoAt;
            Assert.NotEqual(last, now);
            last = now;
            // 0.6, 1.2, 1.8 units: still open; 2.4: closed in this very frame.
            Assert.Equal(frame < 4, p.BagOpen);
        }
        Assert.False(p.Clothes.SceneObject.ActiveSelf);
        Assert.Equal(LevelID1Zizo.State.BagClosing, p.Zizo.state);
        Assert.True(p.G.Playing("Close"));
        // The drag goes on after the bag has closed: the same finger, still down, keeps moving
        // Zizo.
        p.G.MoveTo(start + new Vector3(2.6f, 0.2f, 0));
        Assert.NotEqual(last, p.ZizoAt);
        p.G.Release();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Zizo_on_the_gate_without_the_clothes_is_stopped_the_coin_comes_0_2_s_later_unless_held_and_the_level_fails(bool bagOpen, bool coinHeld)
    {
        using var p = new Play(coinHeld ? u => u.AquireZenthicCoin(1) : null);
        var coin = p.G.Get<ZenthicCoin>();
        Assert.Equal(coinHeld, coin.IsAquired);
        if (bagOpen) p.OpenBag();
        // The coins and vibrations so far are noted before the drag, because opening the bag or
        // starting with the coin may already have changed them. Later checks look only at the
        // difference.
        int coins = p.G.Coins;
        int pulses = p.G.Vibrations.Records.Count;
        p.G.Drag(p.G.PointOf(Body), p.G.PointOf(Gate), 12);
        var guards = p.G.Find("/Level_id1/SoldiersGuard");
        Assert.True(guards.ActiveSelf);
        Assert.False(p.G.Find("/Level_id1/SoldiersIdle").ActiveSelf);
        Assert.Equal(p.G.Host.With(() => p.Zizo.gatePos!.Position), p.ZizoAt);
        Assert.True(p.G.Playing("Sword2"));
        Assert.True(p.G.Level.disableInput);

        // Counted from the end of the drag, the coin is still hidden at 0.15 s, out at 0.25 s with
        // the level not yet failed, and the level has failed by 0.55 s.
        p.G.Seconds(0.15f);
        // "Nope": two pulses, the second 110 ms after the first.
        Assert.Equal(pulses + 2, p.G.Vibrations.Records.Count);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(coinHeld, coin.IsAquired);
        p.G.Seconds(0.1f);
        // A coin held from the start is not shown again and adds nothing to the total, though it
        // still counts as acquired.
        Assert.Equal(!coinHeld, coin.SceneObject.ActiveSelf);
        Assert.True(coin.IsAquired);
        Assert.Equal(coins + (coinHeld ? 0 : 1), p.G.Coins);
        Assert.False(p.G.Level.IsFailed);
        p.G.Seconds(0.3f);
        Assert.True(p.G.Level.IsFailed);
        Assert.False(p.G.Level.IsComplete);
    }

    [Fact]
    public void Zizo_dropped_short_of_the_gate_goes_back_with_Reset()
    {
        using var p = new Play();
        var start = p.G.PointOf(Body);
        p.G.Drag(start, start + new Vector3(2.5f, 1.5f, 0));
        // No time is let pass between the drag and this check, so Zizo must be exactly home by the
        // time Drag returns.
        Assert.Equal(p.Home, p.ZizoAt);
        Assert.True(p.G.Playing("Reset"));
        Assert.False(p.G.Level.IsFinished);
    }

    [Fact]
    public void Clothes_dropped_off_Zizo_go_back_with_Reset_and_stay_out_of_the_bag()
    {
        using var p = new Play();
        p.OpenBag();
        var at = p.G.PointOf("LevelID1Clothes");
        // The target is a fixed world position, not an offset from where the clothes were picked
        // up.
        p.G.Drag(at, new Vector3(2.5f, -1.5f, 0));
        Assert.True(p.G.Playing("Reset"));
        Assert.True(p.Clothes.SceneObject.ActiveSelf);
        Assert.Equal(p.Clothes.endPos, p.G.Host.With(() => p.Clothes.Transform.LocalPosition));
        // The bag stays open and the clothes stay out at their resting place, so they can be
        // dragged again without another tap on the bag.
        Assert.Equal(LevelID1Zizo.State.BagOpening, p.Zizo.state);
    }

    [Fact]
    public void Dressed_Zizo_passes_the_gate_dissolves_at_the_goal_and_the_level_completes_a_second_later()
    {
        using var p = new Play();
        p.OpenBag();
        p.G.Drag(p.G.PointOf("LevelID1Clothes"), p.G.PointOf(Body));
        Assert.Equal(LevelID1Zizo.State.ClothesChanged, p.Zizo.state);
        Assert.True(p.G.Playing("Shining"));
        Assert.False(p.BagOpen);
        Assert.False(p.Clothes.SceneObject.ActiveSelf);
        // The change holds the level's input until it has played.
        Assert.True(p.G.Level.disableInput);
        p.G.Seconds(1f);
        Assert.False(p.G.Level.disableInput);
        // The road clothes and the sword are on.
        var body = p.G.Find("/Level_id1/Zizo/Rig/Body").GetComponent<SpriteRenderer>()!;
        Assert.Equal("Cast/Zizo/Body", body.Sprite!.Name);
        Assert.NotNull(p.G.Find("/Level_id1/Zizo/Rig/ArmFront/Item").GetComponent<SpriteRenderer>()!.Sprite);

        p.G.Drag(p.G.PointOf(Body), p.G.PointOf(Gate), 12);
        Assert.True(p.G.Playing("Solved2"));
        Assert.True(p.G.Level.disableInput);
        var goal = p.G.Host.With(() => p.Zizo.goalPos!);
        Assert.Equal(p.G.Host.With(() => goal.Position), p.ZizoAt);
        // AutoScaling has to be off, because Zizo must keep the goal's own scale, which is
        // compared three frames later.
        Assert.False(p.G.Get<AutoScaling>().Enabled);
        p.G.Frames(3);
        Assert.Equal(p.G.Host.With(() => goal.LocalScale), p.G.Host.With(() => p.Zizo.Transform.LocalScale));
        // Three frames and 0.9 s after the drag the level is still open although Zizo has nearly
        // dissolved. Another 0.15 s completes it, which places the end about a second after he
        // reaches the goal.
        p.G.Seconds(0.9f);
        Assert.False(p.G.Level.IsComplete);
        var dead = p.G.Get<NoiseDead>();
        // The list has an entry only once the dissolve has begun, so the index also relies on
        // that. At most 0.15 of the opacity may be left.
        Assert.InRange(p.G.Host.With(() => dead.mats[0].GetFloat(Shaders.MixOpacity, 1f)), 0f, 0.15f);
        p.G.Seconds(0.15f);
        Assert.True(p.G.Level.IsComplete);
        // Winning is also recorded in the User: this level counts as cleared and the next one is
        // unlocked.
        Assert.True(p.G.Host.With(() => User.Instance!.IsCleared(1)));
        Assert.True(p.G.Host.With(() => User.Instance!.IsUnlocked(2)));
    }
}
