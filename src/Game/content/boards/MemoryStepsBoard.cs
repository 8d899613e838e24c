using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The stepping-stone shell game: lines of stones to cross, one safe stone in each, the goal beyond the last line
/// and the hero at the start below the first. The host level and the family's tests build their games here, from a
/// <see cref="Stage"/>.
/// </summary>
internal static class MemoryStepsBoard
{
    /// <summary><paramref name="Lines"/>, first to cross first, in the <see cref="Legend"/>, stones
    /// <paramref name="Spacing"/> apart and lines <paramref name="Gap"/> apart above the start; line i swaps two of its
    /// stones <paramref name="Swaps"/>[i] times before it opens; <paramref name="Hero"/> crosses them.</summary>
    public sealed record Stage(string[] Lines, int[] Swaps, float Spacing = 2.3f, float Gap = 2.2f, string Hero = "Zizo", float HeroScale = 0.55f);

    /// <summary>'.' a stone that gives way, 'S' the safe stone of its line, ' ' no stone.</summary>
    public const string Legend = ". S";

    /// <summary>A swap's arc: up to 1 unit (× the game's 20) at its middle and back to the row at its end.</summary>
    public static AnimationCurve SwopCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.05f), new Keyframe(1f, 0f));

    /// <summary>A hop's height profile over its progress.</summary>
    public static AnimationCurve JumpCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.9f), new Keyframe(1f, 0f));

    /// <summary>The game "Game" under <paramref name="parent"/>, its start at its origin: lines "Line0" … of stones
    /// "Stone0" … (each with its "Highlight" and its tap "Target"), the goal stone "Goal" and the hero "Player".</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Game")
    {
        if (stage.Swaps.Length != stage.Lines.Length) throw new ArgumentException($"{stage.Lines.Length} lines but {stage.Swaps.Length} swap counts");
        var game = parent.AddChild(name).With<MemoryStepGame>(g => g.swopCurve = SwopCurve());
        for (int i = 0; i < stage.Lines.Length; i++)
        {
            var row = stage.Lines[i];
            int lineIndex = i;
            var line = game.AddChild("Line" + i).With<MemoryStepGameLine>(l => l.swopTime = stage.Swaps[lineIndex]);
            float y = stage.Gap * (i + 1);
            for (int x = 0; x < row.Length; x++)
            {
                char c = row[x];
                if (c == ' ') continue;
                if (c is not ('.' or 'S')) throw new ArgumentException($"'{c}' in line {i}, place {x} is not in the legend \"{Legend}\"");
                float px = (x - (row.Length - 1) / 2f) * stage.Spacing;
                var stone = Stone(line, "Stone" + x, px, y, MemoryGameArt.Stone);
                bool safe = c == 'S';
                var stoneObject = stone.SceneObject;
                line.Then((go, _) =>
                {
                    var l = go.GetComponent<MemoryStepGameLine>()!;
                    var f = stoneObject.GetComponent<MemoryStepGameFloor>()!;
                    l.floors.Add(f);
                    if (safe) l.CorrectFloor = f;
                });
            }
            var lineObject = line.SceneObject;
            game.Then((go, _) => go.GetComponent<MemoryStepGame>()!.lines.Add(lineObject.GetComponent<MemoryStepGameLine>()!));
        }
        Stone(game, "Goal", 0, stage.Gap * (stage.Lines.Length + 1), MemoryGameArt.StoneGoal);
        game.Link<MemoryStepGame, MemoryStepGameFloor>("./Goal", (g, f) => g.goal = f);

        var player = game.AddChild("Player").With<MemoryStepGamePlayer>(p => p.jumpCurve = JumpCurve());
        var body = player.AddChild("Body").Scale(stage.HeroScale);
        StoryLevelKit.Member<CharacterBase>(body, stage.Hero, 200);
        player.Link<MemoryStepGamePlayer>("./Body", (p, b) => p.body = b)
            .Link<MemoryStepGamePlayer, CharacterBase>("./Body", (p, c) => p.character = c);
        game.Link<MemoryStepGame, MemoryStepGamePlayer>("./Player", (g, p) => g.player = p);
        return game;
    }

    private static ObjectBuilder Stone(ObjectBuilder parent, string name, float x, float y, string look)
    {
        var stone = parent.AddChild(name).At(x, y).With<MemoryStepGameFloor>();
        stone.AddChild("Face").Sprite(ArtLibrary.Sprite(look)).Scale(0.9f).Layer("Back", 0);
        stone.AddChild("Highlight").Sprite(ArtLibrary.Sprite(MemoryGameArt.StoneLit)).Scale(0.9f).Layer("Back", 1);
        var target = stone.AddChild("Target").Collider(ColliderShape.Box(1.5f, 1.0f)).With<TouchTarget>(t => t.FixedOrder = true);
        target.AddChild("Mark").Sprite(ArtLibrary.Sprite(MemoryGameArt.StoneMark)).Scale(0.9f).Layer("Back", 2);
        target.Inactive();
        stone.Link<MemoryStepGameFloor, SpriteRenderer>("./Highlight", (f, h) => f.highlight = h)
            .Link<MemoryStepGameFloor, TouchTarget>("./Target", (f, t) => f.target = t)
            .Then((go, _) =>
            {
                var f = go.GetComponent<MemoryStepGameFloor>()!;
                f.target!.target = f;
                f.highlight!.Enabled = false;
                f.dead = LevelsContent.Dissolvable(go);
            });
        return stone;
    }
}
