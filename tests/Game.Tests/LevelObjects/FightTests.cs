using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class FightTests
{
    /// <summary>A level controller that counts reloads instead of switching scenes.</summary>
    private sealed class CountingController : GameController
    {
        public int Reloads;
        public override void ReloadLevel() => Reloads++;
    }

    private sealed class Arena
    {
        public required LevelFixture F;
        public required CountingController Controller;
        public required Unit Hero;
        public required UnitParam HeroParam;
        public required List<(Unit Unit, UnitParam Param, UnitActionFight Fight)> Enemies;
    }

    private static UnitParam Stats(SceneObject go, bool player, int hp, int attack, int defense, int exp, int level = 1, List<int>? table = null)
    {
        var p = go.AddComponent<UnitParam>();
        p.isPlayer = player;
        p.hpmax = p.hp = hp;
        p.attack = attack;
        p.defense = defense;
        p.exp = exp;
        p.level = level;
        p.levelUpExp = table ?? new List<int> { 0, 3, 5, 8 };
        return p;
    }

    private static Arena Build(int heroHp, int heroAttack, int heroDefense, params (int Hp, int Attack, int Defense, int Exp)[] enemies)
    {
        CountingController? controller = null;
        var f = new LevelFixture(root => controller = new SceneObject("GameController").AddComponent<CountingController>());
        var hero = f.Add<Unit>("Hero", new Vector3(-2, -3, 0), new Vector2(1, 2));
        var heroParam = f.Host.With(() => Stats(hero.SceneObject, true, heroHp, heroAttack, heroDefense, 0));
        var list = new List<(Unit, UnitParam, UnitActionFight)>();
        for (int i = 0; i < enemies.Length; i++)
        {
            var e = enemies[i];
            var (u, param, fight) = f.Stage(holder =>
            {
                var unit = LevelFixture.AddUnit<Unit>(holder, "Enemy" + i, new Vector3(2 * i, 2, 0), new Vector2(1, 2));
                var p = Stats(unit.SceneObject, false, e.Hp, e.Attack, e.Defense, e.Exp);
                var a = unit.SceneObject.AddComponent<UnitActionFight>();
                a.id = 1;
                a.target = hero;
                a.targetPosOffset = new Vector3(-1, 0, 0);
                return (unit, p, a);
            });
            list.Add((u, param, fight));
        }
        f.Host.RunFrames(1);
        return new Arena { F = f, Controller = controller!, Hero = hero, HeroParam = heroParam, Enemies = list };
    }

    private static void Start(Arena a, int enemy) => a.F.Host.With(() => a.Enemies[enemy].Unit.StartAction(1, a.Hero));

    [Theory]
    // hp, damage -> hp left, fallen
    [InlineData(5, 3, 2, false)]
    [InlineData(5, 5, 0, true)]
    [InlineData(5, 9, 0, true)]
    [InlineData(5, 0, 5, false)]
    [InlineData(5, -4, 5, false)]
    public void Damage_takes_no_more_than_the_hit_points_and_never_heals(int hp, int damage, int left, bool fallen)
    {
        using var a = Build(10, 1, 0).F;
        var p = a.Host.With(() => Stats(new SceneObject("X"), false, hp, 0, 0, 0));
        Assert.Equal(fallen, a.Host.With(() => p.Damage(damage)));
        Assert.Equal(left, p.hp);
        Assert.False(p.IsDead);
    }

    [Fact]
    public void The_blows_fall_on_their_timers_and_a_hero_that_cannot_pierce_the_defence_deals_nothing()
    {
        // Hero attack 2 against defence 2: no damage; the enemy deals 3 − 1 = 2 a blow.
        var a = Build(10, 2, 1, (5, 3, 2, 1));
        using var _ = a.F;
        Start(a, 0);
        Assert.True(a.F.Host.With(() => a.F.Level.disableInput));
        Assert.Equal(new Vector3(-1, 2, 0), a.Hero.Transform.Position);
        a.F.Host.RunFrames(34); // 0.57 s: the enemy has not struck yet
        Assert.Equal(10, a.HeroParam.hp);
        a.F.Host.RunFrames(4); // 0.63 s
        Assert.Equal(8, a.HeroParam.hp);
        a.F.Host.RunFrames(45); // 1.38 s: the second blow
        Assert.Equal(6, a.HeroParam.hp);
        Assert.Equal(5, a.Enemies[0].Param.hp);
    }

    [Fact]
    public void A_won_fight_pays_experience_across_a_level_up_and_gives_input_back_while_an_enemy_is_left()
    {
        // 3 damage a blow: the first enemy falls at the second blow (0.95 s) and pays 4 against a threshold of 3.
        var a = Build(10, 4, 1, (6, 2, 1, 4), (4, 1, 0, 1));
        using var _ = a.F;
        Start(a, 0);
        a.F.Host.RunUntil(() => a.Enemies[0].Param.hp == 0, 120);
        Assert.Equal(9, a.HeroParam.hp); // one enemy blow at 0.6 s
        a.F.Host.RunUntil(() => !a.F.Level.disableInput, 300);
        Assert.Equal(2, a.HeroParam.level);
        Assert.Equal((12, 12, 6, 2), (a.HeroParam.hpmax, a.HeroParam.hp, a.HeroParam.attack, a.HeroParam.defense));
        Assert.Equal(0, a.HeroParam.exp); // every fight counts from the scene's value
        Assert.False(a.F.Level.IsComplete);
        Assert.Equal(new Vector3(-2, -3, 0), a.Hero.Transform.Position);

        Start(a, 1);
        a.F.Host.RunUntil(() => a.F.Level.IsComplete, 300);
        Assert.True(a.Enemies[1].Param.IsDead);
        Assert.Equal(0, a.F.Host.With(() => a.Controller.Reloads));
    }

    [Fact]
    public void A_lost_fight_reloads_the_level_a_second_and_a_half_after_the_hero_falls()
    {
        // The enemy deals 5 a blow: the hero falls at its second blow (1.35 s).
        var a = Build(10, 1, 0, (50, 5, 0, 1));
        using var _ = a.F;
        Start(a, 0);
        a.F.Host.RunUntil(() => a.HeroParam.hp == 0, 120);
        a.F.Host.RunFrames(85);
        Assert.Equal(0, a.Controller.Reloads);
        a.F.Host.RunFrames(10);
        Assert.Equal(1, a.Controller.Reloads);
        Assert.False(a.Enemies[0].Param.IsDead);
    }

    [Theory]
    // hero exp, hero level, table, award -> level after
    [InlineData(0, 1, new[] { 0, 3, 5, 8 }, 4, 2)] // 3 fills level 1, 1 carries on
    [InlineData(0, 1, new[] { 0, 3, 5, 8 }, 8, 3)] // 3 + 5 exactly: two level-ups
    [InlineData(0, 1, new[] { 0, 3, 5, 8 }, 2, 1)]
    [InlineData(5, 1, new[] { 0, 3, 5, 8 }, 1, 2)] // already past the threshold: levels up, then counts on
    [InlineData(0, 3, new[] { 0, 3, 5, 8 }, 20, 5)] // past the end of the table the last threshold holds
    [InlineData(0, 6, new[] { 0, 3 }, 7, 8)] // a level beyond the table
    [InlineData(0, 1, new[] { 0, 0, 0 }, 5, 1)] // no positive threshold: nothing to fill, and no endless loop
    [InlineData(0, 1, new int[0], 5, 1)]
    public void The_experience_count_always_ends(int heroExp, int heroLevel, int[] table, int award, int levelAfter)
    {
        using var f = ObjectsFixture.New();
        var hero = f.Host.With(() => Stats(new SceneObject("Hero"), true, 10, 1, 1, heroExp, heroLevel, table.ToList()));
        var count = UnitActionFight.CoAward(award, hero);
        int steps = 0;
        while (f.Host.With(() => count.MoveNext())) Assert.True(++steps < 1000, "the experience count did not end");
        Assert.Equal(levelAfter, hero.level);
    }
}
