using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using T = Morvane.Content.IceTowerBoard;

namespace Morvane.Content;

/// <summary>
/// Level 268, the frozen tower: Zave must leave by the door high on the left, sealed with frost. A ghost walks the
/// ground floor, an icicle slab hangs over the ledge, and the door's platform is out of reach. Draw a line from the ice
/// crystal or the fire to Zave to charge her staff, then tap to throw: ice freezes the ghost, any shot brings the slab
/// down as a step, and fire melts the seal.
/// </summary>
internal static class Level268Content
{
    public const int Id = 268;
    public const float GroundTop = -4.3f, LedgeTop = -2.0f, DoorTop = 0.8f;

    public static readonly T.Stage Stage = new(
        Floors: new T.Block[] { new(0f, GroundTop, 7.2f, 1.0f), new(2.4f, LedgeTop, 2.4f, 0.6f), new(-1.9f, DoorTop, 3.4f, 0.6f) },
        Zave: new(-2.7f, GroundTop),
        Crystals: new Vector2[] { new(-3.15f, -2.5f) },
        Fires: new Vector2[] { new(-0.4f, -1.5f) },
        Ghosts: new T.Patrol[] { new(new Vector2[] { new(-0.6f, GroundTop + 0.65f), new(2.8f, GroundTop + 0.65f) }, 1.1f) },
        Icicles: new T.Block[] { new(1.6f, 1.4f, 1.4f, 0.6f) },
        Door: new(-2.75f, DoorTop),
        Sealed: true);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x22304A), P.Hex(0x41577A));
        root.AddChild("Wall").Quad(7.2f, 9.8f).Color(P.Hex(0x34465F)).At(0, -0.4f).Layer("Bg", 1);
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 4; c++)
                root.AddChild($"Brick{r}_{c}").Sprite(ArtLibrary.Sprite(GravityArt.IceBrick)).At(-2.7f + c * 1.8f + (r % 2) * 0.9f, -3.4f + r * 1.25f)
                    .Scale(1.3f, 1.2f).Color(new Color(1, 1, 1, 0.25f)).Layer("Bg", 2);
        root.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.2f, 2.9f).Scale(0.8f, 1.1f).Color(P.Hex(0x9FC4E8)).Layer("Bg", 3);
        // The icicle slab hangs from two chains, off a beam that stays below the video button.
        for (int i = 0; i < 2; i++)
            root.AddChild("Chain" + i).Quad(0.06f, 2.3f).Color(P.Charcoal).At(1.05f + i * 1.1f, 2.55f).Layer("Bg", 4);
        root.AddChild("Beam").Quad(2.2f, 0.2f).Color(P.DarkWood).At(1.6f, 3.6f).Layer("Bg", 5);
        T.Build(root, Stage);
    }
}
