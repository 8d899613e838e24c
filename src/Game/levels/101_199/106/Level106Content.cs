/*
 * Builds the whole of level 106 as one object tree: the parts that zooming moves hang under World,
 * while the shot template, the controller and the closing picture hang beside it on the root.
 * Build makes the objects first, then joins them through Link and Then callbacks that look them up
 * by path, so a renamed object needs its path strings changed too. Two snakes share the play:
 * Zizo's attack swaps the free one for the squeezing one, and the last tap swaps them back. A hit
 * on the eye target runs the free snake's death, which ends in the controller hiding World and
 * showing CompleteScene.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 106, the one-eyed snake: a huge snake coils across the path, its neck rising out of sight. Zizo sent at it is
/// caught in its coils (five taps on them free him). Crow holds a bow; pinching the view out slides the world down
/// and grows the bow, until the snake's one eye shows. An arrow in the eye kills it, and the level ends on its closing
/// picture with a special victory.
/// </summary>
internal static class Level106Content
{
    public const int Id = 106;
    /// <summary>
    /// MinSize and MaxSize set both the pinch range and how far the bow grows, so change them here
    /// and not where they are used.
    /// </summary>
    public const float GroundY = -4.2f, MinSize = 6.4f, MaxSize = 12f;
    /// <summary>
    /// Both points are in World's coordinates. Snake() subtracts SnakeAt from HeadAt to place the
    /// head inside the snake's object, at (-0.3, 11).
    /// </summary>
    public static readonly Vector2 SnakeAt = new(2.0f, GroundY), HeadAt = new(1.7f, 6.8f);
    /// <summary>
    /// World's position at full zoom out; the controller multiplies it by the zoom share. The
    /// head's height of 6.8 then comes down to 6.8 - 3.2 = 3.6.
    /// </summary>
    public static readonly Vector3 ZoomTarget = new(-1.0f, -3.2f, 0);

    /// <summary>
    /// Prefix of the absolute paths below. It must match the root's name and "World"; the closing
    /// slash lets a child's name follow, and is trimmed off where World itself is wanted.
    /// </summary>
    private const string At = "Level_id106/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the level's classes ask PlaySEInList for: "Ready"
        // and "Squeeze" in Zizo's attack, "Dead" in the snake's death.
        var root = LevelFrame.WideStory(k, Id, P.Hex(0x6FA8D8), P.Hex(0xCDE6C0), ("Ready", "Swing"), ("Squeeze", "Monster2"), ("Dead", "Monster1"));
        var world = root.AddChild("World");
        Valley(world);
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        var snake = Snake(world);
        // Starts inactive, since CoAttack turns it on as the free snake goes off. IsSqueezeOne
        // makes its Detect count taps; on the fifth hp is refilled, so Zizo can be caught and
        // freed again.
        var squeeze = world.AddChild("SqueezeSnake").At(SnakeAt.X - 0.4f, GroundY).Inactive()
            .Collider(ColliderShape.Box(2.4f, 3.0f, trigger: true).At(0, 1.5f))
            .With<LevelID106OneEyeSnake>(s => { s.IsSqueezeOne = true; s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        squeeze.AddChild("Coils").Sprite(ArtLibrary.Sprite(ChapterFourArt.SnakeSqueeze)).Scale(1.2f).Layer("Back", 8);
        squeeze.AddChild("Hit").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Layer("Front", 30).Inactive().With<HitEffect>();

        // The outer object carries the dragging and the collider, Figure only the art. His box
        // spans x -1.2 to -0.2 and the free snake's begins at 0.2, so he starts clear of it and a
        // drop where he stands is no attack.
        var zizo = world.AddChild("Zizo").At(-0.7f, GroundY).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID106Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; });
        var zizoFigure = zizo.AddChild("Figure").Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizoFigure, "Zizo", 30);

        var (crow, bow) = ArcherKit.Build(world, "Crow", "Crow", -2.4f, GroundY, 0.75f, "Level_id106/ArrowShot", null);
        // 12 / 6.4 = 1.875, the factor by which the view widens, so at full zoom out the bow looks
        // as large on the screen as at the start.
        bow.With<ScaleHandler>(h => { h.startScale = 1f; h.endScale = MaxSize / MinSize; });
        // The bow and Crow grow together: Crow stands inside the bow's object.
        crow.Then((go, kit) =>
        {
            // From here on Crow's path is World/CrowBow/Crow, which the controller's link to his
            // figure relies on. Without the move he would also stay small while his bow grows.
            go.Transform.SetParent(kit.Find(At + "CrowBow").Transform, true);
            // Crow shoots with a bow here: his hand holds the archer's bow in place of his knife.
            var item = go.Transform.Find("Figure/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            item.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = ArtLibrary.Sprite("Cast/Pepe/Item");
        });

        var fade = StoryLevelKit.Fade(root.SceneObject);
        // A child of the root and not of World, because CoComplete switches World off just before
        // it switches this on, while the screen is faded out.
        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);

        // The first link asks for a PinchZoomController that the root is given only after this
        // statement, so links have to be resolved after the tree is built.
        root.AddChild("Controller").With<LevelID106Controller>(c => { c.zoomTargetPos = ZoomTarget; c.fade = fade; c.complete = complete.SceneObject; })
            .Link<LevelID106Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID106Controller>(At.TrimEnd('/'), (c, w) => c.world = w.Transform)
            .Link<LevelID106Controller, ScaleHandler>(At + "CrowBow", (c, h) => c.bowScaleHandler = h)
            .Link<LevelID106Controller, Crow>(At + "CrowBow/Crow/Figure", (c, cr) => c.crow = cr);
        root.With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(MinSize, MaxSize); z.orthoScaleFactor = 8f; z.IsDisableUnitDragging = true; });

        // The two snakes, Zizo and the controller refer to one another, so their fields are filled
        // here, once each of them exists.
        root.Then((go, kit) =>
        {
            var free = kit.Find(At + "Snake").GetComponent<LevelID106OneEyeSnake>()!;
            var held = kit.Find(At + "SqueezeSnake").GetComponent<LevelID106OneEyeSnake>()!;
            var z = kit.Find(At + "Zizo").GetComponent<LevelID106Zizo>()!;
            var controller = kit.Find("Level_id106/Controller").GetComponent<LevelID106Controller>();
            z.snake = free;
            z.zizo = kit.Find(At + "Zizo/Figure").GetComponent<Zizo>();
            // Each snake gets its opposite as other: Zizo's attack reaches the squeezing one
            // through the free one, and the last tap goes the other way.
            foreach (var (s, o) in new[] { (free, held), (held, free) })
            {
                s.other = o;
                s.zizo = z;
                s.controller = controller;
            }
            // The free snake alone gets anim, dead and shadow, for it is the one that lunges and
            // dies. The squeezing one leaves them null, and its Detect does not use them.
            free.anim = free.SceneObject.GetComponent<SimpleAnimationController>();
            free.dead = LevelsContent.Dissolvable(free.SceneObject);
            free.shadow = kit.Find(At + "Snake/Shadow");
            // The star is a template: each tap copies it under World, not under the coils, so the
            // last tap's star still shows when the coils are switched off.
            var hit = kit.Find(At + "SqueezeSnake/Hit");
            var effect = hit.GetComponent<HitEffect>()!;
            effect.sr = hit.GetComponent<SpriteRenderer>();
            effect.dead = LevelsContent.Dissolvable(hit);
            effect.IsDestroy = true;
            held.effectPrefab = effect;
            // The targets report their hits through this field; left null, an arrow in the eye
            // would do nothing.
            foreach (var t in free.SceneObject.GetComponentsInChildren<LevelID106OneEyeSnakeArrowTarget>(true)) t.snake = free;
        });
        _ = snake;
        _ = zizoFigure;
    }

    /// <summary>The free snake: coils on the ground, the neck rising far up, the head with its one eye at the top;
    /// arrows hit the coils, the neck and the eye.</summary>
    private static ObjectBuilder Snake(ObjectBuilder world)
    {
        var snake = world.AddChild("Snake").At(SnakeAt.X, SnakeAt.Y).Collider(ColliderShape.Box(3.6f, 2.8f, trigger: true).At(0, 1.4f))
            .With<LevelID106OneEyeSnake>(s => { s.interaction = Unit.Interaction.None; s.FixedOrder = true; });
        snake.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, 0.05f).Scale(4.2f, 0.8f).Layer("Back", 5);
        // The clips move "Body" by name, so the art that sways, lunges and falls belongs under it.
        // The shadow and the arrow targets stay outside and keep still.
        var body = snake.AddChild("Body");
        body.AddChild("Coil").Sprite(ArtLibrary.Sprite(ChapterFourArt.SnakeCoil)).Scale(1.3f).Layer("Back", 7);
        // Measured from the snake's feet: neckTop is 6.8 + 4.2 - 0.6 = 10.4, so the neck is 8.4
        // long with its middle at 6.2. Its ends are drawn behind the coil and the face, whose
        // orders are higher.
        float neckX = 0.6f, neckBottom = 2.0f, neckTop = HeadAt.Y - SnakeAt.Y - 0.6f;
        body.AddChild("Neck").Quad(1.0f, neckTop - neckBottom).Color(P.Hex(0x6A9A3A)).At(neckX, (neckTop + neckBottom) / 2f).Layer("Back", 6);
        body.AddChild("NeckBelly").Quad(0.35f, neckTop - neckBottom).Color(P.Hex(0xD8D07A)).At(neckX - 0.2f, (neckTop + neckBottom) / 2f).Layer("Back", 6);
        var head = body.AddChild("Head").At(HeadAt.X - SnakeAt.X, HeadAt.Y - SnakeAt.Y);
        head.AddChild("Face").Sprite(ArtLibrary.Sprite(ChapterFourArt.SnakeHead)).Scale(1.3f).Layer("Back", 9);

        Target(snake, "CoilTarget", new Vector2(0, 1.4f), new Vector2(3.6f, 2.8f), eye: false);
        Target(snake, "NeckTarget", new Vector2(neckX, (neckTop + neckBottom) / 2f), new Vector2(1.0f, neckTop - neckBottom), eye: false);
        // The eye's box spans heights 10.73 to 11.63, clear of the neck's, which ends at 10.4, so
        // an arrow in the neck does not count as one in the eye.
        Target(snake, "EyeTarget", new Vector2(HeadAt.X - SnakeAt.X, HeadAt.Y - SnakeAt.Y + 0.18f), new Vector2(0.9f, 0.9f), eye: true);

        var player = snake.SceneObject.AddComponent<ClipPlayer>();
        // The keys are the names PlayAnimSimple is called with: "Default", "Attack" and "Dead".
        foreach (var (key, clip) in Clips()) player.AddClip(clip, key);
        snake.With<SimpleAnimationController>(a => a.anim = player);
        return snake;
    }

    private static void Target(ObjectBuilder snake, string name, Vector2 at, Vector2 size, bool eye)
        => snake.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(size.X, size.Y, trigger: true))
            .With<LevelID106OneEyeSnakeArrowTarget>(t => { t.IsEyeTarget = eye; t.hp = 0; t.soundName = eye ? "Hit2" : "Arrow"; });

    private static IEnumerable<(string, AnimationClip)> Clips()
    {
        var still = new AnimationClip("Level106SnakeDefault") { WrapMode = ClipWrapMode.Loop, Length = 2f };
        // First and last keys are equal, so the loop joins without a jump.
        still.Position("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 0.08f, 0)), (2f, Vector3.Zero));
        yield return ("Default", still);
        var lunge = new AnimationClip("Level106SnakeAttack") { WrapMode = ClipWrapMode.Once, Length = 0.3f };
        // The lunge peaks at 0.15 s. CoAttack hides the snake at 0.2 s, so the end of the way back
        // is not seen, and "Default" is played when the snake returns.
        lunge.Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(-0.5f, 0, 0)), (0.3f, Vector3.Zero));
        yield return ("Attack", lunge);
        // Shorter than the 2 seconds CoComplete waits, so the fall is over before the closing
        // picture begins.
        var dead = new AnimationClip("Level106SnakeDead") { WrapMode = ClipWrapMode.Once, Length = 1.5f };
        dead.Rotation("Body", (0f, Vector3.Zero), (1.5f, new Vector3(0, 0, -12f)));
        yield return ("Dead", dead);
    }

    /// <summary>The valley: far hills, the road ending at the snake, grass.</summary>
    private static void Valley(ObjectBuilder world)
    {
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-2.2f, -1.6f).Scale(1.3f).Layer("Bg", 1);
        world.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.5f, 1.0f).Scale(1.6f).Color(P.Hex(0xB8C8DC)).Layer("Bg", 0);
        // 14 high and centred 7 below GroundY, so its top edge lies on the ground line. The 40
        // units of width leave room for the wider view and the sideways slide.
        world.AddChild("Grass").Quad(40f, 14f).Color(P.Grass).At(0, GroundY - 7f).Layer("Bg", 2);
        world.AddChild("Road").Quad(40f, 0.7f).Color(P.Hex(0xE3C48E)).At(0, GroundY - 0.3f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.6f - i * 1.8f, GroundY + 0.2f).Scale(1.2f).Layer("Back", 1);
    }

    /// <summary>The closing picture: the snake lies still, Zizo and Crow cheer on the open road.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        // Only 9 by 14, which is why CoComplete resets the zoom and centres the camera before
        // showing it.
        scene.AddChild("Sky").Quad(9f, 14f).Color(P.Hex(0x9CCBEA)).Layer("Bg", 4);
        scene.AddChild("Grass").Quad(9f, 5f).Color(P.Grass).At(0, -4.4f).Layer("Bg", 5);
        scene.AddChild("DeadSnake").Sprite(ArtLibrary.Sprite(ChapterFourArt.SnakeCoil)).At(1.6f, -2.6f).Scale(1.1f).Rotate(-8f).Color(P.Hex(0xB0B8A0)).Layer("Back", 1);
        // New figures, since those of the play are hidden along with World.
        var zizo = scene.AddChild("ZizoWin").At(-1.2f, -3.4f).Scale(0.9f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var crow = scene.AddChild("CrowWin").At(-2.8f, -3.4f).Scale(0.7f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 30);
    }
}
