using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.Defense;

/// <summary>
/// A lane defence built by the family's own builder from a stage; a turn's action phase takes about 1.5 s. The
/// shared sounds it plays ("Cancel", "Water", "Monster1") are tones to listen for, beside the fixture's "Reset".
/// </summary>
internal sealed class DefenseTable : IDisposable
{
    public LevelFixture F { get; }
    public DefenseGameController Game { get; private set; } = null!;

    public DefenseTable(DefenseGameBoard.Stage stage, Action<DefenseGameController>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            foreach (var n in new[] { "Cancel", "Water", "Monster1" }) se[n] = AudioClip.Tone(n, 500, 0.5f);
        });
        F.Kit(root => Game = DefenseGameBoard.Build(root, stage).SceneObject.GetComponent<DefenseGameController>()!, set);
        F.Host.RunFrames(2);
    }

    public DefenseGamePlayer Cannon(int n) => F.Host.With(() => Game.players.Single(p => p.SceneObject.Name == "Cannon" + n));

    public Vector3 SpotPoint(int lane) => F.Host.With(() => Game.playerGrids[lane].Transform.Position);

    /// <summary>Drags cannon n onto the spot of <paramref name="lane"/> and lets the turn play out when it was taken.</summary>
    public void Drop(int n, int lane, float seconds = 1.7f)
    {
        F.Drag(F.Host.With(() => Cannon(n).Transform.Position), SpotPoint(lane));
        F.Host.RunSeconds(seconds);
    }

    public void Add(float seconds = 1.7f)
    {
        F.Tap(F.Host.With(() => Game.addButton!.Transform.Position));
        F.Host.RunSeconds(seconds);
    }

    /// <summary>Puts an enemy of <paramref name="life"/> at (lane, row) on the board, counted among the battle's.</summary>
    public DefenseGameEnemy Enemy(int lane, int row, int life) => F.Host.With(() =>
    {
        var go = EngineObject.Instantiate(Game.enemyPrefab!.SceneObject, Game.Transform);
        go.SetActive(true);
        var e = go.GetComponent<DefenseGameEnemy>()!;
        e.Init(new Vector2Int(lane, row), life, Game);
        Game.enemies.Add(e);
        return e;
    });

    public bool InputOn => F.Host.With(() => !F.Level.disableInput);
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
