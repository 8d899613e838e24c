using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.BlockTheClock;

/// <summary>
/// A block-the-clock board built in code: one-unit cells, the board at the world origin. Panels by cell, rows top first,
/// each the two sides its path joins ("lr", "ud", "ur" …) or "--" for a gap; a start panel outside the board whose path
/// runs from its middle out of the side given; the walker (speed 1, fast 4) with side, front and back views, a hit effect
/// and a shake controller; the level sounds "Slide", "Crash", "FF", "FFCancel", the effects "Denied" and "Solved".
/// </summary>
internal sealed class ClockTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.BlockTheClock Board { get; private set; } = null!;
    public BlockTheClockPlayer Walker { get; private set; } = null!;

    public ClockTable(string[] rows, Vector2Int start, char startSide, Vector2Int goal, Action<Morvane.BlockTheClock>? set = null, bool emptyStart = false)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var k in new[] { "Denied", "Solved" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
            foreach (var k in new[] { "Slide", "Crash", "FF", "FFCancel" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 400, 0.5f) });
            // The level is on screen: the walker walks from the first frame.
            F.Level.OnFadeInComplete();
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Clock");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<Morvane.BlockTheClock>();
            int h = rows.Length, w = rows[0].Split(' ').Length;
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            Board.GoalPos = goal;
            go.AddComponent<ShakeController>();
            for (int r = 0; r < h; r++)
            {
                var parts = rows[r].Split(' ');
                for (int x = 0; x < w; x++)
                    if (parts[x] != "--") Panel(go, new Vector2Int(x, h - 1 - r), parts[x], false);
            }
            var sp = Panel(go, start, emptyStart ? "-" : "-" + startSide, true);
            var wgo = new SceneObject("Walker");
            wgo.Transform.SetParent(go.Transform, false);
            Walker = wgo.AddComponent<BlockTheClockPlayer>();
            Walker.speed = 1;
            Walker.ffSpeed = 4;
            foreach (var view in new[] { "Side", "Front", "Back" })
            {
                var v = new SceneObject(view);
                v.Transform.SetParent(wgo.Transform, false);
            }
            Walker.imageSide = wgo.Transform.Find("Side")!.SceneObject;
            Walker.imageFront = wgo.Transform.Find("Front")!.SceneObject;
            Walker.imageBack = wgo.Transform.Find("Back")!.SceneObject;
            Walker.dead = wgo.AddComponent<NoiseDead>();
            var hit = new SceneObject("Hit");
            hit.Transform.SetParent(root.Transform, false);
            hit.AddComponent<SpriteRenderer>();
            Walker.hitEffect = hit.AddComponent<HitEffect>();
            hit.SetActive(false);
            Walker.shakeController = go.GetComponent<ShakeController>();
            Walker.currentPoint = sp.Transform.Find("Mid")!.SceneObject.GetComponent<BlockTheClockMovePoint>();
            Board.player = Walker;
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    private static readonly string Sides = "urdl";

    private SceneObject Panel(SceneObject board, Vector2Int cell, string sides, bool isStart)
    {
        var go = new SceneObject(isStart ? "Start" : $"P{cell.X}_{cell.Y}");
        go.Transform.SetParent(board.Transform, false);
        // Off-centre on purpose: the board snaps panels onto their cells; a start panel keeps its place.
        go.Transform.LocalPosition = Board.GridToPoint(cell) + (isStart ? Vector3.Zero : new Vector3(0.2f, 0.1f, 0));
        var p = go.AddComponent<BlockTheClockPanel>();
        p.IsStartPanel = isStart;
        if (isStart) p.Pos = cell;
        var mid = new SceneObject("Mid");
        mid.Transform.SetParent(go.Transform, false);
        var m = mid.AddComponent<BlockTheClockMovePoint>();
        foreach (var s in sides)
        {
            int d = Sides.IndexOf(s);
            if (d < 0) continue;
            var e = new SceneObject("E" + s);
            e.Transform.SetParent(go.Transform, false);
            e.Transform.LocalPosition = new[] { new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0, 0), new Vector3(0, -0.5f, 0), new Vector3(-0.5f, 0, 0) }[d];
            var ep = e.AddComponent<BlockTheClockMovePoint>();
            ep.dir = d;
            ep.nexts.Add(m);
            m.nexts.Add(ep);
        }
        return go;
    }

    public BlockTheClockPanel Panel(string name) => F.Host.With(() => Board.panels.First(p => p.Name == name));

    public void TapCell(int x, int y) => F.Tap(F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y))));

    public Vector2Int PosOf(string name) => F.Host.With(() => Panel(name).Pos);

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key) || SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public void Dispose() => F.Dispose();
}
