/*
 * Builds the whole scene of level 111 in code. Build makes the root and meadow first, then the
 * shot prefabs, the lizardman, the two archers, the bomb, Zizo and the loss watcher, each under
 * World. Components find each other through Link, which takes an object path and a setter. Some
 * links name objects added further down, such as the lizardman's link to Crow, so they rely on
 * being resolved after the tree is complete. Renaming an object therefore means changing the path
 * strings that mention it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 111, the nut bomb: the armoured lizardman shrugs off arrows and knocks Zizo down. A nut bomb lies in the
/// grass; struck by Zizo it blows him up, but carried to Crow it becomes his next throw, and thrown at the lizardman it
/// blows him up instead.
/// </summary>
internal static class Level111Content
{
    public const int Id = 111;
    public const float GroundY = -3.6f;
    /// <summary>
    /// The bomb's y comes to -4.2, 0.6 under the line the others stand on, which puts it at the
    /// lower edge of the dirt path.
    /// </summary>
    public static readonly Vector2 LizardAt = new(2.3f, GroundY), CrowAt = new(-1.3f, GroundY), PepeAt = new(-2.6f, -0.5f),
        ZizoAt = new(-2.9f, GroundY), BombAt = new(0.6f, GroundY - 0.6f);

    /// <summary>
    /// Prefix of the absolute link paths; it has to match the level root's name plus the World
    /// child added in Build.
    /// </summary>
    private const string At = "Level_id111/World/";

    public static void Build(SceneKit k)
    {
        // "Explosion" is the key that both the bomb and the armoured lizardman pass to
        // PlaySEInList, so it must stay the same in all three places.
        var root = LevelFrame.Story(k, Id, P.Hex(0xA8C890), P.Hex(0xE8ECC8), ("Explosion", "SmallBomb"));
        var world = root.AddChild("World");
        Meadow(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);
        // The layer argument is what makes this shot deadly: the lizardman tells a nut bomb from a
        // plain arrow by its physics layer alone, not by its sprite or name.
        ArcherKit.Shot<Arrow2>(root, "NutBombShot", "Bomb", 0.4f, LevelID111ArmoredLizardman.NutBombLayer);
        ArcherKit.Shot<Arrow2>(root, "PepeNutBombShot", "Bomb", 0.4f, LevelID111ArmoredLizardman.NutBombLayer);

        Lizardman(world);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, "Level_id111/KnifeShot", "Bomb");
        // KnifeShot is given both to the bow above and to arrowPrefab here, because RemoveNutBomb
        // puts arrowPrefab back on the bow after the bomb is thrown. Two different shots would
        // change Crow's weapon for good after his first bomb.
        crow.With<LevelID111Crow>(c => c.FixedOrder = true)
            .Link<LevelID111Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID111Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID111Crow, Arrow>("Level_id111/KnifeShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID111Crow, Arrow>("Level_id111/NutBombShot", (c, a) => c.nutBombArrowPrefab = a);
        world.AddChild("PepeRock").Sprite(ArtLibrary.Sprite("Rock")).At(PepeAt.X, PepeAt.Y - 0.35f).Scale(1.2f, 0.8f).Color(P.Hex(0xA0988C)).Layer("Back", 3);
        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.7f, "Level_id111/ArrowShot", "Bomb");
        // Same wiring as Crow's, with ArrowShot as the ordinary shot that RemoveNutBomb restores.
        pepe.With<LevelID111Pepe>(c => c.FixedOrder = true)
            .Link<LevelID111Pepe, Pepe>("./Figure", (c, f) => c.pepe = f)
            .Link<LevelID111Pepe, BowController>(At + "PepeBow", (c, b) => c.bowController = b)
            .Link<LevelID111Pepe, Arrow>("Level_id111/ArrowShot", (c, a) => c.arrowPrefab = a)
            .Link<LevelID111Pepe, Arrow>("Level_id111/PepeNutBombShot", (c, a) => c.nutBombArrowPrefab = a);

        // The box is raised by 0.35 to sit on the nut sprite. The crow link is what EndDrag tests
        // the drop against; if it were null, a drop on Crow would end like any other drag.
        var bomb = world.AddChild("NutBomb").At(BombAt.X, BombAt.Y).Collider(ColliderShape.Box(0.8f, 0.8f).At(0, 0.35f))
            .With<LevelID111NutBomb>(b => { b.FixedOrder = true; b.IsBackToPosition = true; })
            .Link<LevelID111NutBomb, LevelID111Crow>(At + "Crow", (b, c) => b.crow = c);
        // The sprites hang under Look because the blast clip addresses them as Look/Nut and
        // Look/Blast, relative to the bomb that carries the ClipPlayer.
        var look = bomb.AddChild("Look");
        look.AddChild("Nut").Sprite(ArtLibrary.Sprite("Bomb")).At(0, 0.35f).Scale(0.55f).Layer("Front", 15);
        look.AddChild("Blast").Sprite(ArtLibrary.Sprite("Star")).At(0, 0.4f).Scale(0.1f).Color(P.Orange).Layer("Front", 16).Inactive();
        var player = bomb.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(BlastClip(), "Explosion");
        // Fills in the fields that need finished components: anim must be set or Explosion() would
        // play its sound with nothing to see.
        bomb.With<SimpleAnimationController>(a => a.anim = player).Then((go, _) =>
        {
            var b = go.GetComponent<LevelID111NutBomb>()!;
            b.anim = go.GetComponent<SimpleAnimationController>();
            b.dead = LevelsContent.Dissolvable(go);
        });

        // Both the lizardman and the bomb go into the enemies list, and Zizo's Update wins only
        // when both are dead. The bomb is marked dead when dropped on Crow, the lizardman when the
        // bomb shot hits him, so the list fills in that order.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID111Zizo>(z =>
            {
                z.FixedOrder = true;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.3f, 0, 0);
                z.TimeToRevive = 1.2f;
                z.defaultOrder = 30;
            })
            .Link<LevelID111Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID111Zizo, LevelID111NutBomb>(At + "NutBomb", (z, b) => z.nutBomb = b)
            .Link<LevelID111Zizo, Character>(At + "Lizardman", (z, e) => z.enemies.Add(e))
            .Link<LevelID111Zizo, Character>(At + "NutBomb", (z, e) => z.enemies.Add(e));
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.7f), "Zizo", 30);

        // Plain arrows never pierce the armour: once the nut bomb has been shot and missed, the level is lost.
        world.AddChild("NoShotLeft").With<NoShotLeftLoss>()
            .Link<NoShotLeftLoss, ArrowTarget>(At + "Lizardman/Target", (l, t) => l.enemies.Add(t))
            .Link<NoShotLeftLoss>(At + "NutBomb", (l, o) => l.spares.Add(o))
            .Link<NoShotLeftLoss>(At + "Crow/Figure/HeldItem", (l, o) => l.spares.Add(o))
            .Link<NoShotLeftLoss>(At + "Pepe/Figure/HeldItem", (l, o) => l.spares.Add(o));
    }

    /// <summary>
    /// At time 0 the nut vanishes and the star appears, growing from 0.1 to 1.6 by 0.3 s; the clip
    /// ends at 0.5 s. Zizo is thrown down 0.2 s after it starts, while the star is still growing.
    /// </summary>
    private static AnimationClip BlastClip()
    {
        var clip = new AnimationClip("Level111NutBlast") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
        clip.Active("Look/Blast", (0f, true));
        clip.Scale("Look/Blast", (0f, new Vector3(0.1f, 0.1f, 1)), (0.3f, new Vector3(1.6f, 1.6f, 1)));
        clip.Active("Look/Nut", (0f, false));
        return clip;
    }

    /// <summary>The lizardman in his plate: an enemy for Zizo, and a target for the shots.</summary>
    private static void Lizardman(ObjectBuilder world)
    {
        // This outer object carries the Character that Zizo attacks; the trigger that receives
        // shots is the separate Target child below.
        var lizard = world.AddChild("Lizardman").At(LizardAt.X, LizardAt.Y).Collider(ColliderShape.Box(1.4f, 2.2f, trigger: true).At(0, 1.1f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        var figure = lizard.AddChild("Figure").Scale(0.85f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Lizardman", 20);
        figure.AddChild("Armour").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.95f).Scale(0.62f, 0.5f).Color(P.Hex(0x9AA4B4)).Layer("Default", 60);
        // The Character sits on the parent but the animation and the dissolve belong to Figure, so
        // both are fetched from there. This must follow the adding of Armour for the plate to be
        // included.
        lizard.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            c.anim = fig.GetComponent<SimpleAnimationController>();
            // Again, now that the armour is on: it dissolves with him.
            fig.GetComponent<NoiseDead>()!.sprites.Clear();
            c.dead = LevelsContent.Dissolvable(fig);
        });
        // Kept inactive as a template: a bomb hit copies it, moves the copy to the hit point and
        // activates that, leaving this one untouched.
        var boom = world.AddChild("Explosion").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.6f);
        for (int i = 0; i < 6; i++)
        {
            // Six stars at 60 degree steps on a ring of radius 0.5: i = 0 gives (0.5, 0), i = 1
            // gives about (0.25, 0.43), i = 3 gives (-0.5, 0).
            float a = i * MathF.PI / 3f;
            boom.AddChild("Flash" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a)).Scale(0.4f).Color(P.Orange).Layer("Front", 80);
        }
        boom.AddChild("Puff").Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.1f).Layer("Front", 79);
        var body = lizard.AddChild("Target").At(0, 1.1f).Collider(ColliderShape.Box(1.3f, 2.0f, trigger: true))
            .With<LevelID111ArmoredLizardman>(t => { t.hp = 0; t.soundName = "Hit2"; t.arrowTime = 0.5f; })
            .Link<LevelID111ArmoredLizardman>(At + "Explosion", (t, e) => t.effectExplosion = e)
            .Link<LevelID111ArmoredLizardman, Character>(At + "Lizardman", (t, c) => t.character = c)
            .Link<LevelID111ArmoredLizardman, LevelID111Crow>(At + "Crow", (t, c) => t.crow = c);
        // Hidden until a plain arrow glances off, then shown for the target's arrowTime of 0.5.
        body.AddChild("Stuck").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(180f).Scale(0.45f).Layer("Front", 62).Inactive();
        body.Link<LevelID111ArmoredLizardman>("./Stuck", (t, s) => t.arrowObject = s);
    }

    /// <summary>The meadow: a hedge, flowers, a dirt path.</summary>
    private static void Meadow(ObjectBuilder world)
    {
        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.2f, GroundY + 1.2f).Scale(1.6f).Layer("Bg", 1);
        // The quad is 5 high and centred 2.2 below GroundY, so its top edge is 0.3 above the line
        // the figures stand on and their feet fall inside the grass.
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Grass).At(0, GroundY - 2.2f).Layer("Bg", 2);
        world.AddChild("Path").Quad(9f, 0.8f).Color(P.Hex(0xC8A878)).At(0, GroundY - 0.2f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Hedge" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f + i * 1.2f, GroundY + 1.3f).Scale(0.7f).Layer("Bg", 2);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(3.2f, GroundY + 1.6f).Scale(1.4f).Layer("Bg", 1);
    }
}
