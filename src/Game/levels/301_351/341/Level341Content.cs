/*
 * Assembles the level as a tree of objects and wires their scripts together. Build places the
 * pits, goal, party, buttons, skeletons and exclamation mark, then the controller that refers to
 * them; Button and Hall are its helpers. References are filled in two ways: Then callbacks fetch
 * components from the object itself or its children, while Link calls name another object by its
 * path under Root. A name given to AddChild can therefore be part of the wiring, and renaming such
 * an object means changing each path or Find that spells it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 341, the broken floor: Zizo and Zave must cross a castle floor with two open pits to the doorway on the
/// right, while skeletons patrol the gallery behind. Two floor buttons walk them, forward and back; held still a
/// button walks them, dragged it comes loose, and dropped on a pit it becomes floor. Holding forward walks them
/// straight into the first pit. The back button is the one they can spare: it fills the first pit, and once they
/// stand past it, it is pulled out again and dropped into the second.
/// </summary>
internal static class Level341Content
{
    public const int Id = 341;

    /// <summary>
    /// Party, pits and goal share FloorY, so walking only has to bring the feet to the right x.
    /// MinX lets the party back up 0.3 from its start at -2.6.
    /// </summary>
    public const float FloorY = -0.8f, PartyX = -2.6f, MinX = -2.9f;
    /// <summary>
    /// Pit centres. With HoleWidth 0.9 the pits span -1.45 to -0.55 and 0.55 to 1.45, leaving 1.1
    /// units of solid floor between them for the party to stand on while the back button changes
    /// pits.
    /// </summary>
    public static readonly float[] HoleX = { -1.0f, 1.0f };
    public const float HoleWidth = 0.9f;
    public static readonly Vector2 BackAt = new(-1.6f, -3.2f), ForwardAt = new(1.6f, -3.2f), GoalAt = new(3.0f, FloorY);
    public const float MoveSpeed = 1.0f, BackSpeed = 0.8f;

    /// <summary>
    /// Path prefix for the links below. It spells the level number as text, so a change to Id does
    /// not carry over to it.
    /// </summary>
    private const string Root = "Level_id341/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the level's scripts pass to PlaySEInList, so both
        // spellings must stay the same.
        var root = LevelFrame.Story(k, Id, P.Hex(0x221C2E), P.Hex(0x3A3248),
            ("ButtonDrag", "Select2"), ("ButtonOn", "Switch"), ("FixButton", "Landing"), ("Monster", "Monster1"));
        Hall(root);

        for (int i = 0; i < HoleX.Length; i++)
        {
            // CheckFailed compares this box's bounds with the feet. Walking forward from -2.6,
            // they meet the first pit's edge at -1.45 after 1.15 units, a little over a second at
            // speed 1.
            var hole = root.AddChild("Hole" + i).At(HoleX[i], FloorY).Collider(ColliderShape.Box(HoleWidth, 0.8f, trigger: true)).With<LevelID341ButtonSlot>();
            hole.AddChild("Pit").Sprite(ArtLibrary.Sprite("CastlePit")).Scale(HoleWidth / 1.28f * 1.1f, 0.9f / 1.28f).Layer("Bg", 5);
            hole.Then((go, _) => go.GetComponent<LevelID341ButtonSlot>()!.col = go.GetComponent<BoxCollider2D>());
        }
        // Spans x 2.6 to 3.4, so the level is won as the feet reach 2.6, before the party stands
        // at the doorway.
        root.AddChild("GoalArea").At(GoalAt.X, GoalAt.Y).Collider(ColliderShape.Box(0.8f, 1.2f, trigger: true));

        var party = root.AddChild("Party").At(PartyX, FloorY).With<LevelID341Player>(p =>
        {
            p.moveSpeed = MoveSpeed;
            p.backSpeed = BackSpeed;
            p.minX = MinX;
        });
        party.AddChild("Feet");
        foreach (var (who, x, order) in new[] { ("Zave", -0.2f, 40), ("Zizo", 0.2f, 50) })
        {
            var m = party.AddChild(who).At(x, 0).Scale(0.55f);
            StoryLevelKit.Member<CharacterBase>(m, who, order);
            m.Then((go, _) =>
            {
                // The party walks with its walking clip.
                var rig = go.GetComponent<CharacterRig>()!;
                // The "Walk" clip is baked from this member's own look and stored as "Move", the
                // name LevelID341Player.Move plays.
                go.GetComponent<ClipPlayer>()!.AddClip(PoseClipBaker.Bake(rig.Look!, PoseClips.Get("Walk")), "Move");
            });
        }
        party.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID341Player>()!;
            p.detectPoint = go.Transform.Find("Feet");
            // The search starts at Party, so Surprise and Dead reach Zave and Zizo but not the
            // skeletons, which hang under the root.
            p.charas = go.GetComponentsInChildren<CharacterBase>(includeInactive: true).ToList();
        }).Link<LevelID341Player, LevelID341Controller>(Root + "Controller", (p, c) => p.controller = c);

        Button(root, "ButtonBack", BackAt, -1);
        Button(root, "ButtonForward", ForwardAt, 1);

        for (int i = 0; i < 2; i++)
        {
            // Skeleton 0 patrols x -2.4 to -0.6 at speed 0.5, skeleton 1 from 0.6 to 2.4 at speed
            // 0.7. Each is placed on its From marker, which is also linked as a target ahead of
            // To.
            float a = i == 0 ? -2.4f : 0.6f, b = a + 1.8f;
            LevelsContent.Marker(root, $"Skeleton{i}From", a, 0.2f);
            LevelsContent.Marker(root, $"Skeleton{i}To", b, 0.2f);
            var e = root.AddChild("Skeleton" + i).At(a, 0.2f).Scale(0.5f)
                .With<PatrolCharacter>(p => { p.speed = 0.5f + 0.2f * i; p.defaultTime = 0.8f * i; })
                .Link<PatrolCharacter>(Root + $"Skeleton{i}From", (p, o) => p.moveTargets.Add(o.Transform))
                .Link<PatrolCharacter>(Root + $"Skeleton{i}To", (p, o) => p.moveTargets.Add(o.Transform));
            StoryLevelKit.Member<CharacterBase>(e, "Skeleton", 10);
            e.With<LevelID341Enemy>().Then((go, _) =>
            {
                var en = go.GetComponent<LevelID341Enemy>()!;
                en.pc = go.GetComponent<PatrolCharacter>();
                en.chara = go.GetComponent<CharacterBase>();
            });
        }

        // Starts inactive; it appears only when CoFailed passes it to ShowParticle for each
        // skeleton.
        var mark = root.AddChild("ExclamationMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).Scale(0.6f).Layer("Front", 0).Inactive().With<HitEffect>();
        mark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });

        var controller = root.AddChild("Controller").With<LevelID341Controller>()
            .Link<LevelID341Controller, LevelID341Player>(Root + "Party", (c, p) => c.player = p)
            .Link<LevelID341Controller, BoxCollider2D>(Root + "GoalArea", (c, g) => c.goalArea = g)
            .Link<LevelID341Controller, HitEffect>(Root + "ExclamationMark", (c, h) => c.exEffect = h)
            .Link<LevelID341Controller, LevelID341Button>(Root + "ButtonBack", (c, b) => c.buttons.Add(b))
            .Link<LevelID341Controller, LevelID341Button>(Root + "ButtonForward", (c, b) => c.buttons.Add(b));
        // CheckFailed walks this list, so a pit left out of it would never make the party fall.
        for (int i = 0; i < HoleX.Length; i++)
            controller.Link<LevelID341Controller, LevelID341ButtonSlot>(Root + "Hole" + i, (c, s) => c.slots.Add(s));
        for (int i = 0; i < 2; i++)
            controller.Link<LevelID341Controller, LevelID341Enemy>(Root + "Skeleton" + i, (c, e) => c.enemies.Add(e));
    }

    private static void Button(ObjectBuilder root, string name, Vector2 at, int dir)
    {
        var b = root.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 1.0f)).With<LevelID341Button>(u =>
        {
            u.dir = dir;
            // Between 0.3 and 0.6 of travel a touch neither starts a walk nor frees the button; a
            // walk already begun goes on until 0.6 is reached. In a pit the pull needed doubles to
            // 1.2. Dropped at (0.2, -0.8), a button is 1.2 from the first pit and 0.8 from the
            // second, so it locks into the second if that is open.
            u.buttonDetectlen = 0.3f;
            u.buttonDetectTime = 0.15f;
            u.dragDetectLen = 0.6f;
            u.slotDetectLen = 1f;
        });
        // A dir of -1 makes the x scale negative and mirrors the back button's picture. The scale
        // sits on the child, so the touch box on the parent is not flipped.
        b.AddChild("Face").Sprite(ArtLibrary.Sprite("CastleButtonUp")).Scale(dir * 0.8f, 0.8f).Layer("Back", 10);
        b.Then((go, _) =>
        {
            var u = go.GetComponent<LevelID341Button>()!;
            u.sr = go.Transform.Find("Face")!.SceneObject.GetComponent<SpriteRenderer>();
            // The order matters: SetFace shows index 0 for released and 1 for pressed.
            u.sprites = new() { ArtLibrary.Sprite("CastleButtonUp")!, ArtLibrary.Sprite("CastleButtonDown")! };
        }).Link<LevelID341Button, LevelID341Player>(Root + "Party", (u, p) => u.player = p);
        // A button searches this list both for an open pit to drop into and for the pit that holds
        // it, so it needs the same pits as the controller's list.
        for (int i = 0; i < HoleX.Length; i++)
            b.Link<LevelID341Button, LevelID341ButtonSlot>(Root + "Hole" + i, (u, s) => u.slots.Add(s));
    }

    /// <summary>The hall: a gallery wall behind, the flagstone floor the party walks, the doorway on the right,
    /// and the darker stone below where the buttons lie.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("BackWall").Quad(9.6f, 6f).Color(P.Hex(0x3A3448)).At(0, 2.8f).Layer("Bg", 1);
        // Odd rows shift by 0.9, half the 1.8 spacing, to stagger the joints: row 0 starts at
        // -4.5, row 1 at -3.6.
        for (int row = 0; row < 5; row++)
            for (int i = 0; i < 6; i++)
                root.AddChild($"Block{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x463F56))
                    .At(-4.5f + i * 1.8f + (row % 2) * 0.9f, 0.9f + row * 1.0f).Scale(1.6f, 0.85f).Layer("Bg", 2);
        root.AddChild("Gallery").Quad(9.6f, 0.25f).Color(P.Hex(0x2A2432)).At(0, 0.1f).Layer("Bg", 3);
        for (int i = 0; i < 9; i++)
            root.AddChild("Rail" + i).Quad(0.1f, 0.6f).Color(P.Hex(0x2A2432)).At(-4f + i * 1f, 0.5f).Layer("Front", 5);
        root.AddChild("RailTop").Quad(9.6f, 0.1f).Color(P.Hex(0x2A2432)).At(0, 0.8f).Layer("Front", 5);
        // Covers y -1.3 to -0.4 at order 3, under the pits' order 5 on the same layer.
        root.AddChild("Floor").Quad(9.6f, 0.9f).Color(P.Hex(0x6E6A7E)).At(0, FloorY - 0.05f).Layer("Bg", 3);
        root.AddChild("FloorEdge").Quad(9.6f, 0.12f).Color(P.Hex(0x4A4656)).At(0, FloorY - 0.55f).Layer("Bg", 4);
        root.AddChild("Below").Quad(9.6f, 8f).Color(P.Hex(0x2E2838)).At(0, FloorY - 4.6f).Layer("Bg", 1);
        root.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(3.1f, FloorY + 0.7f).Scale(0.6f).Layer("Bg", 4);
        foreach (var x in new[] { -2.6f, 0f })
            root.AddChild($"Torch{x}").Sprite(ArtLibrary.Sprite("Torch")).At(x, 2.4f).Scale(0.5f).Layer("Bg", 4);
    }
}
