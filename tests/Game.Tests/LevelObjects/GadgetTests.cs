/*
 * Checks torches that catch fire from a nearby flame, bombs with a timed explosion, a blackout
 * that a tap opens, and a torch that pays out a coin. The staging helpers build a gadget with its
 * child objects, and the host then runs the frames in which it starts up and animates. Results are
 * read from object state, from the sound manager, or from subclasses that record calls. What
 * start-up depends on, such as a sound clip or a game manager, has to be in place before those
 * frames run.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>
/// Counts in place of the base reaction, so a test can tell that the explosion was reported exactly
/// once.
/// </summary>
public class CountingBomb : BombBugBomb
{
    public int Explosions;

    public override void OnExplosion() => Explosions++;
}

/// <summary>
/// Keeps the animation keys in the order they were asked for and plays nothing, so it needs no
/// animation set up.
/// </summary>
public class LoggingCharacter : CharacterBase
{
    public readonly List<string> Played = new();

    public override void PlayAnimSimple(string key) => Played.Add(key);
}

public class GadgetTests
{
    /// <summary>
    /// The position is set after parenting and is relative to the parent. Activity is set last, and
    /// components that callers add afterwards go onto an object already on or off.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector3 at, bool active = true)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Tells only whether the sound is playing at this moment, so it must be asked within a few
    /// frames of the event, before the clip runs out.
    /// </summary>
    private static bool Fire2Played(LevelFixture f) => f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Fire2"));

    /// <summary>
    /// Fire and flame share the height y = 1, so flameAt is exactly the distance between them. The
    /// fire and light objects start active even for an unlit torch; the test that expects them off
    /// therefore also checks that start-up puts them out.
    /// </summary>
    private static (Chapter0Torch Torch, Transform Flame) Torch(LevelFixture f, bool lit, float flameAt)
        => f.Stage(root =>
        {
            var go = Child(root, "Torch", Vector3.Zero);
            var fire = Child(go, "Fire", new Vector3(0, 1, 0));
            var flame = Child(root, "Flame", new Vector3(flameAt, 1, 0));
            var t = go.AddComponent<Chapter0Torch>();
            t.IsFire = lit;
            t.fire = fire;
            t.mask = Child(go, "Light", Vector3.Zero);
            t.targetFire = flame.Transform;
            return (t, flame.Transform);
        });

    [Theory]
    // flame distance → lit
    [InlineData(1.5f, false)]
    [InlineData(1f, true)]   // exactly the lighting distance lights
    [InlineData(0.5f, true)]
    public void A_torch_catches_fire_from_a_flame_within_its_distance(float away, bool lights)
    {
        using var f = ObjectsFixture.New();
        // The clip is registered before the torch is staged, since lighting may happen in the
        // first frames and the sound is looked up by this name.
        f.Host.With(() => SoundManager.Instance!.SEList["Fire2"] = AudioClip.Tone("Fire2", 300, 0.5f));
        var (torch, _) = Torch(f, false, away);
        f.Host.RunFrames(2);
        Assert.Equal(lights, torch.IsFire);
        Assert.Equal(lights, torch.fire!.ActiveSelf);
        Assert.Equal(lights, torch.mask!.ActiveSelf);
        Assert.Equal(lights, Fire2Played(f));
    }

    /// <summary>
    /// The flame sits right on the torch, at distance 0, so the torch would catch at once if it
    /// were unlit. Silence here means that starting lit bypasses the lighting step.
    /// </summary>
    [Fact]
    public void A_torch_that_starts_lit_stays_lit_and_never_plays_the_lighting_sound()
    {
        using var f = ObjectsFixture.New();
        f.Host.With(() => SoundManager.Instance!.SEList["Fire2"] = AudioClip.Tone("Fire2", 300, 0.5f));
        var (torch, _) = Torch(f, true, 0f);
        f.Host.RunFrames(3);
        Assert.True(torch.fire!.ActiveSelf);
        Assert.False(Fire2Played(f));
    }

    /// <summary>
    /// The fire field stays null, so the countdown has to work without a fuse. Halfway through the
    /// one second, at 30 frames, red has gone from 0 to about 0.5; at 65 frames the colour is full
    /// and the explosion object is on.
    /// </summary>
    [Fact]
    public void A_bomb_without_a_flame_still_changes_colour_dissolves_explodes_and_reports()
    {
        using var f = ObjectsFixture.New();
        var bomb = f.Stage(root =>
        {
            var go = Child(root, "Bomb", Vector3.Zero);
            var b = go.AddComponent<CountingBomb>();
            b.fill = go.AddComponent<SpriteRenderer>();
            b.startColor = new Color(0, 0, 0, 1);
            b.endColor = new Color(1, 0, 0, 1);
            b.dead = go.AddComponent<NoiseDead>();
            b.dead.sprites.Add(b.fill);
            b.explosion = Child(root, "Boom", Vector3.Zero, false);
            return b;
        });
        f.Host.With(() => bomb.StartExplosion(1f));
        f.Host.RunFrames(30);
        Assert.InRange(bomb.fill!.Color.R, 0.4f, 0.6f);
        Assert.False(bomb.explosion!.ActiveSelf);
        f.Host.RunFrames(35);
        Assert.Equal(1f, bomb.fill.Color.R, 3);
        Assert.True(bomb.explosion.ActiveSelf);
        Assert.Equal(1, bomb.Explosions);
    }

    /// <summary>
    /// This bomb has only a fuse and an explosion object, with fill and dead left null. The fuse's
    /// local height goes from 1 to 0.5, so after half the time it is near 0.75. Its final position
    /// can still be read once it is switched off.
    /// </summary>
    [Fact]
    public void A_bombs_flame_creeps_half_a_unit_down_its_fuse_and_goes_out()
    {
        using var f = ObjectsFixture.New();
        var bomb = f.Stage(root =>
        {
            var go = Child(root, "Bomb", Vector3.Zero);
            var b = go.AddComponent<CountingBomb>();
            b.fire = Child(go, "Fuse", new Vector3(0.2f, 1f, 0));
            b.explosion = Child(root, "Boom", Vector3.Zero, false);
            return b;
        });
        f.Host.With(() => bomb.StartExplosion(1f));
        f.Host.RunFrames(30);
        Assert.InRange(bomb.fire!.Transform.LocalPosition.Y, 0.7f, 0.8f);
        f.Host.RunFrames(35);
        Assert.False(bomb.fire.ActiveSelf);
        Assert.Equal(0.5f, bomb.fire.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The unit is 7 by 12 around the origin, so the taps at (1, 1) land on it. The opening takes
    /// one second and brings the mask to a scale of 10. A sleeper, if given, joins charas before
    /// the first frame, when it is told to lie down.
    /// </summary>
    private static (Blackout, SpriteMask) Dark(LevelFixture f, LoggingCharacter? sleeper = null)
        => f.Stage(root =>
        {
            var b = LevelFixture.AddUnit<Blackout>(root, "Blackout", Vector3.Zero, new Vector2(7, 12));
            if (sleeper != null) b.charas.Add(sleeper);
            b.FixedOrder = true;
            b.mask = Child(b.SceneObject, "Hole", Vector3.Zero).AddComponent<SpriteMask>();
            b.openTime = 1f;
            b.maskTargetScale = 10f;
            return (b, b.mask);
        });

    [Theory]
    [InlineData(false)] // opened directly: a fresh load
    [InlineData(true)]  // a game manager that has not switched scenes: the level was reloaded
    public void The_blackout_is_skipped_after_a_reload_and_the_characters_lie_down_only_on_a_fresh_load(bool reloaded)
    {
        using var f = ObjectsFixture.New();
        // The manager must exist before the blackout starts up, because its presence without a
        // scene switch is what marks a reload.
        if (reloaded) f.Host.With(() => new SceneObject("GameManager").AddComponent<GameManager>());
        var sleeper = f.Stage(root => Child(root, "Zizo", Vector3.Zero).AddComponent<LoggingCharacter>());
        var (dark, _) = Dark(f, sleeper);
        f.Host.RunFrames(1);
        Assert.Equal(!reloaded, dark.SceneObject.ActiveSelf);
        Assert.Equal(reloaded ? Array.Empty<string>() : new[] { "Down" }, sleeper.Played);
        // After a reload the blackout is already off, so there is nothing to tap and the waking
        // step applies only to a fresh load.
        if (reloaded) return;
        f.Tap(new Vector3(1, 1, 0));
        Assert.Equal(new[] { "Down", "Default" }, sleeper.Played);
    }

    [Fact]
    public void The_first_tap_on_the_blackout_opens_the_light_with_input_off_then_it_goes()
    {
        using var f = ObjectsFixture.New();
        var (dark, mask) = Dark(f);
        f.Host.RunFrames(1);
        f.Tap(new Vector3(1, 1, 0));
        // IsInactive turns true at the tap, while the object itself stays on until the light has
        // fully opened.
        Assert.True(dark.IsInactive);
        Assert.True(f.Level.disableInput);
        // A little under half of the opening, so the scale should be near the middle; the wide
        // range allows for frames spent by the tap itself. After 40 more the second is over, and
        // input must be back on.
        f.Host.RunFrames(28);
        Assert.InRange(mask.Transform.LocalScale.X, 4f, 6.5f);
        f.Host.RunFrames(40);
        Assert.Equal(10f, mask.Transform.LocalScale.X, 3);
        Assert.False(dark.SceneObject.ActiveSelf);
        Assert.False(f.Level.disableInput);
    }
}

public class CoinTorchTests
{
    /// <summary>
    /// The coin can be earned in two ways: in start-up when the torch begins lit, or through
    /// SetFire(true) when it does not. Both must add exactly one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_torch_awards_its_coin_when_lit_and_at_once_when_it_starts_lit(bool startsLit)
    {
        using var f = CoinFixture.New();
        var coin = f.Coin(new Vector3(0, 2, 0), active: false);
        var torch = f.Stage(root =>
        {
            var go = new SceneObject("CoinTorch");
            go.Transform.SetParent(root.Transform, false);
            var fire = new SceneObject("Fire");
            fire.Transform.SetParent(go.Transform, false);
            var t = go.AddComponent<CoinTorch>();
            // The defaults are read straight after the component is added, because the line that
            // sets IsFire would hide them. A coin torch is lit unless told otherwise.
            Assert.True(t.IsFire);
            Assert.Equal(1f, t.detectLen);
            t.IsFire = startsLit;
            t.fire = fire;
            t.coin = coin;
            return t;
        });
        // Taken before any frame is run here, since a torch that starts lit pays out within the
        // next two.
        int before = f.Coins();
        f.Host.RunFrames(2);
        Assert.Equal(startsLit, coin.IsAquired);
        if (!startsLit)
        {
            f.Host.With(() => torch.SetFire(true));
            Assert.True(coin.IsAquired);
        }
        Assert.Equal(before + 1, f.Coins());
        // Lighting it again takes nothing more.
        f.Host.With(() => { torch.SetFire(false); torch.SetFire(true); });
        Assert.Equal(before + 1, f.Coins());
    }
}
