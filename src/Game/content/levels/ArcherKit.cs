using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Crow or Pepe standing ready with a bow, as the chapter-four shooting levels place them: the archer object (the drop
/// target a level puts its shooter component on), its figure with the character's own component, the item it can hold
/// instead of its knife or arrow, its notice mark, and the bow over it with its aim view. Also the straight-flying
/// shot templates the bows fire.
/// </summary>
internal static class ArcherKit
{
    /// <summary>The archer "<paramref name="name"/>" and its bow "<paramref name="name"/>Bow" under <paramref name="parent"/>;
    /// the bow fires the shot at <paramref name="shotPath"/> (a path the scene holds). Faces right unless
    /// <paramref name="mirrored"/>. With <paramref name="multiTouch"/> the bow is a <see cref="MultiTouchBowController"/>, aimed by
    /// any finger that lands on it.</summary>
    public static (ObjectBuilder Archer, ObjectBuilder Bow) Build(ObjectBuilder parent, string name, string who, float x, float y, float scale,
        string shotPath, string? heldItemArt, bool mirrored = false, int order = 30, bool multiTouch = false)
    {
        var archer = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.4f * scale / 0.6f, 1.8f * scale / 0.6f, trigger: true).At(0, 0.9f * scale / 0.6f));
        var figure = archer.AddChild("Figure").Scale(scale);
        if (mirrored) figure.Mirror();
        if (who == "Crow") StoryLevelKit.Member<Crow>(figure, "Crow", order);
        else LevelsContent.CastMember(figure, who, order).With<Pepe>();
        var held = figure.AddChild("HeldItem").At(0.55f, 1.15f).Scale(0.5f).Layer("Default", order + 30).Inactive();
        if (heldItemArt != null) held.Sprite(ArtLibrary.Sprite(heldItemArt));
        figure.AddChild("Notice").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0.2f, 2.9f).Scale(0.8f).Layer("Front", 20).Inactive().With<HitEffect>();
        figure.Then((go, _) =>
        {
            var notice = go.Transform.Find("Notice")!.SceneObject;
            var h = notice.GetComponent<HitEffect>()!;
            h.sr = notice.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(notice);
            var item = go.Transform.Find("HeldItem")!.SceneObject;
            if (go.GetComponent<Crow>() is { } c)
            {
                c.itemForShoot = item;
                c.noticeEffect = h;
            }
            if (go.GetComponent<Pepe>() is { } p)
            {
                var rig = go.GetComponent<CharacterRig>()!;
                p.anim = go.GetComponent<SimpleAnimationController>();
                p.sweat = rig.Sweat;
                p.itemForShoot = item;
                p.noticeEffect = h;
            }
        });

        float s = scale / 0.6f;
        var bow = parent.AddChild(name + "Bow").At(x, y).Collider(ColliderShape.Box(1.4f * s, 1.8f * s, trigger: true).At(0, 0.9f * s));
        if (multiTouch)
            bow.With<MultiTouchBowController>(b =>
            {
                b.interaction = Unit.Interaction.None;
                b.isSetStartDistance = true;
                b.startDistance = 0.9f * s;
                b.arrowPower = 14f;
                b.ShootSound = "Shoot";
                b.FixedOrder = true;
            })
            .Link<MultiTouchBowController, Arrow>(shotPath, (b, a) => b.arrowPrefab = a);
        else
            bow.With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f * s;
                b.arrowPower = 14f;
                b.ShootSound = "Shoot";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>(shotPath, (b, a) => b.arrowPrefab = a);
        AimView(bow, 0.9f * s, -1.3f);
        bow.Then((go, _) =>
        {
            var view = go.Transform.Find("AimView")!;
            var fig = archer.SceneObject.Transform.Find("Figure")!.SceneObject;
            if (go.GetComponent<BowController>() is { } b)
            {
                b.view = view.SceneObject;
                b.arrowTransform = view.Find("AimArrow");
                b.maskTarnsform = view.Find("AimBar")!.Find("AimPower");
                b.archerAnim = fig.GetComponent<SimpleAnimationController>();
            }
            if (go.GetComponent<MultiTouchBowController>() is { } m)
            {
                m.view = view.SceneObject;
                m.arrowTransform = view.Find("AimArrow");
                m.maskTarnsform = view.Find("AimBar")!.Find("AimPower");
                m.character = fig.GetComponent<CharacterBase>();
            }
        });
        return (archer, bow);
    }

    /// <summary>The aim view a bow shows while it is drawn, "AimView" under <paramref name="bow"/> at height
    /// <paramref name="y"/> (inactive): the arrow that points the shot and the power bar at <paramref name="barY"/> below it.
    /// With <paramref name="wire"/> the bow's <see cref="BowController"/> or <see cref="MultiTouchBowController"/> is given
    /// them when the scene is built.</summary>
    public static ObjectBuilder AimView(ObjectBuilder bow, float y, float barY, bool wire = false)
    {
        var view = bow.AddChild("AimView").At(0, y).Inactive();
        view.AddChild("AimArrow").Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).At(0.7f, 0).Scale(0.6f).Layer("Front", 45));
        var bar = view.AddChild("AimBar").At(-0.6f, barY);
        bar.AddChild("Back").Quad(1.2f, 0.16f).Color(P.Ink).At(0.6f, 0).Layer("Front", 46);
        bar.AddChild("AimPower").Child("Fill", b => b.Quad(1.2f, 0.1f).Color(P.Orange).At(0.6f, 0).Layer("Front", 47));
        if (wire)
            bow.Then((go, _) =>
            {
                var v = go.Transform.Find("AimView")!;
                if (go.GetComponent<BowController>() is { } b)
                {
                    b.view = v.SceneObject;
                    b.arrowTransform = v.Find("AimArrow");
                    b.maskTarnsform = v.Find("AimBar")!.Find("AimPower");
                }
                if (go.GetComponent<MultiTouchBowController>() is { } m)
                {
                    m.view = v.SceneObject;
                    m.arrowTransform = v.Find("AimArrow");
                    m.maskTarnsform = v.Find("AimBar")!.Find("AimPower");
                }
            });
        return view;
    }

    /// <summary>A shot template "<paramref name="name"/>" (inactive, tagged "Arrow") that flies straight, drawn with
    /// <paramref name="art"/>; a <typeparamref name="T"/> (an <see cref="Arrow"/>) carries it.</summary>
    public static ObjectBuilder Shot<T>(ObjectBuilder parent, string name, string art, float scale, string? physicsLayer = null) where T : Arrow, new()
    {
        var shot = parent.AddChild(name).Sprite(ArtLibrary.Sprite(art)).Scale(scale).Layer("Front", 40).Tag("Arrow")
            .Collider(ColliderShape.Box(0.6f / scale, 0.25f / scale))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<T>(a => { a.IsIgnoreScreenRect = true; a.timeToDestroy = 3f; })
            .Inactive();
        if (physicsLayer != null) shot.PhysicsLayer(physicsLayer);
        return shot;
    }
}
