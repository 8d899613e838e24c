/*
 * Builds level 110 as one object tree and wires its units together by path. Build lays down the
 * scenery, four shot templates and the ogre, then the two archers, Zizo, his dropped sword and a
 * watcher for the lost game. Many links name objects that are added further down, so they count on
 * being resolved once the whole tree stands. Some Then steps also move or collect children, and
 * the link to the ogre's stuck sword needs that move done first. Renaming an object means changing
 * every path that names it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 110, the ogre and the sword: the ogre at the bridge knocks Zizo down, and his sword falls beside him. Crow's
/// one knife and Pepe's one arrow only scratch it. The fallen sword carried to Crow or Pepe becomes their next shot,
/// and Zizo's own sword, shot at the ogre, kills it.
/// </summary>
internal static class Level110Content
{
    public const int Id = 110;
    /// <summary>
    /// Scenery, ogre, Crow and Zizo take their heights from this, but PepeAt has its own, so moving
    /// the ground leaves Pepe, his rock and his effect where they are.
    /// </summary>
    public const float GroundY = -3.6f;
    /// <summary>
    /// Crow and Pepe have one plain shot each, so 4 keeps the ogre alive as long as a plain hit
    /// costs less than 2.
    /// </summary>
    public const int OgreHp = 4;
    public static readonly Vector2 OgreAt = new(2.2f, GroundY), CrowAt = new(-2.8f, GroundY), PepeAt = new(-2.6f, -0.5f), ZizoAt = new(-0.6f, GroundY);

    /// <summary>
    /// Covers only what hangs under World; the shot templates are children of the root, so their
    /// paths are written out in full.
    /// </summary>
    private const string At = "Level_id110/World/";

    public static void Build(SceneKit k)
    {
        // The ogre's death sequence plays "Hit" and "Monster" by these keys, so the first name of
        // each pair must stay as it is.
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC0A8), P.Hex(0xE8E4C8), ("Hit", "SwordHit"), ("Monster", "Monster2"));
        var world = root.AddChild("World");
        Bridge(world);
        // The sword flag decides the fight: the ogre's trigger dies to a flagged shot and takes
        // any other as a plain arrow. Each archer gets his own pair of templates, one plain and
        // one sword.
        Shot(root, "KnifeShot", ChapterFourArt.Knife, 0.5f, sword: false);
        Shot(root, "ArrowShot", "Arrow", 0.5f, sword: false);
        Shot(root, "CrowSwordShot", "Sword", 0.55f, sword: true);
        Shot(root, "PepeSwordShot", "Sword", 0.55f, sword: true);
        world.AddChild("AddEffect").Sprite(ArtLibrary.Sprite("Star")).At(PepeAt.X + 0.6f, PepeAt.Y + 1.6f).Scale(0.5f).Layer("Front", 70).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.5f);

        Ogre(world);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, "Level_id110/KnifeShot", "Sword");
        crow.With<LevelID110Crow>(c => { c.FixedOrder = true; c.NumArrow = 1; })
            .Link<LevelID110Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID110Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID110Crow, Arrow>("Level_id110/KnifeShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID110Crow, Arrow>("Level_id110/CrowSwordShot", (c, a) => c.swordArrowPrefab = a)
            .Link<LevelID110Crow, LevelID110Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID110Crow, ArrowTarget>(At + "Ogre/Body", (c, t) => c.enemies.Add(t));
        world.AddChild("PepeRock").Sprite(ArtLibrary.Sprite("Rock")).At(PepeAt.X, PepeAt.Y - 0.35f).Scale(1.2f, 0.8f).Color(P.Hex(0xA0988C)).Layer("Back", 3);
        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.7f, "Level_id110/ArrowShot", "Sword");
        pepe.With<LevelID110Pepe>(c => { c.FixedOrder = true; c.NumArrow = 1; })
            .Link<LevelID110Pepe, Pepe>("./Figure", (c, f) => c.pepe = f)
            .Link<LevelID110Pepe, BowController>(At + "PepeBow", (c, b) => c.bowController = b)
            .Link<LevelID110Pepe, Arrow>("Level_id110/ArrowShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID110Pepe, Arrow>("Level_id110/PepeSwordShot", (c, a) => c.swordArrowPrefab = a)
            .Link<LevelID110Pepe>(At + "AddEffect", (c, e) => c.addEffectPrefab = e)
            .Link<LevelID110Pepe, LevelID110Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID110Pepe, ArrowTarget>(At + "Ogre/Body", (c, t) => c.enemies.Add(t));
        var row = pepe.AddChild("Arrows").At(0.75f, 0.1f);
        for (int i = 0; i < 3; i++) row.AddChild("Arrow" + i).Sprite(ArtLibrary.Sprite("Arrow")).At(0, i * 0.16f).Rotate(90f).Scale(0.35f).Layer("Front", 20);
        pepe.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID110Pepe>()!;
            foreach (var a in go.Transform.Find("Arrows")!) p.myArrows.Add(a.SceneObject);
        });

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID110Zizo>(z =>
            {
                z.FixedOrder = true;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.6f, 0, 0);
                // A drag begun on Zizo while he is down gets him up at once and is cancelled,
                // instead of moving him.
                z.TapToRevive = true;
                // Seconds counted once the strike and fall are over. They run on while the sword
                // is carried, so if it is held from second 3 to 6 he rises at 6; zero or less
                // would leave him down until tapped or given the sword.
                z.TimeToRevive = 4f;
                z.defaultOrder = 30;
            })
            .Link<LevelID110Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID110Zizo, Character>(At + "Ogre", (z, e) => z.enemies.Add(e))
            .Link<LevelID110Zizo, DragAndDropItem>(At + "Sword", (z, s) => z.swordOnGround = s)
            .Link<LevelID110Zizo, BoxCollider2D>(At + "ZizoDown", (z, c) => z.colliderForDown = c);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.7f), "Zizo", 30);
        // A lying shape, wider and lower than the standing box; with its centre at 0.4 and a
        // height of 0.8 its bottom edge is at ground level, like that of the standing one.
        world.AddChild("ZizoDown").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.6f, 0.8f, trigger: true).At(0, 0.4f)).Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = false);

        // This comes to (0.4, -4.1), where both the lying and the carried sword start.
        var swordAt = new Vector2(ZizoAt.X + 1.0f, GroundY - 0.5f);
        // Starts hidden: Zizo's OnDown shows it and his OnRevive hides it. He also reads its
        // other, the carried sword, to hold back his rising during a drag.
        world.AddChild("Sword").At(swordAt.X, swordAt.Y).Collider(ColliderShape.Box(1.2f, 0.6f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "SwordCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(80f).Scale(0.8f).Layer("Front", 12))
            .Inactive();
        // The drop target decides the outcome: Crow or Pepe takes the sword as a shot and Zizo
        // goes inactive, while Zizo himself gets up again.
        world.AddChild("SwordCarried").At(swordAt.X, swordAt.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Crow", (u, t) => u.dropTargetUnits.Add(t))
            .Link<DragAndDropItem, Unit>(At + "Pepe", (u, t) => u.dropTargetUnits.Add(t))
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnits.Add(t))
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(80f).Scale(0.8f).Layer("Front", 90))
            .Inactive();

        // The ogre outlasts every plain shot: once the sword has missed and the last shot is spent, the level is lost.
        world.AddChild("NoShotLeft").With<NoShotLeftLoss>()
            .Link<NoShotLeftLoss, ArrowTarget>(At + "Ogre/Body", (l, t) => l.enemies.Add(t))
            .Link<NoShotLeftLoss, BowController>(At + "CrowBow", (l, b) => l.bows.Add(b))
            .Link<NoShotLeftLoss, BowController>(At + "PepeBow", (l, b) => l.bows.Add(b))
            .Link<NoShotLeftLoss>(At + "Sword", (l, o) => l.spares.Add(o))
            .Link<NoShotLeftLoss>(At + "SwordCarried", (l, o) => l.spares.Add(o))
            .Link<NoShotLeftLoss, Unit>(At + "Zizo", (l, z) => l.helpers.Add(z));
    }

    private static void Shot(ObjectBuilder root, string name, string art, float scale, bool sword)
        => ArcherKit.Shot<LevelID110Knife>(root, name, art, scale).Then((go, _) => go.GetComponent<LevelID110Knife>()!.IsSword = sword);

    /// <summary>The ogre at the bridge: an enemy for Zizo, and a body for the shots; the sword that stays in it, and
    /// the sword left standing once it is gone.</summary>
    private static void Ogre(ObjectBuilder world)
    {
        var ogre = world.AddChild("Ogre").At(OgreAt.X, OgreAt.Y).Collider(ColliderShape.Box(1.8f, 2.6f, trigger: true).At(0, 1.3f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        var figure = ogre.AddChild("Figure").Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Ogre", 20);
        // Both archers set this key on the ogre when a shot starts with the sword in hand, so a
        // move of this name has to exist; it reuses the Dead pose.
        PoseClipBaker.AddMove(figure.SceneObject, "DeadWithSword", Poses.Get("Dead"), 0.2f, 1f);
        // StuckSword is added only after this call, so the step counts on running later; run at
        // once, Find would give null.
        ogre.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            c.anim = fig.GetComponent<SimpleAnimationController>();
            c.dead = fig.GetComponent<NoiseDead>();
            // The sword that strikes home sits in the ogre's body: it falls with him and dissolves with him.
            var stuck = go.Transform.Find("StuckSword")!;
            stuck.SetParent(fig.Transform.Find(CastRig.RigName)!.Find(CastRig.Body)!, true);
            c.dead?.sprites.Add(stuck.SceneObject.GetComponent<SpriteRenderer>()!);
        });
        ogre.AddChild("StuckSword").Sprite(ArtLibrary.Sprite("Sword")).At(-0.3f, 1.5f).Rotate(120f).Scale(0.8f).Layer("Front", 60).Inactive();
        // Appears over one second while the body dissolves, both beginning half a second after the
        // hit.
        world.AddChild("SwordFinal").Sprite(ArtLibrary.Sprite("Sword")).At(OgreAt.X, GroundY + 0.4f).Rotate(180f).Scale(0.9f).Layer("Back", 9).Inactive()
            .Then((go, _) => LevelsContent.Dissolvable(go));
        world.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Layer("Front", 61).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.3f);
        // The link to the stuck sword names its place under the rig's body, where the step above
        // has moved it, not where it was added.
        var body = ogre.AddChild("Body").At(0, 1.3f).Collider(ColliderShape.Box(1.6f, 2.4f, trigger: true))
            .With<LevelID110Ogre>(t => { t.hp = OgreHp; t.soundName = "Hit2"; t.arrowTime = 0.5f; })
            .Link<LevelID110Ogre, LevelID110Crow>(At + "Crow", (t, c) => t.crow = c)
            .Link<LevelID110Ogre>(At + "Ogre/Figure/" + CastRig.RigName + "/" + CastRig.Body + "/StuckSword", (t, s) => t.sword = s)
            .Link<LevelID110Ogre, CharacterBase>(At + "Ogre/Figure", (t, c) => t.chara = c)
            .Link<LevelID110Ogre, NoiseDead>(At + "SwordFinal", (t, d) => t.swordFinal = d)
            .Link<LevelID110Ogre>(At + "Spark", (t, s) => t.effectPrefab = s)
            .Link<LevelID110Ogre, SimpleAnimationController>(At + "Ogre/Figure", (t, a) => t.simpleAnimationController = a);
        body.AddChild("Stuck").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(180f).Scale(0.45f).Layer("Front", 62).Inactive();
        body.Link<LevelID110Ogre>("./Stuck", (t, s) => t.arrowObject = s);
    }

    /// <summary>The river bank: the wooden bridge the ogre guards, reeds, the far hills.</summary>
    private static void Bridge(ObjectBuilder world)
    {
        // Orders 1 to 4 in Bg layer the hills, river, ground and planks from back to front.
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.2f, GroundY + 2.1f).Scale(1.3f).Layer("Bg", 1);
        world.AddChild("River").Quad(9f, 1.4f).Color(P.Water).At(0, GroundY + 1.4f).Layer("Bg", 2);
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Grass).At(0, GroundY - 2.0f).Layer("Bg", 3);
        world.AddChild("Planks").Quad(3.2f, 0.4f).Color(P.Wood).At(2.6f, GroundY + 1.0f).Layer("Bg", 4);
        world.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-1.6f, GroundY + 0.2f).Scale(0.6f).Layer("Back", 2);
    }
}
