using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 96, the symbol game: in the old temple Reziru keeps a spell of three signs carved on a tablet. A tap on him
/// or on Zave calls up the game: three loose signs lie under the magic orb. Pinched, the ring grows or shrinks; turned
/// with two fingers, the square stands on its corner and the L swings round; each is carried onto the orb. When the
/// three on the orb copy the tablet, the spell wakes, and the level ends in the dark fanfare.
/// </summary>
internal static class Level096Content
{
    public const int Id = 96;

    public const float GroundY = -3.4f;

    /// <summary>The game is drawn at this scale: its shapes' sizes (a normal ring's radius is 2) are the game's own units.</summary>
    public const float GameScale = 0.3f;

    public static readonly Vector2 OrbAt = new(0, 0.2f);
    public const float OrbRadius = 3.3f;

    /// <summary>The loose signs' start (world x, world y).</summary>
    public static readonly float[] LooseX = { -1.9f, 0f, 1.9f };
    public const float LooseY = -2.5f;

    /// <summary>The tablet of the spell, at the top of the game.</summary>
    public static readonly Vector2 TabletAt = new(0, 2.55f);
    public const float TabletScale = 0.7f;

    public static readonly Vector2 ScaleRange = new(0.5f, 1.5f);

    /// <summary>Where the world slides while the game is shown: low enough to leave the game the middle of the
    /// screen, not so low that Zave and Reziru go under the hint and skip buttons.</summary>
    public static readonly Vector3 WorldMagicPos = new(0, -1.2f, 0);

