using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.TurnBattle;

/// <summary>
/// A turn battle built by the family's own builder from its fighters, with the shared sounds it plays ("Swing",
/// "Lose", "Reset") as tones to listen for. Times: a step 0.25 s, a blow 0.8 s, a guard 0.8 s.
/// </summary>
internal sealed class TurnTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.TurnBattle Battle { get; private set; } = null!;

    public TurnTable(params TurnBattleBoard.Fighter[] fighters)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            se["Swing"] = AudioClip.Tone("Swing", 400, 0.5f);
            se["Lose"] = AudioClip.Tone("Lose", 300, 0.5f);
        });
        F.Kit(root => Battle = TurnBattleBoard.Build(root, new(fighters)).SceneObject.GetComponent<Morvane.TurnBattle>()!);
        // The first turn begins on the battle's first frame; a hero's step takes a quarter second.
        F.Host.RunSeconds(0.4f);
    }

    public TurnBattleUnit Unit(string who) => F.Host.With(() => Battle.units.Single(u => u.SceneObject.Name == who));

    public int Hp(string who) => F.Host.With(() => Unit(who).CurrentHp);

    public string Current => F.Host.With(() => Battle.currentUnit?.SceneObject.Name ?? "");

    public bool Waiting => F.Host.With(() => Battle.IsWaitingCommand);

    /// <summary>Taps the fighter, wherever it stands now.</summary>
    public void Tap(string who) => F.Tap(F.Host.With(() => Unit(who).GetComponent<Collider2D>()!.Bounds.Center));

    /// <summary>Taps the fighter and lets the hero's action, and the turns it leads to, run for <paramref name="seconds"/>.</summary>
    public void Act(string who, float seconds = 1.6f)
    {
        Tap(who);
        F.Host.RunSeconds(seconds);
    }

    public bool Played(string name) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(name));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
