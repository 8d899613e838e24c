using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.IceMaze;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The ice-cellar set: every stored cellar can be won and none is easier than the one before, and a cellar
/// built from a stored stage plays as the same cellar laid out in a scene.</summary>
public class IceMazeSetTests
{
    [Fact]
    public void Every_cellar_can_be_won_and_none_needs_fewer_swipes_than_the_one_before()
    {
        int last = 0;
        for (int i = 0; i < IceMazeSet.Stages.Length; i++)
        {
            var rows = IceMazeSet.Stages[i];
            Assert.Equal(IceMazeSet.Height, rows.Length);
            Assert.All(rows, r => Assert.Equal(IceMazeSet.Width, r.Length));
            var (moves, _) = IceMazeSolver.Solve(rows);
            Assert.True(moves != null, $"cellar {i + 1} cannot be won");
            Assert.True(moves!.Length >= last, $"cellar {i + 1} needs {moves.Length} swipes, cellar {i} {last}");
            last = moves.Length;
        }
        Assert.True(last >= 10);
    }

    [Theory]
    [InlineData('K', '#')] // the key: the door in front of the stairs stays shut without it
    [InlineData('S', '.')] // the sword: the lizardman cannot be passed without it
    [InlineData('B', '#')] // the ice block: it must be pushed, a rock in its place bars the way
    public void Every_piece_a_cellar_brings_in_is_needed_to_win_it(char piece, char instead)
    {
        foreach (var rows in IceMazeSet.Stages.Where(s => s.Any(r => r.Contains(piece))))
            Assert.Null(IceMazeSolver.Solve(rows.Select(r => r.Replace(piece, instead)).ToArray()).Moves);
    }

    /// <summary>A stored cellar on the data-fed board, unit cells at the origin, with the maze's sounds.</summary>
    private sealed class DataCellar : IDisposable
    {
        public readonly LevelFixture F;
        public readonly IceMazeWithData Board;

        public DataCellar(IceMazeData d)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                foreach (var e in IceMazeTable.Effects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 0.4f);
                foreach (var k in IceMazeTable.LevelKeys) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 520, 0.4f) });
            });
            Board = F.Kit(root => IceMazeSet.Board(root, 1f).SceneObject.GetComponent<IceMazeWithData>()!);
            F.Host.With(() => Board.InitWithData(d));
            F.Host.RunFrames(1);
        }

        public void Swipe(char dir)
        {
            F.Host.With(() =>
            {
                var c = Board.GridToPoint(Board.currentPlayer!.Pos);
                var from = new Vector2(c.X, c.Y);
                Board.TouchDown(from);
                Board.TouchMove(from + IceMazeTable.Vec(dir) * 2.2f);
            });
            F.Host.RunSeconds(2.5f);
        }

        public int Floors => F.Host.With(() => Board.Transform.Find("Floor")!.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);

        public void Dispose() => F.Dispose();
    }

    /// <summary>What stands where: every piece still in play with its kind and cell, and what each hero carries.</summary>
    private static string Pieces(LevelFixture f, Morvane.IceMaze board) => f.Host.With(() => string.Join(" ",
        board.objects.Where(o => !o.IsDead).Select(o => o is IceMazePlayer p ? $"{o.type}{o.typeId}@{o.Pos.X}{o.Pos.Y}k{p.HasKey}s{p.HasSword}" : $"{o.type}{o.typeId}@{o.Pos.X}{o.Pos.Y}").OrderBy(s => s)));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_stored_cellar_plays_swipe_for_swipe_as_the_same_cellar_laid_out_in_a_scene(int stage)
    {
        var rows = IceMazeSet.Stages[stage - 1];
        var moves = IceMazeSolver.Solve(rows).Moves!;
        using var scene = new IceMazeTable(rows);
        using var data = new DataCellar(IceMazeSet.Data(rows, stage));
        Assert.Equal(Pieces(scene.F, scene.Board), Pieces(data.F, data.Board));
        Assert.Empty(data.F.Host.Engine.Warnings);
        // Every cell but the holes has its floor, snow where the rows have snow.
        Assert.Equal(IceMazeSet.Width * IceMazeSet.Height - rows.Sum(r => r.Count(c => c == 'o')), data.Floors);
        foreach (var d in moves)
        {
            Assert.False(scene.Complete || data.Complete);
            scene.Swipe(d);
            data.Swipe(d);
            Assert.Equal(Pieces(scene.F, scene.Board), Pieces(data.F, data.Board));
        }
        scene.F.Host.RunSeconds(1.5f);
        data.F.Host.RunSeconds(1.5f);
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
    }

    [Fact]
    public void Sliding_into_a_hole_loses_a_stored_cellar_as_in_the_scene()
    {
        // Cellar 4: Zizo in the bottom right corner, a hole two cells above him.
        var rows = IceMazeSet.Stages[3];
        using var scene = new IceMazeTable(rows);
        using var data = new DataCellar(IceMazeSet.Data(rows));
        scene.Swipe('U');
        data.Swipe('U');
        Assert.True(scene.Failed);
        Assert.True(data.Failed);
        Assert.False(data.Complete);
    }

    [Fact]
    public void Of_two_heroes_the_first_of_the_stored_stage_starts_selected_and_entries_without_a_template_are_skipped()
    {
        var d = IceMazeSet.Data(new[] { "Q.#", "..X", "P.o" });
        // Hero 0 first, though hero 1 comes first in reading order.
        Assert.Equal((IceMazeData.Type.Player, 0), (d.data[0].type, d.data[0].typeId));
        Assert.Equal((IceMazeData.Type.Player, 1), (d.data[1].type, d.data[1].typeId));
        int built = d.data.Count;
        d.data.Add(new IceMazeObjectData { type = IceMazeData.Type.None, Pos = new Vector2Int(1, 1) });
        d.data.Add(new IceMazeObjectData { type = (IceMazeData.Type)9, Pos = new Vector2Int(1, 0) });
        d.data.Add(new IceMazeObjectData { type = IceMazeData.Type.Enemy, typeId = 5, Pos = new Vector2Int(1, 2) });
        using var c = new DataCellar(d);
        c.F.Host.With(() =>
        {
            var b = c.Board;
            Assert.Equal(built, b.objects.Count);
            Assert.Equal(2, b.players.Count);
            Assert.Same(b.players[0], b.currentPlayer);
            Assert.Equal(0, b.currentPlayer!.typeId);
            Assert.True(b.players[0].selector!.ActiveSelf);
            Assert.False(b.players[1].selector!.ActiveSelf);
            Assert.Equal(IceMazeData.FloorType.Hole, b.GetFloorData(new Vector2Int(2, 0)));
            return 0;
        });
        // Nine cells, one of them a hole: eight floors.
        Assert.Equal(8, c.Floors);
    }
}
