using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The weighing game: round floor buttons, each showing the weight that presses it, and the cast members who are
/// dragged onto them, each with a tag of their weight. The host level and the family's tests build their games
/// here, from a <see cref="Stage"/>; the level adds the door, the world and Zave.
/// </summary>
internal static class WeighingBoard
{
    /// <summary>A button at (<paramref name="X"/>, <paramref name="Y"/>) pressed by <paramref name="MaxWeight"/>.</summary>
    public sealed record Plate(float X, float Y, int MaxWeight);

    /// <summary>A cast member <paramref name="Who"/> weighing <paramref name="Weight"/>, waiting at (<paramref name="X"/>, <paramref name="Y"/>).</summary>
    public sealed record Walker(string Who, int Weight, float X, float Y);

    /// <summary>The game: its <paramref name="Plates"/>, the one over the hole (<paramref name="HoleButton"/>, an index
    /// into them), its <paramref name="Walkers"/> drawn at <paramref name="CastScale"/>, buttons
    /// <paramref name="PlateWidth"/> across whose tops rise <paramref name="HeightRatio"/> per missing unit of weight.</summary>
    public sealed record Stage(Plate[] Plates, Walker[] Walkers, int HoleButton, float CastScale = 0.55f, float PlateWidth = 1.9f, float HeightRatio = 0.1f);

    /// <summary>How far from a button's middle, in button widths, a character let go still stands on it.</summary>
    public const float DropReach = 0.45f;

    /// <summary>The game "Weighing" under <paramref name="parent"/>: "Button{i}" (its "Body": socket and "Top",
    /// the hidden hole "Hole") and one object per walker, named for the cast member.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Weighing")
    {
        var game = parent.AddChild(name).With<WeightGame>(g =>
        {
            g.buttonTopSpriteOff = ArtLibrary.Sprite(GravityArt.PlateTopOff);
            g.buttonTopSpriteOn = ArtLibrary.Sprite(GravityArt.PlateTopOn);
            g.ButtonHeightRatio = stage.HeightRatio;
        });
        float s = stage.PlateWidth / 1.92f;
        for (int i = 0; i < stage.Plates.Length; i++)
        {
            var p = stage.Plates[i];
            var b = game.AddChild("Button" + i).At(p.X, p.Y).With<WeightGameButton>(w => w.MaxWeight = p.MaxWeight)
                .Collider(ColliderShape.Circle(stage.PlateWidth * DropReach, trigger: true));
            // The body is the whole button, socket and top: when the floor gives way it goes and the hole shows.
            var body = b.AddChild("Body");
            body.AddChild("Socket").Sprite(ArtLibrary.Sprite(GravityArt.PlateSocket)).Scale(s).Layer("Back", 10)
                .Child("Needs", c => c.Sprite(ArtLibrary.Sprite(BoardGameArt.Number(p.MaxWeight))).At(0, -0.42f).Scale(0.45f).Color(P.Lemon).Layer("Back", 13));
            body.AddChild("Top").Sprite(ArtLibrary.Sprite(GravityArt.PlateTopOff)).Scale(s).Layer("Back", 12);
            if (i == stage.HoleButton)
            {
                var hole = b.AddChild("Hole").Inactive();
                hole.AddChild("Pit").Sprite(ArtLibrary.Sprite(GravityArt.FloorHole)).Scale(s).Layer("Back", 11);
                // What falls shows only above the hole's middle: it sinks out of sight into the floor.
                hole.AddChild("Rim").At(0, 3.2f - stage.PlateWidth * DropReach).Scale(stage.PlateWidth * 1.4f / 1.12f, 6.4f / 1.12f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));
                var player = hole.SceneObject.AddComponent<ClipPlayer>();
                var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once }.Scale("", (0f, new Vector3(0.1f, 0.1f, 1f)), (0.3f, Vector3.One));
                var close = new AnimationClip("Close") { WrapMode = ClipWrapMode.Once }.Scale("", (0f, Vector3.One), (0.3f, new Vector3(0.05f, 0.05f, 1f)));
                player.AddClip(open, "Open");
                player.AddClip(close, "Close");
                hole.With<SimpleAnimationController>(a => a.anim = player);
                b.Link<WeightGameButton, SimpleAnimationController>("./Hole", (w, a) => w.holeAnim = a);
            }
            b.Link<WeightGameButton, SpriteRenderer>("./Body/Top", (w, t) => w.buttonTop = t)
                .Link<WeightGameButton>("./Body", (w, o) => w.switchBody = o)
                .Then((go, _) => go.GetComponent<WeightGameButton>()!.col = go.GetComponent<CircleCollider2D>());
        }
        foreach (var w in stage.Walkers)
        {
            var c = game.AddChild(w.Who).At(w.X, w.Y).Scale(stage.CastScale);
            StoryLevelKit.Member<CharacterBase>(c, w.Who, 20);
            c.Collider(ColliderShape.Box(1.3f, 2.1f).At(0, 1.05f))
                .With<SpriteOrderByYPosition>(o => { o.Val = -10; o.UseGlobal = true; })
                .With<WeightGameUnit>(u => u.Weight = w.Weight);
            c.AddChild("Weight").At(0.95f, 0.55f).Sprite(ArtLibrary.Sprite(GravityArt.WeightTag)).Scale(0.9f).Order(90)
                .Child("Number", n => n.Sprite(ArtLibrary.Sprite(BoardGameArt.Number(w.Weight))).At(0, -0.12f).Scale(0.42f).Order(91));
            c.Then((go, _) =>
            {
                var u = go.GetComponent<WeightGameUnit>()!;
                u.chara = go.GetComponent<CharacterBase>();
                u.orderByYPosition = go.GetComponent<SpriteOrderByYPosition>();
            });
        }
        var hb = stage.HoleButton;
        if (hb >= 0 && hb < stage.Plates.Length) game.Link<WeightGame, WeightGameButton>("./Button" + hb, (g, b) => g.zaveButton = b);
        return game;
    }
}
