using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 280, the sooty mural: in the burnt-out chapel a painted wall lies under soot, and through it the key, the
/// gem and a powder keg can just be made out. Rubbing wipes the soot away where the finger passes; a cobweb hangs
/// over the gem and must be rubbed off first. The key and the gem wiped clean open the way; wiping the keg clean
/// lets the embers reach it.
/// </summary>
internal static class Level280Content
{
    public const int Id = 280;

    /// <summary>The mural's centre and size in world units; the mask covers it at 100 pixels a unit.</summary>
    public const float MuralX = 0f, MuralY = 0.7f, MuralW = 5.6f, MuralH = 4.4f;

    public static readonly Vector2 KeyAt = new(-1.7f, 0.9f), GemAt = new(1.7f, -1.0f), KegAt = new(0.15f, 0.05f);

    public const int BrushSize = 40;
    public const float CheckRate = 0.9f;

    /// <summary>A target's rectangle in mask pixels round a point of the mural, <paramref name="size"/> pixels square.</summary>
    public static RectInt Rect(Vector2 at, int size)
        => new((int)MathF.Round((at.X + MuralW / 2f) * 100f) - size / 2, (int)MathF.Round((at.Y + MuralH / 2f) * 100f) - size / 2, size, size);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3340), P.Hex(0x5A4E58), ("Show", "Shining"));
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x6E6470)).At(0, 1.2f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x4A3F3A)).At(0, -4.6f).Layer("Bg", 2);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(MuralX, MuralY).Scale((MuralW + 0.5f) / 1.12f, (MuralH + 0.5f) / 1.12f).Layer("Back", 0);

        var mural = root.AddChild("Mural").At(MuralX, MuralY);
        // Under the soot the picture shows dimly; the rubbed mask shows its bright copy on top.
        Picture(mural, "Dim", 1, SpriteMaskInteraction.None);
        mural.AddChild("Soot").Quad(MuralW, MuralH).Color(new Color(0.08f, 0.07f, 0.07f, 0.78f)).Layer("Back", 10);
        Picture(mural, "Clean", 20, SpriteMaskInteraction.VisibleInsideMask);
        mural.AddChild("Blast").Sprite(ArtLibrary.Sprite("Fire")).At(KegAt.X, KegAt.Y).Scale(1.4f).Layer("Back", 40).Inactive();
        var rub = mural.AddChild("Rubbing").With<SpriteMask>().With<RubbingMask>(m =>
        {
            m.width = (int)MathF.Round(MuralW * 100f);
            m.height = (int)MathF.Round(MuralH * 100f);
            m.brushSize = BrushSize;
            m.fillCheckRate = CheckRate;
            m.targets.Add(new BurnPictureTarget { id = 0, TargetRect = Rect(KeyAt, 70) });
            m.targets.Add(new BurnPictureTarget { id = 1, TargetRect = Rect(GemAt, 70) });
            m.targets.Add(new BurnPictureTarget { id = 2, TargetRect = Rect(KegAt, 50), IsFailTarget = true });
        });

        var web = mural.AddChild("Cobweb").At(GemAt.X, GemAt.Y).Collider(ColliderShape.Box(1.5f, 1.5f)).With<LevelID280Cobweb>(c =>
        {
            c.interaction = Unit.Interaction.None;
            c.isOnce = true;
        });
        web.AddChild("Web").Sprite(ArtLibrary.Sprite(WaterArt.Cobweb)).Layer("Back", 45);

        var zizo = root.AddChild("Zizo").At(-1.6f, -4.3f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
        var zave = root.AddChild("Zave").At(1.8f, -4.3f).Scale(0.8f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 40).With<CharacterBase>();
        root.AddChild("Judge").With<LevelID280Controller>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var judge = kit.Find(at + "Judge").GetComponent<LevelID280Controller>()!;
            var mask = rub.SceneObject.GetComponent<RubbingMask>()!;
            judge.mask = mask;
            judge.keg = kit.Find(at + "Mural/Clean/Keg");
            judge.blast = kit.Find(at + "Mural/Blast");
            var cobweb = web.SceneObject.GetComponent<LevelID280Cobweb>()!;
            cobweb.web = kit.Find(at + "Mural/Cobweb/Web").GetComponent<SpriteRenderer>();
            mask.obstacles.Add(web.SceneObject.GetComponent<BoxCollider2D>()!);
        });
    }

    /// <summary>The painted wall: plaster, the key, the gem and the powder keg, drawn from <paramref name="order"/> up.</summary>
    private static void Picture(ObjectBuilder mural, string name, int order, SpriteMaskInteraction masked)
    {
        var pic = mural.AddChild(name);
        void Add(string child, ObjectBuilder b) => b.Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = masked);
        Add("Plaster", pic.AddChild("Plaster").Quad(MuralW, MuralH).Color(P.Hex(0xE8D9B8)).Layer("Back", order));
        Add("Sun", pic.AddChild("Sun").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(-1.5f, -1.2f).Scale(0.55f).Layer("Back", order + 1));
        Add("Key", pic.AddChild("Key").Sprite(ArtLibrary.Sprite("Key")).At(KeyAt.X, KeyAt.Y).Scale(0.75f).Layer("Back", order + 2));
        Add("Gem", pic.AddChild("Gem").Sprite(ArtLibrary.Sprite("Gem")).At(GemAt.X, GemAt.Y).Scale(0.75f).Layer("Back", order + 2));
        Add("Keg", pic.AddChild("Keg").Sprite(ArtLibrary.Sprite("Barrel")).At(KegAt.X, KegAt.Y).Scale(0.55f).Layer("Back", order + 2));
        Add("Fuse", pic.AddChild("Fuse").Sprite(ArtLibrary.Sprite("Bomb")).At(KegAt.X + 0.45f, KegAt.Y + 0.45f).Scale(0.35f).Layer("Back", order + 3));
    }
}
