using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.Crossfire;

/// <summary>
/// A crossfire battle built by the family's own builder: kind 0 lizardmen (Zizo's), kind 1 owls (Vadar's), heroes
/// 0.6 from the middle with a reach of 1.6 and a strike distance of 0.6, entering 4.3 out. At speed 1 an enemy is in
/// reach 2.1 s after it enters and strikes at 3.1 s. The level has faded in, so the clock runs from the start.
/// </summary>
internal sealed class CrossTable : IDisposable
{
    public LevelFixture F { get; }
    public CrossfireBattleController Battle { get; private set; } = null!;

    public CrossTable(params CrossfireBattleBoard.Entry[] schedule) : this(schedule, null) { }

    public CrossTable(CrossfireBattleBoard.Entry[] schedule, CrossfireBattleBoard.Kind[]? kinds)
    {
        F = ObjectsFixture.New();
        var stage = new CrossfireBattleBoard.Stage(kinds ?? new CrossfireBattleBoard.Kind[] { new(0, "Lizardman"), new(1, "Owl") }, schedule,
            ZizoBeats: new[] { 0 }, VadarBeats: new[] { 1 });
        F.Host.With(() => F.Level.OnFadeInComplete());
        F.Kit(root => Battle = CrossfireBattleBoard.Build(root, stage).SceneObject.GetComponent<CrossfireBattleController>()!);
        F.Host.RunFrames(1);
    }

    public CrossfireBattlePlayer Hero(int i) => F.Host.With(() => Battle.players[i]);

    public List<CrossfireBattleEnemy> Enemies => F.Host.With(() => Battle.GetComponentsInChildren<CrossfireBattleEnemy>().Where(e => e.data != null).ToList());

    /// <summary>Presses attack button <paramref name="i"/> (wherever it stands now) for a frame.</summary>
    public void Attack(int i) => F.Tap(F.Host.With(() => Battle.attackButtons[i].Transform.Position));

    public void Switch() => F.Tap(F.Host.With(() => Battle.buttonSwitch!.Transform.Position));

    /// <summary>Runs until <paramref name="seconds"/> of battle time have passed.</summary>
    public void Until(float seconds)
    {
        float now = F.Host.With(() => Battle.time);
        if (seconds > now) F.Host.RunSeconds(seconds - now);
    }

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
