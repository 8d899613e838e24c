using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Checks;

/// <summary>
/// The "TestCastMembers" scene: every recurring character with its own component, twice: once in its signature
/// pose, once touring every animation state key the cast plays, one key every 1.2 s.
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

    /// <summary>The state keys the cast members' own operations play.</summary>
    public static readonly string[] Keys = { "Default", "IdleItem", "NoKnife", "NoArrow", "Jump", "Fall", "Breathe", "Fire", "Frozen", "Owl", "Tornado", "Attack", "Win", "Lose" };

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(Name, Build);

    private static void Build(SceneKit k)
    {
        k.Camera(Palette.SkyBottom);
        k.Object("Sky").Sprite(Sprite.Create(Art.VerticalGradient(Palette.SkyTop, Palette.SkyBottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");
        const int perRow = 4;
        for (int row = 0; row < 5; row++)
            k.Object("Ground" + row).Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, 4.1f - row * 2.35f - 0.3f).Layer("Back");
        for (int i = 0; i < Members.Length * 2; i++)
        {
            var (who, signature) = Members[i / 2];
            bool touring = i % 2 == 1;
            float x = -2.55f + (i % perRow) * 1.7f, y = 4.1f - (i / perRow) * 2.35f;
            var b = k.Object(who + (touring ? "_Tour" : "_" + signature)).At(x, y).Scale(0.78f);
            LevelsContent.CastMember(b, who, i * 12);
            AddComponent(b, who);
            if (touring) b.With<PoseTour>();
            else LevelsContent.HoldPose(b.SceneObject, signature);
        }
    }

    /// <summary>The character's own component, wired to its animation wrapper, sweat and shadow.</summary>
    private static void AddComponent(ObjectBuilder b, string who)
    {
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
        t -= interval;
        index = (index + 1) % CastMembersScene.Keys.Length;
        Play();
    }

    private void Play()
    {
        var player = GetComponent<ClipPlayer>();
        if (player == null) return;
        player.Enabled = true;
        if (player[CastMembersScene.Keys[index]] is { } state) state.NormalizedTime = 0f;
        player.Play(CastMembersScene.Keys[index]);
    }
}
