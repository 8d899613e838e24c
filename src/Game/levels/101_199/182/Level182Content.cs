/*
 * Builds the objects of level 182 and wires the scripts that play it. Build makes the root, then
 * World with its backdrop, clues and cast, then the spell panel, the coin and the closing picture,
 * while the private helpers add their pieces to the builder they are handed. Components find one
 * another through Link paths, and several paths name objects added further down, so a renamed
 * child needs its paths changed too. The two spell arrays feed both the clue drawings and the
 * panel's answers. Glade and Frog serve twice, once for play and once for the closing picture.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 182, the frog spell: Zave faces the witch Echidna in a misty glade. The spell button opens Zave's drawing
/// board of nine stars. The fire spell written on her scroll is blown away by Echidna's mist (though it turns up
/// the hidden coin); the figure carved on the old stone beside the frog, drawn on the board, turns Echidna into a
/// frog and ends the level on its closing picture. Any other figure goes up in smoke.
/// </summary>
internal static class Level182Content
{
    public const int Id = 182;
    /// <summary>
    /// BoardY is the height of the middle row and Spacing the distance between neighbouring stars,
    /// so CellCentre puts star 1 at (-1.5, 2.5), star 5 at (0, 1) and star 9 at (1.5, -0.5).
    /// </summary>
    public const float FloorY = -4.3f, BoardY = 1.0f, Spacing = 1.5f;
    /// <summary>The closing picture stands this much higher than the level, so the cast that cheers is seen above
    /// the complete panel rather than behind it.</summary>
    public const float PictureLift = 2.1f;


    /// <summary>The fire spell, the board's own: a peak from the bottom left over the middle to the bottom right.</summary>
    public static readonly int[] FireSpell = { 7, 5, 9 };

    /// <summary>The frog spell carved on the stone: a wide frog's mouth, down the left, along the bottom, up the right.</summary>
    public static readonly int[] FrogSpell = { 1, 4, 7, 8, 9, 6, 3 };

    /// <summary>The centre of cell <paramref name="id"/> (1 to 9, row by row from the top left).</summary>
    public static Vector2 CellCentre(int id) => new((((id - 1) % 3) - 1) * Spacing, BoardY - (((id - 1) / 3) - 1) * Spacing);

    /// <summary>
    /// Prefix of the link paths into World. It repeats the names of the root and of the World child
    /// as text, so it has to change along with either of them.
    /// </summary>
    private const string At = "Level_id182/World/";

    public static void Build(SceneKit k)
    {
        // The left name of each pair is the cue that LevelID182Zave and LevelID182Echidna pass to
        // PlaySEInList; the right one picks the sound. A cue renamed here must be renamed in those
        // calls as well.
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A4A5A), P.Hex(0x7A8A8A),
            ("Magic", "Shining"), ("Magic2", "Select4"), ("Fire", "Fire2"), ("Mist", "Breathe"), ("Laugh", "Laugh2"),
            ("Puff", "Pashi"), ("FrogMagic", "Warp"), ("Frog", "Jump"), ("Bomb", "SmallBomb"), ("FrogVoice", "Stupid"));
        var world = root.AddChild("World");
        Glade(world);
        Writings(world);

        // Zave is wired by path to the panel, button, effects, witch, frog and coin, most of which
        // do not exist yet at this point in Build.
        var zave = world.AddChild("Zave").At(-2.1f, FloorY).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.5f).At(0, 1.25f));
        LevelsContent.CastMember(zave, "Zave", 30);
        zave.With<ZaveCore>().With<LevelID182Zave>(z => z.FixedOrder = true)
            .Then((go, _) =>
            {
                // Hands the parts made by CastMember to ZaveCore, so CastMember has to come first:
                // without a CharacterRig on the object, reading rig.Sweat would throw.
                var z = go.GetComponent<ZaveCore>()!;
                var rig = go.GetComponent<CharacterRig>()!;
                z.anim = go.GetComponent<SimpleAnimationController>();
                z.sweat = rig.Sweat;
                z.shadow = rig.Shadow;
                go.GetComponent<LevelID182Zave>()!.zave = z;
            })
            .Link<LevelID182Zave, ZaveSpell>("Level_id182/SpellPanel", (m, s) => m.spell = s)
            .Link<LevelID182Zave, ToggleSpriteButton>(At + "SpellButton", (m, b) => m.button = b)
            .Link<LevelID182Zave>(At + "Smoke", (m, o) => m.smoke = o)
            .Link<LevelID182Zave>(At + "StickFire", (m, o) => m.magicOnStickFire = o)
            .Link<LevelID182Zave>(At + "StickFrog", (m, o) => m.magicOnStickFrog = o)
            .Link<LevelID182Zave>(At + "FireBlast", (m, o) => m.fire = o)
            .Link<LevelID182Zave>(At + "Mist", (m, o) => m.mist = o)
            .Link<LevelID182Zave, LevelID182Echidna>(At + "Echidna", (m, e) => m.echidna = e)
            .Link<LevelID182Zave, CharacterBase>(At + "Frog", (m, f) => m.echidnaFrog = f)
            .Link<LevelID182Zave>(At + "FrogSmoke", (m, o) => m.frogSmoke = o)
            .Link<LevelID182Zave>(At + "FrogSparkle", (m, o) => m.frogParticle = o)
            .Link<LevelID182Zave, CompleteImageLevel>("/", (m, c) => m.completeImageLevel = c)
            .Link<LevelID182Zave, ZenthicCoin>("Level_id182/Coin", (m, c) => m.coin = c);
        // The two staff effects are children of World placed by hand next to Zave at x -2.1, not
        // parts of her rig. Moving her means moving these, and the smoke below, by the same
        // amount.
        world.AddChild("StickFire").Sprite(ArtLibrary.Sprite("Fire")).At(-1.35f, FloorY + 2.0f).Scale(0.35f).Layer("Front", 30).Inactive();
        world.AddChild("StickFrog").Sprite(ArtLibrary.Sprite("Star")).Color(P.Leaf).At(-1.35f, FloorY + 2.2f).Scale(0.4f).Layer("Front", 30).Inactive();
        world.AddChild("Smoke").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0x9A9A9A)).At(-1.2f, FloorY + 2.2f).Scale(0.9f, 0.6f).Layer("Front", 31)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f).Inactive();
        // Stands short of Echidna at x 2.1, and the mist that answers it is centred at x 1.0 on a
        // higher order (33 over 32), so the mist is drawn over the fire.
        world.AddChild("FireBlast").Sprite(ArtLibrary.Sprite("Fire")).At(1.4f, FloorY + 0.2f).Scale(1.2f).Layer("Front", 32)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f).Inactive();
        world.AddChild("Mist").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xCFE8E8).WithAlpha(0.9f)).At(1.0f, FloorY + 1.0f).Scale(1.6f, 1.0f).Layer("Front", 33)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.5f).Inactive();

        var echidna = world.AddChild("Echidna").At(2.1f, FloorY).Scale(0.7f).Mirror();
        StoryLevelKit.Member<CharacterBase>(echidna, "Echidna", 30);
        // Gives Echidna a move called "Shock" made from the "Surprise" pose. CoFrog plays it by
        // that name just before she is swapped for the frog.
        PoseClipBaker.AddMove(echidna.SceneObject, "Shock", Poses.Get("Surprise"), 0.1f, 0.8f);
        echidna.With<LevelID182Echidna>().Then((go, _) => go.GetComponent<LevelID182Echidna>()!.chara = go.GetComponent<CharacterBase>());
        // Carries no AutoDestroy, unlike the smoke below: CoFrog keeps what ShowParticle returns
        // and switches it off itself after one second.
        world.AddChild("FrogSparkle").Sprite(ArtLibrary.Sprite("Star")).Color(P.Leaf).At(2.1f, FloorY + 1.2f).Scale(1.0f).Layer("Front", 34).Inactive();
        world.AddChild("FrogSmoke").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xB8D8A8).WithAlpha(0.85f)).At(2.1f, FloorY + 0.8f).Scale(1.2f, 0.8f).Layer("Front", 34)
            .With<AutoDestroy>(d => d.TimeToDestory = 1.4f).Inactive();
        // Put on exactly the same spot as Echidna and left inactive, so that when CoFrog hides her
        // and shows this, the frog appears where she stood.
        Frog(world.AddChild("Frog").At(2.1f, FloorY)).Inactive();

        SpellButton(world);
        SpellPanel(root);
        // The coin's place is (2.1, -1.7), straight above Echidna. CoFire reveals it through the
        // link to Level_id182/Coin.
        CoinClips.HiddenCoin(root, Id, 2.1f, FloorY + 2.6f);

        // A sibling of World with a glade of its own, so it does not depend on World being active.
        // The lift moves its floor from -4.3 to -2.2, cast and ground together.
        var done = root.AddChild("CompleteScene").At(0, PictureLift).Inactive();
        Glade(done);
        // This frog is active inside an inactive parent, so it comes into view together with
        // CompleteScene and needs no call of its own.
        Frog(done.AddChild("FrogHopping").At(1.2f, FloorY).Scale(1.3f));
        var zc = done.AddChild("ZaveCheer").At(-1.6f, FloorY).Scale(0.85f);
        StoryLevelKit.Member<CharacterBase>(zc, "Zave", 30);
        LevelsContent.HoldPose(zc.SceneObject, "Laugh");

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        // The complete sound is switched off here because CoFrog already plays it as the spell is
        // cast, 4.5 seconds before it calls Complete.
        root.With<CompleteImageLevel>(c => { c.fadeTime = 0.8f; c.fade = fade; c.IsPlayCompleteSound = false; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>The frog Echidna becomes: green, round, wearing her hat; it pops up into view and sweats.</summary>
    private static ObjectBuilder Frog(ObjectBuilder frog)
    {
        // The clips below move and scale Body, not the frog itself. That leaves the position and
        // scale set by the caller alone (1.3 in the closing picture) and keeps the sweat drop out
        // of the squashing.
        var body = frog.AddChild("Body");
        body.AddChild("Belly").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Leaf).At(0, 0.45f).Scale(0.6f, 0.45f).Layer("Back", 20);
        body.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).At(-0.25f, 0.95f).Scale(0.16f).Layer("Back", 21);
        body.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).At(0.25f, 0.95f).Scale(0.16f).Layer("Back", 21);
        body.AddChild("PupilL").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(-0.25f, 0.95f).Scale(0.07f).Layer("Back", 22);
        body.AddChild("PupilR").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(0.25f, 0.95f).Scale(0.07f).Layer("Back", 22);
        body.AddChild("Mouth").Quad(0.5f, 0.04f).Color(P.Hex(0x2A5A2A)).At(0, 0.5f).Layer("Back", 22);
        body.AddChild("Hat").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x1E2A22)).At(0, 1.35f).Scale(0.35f, 0.45f).Layer("Back", 23);
        var sweat = frog.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.55f, 1.2f).Scale(0.4f).Layer("Front", 25).Inactive();
        var player = frog.SceneObject.AddComponent<ClipPlayer>();
        var show = new AnimationClip("Show") { WrapMode = ClipWrapMode.Once };
        // The pop-up: Body grows from a fifth of its size, overshoots to 1.2 wide and 0.9 high at
        // 0.25 s, and settles at full size at 0.4 s. The position keys add a hop that peaks half a
        // unit up at 0.2 s.
        show.Scale("Body", (0f, new Vector3(0.2f, 0.2f, 1)), (0.25f, new Vector3(1.2f, 0.9f, 1)), (0.4f, Vector3.One));
        show.Position("Body", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0.5f, 0)), (0.4f, Vector3.Zero));
        show.Length = 0.4f;
        player.AddClip(show, "Show");
        // A slow breath of 5 per cent. The last key equals the first, so the loop restarts without
        // a jump.
        var idle = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop };
        idle.Scale("Body", (0f, Vector3.One), (0.6f, new Vector3(1.05f, 0.95f, 1)), (1.2f, Vector3.One));
        idle.Length = 1.2f;
        // The clip names are used as text: CoFrog asks for "Show" through PlayAnimEndToDefault, so
        // that name must stay as it is.
        player.AddClip(idle, "Default");
        player.Clip = idle;
        frog.With<SimpleAnimationController>(a => a.anim = player)
            .With<CharacterBase>().Then((go, _) =>
            {
                // Completes the character by hand, as the frog has no cast rig: CoFrog's
                // ShowSweat(true) works on the drop assigned here. Find must meet a child called
                // Sweat, or this throws.
                var c = go.GetComponent<CharacterBase>()!;
                c.anim = go.GetComponent<SimpleAnimationController>();
                c.sweat = go.Transform.Find("Sweat")!.SceneObject;
            });
        return frog;
    }

    /// <summary>The button that opens Zave's spell board: a closed book, open while the board is up.</summary>
    private static void SpellButton(ObjectBuilder world)
    {
        // The "./" paths are relative to the button, so they name its own On and Off children,
        // which are added after the links are declared.
        var button = world.AddChild("SpellButton").At(-2.7f, -1.2f).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<ToggleSpriteButton>(b => b.FixedOrder = true)
            .Link<ToggleSpriteButton>("./On", (b, o) => b.on = o)
            .Link<ToggleSpriteButton>("./Off", (b, o) => b.off = o);
        button.AddChild("Back").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Violet).Scale(0.85f).Layer("Back", 30);
        // Off is a scroll and is the look at the start; On, a yellow star, begins inactive. Both
        // sit at the same place over the violet disc, so just one of them should be active at a
        // time.
        button.AddChild("Off").Sprite(ArtLibrary.Sprite("Scroll")).Scale(0.5f).Layer("Back", 31);
        button.AddChild("On").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.45f).Layer("Back", 31).Inactive();
    }

    /// <summary>The spell board: nine guide stars over a page, and the bar under it that closes it unused.</summary>
    private static void SpellPanel(ObjectBuilder root)
    {
        // Hangs from the root beside World, which is why the paths to it do not use the At prefix.
        // It starts hidden.
        var panel = root.AddChild("SpellPanel").Inactive();
        // The orders stack the panel from back to front: dimming 200, page 201, bar 202, stars and
        // cross 203, drawing 204. The drawn line therefore runs over the stars instead of under
        // them.
        panel.AddChild("Dim").Quad(12f, 20f).Color(new Color(0.08f, 0.05f, 0.15f, 0.55f)).Order(200);
        panel.AddChild("Page").Sprite(ArtLibrary.Sprite("Ui/Panel")).At(0, BoardY).Scale(5.2f / 4f).Order(201);
        // The bar's top edge is at -2.5, while the boxes of the lowest stars end at -0.9, so a
        // stroke through the bottom row stays clear of it.
        panel.AddChild("Close").Quad(6f, 1.2f).Color(new Color(0.3f, 0.2f, 0.45f, 0.9f)).At(0, -3.1f).Order(202)
            .Collider(ColliderShape.Box(6f, 1.2f))
            .With<ZaveSpellBg>()
            .Link<ZaveSpellBg, ZaveSpell>("SpellPanel", (b, s) => b.spell = s)
            .Child("Cross", b => b.Sprite(ArtLibrary.Sprite("Ui/IconClose")).Scale(0.5f).Order(203));
        var board = panel.AddChild("Board").At(0, BoardY).Order(204).With<SpriteRenderer>(r => r.SortingOrder = 204)
            .With<DrawFreeSpellDrawingBoard>(b =>
            {
                b.width = 500;
                b.height = 500;
                b.brushSize = 24;
                b.lineColor = P.Orange;
            })
            .Link<DrawFreeSpellDrawingBoard, DrawFreeSpell>("SpellPanel", (b, s) => b.drawFreeSpell = s);
        // Runs from 1 to 9 inclusive because CellCentre and both spell arrays count from 1;
        // starting at 0 would misplace the stars and break the match with the spells.
        for (int id = 1; id <= 9; id++)
        {
            var c = CellCentre(id);
            // A box of 0.8 on a spacing of 1.5 leaves gaps of 0.7, so a line can be led between
            // two stars without touching either.
            var cell = panel.AddChild("Cell" + id).At(c.X, c.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
                .With<DrawFreeSpellCell>(x => x.id = id);
            cell.Then((go, _) => go.GetComponent<DrawFreeSpellCell>()!.col = go.GetComponent<BoxCollider2D>());
            cell.AddChild("Guide").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Color(new Color(1f, 0.85f, 0.4f, 0.75f)).Order(203);
            // Adds the star to the board's list by its name, so the name given above and the one
            // here must agree.
            board.Link<DrawFreeSpellDrawingBoard, DrawFreeSpellCell>("Cell" + id, (b, x) => b.cells.Add(x));
        }
        panel.With<LevelID182DrawFreeSpell>(s =>
            {
                // The panel gets copies of the arrays, so changing its lists leaves the shared
                // figures as they are. A match with this list is the success that leads to CoFire.
                s.correctSpell = new List<int>(FireSpell);
                // Compared by IsFrogSpell in order as well as content: 1, 4, 7, 8, 9, 6, 3 counts,
                // but the same stroke drawn backwards, 3, 6, 9, 8, 7, 4, 1, does not.
                s.frogSpell = new List<int>(FrogSpell);
                s.castColor = P.Violet;
                s.soundOpen = Morvane.Content.Sound.SoundContent.EffectClip("Popup");
                s.soundClose = Morvane.Content.Sound.SoundContent.EffectClip("Close");
                s.magicDrawnSound = Morvane.Content.Sound.SoundContent.EffectClip("Shining");
            })
            .Link<LevelID182DrawFreeSpell, DrawFreeSpellDrawingBoard>("Board", (s, b) => s.drawingBoard = b)
            .Link<LevelID182DrawFreeSpell, ZaveMagic>(At + "Zave", (s, z) => s.zave = z);
    }

    /// <summary>Zave's scroll with the fire spell and the old stone with the frog and its figure, each a small map of
    /// the nine stars with the figure's stars lit.</summary>
    private static void Writings(ObjectBuilder world)
    {
        var scroll = world.AddChild("FireScroll").At(-2.4f, 1.6f);
        scroll.AddChild("Paper").Sprite(ArtLibrary.Sprite("Scroll")).Scale(1.3f, 1.5f).Layer("Back", 5);
        scroll.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0.55f, 0.35f).Scale(0.22f).Layer("Back", 7);
        // Drawn from the very array the board checks, here and on the stone, so a changed spell
        // changes its clue as well.
        Figure(scroll, FireSpell, P.Hex(0xC0502A), -0.1f, -0.05f);
        var stone = world.AddChild("FrogStone").At(2.3f, 1.6f);
        stone.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).Scale(1.3f, 1.5f).Layer("Back", 5);
        stone.AddChild("FrogMark").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Leaf).At(0.45f, 0.7f).Scale(0.16f, 0.12f).Layer("Back", 7);
        Figure(stone, FrogSpell, P.Hex(0x2E6A3A), -0.1f, -0.05f);
    }

    private static void Figure(ObjectBuilder parent, int[] spell, Color lit, float x, float y)
    {
        // The same grid as CellCentre, shrunk from 1.5 to 0.38 between stars and centred on (x, y)
        // within the parent.
        const float step = 0.38f;
        for (int id = 1; id <= 9; id++)
        {
            bool on = Array.IndexOf(spell, id) >= 0;
            // Columns run left to right and rows downwards: with x -0.1 and y -0.05, star 7 is
            // column -1, row 1, and lands at (-0.48, -0.43).
            float cx = x + (((id - 1) % 3) - 1) * step, cy = y - (((id - 1) / 3) - 1) * step;
            parent.AddChild("Dot" + id).Sprite(ArtLibrary.Sprite("Circle")).Color(on ? lit : P.Hex(0x8A8078)).At(cx, cy).Scale(on ? 0.11f : 0.06f).Layer("Back", 6);
        }
        // One stroke for each pair of neighbours in the spell, so three stars give two strokes and
        // seven give six. A spell of one star or none draws no stroke.
        for (int i = 0; i + 1 < spell.Length; i++)
        {
            int a = spell[i], b = spell[i + 1];
            float ax = x + (((a - 1) % 3) - 1) * step, ay = y - (((a - 1) / 3) - 1) * step;
            float bx = x + (((b - 1) % 3) - 1) * step, by = y - (((b - 1) / 3) - 1) * step;
            // For the fire spell's first stroke, 7 to 5, both differences are 0.38, so the length
            // is about 0.54.
            float len = MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay));
            // A quad is placed by its centre, hence the midpoint, and Rotate takes degrees, hence
            // the conversion from radians. The stroke from 7 to 5 is centred at (-0.29, -0.24) and
            // turned 45 degrees.
            parent.AddChild("Stroke" + i).Quad(len, 0.05f).Color(lit).At((ax + bx) / 2f, (ay + by) / 2f).Rotate(MathF.Atan2(by - ay, bx - ax) * 180f / MathF.PI).Layer("Back", 6);
        }
    }

    /// <summary>The misty glade: grey-green trees in the fog over a mossy floor.</summary>
    private static void Glade(ObjectBuilder parent)
    {
        // The trees stand 2.1 apart at x -3.2, -1.1, 1.0 and 3.1.
        for (int i = 0; i < 4; i++)
            parent.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).Color(P.Hex(0x8AA898)).At(-3.2f + 2.1f * i, -2.6f).Scale(1.1f).Layer("Bg", 2);
        // The fog thins away above and below: a soft layer through the trees, not a stripe.
        parent.AddChild("Fog").Sprite(Sprite.Create(Art.MistBand(new Color(0.85f, 0.9f, 0.9f, 0.45f)), 10f)).Scale(9f / 0.4f, 2.6f / 6.4f)
            .At(0, -2.0f).Layer("Bg", 3);
        // The top edge comes to FloorY + 0.3, where the dark strip below marks it, so the cast
        // stands slightly inside the ground. The depth of 8 keeps the ground reaching down to -9.9
        // in the lifted closing picture.
        parent.AddChild("Ground").Quad(9f, 8f).Color(P.Hex(0x4E6A4A)).At(0, FloorY - 3.7f).Layer("Bg", 4);
        parent.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x3A5238)).At(0, FloorY + 0.3f).Layer("Bg", 5);
    }
}
