/*
 * Builds a grid of characters plus a row of props, then leaves two components to keep it moving.
 * Build adds a character's look through LevelsContent.CastMember before AddComponent attaches and
 * wires its behaviour, because the wiring reads the rig and animation wrapper from the same
 * object. PropsRow follows that order for four more figures, gives them props that start hidden,
 * and links them to a PropTour. At run time each PoseTour steps through the shared Keys on its own
 * timer, while PropTour starts a round of operations, puts back what they changed and starts the
 * next.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// The "TestCastMembers" scene: every recurring character with its own component, twice: once in its signature
/// pose, once touring every animation state key the cast plays, one key every 1.2 s. A last row shows the props
/// the members' own operations bring out, again and again: the salamander's fire breath, the crow's knife (or
/// item), faces and notice mark, the mad monkey's burst, and a tornado carrying Zizo off.
/// </summary>
internal static class CastMembersScene
{
    public const string Name = "TestCastMembers";

    /// <summary>The cast, each with the key that shows it best.</summary>
    public static readonly (string Who, string Signature)[] Members =
    {
        ("Zizo", "Attack"), ("Zave", "Magic"), ("Pike", "Attack"), ("Lizardman", "AttackIdle"), ("Vurarazev", "Laugh"),
        ("Crow", "NoKnife"), ("Pepe", "ShootIdle"), ("Salamander", "Fire"), ("MadMonkey", "Jump"), ("Owl", "Owl"),
    };

    /// <summary>Every state key a cast member's clip player holds, in the order the tour plays them.</summary>
    public static readonly string[] Keys = PoseClips.All.Select(c => c.Name).ToArray();

    /// <summary>
    /// Row n stands at Top - n * RowGap, so the six rows lie at 4.75, 2.8, 0.85, -1.1, -3.05 and
    /// -5.0.
    /// </summary>
    private const float Top = 4.75f, RowGap = 1.95f;

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(Name, Build);

    private static void Build(SceneKit k)
    {
        k.Camera(Palette.SkyBottom);
        k.Object("Sky").Sprite(Sprite.Create(Art.VerticalGradient(Palette.SkyTop, Palette.SkyBottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");
        // Ten members shown twice make 20 figures, which four to a row fill rows 0 to 4 exactly;
        // row 5 is left for the props. An eleventh member would spill into row 5, on top of them,
        // so the ground count and the PropsRow offset must grow with the cast.
        const int perRow = 4;
        for (int row = 0; row < 6; row++)
            k.Object("Ground" + row).Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, Top - row * RowGap - 0.3f).Layer("Back");
        for (int i = 0; i < Members.Length * 2; i++)
        {
            // Each member takes two neighbouring slots, the even one posed and the odd one
            // touring. For i = 5 this gives Members[2], Pike, touring, in column 1 of row 1: x =
            // -0.85, y = 2.8.
            var (who, signature) = Members[i / 2];
            bool touring = i % 2 == 1;
            float x = -2.55f + (i % perRow) * 1.7f, y = Top - (i / perRow) * RowGap;
            var b = k.Object(who + (touring ? "_Tour" : "_" + signature)).At(x, y).Scale(0.7f);
            // Each figure gets its own block of 12, the last starting at 19 * 12 = 228. The props
            // row carries on from 250, so a longer cast would run into its numbers as well.
            LevelsContent.CastMember(b, who, i * 12);
            AddComponent(b, who);
            if (touring) b.With<PoseTour>();
            else LevelsContent.HoldPose(b.SceneObject, signature);
        }
        PropsRow(k, Top - 5 * RowGap);
    }

    /// <summary>The members whose operations bring out props, each prop wired as a level wires it.</summary>
    private static void PropsRow(SceneKit k, float y)
    {
        var salamander = k.Object("Salamander_FireBreath").At(-2.55f, y).Scale(0.7f);
        LevelsContent.CastMember(salamander, "Salamander", 250);
        AddComponent(salamander, "Salamander");
        // Order 262 is 12 above the figure's own 250, the same step the grid leaves between
        // figures. The breath stays hidden until a PropTour round calls Fire.
        salamander.AddChild("FireBreath").Sprite(ArtLibrary.Sprite(CastPropArt.FireBreath)).At(0.55f, 1.0f).Scale(0.7f).Order(262).Inactive();
        salamander.Link<Salamander>("./FireBreath", (s, f) => s.fireBreath = f);

        var crow = k.Object("Crow_Props").At(-0.85f, y).Scale(0.7f);
        LevelsContent.CastMember(crow, "Crow", 270);
        AddComponent(crow, "Crow");
        crow.AddChild("ItemForShoot").Sprite(ArtLibrary.Sprite("Apple")).At(0.45f, 0.75f).Scale(0.35f).Order(282).Inactive();
        var notice = crow.AddChild("Notice").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(0.4f, 2.1f).Scale(1.1f).Order(284)
            .With<HitEffect>().Inactive();
        LevelsContent.Dissolvable(notice.SceneObject);
        // The effect's references are filled from components on the mark itself. NoiseDead is not
        // added by name here, so the Dissolvable call above has to stay ahead of this.
        notice.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = go.GetComponent<NoiseDead>();
        });
        // These lookups go by child name and assume a hit: renaming a rig part, ItemForShoot or
        // Notice without changing the path here ends in a null reference while the scene is built.
        crow.Then((go, _) =>
        {
            var c = go.GetComponent<Crow>()!;
            // The knife ready to throw is the one in his hand; the face overlay sits on his own face.
            c.knifeForShoot = go.Transform.Find(CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!.SceneObject;
            c.itemForShoot = go.Transform.Find("ItemForShoot")!.SceneObject;
            c.noticeEffect = go.Transform.Find("Notice")!.SceneObject.GetComponent<HitEffect>();
            var face = go.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
            var overlay = new SceneObject("FaceOverlay");
            // Parented without keeping its world position, the overlay lands exactly on the face
            // and follows the head through every pose. One sorting step above the face's own
            // renderer lets it cover that face without needing a fixed number.
            overlay.Transform.SetParent(face, false);
            var r = overlay.AddComponent<SpriteRenderer>();
            var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
            r.SortingLayerName = own.SortingLayerName;
            r.SortingOrder = own.SortingOrder + 1;
            c.face = r;
            // The order of this list matters: PropTour asks ShowFace for 0, 1 and 2, which line up
            // with angry, happy and surprised.
            foreach (var e in new[] { Expression.Angry, Expression.Happy, Expression.Surprised })
                c.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Bird, e)));
            overlay.SetActive(false);
        });

        var monkey = k.Object("MadMonkey_Burst").At(0.85f, y).Scale(0.7f);
        LevelsContent.CastMember(monkey, "MadMonkey", 290);
        AddComponent(monkey, "MadMonkey");
        // With an emission rate of zero, the stars come only from the single burst of 40 at time
        // 0. The object starts inactive, so nothing plays before the monkey's operation uses it.
        monkey.AddChild("Burst").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 1f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 40));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.StartSpeed = new MinMax(1.5f, 3.5f);
            ps.StartLifetime = new MinMax(0.5f, 0.9f);
            ps.StartSize = new MinMax(0.12f, 0.25f);
            ps.Sprite = ArtLibrary.Sprite("Star");
            ps.StartColor = Palette.Gold;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.6f, 0.2f, 0f));
            ps.SortingOrder = 310;
        });
        monkey.Link<MadMonkey>("./Burst", (m, b) => m.particle = b);

        // The tornado component sits on the parent of both Zizo and the funnel, so moving that
        // parent carries the two together. The funnel's order of 335 and its 0.8 alpha put it in
        // front of Zizo, who starts from 320, and leave him visible through it.
        var carried = k.Object("Zizo_Tornado").At(2.55f, y);
        var zizo = carried.AddChild("Zizo").Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 320);
        AddComponent(zizo, "Zizo");
        carried.AddChild("Tornado").Sprite(ArtLibrary.Sprite(CastPropArt.Tornado)).At(0, -0.1f).Scale(0.9f).Color(new Color(1, 1, 1, 0.8f)).Order(335);
        carried.With<TornadeCharacter>(t =>
            {
                t.moveY = 0.12f;
                t.moveX = 0.25f;
                t.rotationSpeed = 360f;
                t.upX = 1f;
            })
            .Link<TornadeCharacter, CharacterBase>("./Zizo", (t, c) => t.chara = c)
            .Link<TornadeCharacter>("./Tornado", (t, b) => t.body = b)
            .Inactive();

        // Paths starting with "./" elsewhere in this method name a child of the object being
        // built; these bare names refer to other objects of the scene, and must match the names
        // given above.
        k.Object("PropTour").With<PropTour>()
            .Link<PropTour, Salamander>("Salamander_FireBreath", (p, s) => p.salamander = s)
            .Link<PropTour, Crow>("Crow_Props", (p, c) => p.crow = c)
            .Link<PropTour, MadMonkey>("MadMonkey_Burst", (p, m) => p.monkey = m)
            .Link<PropTour, TornadeCharacter>("Zizo_Tornado", (p, t) => p.tornado = t);
    }

    /// <summary>The character's own component, wired to its animation wrapper, sweat and shadow.</summary>
    private static void AddComponent(ObjectBuilder b, string who)
    {
        // The names are those of Members and PropsRow. A name without a case gets no component and
        // raises no error, so a new cast member needs a case here too. Those going through Wire
        // share the CharacterBase fields; the others have only the fields they use set one by one.
        switch (who)
        {
            case "Zizo": Wire<Zizo>(b); break;
            case "Pike": Wire<Pike>(b); break;
            case "Lizardman": Wire<Lizardman>(b); break;
            case "Vurarazev": Wire<Vurarazev>(b); break;
            case "Crow": Wire<Crow>(b); break;
            case "Zave": Wire<ZaveCore>(b); break;
            case "Pepe":
                b.With<Pepe>().Then((go, _) =>
                {
                    var p = go.GetComponent<Pepe>()!;
                    p.anim = go.GetComponent<SimpleAnimationController>();
                    p.sweat = go.GetComponent<CharacterRig>()!.Sweat;
                });
                break;
            case "Salamander":
                b.With<Salamander>(s =>
                {
                    s.breatheSound = Morvane.Content.Sound.SoundContent.EffectClip("Breathe");
                    s.fireSound = Morvane.Content.Sound.SoundContent.EffectClip("Fire2");
                }).Then((go, _) =>
                {
                    var s = go.GetComponent<Salamander>()!;
                    s.anim = go.GetComponent<SimpleAnimationController>();
                    s.shadow = go.GetComponent<CharacterRig>()!.Shadow;
                });
                break;
            case "MadMonkey": b.With<MadMonkey>(m => m.particleOffset = 0.8f); break;
            case "Owl":
                b.Collider(ColliderShape.Box(0.8f, 1f).At(0, 0.5f)).With<Owl>(o => o.sound = Morvane.Content.Sound.SoundContent.EffectClip("Hoot"))
                    .Then((go, _) => go.GetComponent<Owl>()!.anim = go.GetComponent<SimpleAnimationController>());
                break;
        }
    }

    /// <summary>
    /// The rig must already be on the object: its sweat and shadow are read without a null check,
    /// so calling this before LevelsContent.CastMember would fail.
    /// </summary>
    private static void Wire<T>(ObjectBuilder b) where T : CharacterBase, new()
        => b.With<T>().Then((go, _) =>
        {
            var c = go.GetComponent<T>()!;
            var rig = go.GetComponent<CharacterRig>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.sweat = rig.Sweat;
            c.shadow = rig.Shadow;
        });
}

/// <summary>Plays every key of the cast in turn on its character's clip player.</summary>
public sealed class PoseTour : Component
{
    public float interval = 1.2f;
    private float t;
    private int index;

    protected override void Start() => Play();

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (t < interval) return;
        // Subtracting the interval instead of zeroing the timer keeps the overshoot: at t = 1.23
        // the next key starts with 0.03 s already counted, so the tours don't drift. At most one
        // key is advanced per frame, and after the last the index wraps to 0.
        t -= interval;
        index = (index + 1) % CastMembersScene.Keys.Length;
        Play();
    }

    private void Play()
    {
        var player = GetComponent<ClipPlayer>();
        if (player == null) return;
        player.Enabled = true;
        // Rewinding first makes a key start from its beginning when the tour comes round to it
        // again. A key the player doesn't hold skips the rewind.
        if (player[CastMembersScene.Keys[index]] is { } state) state.NormalizedTime = 0f;
        player.Play(CastMembersScene.Keys[index]);
    }
}

/// <summary>Brings out the cast's props in turn, every few seconds, and puts each back for the next round.</summary>
public sealed class PropTour : Component
{
    public Salamander? salamander;
    public Crow? crow;
    public MadMonkey? monkey;
    public TornadeCharacter? tornado;

    /// <summary>Seconds between rounds; the tornado lasts all but the end of one.</summary>
    public float interval = TornadeCharacter.Duration + 0.5f;

    /// <summary>
    /// Starting at the largest float makes the first Update begin a round at once instead of
    /// waiting out an interval.
    /// </summary>
    private float t = float.MaxValue;
    private int round;
    private Vector3 tornadoHome;
    private readonly List<(SpriteRenderer, Color)> monkeyColours = new();

    protected override void Start()
    {
        // Both are recorded before the first round runs, as the state each later round returns to.
        // The colours include those of inactive children, so parts hidden at the start are
        // restored too.
        if (tornado != null) tornadoHome = tornado.Transform.Position;
        if (monkey != null)
            foreach (var r in monkey.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) monkeyColours.Add((r, r.Color));
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (salamander?.fireBreath is { ActiveSelf: true } breath && t > 2.5f) breath.SetActive(false);
        // True only in the frame that crosses 2.5 s, for example from 2.49 to 2.51, so the colours
        // are written back once per round. It stands before the interval test, so even a frame
        // long enough to pass both marks restores them before Dead runs again.
        if (monkey != null && t > 2.5f && t - Time.DeltaTime <= 2.5f)
            foreach (var (r, c) in monkeyColours) r.Color = c;
        if (t < interval) return;
        t = 0f;
        salamander?.Fire();
        // The crow in three rounds: the knife ready with a face of his, an item instead with another, then
        // nothing left to throw and his notice mark.
        switch (crow == null ? -1 : round % 3)
        {
            case 0:
                crow!.SetItem(false);
                crow.ShowFace(0);
                break;
            case 1:
                crow!.SetItem(true);
                crow.ShowFace(1);
                crow.ShowFace(2, 2.5f);
                break;
            case 2:
                crow!.RemoveFace();
                crow.PlayNoKnifeAnim();
                break;
        }
        monkey?.Dead();
        if (tornado != null)
        {
            // The carrier's position and the funnel's rotation are reset before the flight starts,
            // so each round begins from the same place whatever the last one left. The object was
            // built inactive and is switched on before StartTornado is called on it.
            tornado.Transform.Position = tornadoHome;
            if (tornado.body != null) tornado.body.Transform.LocalRotation = Quaternion.Identity;
            tornado.SceneObject.SetActive(true);
            tornado.chara?.ShowShadow(true);
            tornado.StartTornado();
        }
        round++;
    }
}
