using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 112, past the salamander: an autumn forest path scrolls under Zizo as the finger slides. A salamander patrols
/// the path under three golden trees and spots anyone in the few steps before it; shaken, the trees drop their
/// leaves in heaps over the path, and after that it walks blind. At the path's end Zizo walks off.
/// </summary>
internal static class Level112Content
{
    public const int Id = 112;
    public const float GroundY = -3.4f, ZizoX = -1.6f;

    /// <summary>The salamander's patrol on the path (local to the scrolling path): it starts at the far end walking back.</summary>
    public const float PatrolFar = 6.5f, PatrolNear = 2.2f, PatrolSpeed = 1.0f;

    /// <summary>The path's local x at which Zizo is past the salamander's sight and walks off.</summary>
    public const float FinishX = -14f;

    /// <summary>Shakes (as the phone counts them) each tree's leaves need to fall.</summary>
    public const int LeafShakes = 14;

    public static readonly float[] TreeX = { 2.0f, 4.4f, 6.8f };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8A25A), P.Hex(0xF6DDB0), ("Fire", "Fire2"), ("FallenLeaves", "Bush"))
            .With<GyroController>();
        var back = root.AddChild("BgBack");
        for (int i = 0; i < 6; i++)
            back.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).At(-3f + i * 4.2f, GroundY + 1.6f).Scale(1.2f).Color(P.Hex(0xC98A4A)).Layer("Bg", 1);
        var bg = root.AddChild("Bg");
        Path(bg);

        var leaves = bg.AddChild("Leaves").With<FallingLeavesController>(c => { c.isUpdateGryo = true; c.HideAllLeavesAfterFallen = false; })
            .Link<FallingLeavesController, GyroController>("/", (c, g) => c.gyro = g);
        for (int i = 0; i < TreeX.Length; i++) Tree(bg, leaves, i, TreeX[i]);

        LevelsContent.Marker(bg, "PatrolFar", PatrolFar, GroundY);
        LevelsContent.Marker(bg, "PatrolNear", PatrolNear, GroundY);
        var sal = bg.AddChild("Salamander").At(PatrolFar, GroundY)
            .With<LevelID112Salamander>(s => { s.speed = PatrolSpeed; s.IsUseLocalPosition = true; s.detectLen = 3f; })
            .Link<LevelID112Salamander, FallingLeavesController>("/Bg/Leaves", (s, c) => s.fallingLeavesController = c)
            .Link<LevelID112Salamander, LevelID112Zizo>("/Zizo", (s, z) => s.zizo = z)
            .Link<LevelID112Salamander, HitEffect>("/ExMark", (s, h) => s.exMark = h)
            .Link<LevelID112Salamander>("./Flame", (s, f) => s.fire = f);
        StoryLevelKit.Member<CharacterBase>(sal.AddChild("Figure").Scale(0.75f), "Salamander", 20);
        sal.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(1.3f, 0.8f).Rotate(-90f).Scale(0.9f, 1.3f).Layer("Front", 40).Inactive();
        sal.Then((go, kit) =>
        {
            var s = go.GetComponent<LevelID112Salamander>()!;
            s.moveTargets.Add(kit.Find("Level_id112/Bg/PatrolFar").Transform);
            s.moveTargets.Add(kit.Find("Level_id112/Bg/PatrolNear").Transform);
            s.anim = go.Transform.Find("Figure")!.SceneObject.GetComponent<SimpleAnimationController>();
        });

        var mark = root.AddChild("ExMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).Scale(0.9f).Layer("Front", 60).Inactive();
        var markDead = LevelsContent.Dissolvable(mark.SceneObject);
        mark.With<HitEffect>(h => { h.dead = markDead; h.sr = h.SceneObject.GetComponent<SpriteRenderer>(); });

        var zizo = root.AddChild("Zizo").At(ZizoX, GroundY).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.AddChild("Burning").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.9f).Scale(1.1f, 1.5f).Layer("Front", 45).Inactive();
        zizo.With<LevelID112Zizo>(z =>
        {
            z.zizo = z.SceneObject.GetComponent<Zizo>();
            z.BgMoveRatio = 0.04f;
            z.BgFinishX = FinishX;
        })
            .Link<LevelID112Zizo>("/Bg", (z, o) => z.Bg = o.Transform)
            .Link<LevelID112Zizo>("/BgBack", (z, o) => z.BgBack = o.Transform)
            .Link<LevelID112Zizo, HitEffect>("/ExMark", (z, h) => z.ExMark = h)
            .Link<LevelID112Zizo>("./Burning", (z, f) => z.fire = f);
    }

    /// <summary>A tree over the path: its golden crown shakes down into a heap on the path below it, leaving it bare.</summary>
    private static void Tree(ObjectBuilder bg, ObjectBuilder leaves, int i, float x)
    {
        var trunk = bg.AddChild("Trunk" + i).At(x, GroundY);
        trunk.AddChild("Stem").Quad(0.34f, 3.4f).Color(P.Hex(0x6A4A30)).At(0, 1.7f).Layer("Bg", 4);
        trunk.AddChild("BranchL").Quad(0.16f, 1.2f).Color(P.Hex(0x6A4A30)).At(-0.35f, 3.0f).Rotate(35f).Layer("Bg", 4);
        trunk.AddChild("BranchR").Quad(0.16f, 1.1f).Color(P.Hex(0x6A4A30)).At(0.33f, 3.1f).Rotate(-35f).Layer("Bg", 4);
        var heap = bg.AddChild("Heap" + i).At(x, GroundY + 0.05f).With<FallingLeaves>().Inactive();
        Blobs(heap, new[] { (-0.45f, 0f, 0.7f, 0.3f), (0.35f, 0.02f, 0.8f, 0.34f), (0f, 0.15f, 0.9f, 0.42f) }, 50);
        heap.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
        var crown = leaves.AddChild("Crown" + i).At(x, GroundY + 3.6f)
            .With<FallingLeaves>(l => l.targetShakeCount = LeafShakes)
            .Link<FallingLeaves>("Heap" + i, (l, g) => l.target = g.GetComponent<FallingLeaves>());
        Blobs(crown, new[] { (-0.6f, -0.1f, 1.1f, 0.9f), (0.6f, -0.05f, 1.1f, 0.9f), (0f, 0.45f, 1.3f, 1.0f), (0f, -0.3f, 1.2f, 0.8f) }, 8);
        crown.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
    }

    private static readonly Color[] Autumn = { P.Hex(0xE8A030), P.Hex(0xD9702A), P.Hex(0xF0C040), P.Hex(0xC85A28) };

    /// <summary>Round puffs of autumn leaves (x, y, width, height), in the warm colours by turn.</summary>
    private static void Blobs(ObjectBuilder parent, (float X, float Y, float W, float H)[] puffs, int order)
    {
        for (int j = 0; j < puffs.Length; j++)
        {
            var (x, y, w, h) = puffs[j];
            var layer = order >= 50 ? "Front" : "Bg";
            parent.AddChild("Puff" + j).Sprite(ArtLibrary.Sprite("Circle")).At(x, y).Scale(w, h).Color(Autumn[j % Autumn.Length]).Layer(layer, order + j);
        }
    }

    /// <summary>The path: earth with a grass rim, stones and mushrooms, running on well past both ends of the walk.</summary>
    private static void Path(ObjectBuilder bg)
    {
        bg.AddChild("Earth").Quad(44f, 5f).Color(P.Hex(0x9C7A52)).At(6f, GroundY - 2.5f).Layer("Back", 0);
        bg.AddChild("Rim").Quad(44f, 0.22f).Color(P.Hex(0x7E9A48)).At(6f, GroundY - 0.05f).Layer("Back", 1);
        for (int i = 0; i < 9; i++)
        {
            float x = -6f + i * 3.1f;
            bg.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(x, GroundY - 0.9f - (i % 3) * 0.5f).Scale(0.35f).Layer("Back", 2);
            if (i % 2 == 0)
                bg.AddChild("Mushroom" + i).Sprite(ArtLibrary.Sprite("Mushroom")).At(x + 1.4f, GroundY + 0.05f).Scale(0.35f).Layer("Back", 3);
        }
        bg.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(-FinishX + ZizoX + 1.5f, GroundY).Scale(0.8f).Layer("Back", 4);
    }
}
