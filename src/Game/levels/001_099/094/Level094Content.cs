using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 94, Zave's test tubes: the mage's rack holds six tubes, four of them filled with mixed red, yellow, blue and
/// green and two empty. Dragging a tube onto another pours its top colour across, but only onto the same colour or
/// into an empty tube. Every tube one colour, Zave casts her spell and the level is won: no door waits on the rack, so
/// the game completes the level itself.
/// </summary>
internal static class Level094Content
{
    public const int Id = 94;

    public const float CameraSize = 7.2f, Spacing = 1.04f, FirstX = -1.75f, MouthY = 2.0f;

    /// <summary>The colour indexes: red, yellow, blue, green.</summary>
    public const int Red = 0, Yellow = 1, Blue = 2, Green = 3;

    /// <summary>Each tube's contents, bottom first; an empty array is an empty tube.</summary>
    public static readonly int[][] Tubes =
    {
        new[] { Blue, Red, Blue, Yellow },
        new[] { Blue, Yellow, Green, Yellow },
        new[] { Green, Red, Green, Red },
        new[] { Green, Red, Yellow, Blue },
        System.Array.Empty<int>(),
        System.Array.Empty<int>(),
    };

    /// <summary>The ring of the mage's colours in wheel order, by id; the tubes paint with four of them.</summary>
    public static readonly (int Id, Color Color)[] Ring =
    {
        (1, P.Hex(0xD8383A)), (2, P.Orange), (3, P.Hex(0xF7CF3B)), (4, P.Hex(0x5CC24A)), (5, P.Hex(0x2350C0)), (6, P.Violet),
    };

    /// <summary>Colour index i paints with ring id ColorIds[i].</summary>
    public static readonly int[] ColorIds = { 1, 3, 5, 4 };

    /// <summary>Where tube <paramref name="i"/>'s mouth stands, in world units.</summary>
    public static Vector2 MouthOf(int i) => new(FirstX + i * Spacing, MouthY);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id).With<LevelCameraSize>(c => c.orthographicSize = CameraSize);

        // The mage's workshop: a stone wall with a shelf of potions and a lamp, and the work table.
        LevelsContent.Sky(root, P.Hex(0x3B2E55), P.Hex(0x5E4A7E));
        root.AddChild("Wall").Quad(16f, 11f).Color(P.Hex(0x6A5C86)).At(0, 1.8f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(16f, 5f).Color(P.Hex(0x7A5A44)).At(0, -6.2f).Layer("Bg", 2);
        root.AddChild("Shelf").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(0.3f, 4.0f).Scale(4.0f, 0.28f).Layer("Bg", 3);
        // Three potions, clear of the video button at the top right.
        var potions = new[] { P.Pink, P.Teal, P.Orange };
        for (int i = 0; i < potions.Length; i++)
            root.AddChild("Potion" + i).Sprite(ArtLibrary.Sprite("Potion")).Color(Color.Lerp(P.White, potions[i], 0.4f)).At(-0.9f + i * 1.2f, 4.15f).Scale(0.6f).Layer("Bg", 4);
        root.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(-3.0f, 2.6f).Scale(0.7f).Layer("Bg", 4);
        root.AddChild("Table").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0.9f, -0.75f).Scale(6.6f, 0.5f).Layer("Back", 1);
        root.AddChild("TableFront").Quad(6.2f, 1.6f).Color(P.DarkWood).At(0.9f, -1.75f).Layer("Back", 0);
        root.AddChild("Rack").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Brown).At(0.9f, 0.9f).Scale(6.4f, 0.3f).Layer("Back", 2);

        var ring = root.AddChild("ColorRing").With<ColorController>(c =>
        {
            // The ring belongs to this level only.
            c.m_dontDestroyOnLoad = false;
            foreach (var (id, colour) in Ring) c.colors.Add(new ColorSet(id, colour));
        });

        var board = root.AddChild("Board").With<ColorSortGameController>(g =>
        {
            g.colorIds.AddRange(ColorIds);
            g.IsCheckTopColor = true;
        });
        for (int i = 0; i < Tubes.Length; i++) Tube(board, i);

        var zave = root.AddChild("Zave").At(-2.75f, -2.9f).Scale(0.9f);
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();
        // Her cheer when the rack is sorted: the spell pose, held.
        var rig = zave.SceneObject.GetComponent<CharacterRig>()!;
        zave.SceneObject.GetComponent<ClipPlayer>()!.AddClip(PoseClipBaker.Bake(rig.Look!, PoseClips.Get("Magic")), "Complete");
        var zizo = root.AddChild("Zizo").At(2.3f, -4.4f).Scale(0.85f).Mirror();
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var g = board.SceneObject.GetComponent<ColorSortGameController>()!;
            g.colorController = ring.SceneObject.GetComponent<ColorController>();
            g.mage = zave.SceneObject.GetComponent<SimpleAnimationController>();
            for (int i = 0; i < Tubes.Length; i++) g.tubes.Add(kit.Find(at + "Board/Tube" + i).GetComponent<TestTube>()!);
        });
    }

    /// <summary>A tube on the rack: glass over its liquid, the inside that clips the liquid, the glow that shows a
    /// tube will take a pour, and the box that finds the tube it is dropped on. Its pivot is the middle of its lip.</summary>
    private static void Tube(ObjectBuilder board, int i)
    {
        var mouth = MouthOf(i);
        var contents = Tubes[i];
        var body = TubeArt.BodyCentre;
        var tube = board.AddChild("Tube" + i).At(mouth.X, mouth.Y)
            .Collider(ColliderShape.Box(TubeArt.BodySize.X, TubeArt.BodySize.Y).At(body.X, body.Y))
            .With<TestTube>(t =>
            {
                t.IsBackToPosition = true;
                for (int s = 0; s < TestTube.Capacity; s++) t.ColorIndexes.Add(s < contents.Length ? contents[s] : -1);
                t.liquidVolume = contents.Length;
            });
        tube.AddChild("Glow").Sprite(ArtLibrary.Sprite(TubeArt.Glow)).Layer("Default", 0).Inactive();
        var inside = TubeArt.InsideCentre;
        tube.AddChild("Liquid").Quad(TubeArt.InsideSize.X, TubeArt.InsideSize.Y).At(inside.X, inside.Y).Layer("Default", 1);
        tube.AddChild("Glass").Sprite(ArtLibrary.Sprite(TubeArt.Glass)).Layer("Default", 2);
        tube.AddChild("Mask").With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite(TubeArt.Inside);
            m.AlphaCutoff = 0.5f;
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Default";
            m.FrontSortingOrder = 3;
            m.BackSortingOrder = 0;
        });
        tube.AddChild("Hit").Collider(ColliderShape.Box(0.4f, 1.0f).At(0, body.Y));
        tube.Then((go, _) =>
        {
            var t = go.GetComponent<TestTube>()!;
            t.liquid = go.Transform.Find("Liquid")!.SceneObject.GetComponent<SpriteRenderer>();
            t.liquid!.SharedMaterial = new Material(Shaders.Liquid);
            t.liquid.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            t.tube = go.Transform.Find("Glass")!.SceneObject.GetComponent<SpriteRenderer>();
            t.mask = go.Transform.Find("Mask")!.SceneObject.GetComponent<SpriteMask>();
            t.highLight = go.Transform.Find("Glow")!.SceneObject.GetComponent<SpriteRenderer>();
            t.hitCol = go.Transform.Find("Hit")!.SceneObject.GetComponent<BoxCollider2D>();
        });
    }
}
