using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using K = Morvane.IcePushOutPiece.Type;

namespace Game.Tests.Minigames.IcePushOut;

/// <summary>A push-out board from rows, top row first, unit cells, the board at the world origin: <c>P</c> the
/// selected hero, <c>Q</c> another hero, <c>E</c> an enemy, <c>#</c> a wall, <c>o</c> a hole, <c>.</c> ice.</summary>
internal sealed class PushOutTable : IDisposable
{
    public LevelFixture F { get; }
    public IcePushOutPuzzle Board { get; private set; } = null!;
    private readonly List<(char Mark, IcePushOutPiece Piece)> marks = new();

    public PushOutTable(string[] rows, Action<IcePushOutPuzzle>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["SwitchOn"] = AudioClip.Tone("SwitchOn", 440, 3f);
            foreach (var k in new[] { "Fall", "PushOut", "Hit" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 3f) });
        });
        int w = rows[0].Length, h = rows.Length;
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<IcePushOutPuzzle>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            for (int r = 0; r < h; r++)
                for (int x = 0; x < w; x++)
                {
                    char c = rows[r][x];
                    if (c == '.') continue;
                    var o = new SceneObject(c + $"{x}_{h - 1 - r}");
                    o.Transform.SetParent(go.Transform, false);
                    o.Transform.LocalPosition = Board.GridToPoint(new Vector2Int(x, h - 1 - r)) + new Vector3(-0.2f, 0.3f, 0);
                    var p = o.AddComponent<IcePushOutPiece>();
                    p.type = c switch { 'P' or 'Q' => K.Player, 'E' => K.Enemy, '#' => K.Wall, _ => K.Hole };
                    var body = new SceneObject("Body");
                    body.Transform.SetParent(o.Transform, false);
                    body.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.8f, 0.8f);
                    p.body = body;
                    if (c is 'P' or 'Q')
                    {
                        var sel = new SceneObject("Selector");
                        sel.Transform.SetParent(o.Transform, false);
                        p.selector = sel;
                    }
                    if (c == 'P') Board.player = p;
                    marks.Add((c, p));
                }
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public IcePushOutPiece Piece(char mark, int i = 0) => marks.Where(m => m.Mark == mark).ElementAt(i).Piece;
    public Vector2Int PosOf(char mark, int i = 0) => F.Host.With(() => Piece(mark, i).Pos);
    public bool Dead(char mark, int i = 0) => F.Host.With(() => Piece(mark, i).IsDead);
    public Vector3 Cell(Vector2Int c) => F.Host.With(() => Board.GridToPoint(c));

    /// <summary>A finger down on <paramref name="cell"/>, moved by <paramref name="delta"/> over four frames and lifted.</summary>
    public void Launch(Vector2Int cell, Vector2 delta, float settle = 4f)
    {
        var at = Cell(cell);
        F.Host.Input.PressWorld(0, at);
        F.Host.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            F.Host.Input.MoveToWorld(0, at + new Vector3(delta.X, delta.Y, 0) * (i / 4f));
            F.Host.RunFrames(1);
        }
        F.Host.Input.Release(0);
        F.Host.RunSeconds(settle);
    }

    public void Launch(char mark, char dir, float settle = 4f) => Launch(PosOf(mark), dir switch
    {
        'R' => new Vector2(1.3f, 0), 'L' => new Vector2(-1.3f, 0), 'U' => new Vector2(0, 1.3f), _ => new Vector2(0, -1.3f),
    }, settle);

    public bool Played(string key) => F.Host.With(() =>
        SoundManager.Instance!.SEList.ContainsKey(key) ? SoundManager.Instance.IsSEPlaying(key) : SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));
    public int Playing(string key) => F.Host.With(() =>
    {
        var clip = F.Level.GetSEInList(key);
        return SoundManager.Instance!.seSources.Count(s => s.IsPlaying && ReferenceEquals(s.Clip, clip));
    });
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public bool Locked => F.Host.With(() => Board.disableInput);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}

public class IcePushOutTests
{
    public enum End { Idle, Win, Fail }

