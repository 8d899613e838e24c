using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 10, the gate turned upside down: an iron gate closes the way through a town wall. Pushed up with a
/// finger it slips back; with the phone upside down it drops into the wall above until it locks open. Zizo must
/// be held meanwhile, or he falls away too.
/// </summary>
internal static class Level010Content
{
    public const int Id = 10;

    public const float GroundY = -3.6f, GateX = 0.9f;

    /// <summary>The gate's closed height, the height at which a push slips, and its locked-open height.</summary>
    public const float ClosedY = 0f, SlipY = 1.0f, OpenY = 2.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Lever", "Switch")).With<GyroController>();
        root.AddChild("Grass").Quad(9f, 4f).Color(P.Grass).At(0, GroundY - 1.6f).Layer("Bg", 1);
        root.AddChild("Road").Quad(9f, 0.9f).Color(P.Hex(0xE3C48E)).At(0, GroundY - 0.3f).Layer("Bg", 2);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.6f, 4.2f).Layer("Bg", 3);

        // The wall with its gateway: the stones above the lintel are drawn over the gate, so a raised gate
        // disappears into the wall.
        var wall = root.AddChild("Wall");
        for (int r = 0; r < 5; r++)
            for (int i = 0; i < 7; i++)
            {
                float x = -3.84f + i * 1.28f + (r % 2) * 0.64f, y = GroundY + 0.64f + r * 1.28f;
                bool overGate = r >= 2 && MathF.Abs(x - GateX) < 1.7f;
                wall.AddChild($"Stone{r}_{i}").Sprite(ArtLibrary.Sprite("Wall")).At(x, y).Layer("Back", overGate ? 8 : 0);
            }
        root.AddChild("Gateway").Quad(2.0f, 2.6f).Color(P.Hex(0x2E2A34)).At(GateX, GroundY + 1.3f).Layer("Back", 1);
        root.AddChild("Beyond").Quad(1.8f, 1.4f).Color(P.Hex(0x6E9A5A)).At(GateX, GroundY + 0.7f).Layer("Back", 2);
        root.AddChild("Lintel").Quad(2.6f, 0.35f).Color(P.DarkStone).At(GateX, GroundY + 2.75f).Layer("Back", 9);

        var frame = root.AddChild("GateFrame").At(GateX, GroundY);
        frame.AddChild("Gate").At(0, ClosedY).Collider(ColliderShape.Box(1.9f, 2.5f).At(0, 1.25f))
            .With<LevelID10Gate>(g =>
            {
                g.ReleaseY = new Vector2(ClosedY, SlipY);
                g.CompleteY = OpenY;
            })
            .Link<LevelID10Gate, GyroController>("/", (g, gy) => g.gyro = gy)
            .Link<LevelID10Gate, LevelID10Zizo>("Zizo", (g, z) => g.zizo = z)
            .AddChild("Bars").Sprite(ArtLibrary.Sprite(StoryPropArt.Gate)).Scale(1.0f, 0.98f).Layer("Back", 5);

        root.AddChild("Goal").At(GateX, GroundY).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f));

        var zizo = root.AddChild("Zizo").At(-2.0f, GroundY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<LevelID10Zizo>()
            .Link<LevelID10Zizo, LevelID10Gate>("Gate", (z, g) => z.gate = g)
            .Link<LevelID10Zizo, BoxCollider2D>("Goal", (z, c) => z.goalCol = c)
            .Link<LevelID10Zizo, Zizo>("Zizo", (z, c) => z.zizo = c);
    }
}