    public static readonly Color Normal = P.Lemon, Select = P.Orange;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2240), P.Hex(0x5A4A7A), ("Magic", "Shining"), ("Symbol", "Chime3"));
        var world = root.AddChild("World");
        Temple(world);

        var zave = world.AddChild("Zave").At(-1.6f, GroundY).Collider(ColliderShape.Box(1.2f, 2.3f).At(0, 1.15f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.AddChild("Particle").At(0.55f, 1.6f).Inactive().With<ParticleSystem>(ps => Sparkles(ps, 24f, 0.35f, 40));
        zave.With<LevelID96Zave>()
            .Link<LevelID96Zave, LevelID96Controller>("Controller", (z, c) => z.controller = c)
            .Link<LevelID96Zave>("./Particle", (z, p) => z.particle = p)
            .Then((go, _) => go.GetComponent<LevelID96Zave>()!.anim = go.GetComponent<SimpleAnimationController>());

        var reziru = world.AddChild("Reziru").At(1.6f, GroundY).Mirror().Collider(ColliderShape.Box(1.3f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<CharacterBase>(reziru, "Reziru", 30);
        reziru.With<LevelID96Reziru>()
            .Link<LevelID96Reziru, LevelID96Controller>("Controller", (r, c) => r.controller = c)
            .Then((go, _) => go.GetComponent<LevelID96Reziru>()!.chara = go.GetComponent<CharacterBase>());

        root.AddChild("GameBg").Quad(12f, 16f).Color(P.Hex(0x140E24).WithAlpha(0.82f)).Layer("Front", 100).Inactive();
        Game(root).Link<LevelID96Game, LevelID96Controller>("Controller", (g, c) => g.controller = c);
        CompleteScene(root);
        CompleteImage(root);

        root.AddChild("Controller").With<LevelID96Controller>(c => c.worldMagicPos = WorldMagicPos)
            .Link<LevelID96Controller, LevelID96Game>("Game", (c, g) => c.game = g)
            .Link<LevelID96Controller, SpriteRenderer>("GameBg", (c, s) => c.gameBg = s)
            .Link<LevelID96Controller>("World", (c, w) => c.world = w)
            .Link<LevelID96Controller, TimelineDirector>("CompleteScene", (c, d) => c.completeScene = d)
            .Link<LevelID96Controller>("CompleteImage", (c, i) => c.completeImage = i)
            .Then((go, _) => go.GetComponent<LevelID96Controller>()!.fade = StoryLevelKit.Fade(go));
    }

    /// <summary>The spell of this level: the large ring, the square on its corner, the L swung a quarter turn.</summary>
    public static readonly (int Circle, int Square, int L) Spell = (2, 2, 2);

    /// <summary>The game "Game" under its own scale: the orb and its light, the tablet with the spell's answers (states of
    /// the ring, the square and the L; this level's own when none is given), the loose signs. Its host is linked by the
    /// caller.</summary>
    internal static ObjectBuilder Game(ObjectBuilder root, (int Circle, int Square, int L)? spell = null)
    {
        var (circle, square, l) = spell ?? Spell;
        var game = root.AddChild("Game").Scale(GameScale).Inactive().With<LevelID96Game>(g =>
        {
            g.normalColor = Normal;
            g.selectColor = Select;
        });
        game.AddChild("Orb").At(OrbAt.X / GameScale, OrbAt.Y / GameScale).Collider(ColliderShape.Circle(OrbRadius))
            .Child("Ball", b => b.Sprite(ArtLibrary.Sprite(StormAndSpellArt.Orb)).Scale(OrbRadius * 2f / 2.2f).Layer("Front", 110));
        game.AddChild("OrbHighlight").At(OrbAt.X / GameScale, OrbAt.Y / GameScale).Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(3.4f).Layer("Front", 111).Inactive();

        var answers = game.AddChild("Answers").At(TabletAt.X / GameScale, TabletAt.Y / GameScale).Scale(TabletScale);
        answers.AddChild("Tablet").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Tablet)).Scale(5.4f).Layer("Front", 112);
        // The spell: the large ring, the square on its corner, the L swung a quarter turn; all three over one centre.
        Sign(answers, "AnswerCircle", LevelID96Shape.Shape.Circle, circle, 0f, Vector2.Zero, 113);
        Sign(answers, "AnswerSquare", LevelID96Shape.Shape.Square, square, square == 2 ? 45f : 0f, Vector2.Zero, 114);
        Sign(answers, "AnswerL", LevelID96Shape.Shape.L, l, l * 45f, Vector2.Zero, 115);

        Sign(game, "Circle", LevelID96Shape.Shape.Circle, 1, 0f, new Vector2(LooseX[0], LooseY) / GameScale, 120, loose: true);
        Sign(game, "Square", LevelID96Shape.Shape.Square, 1, 0f, new Vector2(LooseX[1], LooseY) / GameScale, 122, loose: true);
        Sign(game, "L", LevelID96Shape.Shape.L, 0, 0f, new Vector2(LooseX[2], LooseY) / GameScale, 124, loose: true);

        game.Link<LevelID96Game, CircleCollider2D>("./Orb", (g, o) => g.orbCol = o)
            .Link<LevelID96Game>("./OrbHighlight", (g, h) => g.orbHighlight = h)
            .Link<LevelID96Game, LevelID96Shape>("./Circle", (g, s) => g.shapes.Add(s))
            .Link<LevelID96Game, LevelID96Shape>("./Square", (g, s) => g.shapes.Add(s))
            .Link<LevelID96Game, LevelID96Shape>("./L", (g, s) => g.shapes.Add(s))
            .Link<LevelID96Game, LevelID96Shape>("./Answers/AnswerCircle", (g, s) => g.answers.Add(s))
            .Link<LevelID96Game, LevelID96Shape>("./Answers/AnswerSquare", (g, s) => g.answers.Add(s))
            .Link<LevelID96Game, LevelID96Shape>("./Answers/AnswerL", (g, s) => g.answers.Add(s));
        return game;
    }

    private static readonly string[] CircleDrawings = { StormAndSpellArt.RuneCircleSmall, StormAndSpellArt.RuneCircle, StormAndSpellArt.RuneCircleLarge };

    /// <summary>A sign: its drawing (a child, drawn at half size), its collider in the game's units, its kind and state.</summary>
    private static void Sign(ObjectBuilder parent, string name, LevelID96Shape.Shape kind, int state, float turn, Vector2 at, int order, bool loose = false)
    {
        var sign = parent.AddChild(name).At(at.X, at.Y).Rotate(turn);
        string drawing = kind switch
        {
            LevelID96Shape.Shape.Circle => CircleDrawings[state],
            LevelID96Shape.Shape.Square => StormAndSpellArt.RuneSquare,
            _ => StormAndSpellArt.RuneL,
        };
        sign.AddChild("Drawing").Sprite(ArtLibrary.Sprite(drawing)).Scale(StormAndSpellArt.RuneDrawingScale).Color(Normal).Layer("Front", order);
        if (loose)
            sign.Collider(kind == LevelID96Shape.Shape.Circle ? ColliderShape.Circle(LevelID96Shape.NormalRadius) : ColliderShape.Box(3.3f, 3.3f));
        sign.With<LevelID96Shape>(s =>
        {
            s.shape = kind;
            s.State = state;
            s.scaleRange = ScaleRange;
            s.currentScale = 1f;
        })
            .Link<LevelID96Shape, SpriteRenderer>("./Drawing", (s, r) => s.sr = r)
            .Link<LevelID96Shape, LevelID96Game>("Game", (s, g) => s.game = g)
            .Then((go, _) =>
            {
                var s = go.GetComponent<LevelID96Shape>()!;
                s.col = go.GetComponent<Collider2D>();
                if (kind == LevelID96Shape.Shape.Circle)
                    foreach (var d in CircleDrawings) s.circleSprites.Add(ArtLibrary.Sprite(d));
            });
    }

    /// <summary>The completion timeline's scene: the temple lit by the spell, rays and sparkles playing over it.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive().With<TimelineDirector>(d => d.Asset = Timeline());
        Temple(scene);
        var spell = scene.AddChild("Spell").At(0, 0.6f).Scale(GameScale);
        spell.AddChild("Glow").Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(4.2f).Layer("Front", 10);
        spell.AddChild("Ring").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneCircleLarge)).Scale(StormAndSpellArt.RuneDrawingScale).Color(Normal).Layer("Front", 11);
        spell.AddChild("Diamond").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneSquare)).Scale(StormAndSpellArt.RuneDrawingScale).Rotate(45f).Color(Normal).Layer("Front", 12);
        spell.AddChild("Hook").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneL)).Scale(StormAndSpellArt.RuneDrawingScale).Rotate(90f).Color(Normal).Layer("Front", 13);
        var rays = scene.AddChild("Rays").At(0, 0.6f).Inactive();
        for (int i = 0; i < 8; i++)
            rays.AddChild("Ray" + i).Quad(0.12f, 3.2f).Color(P.Lemon.WithAlpha(0.45f)).Rotate(i * 22.5f).Layer("Front", 9);
        scene.AddChild("Sparkles").At(0, 0.6f).Inactive().With<ParticleSystem>(ps => Sparkles(ps, 40f, 1.4f, 14));
        foreach (var (who, x) in new[] { ("Zave", -1.6f), ("Reziru", 1.6f) })
        {
            var c = scene.AddChild(who + "Watch").At(x, GroundY);
            if (x > 0) c.Mirror();
            StoryLevelKit.Member<CharacterBase>(c, who, 30);
            c.Then((go, _) => LevelsContent.HoldPose(go, "Surprise"));
        }
        scene.Link<TimelineDirector>("./Rays", (d, r) => d.SetBinding("Rays", r))
            .Link<TimelineDirector>("./Sparkles", (d, s) => d.SetBinding("Sparkles", s));
    }

    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level96Complete") { Duration = 2.4f };
        tl.Add(new ActivationTrack("Rays")).Add(0.5f, 2.4f);
        tl.Add(new ActivationTrack("Sparkles")).Add(0.2f, 2.4f);
        return tl;
    }

    /// <summary>The closing picture: the spell shining over the altar, Zave and Reziru cheering under it.</summary>
    private static void CompleteImage(ObjectBuilder root)
    {
        var image = root.AddChild("CompleteImage").Inactive();
        Temple(image);
        var spell = image.AddChild("Spell").At(0, 1.1f).Scale(GameScale * 1.2f);
        spell.AddChild("Glow").Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(4.6f).Layer("Front", 10);
        spell.AddChild("Ring").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneCircleLarge)).Scale(StormAndSpellArt.RuneDrawingScale).Color(P.Gold).Layer("Front", 11);
        spell.AddChild("Diamond").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneSquare)).Scale(StormAndSpellArt.RuneDrawingScale).Rotate(45f).Color(P.Gold).Layer("Front", 12);
        spell.AddChild("Hook").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneL)).Scale(StormAndSpellArt.RuneDrawingScale).Rotate(90f).Color(P.Gold).Layer("Front", 13);
        foreach (var (who, x) in new[] { ("Zave", -1.4f), ("Reziru", 1.4f) })
        {
            var c = image.AddChild(who + "Win").At(x, GroundY);
            if (x > 0) c.Mirror();
            StoryLevelKit.Member<CharacterBase>(c, who, 30);
            c.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        }
    }

    private static void Sparkles(ParticleSystem ps, float rate, float radius, int order)
    {
        ps.Shape = ParticleShape.Circle;
        ps.Radius = radius;
        ps.EmissionRate = rate;
        ps.StartLifetime = new MinMax(0.4f, 0.9f);
        ps.StartSpeed = new MinMax(0.3f, 0.9f);
        ps.StartSize = new MinMax(0.08f, 0.2f);
        ps.StartColor = P.Lemon;
        ps.StartColor2 = P.Violet;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = order;
    }

    /// <summary>The temple hall: dark stone walls, two pillars, the altar, a carpet of violet.</summary>
    private static void Temple(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x4A3E66)).At(0, 1.5f).Layer("Bg", 1);
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            parent.AddChild("Pillar" + (x < 0 ? "L" : "R")).Quad(0.8f, 7.5f).Color(P.Hex(0x7A6E96)).At(x, 0.2f).Layer("Bg", 2);
            parent.AddChild("Capital" + (x < 0 ? "L" : "R")).Quad(1.1f, 0.35f).Color(P.Hex(0x9A8EB6)).At(x, 3.8f).Layer("Bg", 3);
        }
        parent.AddChild("Floor").Quad(9f, 3.6f).Color(P.Hex(0x3A3050)).At(0, GroundY - 1.0f).Layer("Bg", 2);
        parent.AddChild("Carpet").Quad(2.2f, 3.6f).Color(P.Hex(0x6A3A7A)).At(0, GroundY - 1.0f).Layer("Bg", 3);
        parent.AddChild("Altar").Quad(1.8f, 1.2f).Color(P.Hex(0x8A7EA6)).At(0, GroundY + 0.4f).Layer("Back", 2);
        parent.AddChild("AltarOrb").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Orb)).At(0, GroundY + 1.35f).Scale(0.35f).Layer("Back", 3);
    }
}
