/*
 * Builds a playable jump puzzle inside a level fixture and gives tests the taps, waits and
 * readings they need. The constructor first registers sounds, then stages the board with its
 * stones, player and button, and finally runs one frame. Point places stones and player, and
 * CellPoint asks the board itself where a cell is, so the two must agree on the layout. Disposing
 * the table disposes the fixture it created.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.JumpPuzzle;

/// <summary>A jump puzzle of one-unit cells at the world origin built in code: stones given as (x, y, power,
/// forced direction or -1 for the seeded one), a start and goal, a player without a character, a play button
/// beside the board; the level sounds "Switch", "Jump", "Landing" and "Water".</summary>
internal sealed class JumpTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.JumpPuzzle Board { get; private set; } = null!;
    /// <summary>
    /// Stays null when the table is built with withButton false, so such a test must not read it.
    /// </summary>
    public ToggleSpriteButton Play { get; private set; } = null!;

    public JumpTable(int w, int h, (int X, int Y, int Power, int Dir)[] stones, Vector2Int start, int startDir, Vector2Int goal,
        int seed = 7, int arrowPictures = 3, bool withButton = true)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // This sound goes into the sound manager's own list, while the four below go into the
            // level's list; Played has to look in both.
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f);
            foreach (var key in new[] { "Switch", "Jump", "Landing", "Water" })
                F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 500, 0.3f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.JumpPuzzle>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.startPos = start;
            Board.startDir = startDir;
            Board.goalPos = goal;
            Board.randomSeed = seed;
            for (int i = 0; i < 2; i++) Board.cellSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            // A stone's power picks its arrow picture, so a count below the highest power gives
            // the board scene data it warns about.
            for (int i = 0; i < arrowPictures; i++)
            {
                Board.arrowSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
                Board.arrowLightSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            }
            foreach (var (x, y, power, dir) in stones)
            {
                var c = LevelFixture.AddUnit<JumpPuzzleCell>(go, $"Stone{x}_{y}", Point(w, h, x, y), new Vector2(0.9f, 0.9f));
                c.power = power;
                // Zero is a real direction (up), so any value from 0 forces the arrow and -1
                // leaves it to the seed.
                c.isForceStartDir = dir >= 0;
                c.startDir = dir;
                c.cellSprite = c.SceneObject.GetComponent<SpriteRenderer>();
                // The arrow hangs on a child object, so turning it leaves the stone's own picture
                // unturned.
                var turn = new SceneObject("Turn");
                turn.Transform.SetParent(c.Transform, false);
                c.cell = turn;
                c.arrowSprite = turn.AddComponent<SpriteRenderer>();
            }
            var p = new SceneObject("Player");
            p.Transform.SetParent(go.Transform, false);
            // The start may lie outside the grid: on a 4 by 1 board, cell (-1, 0) comes out at
            // (-2.5, 0).
            p.Transform.LocalPosition = Point(w, h, start.X, start.Y);
            Board.player = p.AddComponent<JumpPuzzlePlayer>();
            // PressPlay taps this same fixed point, so the two must move together; it must also
            // stay clear of the stones.
            if (withButton) Board.playButton = Play = LevelFixture.AddUnit<ToggleSpriteButton>(root, "Play", new Vector3(0, -5, 0), new Vector2(1, 1));
            return Board;
        });
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Centres the grid on the board's origin: with a width of 4, columns 0 to 3 lie at -1.5, -0.5,
    /// 0.5 and 1.5.
    /// </summary>
    private static Vector3 Point(int w, int h, int x, int y) => new(x - w / 2f + 0.5f, y - h / 2f + 0.5f, 0);

    /// <summary>
    /// The constructor sets a stone's place but not its pos, so this relies on the puzzle having
    /// given the stone its cell. It throws if no stone has that cell.
    /// </summary>
    public JumpPuzzleCell Stone(int x, int y) => F.Host.With(() => Board.cells.First(c => c.pos == new Vector2Int(x, y)));

    public void TapStone(int x, int y) => F.Tap(F.Host.With(() => Stone(x, y).Transform.Position));

    public void PressPlay() => F.Tap(new Vector3(0, -5, 0));

    public Vector3 PlayerAt => F.Host.With(() => Board.player!.Transform.Position);

    public Vector3 CellPoint(int x, int y) => F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y)));

    /// <summary>
    /// A key missing from the sound manager's list is looked up in the level's list instead. It
    /// answers whether the sound is playing now, so ask before it runs out.
    /// </summary>
    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        return sm.SEList.ContainsKey(key) ? sm.IsSEPlaying(key) : sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    /// <summary>
    /// Rounds to whole frames at 60 a second, so 0.15 is 9 frames. A bare cast would lose a frame
    /// whenever the product fell just under a whole number.
    /// </summary>
    public void Seconds(float s) => F.Host.RunFrames((int)MathF.Round(s * 60));

    public void Dispose() => F.Dispose();
}
