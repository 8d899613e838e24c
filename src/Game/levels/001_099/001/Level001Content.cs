using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 1, the clothes in the bag: Zizo in his plain shirt with his bag, before a gate the soldiers keep.
/// Tap the bag, dress him with the clothes that rise from it, and walk him through the gate.
/// </summary>
internal static class Level001Content
{
    public const int Id = 1;

    // Zizo's home, and his size there and at the gate (he looks smaller the farther up he goes).
    private const float HomeX = -1.3f, HomeY = -3.4f, NearScale = 1.1f, FarY = 1.0f, FarScale = 0.72f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Grass").Quad(8f, 8f).Color(P.Grass).At(0, -3.2f).Layer("Bg", 1);
        root.AddChild("Road").Quad(2.4f, 8f).Color(P.Hex(0xE3C48E)).At(0, -3.1f).Layer("Bg", 2);
        for (int i = 0; i < 6; i++)
            root.AddChild("Wall" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.2f + i * 1.28f, 1.55f).Scale(1f, 2.1f).Layer("Back");
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.9f).Scale(1.7f).Layer("Back", 5);
        root.AddChild("BushLeft").Sprite(ArtLibrary.Sprite("Bush")).At(-2.7f, 0.75f).Scale(0.9f).Layer("Back", 6);
        root.AddChild("BushRight").Sprite(ArtLibrary.Sprite("Bush")).At(2.8f, 0.75f).Scale(0.8f).Layer("Back", 6);
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-2.6f, -2.2f).Scale(0.9f).Order(-30);

        // The gate area Zizo must reach, and the two places a script puts him.
        root.AddChild("GateArea").At(0, 2.0f).Collider(ColliderShape.Box(2.0f, 2.4f));
        LevelsContent.Marker(root, "GatePos", 0, -0.6f);
        LevelsContent.Marker(root, "GoalPos", 0, 1.05f, 0.68f);

        // Soldiers at rest beside the gate, and the same two barring it (shown when Zizo is stopped).
        var idle = root.AddChild("SoldiersIdle");
        LevelsContent.CastMember(idle.AddChild("SoldierLeft").At(-1.75f, 0.85f).Scale(0.8f), "Soldier", -20);
        LevelsContent.CastMember(idle.AddChild("SoldierRight").At(1.75f, 0.85f).Scale(0.8f).Mirror(), "Soldier", -20);
        var guard = root.AddChild("SoldiersGuard").Inactive();
        var gl = LevelsContent.CastMember(guard.AddChild("GuardLeft").At(-0.6f, 0.55f).Scale(0.82f), "Soldier", -20);
        var gr = LevelsContent.CastMember(guard.AddChild("GuardRight").At(0.6f, 0.55f).Scale(0.82f).Mirror(), "Soldier", -20);
        LevelsContent.HoldPose(gl, "AttackIdle");
        LevelsContent.HoldPose(gr, "AttackIdle");

        BuildCoin(root);
        BuildZizo(root);
    }

    private static void BuildZizo(ObjectBuilder root)
    {
        var zizo = root.AddChild("Zizo").At(HomeX, HomeY).Scale(NearScale);
        LevelsContent.CastMember(zizo, "Zizo", 10);
        DressPlain(zizo.SceneObject);
        var player = zizo.SceneObject.GetComponent<ClipPlayer>()!;
        player.AddClip(ChangeClothesClip(), "ChangeClothes");
        // Body and bag together are what a touch on Zizo hits and what must reach the gate.
        zizo.Collider(ColliderShape.Box(1.9f, 2.3f).At(0.5f, 1.15f));
        zizo.AddChild("BodyArea").Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.2f));
        var bag = zizo.AddChild("Bag").At(0.95f, 0).Scale(0.5f).Collider(ColliderShape.Box(1.2f, 1.25f).At(0, 0.62f));
        bag.AddChild("BagClosed").Sprite(ArtLibrary.Sprite("Bag")).Order(30);
        bag.AddChild("BagOpen").Sprite(ArtLibrary.Sprite("BagOpen")).Order(30).Inactive();
        // The clothes rise from inside the bag, drawn behind its front.
        bag.AddChild("Clothes").Sprite(ArtLibrary.Sprite("Clothes")).Order(29).At(0, 2.05f).Scale(1.35f)
            .Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<LevelID1Clothes>(c =>
            {
                c.moveStartY = 0.5f;
                c.IsBackToPosition = true;
                c.FixedOrder = true;
            })
            .Link<LevelID1Clothes, BoxCollider2D>("BodyArea", (c, body) => c.zizoCol = body)
            .Link<LevelID1Clothes, LevelID1Zizo>("Zizo", (c, z) => c.zizo = z)
            .Inactive();

        zizo.With<AutoScaling>(a =>
            {
                a.yRange = new Vector2(HomeY, FarY);
                a.scaleRange = new Vector2(NearScale, FarScale);
            })
            .With<LevelID1Zizo>(z => z.IsBackToPosition = true)
            .Link<LevelID1Zizo, BoxCollider2D>("GateArea", (z, c) => z.gateCol = c)
            .Link<LevelID1Zizo, BoxCollider2D>("Bag", (z, c) => z.bagCol = c)
            .Link<LevelID1Zizo, LevelID1Clothes>("Clothes", (z, c) => z.clothes = c)
            .Link<LevelID1Zizo, SimpleAnimationController>("Zizo", (z, a) => z.anim = a)
            .Link<LevelID1Zizo>("BagOpen", (z, o) => z.bagOpen = o)
            .Link<LevelID1Zizo>("BagClosed", (z, o) => z.bagClosed = o)
            .Link<LevelID1Zizo>("SoldiersIdle", (z, o) => z.soldiersIdle = o)
            .Link<LevelID1Zizo>("SoldiersGuard", (z, o) => z.soldiersGuard = o)
            .Link<LevelID1Zizo>("GatePos", (z, o) => z.gatePos = o.Transform)
            .Link<LevelID1Zizo>("GoalPos", (z, o) => z.goalPos = o.Transform)
            .Link<LevelID1Zizo, ZenthicCoin>("Coin", (z, c) => z.coin = c);
        LevelsContent.Dissolvable(zizo.SceneObject);
    }

    /// <summary>Until he changes, Zizo wears the plain look's shirt and sleeves, and no sword.</summary>
    private static void DressPlain(SceneObject zizo)
    {
        foreach (var (part, sprite) in PlainParts)
            zizo.Transform.Find(part)!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = ArtLibrary.Sprite(sprite);
        zizo.Transform.Find(ItemPath)!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = null;
    }

    private const string ItemPath = CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item;

    private static readonly (string Part, string Sprite)[] PlainParts =
    {
        (CastRig.RigName + "/" + CastRig.Body, "Cast/ZizoPlain/Body"),
        (CastRig.RigName + "/" + CastRig.Head, "Cast/ZizoPlain/Head"),
        (CastRig.RigName + "/" + CastRig.ArmFront, "Cast/ZizoPlain/Arm"),
        (CastRig.RigName + "/" + CastRig.ArmBack, "Cast/ZizoPlain/Arm"),
    };

    /// <summary>Arms up, the road clothes and the sword on at the top of the move, back to rest.</summary>
    private static AnimationClip ChangeClothesClip()
    {
        var rest = Poses.Get("Default");
        var up = Poses.Get("ChangeClothes");
        var moves = new PoseClip("Level1ChangeClothes", false, new(0f, rest), new(0.25f, up), new(0.6f, up), new(0.9f, rest));
        var baked = PoseClipBaker.Bake(Cast.Look("Zizo"), moves);
        var clip = new AnimationClip("ChangeClothes") { WrapMode = ClipWrapMode.Once };
        clip.Curves.AddRange(baked.Curves);
        clip.SpriteTracks.AddRange(baked.SpriteTracks);
        clip.ActiveTracks.AddRange(baked.ActiveTracks);
        const float change = 0.4f;
        foreach (var (part, plain) in PlainParts)
        {
            string dressed = plain.Replace("ZizoPlain", "Zizo");
            clip.Sprites(part, (0f, ArtLibrary.Sprite(plain)), (change, ArtLibrary.Sprite(dressed)));
        }
        clip.Sprites(ItemPath, (0f, null), (change, ArtLibrary.Sprite("Cast/Zizo/Item")));
        clip.Length = baked.Length;
        return clip;
    }

    /// <summary>The hidden coin, above the gate: shown and taken the moment the soldiers bar the way.</summary>
    private static void BuildCoin(ObjectBuilder root) => CoinClips.HiddenCoin(root, Id, 0, 3.4f);
}

