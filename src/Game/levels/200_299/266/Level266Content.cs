using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 266, the stones that take turns: Zizo stands in a lake on a field of stones of two sets, and after every jump
/// one set sinks and the other rises, so the golden stone by the far cliff can never be reached with the others gone.
/// The way across is Vadar, dozing on the near bank: carry him to Zizo, who climbs on his back, and set them both down
/// on the cliff.
/// </summary>
internal static class Level266Content
{
    public const int Id = 266;

    /// <summary>The lake, far row first (legend in <see cref="StepStonesBoard"/>); a stone's set is the parity of its cell.</summary>
    public static readonly string[] Rows = { ".G..", "oooo", "oooo", "oSoo" };

    public const float BoardY = -1f, CliffY = 2.1f, GoalY = 2.4f;
    public static readonly Vector2 VadarAt = new(1.6f, -4.7f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FC6E8), P.Hex(0xCFE8F2), ("ShowSteps", "Water"), ("Wing", "Wing"));
        Scenery(root);
        var board = StepStonesBoard.Build<LevelID266StepGame, LevelID266StepGamePoint, LevelID266Zizo>(root, new StepStonesBoard.Stage(Rows), (stone, cell, _) =>
        {
            stone.With<LevelID266StepGamePoint>(p =>
            {
                p.rotation = (cell.X + cell.Y) % 2;
                p.stepBodyY = new Vector2(-0.3f, 0f);
            }).Link<LevelID266StepGamePoint>("./Step", (p, o) => p.stepBody = o)
                .Then((go, _) => go.GetComponent<LevelID266StepGamePoint>()!.dead = LevelsContent.Dissolvable(go));
        }).At(0, BoardY);
        // Where each stone stands, sunk or not: rings on the water.
        float sp = new StepStonesBoard.Stage(Rows).Spacing;
        for (int r = 0; r < Rows.Length; r++)
            for (int x = 0; x < Rows[r].Length; x++)
                if (Rows[r][x] != '.')
                    root.AddChild($"Ripple{x}_{Rows.Length - 1 - r}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White.WithAlpha(0.22f))
                        .At(sp * (x - (Rows[r].Length - 1) / 2f), BoardY + sp * (Rows.Length - 1 - r - (Rows.Length - 1) / 2f) - 0.1f).Scale(1.05f, 0.4f).Layer("Back", 1);
        board.Then((go, _) =>
        {
            var hero = go.Transform.Find("Hero")!.SceneObject;
            ColliderShape.Box(0.8f, 1.1f, trigger: true).At(0, 0.55f).AddTo(hero);
            hero.GetComponent<LevelID266Zizo>()!.col = hero.GetComponent<BoxCollider2D>();
        });
        Vadar(root);
        root.AddChild("FinalPos").At(1.1f, CliffY + 0.6f);
        root.AddChild("ZizoFinalPos").At(-0.2f, CliffY + 0.6f);
    }

    private static void Vadar(ObjectBuilder root)
    {
        var vadar = root.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.3f, 1.2f).At(0, 0.6f))
            .With<LevelID266Vadar>(v => v.goalY = GoalY);
        VadarFlightBoard.Figure(vadar, 0.5f, 50, flying: false);
        var rider = vadar.AddChild("ZizoOnBack").At(-0.1f, 0.7f).Scale(0.4f).Inactive();
        LevelsContent.CastMember(rider, "Zizo", 56);
        rider.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Joy");
            go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
        });
        vadar.Link<LevelID266Vadar>("./ZizoOnBack", (v, o) => v.zizoOnBack = o)
            .Link<LevelID266Vadar, LevelID266Zizo>("/Stones/Hero", (v, z) => v.zizo = z)
            .Link<LevelID266Vadar, Transform>("/FinalPos", (v, t) => v.finalPos = t)
            .Link<LevelID266Vadar, Transform>("/ZizoFinalPos", (v, t) => v.zizoFinalPos = t)
            .Then((go, _) => go.GetComponent<LevelID266Vadar>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>());
    }

    /// <summary>The far cliff under the sky, the lake, and the near bank with its reeds.</summary>
    private static void Scenery(ObjectBuilder root)
    {
        root.AddChild("Lake").Quad(9f, 8f).Color(P.Hex(0x3F8DB8)).At(0, BoardY).Layer("Bg", 1);
        root.AddChild("CliffTop").Quad(9f, 1.6f).Color(P.Grass).At(0, CliffY + 1.0f).Layer("Bg", 3);
        root.AddChild("CliffEdge").Quad(9f, 0.14f).Color(P.Hex(0x5E5142)).At(0, CliffY + 0.2f).Layer("Bg", 4);
        root.AddChild("CliffFace").Quad(9f, 0.45f).Color(P.Hex(0x6E604F)).At(0, CliffY).Layer("Bg", 4);
        foreach (var (name, x) in new[] { ("TreeLeft", -1.5f), ("TreeRight", 1.9f) })
            root.AddChild(name).Sprite(ArtLibrary.Sprite("Tree")).At(x, CliffY + 1.1f).Scale(0.6f).Layer("Bg", 5);
        root.AddChild("NearBank").Quad(9f, 3f).Color(P.Grass).At(0, -5.9f).Layer("Bg", 2);
        root.AddChild("BankEdge").Quad(9f, 0.14f).Color(P.Hex(0x4E8C3F)).At(0, -4.45f).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
            root.AddChild("Reed" + i).Quad(0.08f, 0.6f).Color(P.Olive).At(-3.2f + 0.25f * i, -4.2f).Rotate(-8f + 5f * i).Layer("Bg", 4);
    }
}
