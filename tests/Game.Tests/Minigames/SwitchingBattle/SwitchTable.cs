/*
 * Builds one small switching battle and gives tests short ways to press its buttons and read its
 * state. The constructor puts the tones in the level first, then has the board builder make the
 * battle, then runs two frames, so callers get a battle that is already running. State is read
 * through F.Host.With, and the waiting helpers advance the host's time. Dispose the table to
 * release the fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.SwitchingBattle;

/// <summary>
/// A switching battle built by the family's own builder from its fighters, with its list sounds as tones to listen
/// for ("SwitchStart", "SwitchEnd", "Recover", "Dodge", "Guard").
/// </summary>
internal sealed class SwitchTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.SwitchingBattle Battle { get; private set; } = null!;

    public SwitchTable(params SwitchingBattleBoard.Fighter[] fighters) : this(null, fighters) { }

    public SwitchTable(Action<Morvane.SwitchingBattle>? set, params SwitchingBattleBoard.Fighter[] fighters)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // Tones last 0.4 seconds, so Played answers true only when asked soon after the sound
            // began.
            foreach (var (key, hz) in new[] { ("SwitchStart", 400f), ("SwitchEnd", 450f), ("Recover", 500f), ("Dodge", 550f), ("Guard", 600f) })
                F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, hz, 0.4f) });
        });
        F.Kit(root => Battle = SwitchingBattleBoard.Build(root, new(fighters)).SceneObject.GetComponent<Morvane.SwitchingBattle>()!, set);
        F.Host.RunFrames(2);
    }

    /// <summary>
    /// Throws unless exactly one unit bears the name, so fighters in a test need distinct names.
    /// </summary>
    public SwitchingBattleUnit Unit(string who) => F.Host.With(() => Battle.units.Single(u => u.SceneObject.Name == who));

    /// <summary>
    /// Unit enters Host.With again from inside this one, so the calls nest.
    /// </summary>
    public int Hp(string who) => F.Host.With(() => Unit(who).CurrentHp);

    public string Heroes => F.Host.With(() => string.Join(" ", Battle.players.Select(u => u.SceneObject.Name)));

    public string Enemies => F.Host.With(() => string.Join(" ", Battle.enemies.Select(u => u.SceneObject.Name)));

    public Vector3 Where(string who) => F.Host.With(() => Unit(who).Transform.Position);

    public void Press(string button) => F.Tap(F.Host.With(() => Battle.Transform.Find(button)!.Position));

    public void Switch()
    {
        Press("Switch");
        F.Host.RunSeconds(0.3f);
    }

    /// <summary>Plays one exchange and waits <paramref name="seconds"/> for it.</summary>
    public void Fight(float seconds = 3.5f)
    {
        Press("Fight");
        F.Host.RunSeconds(seconds);
    }

    /// <summary>A shown copy of the effect template <paramref name="name"/> (the template itself stays hidden).</summary>
    public SceneObject? Copy(string name)
        => Battle.Transform.Select(c => c.SceneObject).FirstOrDefault(o => o.Name.StartsWith(name, StringComparison.Ordinal) && o.ActiveSelf);

    /// <summary>
    /// True only when both buttons are inactive, so a false answer promises no more than one live
    /// button.
    /// </summary>
    public bool ButtonsOff => F.Host.With(() => Battle.buttonSwitch!.IsInactive && Battle.buttonCheck!.IsInactive);

    public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(F.Level.GetSEInList(key)));

    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
