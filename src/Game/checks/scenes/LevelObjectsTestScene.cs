using Morvane.Content;
using System.Collections;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Checks;

/// <summary>
/// A window check of the characters, the dissolve and dragging: Zizo dissolves and comes back in a loop with
/// a spark, Zave sweats and cheers, and a key is dragged by a scripted finger out past its box (it stops at
/// the box's edge) and then onto the chest. The key can also be dragged by hand; dropped anywhere else it goes home.
/// </summary>
internal static class LevelObjectsTestScene
{
    public const string Name = "TestLevelObjects";

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(Name, Build);

    private static readonly Vector3 KeyHome = new(-1.6f, -3.6f, 0);

    private static void Build(SceneKit k)
    {
        k.Camera(Palette.SkyBottom);
        k.Object("Sky").Sprite(Sprite.Create(Art.VerticalGradient(Palette.SkyTop, Palette.SkyBottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");
        var managers = k.Object("Managers").SceneObject;
        managers.AddComponent<InputManager>();
        managers.AddComponent<SoundManager>().SEClips = Morvane.Content.Sound.SoundContent.EffectTable();
        k.Adopt(UIBuild.EventSystem().SceneObject);
        // The level placed here is the one to play, even after the launch left a current level behind.
        k.Object("GameController").With<GameController>(g => g.isDebugEdit = true);

        var root = k.Object("Level_TestObjects").With<Level>(l => l.data = new LevelData { Name = Name, bgmIndex = -1 });
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, 0.9f).Layer("Back");
        root.AddChild("Ground2").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -5.6f).Layer("Back");

        var dissolve = new Material(Shaders.Dissolve) { Name = "Dissolve" };
        var zizo = Hero(root.AddChild("Zizo").At(-1.4f, 1.2f).Character("Zizo", 10), dissolve);
        zizo.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).At(0.1f, 1.9f).Scale(0.5f).Order(40)
            .With<NoiseDead>().With<HitEffect>().Inactive()
            .Then((go, _) =>
            {
                var sr = go.GetComponent<SpriteRenderer>()!;
                sr.SharedMaterial = dissolve;
                var dead = go.GetComponent<NoiseDead>()!;
                dead.sprites.Add(sr);
                var hit = go.GetComponent<HitEffect>()!;
                hit.dead = dead;
                hit.sr = sr;
            });
        zizo.With<DissolveLoop>().Link<DissolveLoop, HitEffect>("Spark", (d, h) => d.Spark = h);
        Hero(root.AddChild("Zave").At(1.4f, 1.2f).Mirror().Character("Zave", 30), dissolve).With<Cheer>();
        root.Then((go, kit) =>
        {
            var level = go.GetComponent<Level>()!;
            level.winCharacters.Add(kit.Find("Zizo").GetComponent<CharacterBase>()!);
            level.winCharacters.Add(kit.Find("Zave").GetComponent<CharacterBase>()!);
        });

        // The key's box, drawn faintly so the clamp can be seen.
        root.AddChild("KeyArea").At(0, -3.4f).Quad(5.2f, 3.2f).Color(new Color(1f, 1f, 1f, 0.22f)).Order(1)
            .Collider(ColliderShape.Box(5.2f, 3.2f));
        root.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(1.5f, -4.6f).Scale(0.9f).Order(2)
            .Collider(ColliderShape.Box(1.4f, 1.1f).At(0, 0.55f)).With<Unit>()
            .Child("ChestStar", c => c.Sprite(ArtLibrary.Sprite("Star")).At(0, 1.6f).Scale(0.6f).Order(50).With<Unit>(u => u.FixedOrder = true).With<UnitActionShow>(a => a.id = 1).Inactive());
        root.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(KeyHome.X, KeyHome.Y).Scale(0.8f).Order(20)
            .Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<DragAndDropUnit>(u => u.IsBackToPosition = true)
            .Link<DragAndDropUnit, BoxCollider2D>("KeyArea", (u, area) => u.restrictionArea = area)
            .With<ActionTriggerOverlap>()
            .Link<ActionTriggerOverlap, Unit>("Chest", (t, chest) =>
            {
                t.targetUnit = chest;
                t.IsSnapPosition = true;
                t.snapPosition = new Vector3(1.5f, -3.5f, 0);
            })
            .Link<ActionTriggerOverlap, Unit>("ChestStar", (t, star) => t.actions.Add(new TargetAction(star, 1)));
        k.Object("Finger").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.35f).Color(new Color(1f, 0.35f, 0.3f, 0.75f)).Layer("Overlay", 5)
            .With<ScriptedFinger>()
            .Link<ScriptedFinger, DragAndDropUnit>("Key", (f, key) => f.Key = key)
            .Link<ScriptedFinger>("ChestStar", (f, star) => f.Star = star);
    }

    /// <summary>Gives a kit character its clip player, animation wrapper, character base and dissolve.</summary>
    private static ObjectBuilder Hero(ObjectBuilder b, Material dissolve)
    {
        var go = b.SceneObject;
        PoseClipBaker.AddPlayer(go);
        var anim = go.AddComponent<SimpleAnimationController>();
        var dead = go.AddComponent<NoiseDead>();
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.SharedMaterial = dissolve;
            dead.sprites.Add(r);
        }
        var rig = go.GetComponent<CharacterRig>()!;
        var c = go.AddComponent<CharacterBase>();
        c.anim = anim;
        c.dead = dead;
        c.sweat = rig.Sweat;
        c.shadow = rig.Shadow;
        return b;
    }

    /// <summary>Dissolves its character over 2 s after 1 s (half gone at the two-second screenshot), then brings it back.</summary>
    private sealed class DissolveLoop : Component
    {
        public HitEffect? Spark;

        protected override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            var c = GetComponent<CharacterBase>()!;
            var sparkAt = Spark != null ? Spark.Transform.Position : Vector3.Zero;
            while (true)
            {
                c.PlayAnimSimple("Surprise");
                yield return new WaitForSeconds(1f);
                c.PlayAnimSimple("Dead");
                Spark?.Show(sparkAt, 1.6f, 0f, 40);
                c.dead!.Dead(2f, 0f, false);
                yield return new WaitForSeconds(2.6f);
                c.PlayDefault();
                c.dead.Appear(1f, 0f);
                yield return new WaitForSeconds(1.6f);
            }
        }
    }

    /// <summary>Sweats, and cheers every two seconds, going back to idle after each cheer.</summary>
    private sealed class Cheer : Component
    {
        protected override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            var c = GetComponent<CharacterBase>()!;
            c.ShowSweat(true);
            while (true)
            {
                c.PlayAnimEndToDefault("Joy");
                yield return new WaitForSeconds(2f);
            }
        }
    }

    /// <summary>Drives the key the way the level does for a finger: out past the key's box (it stops at the
    /// edge), then onto the chest, where the drop is taken; after a pause everything is put back.</summary>
    private sealed class ScriptedFinger : Component
    {
        public DragAndDropUnit? Key;
        public SceneObject? Star;

        protected override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            var key = Key!;
            var beyond = new Vector3(3.2f, -1.0f, 0);
            var chest = new Vector3(1.5f, -3.7f, 0);
            while (true)
            {
                Transform.Position = KeyHome;
                yield return new WaitForSeconds(0.3f);
                var offset = key.Transform.Position - KeyHome;
                key.StartDrag(KeyHome, offset);
                yield return Move(key, KeyHome, beyond, 1.4f, offset);
                yield return Hold(key, beyond, 0.8f, offset);
                yield return Move(key, beyond, chest, 1f, offset);
                key.EndDrag();
                yield return new WaitForSeconds(1.5f);
                key.Transform.Position = KeyHome;
                if (Star != null) Star.SetActive(false);
            }
        }

        private IEnumerator Move(DragAndDropUnit key, Vector3 from, Vector3 to, float time, Vector3 offset)
        {
            for (float t = 0f; t < time; t += Time.DeltaTime)
            {
                var p = Vector3.Lerp(from, to, Maths.SmoothStep(0f, 1f, t / time));
                Transform.Position = p;
                key.UpdateDrag(p, offset);
                yield return null;
            }
        }

        private IEnumerator Hold(DragAndDropUnit key, Vector3 at, float time, Vector3 offset)
        {
            for (float t = 0f; t < time; t += Time.DeltaTime)
            {
                Transform.Position = at;
                key.UpdateDrag(at, offset);
                yield return null;
            }
        }
    }
}
