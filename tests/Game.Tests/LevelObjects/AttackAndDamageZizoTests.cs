/*
 * Checks a dragged hero that attacks an enemy it is dropped on, falls down, and gets up by time or
 * by touch. Build stages the hero with two enemies, and the tests then act through simulated drags
 * and run frames until the attack is over. LoggingAttacker records attacks and revivals on the way
 * into the base behaviour, so the tests can tell which enemy was chosen and when the hero stood
 * up. The level's disableInput shows whether the sequence still holds the player's input.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class LoggingAttacker : AttackAndDamageZizo
{
    public readonly List<string> Attacked = new();
    public int Revivals;

    public override void StartAttack(Character enemy)
    {
        Attacked.Add(enemy.SceneObject.Name);
        base.StartAttack(enemy);
    }

    public override void OnRevive()
    {
        Revivals++;
        base.OnRevive();
    }
}

public class AttackAndDamageZizoTests
{
    private static readonly Vector3 Home = new(-2, -3, 0);

    /// <summary>
    /// The far enemy is listed first, so choosing by list order would fail. Dropped at x 1.6, the
    /// hero spans 0.85 to 2.35 and overlaps both: Near is 0.2 away and Far 0.8. The optional set
    /// runs last, so it can override these settings.
    /// </summary>
    private static LoggingAttacker Build(LevelFixture f, bool nearDead, bool farDead, Action<LoggingAttacker>? set = null)
        => f.Stage(root =>
        {
            var near = LevelFixture.AddUnit<Character>(root, "Near", new Vector3(1.4f, 1, 0), new Vector2(1.2f, 1.2f));
            near.IsDead = nearDead;
            var far = LevelFixture.AddUnit<Character>(root, "Far", new Vector3(2.4f, 1, 0), new Vector2(1.2f, 1.2f));
            far.IsDead = farDead;
            var hero = LevelFixture.AddUnit<LoggingAttacker>(root, "Hero", Home, new Vector2(1.5f, 1.5f));
            hero.IsBackToPosition = true;
            hero.attackOffset = new Vector3(-1, 0, 0);
            var down = new SceneObject("DownBox");
            down.Transform.SetParent(hero.Transform, false);
            hero.colliderForDown = down.AddComponent<BoxCollider2D>();
            hero.colliderForDown.Size = new Vector2(1.5f, 0.5f);
            hero.enemies.Add(far);
            hero.enemies.Add(near);
            set?.Invoke(hero);
            return hero;
        });

    [Theory]
    // near beaten, far beaten → attacked ("" none: the normal release takes it home)
    [InlineData(false, false, "Near")]
    [InlineData(true, false, "Far")]
    [InlineData(true, true, "")]
    public void A_drop_over_living_enemies_attacks_the_nearest_and_over_beaten_ones_releases_normally(bool nearDead, bool farDead, string attacked)
    {
        using var f = ObjectsFixture.New();
        var hero = Build(f, nearDead, farDead);
        f.Drag(Home, new Vector3(1.6f, 1, 0));
        Assert.Equal(attacked == "" ? Array.Empty<string>() : new[] { attacked }, hero.Attacked);
        if (attacked == "")
        {
            ObjectsFixture.Near(Home, hero.Transform.Position, 0.02f);
            return;
        }
        // An attack holds the input until the hero is home again, while a normal release has
        // already brought it home when the drag returns.
        Assert.True(f.Level.disableInput);
        f.Host.RunFrames(50);
        ObjectsFixture.Near(Home, hero.Transform.Position, 0.02f);
        Assert.False(f.Level.disableInput);
    }

    [Fact]
    public void With_no_revive_time_and_tap_to_revive_the_hero_stays_down_and_a_touch_stands_it_up_without_a_drag()
    {
        using var f = ObjectsFixture.New();
        var hero = Build(f, false, false, h => h.TapToRevive = true);
        f.Drag(Home, new Vector3(1.6f, 1, 0));
        f.Host.RunFrames(50);
        Assert.True(hero.IsDown);
        // While down, the hero's collider takes the height of DownBox, 0.5; standing up restores
        // 1.5.
        Assert.Equal(0.5f, hero.col!.Size.Y, 3);
        Assert.Equal(0, hero.Revivals);
        // The finger moves by (2, 2) after touching the hero, yet the hero must remain at home:
        // this touch only revives.
        f.DragAndHold(Home, Home + new Vector3(2, 2, 0), 5);
        Assert.Equal(1, hero.Revivals);
        Assert.False(hero.IsDown);
        Assert.Equal(1.5f, hero.col.Size.Y, 3);
        ObjectsFixture.Near(Home, hero.Transform.Position, 0.02f);
        f.Lift();
    }

    [Fact]
    public void With_a_revive_time_the_hero_gets_up_by_itself()
    {
        using var f = ObjectsFixture.New();
        var hero = Build(f, false, false, h => h.TimeToRevive = 0.5f);
        f.Drag(Home, new Vector3(1.6f, 1, 0));
        // The half second, 30 frames, does not start at the drop: after 50 frames the hero is
        // still down and the input still held. By 85 frames both have ended.
        f.Host.RunFrames(50);
        Assert.Equal(0, hero.Revivals);
        Assert.True(f.Level.disableInput);
        f.Host.RunFrames(35);
        Assert.Equal(1, hero.Revivals);
        Assert.False(f.Level.disableInput);
    }
}
