/*
 * Assembles an older tactics board from a size, a number table and lists of enemies and heroes,
 * and drives it with pointer drags. The constructor makes hidden templates, gives them to the
 * board together with the table, adds the heroes, lets the caller adjust the board, and runs one
 * frame at the end. Tests then use Hold or Drop with cell coordinates, which are turned into world
 * positions through the cells the board laid out. Reads go through F.Host.With, and Dispose
 * releases the fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Minigames.Tactics;

/// <summary>A hero of an older-board table: pattern, line rule, power and, above 1, charges.</summary>
internal sealed record OldHero(string Name, Vector2Int[] Range, bool Line = false, int Power = 1, int Charges = 1);

/// <summary>
/// An older tactics board built in code at 0.4 scale from its number table: a floor template with its centre and
/// marker, enemy templates by number with as many hit-point displays as listed, a rock template, and the heroes in a
/// row below; the shared "Reset" and "Monster2" to listen for.
/// </summary>
internal sealed class OldTacticsTable : IDisposable
{
    public const float Scale = 0.4f;
    public LevelFixture F { get; }
    public TacticsBoard Board { get; private set; } = null!;
    /// <summary>
    /// Tests compare this picture by reference to see which hit-point displays are spent.
    /// </summary>
    public readonly Sprite Lost = Sprite.Create(new Texture2D(2, 2), 100f);
    /// <summary>
    /// Two separate pictures, so a test can check that a cell's picture came from this list.
    /// </summary>
    public readonly List<Sprite> Images = new() { Sprite.Create(new Texture2D(2, 2), 100f), Sprite.Create(new Texture2D(2, 2), 100f) };

    public OldTacticsTable(Vector2Int size, int[] data, int[] enemyHp, OldHero[] heroes, Action<TacticsBoard>? set = null, bool withObstacle = true)
    {
        F = ObjectsFixture.New();
        // Registered before the stage is built, with a tone one second long, so it can still be
        // heard when a test looks in mid-attack.
        F.Host.With(() => SoundManager.Instance!.SEList["Monster2"] = AudioClip.Tone("Monster2", 200, 1f));
        F.Stage(root =>
        {
            // Holds the templates apart from the board, so they are not mistaken for cells or
            // pieces; they are switched off one by one below.
            var templates = new SceneObject("Templates");
            templates.Transform.SetParent(root.Transform, false);
            var floorGo = new SceneObject("Floor");
            floorGo.Transform.SetParent(templates.Transform, false);
            floorGo.Transform.LocalPosition = new Vector3(0, Scale * TacticsFloor.Size / 2f, 0);
            floorGo.AddComponent<SpriteRenderer>();
            var floor = floorGo.AddComponent<TacticsFloor>();
            var centre = new SceneObject("Center");
            centre.Transform.SetParent(floorGo.Transform, false);
            floor.center = centre.Transform;
            var marker = new SceneObject("Marker");
            marker.Transform.SetParent(floorGo.Transform, false);
            // Off from the start, since Marked counts a cell by whether its marker is active.
            marker.SetActive(false);
            floor.marker = marker;
            floorGo.SetActive(false);

            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var cells = new SceneObject("Cells");
            cells.Transform.SetParent(go.Transform, false);
            Board = go.AddComponent<TacticsBoard>();
            Board.Size = size;
            // Taken as given, even when too short or with unknown numbers, so tests can see how
            // the board copes.
            Board.data.AddRange(data);
            Board.floorScale = Scale;
            Board.floorPrefab = floor;
            Board.floorContainer = cells;
            Board.floorSprites.AddRange(Images);
            for (int i = 0; i < enemyHp.Length; i++)
            {
                var e = new SceneObject("Enemy" + (i + 1));
                e.Transform.SetParent(templates.Transform, false);
                var en = e.AddComponent<TacticsEnemy>();
                // Ids start at 1 because 0 in the table means free floor: enemyHp[0] describes the
                // enemy written as 1.
                en.id = i + 1;
                en.NoHpIcon = Lost;
                var body = new SceneObject("Body");
                body.Transform.SetParent(e.Transform, false);
                en.sprites.Add(body.AddComponent<SpriteRenderer>());
                // Hit points are given by the number of displays: an entry of 6 adds six icons,
                // and the enemy starts with HP 6.
                for (int k = 0; k < enemyHp[i]; k++)
                {
                    var icon = new SceneObject("Hp" + k);
                    icon.Transform.SetParent(e.Transform, false);
                    en.HPIcons.Add(icon.AddComponent<SpriteRenderer>());
                }
                e.SetActive(false);
                Board.enemyPrefabs.Add(en);
            }
            // When left out, obstaclePrefab stays unset, and a rock in the table then brings a
            // warning.
            if (withObstacle)
            {
                var rock = new SceneObject("Rock");
                rock.Transform.SetParent(templates.Transform, false);
                // Rocks use the same component as enemies; the board keeps them apart in its
                // obstacles list.
                Board.obstaclePrefab = rock.AddComponent<TacticsEnemy>();
                rock.SetActive(false);
            }
            for (int i = 0; i < heroes.Length; i++)
            {
                var spec = heroes[i];
                // Two units apart in a row below the board: x is -2, 0 and 2 for the first three
                // heroes.
                var at = new Vector3(-2f + 2f * i, -3.2f, 0);
                // Only a hero with more than one charge gets the multi-attack class and a label;
                // with one charge it is a plain unit.
                var u = spec.Charges > 1
                    ? LevelFixture.AddUnit<MultiAttackTacticsUnit>(root, spec.Name, at, new Vector2(0.6f, 0.6f))
                    : LevelFixture.AddUnit<TacticsUnit>(root, spec.Name, at, new Vector2(0.6f, 0.6f));
                u.attackRange.AddRange(spec.Range);
                u.isLineAttack = spec.Line;
                u.attackPower = spec.Power;
                if (u is MultiAttackTacticsUnit m)
                {
                    m.numAttack = spec.Charges;
                    var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
                    canvas.Transform.SetParent(u.Transform, false);
                    m.text = UIBuild.Label(canvas, "Charges", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40), 20, Color.Black);
                }
                Board.units.Add(u);
            }
            // Runs last, so the caller can override anything set above before the first frame.
            set?.Invoke(Board);
            return Board;
        });
        // One frame lets the board come up before the first read or drag.
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Takes the first match, and throws when no hero has the name.
    /// </summary>
    public TacticsUnit Hero(string name) => F.Host.With(() => Board.units.First(u => u.Name == name));

    /// <summary>
    /// Finds the enemy by its cell and throws when none is listed there.
    /// </summary>
    public TacticsEnemy EnemyAt(int x, int y) => F.Host.With(() => Board.enemies.First(e => e.pos == new Vector2Int(x, y)));

    /// <summary>
    /// Aims at the cell's centre, the same point by which WorldPosToGridPos is checked.
    /// </summary>
    public Vector3 CellAt(int x, int y) => F.Host.With(() => Board.floors.First(f => f.pos == new Vector2Int(x, y)).center!.Position);

    public Vector3 Where(Component c) => F.Host.With(() => c.Transform.Position);

    /// <summary>
    /// Leaves the pointer down on the cell; the drop happens only when F.Lift is called.
    /// </summary>
    public void Hold(string name, int x, int y) => F.DragAndHold(Where(Hero(name)), CellAt(x, y));

    /// <summary>
    /// The default wait outlasts the attack and the level's verdict; pass a shorter one to look
    /// while the strike still shows.
    /// </summary>
    public void Drop(string name, int x, int y, float wait = 1.3f)
    {
        Hold(name, x, y);
        F.Lift();
        F.Host.RunSeconds(wait);
    }

    /// <summary>
    /// Lists cells in the order of floors, bottom row first and left to right, so results can be
    /// compared as plain text; no marker gives an empty string.
    /// </summary>
    public string Marked => F.Host.With(() => string.Join(" ", Board.floors.Where(f => f.marker!.ActiveSelf).Select(f => $"{f.pos.X},{f.pos.Y}")));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
