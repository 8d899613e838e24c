/*
 * Builds level 69's object tree and wires it to LevelID69Zave and LevelID69Controller, which run
 * the play. Build sets up two pictures: World, with the pass and both fighters, and CompleteScene,
 * hidden at first. LevelID69Zave reacts to the drawn spell by switching on effects placed here,
 * and on success starts LevelID69Controller, which swaps the pictures behind a fade and plays the
 * timeline made by Timeline. The parts are tied together by object name, so a name here and the
 * link that asks for it have to change together.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 69, Zave's spell against the lizardman: on a rocky pass a lizardman bars Zave's way. The rune button opens
/// her spell panel; the fire rune carved on the standing stone (up from the lower left to the middle and down to the
/// lower right) burns him. Any other figure only makes smoke, and he strikes her.
/// </summary>
internal static class Level069Content
{
    public const int Id = 69;

    /// <summary>
    /// Both pictures measure their ground, hills and figures from GroundY, so the ending lines up
    /// with the pass. The rune stone's height and BoardY are set on their own and don't follow it.
    /// </summary>
    public const float GroundY = -3.0f, BoardY = 1.2f;

    /// <summary>The fire rune, a peak like a flame's: lower left, the middle, lower right.</summary>
    public static readonly int[] FireRune = { 7, 5, 9 };

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key LevelID69Zave passes to PlaySEInList: Magic and
        // Fire for the right spell, Magic2 and Puff for a wrong one.
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9A86A), P.Hex(0xF4D9A8),
            ("Magic", "Shining"), ("Magic2", "Shining"), ("Fire", "Fire2"), ("Puff", "Pashi")).With<MainCameraClips>();
        // CoComplete switches World off with everything under it, so ZaveMagic, Director and
        // Controller hang from root instead.
        var world = root.AddChild("World");
        Pass(world);

        var zave = world.AddChild("Zave").At(-1.5f, GroundY);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        var lizard = world.AddChild("Lizardman").At(1.5f, GroundY).Mirror();
        LevelsContent.CastMember(lizard, "Lizardman", 30);
        var lizardDead = LevelsContent.Dissolvable(lizard.SceneObject);
        // LevelID69Zave reaches the lizardman's anim, sweat and dead through null checks, so one
        // left unset here would skip its step silently. The rig is read without such a check and
        // must already be on the object.
        lizard.With<Character>(c =>
        {
            c.interaction = Unit.Interaction.None;
            c.anim = c.SceneObject.GetComponent<SimpleAnimationController>();
            c.sweat = c.SceneObject.GetComponent<CharacterRig>()!.Sweat;
            c.shadow = c.SceneObject.GetComponent<CharacterRig>()!.Shadow;
            c.dead = lizardDead;
        });

        SpellPanelKit.SpellButton(world, 0.1f, -0.9f, SpellPanelKit.ButtonLook.Violet);

        // Stays hidden until CoFailed shows it over the lizardman; the level's reload then clears
        // it.
        world.AddChild("Smoke").At(1.5f, GroundY + 1.3f).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.4f).Color(new Color(1, 1, 1, 0.9f)).Layer("Front", 60));
        world.AddChild("Fx").At(1.5f, GroundY + 0.2f).Inactive().With<ParticleSystem>(ps => Flames(ps, 60f, 0.8f));
        SpellPanelKit.MagicParticle(world, -1.5f, GroundY + 1.0f, P.Violet, P.Lemon);
        // CoFailed shows a copy of this effect at this very position, so moving it moves the spot
        // where the blow lands on Zave.
        SpellPanelKit.HitEffect(world, -1.3f, GroundY + 1.2f);

        // Controller is linked here but added only further down, so links can't be resolved at the
        // moment of the call.
        root.AddChild("ZaveMagic").At(-1.5f, GroundY)
            .With<LevelID69Zave>()
            .Link<LevelID69Zave, ZaveCore>("Zave", (z, c) => z.zave = c)
            .Link<LevelID69Zave, ZaveSpell>("SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID69Zave, ToggleSpriteButton>("SpellButton", (z, b) => z.button = b)
            .Link<LevelID69Zave>("Smoke", (z, s) => z.smoke = s)
            .Link<LevelID69Zave>("Fx", (z, f) => z.Fx = f)
            .Link<LevelID69Zave, Character>("Lizardman", (z, l) => z.lizardman = l)
            .Link<LevelID69Zave>("MagicParticle", (z, p) => z.magicParticle = p)
            .Link<LevelID69Zave, HitEffect>("HitEffect", (z, h) => z.hitEffect = h)
            .Link<LevelID69Zave, LevelID69Controller>("Controller", (z, c) => z.controller = c);
        // Pass draws the rune from its own coordinates, so a change to FireRune must be repeated
        // there or the stone will show the wrong figure.
        SpellPanelKit.Build(root, "ZaveMagic", FireRune, BoardY);

        var complete = root.AddChild("CompleteScene").Inactive();
        Ending(complete);
        var director = root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline());
        // Only the sparkles are bound here; the camera track gets the main camera from CoComplete,
        // just before the picture fades in.
        director.Link<TimelineDirector>("Sparkles", (d, s) => d.SetBinding("Sparkles", s));
        root.AddChild("Controller").With<LevelID69Controller>()
            .Link<LevelID69Controller>("World", (c, w) => c.world = w)
            .Link<LevelID69Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID69Controller, TimelineDirector>("Director", (c, d) => c.director = d)
            .Then((go, _) => go.GetComponent<LevelID69Controller>()!.fade = StoryLevelKit.Fade(go));
    }

    /// <summary>The completion timeline: the camera rises slowly over the picture while the sparkles twinkle.</summary>
    public static TimelineAsset Timeline()
    {
        // The victory panel waits for the timeline to end, so this length also sets how long the
        // picture is held. The camera clip has the same 2.5 seconds and rises 0.6 units in them.
        var tl = new TimelineAsset("Level69Complete") { Duration = 2.5f };
        var cam = new AnimationClip("CameraRise") { Length = 2.5f };
        cam.Position("", (0f, new Vector3(0, 0, -10)), (2.5f, new Vector3(0, 0.6f, -10)));
        // CoComplete binds the camera by this track name, so both sides use the one constant.
        tl.Add(new AnimationTrack(LevelID69Controller.CameraTrack)).Add(cam, 0f);
        tl.Add(new ActivationTrack("Sparkles")).Add(0.4f, 2.1f);
        return tl;
    }

    /// <summary>
    /// At a rate of 60 and lifetimes averaging 0.75 seconds, about 45 flames are alive at once.
    /// </summary>
    private static void Flames(ParticleSystem ps, float rate, float radius)
    {
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 20f;
        ps.Radius = radius;
        ps.EmissionRate = rate;
        ps.StartLifetime = new MinMax(0.5f, 1.0f);
        ps.StartSpeed = new MinMax(1.5f, 2.8f);
        ps.StartSize = new MinMax(0.3f, 0.55f);
        ps.StartColor = P.Orange;
        ps.StartColor2 = P.Lemon;
        // The end colour's alpha is 0, so flames fade out instead of vanishing abruptly.
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(0.9f, 0.2f, 0.1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 65;
    }

    /// <summary>The rocky pass and the standing stone with the fire rune carved in it.</summary>
    private static void Pass(ObjectBuilder world)
    {
        world.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(0, GroundY + 0.8f).Scale(2.6f, 1.8f).Layer("Bg", 2);
        // Three units high and centred 1.4 below GroundY, the quad's upper edge lies 0.1 above it,
        // so feet stand slightly inside the ground.
        world.AddChild("Ground").Quad(8f, 3f).Color(P.Hex(0xB08A5A)).At(0, GroundY - 1.4f).Layer("Back", 0);
        world.AddChild("Path").Quad(8f, 0.6f).Color(P.Hex(0xD3B27A)).At(0, GroundY - 0.2f).Layer("Back", 1);
        world.AddChild("RockL").Sprite(ArtLibrary.Sprite("Rock")).At(-2.5f, GroundY - 0.3f).Scale(0.9f).Layer("Back", 2);
        world.AddChild("RockR").Sprite(ArtLibrary.Sprite("Rock")).At(2.6f, GroundY - 0.5f).Scale(0.7f).Layer("Back", 2);
        var stone = world.AddChild("RuneStone").At(0.2f, 1.9f);
        stone.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).Scale(1.8f, 1.5f).Layer("Back", 3);
        // The rune, on a grid of three by three like the spell panel's stars.
        var a = new Vector2(-0.5f, -0.45f);
        // The rune's peak is the centre of the grid, not its top row, which stays unused.
        var top = new Vector2(0, 0f);
        var b = new Vector2(0.5f, -0.45f);
        foreach (var (name, from, to) in new[] { ("Up", a, top), ("Down", top, b) })
        {
            // Each stroke is a quad centred on the midpoint and turned along the line. "Up" has d
            // = (0.5, 0.45): length about 0.67, centre (-0.25, -0.225), angle about 42 degrees.
            var d = to - from;
            var mid = (from + to) * 0.5f;
            stone.AddChild("Stroke" + name).Quad(d.Magnitude, 0.1f).Color(P.Orange).At(mid.X, mid.Y)
                .Rotate(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI).Layer("Back", 4);
        }
        // Cells run left to right from the top row, and the rune's numbers count from 1: 7, 5 and
        // 9 are i = 6, 4 and 8, at (-0.5, -0.45), (0, 0) and (0.5, -0.45).
        for (int i = 0; i < 9; i++)
            stone.AddChild("Grid" + i).Sprite(ArtLibrary.Sprite("Circle")).At(-0.5f + 0.5f * (i % 3), 0.45f - 0.45f * (i / 3)).Scale(0.07f).Color(P.DarkStone).Layer("Back", 4);
        foreach (var (name, p) in new[] { ("Start", a), ("Top", top), ("End", b) })
            stone.AddChild("Dot" + name).Sprite(ArtLibrary.Sprite("Star")).At(p.X, p.Y).Scale(0.18f).Color(P.Lemon).Layer("Back", 5);
    }

    /// <summary>The completion picture: Zave cheering on the pass with the scorched spot where the lizardman stood.</summary>
    private static void Ending(ObjectBuilder complete)
    {
        complete.AddChild("Evening").Quad(9f, 12f).Color(P.Hex(0xF4D9A8)).At(0, 1f).Layer("Bg", 0);
        complete.AddChild("Hills").Sprite(ArtLibrary.Sprite("Mountain")).At(0, GroundY + 0.8f).Scale(2.6f, 1.8f).Layer("Bg", 2);
        complete.AddChild("Earth").Quad(8f, 3f).Color(P.Hex(0xB08A5A)).At(0, GroundY - 1.4f).Layer("Back", 0);
        complete.AddChild("Scorch").Sprite(ArtLibrary.Sprite("Shadow")).At(1.3f, GroundY).Scale(1.8f, 0.7f).Color(P.Charcoal).Layer("Back", 2);
        // Named apart from World's Zave, which ZaveMagic's link looks up by name.
        var zave = complete.AddChild("ZaveWin").At(-0.4f, GroundY);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        // Starts inactive because the timeline's activation track switches it on.
        var sparkles = complete.AddChild("Sparkles").Inactive();
        for (int i = 0; i < 5; i++)
            sparkles.AddChild("Sparkle" + i).Sprite(ArtLibrary.Sprite("Star")).At(-1.6f + i * 0.8f, GroundY + 2.6f + 0.3f * (i % 2)).Scale(0.25f).Color(P.Lemon).Layer("Front", 40);
    }
}
