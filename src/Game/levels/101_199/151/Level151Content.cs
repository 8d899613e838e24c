using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 151, the narrow pass: Zizo, Vadar and Pepe queue up against an owl, a shield-bearing lizardman and an
/// ogre; only the two at the front of each line fight. The switch sends the front hero to the back, the fight
/// button plays one exchange (heroes strike first). Zizo's sword cannot reach the owl, the lizardman's shield
/// stops Vadar's fire, and heroes waiting behind get a point back after every exchange (so does the ogre).
/// </summary>
internal static class Level151Content
{
    public const int Id = 151;

    public static readonly SwitchingBattleBoard.Stage Stage = new(new SwitchingBattleBoard.Fighter[]
    {
        new("Zizo", true, 3, 2, 1, 1.0f, -2.1f),
        new("Vadar", true, 3, 2, 1, 1.9f, -0.75f),
        new("Pepe", true, 2, 1, 1, 2.85f, 0.6f, Sound: "Arrow"),
        new("Owl", false, 2, 1, 0, -1.0f, -2.1f, Flying: true, Scale: 1.0f, Sound: "Hit2"),
        new("Lizardman", false, 3, 2, 0, -1.9f, -0.75f, Id: 1, Sound: "Hit"),
        new("Ogre", false, 4, 2, 1, -2.85f, 0.6f, Scale: 0.45f, Sound: "Strike"),
    });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC2E0), P.Hex(0xEDE3CF), SwitchingBattleBoard.Sounds);
        root.AddChild("Cliffs").Sprite(ArtLibrary.Sprite("Mountain")).At(1.4f, 3.1f).Scale(1.5f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 9.5f).Color(P.Hex(0xCDB58A)).At(0, -2.0f).Layer("Bg", 2);
        root.AddChild("Path").Quad(9f, 1.4f).Color(P.Hex(0xE2CFA4)).At(0, -2.15f).Rotate(-8f).Layer("Bg", 3);
        root.AddChild("RockLeft").Sprite(ArtLibrary.Sprite("Rock")).At(-3.1f, 2.4f).Scale(0.8f).Layer("Bg", 4);
        root.AddChild("RockRight").Sprite(ArtLibrary.Sprite("Rock")).At(3.2f, 2.2f).Scale(0.7f).Layer("Bg", 4);
        SwitchingBattleBoard.Build(root, Stage);
    }
}
