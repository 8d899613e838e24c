using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 208, the wolf at the door: in a moonlit temple a door opens only for its symbol, faded on the wall beside
/// it. Zizo, Zave and Pepe stand on the floor's pads, the parts under them previewed below the door, but there is
/// no button to ask the door: once all three stand, a pike wolf runs in, and dragged onto the paw stone he asks it.
/// Lifting anyone off a pad sends him out again.
/// </summary>
internal static class Level208Content
{
    public const int Id = 208;

    /// <summary>The pads' parts, top row first, no row or column keeping to one kind; the door's symbol is the
    /// diamond, the cross and the dot (pads 1, 6 and 0).</summary>
    public static readonly FloorSymbolBoard.Stage Stage = new(new[] { "615", "073", "428" }, new[] { "Zizo", "Zave", "Pepe" },
        PadsY: -0.95f, PreviewY: 2.0f, HasCheck: false);

    public static readonly int[] DoorSymbol = { 1, 4, 6 };

    /// <summary>Where the wolf waits off the board, where he stands on it, and his own pad.</summary>
    public static readonly Vector2 WolfOut = new(4.8f, -3.75f), WolfIn = new(2.8f, -3.75f), WolfPadAt = new(-2.8f, -3.75f);

    public const float WolfPadRadius = 0.55f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2F5C), P.Hex(0x55507E),
            ("ShowSymbol", "Shining"), ("OnFloor", "Switch"), ("PikeEnter", "Bark"), ("PikeExit", "FootStepFastx3"));
        root.With<LevelID208Controller>();
        var world = root.AddChild("World");
        Temple(world);
        Mural(world);
        var room = FloorSymbolBoard.Build(world, Stage);
        room.With<FloorSymbolGame>(g => g.IsUsePikeWolf = true)
            .Link<FloorSymbolGame, LevelID208PikeWolf>("/World/PikeWolf", (g, w) => g.pikeWolf = w)
            .Then((go, _) =>
            {
                var g = go.GetComponent<FloorSymbolGame>()!;
                g.doorSymbol?.Init(DoorSymbol.ToList(), g);
            });
        WolfPad(world);
        Wolf(world);
    }

    /// <summary>The paw stone: the wolf's pad, apart from the room's so that no character can stand on it.</summary>
    private static void WolfPad(ObjectBuilder world)
    {
        float s = WolfPadRadius * 2f / 1.28f;
        var pad = world.AddChild("WolfPad").At(WolfPadAt.X, WolfPadAt.Y)
            .Collider(ColliderShape.Circle(WolfPadRadius, trigger: true)).With<FloorSymbolGameFloor>(f => f.id = -1);
        pad.AddChild("Stone").Sprite(ArtLibrary.Sprite(MemoryGameArt.Pad)).Scale(s).Color(P.Hex(0xC9A77A)).Layer("Back", 3);
        pad.AddChild("Lit").Sprite(ArtLibrary.Sprite(MemoryGameArt.PadOn)).Scale(s).Layer("Back", 4).Inactive();
        pad.AddChild("Paw").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(s * 0.8f).Color(P.Hex(0x6B4A2E)).Layer("Back", 5);
        pad.Link<FloorSymbolGameFloor>("./Lit", (f, o) => f.floorActive = o)
            .Then((go, _) => go.GetComponent<FloorSymbolGameFloor>()!.col = go.GetComponent<CircleCollider2D>());
    }

    /// <summary>The pike wolf, off the board until everyone stands on a pad. His root is at the middle of his body,
    /// so that what counts as "on the paw stone" is where the player sees him.</summary>
    private static void Wolf(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "WolfStart", WolfOut.X, WolfOut.Y);
        LevelsContent.Marker(world, "WolfEnd", WolfIn.X, WolfIn.Y);
        const float scale = 0.8f;
        var wolf = world.AddChild("PikeWolf").At(WolfOut.X, WolfOut.Y).Collider(ColliderShape.Box(1.35f, 0.95f))
            .With<LevelID208PikeWolf>(w =>
            {
                // Not to be dragged before he has come in.
                w.IsInactive = true;
                w.IsBackToPosition = true;
                w.defaultOrder = 70;
                w.dragOrder = 100;
            })
            .Link<LevelID208PikeWolf>("/World/WolfStart", (w, m) => w.startPos = m.Transform)
            .Link<LevelID208PikeWolf>("/World/WolfEnd", (w, m) => w.endPos = m.Transform)
            .Link<LevelID208PikeWolf, FloorSymbolGameFloor>("/World/WolfPad", (w, f) => w.checkFloor = f)
            .Link<LevelID208PikeWolf, FloorSymbolGame>("/World/Room", (w, g) => w.game = g);
        var body = wolf.AddChild("Body").At(0, -0.45f * 1f).Mirror();
        body.AddChild("Look").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Wolf)).Scale(scale).Layer("Front", 70);
        wolf.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(-0.5f, 0.5f).Scale(0.35f).Layer("Front", 72).Inactive();
        wolf.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var s = new Vector3(scale, scale, 1);
            var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.4f };
            rest.Scale("Body/Look", (0f, s), (0.7f, new Vector3(scale * 1.02f, scale * 0.98f, 1)), (1.4f, s));
            var run = new AnimationClip("Run") { WrapMode = ClipWrapMode.Loop, Length = 0.3f };
            run.Position("Body/Look", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.12f, 0)), (0.3f, Vector3.Zero));
            run.Rotation("Body/Look", (0f, new Vector3(0, 0, -4)), (0.15f, new Vector3(0, 0, 4)), (0.3f, new Vector3(0, 0, -4)));
            var idle = new AnimationClip("Idle") { WrapMode = ClipWrapMode.Loop, Length = 0.8f };
            idle.Position("Body/Look", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0.05f, 0)), (0.8f, Vector3.Zero));
            idle.Scale("Body/Look", (0f, s), (0.4f, new Vector3(scale * 1.04f, scale * 1.04f, 1)), (0.8f, s));
            foreach (var c in new[] { rest, run, idle }) player.AddClip(c, c.Name);
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            var chara = go.AddComponent<CharacterBase>();
            chara.anim = anim;
            chara.sweat = go.Transform.Find("Sweat")!.SceneObject;
            chara.dead = LevelsContent.Dissolvable(go);
            go.GetComponent<LevelID208PikeWolf>()!.chara = chara;
            player.Play("Default");
        });
    }

    /// <summary>The door's symbol, faded into the wall beside it: the only place the answer is shown.</summary>
    private static void Mural(ObjectBuilder world)
    {
        var mural = world.AddChild("Mural").At(-1.75f, 3.0f).Scale(0.68f);
        mural.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.3f).Color(P.Hex(0x8C84A8)).Layer("Back", 3);
        mural.AddChild("Disc").Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolDisc)).Color(new Color(1f, 1f, 1f, 0.75f)).Layer("Back", 4);
        for (int i = 0; i < DoorSymbol.Length; i++)
            mural.AddChild("Part" + i).Sprite(ArtLibrary.Sprite(MemoryGameArt.SymbolPart(DoorSymbol[i]))).Color(new Color(1f, 1f, 1f, 0.8f)).Layer("Back", 5 + i);
    }

    /// <summary>The temple hall by moonlight: stone walls with pillars, a torch, the flagged floor.</summary>
    private static void Temple(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 5f).Color(P.Hex(0x6D6890)).At(0, 4.6f).Layer("Bg", 1);
        parent.AddChild("Window").Sprite(ArtLibrary.Sprite("Ch3M/Moon")).At(1.9f, 3.5f).Scale(0.45f).Layer("Bg", 3);
        foreach (float x in new[] { -3.2f, 3.2f })
            parent.AddChild("Pillar" + (x < 0 ? "L" : "R")).Quad(0.5f, 5f).Color(P.Hex(0x8D88AE)).At(x, 4.6f).Layer("Bg", 2);
        parent.AddChild("Torch").Sprite(ArtLibrary.Sprite("Torch")).At(1.2f, 2.2f).Scale(0.45f).Layer("Back", 2);
        parent.AddChild("TorchFire").Sprite(ArtLibrary.Sprite("Fire")).At(1.2f, 2.95f).Scale(0.25f).Layer("Back", 3);
        parent.AddChild("Floor").Quad(9f, 9f).Color(P.Hex(0x9C96B4)).At(0, -2.4f).Layer("Bg", 1);
        parent.AddChild("FloorEdge").Quad(9f, 0.16f).Color(P.Hex(0x4E4A6C)).At(0, 2.1f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            parent.AddChild("Flag" + i).Quad(9f, 0.05f).Color(P.Hex(0x88829F)).At(0, 0.4f - 1.9f * i).Layer("Bg", 2);
    }
}
