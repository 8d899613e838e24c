using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using V = Morvane.Content.GasVentBoard;

namespace Morvane.Content;

/// <summary>
/// Level 234, the fuming passage: three vents puff poison gas across the tunnel floor between Zizo and the way out.
/// A tap on Zizo sets him walking, another stops him; the vents with a soft cap can be squashed shut for a moment
/// by a tap, the iron one cannot. Gas within its reach of him, walking or standing, sends him back to the start.
/// </summary>
internal static class Level234Content
{
    public const int Id = 234;
    public const float FloorY = -2.2f;

    /// <summary>The vents, left to right: an iron one on a steady beat, a soft one that never stops, and a soft one
    /// that puffs long and rests short.</summary>
    public static readonly V.Vent[] Vents =
    {
        new(-1.6f, FloorY, Interval: 1.2f, ActiveTime: 1.2f, StartTime: 0f, Reach: 0.6f),
        new(0.1f, FloorY, Interval: 0f, Squash: true, SquashTime: 2.5f, Reach: 0.6f),
        new(1.8f, FloorY, Interval: 1.0f, ActiveTime: 1.6f, StartTime: 0.5f, Squash: true, SquashTime: 1.5f, Reach: 0.6f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E2A22), P.Hex(0x3A4A3A), ("Spray", "Breathe"));
        root.AddChild("Rock").Quad(7.2f, 5.2f).Color(P.Hex(0x4A5A48)).At(0, FloorY + 2.6f).Layer("Bg", 1);
        root.AddChild("Vault").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, FloorY + 1.9f).Scale(6.2f, 3.4f).Color(P.Hex(0x2E3A2E)).Layer("Bg", 2);
        root.AddChild("Floor").Quad(7.2f, 0.5f).Color(P.Hex(0x6B6A5A)).At(0, FloorY - 0.25f).Layer("Back", 10);
        root.AddChild("Under").Quad(7.2f, 4.4f).Color(P.Hex(0x2A2A22)).At(0, FloorY - 2.7f).Layer("Back", 9);
        root.AddChild("Exit").Sprite(ArtLibrary.Sprite("DoorOpen")).At(2.9f, FloorY + 0.95f).Scale(1.05f).Layer("Back", 5);
        root.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(-2.6f, FloorY + 2.3f).Scale(0.5f).Layer("Back", 6);
        var vents = root.AddChild("Vents");
        for (int i = 0; i < Vents.Length; i++) V.Build(vents, "Vent" + i, Vents[i]);
        var zizo = root.AddChild("Zizo").At(-3.0f, FloorY).Scale(0.7f).Collider(ColliderShape.Box(1.1f, 2.0f).At(0, 1.05f));
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30);
        zizo.With<LevelID234Zizo>(z => z.FixedOrder = true).Then((go, _) =>
        {
            var z = go.GetComponent<LevelID234Zizo>()!;
            z.chara = go.GetComponent<CharacterBase>();
            z.vents.AddRange(go.Transform.Parent!.Find("Vents")!.SceneObject.GetComponentsInChildren<GasVent>(true));
        });
    }
}
