using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.PyramidCommand;

/// <summary>
/// A pyramid command battle built by the family's own builder from its rows, with its list sounds as tones to
/// listen for. A sword's turn takes 2.4 s, a shield's 1.7 s, a heart's 2.4 s.
/// </summary>
internal sealed class PyramidTable : IDisposable
{
    public LevelFixture F { get; }
    public PyramidCommandBattleController Battle { get; private set; } = null!;

    public PyramidTable(string[] rows, int heroHp, int enemyHp, Action<PyramidCommandBattleController>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            foreach (var (key, _) in PyramidCommandBoard.Sounds)
                F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 300 + key.Length * 40, 1.5f) });
        });
        F.Kit(root => Battle = PyramidCommandBoard.Build(root, new(rows, heroHp, enemyHp)).SceneObject.GetComponent<PyramidCommandBattleController>()!, set);
        F.Host.RunFrames(2);
    }

    public PyramidCommandBattleButton Button(int x, int row) => F.Host.With(() => Battle.GetButton(new Vector2Int(x, row))!);

    /// <summary>Taps the button at (x, row) and waits <paramref name="seconds"/>.</summary>
    public void Tap(int x, int row, float seconds = 2.6f)
    {
        F.Tap(F.Host.With(() => Button(x, row).Transform.Position));
        F.Host.RunSeconds(seconds);
    }

    /// <summary>The buttons that can be chosen now, "x,row" each.</summary>
    public string Offered => F.Host.With(() => string.Join(" ", Battle.buttons.Where(b => !b.IsInactive).Select(b => $"{b.Pos.X},{b.Pos.Y}")));

    public (int Hero, int Enemy) Hp => F.Host.With(() => (Battle.player!.Hp, Battle.enemy!.Hp));

    public int HeartsShown(PyramidCommandBattleUnit u) => F.Host.With(() => u.hpIcons.Count(h => h!.ActiveSelf));

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(key)));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
