using Morvane.Content;
using System.Collections;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9173 ("TestFireball"): a tap on the brazier puts a fireball under the finger. Carried onto Zave it
/// lights her staff, and she throws a fireball across at the ice block, which melts and wins. Let go anywhere
/// else, the fireball burns out and nothing is lit.
/// </summary>
internal static class FireballCheck
{
    public const int Id = 9173;
    public const string Scene = "TestFireball";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.Then((go, _) => go.GetComponent<Level>()!.soundList.Add(new SoundNode { key = "OnFire", audioClip = Morvane.Content.Sound.SoundContent.EffectClip("Fire2") }));
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");
        root.AddChild("Ledge").Sprite(ArtLibrary.Sprite("Floor")).Scale(3f, 1f).At(1.6f, 1.2f).Layer("Back");

        var zave = root.AddChild("Zave").At(-1.5f, -3.1f);
        LevelsContent.CastMember(zave, "Zave", 20);
        zave.With<ZaveCore>().Then((go, _) =>
        {
            var z = go.GetComponent<ZaveCore>()!;
            z.anim = go.GetComponent<SimpleAnimationController>();
            z.sweat = go.GetComponent<CharacterRig>()!.Sweat;
            z.shadow = go.GetComponent<CharacterRig>()!.Shadow;
        });
        root.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.35f).Order(40).Inactive();
        // The flame sits on the orb of the staff in her hand, and moves with it as she casts.
        root.Then((go, _) =>
        {
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StaffFire")!;
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        root.AddChild("ZaveMagic").At(-1.5f, -3.1f)
            .With<ThrowingFireMagicZave>()
            .Link<ThrowingFireMagicZave>("StaffFire", (m, f) => m.fireOnStick = f)
            .Link<ThrowingFireMagicZave, ZaveCore>("Zave", (m, z) => m.zave = z)
            .Link<ThrowingFireMagicZave, Fireball>("ThrownFireball", (m, f) => m.throwTemplate = f)
            .Link<ThrowingFireMagicZave, FireballTarget>("Ice", (m, t) => m.aim = t);
        root.AddChild("ZaveDrop").At(-1.5f, -3.1f).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f))
            .With<DraggingFireballMagicTarget>()
            .Link<DraggingFireballMagicTarget, Unit>("ZaveMagic", (t, z) => t.zave = z);

        root.AddChild("Brazier").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(1.6f, -3.2f).Scale(0.9f, 0.6f).Order(4)
            .Collider(ColliderShape.Box(1.2f, 1.4f).At(0, 0.6f))
            .With<DraggingFireballMagicSource>(s => s.sound = Morvane.Content.Sound.SoundContent.EffectClip("Fire2"))
            .Link<DraggingFireballMagicSource, DraggingFireballMagic>("CarriedFireball", (s, f) => s.fireballPrefab = f);
        root.AddChild("BrazierFire").Sprite(ArtLibrary.Sprite("Fire")).At(1.6f, -2.85f).Scale(0.6f).Order(5);

        root.AddChild("CarriedFireball").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Order(60)
            .Collider(ColliderShape.Box(0.6f, 0.6f).At(0, 0.3f))
            .With<DraggingFireballMagic>(f => f.FixedOrder = true)
            .Link<DraggingFireballMagic, Unit>("ZaveDrop", (f, t) => f.targetUnits.Add(t))
            .Inactive();

        var ice = root.AddChild("Ice").At(1.6f, 1.9f).Collider(ColliderShape.Box(1.3f, 1.3f));
        ice.AddChild("Block").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Sky).Scale(1.2f).Order(6);
        ice.With<MeltingIce>().Then((go, _) => go.GetComponent<MeltingIce>()!.col = go.GetComponent<BoxCollider2D>());

        root.AddChild("ThrownFireball").With<Fireball>(f => f.sound = Morvane.Content.Sound.SoundContent.EffectClip("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(90).Scale(0.45f).Order(60))
            .Link<Fireball, FireballTarget>("Ice", (f, t) => f.targets.Add(t))
            .Inactive();
    }
}

/// <summary>Zave's staff in the check level: once lit, she throws a fireball at the ice.</summary>
public sealed class ThrowingFireMagicZave : FireMagicZave
{
    public Fireball? throwTemplate;
    public FireballTarget? aim;

    public override void SetFire(bool on)
    {
        base.SetFire(on);
        if (on) StartSequence(CoThrow());
    }

    private IEnumerator CoThrow()
    {
        zave?.PlayAnimSimple("Magic");
        yield return new WaitForSeconds(0.6f);
        if (throwTemplate == null || aim == null || fireOnStick == null) yield break;
        var copy = EngineObject.Instantiate(throwTemplate.SceneObject, throwTemplate.Transform.Parent).GetComponent<Fireball>()!;
        var parent = throwTemplate.Transform.Parent;
        var world = fireOnStick.Transform.Position;
        var from = parent != null ? parent.InverseTransformPoint(world) : world;
        copy.Fire(new Vector2(from.X, from.Y), new Vector2(aim.Transform.LocalPosition.X, aim.Transform.LocalPosition.Y), 6f, 3f);
    }
}

/// <summary>The ice block: a fireball melts it, which wins the check level.</summary>
public sealed class MeltingIce : FireballTarget
{
    public override void Hit(Fireball f)
    {
        IsDead = true;
        SceneObject.SetActive(false);
        GameController.Instance?.level?.Complete();
    }
}
