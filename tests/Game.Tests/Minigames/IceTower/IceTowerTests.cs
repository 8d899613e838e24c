/*
 * Plays small ice towers through drags and taps and checks the staff's charge, the shots, ghosts,
 * icicle floors, the door and Zave's weight. Most tests build a Tower, act on it, let game time
 * run and then read the state through the host. A shot takes two steps in a fixed order: Charge or
 * Line loads the staff, then Throw or a tap spends the load. The last test builds its stage by
 * itself, because it must change the mage before the level runs.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using T = Morvane.Content.IceTowerBoard;

namespace Game.Tests.Minigames.IceTower;

public class IceTowerTests
{
    /// <summary>A tower built by the family's builder: a floor with its top at y −2, Zave at x −2, a crystal and a fire
    /// above her, and whatever the case adds.</summary>
    private sealed class Tower : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New(new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor")));
        public SceneObject Root = null!;

        /// <summary>
        /// What a case does not ask for stays out of its way: no ghosts, no icicles, and an open
        /// door at x 5, seven units from Zave.
        /// </summary>
        public Tower(T.Patrol[]? ghosts = null, T.Block[]? icicles = null, bool sealedDoor = false, Vector2? door = null)
        {
            var stage = new T.Stage(new T.Block[] { new(0f, -2f, 12f, 1f) }, new(-2f, -2f),
                new Vector2[] { new(-3f, 2.5f) }, new Vector2[] { new(-0.5f, 2.5f) },
                ghosts ?? Array.Empty<T.Patrol>(), icicles ?? Array.Empty<T.Block>(), door ?? new Vector2(5f, -2f), sealedDoor);
            // Root is filled by Kit's second callback, so the lookups below work only after this
            // call. The half second lets the scene settle before a test touches it.
            F.Kit(root => T.Build(root, stage).SceneObject, go => Root = go);
            F.Host.RunSeconds(0.5f);
        }

        public IceTowerMage Mage => F.Host.With(() => Root.GetComponentInChildren<IceTowerMage>()!);
        public IceTowerGhost Ghost => F.Host.With(() => Root.GetComponentInChildren<IceTowerGhost>()!);
        public Vector3 Orb => F.Host.With(() => Mage.firePos!.Position);
        public Vector3 Point(string name) => F.Host.With(() => Root.Transform.Find(name)!.Position);
        /// <summary>
        /// Counts shots under way; a Fireball that has not been fired is left out.
        /// </summary>
        public int ShotsFlying => F.Host.With(() => EngineObject.FindAll<Fireball>().Count(f => f.isFired));

        /// <summary>A line from a charging point to the staff's orb.</summary>
        public void Line(string from)
        {
            F.Drag(Point(from), Orb, 16);
            F.Host.RunFrames(2);
        }

        /// <summary>
        /// Loads the staff directly, so the tests of shots do not depend on drawing a line. It has
        /// no effect on a staff that already holds a charge.
        /// </summary>
        public void Charge(IceTowerMage.FireType t) => F.Host.With(() => Mage.SetFire(t));

        /// <summary>
        /// Needs a charged staff. The seconds must cover the flight of the shot and whatever it
        /// sets off.
        /// </summary>
        public void Throw(Vector3 at, float seconds = 1f)
        {
            F.Tap(at);
            F.Host.RunSeconds(seconds);
        }

        public bool Failed => F.Host.With(() => F.Level.IsFailed);
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData("Crystal0", IceTowerMage.FireType.Blue)]
    [InlineData("Fire0", IceTowerMage.FireType.Red)]
    public void A_line_from_a_crystal_or_a_fire_to_Zave_charges_her_staff_and_a_second_changes_nothing(string from, IceTowerMage.FireType charge)
    {
        using var t = new Tower();
        t.Line(from);
        Assert.Equal(charge, t.Mage.CurrentFireState);
        Assert.True(t.F.Host.With(() => (charge == IceTowerMage.FireType.Blue ? t.Mage.fireBlue! : t.Mage.fireRed!).ActiveSelf));
        // The line is gone once drawn.
        Assert.All(t.F.Host.With(() => t.Root.GetComponentInChildren<IceTowerLineDrawer>()!.lineRenderers.Select(r => r.PositionCount).ToList()), n => Assert.Equal(0, n));
        // The second charge is of the other colour, since a repeat of the first could not show
        // whether it was ignored.
        t.Charge(charge == IceTowerMage.FireType.Blue ? IceTowerMage.FireType.Red : IceTowerMage.FireType.Blue);
        Assert.Equal(charge, t.Mage.CurrentFireState);
    }

    [Fact]
    public void A_line_between_two_charging_points_charges_nothing()
    {
        using var t = new Tower();
        // Starts like a valid line, but ends on the other charging point instead of the orb.
        t.F.Drag(t.Point("Crystal0"), t.Point("Fire0"), 16);
        t.F.Host.RunFrames(2);
        Assert.Equal(IceTowerMage.FireType.None, t.Mage.CurrentFireState);
    }

    [Theory]
    [InlineData(0f, 1.0f, false)]   // on Zave herself
    [InlineData(1.5f, 0f, false)]   // 1.5 from the staff: too close
    [InlineData(4f, 0f, true)]
    public void A_tap_throws_the_charge_only_away_from_Zave_and_her_staff(float dx, float dy, bool thrown)
    {
        using var t = new Tower();
        t.Charge(IceTowerMage.FireType.Blue);
        // A dx of 0 stands for the tap on Zave: it goes to the middle of her collider, and dy
        // plays no part. The other rows measure from the orb.
        var at = dx == 0f ? t.F.Host.With(() => t.Mage.col!.Bounds.Center) : t.Orb + new Vector3(dx, dy, 0);
        t.F.Tap(at);
        // No further time is run after the tap, so the shot is counted while it is still flying. A
        // refused tap must also leave the charge in the staff, which the next line checks.
        Assert.Equal(thrown ? 1 : 0, t.ShotsFlying);
        Assert.Equal(thrown ? IceTowerMage.FireType.None : IceTowerMage.FireType.Blue, t.Mage.CurrentFireState);
    }

    /// <summary>
    /// The round is just 0.4 units long and about four units right of Zave, so the ghost stays near
    /// the point aimed at and the tap is far enough from the staff to throw.
    /// </summary>
    private static T.Patrol[] StillGhost => new[] { new T.Patrol(new Vector2[] { new(2f, -1.4f), new(2.4f, -1.4f) }, 0.2f) };

    [Theory]
    // the shots in turn -> frozen, knocked out
    [InlineData(new[] { IceTowerMage.FireType.Blue }, true, false)]
    [InlineData(new[] { IceTowerMage.FireType.Blue, IceTowerMage.FireType.Blue }, true, false)]
    [InlineData(new[] { IceTowerMage.FireType.Blue, IceTowerMage.FireType.Red }, false, false)]  // fire thaws
    [InlineData(new[] { IceTowerMage.FireType.Red }, false, true)]                               // fire knocks a live ghost out
    [InlineData(new[] { IceTowerMage.FireType.Red, IceTowerMage.FireType.Blue }, false, true)]   // a knocked-out ghost is not hit at all
    public void Ice_freezes_a_ghost_and_fire_thaws_it_or_knocks_it_out(IceTowerMage.FireType[] shots, bool frozen, bool knockedOut)
    {
        using var t = new Tower(StillGhost);
        foreach (var s in shots)
        {
            // Each shot spends the charge, so the staff is loaded again for the next one, and the
            // aim is taken from where the ghost is now.
            t.Charge(s);
            t.Throw(t.F.Host.With(() => t.Ghost.Transform.Position), 0.6f);
        }
        Assert.Equal(frozen, t.Ghost.IsFrozen);
        Assert.Equal(knockedOut, t.Ghost.IsDead);
        // Frozen and knocked-out ghosts both stop their round. After ice and then fire neither
        // state is left, so the ghost must be walking again.
        Assert.Equal(frozen || knockedOut, t.F.Host.With(() => t.Ghost.patrolCharacter!.IsPausing));
        Assert.Equal(frozen, t.F.Host.With(() => t.Ghost.frozen!.ActiveSelf));
        if (!knockedOut) return;
        // Two seconds later the ghost is back on its round from the start.
        t.F.Host.RunSeconds(2f);
        // In the row with fire and then ice the ghost was still out about 1.2 seconds after the
        // first throw; in the row with fire alone it must be back after about 2.6. The knockout
        // has to end between the two.
        Assert.False(t.Ghost.IsDead);
        Assert.False(t.F.Host.With(() => t.Ghost.patrolCharacter!.IsPausing));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_live_ghost_reaching_Zave_catches_her_and_the_level_fails_a_second_later(bool freezeFirst, bool caught)
    {
        // The round leads from x 2.5 to x −4 and so passes Zave, who stands at x −2. A frozen
        // ghost stops on the way and does not reach her.
        using var t = new Tower(new[] { new T.Patrol(new Vector2[] { new(2.5f, -1.4f), new(-4f, -1.4f) }, 1.5f) });
        if (freezeFirst)
        {
            t.Charge(IceTowerMage.FireType.Blue);
            t.Throw(t.F.Host.With(() => t.Ghost.Transform.Position), 0.2f);
        }
        t.F.Host.RunSeconds(3f);
        // On the mage, isComplete does not mean a win: it is set when she is caught as well. Input
        // goes off with it, while the level's failure is checked later because it follows after a
        // delay.
        Assert.Equal(caught, t.Mage.isComplete);
        Assert.Equal(caught, t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunSeconds(1.2f);
        Assert.Equal(caught, t.Failed);
    }

    [Fact]
    public void A_shot_icicle_floor_falls_lands_as_a_platform_and_then_ignores_shots()
    {
        // The block is 0.5 high, so once it rests on the floor its middle lies at −2 + 0.25 =
        // −1.75, inside the range checked below.
        using var t = new Tower(icicles: new[] { new T.Block(2f, 1.5f, 1.4f, 0.5f) });
        var ice = t.F.Host.With(() => t.Root.GetComponentInChildren<IcicleFloor>()!);
        t.Charge(IceTowerMage.FireType.Red);
        t.Throw(t.F.Host.With(() => ice.Transform.Position), 2.5f);
        Assert.True(ice.isOnFloor);
        Assert.False(ice.IsFalling);
        // Resting on the floor (top at y −2): its middle half its height above it.
        Assert.InRange(t.F.Host.With(() => ice.Transform.Position.Y), -1.8f, -1.7f);
        // No longer a trigger, so it is solid and can be stood on.
        Assert.False(t.F.Host.With(() => ice.col!.IsTrigger));
        t.Charge(IceTowerMage.FireType.Blue);
        // Aims 0.1 above the middle, which is still within the ice, as its half height is 0.25.
        t.Throw(t.F.Host.With(() => ice.Transform.Position) + new Vector3(0, 0.1f, 0), 1f);
        Assert.True(ice.isOnFloor);
        Assert.False(t.Failed);
    }

    [Fact]
    public void An_icicle_floor_falling_onto_Zave_catches_her()
    {
        // Hangs straight above Zave at x −2. The fall is started directly, so no shot is involved
        // in the result.
        using var t = new Tower(icicles: new[] { new T.Block(-2f, 3.2f, 1.4f, 0.5f) });
        var ice = t.F.Host.With(() => t.Root.GetComponentInChildren<IcicleFloor>()!);
        t.F.Host.With(() => ice.StartFall());
        t.F.Host.RunSeconds(1.5f);
        Assert.True(t.Mage.isComplete);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
    }

    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, null, false)]                            // sealed: the doorway lets her pass
    [InlineData(true, IceTowerMage.FireType.Blue, false)]      // ice only thickens the frost
    [InlineData(true, IceTowerMage.FireType.Red, true)]        // fire melts it
    public void The_door_ends_the_level_only_once_unlocked(bool sealedDoor, IceTowerMage.FireType? shot, bool won)
    {
        // The door stands nearer than usual, at x 1.5, so that the drag below can cross it: Zave
        // goes from x −2 by 4.5 to about 2.5.
        using var t = new Tower(sealedDoor: sealedDoor, door: new Vector2(1.5f, -2f));
        Assert.Equal(sealedDoor, t.Mage.IsDoorLocked);
        if (shot is { } s)
        {
            t.Charge(s);
            t.Throw(t.Point("Door/Seal"), 1f);
        }
        if (!won) Assert.False(t.Complete);
        // Walked through the doorway.
        var feet = t.F.Host.With(() => t.Mage.col!.Bounds.Center);
        t.F.Drag(feet, feet + new Vector3(4.5f, 0.1f, 0), 40);
        t.F.Host.RunSeconds(1.5f);
        // Where the door does not open she still walks through, and the level neither completes
        // nor fails.
        Assert.Equal(won, t.Complete);
        Assert.False(t.Failed);
    }

    [Fact]
    public void Zave_weighs_only_while_she_is_not_carried()
    {
        using var t = new Tower();
        var w = t.F.Host.With(() =>
        {
            // The test attaches the weight itself and hands it to the mage, who from then on
            // switches it on and off.
            var o = t.Mage.SceneObject.AddComponent<WeightObject>();
            o.weight = 3;
            t.Mage.weightObject = o;
            return o;
        });
        t.F.Host.RunFrames(2);
        Assert.True(w.IsWeightActive);
        var feet = t.F.Host.With(() => t.Mage.col!.Bounds.Center);
        // The pointer stays down after this drag, so the check sees Zave while she is carried;
        // Lift then lets her go.
        t.F.DragAndHold(feet, feet + new Vector3(0.3f, 0.5f, 0), 5);
        Assert.False(w.IsWeightActive);
        t.F.Lift();
        t.F.Host.RunFrames(2);
        Assert.True(w.IsWeightActive);
    }

    [Fact]
    public void A_tower_whose_shots_are_missing_warns_and_a_tap_throws_nothing()
    {
        using var f = ObjectsFixture.New(new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Floor")));
        var stage = new T.Stage(new T.Block[] { new(0f, -2f, 12f, 1f) }, new(-2f, -2f), Array.Empty<Vector2>(), Array.Empty<Vector2>(),
            Array.Empty<T.Patrol>(), Array.Empty<T.Block>(), new Vector2(5f, -2f));
        // The prefabs are taken away in Kit's second callback, before any time is run, so the
        // check that raises the warning already finds them missing.
        var mage = f.Kit(root => T.Build(root, stage).SceneObject.GetComponentInChildren<IceTowerMage>(true)!, m =>
        {
            m.fireballBluePrefab = null;
            m.fireballRedPrefab = null;
        });
        f.Host.RunSeconds(0.3f);
        Assert.Contains(f.Host.Engine.Warnings, w => w.Contains("IceTowerMage") && w.Contains("fireballBluePrefab"));
        f.Host.With(() => mage.SetFire(IceTowerMage.FireType.Blue));
        // Five units to the right of Zave, so her closeness cannot be the reason why nothing is
        // thrown.
        f.Tap(new Vector3(3f, 2f, 0));
        Assert.Equal(IceTowerMage.FireType.None, mage.CurrentFireState);
        Assert.False(f.Host.With(() => f.Level.IsFinished));
    }
}
