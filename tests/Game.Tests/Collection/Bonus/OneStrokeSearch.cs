/*
 * Finds the shortest solution of a one-stroke stage. The constructor splits the stage into a fixed
 * part, the floor and the item list, and a State that changes with play. Solve takes states from a
 * queue, Moves lists the turns open in each, IsTarget rules out cells the board would not offer,
 * and Step plays a move on a copy or returns null for a loss. The arrays ItemDead and Val of a
 * State run parallel to the item list, so an item's index is its identity throughout.
 */
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Collection.Bonus;

/// <summary>
/// The one-stroke maze's rules on a plain state, for a breadth-first search over a stored stage: heroes step onto
/// the cells the board offers, each left floor falls unless fixed, and what stands on a cell acts as on the board
/// (gems and the doors they open, swords and enemies, keys, locked doors and treasure, arrows, warps, switches and
/// traps). Loss states are not expanded. The result is the fewest turns, as the stored solutions write them.
/// </summary>
internal sealed class OneStrokeSearch
{
    /// <summary>
    /// Fallen lists only the floors that drop beyond the one the hero sets out from: arrow cells it
    /// is carried over and the warp it enters. For attacks and openings Pos is the cell acted on,
    /// not where the hero stands.
    /// </summary>
    public sealed record Turn(int Hero, (int X, int Y) Pos, SolveTurnData.Act Act, (int X, int Y)[] Fallen);

    private sealed record Item(T Type, int TypeId, (int X, int Y) Pos);

    private readonly record struct Hero(int Id, (int X, int Y) Pos, bool Goaled, bool Sword, bool Key, int KeyId);

    private sealed class State
    {
        public Hero[] Heroes = Array.Empty<Hero>();
        public int Current;
        /// <summary>
        /// One bit per cell, set when its floor is gone.
        /// </summary>
        public ulong Dead;
        public bool[] ItemDead = Array.Empty<bool>();
        /// <summary>
        /// The meaning depends on the item: hits left for an enemy, 1 for an open goal or lock, a
        /// pressed switch or a raised trap.
        /// </summary>
        public int[] Val = Array.Empty<int>();

        /// <summary>
        /// The arrays are cloned because Step writes into its copy while other moves are still to
        /// be made from the same state.
        /// </summary>
        public State Copy() => new() { Heroes = (Hero[])Heroes.Clone(), Current = Current, Dead = Dead, ItemDead = (bool[])ItemDead.Clone(), Val = (int[])Val.Clone() };

        /// <summary>
        /// Current is part of the key, since choosing another hero is a turn of its own that
        /// changes nothing else.
        /// </summary>
        public string Key() => string.Join(";", Heroes.Select(h => $"{h.Pos}{h.Goaled}{h.Sword}{h.Key}")) + $"|{Current}|{Dead}|"
            + string.Concat(ItemDead.Select(b => b ? '1' : '0')) + string.Join(",", Val);
    }

    private readonly int w, h;
    private readonly Dictionary<(int, int), bool> floor = new(); // cell -> fixed
    private readonly List<Item> items = new();
    private State start = new();

    public OneStrokeSearch(StageEditData d)
    {
        w = d.size.X;
        h = d.size.Y;
        var heroes = new List<Hero>();
        ulong dead = 0;
        var itemDead = new List<bool>();
        var val = new List<int>();
        foreach (var c in d.cells.OrderBy(c => c.Pos.Y).ThenBy(c => c.Pos.X))
        {
            var p = (c.Pos.X, c.Pos.Y);
            floor[p] = c.fType == (int)OneStrokeMazeCommon.FloorType.Fixed;
            // A blank cell stays in the floor table but starts as fallen, so IsFloor refuses it.
            if (c.fType == (int)OneStrokeMazeCommon.FloorType.Blank) dead |= Bit(p);
            var t = (T)c.type;
            if (t == T.Player)
            {
                heroes.Add(new Hero(c.typeId, p, false, false, false, 0));
                continue;
            }
            if (t is T.None or T.Blank or T.Fixed or T.KeySp) continue;
            // Traps and switches stand on floor that never falls, whatever the cell's own floor
            // type says.
            if (t is T.Trap or T.Switch) floor[p] = true;
            // Fills the three lists together, which keeps their indexes in step.
            void Add(T type, int id, bool isDead, int v)
            {
                items.Add(new Item(type, id, p));
                itemDead.Add(isDead);
                val.Add(v);
            }
            // An enemy of typeId 4 takes three hits, one of typeId 3 two, any other one.
            Add(t, c.typeId, false, t switch { T.Enemy => c.typeId == 4 ? 3 : c.typeId == 3 ? 2 : 1, T.Trap => 1, _ => 0 });
            // What an enemy or a treasure hides is there from the start but dead, and Step revives
            // it. It is added after its holder, so First finds the holder.
            if (t == T.Enemy) Add(T.Gem, 0, true, 0);
            if (t == T.Treasure) Add(T.Sword, c.typeId, true, 0);
        }
        // Current starts at 0, so the hero with the lowest id begins.
        heroes.Sort((a, b) => a.Id.CompareTo(b.Id));
        start = new State { Heroes = heroes.ToArray(), Dead = dead, ItemDead = itemDead.ToArray(), Val = val.ToArray() };
    }

