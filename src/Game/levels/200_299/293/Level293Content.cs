/*
 * Builds the level's object tree in code: Build makes the root with its data, sky, playable World,
 * inactive CompleteScene and Controller, and the private helpers fill in the parts. Shore and
 * Lighthouse draw both the night world and the closing picture, chosen by their lit flag, while
 * Torch and Baron make the objects the player deals with. Link calls join the parts by path, some
 * before their target has been created, so names and paths must change together and the links must
 * resolve after the tree is complete.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 293, the cold lighthouse: under a dark sky the lighthouse torch only smokes, and the Baron, hovering beside
/// it, breathes fire at it with every tap to no end. The dragon-stone firewood from the bag, laid in the torch,
/// catches at his next breath: a flash, the golden top, the flame, the sky brightens, and the closing picture shows
/// the lighthouse shining over the sea.
/// </summary>
internal static class Level293Content
{
    public const int Id = 293;
    public const float TowerX = -1.5f, TorchY = 1.3f, SeaY = -4.2f;
    public static readonly Vector2 BaronAt = new(1.7f, 0.2f);

    /// <summary>The sky's tint at night, and once the torch burns.</summary>
    public static readonly Color NightTint = new(0.32f, 0.34f, 0.48f, 1f), LitTint = Color.White;

    /// <summary>
    /// Repeats the number in Id by hand: the root is named from Id, so a changed Id needs this path
    /// changed too, or the controller's links miss their targets.
    /// </summary>
    private const string Root = "Level_id293/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID293>(l =>
        {
            // When Load returns null, the level still gets a data object carrying its number.
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("DragonStone", "Chime3"), ("Fire", "Breathe"), ("Flash", "Shining"), ("Fire2", "Fire2"));
        });
        LevelsContent.Sky(root, P.Hex(0x5C74B0), P.Hex(0xF2B27A));
        // The night lies in the tint alone, as the gradient itself is bright; the torch reaches
        // this same renderer through its "/Sky" link and has LitTint as its target colour.
        root.Then((go, _) => go.Transform.Find("Sky")!.SceneObject.GetComponent<SpriteRenderer>()!.Color = NightTint);
        var world = root.AddChild("World");
        Shore(world, lit: false);
        Lighthouse(world, lit: false);
        Torch(world);
        Baron(world);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);
        var controller = root.AddChild("Controller").With<CompleteImageLevel>(c =>
        {
            c.fadeTime = 1f;
            // The torch has already played the completion sound as it caught.
            c.IsPlayCompleteSound = false;
        });
        controller.Link<CompleteImageLevel>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Link<CompleteImageLevel>(Root + "CompleteScene", (c, s) => c.completeScene = s)
            .Then((go, _) => go.GetComponent<CompleteImageLevel>()!.fade = fade);
        root.Link<LevelID293, LevelID293Torch>(At + "Torch", (l, t) => l.torch = t);
    }

    /// <summary>The sea below the cliff, a few stars and the pale moon.</summary>
    private static void Shore(ObjectBuilder parent, bool lit)
    {
        // The quad is 6 high and centred 3 below SeaY, which puts its top edge, the horizon, at
        // SeaY (-7.2 + 3 = -4.2).
        parent.AddChild("Sea").Quad(12f, 6f).Color(lit ? P.Hex(0x3E7EB0) : P.Hex(0x1E3454)).At(0, SeaY - 3f).Layer("Bg", 2);
        // Odd waves shift right and down, giving two staggered rows: i = 0 lands at (-3, -4.8), i
        // = 1 at (-0.4, -5.7).
        for (int i = 0; i < 4; i++)
            parent.AddChild("Wave" + i).Quad(1.4f, 0.08f).Color((lit ? P.Hex(0xBFE0F4) : P.Hex(0x54709A)).WithAlpha(0.8f))
                .At(-3f + i * 2f + (i % 2) * 0.6f, SeaY - 0.6f - (i % 2) * 0.9f).Layer("Bg", 3);
        parent.AddChild("Cliff").Sprite(ArtLibrary.Sprite("Rock")).Scale(3.2f, 1.6f).Color(lit ? P.Hex(0x8C8478) : P.Hex(0x4E4A52))
            .At(TowerX - 0.4f, SeaY - 0.2f).Layer("Bg", 4);
        // Stars and moon belong to the night only; anything both versions need has to be added
        // above this return.
        if (lit) return;
        for (int i = 0; i < 7; i++)
            parent.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).Scale(0.12f + (i % 3) * 0.04f).Color(P.Cream)
                .At(-3.4f + i * 1.1f, 3.6f - (i % 3) * 0.7f).Layer("Bg", 1);
        parent.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.6f).Color(P.Hex(0xE8E4C8)).At(0.4f, 3.0f).Layer("Bg", 1);
    }

    /// <summary>The striped tower on its cliff, its gallery and the roof above the torch.</summary>
    private static void Lighthouse(ObjectBuilder parent, bool lit)
    {
        var tower = parent.AddChild("Lighthouse").At(TowerX, 0);
        // With the present constants the tower runs from -3.8 to 0.95, so h is 4.75 and its centre
        // lies at -1.425. The stripes, at -3.1, -1.6 and -0.1, have a fixed spacing and do not
        // stretch with h.
        float bottom = SeaY + 0.4f, top = TorchY - 0.35f, h = top - bottom;
        tower.AddChild("Tower").Quad(1.5f, h).Color(lit ? P.Hex(0xF4EEE2) : P.Hex(0x9C98A4)).At(0, bottom + h / 2f).Layer("Back", 1);
        for (int i = 0; i < 3; i++)
            tower.AddChild("Stripe" + i).Quad(1.5f, 0.45f).Color(lit ? P.Hex(0xC8402F) : P.Hex(0x6A3A44))
                .At(0, bottom + 0.7f + i * 1.5f).Layer("Back", 2);
        tower.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).Scale(0.35f).At(0, bottom + 0.05f).Layer("Back", 3);
        tower.AddChild("Gallery").Quad(2.1f, 0.18f).Color(P.Hex(0x3A3440)).At(0, top).Layer("Back", 4);
        for (int i = 0; i < 5; i++)
            tower.AddChild("Rail" + i).Quad(0.06f, 0.5f).Color(P.Hex(0x3A3440)).At(-0.95f + i * 0.475f, top + 0.3f).Layer("Back", 4);
        tower.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).Scale(1.5f, 0.8f).Color(lit ? P.Hex(0xC8402F) : P.Hex(0x4A3A48))
            .At(0, TorchY + 1.3f).Layer("Back", 6);
        tower.AddChild("RoofPost").Quad(0.1f, 0.9f).Color(P.Hex(0x3A3440)).At(-0.55f, TorchY + 0.5f).Layer("Back", 5);
        tower.AddChild("RoofPost2").Quad(0.1f, 0.9f).Color(P.Hex(0x3A3440)).At(0.55f, TorchY + 0.5f).Layer("Back", 5);
    }

    /// <summary>The torch's iron bowl with its smoke, and everything it shows as it catches: the stone, the stone's
    /// sparkle, the flash, the golden top and the flame.</summary>
    private static void Torch(ObjectBuilder world)
    {
        // The orders used here on the Back layer, 7 and 10 to 14, follow those of Lighthouse, 1 to
        // 6: the golden top, of the roof's size and place, covers the roof, ash and stone sit
        // behind the bowl, and smoke and flame draw over it.
        var torch = world.AddChild("Torch").At(TowerX, TorchY).With<LevelID293Torch>(t => t.skyTargetColor = LitTint);
        torch.AddChild("Bowl").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.9f, 0.35f).Color(P.Hex(0x4A4450)).At(0, -0.05f).Layer("Back", 12);
        torch.AddChild("Ash").Quad(0.7f, 0.08f).Color(P.Hex(0x2A2630)).At(0, 0.12f).Layer("Back", 11);
        torch.AddChild("Smoke").At(0, 0.2f).With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 5f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 12f;
            ps.Radius = 0.15f;
            ps.StartLifetime = new MinMax(1.6f, 2.2f);
            ps.StartSpeed = new MinMax(0.4f, 0.7f);
            ps.StartSize = new MinMax(0.25f, 0.45f);
            ps.StartColor = P.Hex(0x8A8A92);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Back";
            ps.SortingOrder = 13;
        });
        torch.AddChild("DragonStone").Sprite(ArtLibrary.Sprite(ItemArt.Name(Data.ItemData.Type.DragonStoneFirewood))).Scale(0.45f)
            .At(0, 0.22f).Layer("Back", 11).Inactive();
        // The last spark dies 0.8 seconds after the burst, so 1.2 seconds lets the effect finish.
        torch.AddChild("StoneEffect").At(0, 0.25f).With<ParticleSystem>(ps => Burst(ps, 18, P.Hex(0xB8E0FF), P.White, 1.5f))
            .With<AutoDestroy>(a => a.TimeToDestory = 1.2f).Inactive();
        torch.AddChild("Flash").At(0, 0.3f).With<ParticleSystem>(ps => Burst(ps, 40, P.Lemon, P.White, 3.5f)).Inactive();
        var gold = torch.AddChild("TopGold").Sprite(ArtLibrary.Sprite("Triangle")).Scale(1.5f, 0.8f).Color(P.Gold)
            .At(0, 1.3f).Layer("Back", 7).Inactive();
        var fire = torch.AddChild("Fire").Inactive();
        fire.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.6f).Color(new Color(1f, 0.85f, 0.45f, 0.3f)).At(0, 0.5f).Layer("Back", 10);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.75f).At(0, 0.45f).Layer("Back", 14);
        // topGold takes what Dissolvable returns, not the plain object, so it is set here and not
        // by a Link. The lookup goes by name, so renaming TopGold would make it fail.
        torch.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID293Torch>()!;
            t.topGold = LevelsContent.Dissolvable(go.Transform.Find("TopGold")!.SceneObject);
        })
            .Link<LevelID293Torch>("./Smoke", (t, o) => t.smoke = o)
            .Link<LevelID293Torch>("./Fire", (t, o) => t.fire = o)
            .Link<LevelID293Torch>("./Flash", (t, o) => t.flashEffect = o)
            .Link<LevelID293Torch>("./DragonStone", (t, o) => t.dragonStone = o)
            .Link<LevelID293Torch>("./StoneEffect", (t, o) => t.stoneEffect = o)
            .Link<LevelID293Torch, CompleteImageLevel>("/Controller", (t, c) => t.completeImageLevel = c)
            .Link<LevelID293Torch, SpriteRenderer>("/Sky", (t, s) => t.sky = s);
        _ = gold;
    }

    /// <summary>
    /// Sets up a single puff: no steady emission, just count particles at time 0, flying out at
    /// half to full speed. At the flash's 3.5 and a life of up to 0.8 seconds the farthest sparks
    /// travel about 2.8 units. Order 30 draws them over the dragon (9 to 11) and his breath (20).
    /// </summary>
    private static void Burst(ParticleSystem ps, int count, Color a, Color b, float speed)
    {
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.2f;
        ps.StartLifetime = new MinMax(0.4f, 0.8f);
        ps.StartSpeed = new MinMax(speed * 0.5f, speed);
        ps.StartSize = new MinMax(0.12f, 0.28f);
        ps.StartColor = a;
        ps.StartColor2 = b;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 30;
    }

    /// <summary>The Baron: the dragon's body and wing facing the torch, his clips "Default" (a slow wingbeat) and
    /// "Fire" (a lunge with the mouth aglow), and the breath he sends at the torch.</summary>
    private static void Baron(ObjectBuilder world)
    {
        // Collider and breath hang on this unscaled parent and only the Figure child is mirrored,
        // so their offsets read as plain scene distances.
        var baron = world.AddChild("Baron").At(BaronAt.X, BaronAt.Y).Collider(ColliderShape.Box(2.2f, 1.6f))
            .With<LevelID293Baron>(b =>
            {
                b.interaction = Unit.Interaction.Touch;
                b.FixedOrder = true;
            });
        var figure = DragonFigure(baron.AddChild("Figure"));
        figure.With<CharacterBase>();
        // At 4.5 to 5.5 units a second for 0.45 to 0.6 seconds the flames go about 2 to 3.3 units,
        // and the torch lies 2.15 to the left (from 0.65 to -1.5). Emission of 0.7 seconds plus
        // the longest life of 0.6 ends at 1.3, inside the 1.5 given to AutoDestroy.
        baron.AddChild("Breath").At(-1.05f, 0.25f).Rotate(90f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.7f;
            ps.EmissionRate = 70f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 12f;
            ps.Radius = 0.08f;
            ps.StartLifetime = new MinMax(0.45f, 0.6f);
            ps.StartSpeed = new MinMax(4.5f, 5.5f);
            ps.StartSize = new MinMax(0.18f, 0.4f);
            ps.StartColor = P.Hex(0xFF7A2A);
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.5f, 0.2f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 20;
        }).With<AutoDestroy>(a => a.TimeToDestory = 1.5f).Inactive();
        baron.Link<LevelID293Baron>("./Breath", (b, o) => b.fire = o)
            .Link<LevelID293Baron, LevelID293Torch>("/World/Torch", (b, t) => b.torch = t)
            .Link<LevelID293Baron, CharacterBase>("./Figure", (b, c) => b.chara = c);
    }

    /// <summary>The dragon's pictures on <paramref name="figure"/>, turned to face left, with the clip player its
    /// character plays.</summary>
    private static ObjectBuilder DragonFigure(ObjectBuilder figure)
    {
        // The negative X scale mirrors the pictures, so positive X below means towards the torch:
        // Glow at 0.95 ends up 1.045 to the left, next to the breath's start at -1.05.
        figure.Scale(-1.1f, 1.1f);
        figure.AddChild("Wing").Sprite(ArtLibrary.Sprite(ActionGameArt.DragonWing)).At(-0.2f, 0.25f).Layer("Front", 9);
        figure.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Layer("Front", 10);
        figure.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(new Color(1f, 0.6f, 0.2f, 0.8f)).At(0.95f, 0.2f).Layer("Front", 11).Inactive();
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        // Glow is switched off by the first key, so going back to Default clears it even if Fire
        // was cut short.
        var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 0.8f }
            .Rotation("Wing", (0f, new Vector3(0, 0, 0)), (0.4f, new Vector3(0, 0, -25f)), (0.8f, new Vector3(0, 0, 0)))
            .Active("Glow", (0f, false));
        // Default has no key for Body, so this clip must bring Body back to zero itself. The wing
        // also ends at the angle where Default starts, which avoids a jump.
        var fire = new AnimationClip("Fire") { WrapMode = ClipWrapMode.Once, Length = 0.8f }
            .Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0.25f, -0.05f, 0)), (0.65f, new Vector3(0.25f, -0.05f, 0)), (0.8f, Vector3.Zero))
            .Rotation("Wing", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 30f)), (0.8f, Vector3.Zero))
            .Active("Glow", (0f, true), (0.7f, false));
        player.AddClip(rest, "Default");
        player.AddClip(fire, "Fire");
        figure.With<SimpleAnimationController>(a => a.anim = player);
        // The caller adds CharacterBase only after this method returns, so finding it depends on
        // this callback running later; a figure without one is left as it is.
        figure.Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>();
            if (c != null) c.anim = go.GetComponent<SimpleAnimationController>();
        });
        return figure;
    }

    /// <summary>The closing picture: the lighthouse blazing over a bright sea, its beams wide, the Baron circling it.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        scene.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x7EA8E0), P.Hex(0xFFD9A0), 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg", 0);
        Shore(scene, lit: true);
        Lighthouse(scene, lit: true);
        // Gold, halo and flame hang from the scene and not from a torch object, so they repeat the
        // torch's offsets on top of TowerX and TorchY; a change to the layout in Torch has to be
        // copied here.
        scene.AddChild("Gold").Sprite(ArtLibrary.Sprite("Triangle")).Scale(1.5f, 0.8f).Color(P.Gold).At(TowerX, TorchY + 1.3f).Layer("Back", 7);
        // Each beam is 6 long and centred 3.2 from the tower's axis, so it starts about 0.2 beside
        // it; the tilt takes the sign of side, so both outer ends rise.
        foreach (float side in new[] { -1f, 1f })
            scene.AddChild(side < 0 ? "BeamLeft" : "BeamRight").Quad(6f, 0.9f).Color(new Color(1f, 0.95f, 0.6f, 0.35f))
                .At(TowerX + side * 3.2f, TorchY + 0.45f).Rotate(side * 6f).Layer("Back", 9);
        scene.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.2f).Color(new Color(1f, 0.85f, 0.45f, 0.4f)).At(TowerX, TorchY + 0.5f).Layer("Back", 10);
        scene.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.8f).At(TowerX, TorchY + 0.45f).Layer("Back", 14);
        // Pictures only, with no collider, clips or character; the positive scale leaves the
        // dragon facing right, the reverse of the figure in the level.
        var baron = scene.AddChild("Baron").At(1.6f, 2.4f).Scale(0.8f);
        baron.AddChild("Wing").Sprite(ArtLibrary.Sprite(ActionGameArt.DragonWing)).At(-0.2f, 0.25f).Rotate(20f).Layer("Front", 9);
        baron.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Layer("Front", 10);
    }
}