/// <summary>The hidden coins' animation: the coin spins as it rises, grows and fades.</summary>
internal static class CoinClips
{
    /// <summary>A hidden coin "Coin" of level <paramref name="levelId"/>, shown and taken by the level's script.</summary>
    public static ObjectBuilder HiddenCoin(ObjectBuilder root, int levelId, float x, float y)
    {
        var coin = root.AddChild("Coin").At(x, y).Inactive();
        coin.AddChild("Body").Sprite(ArtLibrary.Sprite("Coin")).Scale(0.55f).Layer("Front", 50).Inactive();
        var player = coin.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(Aquired(), ZenthicCoin.AquiredAnimKey);
        return coin.With<SimpleAnimationController>(a => a.anim = player)
            .With<ZenthicCoin>(c =>
            {
                c.FixedOrder = true;
                c.sound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Cash"));
            })
            .Link<ZenthicCoin>("Level_id" + levelId + "/Coin/Body", (c, body) => c.body = body)
            .Link<ZenthicCoin, SimpleAnimationController>("Coin", (c, a) => c.anim = a);
    }

    public static AnimationClip Aquired()
    {
        const string body = "Body";
        var clip = new AnimationClip(ZenthicCoin.AquiredAnimKey) { WrapMode = ClipWrapMode.Once };
        clip.Position(body, (0f, Vector3.Zero), (0.8f, new Vector3(0, 1.1f, 0)));
        clip.Scale(body, (0f, new Vector3(0.55f, 0.55f, 1)), (0.15f, new Vector3(0.08f, 0.6f, 1)), (0.3f, new Vector3(0.65f, 0.65f, 1)),
            (0.45f, new Vector3(0.08f, 0.7f, 1)), (0.6f, new Vector3(0.75f, 0.75f, 1)), (0.8f, new Vector3(0.85f, 0.85f, 1)));
        clip.Tint(body, (0f, Color.White), (0.55f, Color.White), (0.8f, new Color(1, 1, 1, 0)));
        clip.Length = 0.8f;
        return clip;
    }
}