    /// <summary>
    /// With w 5, cell (2,1) is bit 7. A shift count wraps at 64, so the board may have at most 64
    /// cells for each to have its own bit.
    /// </summary>
    private ulong Bit((int X, int Y) p) => 1UL << (p.X + w * p.Y);

    /// <summary>
    /// Counts dead items too; Live is the one that skips them.
    /// </summary>
    private int First((int, int) p)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Pos == p) return i;
        return -1;
    }

    private int At((int, int) p, T t)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Pos == p && items[i].Type == t) return i;
        return -1;
    }

    private int Live(State s, (int, int) p, T? t = null)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Pos == p && !s.ItemDead[i] && (t == null || items[i].Type == t)) return i;
        return -1;
    }

    private int Partner(int warp)
    {
        for (int i = 0; i < items.Count; i++)
            if (i != warp && items[i].Type == T.Warp && items[i].TypeId == items[warp].TypeId) return i;
        return -1;
    }

    /// <summary>
    /// A hero who has gone through a goal no longer takes up a cell.
    /// </summary>
    private static int HeroAt(State s, (int, int) p)
    {
        for (int k = 0; k < s.Heroes.Length; k++)
            if (s.Heroes[k].Pos == p && !s.Heroes[k].Goaled) return k;
        return -1;
    }

    private bool IsFloor(State s, (int X, int Y) p) => floor.ContainsKey(p) && (s.Dead & Bit(p)) == 0;

    private static readonly (int X, int Y)[] Steps = { (-1, 0), (0, -1), (0, 1), (1, 0) };

    private static (int, int) DirStep(int dir) => dir switch { 0 => (0, 1), 1 => (1, 0), 2 => (0, -1), 3 => (-1, 0), _ => (0, 0) };

    private bool Chain((int X, int Y) p, out (int X, int Y) end)
    {
        // The bound ends a ring of arrows: a path longer than the number of cells must repeat one.
        for (int n = 0; n <= floor.Count; n++)
        {
            if (p.X < 0 || p.X >= w || p.Y < 0 || p.Y >= h || At(p, T.OneWay) is var a && a < 0)
            {
                end = p;
                // Checks only that the cell is on the board; a floor that has fallen by now shows
                // up in Step as a loss.
                return floor.ContainsKey(p);
            }
            var d = DirStep(items[a].TypeId);
            if (d == (0, 0)) break;
            p = (p.X + d.Item1, p.Y + d.Item2);
        }
        end = p;
        return false;
    }

    private bool IsTarget(State s, int k, (int, int) p)
    {
        var hero = s.Heroes[k];
        if (HeroAt(s, p) >= 0 || !IsFloor(s, p)) return false;
        // The first item decides, even when dead, so the cases below that need a living one ask
        // for it.
        int i = First(p);
        if (i < 0) return true;
        var it = items[i];
        bool holds = hero.Key && hero.KeyId == it.TypeId;
        if (it.Type == T.Goal && s.Val[i] == 0) return false;
        if (it.Type == T.Treasure && !s.ItemDead[i] && !holds) return false;
        if (it.Type == T.GoalLocked && s.Val[i] == 0 && !holds) return false;
        if (it.Type is T.Sword or T.Key && (hero.Sword || hero.Key)) return false;
        // A warp is closed while its partner cell is occupied, as the hero would land on someone.
        if (it.Type == T.Warp && Partner(i) is var j && j >= 0 && HeroAt(s, items[j].Pos) >= 0) return false;
        if (it.Type == T.Sword && it.TypeId != hero.Id) return false;
        if (it.Type == T.OneWay)
        {
            if (!Chain(p, out var end)) return false;
            int o = HeroAt(s, end);
            // The hero may be carried back to its own cell, since it has left that by then.
            return o < 0 || o == k;
        }
        return true;
    }

    private void OpenDoors(State s, int gem)
    {
        for (int i = 0; i < items.Count; i++)
            if ((items[i].Type == T.Gem && items[i].TypeId == gem || items[i].Type == T.Enemy) && !s.ItemDead[i]) return;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Type == T.Goal && items[i].TypeId == gem && !s.ItemDead[i]) s.Val[i] = 1;
    }

    /// <summary>Sets switch <paramref name="i"/> and its trap; false when that drops a trap onto a hero.</summary>
    private bool Switch(State s, int i, bool on, int mover)
    {
        // A pressed switch lowers the trap with the same typeId, a released one raises it. The
        // mover is left out of the check because it is just stepping off.
        s.Val[i] = on ? 1 : 0;
        int trap = items.FindIndex(t => t.Type == T.Trap && t.TypeId == items[i].TypeId);
        if (trap < 0) return true;
        s.Val[trap] = on ? 0 : 1;
        if (on) return true;
        for (int k = 0; k < s.Heroes.Length; k++)
            if (k != mover && !s.Heroes[k].Goaled && s.Heroes[k].Pos == items[trap].Pos) return false;
        return true;
    }

    /// <summary>The current hero's step onto <paramref name="target"/>, or null when it loses the stage.</summary>
    private (Turn, State)? Step(State from, (int X, int Y) target)
    {
        var s = from.Copy();
        int k = s.Current;
        var hero = s.Heroes[k];
        int e = At(target, T.Enemy);
        // Attacking and opening come before any movement: the hero stays where it is, no floor
        // falls, and the sword or key is spent, even if the enemy survives the hit.
        if (e >= 0 && !s.ItemDead[e] && hero.Sword)
        {
            if (--s.Val[e] <= 0)
            {
                s.ItemDead[e] = true;
                if (At(target, T.Gem) is var g && g >= 0) s.ItemDead[g] = false;
            }
            s.Heroes[k] = hero with { Sword = false };
            return (new Turn(hero.Id, target, SolveTurnData.Act.Attack, Array.Empty<(int, int)>()), s);
        }
        int l = At(target, T.GoalLocked);
        if (l >= 0 && s.Val[l] == 0 && hero.Key && hero.KeyId == items[l].TypeId)
        {
            s.Val[l] = 1;
            s.Heroes[k] = hero with { Key = false, KeyId = 0 };
            return (new Turn(hero.Id, target, SolveTurnData.Act.OpenDoor, Array.Empty<(int, int)>()), s);
        }
        int box = Live(s, target, T.Treasure);
        if (box >= 0 && hero.Key && hero.KeyId == items[box].TypeId)
        {
            s.ItemDead[box] = true;
            if (At(target, T.Sword) is var sw && sw >= 0) s.ItemDead[sw] = false;
            s.Heroes[k] = hero with { Key = false, KeyId = 0 };
            return (new Turn(hero.Id, target, SolveTurnData.Act.OpenTreasure, Array.Empty<(int, int)>()), s);
        }
        var fallen = new List<(int, int)>();
        bool pushed = false;
        // Each pass moves the hero by one cell; only an arrow asks for another.
        while (true)
        {
            var left = hero.Pos;
            int li = First(left);
            // Stepping off a switch releases it, and the stage is lost if its trap comes up under
            // another hero.
            if (li >= 0 && items[li].Type == T.Switch && !Switch(s, li, false, k)) return null;
            if (floor.TryGetValue(left, out bool isFixed) && !isFixed)
            {
                s.Dead |= Bit(left);
                if (pushed) fallen.Add(left);
                // Whatever stood on the cell goes down with the floor.
                if (li >= 0) s.ItemDead[li] = true;
            }
            hero = hero with { Pos = target };
            if (!IsFloor(s, target)) return null;
            int gem = Live(s, target, T.Gem);
            if (gem >= 0)
            {
                // Marked as taken first, otherwise the gem would itself keep its door shut in
                // OpenDoors.
                s.ItemDead[gem] = true;
                OpenDoors(s, items[gem].TypeId);
                break;
            }
            int i = Live(s, target);
            if (i < 0) break;
            var it = items[i];
            if (it.Type is T.Goal or T.GoalLocked)
            {
                if (s.Val[i] == 1) hero = hero with { Goaled = true };
                break;
            }
            if (it.Type == T.Sword)
            {
                // A hero carries one thing at a time. If an arrow brings it here with full hands,
                // the sword is still used up.
                if (!hero.Sword && !hero.Key) hero = hero with { Sword = true };
                s.ItemDead[i] = true;
                break;
            }
            if (it.Type == T.Trap && s.Val[i] == 1 || it.Type == T.Enemy) return null;
            if (it.Type == T.Switch)
            {
                Switch(s, i, true, k);
                break;
            }
            if (it.Type == T.OneWay)
            {
                var d = DirStep(it.TypeId);
                var next = (target.X + d.Item1, target.Y + d.Item2);
                // An arrow that carries a hero into an enemy, a door or a box is not used by the stored stages.
                if (First(next) is var n && n >= 0 && items[n].Type is T.Enemy or T.GoalLocked or T.Treasure && !s.ItemDead[n]) return null;
                pushed = true;
                target = next;
                continue;
            }
            if (it.Type == T.Key)
            {
                if (!hero.Sword && !hero.Key) hero = hero with { Key = true, KeyId = it.TypeId };
                s.ItemDead[i] = true;
                break;
            }
            if (it.Type == T.Warp && Partner(i) is var j && j >= 0)
            {
                // An unfixed warp floor falls on entry, not when the hero next moves. The hero
                // then stands on the partner cell, and the turn ends without a further effect
                // there.
                if (!floor[target])
                {
                    s.Dead |= Bit(target);
                    fallen.Add(target);
                    s.ItemDead[i] = true;
                }
                hero = hero with { Pos = items[j].Pos };
            }
            break;
        }
        s.Heroes[k] = hero;
        if (hero.Goaled && !s.Heroes.All(x => x.Goaled))
            s.Current = Array.FindIndex(s.Heroes, x => x.Id != hero.Id && !x.Goaled);
        return (new Turn(hero.Id, hero.Pos, SolveTurnData.Act.Move, fallen.ToArray()), s);
    }

    private IEnumerable<(Turn, State)> Moves(State s)
    {
        for (int k = 0; k < s.Heroes.Length; k++)
            if (k != s.Current && !s.Heroes[k].Goaled)
            {
                var n = s.Copy();
                n.Current = k;
                // Selecting leaves the board as it is but counts as a turn in the length of the
                // solution.
                yield return (new Turn(s.Heroes[k].Id, s.Heroes[k].Pos, SolveTurnData.Act.Selected, Array.Empty<(int, int)>()), n);
            }
        var hero = s.Heroes[s.Current];
        foreach (var (dx, dy) in Steps)
        {
            var p = (hero.Pos.X + dx, hero.Pos.Y + dy);
            // A step that loses the stage comes back as null and is left out here.
            if (IsTarget(s, s.Current, p) && Step(s, p) is { } r) yield return r;
        }
    }

    /// <summary>The fewest turns that bring every hero through a goal; null when there is none.</summary>
    public List<Turn>? Solve(int limit = 2_000_000)
    {
        // Without heroes, "all are through" would hold for an empty list, so this case is answered
        // first.
        if (start.Heroes.Length == 0) return null;
        var prev = new Dictionary<string, (string? from, Turn? turn)> { [start.Key()] = (null, null) };
        var queue = new Queue<State>();
        queue.Enqueue(start);
        // The limit counts the distinct states recorded; once it is reached the search gives up
        // and returns null.
        while (queue.Count > 0 && prev.Count < limit)
        {
            var s = queue.Dequeue();
            foreach (var (turn, n) in Moves(s))
            {
                var key = n.Key();
                if (prev.ContainsKey(key)) continue;
                prev[key] = (s.Key(), turn);
                // States are found in order of turns, so the first one with every hero through a
                // goal is a shortest solution, and it need not wait in the queue.
                if (n.Heroes.All(x => x.Goaled))
                {
                    var path = new List<Turn>();
                    for (var at = key; prev[at].from is { } f; at = f) path.Add(prev[at].turn!);
                    path.Reverse();
                    return path;
                }
                queue.Enqueue(n);
            }
        }
        return null;
    }
}
