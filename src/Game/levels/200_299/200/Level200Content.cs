/*
 * Builds the scene of level 200 and wires it to LevelID200, which runs the spelling game. Build
 * makes the root with its level component, then a World to play in and a hidden CompleteScene for
 * the ending, using Pond, Stone, Bubble, Frog and WorldLabel for the parts. References are filled
 * in two ways: Link finds an object by its path, and Then callbacks set what needs code, such as
 * the labels held in local variables. Some links name objects that are added further down, so
 * object names and paths must be kept in step.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 200, the true word: Zizo sits on a lily pad as a frog. An old stone by the pond holds the word that breaks
/// the spell, carved in the kingdom's own script; four bubbles float over the water, each with a letter, and every
/// tap puts one letter on the answer board. Written in the everyday alphabet the bubbles cannot be matched to the
/// stone; the language list (only in this level) offers the kingdom script, and then the bubbles are written in it
/// too. Zave's tap sends a spark to the map button, where the settings are.
/// </summary>
internal static class Level200Content
{
    public const int Id = 200;
    public const float PondY = -3.2f;
    /// <summary>
    /// Both the answer and the carving come from this word, so they change together; the title text
    /// in LevelID200 holds its own copy. Each letter is one turn, here five, and should be in
    /// LevelID200.texts, from which the wrong letters are drawn.
    /// </summary>
    public const string Word = "truth";
    /// <summary>
    /// LevelID200 makes a new generator from this seed in Start and again in Reset, so switching to
    /// the kingdom script brings back the same first turn.
    /// </summary>
    public const int Seed = 200;

    /// <summary>The bubbles' places over the pond.</summary>
    public static readonly Vector2[] Bubbles = { new(-2.1f, 0.2f), new(-0.7f, 0.55f), new(0.7f, 0.2f), new(2.1f, 0.55f) };

    /// <summary>
    /// Starts at the scene root and spells out the level object's name, so it must match the
    /// "Level_id" + Id given in Build.
    /// </summary>
    private const string At = "Level_id200/World/";

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID200>(l =>
        {
            l.data = Engine.Current.Content.Load<Morvane.Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Morvane.Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Select", "Select2"), ("Appear", "Popup"), ("Flash", "Shining"), ("Open", "Warp"));
            l.seed = Seed;
            // Emptied first so the list holds this word alone. One string per letter, because the
            // level reads answer[turn] and at the end compares all of them joined with the answer
            // line.
            l.answer.Clear();
            foreach (var c in Word) l.answer.Add(c.ToString());
        });
        LevelsContent.Sky(root, P.Hex(0x7FB7D8), P.Hex(0xD9EFE6));
        var world = root.AddChild("World");
        Pond(world);
        Stone(world);

        for (int i = 0; i < Bubbles.Length; i++) Bubble(world, i);
        world.AddChild("Fire").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.9f).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();

        var board = world.AddChild("AnswerBoard").At(0, -1.35f);
        board.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Paper).Scale(3.6f, 0.9f).Layer("Back", 20);
        var answer = WorldLabel(board.SceneObject, "Answer", new Vector2(460, 90), 64, P.Ink);

        var frog = world.AddChild("ZizoFrog").At(-1.3f, PondY + 0.1f);
        Frog(frog);
        // Stands hidden on the frog's own spot: LevelID200.CoComplete turns the frog off and him
        // on while the white cover is up, so he seems to change in place.
        var zizo = world.AddChild("Zizo").At(-1.3f, PondY + 0.1f).Scale(0.6f).Inactive();
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);

        var zave = world.AddChild("Zave").At(1.7f, PondY + 0.15f).Scale(0.62f).Mirror().Collider(ColliderShape.Box(1.6f, 2.8f).At(0, 1.3f));
        LevelsContent.CastMember(zave, "Zave", 40);
        // CastMember has to come before this wiring: the callback reads the CharacterRig and would
        // fail on rig.Sweat without one.
        zave.With<ZaveCore>().With<LevelID200Zave>(z => z.FixedOrder = true).Then((go, _) =>
        {
            var z = go.GetComponent<ZaveCore>()!;
            var rig = go.GetComponent<CharacterRig>()!;
            z.anim = go.GetComponent<SimpleAnimationController>();
            z.sweat = rig.Sweat;
            z.shadow = rig.Shadow;
            z.dead = LevelsContent.Dissolvable(go);
            go.GetComponent<LevelID200Zave>()!.zave = z;
        }).Link<LevelID200Zave>(At + "Magic", (z, m) => z.magic = m)
          .Link<LevelID200Zave>(At + "Zave/StaffTip", (z, s) => z.stick = s.Transform)
          .Link<LevelID200Zave, HitEffect>(At + "ExMark", (z, h) => z.exMark = h)
          .Link<LevelID200Zave>(At + "ButtonEffect", (z, b) => z.buttonEffect = b);
        // The position is in Zave's own space and shrinks with his 0.62 scale: 2.9 up becomes
        // about 1.8 units above his feet.
        LevelsContent.Marker(zave, "StaffTip", -0.9f, 2.9f);
        world.AddChild("Magic").Sprite(ArtLibrary.Sprite("Star")).Color(P.Pink).Scale(0.45f).Layer("Front", 70).Inactive();
        world.AddChild("ButtonEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.8f).Layer("Front", 70)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
        var mark = world.AddChild("ExMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(1.7f, PondY + 2.3f).Scale(0.6f).Layer("Front", 71)
            .Inactive().With<HitEffect>();
        mark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
        world.AddChild("Flash").Sprite(ArtLibrary.Sprite("Star")).Color(P.White.WithAlpha(0.9f)).At(-1.3f, PondY + 0.6f).Scale(3.2f).Layer("Front", 80).Inactive();

        // The pond and stone are built a second time because the ending switches World off as a
        // whole, and nothing under it would still show.
        var done = root.AddChild("CompleteScene").Inactive();
        Pond(done);
        Stone(done);
        var zizoCheer = done.AddChild("ZizoCheer").At(-1.1f, PondY + 0.1f).Scale(0.65f);
        StoryLevelKit.Member<CharacterBase>(zizoCheer, "Zizo", 40);
        LevelsContent.HoldPose(zizoCheer.SceneObject, "Win");
        var zaveCheer = done.AddChild("ZaveCheer").At(1.3f, PondY + 0.15f).Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(zaveCheer, "Zave", 40);
        LevelsContent.HoldPose(zaveCheer.SceneObject, "Win");

        root.Link<LevelID200>(At + "Flash", (l, f) => l.flashEffect = f)
            .Link<LevelID200>(At + "ZizoFrog", (l, f) => l.zizoFrog = f)
            .Link<LevelID200>(At + "Zizo", (l, z) => l.zizo = z)
            .Link<LevelID200>("Level_id200/World", (l, w) => l.world = w)
            .Link<LevelID200>("Level_id200/CompleteScene", (l, c) => l.completeScene = c)
            .Link<LevelID200, FadeCanvas>("Level_id200/Fade", (l, f) => l.fade = f)
            .Then((go, _) =>
            {
                var l = go.GetComponent<LevelID200>()!;
                l.answerText = answer;
                l.floatingTexts.Clear();
                // Inactive bubbles are included. Sorting by name fixes which bubble gets which
                // shuffled letter, so the seed gives a repeatable layout. The order is by
                // characters: a Bubble10 would come before Bubble2.
                l.floatingTexts.AddRange(go.GetComponentsInChildren<LevelID200FloatingText>(true).OrderBy(f => f.SceneObject.Name, StringComparer.Ordinal));
                l.charas.Clear();
                var w = go.Transform.Find("World")!;
                // These two play Surprise when the frog turns back. The lookups go by name, so
                // renaming Zizo or Zave in World makes this callback throw.
                l.charas.Add(w.Find("Zizo")!.SceneObject.GetComponent<CharacterBase>()!);
                l.charas.Add(w.Find("Zave")!.SceneObject.GetComponent<ZaveCore>()!);
            });
        // Hangs from the root and not from World, so it can still cover the screen while the
        // ending swaps World for CompleteScene.
        StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
    }

    /// <summary>Bubble <paramref name="i"/>: a pale ball over the water with its letter, tapped to choose it.</summary>
    private static void Bubble(ObjectBuilder world, int i)
    {
        var p = Bubbles[i];
        // The collider is on the bubble and the pulse scales only Bg, so the tap area stays 1.25
        // units wide. The pulse writes Bg's scale outright, so 1.0 to 1.12 replaces the 1.2 set
        // below and does not multiply it.
        var b = world.AddChild("Bubble" + i).At(p.X, p.Y).Collider(ColliderShape.Box(1.25f, 1.25f))
            .With<LevelID200FloatingText>(f => { f.bgScaleRange = new Vector2(1.0f, 1.12f); f.FixedOrder = true; });
        b.AddChild("Bg").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xCDEBFA).WithAlpha(0.85f)).Scale(1.2f).Layer("Back", 30);
        b.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.8f)).At(-0.3f, 0.3f).Scale(0.2f).Layer("Back", 31);
        var letter = WorldLabel(b.SceneObject, "Letter", new Vector2(110, 110), 72, P.Navy);
        // "./Bg" is looked up from this bubble, since each one has its own Bg.
        b.Link<LevelID200FloatingText>("./Bg", (f, bg) => f.bg = bg)
         .Link<LevelID200FloatingText>(At + "Fire", (f, fire) => f.fire = fire)
         .Then((go, _) =>
         {
             var f = go.GetComponent<LevelID200FloatingText>()!;
             f.text = letter;
             // The burst shows where this bubble floats.
             if (f.fire != null) f.fire.Transform.Position = go.Transform.Position;
         });
    }

    /// <summary>A text drawn in the world on <paramref name="owner"/>, a hundredth of a unit a pixel.</summary>
    private static Text WorldLabel(SceneObject owner, string name, Vector2 size, int fontSize, Color colour)
    {
        var canvas = UIBuild.Canvas(name + "Canvas", RenderMode.WorldSpace, 60);
        // Parented to the owner so that the text moves and hides with it, as the carving does in
        // the inactive CompleteScene.
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = size;
        var t = UIBuild.Label(canvas, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize, colour);
        // Keeps the label out of UI raycasts, so a tap on a letter is left for the bubble's
        // collider.
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>The old stone by the pond with the word carved in the kingdom script.</summary>
    private static void Stone(ObjectBuilder parent)
    {
        var stone = parent.AddChild("Stone").At(0, 2.35f);
        stone.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Stone).Scale(3.4f, 1.3f).Layer("Back", 8);
        stone.AddChild("Moss").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(-1.5f, -0.55f).Scale(0.45f, 0.3f).Layer("Back", 9);
        var carved = WorldLabel(stone.SceneObject, "Carving", new Vector2(320, 100), 80, P.Charcoal);
        carved.Value = Word;
        // The text is stored in plain letters and only the font makes it kingdom script. It is set
        // here directly, so the stone looks the same whether or not the player has chosen that
        // script; the bubbles change through ApplyFont.
        carved.Font = Engine.Current.Content.Load<Font>(GameFonts.Kingdom);
    }

    private static void Pond(ObjectBuilder parent)
    {
        parent.AddChild("Bank").Quad(9f, 4.5f).Color(P.Grass).At(0, PondY - 1.6f).Layer("Bg", 2);
        parent.AddChild("Water").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Water.WithAlpha(0.9f)).At(0, PondY - 0.4f).Scale(7.5f, 1.6f).Layer("Bg", 3);
        parent.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(-3.1f, PondY + 0.9f).Scale(0.7f, 0.9f).Layer("Bg", 4);
        parent.AddChild("Reeds2").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(3.1f, PondY + 0.7f).Scale(0.6f, 0.8f).Layer("Bg", 4);
        // Centred at the x of ZizoFrog and Zizo, so both sit on it; move the three together.
        parent.AddChild("Pad").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Leaf).At(-1.3f, PondY).Scale(1.3f, 0.4f).Layer("Bg", 5);
    }

    /// <summary>Zizo as a frog: a green frog with his red headband.</summary>
    private static void Frog(ObjectBuilder frog)
    {
        var body = frog.AddChild("Body");
        foreach (var x in new[] { -0.42f, 0.42f })
            body.AddChild("Leg" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Forest).At(x, 0.15f).Scale(0.45f, 0.28f).Layer("Back", 19);
        body.AddChild("Belly").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Leaf).At(0, 0.45f).Scale(1.1f, 0.8f).Layer("Back", 20);
        body.AddChild("Tummy").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(0, 0.32f).Scale(0.6f, 0.4f).Layer("Back", 21);
        body.AddChild("Band").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Red).At(0, 0.72f).Scale(0.9f, 0.12f).Layer("Back", 22);
        foreach (var x in new[] { -0.28f, 0.28f })
        {
            body.AddChild("Eye" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).At(x, 0.88f).Scale(0.3f).Layer("Back", 23);
            // Both pupils are shifted 0.03 to the right (-0.28 gives -0.25, 0.28 gives 0.31), so
            // the frog looks towards Zave.
            body.AddChild("Pupil" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).At(x + 0.03f, 0.87f).Scale(0.13f).Layer("Back", 24);
        }
        body.AddChild("Mouth").Quad(0.4f, 0.04f).Color(P.Hex(0x2A5A2A)).At(0, 0.55f).Layer("Back", 22);
        var player = frog.SceneObject.AddComponent<ClipPlayer>();
        var idle = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop };
        // Squashes the frog to 1.05 wide and 0.95 high, then back to full size at 1.4 s, where the
        // loop joins. It scales the Body child, leaving ZizoFrog's own transform alone.
        idle.Scale("Body", (0f, Vector3.One), (0.7f, new Vector3(1.05f, 0.95f, 1)), (1.4f, Vector3.One));
        idle.Length = 1.4f;
        player.AddClip(idle, "Default");
        player.Clip = idle;
    }
}
