using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 189, the burning leaves: a lizardman stands under an autumn tree and swats away every fireball Zave throws
/// (a tap on her lights her staff, the next tap throws). Shaking the phone brings the tree's leaves down in heaps;
/// once three lie on the ground he hides in the heaps at his feet, sweating. A fireball into one of those heaps sets
/// them alight with him inside, and the level is won. The heaps farther off burn only with each other.
/// </summary>
internal static class Level189Content
{
    public const int Id = 189;
    public const float FloorY = -4.3f, TreeX = 0.9f;

    /// <summary>The tree's leaves: where each hangs, how many shakes bring it down, and its heap on the ground (x, and
    /// whether it lies at the lizardman's feet).</summary>
    public static readonly (float X, float Y, int Shakes, float HeapX, bool Near)[] Leaves =
    {
        (2.6f, 1.3f, 6, 2.65f, false),
        (0.1f, 1.9f, 12, 0.2f, true),
        (1.2f, 2.4f, 20, 0.9f, true),
        (-0.6f, 1.1f, 30, 3.25f, false),
        (1.8f, 0.9f, 40, 1.6f, true),
    };

    private const string At = "Level_id189/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF0B870), P.Hex(0xF8E4C0), ("Extinguish", "Sword2"), ("FallenLeaves", "Bush"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Wood(world);

        var leaves = world.AddChild("Leaves").With<FallingLeavesController>(c => { c.isUpdateGryo = true; c.HideAllLeavesAfterFallen = false; })
            .Link<FallingLeavesController, GyroController>("/", (c, g) => c.gyro = g);
        var near = world.AddChild("PilesNear");
        var far = world.AddChild("PilesFar");
        for (int i = 0; i < Leaves.Length; i++)
        {
            var l = Leaves[i];
            var pile = (l.Near ? near : far).AddChild("Pile" + i).At(l.HeapX, FloorY).Collider(ColliderShape.Box(1.0f, 0.8f, trigger: true).At(0, 0.3f))
                .With<FallingLeaves>().With<FallingLeavesFireTarget>().Inactive()
                .Link<FallingLeavesFireTarget>(At + "PileFire", (t, f) => t.firePrefab = f);
            if (l.Near) pile.Link<FallingLeavesFireTarget, LevelID189Lizardman>(At + "Lizardman", (t, z) => t.lizardman = z);
            Blobs(pile, new[] { (-0.3f, 0.12f, 0.6f, 0.3f), (0.3f, 0.14f, 0.65f, 0.32f), (0f, 0.3f, 0.75f, 0.42f) }, 50);
            pile.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
            var cluster = leaves.AddChild("Leaf" + i).At(l.X, l.Y)
                .With<FallingLeaves>(f => f.targetShakeCount = l.Shakes)
                .Link<FallingLeaves>("Pile" + i, (f, g) => f.target = g.GetComponent<FallingLeaves>());
            Blobs(cluster, new[] { (-0.45f, -0.05f, 0.9f, 0.75f), (0.45f, 0f, 0.9f, 0.75f), (0f, 0.35f, 1.0f, 0.8f) }, 10 + 3 * i);
            cluster.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
        }
        world.AddChild("PileFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(1.0f, 1.3f).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.6f).Inactive();

        Lizardman(world);
        Party(world);
    }