    [Theory]
    [InlineData("P.E.#", 1, End.Idle)]   // the enemy slides on to the wall
    [InlineData("PE..", 0, End.Win)]     // struck next to it: the hero stays, the enemy slides off
    [InlineData("PEE.", 0, End.Idle)]    // a line passes the blow to its last piece
    [InlineData("PE#.E", 0, End.Idle)]   // against a wall nothing moves
    [InlineData("P...", 4, End.Fail)]    // nothing struck: the hero slides off
    [InlineData("P.o.", 2, End.Fail)]    // or into a hole
    [InlineData("P.Q.#E", 1, End.Idle)]  // a struck hero slides on like an enemy
    [InlineData("P.#", 1, End.Win)]      // a board without enemies is won by the first safe chain
    public void A_launch_slides_until_it_strikes_and_the_blow_passes_down_the_line(string row, int heroX, End end)
    {
        using var t = new PushOutTable(new[] { row });
        t.Launch('P', 'R');
        Assert.Equal(heroX, t.PosOf('P').X);
        Assert.Equal(end == End.Win, t.Complete);
        Assert.Equal(end == End.Fail, t.Failed);
        Assert.Equal(end != End.Idle, t.Locked);
    }

    [Fact]
    public void In_a_tight_line_only_the_last_enemy_moves_and_one_PushOut_is_heard()
    {
        using var t = new PushOutTable(new[] { "PEE..#" });
        t.Launch('P', 'R', 0.2f);
        Assert.Equal(1, t.Playing("PushOut"));
        t.F.Host.RunSeconds(3f);
        Assert.Equal(1, t.PosOf('E', 0).X);
        Assert.Equal(4, t.PosOf('E', 1).X);
        Assert.True(t.Played("Hit"));
    }

    [Fact]
    public void A_slide_over_three_cells_lasts_a_second_and_a_half_at_the_default_speed()
    {
        using var t = new PushOutTable(new[] { "P...E#" });
        Assert.Equal(2f, t.F.Host.With(() => t.Board.speed));
        t.Launch('P', 'R', 1.3f);
        Assert.Equal(0, t.PosOf('P').X);
        Assert.True(t.Locked);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(3, t.PosOf('P').X);
    }

    [Fact]
    public void A_fallen_hero_fails_the_level_a_second_after_its_chain()
    {
        using var t = new PushOutTable(new[] { "PQ.." });
        t.Launch('P', 'R', 1.6f);
        Assert.True(t.Dead('Q'));
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
    }

    [Fact]
    public void Tapping_another_hero_selects_it_and_the_same_touch_launches_it()
    {
        using var t = new PushOutTable(new[] { "P...", "....", "Q.E#" });
        t.Launch('Q', 'R', 1.5f);
        Assert.Same(t.Piece('Q'), t.F.Host.With(() => t.Board.player));
        Assert.True(t.Played("SwitchOn"));
        Assert.True(t.F.Host.With(() => t.Piece('Q').selector!.ActiveSelf));
        Assert.False(t.F.Host.With(() => t.Piece('P').selector!.ActiveSelf));
        Assert.Equal(1, t.PosOf('Q').X);
        Assert.Equal(new Vector2Int(0, 2), t.PosOf('P'));
    }

    [Fact]
    public void A_touch_that_does_not_travel_launches_nobody_whatever_the_scene_s_length()
    {
        using var t = new PushOutTable(new[] { "P..E#" }, b => b.touchDetectLen = 0f);
        Assert.Single(t.Warnings, w => w.Contains("touchDetectLen"));
        t.Launch(new Vector2Int(0, 0), Vector2.Zero, 0.5f);
        Assert.Equal(0, t.PosOf('P').X);
        Assert.False(t.Locked);
        t.Launch(new Vector2Int(0, 0), new Vector2(0.1f, 0));
        Assert.Equal(2, t.PosOf('P').X);
    }

    [Fact]
    public void The_default_swipe_length_is_one_cell()
    {
        using var t = new PushOutTable(new[] { "P..E#" });
        Assert.Equal(1f, t.F.Host.With(() => t.Board.touchDetectLen));
        t.Launch(new Vector2Int(0, 0), new Vector2(0.6f, 0), 0.5f);
        Assert.Equal(0, t.PosOf('P').X);
    }

    [Fact]
    public void Once_the_completion_starts_no_chain_can_start_and_it_completes_once()
    {
        using var t = new PushOutTable(new[] { "PE..", "...." });
        t.Launch('P', 'R', 0.2f);
        t.F.Host.RunSeconds(1.2f);
        t.Launch('P', 'D', 2f);
        Assert.Equal(new Vector2Int(0, 1), t.PosOf('P'));
        Assert.True(t.Complete);
        Assert.False(t.Failed);
    }

    [Fact]
    public void A_board_without_a_selected_hero_warns_and_ignores_swipes_until_one_is_tapped()
    {
        using var t = new PushOutTable(new[] { "Q.E#" }, b => b.player = null);
        Assert.Single(t.Warnings, w => w.Contains("player"));
        t.Launch('Q', 'R');
        Assert.Equal(1, t.PosOf('Q').X);
    }
}
