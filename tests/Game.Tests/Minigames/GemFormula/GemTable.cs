/*
 * Sets up a complete gem formula game for the tests and offers the few actions they need. The
 * constructor seeds the random numbers, builds the scene inside the fixture's stage and runs one
 * frame, so the game has started by the time a test gets the table. After that, Gem finds a gem by
 * number and list order alone, SlotOf gives a row's slot position, and Carry makes a whole drag.
 * State is read and changed inside the fixture's host, and disposing the table disposes the
 * fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.GemFormula;

/// <summary>
/// A gem game built in code: sample and puzzle formula rows (slots at x = 3, rows 1.2 apart from y = 3
/// down), a gem template with a one-unit collider, a tray 8 × 3 around (0, -3), six gem pictures, the level
/// sound "Gem", and a door that writes down its calls (or none).
/// </summary>
internal sealed class GemTable : IDisposable
{
    public LevelFixture F { get; }
    public MathGemGame Game { get; private set; } = null!;
    /// <summary>
    /// Null when the table is built without a door, which is the case where the game reports to the
    /// level.
    /// </summary>
    public RecordingDoor? Door { get; private set; }

    public sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        /// <summary>
        /// The call is only written down and not passed to the base, so no door action runs.
        /// </summary>
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    public static MathGemGameData D(int a, int b, bool plus) => new() { a = a, b = b, isPlus = plus };

    public GemTable(MathGemGameData[] samples, MathGemGameData[] pool, int formulas, bool door = true, int sprites = 6, int seed = 12345)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // Seeding comes before the scene is built, so the same seed gives the same draw of
            // formulas.
            Rng.InitState(seed);
            F.Level.soundList.Add(new SoundNode { key = "Gem", audioClip = AudioClip.Tone("Gem", 500, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Game");
            go.Transform.SetParent(root.Transform, false);
            var tray = new SceneObject("Tray");
            tray.Transform.SetParent(root.Transform, false);
            tray.Transform.LocalPosition = new Vector3(0, -3, 0);
            tray.AddComponent<BoxCollider2D>().Size = new Vector2(8, 3);
            Game = go.AddComponent<MathGemGame>();
            Game.gemBoard = tray.GetComponent<BoxCollider2D>();
            Game.sampleDatas.AddRange(samples);
            Game.datas.AddRange(pool);
            // Each number gets its own sprite object, so tests can tell pictures apart by
            // identity. Fewer than six leaves the highest numbers without one.
            for (int i = 0; i < sprites; i++) Game.gemSprites.Add(Sprite.Create(new Texture2D(4, 4), 4f));
            float y = 4.2f;
            // The height drops before each row is made, so the first stands at 3 and the next at
            // 1.8; puzzle rows carry on below the samples.
            foreach (var _ in samples) Game.samples.Add(Row(go, "Sample" + Game.samples.Count, y -= 1.2f));
            for (int i = 0; i < formulas; i++) Game.formulas.Add(Row(go, "Formula" + i, y -= 1.2f));
            var template = new SceneObject("Template");
            template.Transform.SetParent(go.Transform, false);
            template.AddComponent<SpriteRenderer>();
            template.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            Game.gemTemplate = template.AddComponent<MathGemGameGem>();
            Game.gemTemplate.sr = template.GetComponent<SpriteRenderer>();
            // The door must be linked before the first frame runs, since that is when the game
            // warns about a missing one.
            if (door) Game.doorPuzzle = Door = go.AddComponent<RecordingDoor>();
            return Game;
        });
        F.Host.RunFrames(1);
    }

    private static MathGemGameFormula Row(SceneObject game, string name, float y)
    {
        var row = new SceneObject(name);
        row.Transform.SetParent(game.Transform, false);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var f = row.AddComponent<MathGemGameFormula>();
        SpriteRenderer Sprite(string n) => Child(row, n, 0).AddComponent<SpriteRenderer>();
        f.gemA = Sprite("A");
        f.gemB = Sprite("B");
        f.gemAnswer = Sprite("Answer");
        f.plus = Child(row, "Plus", 0);
        f.minus = Child(row, "Minus", 0);
        // The slot is the only part of a row set off to the side, and its highlight hangs under it
        // so that the two share a position.
        var slot = Child(row, "Slot", 3);
        f.slot = slot.AddComponent<BoxCollider2D>();
        f.slot.Size = new Vector2(1, 1);
        f.slotHighlight = Child(slot, "Glow", 0);
        f.slotHighlight.SetActive(false);
        return f;
    }

    private static SceneObject Child(SceneObject parent, string name, float x)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = new Vector3(x, 0, 0);
        return c;
    }

    /// <summary>The first loose gem of number <paramref name="n"/> not already lying in a slot.</summary>
    public MathGemGameGem Gem(int n, int which = 0) => F.Host.With(() => Game.gems.Where(g => g.num == n).ElementAt(which));

    /// <summary>Lifts the gem, carries it to <paramref name="to"/> and lets go, through the game's drag steps.</summary>
    public void Carry(MathGemGameGem gem, Vector3 to) => F.Host.With(() =>
    {
        // The gem is moved between lifting it and OnUpdateDrag, so the game judges overlap at the
        // new place before EndDrag lets go.
        gem.StartDrag(gem.Transform.Position, Vector3.Zero);
        gem.Transform.Position = to;
        Game.OnUpdateDrag(gem);
        gem.EndDrag();
    });

    /// <summary>
    /// The index counts puzzle rows only, not samples, and must be within the rows the game kept.
    /// </summary>
    public Vector3 SlotOf(int formula) => F.Host.With(() => Game.formulas[formula].slot!.Transform.Position);

    public void Dispose() => F.Dispose();
}
