using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 230, the turning rock: a floating rock with ledges on its sunny side and more hanging from its dark side.
/// Zizo walks from ledge to ledge where the glowing marks offer a step; standing on the turning stone, a tap on it
/// turns the whole rock over. The doorway waits on the dark side beyond a bridge that only the lever below lets
/// down; the cracked ledge there gives way.
/// </summary>
internal static class Level230Content
{
    public const int Id = 230;

    /// <summary>A stand point: its name, place on the rock (the dark side's points hang upside down above its middle),
    /// what it does, the points it links to, and whether it starts locked.</summary>
    private sealed record Spot(string Name, float X, float Y, int Type, string[] Targets, bool Flip = false, bool Locked = false);

    private static readonly Spot[] Spots =
    {
        new("Start", -2.2f, -3.3f, LevelID230MoveGame.Plain, new[] { "Stone", "Lever" }),
        new("Lever", 2.2f, -3.3f, LevelID230MoveGame.Lever, new[] { "Start" }),
        new("Stone", 0f, -1.5f, LevelID230MoveGame.TurnStone, new[] { "Stone", "Start", "DarkStone" }),
        new("DarkStone", 0f, 1.5f, LevelID230MoveGame.TurnStone, new[] { "DarkStone", "Cracked", "Bridge", "Stone" }, Flip: true),
        new("Cracked", 2.2f, 3.3f, LevelID230MoveGame.Cracked, new[] { "DarkStone" }, Flip: true),
        new("Bridge", -2.2f, 3.3f, LevelID230MoveGame.Plain, new[] { "DarkStone", "Door" }, Flip: true, Locked: true),
        new("Door", -2.2f, 1.95f, LevelID230MoveGame.Plain, new[] { "Bridge" }, Flip: true),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E3B66), P.Hex(0x8A7BB0));
        var world = root.AddChild("World");
        var game = world.AddChild("Walk").With<LevelID230MoveGame>();
        world.AddChild("Core").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6.9f / 1.12f, 1.3f / 1.12f).Color(P.DarkStone).Layer("Back", 0);
        world.AddChild("Vein").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(5.6f / 1.12f, 0.3f / 1.12f).Color(P.Hex(0x4B3F6B)).Layer("Back", 1);
        foreach (var s in Spots)
        {
            float side = s.Flip ? -1f : 1f;
            if (s.Name != "Bridge")
                world.AddChild("Ledge" + s.Name).Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.7f / 1.12f, 0.36f / 1.12f).At(s.X, s.Y - 0.2f * side)
                    .Color(s.Name == "Cracked" ? P.Hex(0x9A8A7A) : s.Flip ? P.Hex(0x6A5C8A) : P.Stone).Layer("Back", 2);
            if (s.Type == LevelID230MoveGame.TurnStone)
                world.AddChild("Rune" + s.Name).Sprite(ArtLibrary.Sprite(MemoryGameArt.SlabStart)).Scale(0.4f, 0.22f).At(s.X, s.Y - 0.2f * side).Layer("Back", 3);
        }
        // Planks along the near side's steps, chains along the dark side's.
        Path(world, -2.2f, -3.4f, 2.2f, -3.4f, P.Wood);
        Path(world, -2.2f, -3.3f, 0f, -1.6f, P.Wood);
        Path(world, 0f, 1.6f, 2.2f, 3.4f, P.Steel);
        Path(world, -2.2f, 3.4f, 0f, 1.6f, P.Steel);
        Path(world, -2.2f, 3.4f, -2.2f, 2.05f, P.Steel);
        world.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-1.95f, 1.75f).Scale(0.5f).Rotate(180f).Layer("Back", 2);
        var crack = world.AddChild("CrackedLedge").At(2.2f, 3.5f);
        crack.AddChild("Crack").Quad(0.08f, 0.3f).Color(P.Ink).At(0.2f, 0f).Layer("Back", 3);
        var up = world.AddChild("LeverUp");
        up.AddChild("Lever").Sprite(ArtLibrary.Sprite(ActionGameArt.Lever)).At(2.85f, -3.1f).Scale(0.55f).Layer("Back", 4);
        up.AddChild("BridgeUp").Quad(0.25f, 1.5f).Color(P.Wood).At(-2.2f, 2.7f).Layer("Back", 2);
        var down = world.AddChild("LeverDown").Inactive();
        down.AddChild("Lever").Sprite(ArtLibrary.Sprite(ActionGameArt.LeverDown)).At(2.85f, -3.1f).Scale(0.55f).Layer("Back", 4);
        down.AddChild("BridgeDown").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.7f / 1.12f, 0.36f / 1.12f).At(-2.2f, 3.5f).Color(P.Wood).Layer("Back", 2);

        var points = game.AddChild("Points");
        foreach (var s in Spots)
        {
            var spot = s;
            var mark = points.AddChild(s.Name).At(s.X, s.Y).Collider(ColliderShape.Box(1.2f, 1.2f)).With<MoveGamePoint>(p =>
            {
                p.type = spot.Type;
                p.IsFlip = spot.Flip;
                p.IsInactive = spot.Locked;
                p.FixedOrder = true;
                p.characterStandPoint = new Vector3(0, 0.05f, 0);
            });
            mark.AddChild("Mark").Sprite(ArtLibrary.Sprite("MazeSelect")).Scale(0.75f).Color(new Color(1f, 1f, 1f, 0.85f)).Layer("Front", 1);
        }
        game.Then((go, _) =>
        {
            var g = go.GetComponent<LevelID230MoveGame>()!;
            var byName = go.GetComponentsInChildren<MoveGamePoint>(includeInactive: true).ToDictionary(p => p.SceneObject.Name);
            foreach (var s in Spots) byName[s.Name].targets.AddRange(s.Targets.Select(t => byName[t]));
            // The dark side's stand points hang below their ledges until the rock is turned.
            foreach (var s in Spots.Where(s => s.Flip)) byName[s.Name].characterStandPoint = new Vector3(0, -0.05f, 0);
            g.CurrentPoint = byName["Start"];
            g.goalPoint = byName["Door"];
            g.unlocks.Add(byName["Bridge"]);
        });
        game.Link<LevelID230MoveGame, Transform>("/World", (g, t) => g.world = t)
            .Link<LevelID230MoveGame>("/World/LeverUp", (g, o) => g.leverUp = o)
            .Link<LevelID230MoveGame>("/World/LeverDown", (g, o) => g.leverDown = o)
            .Link<LevelID230MoveGame>("/World/CrackedLedge", (g, o) => g.crackedLedge = o)
            .Link<LevelID230MoveGame, CharacterBase>("/Zizo", (g, z) => g.zizo = z);
        StoryLevelKit.Member<CharacterBase>(root.AddChild("Zizo").At(-2.2f, -3.25f).Scale(0.5f), "Zizo", 40);
    }

    /// <summary>A plank or chain from one ledge to another.</summary>
    private static void Path(ObjectBuilder world, float ax, float ay, float bx, float by, Color colour)
    {
        float dx = bx - ax, dy = by - ay, length = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        world.AddChild($"Path{ax}_{ay}_{bx}_{by}").Quad(length, 0.12f).Color(colour).At((ax + bx) / 2f, (ay + by) / 2f).Rotate(angle).Layer("Back", 1);
    }
}
