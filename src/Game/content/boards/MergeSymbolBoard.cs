using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The symbol-merging game: the symbol to remember and the player's own, side by side on their tablets, and the
/// row of three choices below them, drawn from the nine symbol parts. The host level and the family's tests build
/// their games here, from a <see cref="Stage"/>.
/// </summary>
internal static class MergeSymbolBoard
{
    /// <summary>Symbols <paramref name="Size"/> wide, <paramref name="Apart"/> apart side by side; the choices
    /// <paramref name="ChoiceSize"/> wide and <paramref name="ChoiceGap"/> apart, <paramref name="ChoiceY"/> below them;
    /// the player's symbol grows by <paramref name="FinalScale"/> at the end.</summary>
    public sealed record Stage(float Size = 1.6f, float Apart = 3.6f, float ChoiceY = -2.6f, float ChoiceGap = 2.2f, float ChoiceSize = 1.3f, float FinalScale = 1.15f);

    /// <summary>The game "Game" under <paramref name="parent"/>: "Answer" (left), "Mine" (right, with its "Glow")
    /// and the choices "Choice0" … "Choice2", the nine parts as its images.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Game")
    {
        var game = parent.AddChild(name).With<MergeSymbolGame>(g =>
        {
            g.finalMyAnswerScale = stage.FinalScale * stage.Size / 1.28f;
            for (int i = 0; i < MergeSymbolGame.Groups * MergeSymbolGame.Choices; i++) g.symbolImages.Add(ArtLibrary.Sprite(MemoryGameArt.SymbolPart(i)));
        });
        float scale = stage.Size / 1.28f;
        var answer = Symbol(game, "Answer", -stage.Apart / 2f, scale, glow: false).Inactive();
        var mine = Symbol(game, "Mine", stage.Apart / 2f, scale, glow: true).Inactive();
        game.Link<MergeSymbolGame, MergeSymbolGameSymbol>("./Answer", (g, s) => g.answerSymbol = s)
            .Link<MergeSymbolGame, MergeSymbolGameSymbol>("./Mine", (g, s) => g.myAnswerSymbol = s);
        for (int i = 0; i < MergeSymbolGame.Choices; i++)
        {
            var choice = game.AddChild("Choice" + i).At((i - 1) * stage.ChoiceGap, stage.ChoiceY).Scale(stage.ChoiceSize / 1.28f)
                .Collider(ColliderShape.Box(1.2f, 1.2f)).With<MergeSymbolGameSelect>(s => s.FixedOrder = true);
            choice.AddChild("Disc").Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolDisc)).Layer("Front", 10);
            choice.AddChild("Part").Sprite(null).Layer("Front", 11);
            choice.Link<MergeSymbolGameSelect, SpriteRenderer>("./Part", (s, r) => s.sr = r)
                .Then((go, _) => go.GetComponent<MergeSymbolGameSelect>()!.dead = LevelsContent.Dissolvable(go));
            choice.Inactive();
            var choiceObject = choice.SceneObject;
            game.Then((go, _) => go.GetComponent<MergeSymbolGame>()!.selectSymbols.Add(choiceObject.GetComponent<MergeSymbolGameSelect>()!));
        }
        return game;
    }

    private static ObjectBuilder Symbol(ObjectBuilder game, string name, float x, float scale, bool glow)
    {
        var symbol = game.AddChild(name).At(x, 0).Scale(scale).With<MergeSymbolGameSymbol>();
        if (glow) symbol.AddChild("Glow").Sprite(ArtLibrary.Sprite(MemoryGameArt.Glow)).Scale(1.5f).Color(new Color(1f, 0.85f, 0.35f, 0.7f)).Layer("Front", 9);
        symbol.AddChild("Disc").Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolDisc)).Layer("Front", 10);
        for (int p = 0; p < MergeSymbolGame.Groups; p++) symbol.AddChild("Part" + p).Sprite(null).Layer("Front", 11 + p);
        symbol.Then((go, _) =>
        {
            var s = go.GetComponent<MergeSymbolGameSymbol>()!;
            for (int p = 0; p < MergeSymbolGame.Groups; p++)
            {
                var r = go.Transform.Find("Part" + p)!.SceneObject.GetComponent<SpriteRenderer>()!;
                r.Enabled = false;
                s.symbols.Add(r);
            }
            s.effect = go.Transform.Find("Glow")?.SceneObject;
            s.dead = LevelsContent.Dissolvable(go);
        });
        return symbol;
    }
}
