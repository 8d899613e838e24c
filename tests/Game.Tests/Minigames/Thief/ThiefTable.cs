using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Thief;

/// <summary>
/// A thief board built in code: cells one unit apart, the board at the world origin, a cell template with its
/// blocker picture, the thief with a character that has a sweat mark, and the level sound "Move".
/// </summary>
internal sealed class ThiefTable : IDisposable
{
    public LevelFixture F { get; }
    public ThiefGame Board { get; private set; } = null!;
    public CharacterBase Character { get; private set; } = null!;

    public ThiefTable(int w, int h, Vector2Int[]? blocks = null, Action<ThiefGame>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() => F.Level.soundList.Add(new SoundNode { key = "Move", audioClip = AudioClip.Tone("Move", 500, 0.5f) }));
        F.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            Board = go.AddComponent<ThiefGame>();
            Board.gridSize = new Vector2Int(w, h);
            Board.tileSize = new Vector2(1, 1);
            if (blocks != null) Board.startObstaclePoses.AddRange(blocks);
            var cells = new SceneObject("Cells");
            cells.Transform.SetParent(go.Transform, false);
            Board.gameBoard = cells.Transform;
            var template = new SceneObject("Template");
            template.Transform.SetParent(cells.Transform, false);
            template.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.9f, 0.9f);
            var cell = template.AddComponent<ThiefGameCell>();
            var on = new SceneObject("On");
            on.Transform.SetParent(template.Transform, false);
            on.SetActive(false);
            cell.imageOn = on;
            template.SetActive(false);
            Board.cellTemplate = cell;
            var thief = new SceneObject("Thief");
            thief.Transform.SetParent(go.Transform, false);
            Board.thief = thief.AddComponent<ThiefGameThief>();
            Character = thief.AddComponent<CharacterBase>();
            var sweat = new SceneObject("Sweat");
            sweat.Transform.SetParent(thief.Transform, false);
            sweat.SetActive(false);
            Character.sweat = sweat;
            Board.thief.character = Character;
            set?.Invoke(Board);
            return Board;
        });
        F.Host.RunFrames(1);
    }

    public Vector2Int ThiefPos => With(b => b.thief!.Pos);

    public Vector3 ThiefAt => With(b => b.thief!.Transform.LocalPosition);

    /// <summary>A finger down and up on the cell, through the board's own reading of the touch.</summary>
    public void Tap(Vector2Int cell) => Tap(With(b => b.Transform.Position + b.GridToPoint(cell)));

    public void Tap(Vector3 world)
    {
        F.Host.Input.PressWorld(0, world);
        F.Host.RunFrames(1);
        F.Host.Input.Release(0);
        F.Host.RunFrames(1);
    }

    public int Blocked => With(b => b.cells.Count(c => c.IsOn));

    public T With<T>(Func<ThiefGame, T> f) => F.Host.With(() => f(Board));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
