using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.Thief;

/// <summary>
/// A thief board built by the family's own builder: cells one unit apart, the board at the world origin, the crow
/// as the thief, and the level sound "Move".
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
        Board = F.Kit(root => ThiefBoard.Build(root, new(new Vector2Int(w, h), new Vector2(1, 1), blocks ?? [])).SceneObject.GetComponent<ThiefGame>()!,
            board =>
            {
                Character = board.thief!.character!;
                set?.Invoke(board);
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
