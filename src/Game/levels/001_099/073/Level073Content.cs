using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 73, the arrow past the shield: an ogre hides behind a big shield and laughs at every arrow that strikes
/// it. Crow's bow is pulled back like a sling; an arrow over the shield's rim, at the ogre's head (or under it, at
/// his feet), brings him down.
/// </summary>
internal static class Level073Content
{
    public const int Id = 73;

    public const float GroundY = -1.2f, CrowX = -1.7f, MashX = 2.1f;

    /// <summary>The shield's box: it stands on the ground and covers the ogre up to his chest, so only an arrow
    /// over its rim reaches him (his head).</summary>
    public static readonly Rect ShieldBox = new(0.95f, GroundY, 0.5f, 1.95f);

    /// <summary>How high the bow is held above Crow's feet: the arrow leaves from there, where the aim arrow shows.</summary>
    public const float BowHeight = 0.8f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9A86A), P.Hex(0xF6DDB0), ("MonsterDead", "Monster2"), ("Laugh", "Laugh2"));
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.4f, 1.6f).Scale(1.6f).Color(P.Hex(0xC9A88E)).Layer("Bg", 1);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(1.6f, 3.0f).Scale(0.8f).Layer("Bg", 2);
        root.AddChild("Ground").Quad(9f, 6f).Color(P.Hex(0xB89262)).At(0, GroundY - 3f).Layer("Bg", 3);
        root.AddChild("GroundEdge").Quad(9f, 0.2f).Color(P.Hex(0x8E6A44)).At(0, GroundY - 0.05f).Layer("Bg", 4);
        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(-2.9f, -3.9f).Scale(0.8f).Layer("Back", 1);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(1.9f, -4.2f).Scale(0.8f).Layer("Back", 1);

        // The ogre, his whole body a target; the shield stands in front of him and catches what it covers.
        var mash = root.AddChild("Mash").At(MashX, GroundY).Mirror().Collider(ColliderShape.Box(1.3f, 2.9f, trigger: true).At(0, 1.45f));
        StoryLevelKit.Member<CharacterBase>(mash, "Ogre", 10);
        mash.With<LevelID73Mash>()
            .Link<LevelID73Mash, LevelID73Shield>("Shield", (m, s) => m.shield = s)
            .Then((go, _) =>
            {
                var m = go.GetComponent<LevelID73Mash>()!;
                var c = go.GetComponent<CharacterBase>()!;
                m.anim = m.simpleAnimationController = c.anim;
                m.dead = c.dead;
                m.col = go.GetComponent<BoxCollider2D>();
            });

        var shield = root.AddChild("Shield").At(ShieldBox.X + ShieldBox.Width / 2f, ShieldBox.Y + ShieldBox.Height / 2f)
            .Collider(ColliderShape.Box(ShieldBox.Width, ShieldBox.Height, trigger: true))
            .With<LevelID73Shield>(s => { s.hp = 0; s.arrowTime = 0.8f; })
            .Link<LevelID73Shield, LevelID73Mash>("Mash", (s, m) => s.mash = m)
            .Link<LevelID73Shield, Crow>("Crow", (s, c) => s.crow = c)
            .Link<LevelID73Shield>("./StuckArrow", (s, o) => s.arrowObject = o)
            .Then((go, _) => go.GetComponent<LevelID73Shield>()!.col = go.GetComponent<BoxCollider2D>());
        shield.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.62f, ShieldBox.Height * 1.02f).Color(P.Steel).Layer("Front", 1);
        shield.AddChild("Rim").Quad(0.1f, ShieldBox.Height * 0.955f).Color(P.Hex(0x6A7280)).At(0.04f, 0).Layer("Front", 2);
        shield.AddChild("Boss").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.22f).Color(P.Gold).Layer("Front", 3);
        shield.AddChild("StuckArrow").Sprite(ArtLibrary.Sprite("Arrow")).At(-0.35f, 0.1f).Scale(0.5f).Layer("Front", 4).Inactive();

        // Crow with a bow in place of his knife, held at his chest: it takes the pull and looses the arrow there.
        var crow = root.AddChild("Crow").At(CrowX, GroundY);
        StoryLevelKit.Member<Crow>(crow, "Crow", 20);
        crow.Then((go, _) =>
        {
            var hand = go.Transform.Find(CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            hand.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = ArtLibrary.Sprite("Cast/Pepe/Item");
            FaceOverlay(go.GetComponent<Crow>()!);
        });
        var bowAt = crow.AddChild("Bow").At(0, BowHeight).Collider(ColliderShape.Box(1.2f, 1.6f));
        bowAt.With<BowController>(b =>
            {
                b.FullLength = 2f;
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
            })
            .Link<BowController, Arrow>("ArrowShot", (b, a) => b.arrowPrefab = a)
            .Then((go, kit) =>
            {
                var bow = go.GetComponent<BowController>()!;
                bow.archerAnim = go.Transform.Parent!.SceneObject.GetComponent<SimpleAnimationController>();
                bow.view = go.Transform.Find("AimView")!.SceneObject;
                bow.arrowTransform = go.Transform.Find("AimView/AimArrow");
                bow.maskTarnsform = go.Transform.Find("AimView/AimBar/AimPower");
            });
        var view = bowAt.AddChild("AimView").Inactive();
        view.AddChild("AimArrow").Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).At(0.7f, 0).Scale(0.6f).Layer("Front", 45));
        var bar = view.AddChild("AimBar").At(-0.6f, -1.25f);
        bar.AddChild("Back").Quad(1.2f, 0.16f).Color(P.Ink).At(0.6f, 0).Layer("Front", 46);
        bar.AddChild("AimPower").Child("Fill", b => b.Quad(1.2f, 0.1f).Color(P.Orange).At(0.6f, 0).Layer("Front", 47));

        root.AddChild("ArrowShot").Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.5f).Layer("Front", 40).Tag("Arrow")
            .Collider(ColliderShape.Box(0.5f, 0.2f))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<Arrow>()
            .Inactive();
    }

    /// <summary>Crow's face overlay: his own face at rest (face 0), worried when an arrow is wasted (face 1).</summary>
    private static void FaceOverlay(Crow c)
    {
        var face = c.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
        var overlay = new SceneObject("FaceOverlay");
        overlay.Transform.SetParent(face, false);
        var r = overlay.AddComponent<SpriteRenderer>();
        var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
        r.SortingLayerName = own.SortingLayerName;
        r.SortingOrder = own.SortingOrder + 1;
        c.face = r;
        c.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Bird, Expression.Normal))!);
        c.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Bird, Expression.Hurt))!);
        r.Sprite = c.faceSprites[0];
    }
}
