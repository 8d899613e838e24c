/*
 * Builds the level's objects and wires them together; the play itself is left to the components it
 * attaches. Links name their objects by path, "./" for a child and At for the level's root, and
 * may name objects that are added further down, as the pair and the lizardman do with each other.
 * Work that needs the built objects, such as baking poses into clips or copying the figure's parts
 * to its unit, waits in Then callbacks. Names, paths and clip names therefore have to agree across
 * the whole method.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 118, the guarded forest road: Zizo rides up to a lizardman barring the forest road. The pair can be dragged,
/// and a flower by the road can be carried to anyone: to the lizardman it is an insult, to Zizo a nuisance (and the
/// hidden coin shows), to the horse a treat that sends it charging through.
/// </summary>
internal static class Level118Content
{
    public const int Id = 118;
    public const float GroundY = -3.3f;
    /// <summary>
    /// The flower lies 0.9 below the ground line, at y -4.2, which puts it on the road in front of
    /// the figures.
    /// </summary>
    public static readonly Vector2 PairAt = new(-1.7f, GroundY), LizardmanAt = new(2.2f, GroundY), FlowerAt = new(0.3f, GroundY - 0.9f);

    /// <summary>The horse's part of the pair and Zizo's, relative to the pair (centre, size); they overlap where he sits.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) HorseArea = (new(0.05f, 0.9f), new(2.3f, 1.3f)), ZizoArea = (new(-0.1f, 2.1f), new(0.9f, 1.5f));

    /// <summary>
    /// Repeats the number in Id by hand; the two have to change together, or the links no longer
    /// find their objects.
    /// </summary>
    private const string At = "Level_id118/";

    public static void Build(SceneKit k)
    {
        // The first string of each pair is the key a script plays the sound by, as level 117's
        // scripts do with PlaySEInList, so a key cannot be renamed here alone.
        var root = LevelFrame.Story(k, Id, P.Hex(0x8CC4EC), P.Hex(0xE0F0D8),
            ("Angry", "Stupid2"), ("Neigh", "Scream"), ("Horse", "FootStepFastx3"), ("Hit", "Hit"), ("EnemyAttack", "Strike"));
        Road(root);

        var pair = root.AddChild("Pair").At(PairAt.X, PairAt.Y).Collider(ColliderShape.Box(2.4f, 2.9f).At(0, 1.45f))
            .With<LevelID118Zizo>(z => { z.FixedOrder = true; z.IsBackToPosition = false; })
            .Link<LevelID118Zizo, Zizo>("./Zizo", (z, c) => z.zizo = c)
            .Link<LevelID118Zizo, BoxCollider2D>("./HorseArea", (z, c) => z.horseCol = c)
            .Link<LevelID118Zizo, BoxCollider2D>("./ZizoArea", (z, c) => z.zizoCol = c)
            .Link<LevelID118Zizo, LevelID118Lizardman>(At + "Lizardman", (z, l) => z.lizardman = l)
            .Link<LevelID118Zizo, ZenthicCoin>(At + "Coin", (z, c) => z.coin = c);
        // Relative to the pair, the horse's area spans y 0.25 to 1.55 and Zizo's 1.35 to 2.85, so
        // they share a band 0.2 high. Both lie inside the pair's own collider (x -1.2 to 1.2, y 0
        // to 2.9); a larger area needs a larger collider to stay within it.
        pair.AddChild("HorseArea").At(HorseArea.Centre.X, HorseArea.Centre.Y).Collider(ColliderShape.Box(HorseArea.Size.X, HorseArea.Size.Y, trigger: true));
        pair.AddChild("ZizoArea").At(ZizoArea.Centre.X, ZizoArea.Centre.Y).Collider(ColliderShape.Box(ZizoArea.Size.X, ZizoArea.Size.Y, trigger: true));
        // The horse is drawn over Zizo's legs, so he sits in the saddle.
        pair.AddChild("Horse").Sprite(ArtLibrary.Sprite("MazeHorse")).Scale(1.3f).Layer("Front", 60);
        var zizo = StoryLevelKit.Member<Zizo>(pair.AddChild("Zizo").At(-0.15f, 1.0f).Scale(0.6f), "Zizo", 30);
        zizo.Then((go, _) =>
        {
            // The clip names do not tell the poses apart: "NeighAngry" is Zizo leaning back as the
            // horse rears, "Neigh" is Zizo struck down.
            PoseClipBaker.AddMove(go, "ZizoAngry", StoryLevelKit.Angry, 0.15f, 0.8f);
            PoseClipBaker.AddMove(go, "NeighAngry", Rearing, 0.2f, 0.8f);
            PoseClipBaker.AddMove(go, "Neigh", Thrown, 0.2f, 0.8f);
        });

        var liz = root.AddChild("Lizardman").At(LizardmanAt.X, LizardmanAt.Y).Collider(ColliderShape.Box(1.3f, 2.3f).At(0, 1.15f))
            .With<LevelID118Lizardman>(l => { l.interaction = Unit.Interaction.None; l.FixedOrder = true; })
            .Link<LevelID118Lizardman, LevelID118Zizo>(At + "Pair", (l, z) => l.zizo = z);
        // Scale and mirroring sit on this child, so the collider on the parent keeps its size of
        // 1.3 by 2.3.
        var figure = liz.AddChild("Figure").Scale(0.85f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Lizardman", 20);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "SwingUp", StoryLevelKit.SwingUp, 0.2f, 0.5f);
            PoseClipBaker.AddMove(go, "AngryAttack", Lunge, 0.08f, 0.6f);
        });
        // The unit sits on the parent and the drawn character on the child Figure, so the unit is
        // handed the character's animation, dead, sweat and shadow parts here. Without this its
        // own fields would not be filled by this method.
        liz.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID118Lizardman>()!;
            var c = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>()!;
            l.anim = c.anim;
            l.dead = c.dead;
            l.sweat = c.sweat;
            l.shadow = c.shadow;
        });

        // The flower is two objects at one place: this one, which is touched, and FlowerCarried,
        // which starts inactive and is reached through the link to other. Move both together,
        // which FlowerAt does.
        root.AddChild("Flower").At(FlowerAt.X, FlowerAt.Y).Collider(ColliderShape.Box(0.8f, 0.9f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "FlowerCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite(ChapterTwoArt.Flower)).Scale(0.6f).Layer("Front", 20));
        // The horse and Zizo are not drop targets of their own: both are reached through Pair,
        // whose component holds the two areas.
        root.AddChild("FlowerCarried").At(FlowerAt.X, FlowerAt.Y).Collider(ColliderShape.Box(0.5f, 0.5f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Pair", (u, t) => u.dropTargetUnits.Add(t))
            .Link<DragAndDropItem, Unit>(At + "Lizardman", (u, t) => u.dropTargetUnits.Add(t))
            .Child("Look", b => b.Sprite(ArtLibrary.Sprite(ChapterTwoArt.Flower)).Scale(0.6f).Layer("Front", 90))
            .Inactive();

        // Placed from the pair's starting point, at (-0.8, 0.3), which is 0.7 above the top of the
        // pair's collider. It hangs from the root, so it stays there when the pair is dragged.
        CoinClips.HiddenCoin(root, Id, PairAt.X + 0.9f, PairAt.Y + 3.6f);
    }

    /// <summary>The horse rears: Zizo leans back, arms up.</summary>
    private static readonly Pose Rearing = new("NeighAngry", Expression.Surprised,
        new PartPose(CastRig.Body, Turn: 10), new PartPose(CastRig.ArmFront, Turn: 140), new PartPose(CastRig.ArmBack, Turn: -130), new PartPose(CastRig.Head, Turn: 8));

    /// <summary>Struck down: thrown back, limp.</summary>
    private static readonly Pose Thrown = new("Neigh", Expression.Hurt,
        new PartPose(CastRig.Root, Turn: 25), new PartPose(CastRig.ArmFront, Turn: 60), new PartPose(CastRig.ArmBack, Turn: -60), new PartPose(CastRig.Head, Turn: 12));

    /// <summary>The lizardman's blow, spear thrust forward.</summary>
    private static readonly Pose Lunge = new("AngryAttack", Expression.Angry,
        new PartPose(CastRig.Root, Dx: 0.2f), new PartPose(CastRig.Body, Turn: -12), new PartPose(CastRig.ArmFront, Turn: 95), new PartPose(CastRig.Head, Turn: -8));

    /// <summary>The forest road: trees behind, the road, bushes by the wayside.</summary>
    private static void Road(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.5f, GroundY + 2.6f).Scale(1.3f).Color(P.Hex(0x9CC08A)).Layer("Bg", 1);
        // The trees stand at x -3.2, -1.1, 1.0 and 3.1, on orders 2 to 5, so each has its own
        // order and all are above the hills on 1.
        for (int i = 0; i < 4; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.2f + i * 2.1f, GroundY + 0.4f).Scale(1.2f).Layer("Bg", 2 + i);
        // A quad is placed by its centre: 5 high and 2.5 below GroundY, its top edge falls exactly
        // on the ground line. A new height needs half of it as the offset.
        root.AddChild("Road").Quad(9f, 5f).Color(P.Hex(0xD8BC88)).At(0, GroundY - 2.5f).Layer("Back", 0);
        root.AddChild("Verge").Quad(9f, 0.3f).Color(P.Grass).At(0, GroundY - 0.05f).Layer("Back", 1);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f, GroundY - 1.4f).Scale(0.6f).Layer("Back", 2);
        root.AddChild("Stone").Sprite(ArtLibrary.Sprite("Rock")).At(2.9f, GroundY - 1.6f).Scale(0.4f).Layer("Back", 2);
    }
}
