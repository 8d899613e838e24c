/*
 * Builds level 240 as one root with three sibling scenes, of which just the dead wood starts
 * active, and makes the level's two items for the stage map's information popup. Build wires
 * LevelID240 to the scenes and the first bone crow, and from there play runs through CurrentStep.
 * Each crow's flight raises the step, and each popup item shows itself only when the step equals
 * its own number. The first item's button swaps the dead wood for the graveyard, and the bag swaps
 * in the completion scene and ends the level.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 240, the bone crows: in a dead wood a bone crow watches Pepe and the crow from a bare branch. Shot, it flies
/// off into the HUD's map button. The map's information popup then shows it, with a way on to the graveyard, where a
/// second bone crow, tapped, flies off the same way; this time the popup holds the bag that ends it.
/// </summary>
internal static class Level240Content
{
    public const int Id = 240;
    public const float GroundY = -4.2f;
    public static readonly Vector2 BoneCrowAt = new(1.6f, 1.5f), BoneCrow2At = new(1.2f, -2.2f);

    /// <summary>
    /// Spells out the root's name as Build composes it from Id, so the two must change together or
    /// the links that use this prefix miss their objects.
    /// </summary>
    private const string At = "Level_id240/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID240>(l =>
        {
            // A missing data file still leaves the level with a data object, holding just its
            // number.
            l.data = Engine.Current.Content.Load<Morvane.Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Morvane.Data.LevelData { level = Id };
            // The names "Bird" and "BirdVoice" are the ones CoFly plays twice in each flight, and
            // the bag's sequence plays "BirdVoice" again.
            StoryLevelKit.Sounds(l, ("Bird", "Wing"), ("BirdVoice", "Bird"));
        });
        LevelsContent.Sky(root, P.Hex(0x5A4A6A), P.Hex(0xD89A7A));

        var world = root.AddChild("World");
        DeadWood(world);
        ArcherKit.Shot<Arrow>(world, "Shot", "Arrow", 0.5f);
        ArcherKit.Build(world, "Archer", "Pepe", -2.3f, GroundY, 0.6f, At + "World/Shot", null);
        var crow = world.AddChild("Crow").At(-0.9f, GroundY).Scale(0.55f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);
        // The box is a trigger because the arrow's hit arrives through OnTriggerEnter2D. Being 1.8
        // high and centred 0.8 up, it runs from 0.1 below the bird's origin to 1.7 above it,
        // before scaling.
        var bird = world.AddChild("BoneCrow").At(BoneCrowAt.X, BoneCrowAt.Y).Scale(0.75f).Mirror()
            .Collider(ColliderShape.Box(1.5f, 1.8f, trigger: true).At(0, 0.8f));
        StoryLevelKit.Member<CharacterBase>(bird, "BoneCrow", 30);
        // CoFly uses chara for the flying pose and the shadow, and the linked crow is the one
        // startled afterwards. flyTarget stays unset, so the flight falls back to the HUD's map
        // button.
        bird.With<LevelID240BoneCrow>().Then((go, _) => go.GetComponent<LevelID240BoneCrow>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID240BoneCrow, Crow>(At + "World/Crow", (b, c) => b.crow = c);

        // Stays hidden until the popup's first button calls SetWorld2.
        var world2 = root.AddChild("World2").Inactive();
        Graveyard(world2);
        var pepe2 = world2.AddChild("Pepe").At(-2.4f, GroundY).Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(pepe2, "Pepe", 40);
        var crow2 = world2.AddChild("Crow").At(-1.2f, GroundY).Scale(0.55f);
        StoryLevelKit.Member<Crow>(crow2, "Crow", 44);
        // No trigger here, unlike the first bird: this one is a touch Unit that starts its flight
        // from Detect.
        var bird2 = world2.AddChild("BoneCrow2").At(BoneCrow2At.X, BoneCrow2At.Y).Scale(0.75f).Mirror()
            .Collider(ColliderShape.Box(1.5f, 1.8f).At(0, 0.8f));
        StoryLevelKit.Member<CharacterBase>(bird2, "BoneCrow", 30);
        bird2.With<LevelID240BoneCrow2>().Then((go, _) => go.GetComponent<LevelID240BoneCrow2>()!.chara = go.GetComponent<CharacterBase>());

        var done = root.AddChild("CompleteScene").Inactive();
        Graveyard(done);
        done.AddChild("Bag").Sprite(ArtLibrary.Sprite("BagOpen")).At(0.6f, GroundY + 0.45f).Scale(0.9f).Layer("Back", 20);
        done.AddChild("Gold").Sprite(ArtLibrary.Sprite("Coin")).At(0.6f, GroundY + 1.1f).Scale(0.35f).Layer("Back", 21);
        var pepeWin = done.AddChild("PepeWin").At(-1.8f, GroundY).Scale(0.65f);
        StoryLevelKit.Member<CharacterBase>(pepeWin, "Pepe", 40);
        var crowWin = done.AddChild("CrowWin").At(2.0f, GroundY).Scale(0.6f).Mirror();
        StoryLevelKit.Member<CharacterBase>(crowWin, "Crow", 40);

        // LevelID240 reaches the scenes through these fields with null checks, so a path that no
        // longer matches a child's name would leave a scene unswitched without an error.
        root.Link<LevelID240>("/World", (l, w) => l.world = w)
            .Link<LevelID240>("/World2", (l, w) => l.world2 = w)
            .Link<LevelID240>("/CompleteScene", (l, s) => l.completeScene = s)
            .Link<LevelID240, LevelID240BoneCrow>("/World/BoneCrow", (l, b) => l.boneCrow = b);
    }

    /// <summary>The dead wood at dusk: bare trees, one with the branch the bone crow sits on.</summary>
    private static void DeadWood(ObjectBuilder world)
    {
        // The quad's top lies at GroundY - 1.5 + 1.6, which is 0.1 above GroundY, so feet placed
        // at GroundY overlap the ground a little.
        world.AddChild("Ground").Quad(9f, 3.2f).Color(P.Hex(0x4A3A3A)).At(0, GroundY - 1.5f).Layer("Bg", 2);
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0x6A5060)).At(-1.5f, GroundY + 1.2f).Scale(1.6f).Layer("Bg", 1);
        world.AddChild("Trunk").Quad(0.45f, 6.2f).Color(P.Hex(0x3A2A2A)).At(2.6f, GroundY + 3.1f).Layer("Back", 2);
        // Its height follows BoneCrowAt but its x is a literal, so moving the bird sideways means
        // moving this too. At 2.2 long around x 1.6 it reaches about 2.7, inside the trunk at 2.6.
        world.AddChild("Branch").Quad(2.2f, 0.22f).Color(P.Hex(0x3A2A2A)).At(1.6f, BoneCrowAt.Y - 0.05f).Rotate(8f).Layer("Back", 3);
        world.AddChild("Twig").Quad(0.9f, 0.1f).Color(P.Hex(0x3A2A2A)).At(3.0f, 3.0f).Rotate(35f).Layer("Back", 3);
        world.AddChild("DeadTree").Quad(0.3f, 3.4f).Color(P.Hex(0x40302E)).At(-3.2f, GroundY + 1.7f).Layer("Back", 2);
        world.AddChild("DeadTwig").Quad(0.8f, 0.1f).Color(P.Hex(0x40302E)).At(-2.9f, GroundY + 2.8f).Rotate(-30f).Layer("Back", 2);
    }

    /// <summary>The graveyard past the wood: leaning stones and an iron fence under a violet sky.</summary>
    private static void Graveyard(ObjectBuilder parent)
    {
        // Called for both World2 and CompleteScene, so a change here alters the closing picture as
        // well.
        LevelsContent.Sky(parent, P.Hex(0x3A3050), P.Hex(0x8A6A8A));
        parent.AddChild("Ground").Quad(9f, 3.2f).Color(P.Hex(0x3E4A3A)).At(0, GroundY - 1.5f).Layer("Bg", 2);
        for (int i = 0; i < 9; i++)
            parent.AddChild("Bar" + i).Quad(0.08f, 1.6f).Color(P.Charcoal).At(-3.6f + i * 0.9f, GroundY + 0.8f).Layer("Bg", 3);
        parent.AddChild("Rail").Quad(9f, 0.08f).Color(P.Charcoal).At(0, GroundY + 1.4f).Layer("Bg", 3);
        foreach (var (x, turn) in new[] { (0.0f, -6f), (2.6f, 5f) })
            parent.AddChild($"Stone{x}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A8A96)).At(x, GroundY + 0.6f).Rotate(turn).Scale(0.9f, 1.2f).Layer("Back", 4);
        // Takes its x from the second bone crow but its height from the ground, so raising or
        // lowering the crow leaves the tomb behind.
        parent.AddChild("Tomb").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x9A9AA6)).At(BoneCrow2At.X, GroundY + 0.9f).Scale(1.2f, 1.8f).Layer("Back", 5);
        parent.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Cream).At(-2.2f, 2.6f).Scale(0.9f).Layer("Bg", 1);
    }

    /// <summary>Level 240's two items in the information popup's window, beside its right edge where Vadar peeks
    /// in: the bone crow with the way on to the graveyard (step 1) and the bone crow with the bag (step 2). Answers the
    /// first, the one the popup asks about.</summary>
    public static LevelID240MapItem InfoPopupItems(RectTransform window)
    {
        var way = Item(window, "Level240Item", 1, false);
        var b = UIBuild.Button(way, "Level240Step1Button", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(130, 130), Color.White, way.OnPressStep1Button);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        // Lets presses on the icon fall through to the button beneath it.
        UIBuild.Image(b, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(78, 78), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Skip"))).RaycastTarget = false;
        var bag = Item(window, "Level240Bag", 2, true);
        UIBuild.Button(bag, "Level240BagButton", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(150, 150), Color.White, bag.OnPressBag)
            .GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Bag");
        return way;
    }

    /// <summary>
    /// Makes one popup item: a holder with the crow's picture and its two clips, to which the
    /// caller adds the button.
    /// </summary>
    private static LevelID240MapItem Item(RectTransform window, string name, int step, bool isBag)
    {
        var holder = UIBuild.Child(window, name, new Vector2(1f, 0.5f), new Vector2(-40, 130), new Vector2(220, 340));
        var item = holder.SceneObject.AddComponent<LevelID240MapItem>();
        // Must be set before Start runs, since Start compares it with the level's step once and
        // hides the item on a mismatch.
        item.MyStep = step;
        item.IsBag = isBag;
        var crow = UIBuild.Child(holder, "BoneCrow", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(180, 180));
        UIBuild.Image(crow, "Head", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180), Color.White, ArtLibrary.Sprite("Cast/BoneCrow/Head")).RaycastTarget = false;
        UIBuild.Image(crow, "Face", new Vector2(0.5f, 0.5f), new Vector2(10, -20), new Vector2(96, 64), Color.White, ArtLibrary.Sprite(Faces.Name(FaceStyle.Glow, Expression.Angry))).RaycastTarget = false;
        var player = holder.SceneObject.AddComponent<ClipPlayer>();
        // Lasts 0.8 seconds, within the one second CoComplete waits before fading, so the crow has
        // finished shrinking when the cover starts to close.
        var dead = new AnimationClip("Level240CrowDead") { WrapMode = ClipWrapMode.Once };
        // The clips find the picture by the child name "BoneCrow" given above, so renaming that
        // child would stop both from moving it.
        dead.Rotation("BoneCrow", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0, 100)));
        dead.Scale("BoneCrow", (0f, Vector3.One), (0.8f, new Vector3(0.05f, 0.05f, 1)));
        dead.Length = 0.8f;
        var rest = new AnimationClip("Level240CrowRest") { WrapMode = ClipWrapMode.Loop };
        // Ends on the angle it starts from, so the loop has no visible jump.
        rest.Rotation("BoneCrow", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0, 6)), (1.2f, Vector3.Zero));
        rest.Length = 1.2f;
        // CoComplete asks for this clip by the key "Dead".
        player.AddClip(dead, "Dead");
        player.AddClip(rest, "Default");
        player.Clip = rest;
        item.boneCrowAnim = holder.SceneObject.AddComponent<SimpleAnimationController>();
        item.boneCrowAnim.anim = player;
        return item;
    }
}
