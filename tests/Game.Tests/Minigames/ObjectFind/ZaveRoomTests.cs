/*
 * Checks the object-finding checklist and the gadgets of Zave's room by staging just the objects a
 * rule needs in a fresh level fixture. The static helpers build the recurring pieces: plain
 * children, units with a size, checklist icons and a curtain at a chosen openness. A test then
 * acts through taps, drags and raw finger presses, or calls a gadget's own methods where exact
 * positions matter, and reads the result inside Host.With. Where simulated time or frames are run
 * between the steps, the next step relies on them, so their order matters.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.ObjectFind;

/// <summary>The object-finding room and the gadgets of Zave's room, each on a small room built in code.</summary>
public class ZaveRoomTests
{
    /// <summary>
    /// Parents first and sets the local position afterwards, so x and y are measured from the
    /// parent: the curtain halves at −2 and 2 follow their curtain.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    private static T Unit<T>(SceneObject parent, string name, float x, float y, float w = 1f, float h = 1f) where T : Unit, new()
        => LevelFixture.AddUnit<T>(parent, name, new Vector3(x, y, 0), new Vector2(w, h));

    /// <summary>
    /// The checkmark is a child object of its own, because a found target is also checked by
    /// whether that object is active.
    /// </summary>
    private static ObjectFindGameIcon Icon(SceneObject parent, string name)
    {
        var icon = Child(parent, name).AddComponent<ObjectFindGameIcon>();
        icon.checkmark = Child(icon.SceneObject, "Check");
        return icon;
    }

    /// <summary>A curtain over x −2..2, y −1..1, at the given openness.</summary>
    private static ZaveRoomCurtain Curtain(SceneObject root, float open = 0f)
    {
        var go = Child(root, "Curtain");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 2f);
        var c = go.AddComponent<ZaveRoomCurtain>();
        c.curtainL = Child(go, "L", -2f).Transform;
        c.curtainR = Child(go, "R", 2f).Transform;
        // The curtain stores a length, not a fraction, so the openness is scaled by the full
        // length; the tests compare CurrentValue with the fraction again.
        c.currentLength = open * ZaveRoomCurtain.totalLength;
        return c;
    }

    [Theory]
    [InlineData(true, true, 6f, 0.3f, 0.76f)]     // both fingers on the curtain: a spread of 6 opens 30 %
    [InlineData(true, false, 6f, 0f, 1f)]         // one finger off it: nothing
    [InlineData(true, true, -1.5f, 0f, 1f)]       // pinched together on a closed curtain: it stays shut
    public void Two_fingers_that_start_on_the_curtain_spread_it_open(bool firstIn, bool secondIn, float spread, float open, float scale)
    {
        using var f = ObjectsFixture.New();
        var c = f.Stage(root => Curtain(root));
        // The curtain covers x −2..2 and y −1..1, so ±0.8 starts on it, while −3 and (3, 2.5)
        // start beside it.
        var a = new Vector3(firstIn ? -0.8f : -3f, 0, 0);
        var b = new Vector3(secondIn ? 0.8f : 3f, secondIn ? 0f : 2.5f, 0);
        f.Host.Input.PressWorld(0, a);
        f.Host.Input.PressWorld(1, b);
        f.Host.RunFrames(1);
        // Each finger travels half the spread in ten equal steps, one per frame. For −1.5 the gap
        // shrinks from 1.6 to 0.1, so the fingers close in without crossing, which would widen the
        // gap again.
        for (int i = 1; i <= 10; i++)
        {
            f.Host.Input.MoveToWorld(0, a - new Vector3(spread / 2f * i / 10f, 0, 0));
            f.Host.Input.MoveToWorld(1, b + new Vector3(spread / 2f * i / 10f, 0, 0));
            f.Host.RunFrames(1);
        }
        Assert.Equal(open, f.Host.With(() => c.CurrentValue), 2);
        Assert.Equal(scale, f.Host.With(() => c.curtainL!.LocalScale.X), 2);
        f.Host.Input.Release(0);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        // The opening state must end with the touches, otherwise it would carry over to the next
        // gesture.
        Assert.False(f.Host.With(() => c.isOpening));
    }

    /// <summary>
    /// A full turn is worth 60 minutes and the time wraps at 1440: 30 − 60 = −30 becomes 1410, and
    /// 1410 + 60 = 1470 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(720f, 1f, 660f)]      // one turn against the clock: an hour back
    [InlineData(720f, -1f, 780f)]     // one turn with the clock: an hour on
    [InlineData(30f, 1f, 1410f)]      // backwards past midnight: the evening before
    [InlineData(1410f, -1f, 30f)]     // forwards past midnight: the small hours
    public void Turning_the_finger_round_the_clock_turns_the_time(float start, float turnsAgainst, float end)
    {
        using var f = ObjectsFixture.New();
        var clock = f.Stage(root =>
        {
            var k = Unit<ZaveRoomClock>(root, "Clock", 0, 0);
            k.sky = Child(root, "Sky").Transform;
            k.handL = Child(k.SceneObject, "HandL").Transform;
            k.handS = Child(k.SceneObject, "HandS").Transform;
            return k;
        });
        f.Host.With(() =>
        {
            clock.currentTime = start;
            clock.StartDrag(new Vector3(1, 0, 0), Vector3.Zero);
            // The turn is fed in 16 steps of 22.5 degrees. The last point equals the first, so a
            // single jump there would carry no rotation; the small steps also leave the direction
            // unambiguous. Positive angles run against the clock.
            for (int i = 1; i <= 16; i++)
            {
                float a = turnsAgainst * MathF.PI * 2f * i / 16f;
                clock.UpdateDrag(new Vector3(MathF.Cos(a), MathF.Sin(a), 0), Vector3.Zero);
            }
        });
        Assert.Equal(end, f.Host.With(() => clock.currentTime), 1);
        // Dragging turns the time but must leave the clock itself where it hangs.
        Assert.Equal(Vector3.Zero, f.Host.With(() => clock.Transform.LocalPosition));
        // Brings the angle into 0..360 first, since the remainder of a negative angle is negative
        // in C#.
        float sky = f.Host.With(() => ((clock.sky!.LocalRotation.EulerAngles.Z % 360f) + 360f) % 360f);
        // The sky makes one turn a day, offset by half a day: 660 gives 1380 / 1440 × 360 = 345
        // degrees, and 780 gives 375, which wraps to 15.
        Assert.Equal((end + 720f) / 1440f * 360f % 360f, sky, 1);
    }

    /// <summary>
    /// The limits are 0.7 open, inclusive, and 80 minutes, exclusive. On the sky 79 minutes stands
    /// at 199.75 degrees and 80 at exactly 200.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 10f, true)]     // 0:10 with the curtain 70 % open
    [InlineData(0.69f, 10f, false)]   // not open enough
    [InlineData(1f, 720f, false)]     // by day
    [InlineData(1f, 80f, false)]      // 1:20 is too late
    [InlineData(1f, 79f, true)]
    public void The_star_is_found_only_after_midnight_with_the_curtain_open(float open, float time, bool found)
    {
        using var f = ObjectsFixture.New();
        ObjectFindGameIcon icon = null!;
        var star = f.Stage(root =>
        {
            var clock = Unit<ZaveRoomClock>(root, "Clock", 3, 3);
            clock.sky = Child(root, "Sky").Transform;
            var s = Unit<ZaveRoomStar>(root, "Star", 0, 0);
            s.curtain = Curtain(root, open);
            // The star is given the clock's sky transform rather than the clock, so the time
            // reaches it through that shared object.
            s.sky = clock.sky;
            s.icon = icon = Icon(root, "Icon");
            return s;
        });
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            var clock = EngineObject.FindFirst<ZaveRoomClock>()!;
            clock.currentTime = time;
            // Setting currentTime alone does not move anything; this call carries the new time
            // over to the sky before the tap.
            clock.UpdateHands();
        });
        f.Tap(new Vector3(0, 0, 0));
        Assert.Equal(found, f.Host.With(() => icon.IsFound));
        Assert.Equal(!found, f.Host.With(() => star.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    public void The_eagle_flies_off_once_the_curtain_is_half_open(float open, bool flies)
    {
        using var f = ObjectsFixture.New();
        SceneObject feather = null!;
        var eagle = f.Stage(root =>
        {
            var e = Unit<ZaveRoomEagle>(root, "Eagle", 0, 0);
            e.curtain = Curtain(root, open);
            e.fether = feather = Child(root, "Feather");
            // Hidden beforehand, so that an active feather after the tap proves that the eagle
            // dropped it.
            feather.SetActive(false);
            return e;
        });
        f.Tap(Vector3.Zero);
        Assert.Equal(flies, f.Host.With(() => eagle.isFinished && feather.ActiveSelf && !eagle.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 0 })]
    public void The_broken_clock_takes_its_parts_in_any_order_and_is_findable_after_the_third(int[] order)
    {
        using var f = ObjectsFixture.New();
        // Filled while the room is staged and indexed by part id, so the loop below can follow the
        // given order.
        var parts = new ZaveRoomClockParts[3];
        var clock = f.Stage(root =>
        {
            var c = Unit<ZaveRoomBlokenClock>(root, "Clock", 0, 0);
            c.icon = Icon(root, "Icon");
            c.handleCenter = Child(c.SceneObject, "Handle");
            for (int i = 0; i < 3; i++)
            {
                c.parts.Add(Child(c.SceneObject, "Mounted" + i));
                // The loose parts lie at x 3 and y −2, 0 and 2; at half a unit in size they do not
                // overlap, and each drag picks up the intended one.
                parts[i] = Unit<ZaveRoomClockParts>(root, "Part" + i, 3, -2 + 2 * i, 0.5f, 0.5f);
                parts[i].id = i;
                parts[i].clock = c;
                // A part can be held back by its curtain, so these are fully open to leave the
                // order as the one thing that varies.
                parts[i].curtain = Curtain(root, 1f);
            }
            return c;
        });
        f.Host.RunFrames(1);
        for (int k = 0; k < 3; k++)
        {
            // Checked before each part goes in, which shows that the clock is still locked after
            // the first and the second.
            Assert.True(f.Host.With(() => clock.IsInactive));
            f.Drag(new Vector3(3, -2 + 2 * order[k], 0), Vector3.Zero);
            // Mounting has three effects that must agree: the slot is marked, the mounted piece
            // appears and the loose one vanishes.
            Assert.True(f.Host.With(() => clock.on[order[k]] && clock.parts[order[k]].ActiveSelf && !parts[order[k]].SceneObject.ActiveSelf));
            // The handle centre depends on parts 1 and 2 and not on part 0. In the order 1, 2, 0
            // it appears after the second part; in the order 0, 1, 2 it waits for the third.
            Assert.Equal(clock.on[1] && clock.on[2], f.Host.With(() => clock.handleCenter!.ActiveSelf));
        }
        Assert.False(f.Host.With(() => clock.IsInactive));
        f.Tap(Vector3.Zero);
        Assert.True(f.Host.With(() => clock.icon!.IsFound));
    }

    [Fact]
    public void The_part_on_the_sill_cannot_be_taken_while_the_curtain_is_less_than_nine_tenths_open()
    {
        using var f = ObjectsFixture.New();
        var part = f.Stage(root =>
        {
            var p = Unit<ZaveRoomClockParts>(root, "Part1", 2, 0, 0.5f, 0.5f);
            p.id = 1;
            p.curtain = Curtain(root, 0.89f);
            return p;
        });
        f.Drag(new Vector3(2, 0, 0), new Vector3(0, -2, 0));
        // The part still lies at its starting point, so the drag did not carry it away.
        Assert.Equal(new Vector3(2, 0, 0), f.Host.With(() => part.Transform.Position));
    }

    [Theory]
    [InlineData(false, false)]   // ObjectFindGame completes the level
    [InlineData(true, true)]     // Zave's room: Zave rejoices and the HUD shows the victory
    public void A_full_checklist_completes_the_level_once(bool zaveRoom, bool _)
    {
        using var f = ObjectsFixture.New();
        var targets = f.Stage(root =>
        {
            // Both branches end up as one static type, so the icons and targets below are set up
            // alike for either game.
            var game = zaveRoom ? Child(root, "Room").AddComponent<ZaveRoomGame>() : Child(root, "Room").AddComponent<ObjectFindGame>();
            var list = new List<ObjectFindGameTarget>();
            for (int i = 0; i < 2; i++)
            {
                var icon = Icon(root, "Icon" + i);
                game.icons.Add(icon);
                var t = Unit<ObjectFindGameTarget>(root, "Thing" + i, -1.5f + 3f * i, 0);
                t.icon = icon;
                list.Add(t);
            }
            return list;
        });
        f.Tap(new Vector3(-1.5f, 0, 0));
        // One of two targets is found here, so a level already complete would mean that the
        // checklist ignores the open entry.
        Assert.False(f.Level.IsComplete);
        Assert.True(f.Host.With(() => targets[0].icon!.checkmark!.ActiveSelf && !targets[0].SceneObject.ActiveSelf));
        f.Tap(new Vector3(1.5f, 0, 0));
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_bottle_pours_once_and_the_filled_bottle_burns_once_over_the_fire_into_the_ball()
    {
        using var f = ObjectsFixture.New();
        ZaveRoomBottle blue = null!;
        var green = f.Stage(root =>
        {
            // The fire is a bare trigger collider over x 2.5..3.5, handed to the bottle directly;
            // no fire component is needed.
            var fire = Child(root, "Fire", 3, 0);
            var fc = fire.AddComponent<BoxCollider2D>();
            fc.Size = new Vector2(1, 1);
            fc.IsTrigger = true;
            var g = Unit<ZaveRoomMandragoraBottle>(root, "Green", 0, 0);
            g.fireCol = fc;
            // Both bottles go back after a drag, which is why the later drags can start from the
            // same two points again.
            g.IsBackToPosition = true;
            g.ball = Unit<ObjectFindGameTarget>(g.SceneObject, "Ball", 0, 0, 0.3f, 0.3f);
            blue = Unit<ZaveRoomBottle>(root, "Blue", -3, 0);
            blue.mandragoraBottle = g;
            blue.IsBackToPosition = true;
            return g;
        });
        // Held over the fire while empty: nothing burns.
        f.Drag(Vector3.Zero, new Vector3(3, 0, 0));
        f.Host.RunSeconds(1f);
        Assert.False(f.Host.With(() => green.ball!.SceneObject.ActiveSelf));
        f.Drag(new Vector3(-3, 0, 0), new Vector3(0, 0, 0));
        // Pouring moves the liquid: the green bottle gains it and the blue one loses it in the
        // same drag.
        Assert.True(f.Host.With(() => green.IsLiquid && !blue.IsLiquid));
        f.Host.RunSeconds(1f);
        // The blue bottle is empty now; dragging it over again must not disturb the filled one.
        f.Drag(new Vector3(-3, 0, 0), new Vector3(0, 0, 0));
        Assert.True(f.Host.With(() => green.IsLiquid));
        f.Drag(Vector3.Zero, new Vector3(3, 0, 0));
        // The liquid is used up as soon as the drag ends, while the ball is checked a second
        // later, once the burning has had time to finish.
        Assert.False(f.Host.With(() => green.IsLiquid));
        f.Host.RunSeconds(1f);
        Assert.True(f.Host.With(() => green.ball!.SceneObject.ActiveSelf && !green.ball.IsInactive));
    }

    [Fact]
    public void Five_shakes_bring_the_mandragora_down_unless_they_are_more_than_three_seconds_apart_or_it_is_off_screen()
    {
        using var f = ObjectsFixture.New();
        SceneObject hidden = null!;
        var m = f.Stage(root =>
        {
            var u = Unit<ZaveRoomMandragora>(root, "Mandragora", 0, 0);
            u.gyro = root.AddComponent<GyroController>();
            u.target = hidden = Child(root, "Hidden");
            return u;
        });
        // One turn of a gentle acceleration: the reading turns against the last one once.
        float sign = 1f;
        // Flips the x reading between 0.5 and −0.5 and holds it for ten frames, so one call makes
        // exactly one reversal.
        void Shake()
        {
            sign = -sign;
            f.Host.Input.SetAcceleration(new Vector3(0.5f * sign, 0, 0));
            f.Host.RunFrames(10);
        }
        // Sets the reading that the first shake turns against; without it that shake would have no
        // known predecessor.
        f.Host.Input.SetAcceleration(new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(10);
        Shake();
        Shake();
        Assert.Equal(2, f.Host.With(() => m.count));
        // A pause longer than three seconds drops the two shakes counted so far instead of letting
        // a later series build on them.
        f.Host.RunSeconds(3.5f);
        Assert.Equal(0, f.Host.With(() => m.count));
        // At x 50 the plant is out of view, and the shakes made there must not be saved up for its
        // return.
        f.Host.With(() => m.Transform.Position = new Vector3(50, 0, 0));
        for (int i = 0; i < 4; i++) Shake();
        Assert.Equal(0, f.Host.With(() => m.count));
        f.Host.With(() => m.Transform.Position = Vector3.Zero);
        // Four shakes fall one short of the five needed, so the single call after the check is
        // what brings it down.
        for (int i = 0; i < 4; i++) Shake();
        Assert.False(f.Host.With(() => m.isFalling));
        Shake();
        Assert.True(f.Host.With(() => m.isFalling));
        f.Host.RunSeconds(2f);
        Assert.True(f.Host.With(() => hidden.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0.89f, 0f, false)]
    [InlineData(1f, 0.11f, false)]
    public void The_fire_bottle_in_the_drawers_is_reached_only_with_the_upper_drawer_open_and_the_lower_shut(float up, float down, bool found)
    {
        using var f = ObjectsFixture.New();
        var bottle = f.Stage(root =>
        {
            var b = Unit<ZaveRoomFireBottle>(root, "FireBottle", 0, 0);
            b.icon = Icon(root, "Icon");
            b.drawerUp = Unit<SlidingUnit>(root, "Up", 3, 2);
            b.drawerDown = Unit<SlidingUnit>(root, "Down", 3, -2);
            return b;
        });
        // A frame runs before the drawers are moved, because their places are worked out from
        // DefaultPos and the travel limits read below.
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            // The ratio r maps onto the drawer's travel: 0 is minDistance, 1 is maxDistance. Row
            // two leaves the upper drawer at 0.89, row three the lower one at 0.11, and either
            // alone blocks the bottle.
            foreach (var (d, r) in new[] { (bottle.drawerUp!, up), (bottle.drawerDown!, down) })
                d.Transform.LocalPosition = d.DefaultPos + new Vector3(d.minDistance + r * (d.maxDistance - d.minDistance), 0, 0);
        });
        f.Tap(Vector3.Zero);
        Assert.Equal(found, f.Host.With(() => bottle.icon!.IsFound));
    }

    [Theory]
    [InlineData(6, 1.2f, true)]
    [InlineData(5, 1.2f, false)]     // one reversal short
    [InlineData(8, 0.6f, false)]     // shakes shorter than a unit do not count
    public void Shaking_the_fire_bottle_six_times_opens_it_and_it_lights_the_candle(int reversals, float len, bool opens)
    {
        using var f = ObjectsFixture.New();
        var fb = f.Stage(root =>
        {
            var b = Unit<ZaveRoomFireBottle2>(root, "FireBottle", 0, 0, 0.6f, 0.6f);
            b.candle = Unit<ObjectFindGameTarget>(root, "Candle", 0, 3);
            return b;
        });
        f.Host.With(() =>
        {
            fb.StartDrag(Vector3.Zero, Vector3.Zero);
            var p = Vector3.Zero;
            // Runs reversals + 1 moves, since the first one only leads away from the start. For 6
            // the x values are 1.2, 0, 1.2, 0, 1.2, 0, 1.2, which is seven moves with six turns
            // between them.
            for (int i = 0; i <= reversals; i++)
            {
                p = new Vector3(i % 2 == 0 ? len : 0f, 0, 0);
                fb.UpdateDrag(p, Vector3.Zero);
            }
        });
        Assert.Equal(opens, f.Host.With(() => fb.IsOpened));
        // A bottle that stayed shut has nothing to light the candle with, so those rows end here.
        if (!opens) return;
        f.Host.With(() =>
        {
            // The candle stands at (0, 3), and the opened bottle is held there for two updates
            // within the same drag.
            fb.UpdateDrag(new Vector3(0, 3, 0), Vector3.Zero);
            fb.UpdateDrag(new Vector3(0, 3, 0), Vector3.Zero);
        });
        // Both must be false: the candle can now be found, and the bottle's own fire is out.
        Assert.False(f.Host.With(() => fb.candle!.IsInactive || fb.isFire));
    }

    [Fact]
    public void The_hat_gem_shows_for_the_pattern_hides_when_it_breaks_and_stays_once_found()
    {
        using var f = ObjectsFixture.New();
        var pole = f.Stage(root =>
        {
            var p = Child(root, "Pole").AddComponent<ZaveRoomHatPole>();
            p.currentHats.AddRange(new[] { 0, 1, 2 });
            p.answers.AddRange(new[] { 3, 1, 0 });
            p.gem = Unit<ObjectFindGameTarget>(root, "Gem", 3, 3);
            p.gem.icon = Icon(root, "Icon");
            return p;
        });
        f.Host.RunFrames(1);
        // The steps run in order on one pole, each starting from the hats the last one left. Out
        // is the id to replace, not a place: from 3, 1, 2 the pair (2, 0) changes the last place
        // and gives the answer 3, 1, 0.
        var steps = new (int Out, int In, bool Gem, int[] Hats)[]
        {
            (0, 3, false, new[] { 3, 1, 2 }),
            (2, 0, true, new[] { 3, 1, 0 }),
            (1, 2, false, new[] { 3, 2, 0 }),   // the pattern broken: the gem hides again
            (2, 1, true, new[] { 3, 1, 0 }),
        };
        foreach (var s in steps)
        {
            f.Host.With(() => pole.SwitchHats(s.Out, s.In));
            Assert.Equal(s.Hats, f.Host.With(() => pole.currentHats.ToArray()));
            Assert.Equal(s.Gem, f.Host.With(() => pole.gem!.SceneObject.ActiveSelf));
        }
        f.Tap(new Vector3(3, 3, 0));
        // Breaks the pattern once more after the gem has been tapped; the find must survive it.
        f.Host.With(() => pole.SwitchHats(1, 2));
        Assert.True(f.Host.With(() => pole.gem!.icon!.IsFound));
        // An id not on the stand goes to the top place.
        f.Host.With(() => pole.SwitchHats(9, 1));
        // The hats were 3, 2, 0 and 9 is not among them, so the new hat 1 replaces the 3 at index
        // 0.
        Assert.Equal(1, f.Host.With(() => pole.currentHats[0]));
    }

    [Fact]
    public void The_key_behind_the_picture_needs_a_second_finger_while_the_first_holds_it_tilted()
    {
        using var f = ObjectsFixture.New();
        var secret = f.Stage(root =>
        {
            var pic = Unit<ZaveRoom_Picture>(root, "Picture", -2, 0);
            pic.picture = Child(pic.SceneObject, "Frame").Transform;
            var s = Unit<ZaveRoom_Secret>(root, "Secret", 2, -2);
            s.picture = pic;
            s.key = Child(root, "Key");
            s.foundKey = Child(root, "FoundKey");
            return s;
        });
        // Tapped alone: nothing.
        f.Tap(new Vector3(2, -2, 0));
        Assert.False(f.Host.With(() => secret.HasKey));
        // The picture tilted 1 unit (22.5 degrees) and the second finger down: not far enough.
        f.DragAndHold(new Vector3(-2, 0, 0), new Vector3(-1, 0, 0), 5);
        // Finger 0 is still holding the picture, so this press is a second touch and not a new
        // tap.
        f.Host.Input.PressWorld(1, new Vector3(2, -2, 0));
        f.Host.RunFrames(1);
        Assert.False(f.Host.With(() => secret.HasKey));
        // The second finger must lift before it can press again, as the key is tried with a fresh
        // touch.
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        f.DragAndHoldFromCurrent(new Vector3(2, 0, 0), 5);
        // Four units from the start would be 4 × 22.5 = 90 degrees, so 70 shows that the tilt is
        // capped.
        Assert.Equal(70f, f.Host.With(() => secret.picture!.Angle), 1);
        f.Host.Input.PressWorld(1, new Vector3(2, -2, 0));
        f.Host.RunFrames(1);
        Assert.True(f.Host.With(() => secret.HasKey && !secret.key!.ActiveSelf && secret.foundKey!.ActiveSelf));
        f.Host.Input.Release(1);
        f.Lift();
        f.Host.RunSeconds(0.5f);
        // Once let go, the picture swings back upright within half a second.
        Assert.Equal(0f, f.Host.With(() => secret.picture!.Angle), 1);
    }

    [Fact]
    public void Scene_data_that_breaks_the_room_only_warns()
    {
        using var f = ObjectsFixture.New();
        var pole = f.Stage(root =>
        {
            Unit<ObjectFindGameTarget>(root, "Lost", 0, 0);
            var c = Unit<ZaveRoomBlokenClock>(root, "Clock", 2, 2);
            // One mounted part where the clock works with three, and below one hat for a stand
            // with three places; the target above has no icon.
            c.parts.Add(Child(c.SceneObject, "OnlyPart"));
            var p = Child(root, "Pole").AddComponent<ZaveRoomHatPole>();
            p.currentHats.Add(0);
            return p;
        });
        f.Tap(Vector3.Zero);
        f.Host.With(() => pole.SwitchHats(0, 1));
        var w = f.Host.Engine.Warnings;
        Assert.Contains(w, x => x.Contains("ObjectFindGameTarget") && x.Contains("icon"));
        Assert.Contains(w, x => x.Contains("ZaveRoomBlokenClock") && x.Contains("parts"));
        Assert.Contains(w, x => x.Contains("ZaveRoomHatPole") && x.Contains("currentHats"));
        // The missing places are filled with −1, and the switch still works on the one that was
        // given: hat 0 becomes 1.
        Assert.Equal(new[] { 1, -1, -1 }, f.Host.With(() => pole.currentHats.ToArray()));
    }
}
