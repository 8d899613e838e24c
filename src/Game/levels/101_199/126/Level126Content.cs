/*
 * Builds the scene of level 126 as a tree of objects, most of them under World, and wires their
 * components together. Build makes the frame, fire, Zizo, chest, archer and rocks, while Key adds
 * the hanging key, its chains and the key on the floor. Links go by path, and Key names Zizo, the
 * chest and the rocks before Build has added them, so renaming a child means changing each path
 * that names it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 126, the key on its chains: the dwarves' key hangs from two chains on a rail over Zizo, out of reach. Slid
/// along the rail, a chain passes through the wall fire and glows; Pepe's arrow bounces off a cold chain but breaks a
/// glowing one, and the key falls. Pulled down by hand, the key brings the ceiling down on Zizo. The fallen key opens
/// the chest, whose trap drops Zizo through the floor: that still ends the level, to a darker tune.
/// </summary>
internal static class Level126Content
{
    public const int Id = 126;
    public const float GroundY = -3.8f, RailY = 2.9f;
    /// <summary>
    /// ZizoAt.X also places the trapdoor, the mask below it and both rock boxes, so they move with
    /// him. The heights of KeyAt and FireAt depend on each other: the chains' boxes span y 0.9 to
    /// 2.9 and the fire's 1.5 to 2.6, and a chain warms only while the two overlap.
    /// </summary>
    public static readonly Vector2 KeyAt = new(-0.6f, 0.8f), FireAt = new(2.6f, 1.3f), ZizoAt = new(0.9f, GroundY), ChestAt = new(2.3f, GroundY),
        PepeAt = new(-2.5f, GroundY);

    private const string At = "Level_id126/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is what the scripts pass to PlaySEInList: the chains play
        // ArrowHit and ChainHit, the key Rock, the chest the other three. A name changed here must
        // change there too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3444), P.Hex(0x5E5060),
            ("ArrowHit", "Hit2"), ("ChainHit", "Sword3"), ("Rock", "Fall"), ("Open", "OpenDoor"), ("OpenChest", "Shining"), ("Trap", "Shutter"));
        var world = root.AddChild("World");
        Cave(world);
        // Sits on the root, not in World, which is why the path given to ArcherKit.Build below has
        // no World in it.
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        world.AddChild("Fire").At(FireAt.X, FireAt.Y).Collider(ColliderShape.Box(0.8f, 1.1f, trigger: true).At(0, 0.75f));
        world.AddChild("Brazier").Sprite(ArtLibrary.Sprite("Torch")).At(FireAt.X, FireAt.Y - 0.2f).Scale(1.1f).Layer("Back", 4);
        world.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(FireAt.X, FireAt.Y + 0.75f).Scale(0.95f).Layer("Front", 20);
        world.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.3f).Layer("Front", 61).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.3f);

        Key(world);

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 30);
        world.AddChild("Trapdoor").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Trapdoor)).At(ZizoAt.X, GroundY - 0.1f).Scale(0.75f).Layer("Back", 8).Inactive();
        // Under the floor: what falls through the trapdoor is hidden there.
        world.AddChild("Underfloor").At(ZizoAt.X, GroundY - 3.05f).Scale(4f, 6f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));

        var chest = world.AddChild("Chest").At(ChestAt.X, ChestAt.Y).Collider(ColliderShape.Box(1.3f, 1.1f, trigger: true).At(0, 0.5f))
            .With<LevelID126Chest>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .Link<LevelID126Chest>(At + "Trapdoor", (c, t) => c.floorTrap = t)
            .Link<LevelID126Chest, Zizo>(At + "Zizo/Figure", (c, z) => c.chara = z);
        chest.AddChild("Body").Sprite(ArtLibrary.Sprite("Chest")).At(0, 0.5f).Scale(0.8f).Layer("Back", 10);
        var player = chest.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(OpenClip(), "Open");
        chest.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID126Chest>()!.anim = go.GetComponent<SimpleAnimationController>());

        ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.62f, "Level_id126/ArrowShot", null);

        // The rock fall over Zizo, set off by the key pulled down.
        world.AddChild("RockTemplate").Sprite(ArtLibrary.Sprite("Rock")).Scale(0.7f).Color(P.Hex(0x8A7E74)).Layer("Front", 30).Inactive();
        world.AddChild("RockStart").At(ZizoAt.X, 4.6f).Collider(ColliderShape.Box(2.4f, 0.2f, trigger: true));
        world.AddChild("RockEnd").At(ZizoAt.X, GroundY + 0.3f).Collider(ColliderShape.Box(2.4f, 0.4f, trigger: true));
        // The boxes lie 8.1 apart, which at 9 to 13 units a second takes about 0.9 to 0.6 s.
        // LevelID126Key waits 0.6 s before it plays Zizo's Dead animation, so keep the two in
        // step.
        world.AddChild("Rocks").With<DwarfCaveFallingRocks>(r => { r.speedRange = new Vector2(9f, 13f); r.numRocks = 12; r.time = 0.8f; })
            .Link<DwarfCaveFallingRocks, SpriteRenderer>(At + "RockTemplate", (r, t) => r.rockPrefabs.Add(t))
            .Link<DwarfCaveFallingRocks, BoxCollider2D>(At + "RockStart", (r, b) => r.startArea = b)
            .Link<DwarfCaveFallingRocks, BoxCollider2D>(At + "RockEnd", (r, b) => r.endArea = b);
    }

    /// <summary>The key on its rail with its two chains, and the key that lies on the floor once it has fallen.</summary>
    private static void Key(ObjectBuilder world)
    {
        world.AddChild("Rail").Quad(7.4f, 0.18f).Color(P.Hex(0x4A3A30)).At(0, RailY + 0.05f).Layer("Back", 2);
        // Limits the key as its restrictionArea. The pull that brings the rocks down is measured
        // on the pointer, 0.5 below where the drag began, not on the key's own position.
        world.AddChild("KeyRail").At(0, KeyAt.Y).Collider(ColliderShape.Box(7.2f, 0.8f, trigger: true));
        var key = world.AddChild("Key").At(KeyAt.X, KeyAt.Y).Collider(ColliderShape.Box(1.4f, 0.8f, trigger: true))
            .With<LevelID126Key>(u => { u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<LevelID126Key>("./Hanging", (u, h) => u.key = h)
            .Link<LevelID126Key>(At + "FallenKey", (u, f) => u.targetKey = f)
            .Link<LevelID126Key, DwarfCaveFallingRocks>(At + "Rocks", (u, r) => u.fallingRocks = r)
            .Link<LevelID126Key, Zizo>(At + "Zizo/Figure", (u, z) => u.chara = z)
            .Link<LevelID126Key, BoxCollider2D>(At + "KeyRail", (u, r) => u.restrictionArea = r);
        key.AddChild("Hanging").Sprite(ArtLibrary.Sprite("Key")).Scale(1.1f).Layer("Default", 40);
        foreach (var (name, x) in new[] { ("ChainLeft", -0.5f), ("ChainRight", 0.5f) })
        {
            // The box reaches up to the rail: 0.8 + 0.1 + 2.0 = 2.9, where the ring sits. The fire
            // starts at x 2.2, so the right chain touches it once the key's x reaches 1.55, the
            // left one only at 2.55.
            var chain = key.AddChild(name).At(x, 0.1f).Collider(ColliderShape.Box(0.3f, 2.0f, trigger: true).At(0, 1.0f))
                .With<LevelID126KeyChain>(c => { c.hp = 0; c.soundName = ""; c.arrowTime = 0f; c.allowOutofScreen = true; })
                .Link<LevelID126KeyChain, BoxCollider2D>(At + "Fire", (c, f) => c.fireCol = f)
                .Link<LevelID126KeyChain>(At + "Spark", (c, s) => c.chainHitEffect = s);
            chain.AddChild("Cold").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Chain)).Scale(0.9f).Layer("Default", 38);
            var hot = chain.AddChild("Hot").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.ChainHot)).Scale(0.9f).Layer("Default", 39);
            chain.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).At(0, 2.0f).Scale(0.22f).Color(P.Hex(0x6A6E7A)).Layer("Default", 37);
            chain.Then((go, _) =>
            {
                var c = go.GetComponent<LevelID126KeyChain>()!;
                // Hot lies one order above Cold and the chain sets its opacity to heatVal, so the
                // glow fades in over the cold picture.
                c.heatChain = LevelsContent.Dissolvable(hot.SceneObject);
                // The order of the list counts: RemoveChain hides chains from the start up to the
                // broken one, so with the left chain first, breaking the right hides both, while
                // breaking the left leaves the right hanging. The key's Start also goes through
                // this list to set each chain's key, without which a hit could not drop it.
                key.SceneObject.GetComponent<LevelID126Key>()!.chains.Add(c);
            });
        }

        // Inactive until RemoveChain switches it on. It lies at the key's starting x, -0.6,
        // wherever on the rail the chain broke.
        world.AddChild("FallenKey").At(KeyAt.X, GroundY + 0.25f).Collider(ColliderShape.Box(1.2f, 0.7f, trigger: true))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Chest", (u, c) => u.dropTargetUnit = c)
            .Child("Picture", b => b.Sprite(ArtLibrary.Sprite("Key")).Scale(1.0f).Layer("Front", 12))
            .Inactive();
    }

    private static AnimationClip OpenClip()
    {
        var clip = new AnimationClip("Level126ChestOpen") { WrapMode = ClipWrapMode.Once, Length = 0.3f };
        clip.Sprites("Body", (0f, ArtLibrary.Sprite("ChestOpen")));
        // Begins and ends at 0.8, the scale Body is built with, so the squash leaves no jump.
        clip.Scale("Body", (0f, new Vector3(0.8f, 0.8f, 1)), (0.15f, new Vector3(0.9f, 0.75f, 1)), (0.3f, new Vector3(0.8f, 0.8f, 1)));
        return clip;
    }

    /// <summary>The dwarves' cave: dark rock walls, a beam under the roof, the packed earth floor.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(9f, 9f).Color(P.Hex(0x5A4E5C)).At(0, 0.5f).Layer("Bg", 1);
        var stones = new[] { (-2.8f, 2.2f, 1.6f), (-1.0f, -0.6f, 1.3f), (1.6f, 3.4f, 1.5f), (3.0f, -1.0f, 1.2f), (-3.0f, -2.0f, 1.1f), (0.4f, 1.2f, 1.0f) };
        for (int i = 0; i < stones.Length; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(stones[i].Item1, stones[i].Item2).Scale(stones[i].Item3)
                .Color(P.Hex(0x6A5E6C)).Layer("Bg", 2);
        world.AddChild("Shelf").Quad(1.4f, 0.2f).Color(P.DarkWood).At(FireAt.X, FireAt.Y - 0.3f).Layer("Back", 3);
        // Four high and centred 2 below GroundY, so its top edge meets the line the figures stand
        // on.
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x7A6048)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x4E3C2E)).At(0, GroundY).Layer("Bg", 4);
    }
}