    private static void Lizardman(ObjectBuilder world)
    {
        var liz = world.AddChild("Lizardman").At(TreeX, FloorY).Scale(0.7f).Mirror().Collider(ColliderShape.Box(1.6f, 2.8f, trigger: true).At(0, 1.4f));
        LevelsContent.CastMember(liz, "Lizardman", 40);
        PoseClipBaker.AddMove(liz.SceneObject, "SwingUp", StoryLevelKit.SwingUp, 0.12f, 0.35f);
        var dead = LevelsContent.Dissolvable(liz.SceneObject);
        liz.With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .With<LevelID189Lizardman>()
            .Then((go, _) =>
            {
                var c = go.GetComponent<Character>()!;
                var rig = go.GetComponent<CharacterRig>()!;
                c.anim = go.GetComponent<SimpleAnimationController>();
                c.sweat = rig.Sweat;
                c.shadow = rig.Shadow;
                c.dead = dead;
                var z = go.GetComponent<LevelID189Lizardman>()!;
                z.chara = c;
                z.col = go.GetComponent<BoxCollider2D>();
            })
            .Link<LevelID189Lizardman, FallingLeavesController>(At + "Leaves", (z, c) => z.fallingLeavesController = c)
            .Link<LevelID189Lizardman, ZaveCore>(At + "Zave", (z, c) => z.zave = c);
    }

    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    /// <summary>Zave with her fire staff (a tap lights it, the next tap throws), and Zizo behind her.</summary>
    private static void Party(ObjectBuilder world)
    {
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-3.0f, FloorY).Scale(0.65f), "Zizo", 28);
        var zave = world.AddChild("Zave").At(-2.0f, FloorY).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<FireMagicZave>(m =>
        {
            m.interaction = Unit.Interaction.Touch;
            m.TapAndFire = true;
            m.fireballSpeed = 6f;
            m.chargeSound = StoryLevelKit.Sound("Fire2");
            m.FixedOrder = true;
        }).Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(At + "Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(At + "StaffFire", (m, f) => m.fireOnStick = f);
        // The flame grows into place at the holder's own scale, so the holder sits on the staff unscaled and the
        // flame inside it takes the size.
        world.AddChild("StaffFire").Inactive()
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40));
        world.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var holder = go.Transform.Find("StaffFire")!;
            var flame = holder.Find("Flame")!;
            var size = flame.LossyScale;
            holder.SetParent(staff, false);
            holder.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            holder.LocalScale = Vector3.One;
            var parent = staff.LossyScale;
            flame.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        var ball = world.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Inactive();
        // The heaps come first: a ball that reaches a heap at his feet while he hides there sets it alight.
        for (int i = 0; i < Leaves.Length; i++)
            ball.Link<Fireball, FallingLeavesFireTarget>(At + (Leaves[i].Near ? "PilesNear/" : "PilesFar/") + "Pile" + i, (f, t) => f.targets.Add(t));
        ball.Link<Fireball, LevelID189Lizardman>(At + "Lizardman", (f, t) => f.targets.Add(t));
    }

    private static readonly Color[] Autumn = { P.Hex(0xE8A030), P.Hex(0xD9702A), P.Hex(0xF0C040), P.Hex(0xC85A28) };

    /// <summary>Round puffs of autumn leaves (x, y, width, height), in the warm colours by turn.</summary>
    private static void Blobs(ObjectBuilder parent, (float X, float Y, float W, float H)[] puffs, int order)
    {
        for (int j = 0; j < puffs.Length; j++)
        {
            var (x, y, w, h) = puffs[j];
            var layer = order >= 50 ? "Front" : "Bg";
            parent.AddChild("Puff" + j).Sprite(ArtLibrary.Sprite("Circle")).At(x, y).Scale(w, h).Color(Autumn[j % Autumn.Length]).Layer(layer, order + j);
        }
    }

    /// <summary>The autumn wood: far hills, the lizardman's tree with its bare branches, and the earth floor.</summary>
    private static void Wood(ObjectBuilder world)
    {
        for (int i = 0; i < 3; i++)
            world.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0xD09858)).At(-3f + 3f * i, FloorY + 1.6f).Scale(1.1f).Layer("Bg", 1);
        world.AddChild("Stem").Quad(0.5f, 5.6f).Color(P.Hex(0x6A4A30)).At(TreeX, FloorY + 2.8f).Layer("Bg", 4);
        world.AddChild("BranchL").Quad(0.18f, 2.0f).Color(P.Hex(0x6A4A30)).At(TreeX - 0.75f, 1.3f).Rotate(50f).Layer("Bg", 4);
        world.AddChild("BranchR").Quad(0.18f, 1.8f).Color(P.Hex(0x6A4A30)).At(TreeX + 0.75f, 1.2f).Rotate(-50f).Layer("Bg", 4);
        world.AddChild("Earth").Quad(9f, 3.4f).Color(P.Hex(0x8A6A48)).At(0, FloorY - 1.5f).Layer("Bg", 6);
        world.AddChild("EarthRim").Quad(9f, 0.12f).Color(P.Hex(0x6E5236)).At(0, FloorY + 0.2f).Layer("Bg", 7);
        world.AddChild("Mushroom").Sprite(ArtLibrary.Sprite("Mushroom")).At(-0.1f, FloorY + 0.1f).Scale(0.35f).Layer("Bg", 8);
    }
}
