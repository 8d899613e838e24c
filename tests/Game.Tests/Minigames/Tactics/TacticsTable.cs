/*
 * Turns a text picture and a list of heroes into a playable board inside a level fixture, then
 * drives it with drags and simulated time. The constructor makes floors and pieces first, then the
 * heroes and the optional door, lets the caller adjust the result, and runs one frame before any
 * test reads it. Tests then call Hold or Drop and read the outcome through the properties. Engine
 * objects are touched inside F.Host.With or the staging callback, and the table owns the fixture,
 * so disposing the table ends both.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Tactics;

/// <summary>A hero of a table: its pattern, line and block rules, stand-by copies, and whether it is a nut bomb.</summary>
internal sealed record TableHero(string Name, Vector2Int[] Range, bool Line = false, bool Breaks = false, int Clones = 0, bool Nut = false);

/// <summary>A door that counts the reports it gets instead of opening.</summary>
public class CountingDoor : DoorPuzzle
{
    /// <summary>
    /// Lets a test tell a single report from a repeated one.
    /// </summary>
    public int Calls;
    /// <summary>
    /// Holds the door time of the latest report only.
    /// </summary>
    public float Time;

    /// <summary>
    /// The base method is not called, so a report leaves nothing behind but the count and the time.
    /// </summary>
    public override void Complete(float doorTime)
    {
        Calls++;
        Time = doorTime;
    }
}

/// <summary>
/// A placed-pieces tactics board built in code: cells of 1 at the origin from a picture, top row first ('.' floor,
/// ' ' none, 'W' a wall and 'B' a block on a floor, a digit an enemy with that many hit points and one display more, 'X' a bomb enemy blasting its eight neighbours, 'C' a block holding a coin); the heroes wait in a row
/// below the board, named as given, with "Fx" their hit effect. The level's "Bomb" and a stand-in "Reset" to hear.
/// </summary>
internal sealed class TacticsTable : IDisposable
{
    public static readonly Vector2Int[] Around = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };
    /// <summary>
    /// Given to bombs as their blast range, so a bomb at (1, 1) reaches x 0 to 2 and y 0 to 2.
    /// </summary>
    public static readonly Vector2Int[] Eight = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) };

    public LevelFixture F { get; }
    /// <summary>
    /// Assigned inside the staging callback in the constructor, hence the null-forgiving start
    /// value.
    /// </summary>
    public TacticsGameN Board { get; private set; } = null!;
    public CountingDoor? Door { get; private set; }
    /// <summary>
    /// One shared instance, so tests can check by reference that a display shows exactly this
    /// sprite.
    /// </summary>
    public readonly Sprite Lost = Sprite.Create(new Texture2D(2, 2), 100f);
    private readonly string[] rows;

    /// <summary>
    /// The set callback gets the finished board before the closing frame is run, which is the place
    /// to add a coin or to spoil scene data on purpose.
    /// </summary>
    public TacticsTable(string[] picture, TableHero[] heroes, bool door = false, Action<TacticsGameN>? set = null)
    {
        rows = picture;
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // The sounds are generated tones entered under the keys "Switch2" and "Bomb", so no
            // audio asset is needed.
            SoundManager.Instance!.SEList["Switch2"] = AudioClip.Tone("Switch2", 500, 0.5f);
            F.Level.soundList.Add(new SoundNode { key = "Bomb", audioClip = AudioClip.Tone("Bomb", 120, 1f) });
        });
        F.Stage(root =>
        {
            // The width comes from the first row alone, so each other row needs at least as many
            // characters or the indexing below throws; gaps are written as spaces.
            int h = picture.Length, w = picture[0].Length;
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<TacticsGameN>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            var floors = new SceneObject("Floors");
            floors.Transform.SetParent(go.Transform, false);
            var fx = new SceneObject("Fx");
            fx.Transform.SetParent(go.Transform, false);
            // Both effect objects stay inactive, because they are only handed out below as prefabs
            // for hits and blasts.
            fx.SetActive(false);
            var blast = new SceneObject("Blast");
            blast.Transform.SetParent(go.Transform, false);
            blast.SetActive(false);
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    char c = picture[r][x];
                    // Rows are read from the top while y grows upward: with three rows, row 0
                    // becomes y 2 and row 2 becomes y 0.
                    int y = h - 1 - r;
                    var at = Board.GridToPoint(new Vector2Int(x, y));
                    // Pieces stand on a floor too, so only a space leaves the cell without one.
                    if (c != ' ')
                    {
                        var f = new SceneObject($"F{x}_{y}");
                        f.Transform.SetParent(floors.Transform, false);
                        f.Transform.LocalPosition = at;
                        var floor = f.AddComponent<TacticsFloorN>();
                        var sel = new SceneObject("Sel");
                        sel.Transform.SetParent(f.Transform, false);
                        sel.SetActive(false);
                        floor.selector = sel;
                    }
                    // This comes after the floor is made, since '.' still needs its floor but no
                    // piece.
                    if (c is '.' or ' ') continue;
                    // The name carries the starting cell, and Piece finds the object by it later.
                    var p = new SceneObject($"P{x}_{y}");
                    p.Transform.SetParent(go.Transform, false);
                    p.Transform.LocalPosition = at;
                    p.AddComponent<SpriteRenderer>();
                    if (c is 'W' or 'B') p.AddComponent<TacticsGameNObject>().type = c == 'W' ? TacticsGameNObject.Type.Wall : TacticsGameNObject.Type.Block;
                    else if (c == 'C')
                    {
                        var o = p.AddComponent<TacticsGameNObjectWithCoin>();
                        o.type = TacticsGameNObject.Type.Block;
                    }
                    else if (c == 'X')
                    {
                        var b = p.AddComponent<TacticsGameNEnemyBomb>();
                        // One point, so a single hit sets the bomb off.
                        b.hp = 1;
                        b.bombRange.AddRange(Eight);
                        b.BombEffectPrefab = blast;
                    }
                    else Enemy(p, c - '0');
                    // Plain blocks and coin blocks share the two images; walls get none.
                    if (c is 'B' or 'C')
                    {
                        var o = p.GetComponent<TacticsGameNObject>()!;
                        // The order matters: the whole image must be index 0 and shown, the broken
                        // one index 1 and hidden.
                        foreach (var n in new[] { "Whole", "Broken" })
                        {
                            var img = new SceneObject(n);
                            img.Transform.SetParent(p.Transform, false);
                            img.SetActive(n == "Whole");
                            o.images.Add(img);
                        }
                    }
                }
            for (int i = 0; i < heroes.Length; i++) Hero(go, heroes[i], i, h, fx);
            if (door)
            {
                var d = new SceneObject("Door");
                d.Transform.SetParent(root.Transform, false);
                Door = d.AddComponent<CountingDoor>();
                // With a door set, the board reports to it instead of completing the level;
                // without one the field is left alone.
                Board.doorPuzzle = Door;
            }
            set?.Invoke(Board);
            return Board;
        });
        // Gives the new components a frame to start, so that start-up warnings are already there
        // when a test looks.
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// The points come from the picture's digit by subtracting '0', so '3' gives 3.
    /// </summary>
    private void Enemy(SceneObject p, int hp)
    {
        var e = p.AddComponent<TacticsGameNEnemy>();
        e.hp = hp;
        e.NoHpIcon = Lost;
        // One display more than there are points: an enemy of 2 gets three, so a test can also see
        // what is shown above the full count.
        for (int i = 0; i < hp + 1; i++)
        {
            var icon = new SceneObject("Hp" + i);
            icon.Transform.SetParent(p.Transform, false);
            e.HPIcons.Add(icon.AddComponent<SpriteRenderer>());
        }
    }

    private static void Hero(SceneObject board, TableHero spec, int i, int h, SceneObject fx)
    {
        // Heroes wait 2 units apart from x -2 on, and lower for taller boards: one row gives y -2,
        // three rows give y -3.
        var at = new Vector3(-2f + 2f * i, -h / 2f - 1.5f, 0);
        // Both branches yield a TacticsGameNPlayer, so the shared settings below apply to either
        // kind.
        var p = spec.Nut
            ? LevelFixture.AddUnit<TacticsGameNPlayerNutBomb>(board, spec.Name, at, new Vector2(0.8f, 0.8f))
            : LevelFixture.AddUnit<TacticsGameNPlayer>(board, spec.Name, at, new Vector2(0.8f, 0.8f));
        // The offsets are added to the component's own list, so arrays shared between tests are
        // not handed over.
        p.attackRange.AddRange(spec.Range);
        p.isLineAttack = spec.Line;
        p.canBreakBlock = spec.Breaks;
        p.effectPrefab = fx;
        // The copies come on top of the hero, so Clones 2 allows three drops. They stand beside it
        // at steps of 0.3.
        for (int c = 0; c < spec.Clones; c++)
        {
            var copy = new SceneObject($"{spec.Name}Copy{c}");
            copy.Transform.SetParent(board.Transform, false);
            copy.Transform.LocalPosition = at + new Vector3(0.3f * (c + 1), 0, 0);
            p.clones.Add(copy);
        }
        // A hero without copies gets no label, so its textCanvas is not set here.
        if (spec.Clones > 0)
        {
            var label = new SceneObject("Label");
            label.Transform.SetParent(p.Transform, false);
            p.textCanvas = label;
        }
        // The enemy a nut bomb turns into is made beforehand and kept inactive until the change.
        // It has one point and blasts its eight neighbours.
        if (p is TacticsGameNPlayerNutBomb nut)
        {
            var bomb = new SceneObject(spec.Name + "Bomb");
            bomb.Transform.SetParent(board.Transform, false);
            var b = bomb.AddComponent<TacticsGameNEnemyBomb>();
            b.hp = 1;
            b.bombRange.AddRange(Eight);
            bomb.SetActive(false);
            nut.enemy = b;
        }
    }

    /// <summary>
    /// Inactive objects are included, so a nut bomb can still be found after it has hidden itself.
    /// An unknown name throws.
    /// </summary>
    public TacticsGameNPlayer Hero(string name) => F.Host.With(() => Board.GetComponentsInChildren<TacticsGameNPlayer>(true).First(p => p.Name == name));

    /// <summary>
    /// The coordinates are those of the picture, matched by name in the board's list, so asking for
    /// a cell drawn without a piece throws.
    /// </summary>
    public TacticsGameNObject Piece(int x, int y) => F.Host.With(() => Board.objects.First(o => o.Name == $"P{x}_{y}"));

    /// <summary>
    /// The board's grid point is local, so it is turned into the world position that a drag needs.
    /// </summary>
    public Vector3 CellAt(int x, int y) => F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(new Vector2Int(x, y))));

    public Vector3 Where(Component c) => F.Host.With(() => c.Transform.Position);

    /// <summary>Holds hero <paramref name="name"/> over cell (x, y) without letting go.</summary>
    public void Hold(string name, int x, int y) => F.DragAndHold(Where(Hero(name)), CellAt(x, y));

    /// <summary>Drops hero <paramref name="name"/> on cell (x, y) and lets the attack play out.</summary>
    public void Drop(string name, int x, int y, float wait = 1.4f)
    {
        // The wait is simulated time counted from the lift; a shorter one lets a test look at the
        // board in the middle of an attack.
        Hold(name, x, y);
        F.Lift();
        F.Host.RunSeconds(wait);
    }

    /// <summary>The cells lit now, as "x,y" in floor order.</summary>
    public string Lit => F.Host.With(() => string.Join(" ", Board.floors.Where(f => f.IsSelect).OrderBy(f => f.Pos.Y).ThenBy(f => f.Pos.X).Select(f => $"{f.Pos.X},{f.Pos.Y}")));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public bool InputOn => F.Host.With(() => !F.Level.disableInput);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
