using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using Skill = Morvane.TurnBattleUnit.SkillType;

namespace Morvane.Content;

/// <summary>
/// Level 150, the ogre at the ford: Zizo, Vadar and Pepe face an ogre and an owl that swoops too quickly for a
/// sword. Each fighter acts in turn; on a hero's turn tap an enemy to strike it, or, on Vadar's, an ally to cover
/// with his shield (a covered hero takes half). The ogre swings at Pepe, then Zizo, then Vadar; the owl at Zizo,
/// then Pepe. Only Pepe's arrows reach the owl.
/// </summary>
internal static class Level150Content
{
    public const int Id = 150;

    public static readonly TurnBattleBoard.Stage Stage = new(new TurnBattleBoard.Fighter[]
    {
        new("Zizo", true, 4, 2, Skill.None, 2.0f, 1.15f),
        new("Vadar", true, 5, 1, Skill.Guard, 2.0f, -1.35f, Sound: "Fire2"),
        new("Pepe", true, 3, 1, Skill.FlyingAttack, 2.0f, -3.85f, Sound: "Arrow"),
        new("Ogre", false, 5, 4, Skill.None, -1.95f, 0.35f, Targets: new[] { "Pepe", "Zizo", "Vadar" }, Scale: 0.5f, Sound: "Strike"),
        new("Owl", false, 2, 2, Skill.Flying, -1.95f, -3.2f, Targets: new[] { "Zizo", "Pepe" }, Scale: 1.0f, Sound: "Hit2"),
    });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FC6E8), P.Hex(0xE6F2DA), TurnBattleBoard.Sounds);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.2f, 3.2f).Scale(1.4f).Layer("Bg", 1);
        root.AddChild("Meadow").Quad(9f, 9.5f).Color(P.Hex(0x93C477)).At(0, -2.1f).Layer("Bg", 2);
        root.AddChild("Ford").Quad(1.3f, 9.5f).Color(P.Hex(0x6FB5E0)).At(0.05f, -2.1f).Layer("Bg", 3);
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(-2.9f, 2.6f).Scale(0.9f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, 2.9f).Scale(0.7f).Layer("Bg", 4);
        TurnBattleBoard.Build(root, Stage);
    }
}
