using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 70, the painted gate: the castle's gate is locked by a slatted panel that shows the castle itself, but its
/// five slats were put back in the wrong order. Behind the panel beside the gate, drag the slats up and down until
/// the picture is whole again, the river at the bottom and the sun at the top; the gate then opens.
/// </summary>
internal static class Level070Content
{
    public const int Id = 70;

    /// <summary>The pitch of the slats, world units (the picture's band height at 100 pixels a unit).</summary>
    public const float Pitch = SlitArt.CastleHeight / (float)SlitArt.CastleBands / ArtLibrary.PixelsPerUnit;

    public const float PictureY = 0.3f;

    /// <summary>Which band of the picture each slot shows at the start, from the bottom slot up (band 0 is the river).</summary>
    public static readonly int[] Start = { 3, 0, 4, 2, 1 };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, ("Move", "Rub"), ("Fix", "Switch2"));
        var bands = Bands();

        // The world: the castle's gatehouse in the hills, its locked gate with the slatted panel beside it, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x6FB2E8), P.Hex(0xCFE9F7));
        world.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-3.1f, 0.9f).Scale(1.5f).Layer("Bg", 1);
        world.AddChild("Mountain2").Sprite(ArtLibrary.Sprite("Mountain")).At(3.3f, 1.2f).Scale(1.2f).Layer("Bg", 1);
        world.AddChild("Meadow").Quad(9f, 6f).Color(P.Grass).At(0, -4.6f).Layer("Bg", 2);
        world.AddChild("Gatehouse").Quad(5.2f, 6.4f).Color(P.Hex(0xD8CDB8)).At(0, 0.4f).Layer("Bg", 3);
        for (int i = 0; i < 6; i++)
            world.AddChild("Merlon" + i).Quad(0.5f, 0.5f).Color(P.Hex(0xD8CDB8)).At(-2.35f + i * 0.94f, 3.85f).Layer("Bg", 3);
        world.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(0, 3.75f).Scale(0.65f).Layer("Bg", 4);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-0.6f, -2.6f).Scale(1.6f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(-0.6f, -2.6f).Scale(1.6f).Layer("Back", 2);
        var plate = world.AddChild("Plate").At(1.55f, -1.2f).Collider(ColliderShape.Box(1.5f, 1.5f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        plate.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.2f, 1.2f).Color(P.DarkWood).Layer("Back", 3);
        var muddled = Preview(plate, "Muddled", bands, Start);
        var whole = Preview(plate, "Whole", bands, Enumerable.Range(0, Start.Length).ToArray()).Inactive();
        var zizo = world.AddChild("Zizo").At(-2.4f, -4.3f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        // The panel behind the plate: the five slats in their frame.
        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x5A4636), P.Hex(0x2E231B));
        float width = SlitArt.CastleWidth / ArtLibrary.PixelsPerUnit;
        puzzle.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, PictureY).Scale((width + 0.9f) / 1.12f, (Start.Length * Pitch + 0.9f) / 1.12f)
            .Color(P.Wood).Layer("Back", 0);
        puzzle.AddChild("Well").Quad(width + 0.3f, Start.Length * Pitch + 0.1f).Color(P.Hex(0x24180F)).At(0, PictureY).Layer("Back", 1);
        var slits = puzzle.AddChild("Slits").At(0, PictureY - (Start.Length - 1) * Pitch / 2f).With<SlitPuzzle>(s => s.Size = Pitch);
        for (int pos = 0; pos < Start.Length; pos++)
        {
            int band = Start[pos];
            var strip = slits.AddChild("Strip" + band).At(0, pos * Pitch).Collider(ColliderShape.Box(width, Pitch))
                .With<SlitPuzzlePiece>(p => { p.Pos = pos; p.Id = band; p.FixedOrder = true; });
            strip.AddChild("Slat").Quad(width + 0.24f, Pitch * 0.98f).Color(P.DarkWood);
            // A little short of the pitch, so the joins between slats show.
            strip.AddChild("Picture").Sprite(bands[band]).Scale(1f, 0.96f);
            strip.Link<SlitPuzzlePiece, SpriteRenderer>("./Slat", (p, r) => p.bgs.Add(r))
                .Link<SlitPuzzlePiece, SpriteRenderer>("./Picture", (p, r) => p.image = r);
        }
        slits.Link<SlitPuzzle, DoorPuzzle>("/Puzzle", (s, d) => s.doorPuzzle = d);

        frame.Close(puzzle, plate, door);
        frame.Controller.Link<DoorPuzzleController>("/World/Plate/Muddled", (c, o) => c.startAndEndImages.Add(o))
            .Link<DoorPuzzleController>("/World/Plate/Whole", (c, o) => c.startAndEndImages.Add(o));
    }

    /// <summary>The castle picture cut into its bands, bottom first; each sprite is centred on its band.</summary>
    private static Sprite[] Bands()
    {
        var picture = ArtLibrary.Sprite(SlitArt.Castle);
        float band = SlitArt.CastleHeight / (float)SlitArt.CastleBands;
        return Enumerable.Range(0, SlitArt.CastleBands)
            .Select(i => Sprite.Create(picture.Texture, new Rect(0, i * band, SlitArt.CastleWidth, band), new Vector2(0.5f, 0.5f), ArtLibrary.PixelsPerUnit))
            .ToArray();
    }

    /// <summary>The panel's slats in small on the plate, in the given order from the bottom.</summary>
    private static ObjectBuilder Preview(ObjectBuilder plate, string name, Sprite[] bands, int[] order)
    {
        const float scale = 0.2f;
        var preview = plate.AddChild(name).Scale(scale);
        for (int pos = 0; pos < order.Length; pos++)
            preview.AddChild("Band" + pos).Sprite(bands[order[pos]]).At(0, (pos - (order.Length - 1) / 2f) * Pitch).Scale(1f, 0.92f).Layer("Back", 4);
        return preview;
    }
}
