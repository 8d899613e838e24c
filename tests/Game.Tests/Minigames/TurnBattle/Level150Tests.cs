/*
 * Proves that the level's battle has exactly one winning line of play within the search depth. The
 * test copies the scene's fighters into plain Side records, then Search and Next call each other,
 * branching over the heroes' choices while the enemies follow their target lists. Strike and
 * Advance repeat the battle's rules on bare arrays, so a change to those rules must be made here
 * too.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;
using Skill = Morvane.TurnBattleUnit.SkillType;

namespace Game.Tests.Minigames.TurnBattle;

/// <summary>Level 150's battle, read from the real scene and searched over every choice of target.</summary>
public class Level150Tests
{
    /// <summary>
    /// Targets holds indices into the same array of sides, in the order the enemy strikes them.
    /// </summary>
    private sealed record Side(string Name, bool Hero, int Hp, int Attack, Skill Skill, int[] Targets);

    [Fact]
    public void The_ford_is_won_only_by_covering_Pepe_first_and_most_choices_lose()
    {
        using var g = new GameLevel(Level150Content.Id);
        var battle = g.Get<Morvane.TurnBattle>();
        var sides = g.Host.With(() => battle.units.Select(u => new Side(u.SceneObject.Name, u.IsPlayer, u.CurrentHp, u.Attack, u.skill,
            u.targetList.Select(t => battle.units.IndexOf(t)).ToArray())).ToArray());
        // The order matters, as it is the turn order and the indices in Targets and guard refer to
        // it.
        Assert.Equal(new[] { "Zizo", "Vadar", "Pepe", "Ogre", "Owl" }, sides.Select(s => s.Name));
        var wins = new List<string>();
        int losses = 0;
        Search(sides, sides.Select(s => s.Hp).ToArray(), new int?[sides.Length], 0, 0, "", wins, ref losses);
        Assert.Equal(new[] { "Zizo>Ogre Vadar>Pepe Pepe>Owl Zizo>Ogre Vadar>Ogre Pepe>Owl" }, wins);
        Assert.True(losses > 50, $"{losses} losses");
    }

    /// <summary>Plays every hero choice from this turn on; <paramref name="guard"/>[i] is who covers fighter i.</summary>
    private static void Search(Side[] s, int[] hp, int?[] guard, int turn, int index, string path, List<string> wins, ref int losses)
    {
        // Cuts off endless fights: a path still open after its thirteenth hero choice is dropped
        // and counts as neither win nor loss.
        if (path.Count(c => c == '>') > 12) return;
        while (hp[index] <= 0) Advance(s, ref turn, ref index);
        var u = s[index];
        if (!u.Hero)
        {
            var h = (int[])hp.Clone();
            // The target follows the pass number, so with two targets passes 0, 1, 2 strike the
            // first, second and first.
            if (u.Targets.Length > 0) Strike(s, h, guard, index, u.Targets[turn % u.Targets.Length]);
            Next(s, h, guard, turn, index, path, wins, ref losses);
            return;
        }
        var g = (int?[])guard.Clone();
        // A guard's cover ends when his own turn comes, before he chooses anew.
        if (u.Skill == Skill.Guard)
            for (int i = 0; i < g.Length; i++)
                if (g[i] == index) g[i] = null;
        for (int t = 0; t < s.Length; t++)
        {
            if (hp[t] <= 0) continue;
            bool enemy = !s[t].Hero, cover = s[t].Hero && u.Skill == Skill.Guard && t != index;
            if (!enemy && !cover) continue;
            // Every choice gets its own copies, so sibling branches do not see each other's damage
            // or guards.
            var h = (int[])hp.Clone();
            var gg = (int?[])g.Clone();
            if (enemy) Strike(s, h, gg, index, t);
            else gg[t] = index;
            Next(s, h, gg, turn, index, $"{path} {u.Name}>{s[t].Name}".Trim(), wins, ref losses);
        }
    }

    private static void Strike(Side[] s, int[] hp, int?[] guard, int a, int t)
    {
        if (s[t].Skill == Skill.Flying && s[a].Skill != Skill.FlyingAttack) return;
        int d = Math.Max(s[a].Attack, 0);
        if (guard[t] != null) d /= 2;
        hp[t] = Math.Max(0, hp[t] - d);
    }

    private static void Next(Side[] s, int[] hp, int?[] guard, int turn, int index, string path, List<string> wins, ref int losses)
    {
        // A fallen hero is checked first, so it counts as a loss even if no enemy is left.
        if (Enumerable.Range(0, s.Length).Any(i => s[i].Hero && hp[i] <= 0)) { losses++; return; }
        if (Enumerable.Range(0, s.Length).All(i => s[i].Hero || hp[i] <= 0)) { wins.Add(path); return; }
        Advance(s, ref turn, ref index);
        Search(s, hp, guard, turn, index, path, wins, ref losses);
    }

    private static void Advance(Side[] s, ref int turn, ref int index)
    {
        // Past the last fighter the order starts again at 0 and a new pass begins.
        if (++index < s.Length) return;
        index = 0;
        turn++;
    }
}
