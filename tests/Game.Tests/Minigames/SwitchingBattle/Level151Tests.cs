/*
 * Searches level 151's battle for the switching plans that win within five exchanges. The test
 * copies the units' values and the line-ups out of the running level once, and Search then plays
 * the exchanges on plain arrays. Its rules mirror the battle's by hand, so a change to the battle
 * has to be repeated here.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.SwitchingBattle;

/// <summary>Level 151's battle, read from the real scene and searched over every way to switch before each exchange.</summary>
public class Level151Tests
{
    private sealed record Side(string Name, bool Hero, int Hp, int Attack, int Recover, bool Flying, int Id, char Kind);

    [Fact]
    public void The_pass_takes_five_exchanges_with_Vadar_against_the_owl_and_the_ogre_and_most_plays_lose()
    {
        using var g = new GameLevel(Level151Content.Id);
        var battle = g.Get<Morvane.SwitchingBattle>();
        // Line-ups are kept as indexes into battle.units, because that list's order decides who
        // strikes first.
        var (sides, heroes, foes) = g.Host.With(() => (
            battle.units.Select(u => new Side(u.SceneObject.Name, u.IsPlayer, u.CurrentHp, u.Attack, u.RecoverVal, u.IsFlying, u.id,
                u is SwitchingBattleUnitZizo ? 'Z' : u is SwitchingBattleUnitVadar ? 'V' : '-')).ToArray(),
            battle.players.Select(u => battle.units.IndexOf(u)).ToList(),
            battle.enemies.Select(u => battle.units.IndexOf(u)).ToList()));
        var wins = new List<string>();
        int losses = 0;
        // No line of fewer than five exchanges wins; of five, only four.
        Search(sides, heroes, foes, sides.Select(s => s.Hp).ToArray(), "", 5, wins, ref losses);
        Assert.Contains("1 2 0 1 0", wins);
        Assert.All(wins, w => Assert.Equal(5, w.Split(' ').Length));
        Assert.Equal(4, wins.Count);
        Assert.True(losses > 15 * wins.Count, $"{wins.Count} wins, {losses} losses");
    }

    /// <summary>Before each exchange the heroes are switched 0, 1 or 2 times; the path lists those counts.</summary>
    private static void Search(Side[] s, List<int> heroes, List<int> foes, int[] hp, string path, int left, List<string> wins, ref int losses)
    {
        // A plan still undecided after the last exchange counts as neither a win nor a loss.
        if (left == 0) return;
        for (int sw = 0; sw < heroes.Count; sw++)
        {
            // Switching moves the front hero to the back: one switch turns A, B, C into B, C, A.
            // The foes and hit points are copied so that each choice starts from the same state.
            var q = heroes.Skip(sw).Concat(heroes.Take(sw)).ToList();
            var e = new List<int>(foes);
            var h = (int[])hp.Clone();
            bool win = false, lose = false;
            for (int u = 0; u < s.Length; u++)
            {
                // Only the living unit at the front of each side strikes.
                if (h[u] <= 0 || e.Count == 0 || (s[u].Hero ? q[0] : e[0]) != u) continue;
                int op = s[u].Hero ? e[0] : q[0];
                bool blocked = (s[u].Kind == 'Z' && s[op].Flying) || (s[u].Kind == 'V' && s[op].Id == 1);
                if (!blocked) h[op] = Math.Max(0, h[op] - Math.Max(s[u].Attack, 0));
                if (h[op] > 0) continue;
                if (s[op].Hero) lose = true;
                else win = e.Remove(op) && e.Count == 0;
                // The first fall ends the exchange, so a foe that moves up does not strike in it.
                break;
            }
            // Living units behind the front recover, up to the hit points they started with.
            for (int u = 0; u < s.Length; u++)
                if (h[u] > 0 && !(s[u].Hero ? q[0] == u : e.Count > 0 && e[0] == u) && s[u].Recover > 0) h[u] = Math.Min(s[u].Hp, h[u] + s[u].Recover);
            string p = (path + " " + sw).Trim();
            if (lose) losses++;
            else if (win) wins.Add(p);
            else Search(s, q, e, h, p, left - 1, wins, ref losses);
        }
    }
}
