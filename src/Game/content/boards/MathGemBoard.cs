using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The gem-sum lock's face: a tablet of sums over a cloth of loose gems. The carved sample sums sit at the top, the
/// asked sums below the line, each row stone, sign, stone, equals, then the answer stone or its slot; the gems the
/// player places are copied from one template. Levels give the colours and the sums.
/// </summary>
internal static class MathGemBoard
{
    /// <summary>The colours of one lock: the sky behind it, the tablet, the line under the samples, the cloth.</summary>
    public readonly record struct Look(Color SkyTop, Color SkyBottom, Color Tablet, Color Line, Color Cloth);

    /// <summary>Builds the face on <paramref name="puzzle"/>: <paramref name="samples"/> carved, the game's sums drawn
    /// from <paramref name="pool"/>, <paramref name="asked"/> rows of them to fill. Answers the "Gems" game.</summary>
    public static ObjectBuilder Build(ObjectBuilder puzzle, Look look, (int A, int B, bool Plus)[] samples,
        (int A, int B, bool Plus)[] pool, int asked)
    {
        LevelsContent.Sky(puzzle, look.SkyTop, look.SkyBottom);
        puzzle.AddChild("Tablet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(look.Tablet).At(0, 1.1f).Scale(5.4f, 5.0f).Layer("Back", 0);
        puzzle.AddChild("Line").Quad(5.6f, 0.08f).Color(look.Line).At(0, 0.55f).Layer("Back", 1);
        // The gems lie inside the tray's box, so it is the cloth's size.
        var tray = puzzle.AddChild("Tray").At(0, -3.25f).Collider(ColliderShape.Box(5.8f, 2.4f));
        tray.AddChild("Cloth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(look.Cloth).Scale(5.2f, 2.3f).Layer("Back", 0);
        var game = puzzle.AddChild("Gems").With<MathGemGame>(g =>
        {
            foreach (var (a, b, plus) in samples) g.sampleDatas.Add(new MathGemGameData { a = a, b = b, isPlus = plus });
            foreach (var (a, b, plus) in pool) g.datas.Add(new MathGemGameData { a = a, b = b, isPlus = plus });
            foreach (var name in BoardGameArt.GemStones) g.gemSprites.Add(ArtLibrary.Sprite(name));
        });
        for (int i = 0; i < samples.Length; i++) Formula(game, "Sample" + i, 3.3f - i * 1.0f);
        for (int i = 0; i < asked; i++) Formula(game, "Formula" + i, -0.1f - i * 1.05f);
        game.AddChild("GemTemplate").Sprite(null).Scale(0.75f).Layer("Default", 0)
            .Collider(ColliderShape.Box(1.05f, 1.05f)).With<MathGemGameGem>();

        for (int i = 0; i < samples.Length; i++) game.Link<MathGemGame, MathGemGameFormula>("./Sample" + i, (g, f) => g.samples.Add(f));
        for (int i = 0; i < asked; i++) game.Link<MathGemGame, MathGemGameFormula>("./Formula" + i, (g, f) => g.formulas.Add(f));
        game.Link<MathGemGame, MathGemGameGem>("./GemTemplate", (g, t) => { g.gemTemplate = t; t.sr = t.GetComponent<SpriteRenderer>(); })
            .Link<MathGemGame, BoxCollider2D>("/Puzzle/Tray", (g, c) => g.gemBoard = c)
            .Link<MathGemGame, DoorPuzzle>("/Puzzle", (g, d) => g.doorPuzzle = d);
        return game;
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
