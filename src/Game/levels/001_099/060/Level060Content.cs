using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 60, the jeweller's vault: the vault opens to whoever can reckon in gems. Each kind of stone stands for
/// a number; three sums carved on the lock show how they add up, and the two sums below them want their answer
/// stones. Filling both slots tries the lock: right, the vault opens; wrong, the alarm sounds.
/// </summary>
internal static class Level060Content
{
    public const int Id = 60;

    public static readonly (int A, int B, bool Plus)[] Samples = { (3, 5, true), (3, 4, true), (3, 3, true) };

    /// <summary>The sums the lock may ask, two at a time.</summary>
    public static readonly (int A, int B, bool Plus)[] Pool = { (8, 5, false), (7, 4, false), (6, 3, false) };

    public const int Asked = 2;

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID60Controller>(k, Id, ("Gem", "PickItem"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x5B4A7A), P.Hex(0x2E2742));
        world.AddChild("Wall").Quad(8f, 9f).Color(P.Hex(0x7A6E8C)).At(0, 1.0f).Layer("Bg", 1);
        world.AddChild("Floor").Quad(8f, 4f).Color(P.Hex(0x5E5468)).At(0, -4.1f).Layer("Bg", 2);
        world.AddChild("VaultOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0.6f, -0.6f).Scale(1.8f).Layer("Back", 1);
        var door = world.AddChild("Vault").Sprite(ArtLibrary.Sprite("Door")).Color(P.Steel).At(0.6f, -0.6f).Scale(1.8f).Layer("Back", 2);
        var pedestal = world.AddChild("Lock").At(-2.2f, -1.9f).Collider(ColliderShape.Box(1.3f, 1.6f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        pedestal.AddChild("Stand").Sprite(ArtLibrary.Sprite(BoardGameArt.SwitchStand)).Scale(1.0f).Layer("Back", 3);
        pedestal.AddChild("Stone").Sprite(ArtLibrary.Sprite(BoardGameArt.GemStones[0])).At(0, 0.85f).Scale(0.4f).Layer("Back", 4);
        var zizo = world.AddChild("Zizo").At(-1.0f, -3.3f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x3A3052), P.Hex(0x241E33));
        puzzle.AddChild("Tablet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6E6A7E)).At(0, 1.1f).Scale(5.4f, 5.0f).Layer("Back", 0);
        puzzle.AddChild("Line").Quad(5.6f, 0.08f).Color(P.Cream).At(0, 0.55f).Layer("Back", 1);
        // The gems lie inside the tray's box, so it is the cloth's size.
        var tray = puzzle.AddChild("Tray").At(0, -3.25f).Collider(ColliderShape.Box(5.8f, 2.4f));
        tray.AddChild("Cloth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A3A4A)).Scale(5.2f, 2.3f).Layer("Back", 0);
        var game = puzzle.AddChild("Gems").With<MathGemGame>(g =>
        {
            foreach (var (a, b, plus) in Samples) g.sampleDatas.Add(new MathGemGameData { a = a, b = b, isPlus = plus });
            foreach (var (a, b, plus) in Pool) g.datas.Add(new MathGemGameData { a = a, b = b, isPlus = plus });
            foreach (var name in BoardGameArt.GemStones) g.gemSprites.Add(ArtLibrary.Sprite(name));
        });
        for (int i = 0; i < Samples.Length; i++) Formula(game, "Sample" + i, 3.3f - i * 1.0f);
        for (int i = 0; i < Asked; i++) Formula(game, "Formula" + i, -0.1f - i * 1.05f);
        game.AddChild("GemTemplate").Sprite(null).Scale(0.75f).Layer("Default", 0)
            .Collider(ColliderShape.Box(1.05f, 1.05f)).With<MathGemGameGem>();

        frame.Close(puzzle, pedestal, door);
        for (int i = 0; i < Samples.Length; i++) game.Link<MathGemGame, MathGemGameFormula>("./Sample" + i, (g, f) => g.samples.Add(f));
        for (int i = 0; i < Asked; i++) game.Link<MathGemGame, MathGemGameFormula>("./Formula" + i, (g, f) => g.formulas.Add(f));
        game.Link<MathGemGame, MathGemGameGem>("./GemTemplate", (g, t) => { g.gemTemplate = t; t.sr = t.GetComponent<SpriteRenderer>(); })
            .Link<MathGemGame, BoxCollider2D>("/Puzzle/Tray", (g, c) => g.gemBoard = c)
            .Link<MathGemGame, DoorPuzzle>("/Puzzle", (g, d) => g.doorPuzzle = d);
        frame.Controller.Link<LevelID60Controller, MathGemGame>("/Puzzle/Gems", (c, g) => c.game = g);
    }

    /// <summary>One row: stone, sign, stone, equals, then the answer stone or its slot.</summary>
    private static void Formula(ObjectBuilder game, string name, float y)
    {
        var row = game.AddChild(name).At(0, y).With<MathGemGameFormula>();
        row.AddChild("A").Sprite(null).At(-2.1f, 0).Scale(0.72f).Layer("Back", 3);
        row.AddChild("Plus").Sprite(ArtLibrary.Sprite(BoardGameArt.GemPlus)).At(-1.05f, 0).Scale(0.45f).Layer("Back", 3);
        row.AddChild("Minus").Sprite(ArtLibrary.Sprite(BoardGameArt.GemMinus)).At(-1.05f, 0).Scale(0.45f).Layer("Back", 3);
        row.AddChild("B").Sprite(null).At(0, 0).Scale(0.72f).Layer("Back", 3);
        row.AddChild("Equals").Sprite(ArtLibrary.Sprite(BoardGameArt.GemEquals)).At(1.05f, 0).Scale(0.45f).Layer("Back", 3);
        row.AddChild("Answer").Sprite(null).At(2.1f, 0).Scale(0.72f).Layer("Back", 3);
        var slot = row.AddChild("Slot").At(2.1f, 0).Collider(ColliderShape.Box(0.9f, 0.9f));
        slot.AddChild("Frame").Sprite(ArtLibrary.Sprite(BoardGameArt.GemSlot)).Scale(0.8f).Layer("Back", 2);
        slot.AddChild("Glow").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).Scale(0.85f).Layer("Back", 4).Inactive();
        row.Link<MathGemGameFormula, SpriteRenderer>("./A", (f, r) => f.gemA = r)
            .Link<MathGemGameFormula, SpriteRenderer>("./B", (f, r) => f.gemB = r)
            .Link<MathGemGameFormula, SpriteRenderer>("./Answer", (f, r) => f.gemAnswer = r)
            .Link<MathGemGameFormula>("./Plus", (f, o) => f.plus = o)
            .Link<MathGemGameFormula>("./Minus", (f, o) => f.minus = o)
            .Link<MathGemGameFormula, BoxCollider2D>("./Slot", (f, c) => f.slot = c)
            .Link<MathGemGameFormula>("./Slot/Glow", (f, o) => f.slotHighlight = o);
    }
}
