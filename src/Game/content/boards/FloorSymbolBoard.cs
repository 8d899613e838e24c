using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The floor-symbol room: the door with its symbol, a grid of pads each showing one of the nine symbol parts, the
/// preview of the parts under the characters, the characters themselves and the check button. The host level and
/// the family's tests build their rooms here, from a <see cref="Stage"/>.
/// </summary>
internal static class FloorSymbolBoard
{
    /// <summary>Pads in <paramref name="Pads"/>, top row first, a digit the part id of a pad and '.' none,
    /// <paramref name="Gap"/> apart round (0, <paramref name="PadsY"/>); the characters <paramref name="Cast"/> stand
    /// in a row at <paramref name="CastY"/>, <paramref name="CastGap"/> apart; the door stands at
    /// <paramref name="DoorY"/>, the preview at <paramref name="PreviewY"/> and the check button at (<paramref name="CheckX"/>,
    /// <paramref name="CheckY"/>), unless the room has no button (<paramref name="HasCheck"/> false: someone else
    /// asks the door).</summary>
    public sealed record Stage(string[] Pads, string[] Cast, float Gap = 1.8f, float PadsY = -0.75f, float CastY = -4.7f,
        float CastGap = 1.8f, float DoorY = 2.55f, float PreviewY = 1.95f, float CastScale = 0.55f, float CheckX = 2.9f, float CheckY = -3.3f,
        bool HasCheck = true);

    public const float PadRadius = 0.7f;

    /// <summary>The room "Room" under <paramref name="parent"/>: "Door" (with "DoorSymbol"), pads "Pad0" … in reading
    /// order, the preview "Preview", a character per cast name (named for it) and "Check" (when it has one), and its
    /// <see cref="FloorSymbolGame"/> "Game" on the room itself.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Room")
    {
        var room = parent.AddChild(name).With<FloorSymbolGame>(g =>
        {
            for (int i = 0; i < 9; i++) g.symbolImages.Add(ArtLibrary.Sprite(MemoryGameArt.SymbolPart(i)));
        });
        var door = room.AddChild("Door").At(0, stage.DoorY);
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Layer("Back", 2);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Layer("Back", 2).Inactive();
        var doorPlayer = door.SceneObject.AddComponent<ClipPlayer>();
        var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once, Length = 0.1f };
        open.Active("Closed", (0f, true), (0.05f, false));
        open.Active("Open", (0f, false), (0.05f, true));
        doorPlayer.AddClip(open, "Open");
        door.With<SimpleAnimationController>(a => a.anim = doorPlayer);
        room.Link<FloorSymbolGame, SimpleAnimationController>("./Door", (g, a) => g.doorAnim = a);
        var symbol = door.AddChild("DoorSymbol").At(0, 1.05f).Scale(0.62f).With<FloorSymbolGameSymbol>();
        symbol.AddChild("Disc").Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolDisc)).Layer("Back", 5);
        for (int p = 0; p < 3; p++) symbol.AddChild("Part" + p).Sprite(null).Layer("Back", 6 + p);
        symbol.Then((go, _) =>
        {
            var s = go.GetComponent<FloorSymbolGameSymbol>()!;
            for (int p = 0; p < 3; p++) s.symbols.Add(go.Transform.Find("Part" + p)!.SceneObject.GetComponent<SpriteRenderer>()!);
            s.dead = LevelsContent.Dissolvable(go);
            go.SetActive(false);
        });
        room.Link<FloorSymbolGame, FloorSymbolGameSymbol>("./Door/DoorSymbol", (g, s) => g.doorSymbol = s);

        int rows = stage.Pads.Length, cols = stage.Pads[0].Length, n = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                char ch = stage.Pads[r][c];
                if (ch == '.') continue;
                if (!char.IsDigit(ch)) throw new ArgumentException($"'{ch}' at row {r}, column {c} is neither a part id nor '.'");
                int id = ch - '0';
                var pad = room.AddChild("Pad" + n++).At((c - (cols - 1) / 2f) * stage.Gap, stage.PadsY + ((rows - 1) / 2f - r) * stage.Gap)
                    .Collider(ColliderShape.Circle(PadRadius, trigger: true)).With<FloorSymbolGameFloor>(f => f.id = id);
                pad.AddChild("Stone").Sprite(ArtLibrary.Sprite(MemoryGameArt.Pad)).Scale(PadRadius * 2f / 1.28f).Layer("Back", 3);
                pad.AddChild("Lit").Sprite(ArtLibrary.Sprite(MemoryGameArt.PadOn)).Scale(PadRadius * 2f / 1.28f).Layer("Back", 4).Inactive();
                pad.AddChild("Part").Sprite(null).Scale(PadRadius * 1.5f / 1.28f).Layer("Back", 5);
                pad.Link<FloorSymbolGameFloor, SpriteRenderer>("./Part", (f, s) => f.sprite = s)
                    .Link<FloorSymbolGameFloor>("./Lit", (f, o) => f.floorActive = o)
                    .Then((go, _) => go.GetComponent<FloorSymbolGameFloor>()!.col = go.GetComponent<CircleCollider2D>());
            }

        // The preview of the symbol being built is drawn over the cast: one standing on a pad below it never hides it.
        var preview = room.AddChild("Preview").At(0, stage.PreviewY).Scale(0.7f);
        preview.AddChild("Disc").Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolDisc)).Layer("Front", 150);
        preview.AddChild("Active").Sprite(ArtLibrary.Sprite(MemoryGameArt.PadOn)).Scale(1.1f).Layer("Front", 151).Inactive();
        room.Link<FloorSymbolGame>("./Preview/Active", (g, o) => g.centerActiveImage = o);
        for (int i = 0; i < stage.Cast.Length; i++)
        {
            preview.AddChild("Part" + i).Sprite(null).Layer("Front", 152 + i);
            int at = i;
            room.Then((go, _) =>
            {
                var sr = go.Transform.Find("Preview/Part" + at)!.SceneObject.GetComponent<SpriteRenderer>()!;
                sr.Enabled = false;
                go.GetComponent<FloorSymbolGame>()!.centerSprites.Add(sr);
            });
        }

        for (int i = 0; i < stage.Cast.Length; i++)
        {
            var who = stage.Cast[i];
            var unit = room.AddChild(who).At((i - (stage.Cast.Length - 1) / 2f) * stage.CastGap, stage.CastY).Scale(stage.CastScale)
                .Collider(ColliderShape.Box(1.3f, 2.2f).At(0, 1.1f));
            StoryLevelKit.Member<CharacterBase>(unit, who, 30 + 10 * i);
            unit.With<FloorSymbolGameUnit>(u => u.defaultOrder = 30 + 10 * i);
        }

        if (!stage.HasCheck) return room;
        var check = room.AddChild("Check").At(stage.CheckX, stage.CheckY).Scale(0.75f)
            .Collider(ColliderShape.Box(1.2f, 1.2f)).With<SpriteButton>(b => b.FixedOrder = true);
        check.AddChild("Up").Sprite(ArtLibrary.Sprite(MemoryGameArt.CheckButton)).Layer("Front", 20);
        check.AddChild("Off").Sprite(ArtLibrary.Sprite(MemoryGameArt.CheckButtonOff)).Layer("Front", 20).Inactive();
        check.Link<SpriteButton>("./Up", (b, o) => b.imageNom = o).Link<SpriteButton>("./Off", (b, o) => b.imageDisable = o);
        room.Link<FloorSymbolGame, SpriteButton>("./Check", (g, b) => g.checkButton = b);
        return room;
    }
}
