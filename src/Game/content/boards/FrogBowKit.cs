using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The frog bow: a frog standing on a floor, the bow beside it that is pulled back like a catapult, its aim arrow and
/// power bar, and the dotted preview of the leap that stops where it meets one of the floors. The host level and
/// the family's tests build it here, from a <see cref="Stage"/>; floors are the host's (objects on the physics layer
/// "Floor").
/// </summary>
internal static class FrogBowKit
{
    /// <summary>The frog's feet at <paramref name="Frog"/>; the bow <paramref name="BowOffset"/> from them; a full pull
    /// of <paramref name="FullLength"/> gives <paramref name="Power"/> (the leap's speed, the frog weighing 1); the
    /// floors the preview stops on, by name.</summary>
    public sealed record Stage(Vector2 Frog, string[] Floors, float Power = 10f, float FullLength = 4f, float MinPower = 1f, Vector2 BowOffset = default);

    public sealed record Built(ObjectBuilder Frog, ObjectBuilder Bow, ObjectBuilder Preview);

    public const float FrogScale = 0.75f;

    /// <summary>The frog "Frog" (a <typeparamref name="TFrog"/>), its bow "Bow" and the preview "Preview" under
    /// <paramref name="parent"/>.</summary>
    public static Built Build<TFrog>(ObjectBuilder parent, Stage stage) where TFrog : FrogBowFrog, new()
    {
        var offset = stage.BowOffset == default ? new Vector2(0, 0.45f) : stage.BowOffset;
        var frog = parent.AddChild("Frog").At(stage.Frog.X, stage.Frog.Y)
            .Collider(ColliderShape.Box(0.8f, 0.7f, trigger: true).At(0, 0.35f))
            .With<Rigidbody2D>(rb =>
            {
                rb.BodyType = RigidbodyType2D.Kinematic;
                rb.FreezeRotation = true;
                rb.Mass = 1f;
            });
        frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).At(0, 0.45f).Scale(FrogScale).Layer("Front", 10);
        frog.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.42f, 0.85f).Scale(0.35f).Layer("Front", 12).Inactive();
        frog.With<CharacterBase>().With<TFrog>(f => f.bowControllerOffset = new Vector3(offset.X, offset.Y, 0))
            .Then((go, _) =>
            {
                var c = go.GetComponent<CharacterBase>()!;
                c.sweat = go.Transform.Find("Sweat")!.SceneObject;
                c.dead = LevelsContent.Dissolvable(go);
                go.GetComponent<TFrog>()!.chara = c;
            });

        var bow = parent.AddChild("Bow").At(stage.Frog.X + offset.X, stage.Frog.Y + offset.Y)
            .Collider(ColliderShape.Box(1.2f, 1.2f))
            .With<FrogBowController>(b =>
            {
                b.arrowPower = stage.Power;
                b.FullLength = stage.FullLength;
                b.minPower = stage.MinPower;
                b.FixedOrder = true;
            });
        var view = bow.AddChild("AimView").Inactive();
        view.AddChild("AimArrow").Child("Shape", b => b.Sprite(ArtLibrary.Sprite("Arrow")).At(0.8f, 0).Scale(0.5f).Layer("Front", 30));
        var bar = view.AddChild("AimBar").At(-0.6f, -0.85f);
        bar.AddChild("Back").Quad(1.2f, 0.16f).Color(P.Ink).At(0.6f, 0).Layer("Front", 31);
        bar.AddChild("AimPower").Child("Fill", b => b.Quad(1.2f, 0.1f).Color(P.Orange).At(0.6f, 0).Layer("Front", 32));

        var preview = parent.AddChild("Preview").With<DrawPredictionLIneFrog>(l => l.renderDotStep = 4);
        preview.AddChild("Dot").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.16f).Color(P.White).Layer("Front", 25).Inactive();
        preview.Then((go, kit) =>
        {
            var line = go.GetComponent<DrawPredictionLIneFrog>()!;
            line.dotPrefab = go.Transform.Find("Dot")!.SceneObject;
            foreach (var name in stage.Floors) line.AddCollider(kit.Find(name).GetComponent<Collider2D>()!);
        });
        frog.Link<TFrog, FrogBowController>("Bow", (f, b) => f.bowController = b);
        bow.Link<FrogBowController, TFrog>("Frog", (b, f) => b.frog = f)
            .Link<FrogBowController, DrawPredictionLine>("Preview", (b, l) => b.drawPredictionLine = l)
            .Then((go, kit) =>
            {
                var b = go.GetComponent<FrogBowController>()!;
                b.view = kit.Find("AimView");
                b.arrowTransform = kit.Find("AimArrow").Transform;
                b.maskTarnsform = kit.Find("AimPower").Transform;
            });
        preview.Link<DrawPredictionLIneFrog, TFrog>("Frog", (l, f) => l.frog = f);
        return new Built(frog, bow, preview);
    }
}
