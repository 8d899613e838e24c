/*
 * Builds a playable dice battle from plain values and gives tests short ways to act on it and read
 * it back. The constructor registers the sounds, builds the cells, dice and fighters inside the
 * stage callback, and runs one frame before it returns. Tests then call Tap or Roll and read hit
 * points, position, sounds and outcome through the properties. Reads of scene state go through
 * F.Host.With, so a property shows the state at the moment it is asked. Dispose hands the teardown
 * to the level fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.DiceBattle;

/// <summary>
/// A dice battle built in code: a ring from a string (P the player's cell, E the enemy's, D the enemy's double),
/// dice of the given numbers in a row at y = -3, six face pictures, two fighters with hearts, the level sounds
/// "Step", "pSelect" and "eSelect" and the shared "SwitchOn".
/// </summary>
internal sealed class DiceTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.DiceBattle Battle { get; private set; } = null!;
    public List<DiceBattleDice> Dice { get; } = new();

    /// <summary>
    /// The two factories let a test put its own battle or fighter class on the scene object it is
    /// handed. Left null, the plain component is added instead.
    /// </summary>
    public DiceTable(string ring, int[] dice, int playerHp = 3, int enemyHp = 3,
        Func<SceneObject, Morvane.DiceBattle>? make = null, Func<SceneObject, DiceBattleCharacter>? fighter = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["SwitchOn"] = AudioClip.Tone("SwitchOn", 700, 0.5f);
            // These three go into the level's own list while "SwitchOn" goes into the shared one,
            // which is why Played has two ways of looking a key up.
            foreach (var k in new[] { "Step", "pSelect", "eSelect" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Battle");
            go.Transform.SetParent(root.Transform, false);
            Battle = make?.Invoke(go) ?? go.AddComponent<Morvane.DiceBattle>();
            Battle.playerColor = Color.Blue;
            Battle.enemyColor = Color.Red;
            for (int i = 0; i < 6; i++) Battle.diceSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            // The string's order becomes the order of Battle.cells. A letter other than P or D
            // sets neither flag, so "PED" gives a player's cell, a plain enemy cell and a double
            // one.
            foreach (var side in ring)
            {
                var c = new SceneObject("Cell");
                c.Transform.SetParent(go.Transform, false);
                var cell = c.AddComponent<DiceBattleCell>();
                cell.IsPlayer = side == 'P';
                cell.IsDouble = side == 'D';
                cell.cell = c.AddComponent<SpriteRenderer>();
                cell.iconPlayer = Child(c, "IconPlayer");
                cell.iconEnemy = Child(c, "IconEnemy");
                cell.highlight = Child(c, "Flash").AddComponent<SpriteRenderer>();
                Battle.cells.Add(cell);
            }
            for (int i = 0; i < dice.Length; i++)
            {
                // Dice stand 1.2 apart from x = -2.4, so five of them lie at -2.4, -1.2, 0, 1.2
                // and 2.4. Their size of 1 leaves a gap of 0.2, which keeps a tap on one die off
                // its neighbour.
                var d = LevelFixture.AddUnit<DiceBattleDice>(go, "Die" + i, new Vector3(i * 1.2f - 2.4f, -3, 0), new Vector2(1, 1));
                d.Num = dice[i];
                d.dice = Child(d.SceneObject, "Face").AddComponent<SpriteRenderer>();
                d.dead = d.SceneObject.AddComponent<NoiseDead>();
                Battle.dices.Add(d);
                Dice.Add(d);
            }
            Battle.marker = Child(go, "Marker");
            Battle.guideArrow = Child(go, "Guide");
            Battle.player = Fighter(go, "Player", playerHp, fighter);
            Battle.enemy = Fighter(go, "Enemy", enemyHp, fighter);
            // The links point both ways, so they can only be set once both fighters exist.
            Battle.player.opponent = Battle.enemy;
            Battle.enemy.opponent = Battle.player;
            return Battle;
        });
        F.Host.RunFrames(1);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        return c;
    }

    private static DiceBattleCharacter Fighter(SceneObject parent, string name, int hp, Func<SceneObject, DiceBattleCharacter>? make)
    {
        var go = Child(parent, name);
        // A factory has to add its component to the object it is given, because the life gauge is
        // put on that same object.
        var f = make?.Invoke(go) ?? go.AddComponent<DiceBattleCharacter>();
        f.life = go.AddComponent<LifeGauge>();
        f.life.Hp = hp;
        return f;
    }

    public void Tap(int die) => F.Tap(F.Host.With(() => Dice[die].Transform.Position));

    /// <summary>Taps the die and lets the roll run out.</summary>
    public void Roll(int die)
    {
        Tap(die);
        // The wait grows with the number thrown: a die of 3 gets 0.2 * 3 + 0.3 = 0.9 seconds.
        F.Host.RunSeconds(0.2f * F.Host.With(() => Dice[die].Num) + 0.3f);
    }

    public (int Player, int Enemy) Hp => F.Host.With(() => (Battle.player!.life!.Hp, Battle.enemy!.life!.Hp));

    public int Index => F.Host.With(() => Battle.currentIndex);

    public bool Acting => F.Host.With(() => Battle.isActing);

    /// <summary>
    /// Asks whether the sound is playing now, not whether it was ever started, so a test has to ask
    /// soon after the act. A key in the shared list is asked for by name; any other is first turned
    /// into the level's clip.
    /// </summary>
    public bool Played(string key) => F.Host.With(() =>
    {
        var sm = SoundManager.Instance!;
        if (sm.SEList.ContainsKey(key)) return sm.IsSEPlaying(key);
        return sm.IsSEPlaying(F.Level.GetSEInList(key));
    });

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
