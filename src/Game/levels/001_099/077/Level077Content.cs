using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 77, the chest that wants two fingers: in the vault, a painting shows four signs, the last two bound
/// together by a gold band. Behind the vault door stands a chest with those four signs as buttons: the first two
/// are tapped in the painting's order, and the last two must be pressed down together; a finger lifted from one
/// of them too soon clears the code. Open, the chest gives up its gem and the level ends on Zizo holding it up.
/// </summary>
internal static class Level077Content
{
    public const int Id = 77;

    private const float GroundY = -2.4f;

    /// <summary>The chest's signs left to right (their ids are their places).</summary>
    public static readonly string[] Signs = { "Star", "Heart", "Gem", "Apple" };

    /// <summary>The code: tap the heart, then the apple, then hold the star and the gem together.</summary>
    public static readonly int[] Code = { 1, 3, 0, 2 };

    public const float ButtonPitch = 0.95f;

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID77Controller>(k, Id);
        var world = frame.World;
        Vault(world);

        Painting(world, 1.9f);

        // The vault door: a tap opens the chest room behind it.
        var stand = world.AddChild("Stand").At(-1.6f, GroundY).Collider(ColliderShape.Box(1.5f, 2.3f).At(0, 1.15f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        stand.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(1.2f).Layer("Back", 5);
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(1.3f, GroundY - 0.6f), "Zizo", 30);

        var puzzle = frame.Puzzle();
        ChestRoom(puzzle);
        // The same painting hangs in the chest room, so the code stays in sight once the vault door is open.
        Painting(puzzle, 3.0f);
        frame.Close(puzzle, stand, null);
        frame.Controller.Link<LevelID77Controller>("/CompleteScene", (c, o) => c.completeScene = o);

        // The closing picture: the chest open and Zizo holding up its gem.
        var done = frame.Root.AddChild("CompleteScene").Inactive();
        done.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x4E4150)).Layer("Bg", 1);
        done.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x6E5A4A)).At(0, GroundY - 2.3f).Layer("Bg", 2);
        done.AddChild("Chest").Sprite(ArtLibrary.Sprite("ChestOpen")).At(1.2f, GroundY).Scale(2.0f).Layer("Back", 3);
        for (int i = 0; i < 4; i++)
            done.AddChild("Coin" + i).Sprite(ArtLibrary.Sprite("Coin")).At(0.7f + i * 0.35f, GroundY + 2.5f + (i % 2) * 0.2f).Scale(0.4f).Layer("Back", 4);
        var cheer = done.AddChild("ZizoWin").At(-1.3f, GroundY - 0.4f);
        StoryLevelKit.Member<Zizo>(cheer, "Zizo", 20);
        done.AddChild("RaisedGem").Sprite(ArtLibrary.Sprite("Gem")).At(-0.95f, GroundY + 1.65f).Scale(0.6f).Layer("Front", 40);
    }

    /// <summary>The painting with the code: two signs, then the bound pair.</summary>
    private static void Painting(ObjectBuilder parent, float y)
    {
        var painting = parent.AddChild("Painting").At(0, y);
        painting.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.6f, 1.35f).Color(P.Gold).Layer("Back", 6);
        painting.AddChild("Canvas").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(3.35f, 1.12f).Color(P.Cream).Layer("Back", 7);
        painting.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.95f, 0).Scale(1.55f, 0.78f).Color(P.Lemon).Layer("Back", 8);
        for (int i = 0; i < Code.Length; i++)
            painting.AddChild("Sign" + i).Sprite(ArtLibrary.Sprite(Signs[Code[i]])).At(-1.55f + i * 0.95f + (i >= 2 ? 0.15f : 0f), 0).Scale(0.55f).Layer("Back", 9);
        painting.AddChild("Then").Sprite(ArtLibrary.Sprite("Triangle")).At(-1.08f, 0).Rotate(-90f).Scale(0.16f).Color(P.DarkWood).Layer("Back", 9);
        painting.AddChild("Then2").Sprite(ArtLibrary.Sprite("Triangle")).At(-0.13f, 0).Rotate(-90f).Scale(0.16f).Color(P.DarkWood).Layer("Back", 9);
    }

    private static void ChestRoom(ObjectBuilder puzzle)
    {
        puzzle.AddChild("RoomWall").Quad(9f, 14f).Color(P.Hex(0x4E4150)).Layer("Bg", 5);
        puzzle.AddChild("RoomFloor").Quad(9f, 5f).Color(P.Hex(0x6E5A4A)).At(0, -3.6f).Layer("Bg", 6);
        for (int i = 0; i < 7; i++)
            puzzle.AddChild("Brick" + i).Sprite(ArtLibrary.Sprite("Wall")).Color(P.Hex(0x9A90AA)).At(-3.84f + i * 1.28f, -0.5f).Layer("Bg", 7);
        foreach (var x in new[] { -2.9f, 2.9f })
            puzzle.AddChild("RoomTorch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.6f).Scale(0.8f).Layer("Back", 4);
        var chest = puzzle.AddChild("Chest").At(0, -2.0f).Collider(ColliderShape.Box(3.9f, 3.0f).At(0, 1.5f))
            .With<LevelID17Chest>(c =>
            {
                c.interaction = Unit.Interaction.None;
                c.IsRing = true;
                c.IsOpenByPlayer = true;
                c.ringPosY = new Vector2(1.0f, 4.9f);
                c.FixedOrder = true;
            })
            .Link<LevelID17Chest, DoorPuzzle>("/Puzzle", (c, d) => c.doorPuzzle = d);
        chest.AddChild("Gem").At(0, 1.0f).Sprite(ArtLibrary.Sprite("Gem")).Scale(0.7f).Layer("Front", 1);
        chest.AddChild("LidClose").Sprite(ArtLibrary.Sprite("Chest")).Scale(2.45f).Layer("Front", 5);
        var open = chest.AddChild("LidOpen").Inactive();
        open.AddChild("Body").Sprite(ArtLibrary.Sprite("ChestOpen")).Scale(2.45f).Layer("Front", 5);
        chest.Link<LevelID17Chest>("./Gem", (c, o) => c.ring = o)
            .Link<LevelID17Chest>("./LidClose", (c, o) => c.lidClose = o)
            .Link<LevelID17Chest>("./LidOpen", (c, o) => c.lidOpen = o);

        // The buttons answer fingers only through the reader over them, never the level's taps.
        var reader = chest.AddChild("Buttons").At(0, 0.7f).Collider(ColliderShape.Box(ButtonPitch * 4f, 1.0f))
            .With<LevelID77Chest>(r => r.answers.AddRange(Code))
            .Link<LevelID77Chest, LevelID17Chest>("/Puzzle/Chest", (r, c) => r.chest = c);
        for (int i = 0; i < Signs.Length; i++)
        {
            int id = i;
            var b = chest.AddChild("Button" + i).At((i - 1.5f) * ButtonPitch, 0.7f).Collider(ColliderShape.Box(0.8f, 0.8f))
                .With<LevelID17Button>(u => { u.id = id; u.interaction = Unit.Interaction.None; u.FixedOrder = true; })
                .Link<LevelID17Button, LevelID17Chest>("/Puzzle/Chest", (u, c) => { u.chest = c; c.buttons.Add(u); });
            var off = b.AddChild("Off");
            off.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).Scale(0.65f).Layer("Front", 20);
            off.AddChild("Sign").Sprite(ArtLibrary.Sprite(Signs[i])).Scale(0.4f).Layer("Front", 21);
            var on = b.AddChild("On").Inactive();
            on.AddChild("Face").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).Scale(0.6f).Layer("Front", 20);
            on.AddChild("Sign").Sprite(ArtLibrary.Sprite(Signs[i])).Scale(0.37f).Layer("Front", 21);
            b.Link<LevelID17Button>("./Off", (u, o) => u.buttonOff = o)
                .Link<LevelID17Button>("./On", (u, o) => u.buttonOn = o);
            reader.Link<LevelID77Chest, LevelID17Button>("/Puzzle/Chest/Button" + i, (r, u) => r.buttons.Add(u));
        }
    }

    /// <summary>A vault of dark stone with a flagged floor and two torches.</summary>
    private static void Vault(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(9f, 14f).Color(P.Hex(0x3E3448)).Layer("Bg", 0);
        for (int r = 0; r < 6; r++)
            for (int i = 0; i < 7; i++)
                world.AddChild($"Stone{r}_{i}").Sprite(ArtLibrary.Sprite("Wall")).Color(P.Hex(0xB8B0C8)).At(-3.84f + i * 1.28f + (r % 2) * 0.64f, GroundY + 0.6f + r * 1.28f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x7A6656)).At(0, GroundY - 2.4f).Layer("Bg", 3);
        foreach (var x in new[] { -3.0f, 3.0f })
        {
            world.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, GroundY + 1.0f).Scale(0.8f).Layer("Back", 4);
        }
    }
}
