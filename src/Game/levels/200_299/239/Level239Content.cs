using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 239, the crevasse: the mountain path is split by a crevasse too wide for Zizo to jump. A snowball pulled out
/// of the snow patch grows as it is rolled about the snowfield; one as wide as the crevasse, let go over it, plugs it
/// and Zizo walks across. A smaller one is lost in the depths.
/// </summary>
internal static class Level239Content
{
    public const int Id = 239;
    public const float PathY = 2.3f, PitX = 0.4f, PitWidth = 2.56f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E4), P.Hex(0xE6F2FA));
        root.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.White).At(0.9f, 3.55f).Scale(1.1f).Layer("Bg", 1);
        root.AddChild("Snowfield").Quad(9f, 9f).Color(P.Hex(0xF4F8FC)).At(0, -2.3f).Layer("Bg", 2);
        root.AddChild("Path").Quad(9f, 0.7f).Color(P.Hex(0xC9D6E2)).At(0, PathY - 0.35f).Layer("Bg", 3);
        // Snowy pines at the edges of the field, and the flag at the far end of the path where the climb goes on.
        foreach (var (x, y, sc) in new[] { (-3.1f, -1.2f, 0.55f), (3.1f, -0.2f, 0.5f), (-3.15f, -4.0f, 0.6f), (3.05f, -3.3f, 0.55f) })
            root.AddChild("Pine" + x).Sprite(ArtLibrary.Sprite("Map/SnowPine")).At(x, y).Scale(sc).Layer("Bg", 3);
        root.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(3.15f, PathY + 0.3f).Scale(0.5f).Layer("Bg", 5);
        root.AddChild("Crevasse").Quad(PitWidth, 1.1f).Color(P.Hex(0x26354A)).At(PitX, PathY - 0.3f).Layer("Bg", 4);
        root.AddChild("Plug").Sprite(ArtLibrary.Sprite(WaterArt.SnowPlug)).At(PitX, PathY - 0.3f).Scale(PitWidth / 2.56f, 0.5f).Layer("Bg", 5).Inactive();
        var pit = root.AddChild("Pit").At(PitX, PathY - 0.2f).Collider(ColliderShape.Box(PitWidth, 1.4f, trigger: true));
        // The heap lies high enough that the ball's touch area, as it comes out, stays clear of the hint buttons.
        SnowballKit.Build(root, new(new Vector2(0, -0.9f), new Vector2(7f, 7.4f), new Vector2(-1.6f, -3.25f)));

        var zizo = root.AddChild("Zizo").At(-2.6f, PathY).Scale(0.6f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
        root.AddChild("Judge").With<LevelID239Pit>(j =>
        {
            j.needSize = PitWidth;
            j.zizoEnd = new Vector3(2.7f, PathY, 0);
        }).Link<LevelID239Pit, Snowball>("Snowball", (j, b) => j.ball = b)
          .Link<LevelID239Pit, BoxCollider2D>("Pit", (j, c) => j.pitCol = c)
          .Then((go, _) =>
          {
              var j = go.GetComponent<LevelID239Pit>()!;
              j.zizo = zizo.SceneObject;
              j.plug = go.Transform.Parent!.Find("Plug")!.SceneObject;
          });
    }
}
