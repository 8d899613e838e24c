/*
 * Builds the scene of a level with a sleeper on a branch and a bomb on the ground straight below
 * him. Build adds the meadow, the tree with the level's controller, Zizo, the hit star, the hidden
 * waking figure and the bomb. The controller is linked to Zizo, the bomb and the waking figure by
 * path before they are added, so the AddChild names must match those paths. The bomb's looks are
 * clips made in code: Face makes the basic clip, and NutBomb adds movement and colour and
 * registers each one under the name it is played by.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 192, Zizo in the tree: Zizo has dozed off on a branch, right above a sleeping nut bomb. Shaking the phone
/// rustles the tree until he drops to the ground; if the bomb is still there, the bump wakes it and it explodes. A
/// fast upward flick throws the bomb away first; then Zizo lands safely and wakes up. Tapping the foliage only
/// rustles it.
/// </summary>
internal static class Level192Content
{
    public const int Id = 192;
    public const float FloorY = -4.3f, MinMv = 0.4f;
    public const int TargetShakes = 20;
    /// <summary>
    /// Both share x -0.5, which puts the bomb right where Zizo comes down; move one and the other
    /// has to follow.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-0.5f, 1.0f), BombAt = new(-0.5f, FloorY);

    private const string At = "Level_id192/World/";
    private static readonly Color NutColor = P.Hex(0xC8955A);

    /// <summary>Lying along the branch, eyes shut.</summary>
    private static readonly Pose Asleep = new("Asleep", Expression.Closed,
        new PartPose(CastRig.Root, Turn: -80), Pose.Part(CastRig.ArmFront, 40), Pose.Part(CastRig.ArmBack, -30), new PartPose(CastRig.Item, Visible: false));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom,
            ("Shake", "Bush"), ("Fall", "Fall"), ("Hit", "Landing2"), ("Throw", "Swing2"), ("Fire", "Fire2"), ("Explostion", "SmallBomb"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Meadow(world);

        // The controller sits on the tree itself, so the trunk, branch and leaves become its
        // children.
        var controller = world.AddChild("Tree").With<LevelID192Controller>(c => c.TargetShakeCount = TargetShakes)
            .Link<LevelID192Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID192Controller, LevelID192Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID192Controller, LevelID192NutBomb>(At + "NutBomb", (c, n) => c.nutBomb = n)
            .Link<LevelID192Controller>(At + "ZizoWakeup", (c, o) => c.zizoWakeup = o);
        Tree(controller);

        // Stands on the ground below the branch rather than under the body, so it doesn't move
        // with him. It starts inactive and reaches his CharacterBase through the link further
        // down.
        world.AddChild("LandingShadow").Sprite(ArtLibrary.Sprite("Shadow")).At(ZizoAt.X, FloorY).Scale(0.8f, 0.5f).Layer("Back", 20).Inactive();
        // The outer object stays at the world's origin and holds the script; the child Body
        // carries the figure and the branch position. The script gets both the object and its
        // CharacterBase from "./Body".
        var zizo = world.AddChild("Zizo").With<LevelID192Zizo>()
            .Link<LevelID192Zizo>("./Body", (z, b) => z.body = b)
            .Link<LevelID192Zizo, CharacterBase>("./Body", (z, c) => z.chara = c)
            .Link<LevelID192Zizo, HitEffect>(At + "Bump", (z, h) => z.hitEffect = h)
            .Link<LevelID192Zizo, LevelID192Controller>(At + "Tree", (z, c) => z.controller = c);
        var body = zizo.AddChild("Body").At(ZizoAt.X, ZizoAt.Y).Scale(0.6f);
        body.Character("Zizo", 40);
        var dead = LevelsContent.Dissolvable(body.SceneObject);
        body.With<CharacterBase>(c => c.dead = dead)
            .Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(Asleep))
            .Link<CharacterBase>(At + "LandingShadow", (c, s) => c.shadow = s);
        // His snore goes where he goes.
        body.AddChild("Zzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.6f, 1.2f).Scale(0.65f).Layer("Front", 30);
        world.AddChild("Bump").Sprite(ArtLibrary.Sprite("Star")).Scale(0.9f).Layer("Front", 70).Inactive().With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
        // A separate figure for the happy end, already posed on the floor under the branch and
        // inactive until it is needed.
        var wake = world.AddChild("ZizoWakeup").At(ZizoAt.X, FloorY).Scale(0.7f).Inactive();
        StoryLevelKit.Member<CharacterBase>(wake, "Zizo", 40);
        LevelsContent.HoldPose(wake.SceneObject, "Laugh");

        NutBomb(world);
    }

    private static void NutBomb(ObjectBuilder world)
    {
        // The box reaches from 0.05 below the floor line to 0.95 above it, around the whole nut.
        // The default order of 30 is that of the picture "Body"; the drag order of 80 is above
        // Zizo's 40 and the star's 70.
        var bomb = world.AddChild("NutBomb").At(BombAt.X, BombAt.Y).Collider(ColliderShape.Box(1.0f, 1.0f).At(0, 0.45f))
            .With<LevelID192NutBomb>(n => { n.minMv = MinMv; n.IsBackToPosition = true; n.defaultOrder = 30; n.dragOrder = 80; })
            .Link<LevelID192NutBomb>("./Zzz", (n, z) => n.zzz = z);
        bomb.AddChild("Zzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.6f, 0.9f).Scale(0.35f).Layer("Front", 31);
        var look = bomb.AddChild("Look");
        look.AddChild("Stalk").Quad(0.08f, 0.3f).Color(P.DarkWood).At(0.05f, 0.85f).Rotate(-15f).Layer("Front", 29);
        look.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.4f).Scale(0.75f, 0.7f).Color(NutColor).Layer("Front", 30);
        // The three faces lie on the same spot and are all built visible. The clips show one by
        // making the others transparent, so a new face must also be added to the list in Face.
        var faces = new[] { ("FaceSleep", Expression.Closed), ("FaceSurprise", Expression.Surprised), ("FaceAngry", Expression.Angry) };
        foreach (var (name, e) in faces)
            look.AddChild(name).Sprite(ArtLibrary.Sprite(Faces.Name(FaceStyle.Beast, e))).At(0, 0.35f).Scale(0.5f).Layer("Front", 31);
        look.AddChild("Blast").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.6f).Scale(1.6f).Layer("Front", 32);
        look.Then((go, _) =>
        {
            // The clips find their targets by child name under Look, so "Body", "Blast" and the
            // face names must stay as they were added above.
            var player = go.AddComponent<ClipPlayer>();
            player.AddClip(Face("Default", "FaceSleep", false), "Default");
            var surprise = Face("Surprise", "FaceSurprise", false);
            // The hop starts and ends at 0.4, the height the body was built at, so it leaves no
            // shift behind.
            surprise.Position("Body", (0f, new Vector3(0, 0.4f, 0)), (0.15f, new Vector3(0, 0.8f, 0)), (0.3f, new Vector3(0, 0.4f, 0)));
            player.AddClip(surprise, "Surprise");
            var angry = Face("Angry", "FaceAngry", false);
            // Two flashes, with the red at 0.3 and 0.9 seconds, inside the clip's one second.
            angry.Tint("Body", (0f, NutColor), (0.3f, P.Hex(0xE0603A)), (0.6f, NutColor), (0.9f, P.Hex(0xE0603A)));
            player.AddClip(angry, "Angry");
            var boom = Face("Explosion", "", true);
            boom.Scale("Blast", (0f, new Vector3(0.3f, 0.3f, 1)), (0.3f, new Vector3(2.2f, 2.2f, 1)));
            player.AddClip(boom, "Explosion");
            var toss = Face("Throw", "FaceSurprise", false);
            // One full turn in half a second, ending in the same attitude it began in.
            toss.Rotation("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 360f)));
            player.AddClip(toss, "Throw");
            // Looks the clip up by name, so "Default" must have been added before this point.
            player.Clip = player.GetState("Default")!.Clip;
            var c = go.AddComponent<CharacterBase>();
            // A chain of three: the character plays through its animation controller, which plays
            // through the clip player. All three sit on Look, while the bomb's script is on the
            // parent and is handed the character below. Look must therefore stay a direct child of
            // the object with LevelID192NutBomb, or that lookup finds nothing and throws.
            c.anim = go.AddComponent<SimpleAnimationController>();
            c.anim.anim = player;
            go.Transform.Parent!.SceneObject.GetComponent<LevelID192NutBomb>()!.chara = c;
        });
    }

    /// <summary>A clip of the bomb showing one face (none for ""), the blast shown or not, held for a moment.</summary>
    private static AnimationClip Face(string name, string face, bool blast)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        // Equal keys at 0 and 1 hold a tint for the whole second. Every clip sets all three faces,
        // so whichever clip ran before, no second face stays on view.
        foreach (var f in new[] { "FaceSleep", "FaceSurprise", "FaceAngry" })
            clip.Tint(f, (0f, f == face ? Color.White : new Color(1, 1, 1, 0)), (1f, f == face ? Color.White : new Color(1, 1, 1, 0)));
        clip.Tint("Blast", (0f, blast ? Color.White : new Color(1, 1, 1, 0)), (1f, blast ? Color.White : new Color(1, 1, 1, 0)));
        // Body is tinted only for the blast, which hides it. The other clips leave its colour
        // alone, so Angry can add its own flashes without a second tint on the same part.
        if (blast) clip.Tint("Body", (0f, new Color(1, 1, 1, 0)), (1f, new Color(1, 1, 1, 0)));
        clip.Length = 1f;
        return clip;
    }

    /// <summary>The tree: its trunk and the branch Zizo sleeps on, and three bunches of foliage that rustle.</summary>
    private static void Tree(ObjectBuilder tree)
    {
        // The centre is half the height above FloorY, so the trunk runs from -4.3 up to 1.9.
        tree.AddChild("Trunk").Quad(0.6f, 6.2f).Color(P.DarkWood).At(0.7f, FloorY + 3.1f).Layer("Bg", 4);
        // Placed relative to ZizoAt, so the branch stays under him if he is moved.
        tree.AddChild("Branch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(ZizoAt.X + 0.3f, ZizoAt.Y - 0.15f).Scale(2.6f, 0.25f).Layer("Back", 5);
        var bunches = new[] { (-1.6f, 2.5f), (0.6f, 3.0f), (2.3f, 2.2f) };
        for (int i = 0; i < bunches.Length; i++)
        {
            // Each bunch has its own collider and ShakeController, so it can be tapped and rustled
            // apart from the others. The order 6 + i puts the leaves over the branch at 5 and
            // fixes which bunch covers which.
            var (x, y) = bunches[i];
            tree.AddChild("Leaves" + i).At(x, y).Collider(ColliderShape.Box(1.8f, 1.4f))
                .With<ShakeController>().With<LevelID192Leaves>(l => l.FixedOrder = true)
                .Child("Bush", b => b.Sprite(ArtLibrary.Sprite("Bush")).Scale(1.3f).Layer("Back", 6 + i));
        }
    }

    private static void Meadow(ObjectBuilder world)
    {
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x9CCB7A)).At(-1.5f, FloorY + 1.0f).Scale(1.6f, 0.9f).Layer("Bg", 2);
        // The grass tops out at FloorY + 0.2, where the edge strip is centred. It is drawn over
        // the trunk (6 against 4), which hides the trunk's lowest 0.2.
        world.AddChild("Grass").Quad(9f, 3.4f).Color(P.Grass).At(0, FloorY - 1.5f).Layer("Bg", 6);
        world.AddChild("GrassEdge").Quad(9f, 0.12f).Color(P.Forest).At(0, FloorY + 0.2f).Layer("Bg", 7);
    }
}
