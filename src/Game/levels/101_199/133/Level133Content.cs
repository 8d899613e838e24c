/*
 * Builds level 133's tunnel as a tree of objects under World and wires the level's components to
 * one another by path. In play, LevelID133Key tests its tip against the chest's collider when let
 * go and calls Open; LevelID133Chest plays the clip from OpenClip and calls Complete;
 * LevelID133Controller then shows the trapdoors and drops the pair. A key pulled down by half a
 * unit starts the rocks instead. Paths, clip tracks and sound names are plain strings, so a
 * renamed object must be renamed wherever its path is spelled out.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 133, the chest on its lift: a key hangs high in the dwarves' tunnel, and pulled downward it brings the roof
/// down on Zizo and Zave. The chest stands on a lift at the side; raised to the top, its keyhole meets the key, which
/// carried across goes in. The chest is a trap too: the floor gives way and the pair drop out of sight.
/// </summary>
internal static class Level133Content
{
    public const int Id = 133;
    public const float GroundY = -3.8f, StandTravel = 5.1f;
    /// <summary>
    /// With the lift raised its full 5.1, the stand is at -3.6 + 5.1 = 1.5 and the chest at 2.05,
    /// so the keyhole spans 1.55 to 2.55 and takes in the key's height of 2.1. Changing one of
    /// these heights alone can break that meeting.
    /// </summary>
    public static readonly Vector2 KeyAt = new(-1.5f, 2.1f), StandAt = new(2.1f, GroundY + 0.2f);

    /// <summary>
    /// The level number is written out in this path, so it has to change together with Id.
    /// </summary>
    private const string At = "Level_id133/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is what the components pass to PlaySEInList: Rock in CoFall,
        // Open and OpenChest in CoOpen, Trap in CoComplete.
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E3440), P.Hex(0x4A4E5A), ("Rock", "Fall"), ("Open", "OpenDoor"), ("OpenChest", "Shining"), ("Trap", "Shutter"));
        var world = root.AddChild("World");
        Tunnel(world);

        var controller = world.AddChild("Cave").With<LevelID133Controller>()
            .Link<LevelID133Controller, SlidingUnit>(At + "Stand", (c, s) => c.chestStand = s)
            .Link<LevelID133Controller, CharacterBase>(At + "Zizo/Figure", (c, z) => c.charas.Add(z))
            .Link<LevelID133Controller, CharacterBase>(At + "Zave/Figure", (c, z) => c.charas.Add(z));

        // The lift: its rails, and the platform with the chest that slides up them.
        world.AddChild("LiftRails").Quad(0.12f, StandTravel + 1.6f).Color(P.Hex(0x4A3A30)).At(StandAt.X - 0.7f, StandAt.Y + StandTravel / 2f + 0.6f).Layer("Bg", 6);
        // Both rails are 6.7 long around -0.45, so they run from the ground at -3.8 to 2.9, past
        // the stand's highest point of 1.5.
        world.AddChild("LiftRails2").Quad(0.12f, StandTravel + 1.6f).Color(P.Hex(0x4A3A30)).At(StandAt.X + 0.7f, StandAt.Y + StandTravel / 2f + 0.6f).Layer("Bg", 6);
        var stand = world.AddChild("Stand").At(StandAt.X, StandAt.Y).Collider(ColliderShape.Box(1.8f, 1.6f, trigger: true).At(0, 0.5f))
            .With<SlidingUnit>(s =>
            {
                s.dir = SlidingUnit.Dir.Vertical;
                s.interaction = Unit.Interaction.Drag;
                s.minDistance = 0f;
                s.maxDistance = StandTravel;
                s.dragRatio = 1f;
                s.FixedOrder = true;
            });
        stand.AddChild("Platform").Quad(1.7f, 0.22f).Color(P.Wood).At(0, -0.1f).Layer("Back", 8);
        // As a child of the stand the chest rides up with it, and its collider is the keyhole that
        // the key's EndDrag reads. It takes no touch of its own; the key calls Open.
        var chest = stand.AddChild("Chest").At(0, 0.55f).Collider(ColliderShape.Box(1.2f, 1.0f, trigger: true))
            .With<LevelID133Chest>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .Link<LevelID133Chest, LevelID133Controller>(At + "Cave", (c, o) => c.controller = o);
        chest.AddChild("Body").Sprite(ArtLibrary.Sprite("Chest")).Scale(0.8f).Layer("Back", 10);
        var player = chest.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(OpenClip(), "Open");
        chest.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<LevelID133Chest>()!.anim = go.GetComponent<SimpleAnimationController>());

        // Runs from 4.6 at the beam down to the key at 2.1. It belongs to World, so it stays
        // behind when the key is carried off.
        world.AddChild("Rope").Quad(0.08f, 4.6f - KeyAt.Y).Color(P.Hex(0xB08A5A)).At(KeyAt.X - 0.45f, (4.6f + KeyAt.Y) / 2f).Layer("Back", 3);
        var key = world.AddChild("Key").At(KeyAt.X, KeyAt.Y).Collider(ColliderShape.Box(1.4f, 0.7f, trigger: true))
            .With<LevelID133Key>(u => { u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<LevelID133Key, LevelID133Controller>(At + "Cave", (u, c) => u.controller = c)
            .Link<LevelID133Key, DwarfCaveFallingRocks>(At + "Rocks", (u, r) => u.fallingRocks = r)
            .Link<LevelID133Key, LevelID133Chest>(At + "Stand/Chest", (u, c) => u.chest = c)
            .Link<LevelID133Key>("./Tip", (u, t) => u.keyTip = t.Transform);
        var picture = key.AddChild("Picture").Sprite(ArtLibrary.Sprite("Key")).Scale(1.1f).Layer("Front", 12);
        // EndDrag tests this point, not the key's middle. With the lift up, a key at x 1.55 puts
        // the tip at 2.1, the middle of the keyhole. With the lift down the keyhole ends at -2.55,
        // and dragging the key that low sets off the rocks on the way.
        key.AddChild("Tip").At(0.55f, 0);
        key.Then((go, _) => go.GetComponent<LevelID133Key>()!.dead = LevelsContent.Dissolvable(picture.SceneObject));

        foreach (var (name, who, x) in new[] { ("Zizo", "Zizo", -1.6f), ("Zave", "Zave", -0.2f) })
        {
            world.AddChild(name + "Trap").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Trapdoor)).At(x, GroundY - 0.1f).Scale(0.75f).Layer("Back", 8).Inactive();
            controller.Link<LevelID133Controller>(At + name + "Trap", (c, t) => c.floorTraps.Add(t));
            // This object only holds the place. The character sits on its child Figure, the path
            // the controller's links use, so the fall moves and hides the figure.
            var member = world.AddChild(name).At(x, GroundY);
            if (who == "Zave") StoryLevelKit.Member<ZaveCore>(member.AddChild("Figure").Scale(0.6f), who, 40);
            else StoryLevelKit.Member<Zizo>(member.AddChild("Figure").Scale(0.62f), who, 50);
        }
        // Under the floor: what falls through the trapdoors is hidden there.
        world.AddChild("Underfloor").At(-0.9f, GroundY - 3.05f).Scale(5f, 6f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));

        world.AddChild("RockTemplate").Sprite(ArtLibrary.Sprite("Rock")).Scale(0.7f).Color(P.Hex(0x7A7478)).Layer("Front", 30).Inactive();
        // Both rock areas are centred midway between Zizo at -1.6 and Zave at -0.2, and reach from
        // -2.4 to 0.6, over the two of them.
        world.AddChild("RockStart").At(-0.9f, 4.6f).Collider(ColliderShape.Box(3.0f, 0.2f, trigger: true));
        world.AddChild("RockEnd").At(-0.9f, GroundY + 0.3f).Collider(ColliderShape.Box(3.0f, 0.4f, trigger: true));
        // CoFall plays the pair's Dead animation a fixed 0.5 seconds after StartFall, so a change
        // of speed or time here does not shift that moment.
        world.AddChild("Rocks").With<DwarfCaveFallingRocks>(r => { r.speedRange = new Vector2(9f, 13f); r.numRocks = 14; r.time = 0.8f; })
            .Link<DwarfCaveFallingRocks, SpriteRenderer>(At + "RockTemplate", (r, t) => r.rockPrefabs.Add(t))
            .Link<DwarfCaveFallingRocks, BoxCollider2D>(At + "RockStart", (r, b) => r.startArea = b)
            .Link<DwarfCaveFallingRocks, BoxCollider2D>(At + "RockEnd", (r, b) => r.endArea = b);
    }

    private static AnimationClip OpenClip()
    {
        var clip = new AnimationClip("Level133ChestOpen") { WrapMode = ClipWrapMode.Once, Length = 0.3f };
        clip.Sprites("Body", (0f, ArtLibrary.Sprite("ChestOpen")));
        // The squash starts and ends at 0.8, the scale Build gives Body, so the chest keeps its
        // size before and after.
        clip.Scale("Body", (0f, new Vector3(0.8f, 0.8f, 1)), (0.15f, new Vector3(0.9f, 0.75f, 1)), (0.3f, new Vector3(0.8f, 0.8f, 1)));
        return clip;
    }

    /// <summary>The dwarves' tunnel: blue-grey rock, timber props, the cracked floor.</summary>
    private static void Tunnel(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(9f, 9f).Color(P.Hex(0x4E5462)).At(0, 0.5f).Layer("Bg", 1);
        var stones = new[] { (-2.6f, 3.2f, 1.5f), (0.6f, 3.6f, 1.2f), (-0.4f, 0.2f, 1.1f), (-3.0f, -0.8f, 1.3f), (3.1f, 3.4f, 1.0f) };
        for (int i = 0; i < stones.Length; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(stones[i].Item1, stones[i].Item2).Scale(stones[i].Item3)
                .Color(P.Hex(0x5E6472)).Layer("Bg", 2);
        // The props stand on the ground at -3.8 and end at 4.6, behind the beam, which is drawn
        // one order higher.
        foreach (var x in new[] { -3.3f, 0.7f })
            world.AddChild("Prop" + x).Quad(0.3f, 8.4f).Color(P.DarkWood).At(x, 0.4f).Layer("Bg", 3);
        world.AddChild("Beam").Quad(9f, 0.35f).Color(P.DarkWood).At(0, 4.5f).Layer("Bg", 4);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x6A5A4A)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x3E3228)).At(0, GroundY).Layer("Bg", 4);
        foreach (var x in new[] { -2.2f, -0.9f, 0.4f })
            world.AddChild("Crack" + x).Quad(0.5f, 0.05f).Color(P.Hex(0x3E3228)).At(x, GroundY - 0.35f).Rotate(12f).Layer("Bg", 5);
    }
}
