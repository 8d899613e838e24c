using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 203, the frozen door: in the ice tower a door shows its symbol only for a moment before the frost covers
/// it. Nine pads on the floor each bear one part, an outline, a stroke or a heart; Zizo, Zave and Pepe each stand
/// on one, and the parts under them are previewed below the door. The green button asks the door: the right three
/// parts open it, any other and the tower throws the party out.
/// </summary>
internal static class Level203Content
{
    public const int Id = 203;

    /// <summary>The pads' parts, top row first, mixed so that no row or column keeps to one kind.</summary>
    public static readonly FloorSymbolBoard.Stage Stage = new(new[] { "408", "263", "751" }, new[] { "Zizo", "Zave", "Pepe" }, PadsY: -0.95f, PreviewY: 2.0f, CheckX: 3.05f, CheckY: -4.3f);

    /// <summary>While the symbol shows, the room is seen a little closer: the door up to the header, and the pads and
    /// the three waiting at the bottom still above the hint and skip buttons.</summary>
    public static readonly Vector3 ShowAt = new(0, 0.25f, 0);
    public const float ShowScale = 1.08f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xB8D8EE), P.Hex(0xDDEEF8), ("ShowSymbol", "Shining"), ("OnFloor", "Freezing"));
        root.With<IceTowerFloorSymbolGameController>(c =>
        {
            c.worldStartPos = ShowAt;
            c.worldStartScale = ShowScale;
            c.worldGamePos = Vector3.Zero;
            c.worldGameScale = 1f;
        });
        var world = root.AddChild("World");
        Tower(world);
        var room = FloorSymbolBoard.Build(world, Stage);
        root.Link<IceTowerFloorSymbolGameController>("World", (c, w) => c.world = w)
            .Link<IceTowerFloorSymbolGameController, FloorSymbolGame>("Room", (c, g) => c.floorSymbolGame = g);
    }

    /// <summary>The tower's round hall of ice: pale blue walls with frost lines, an icy floor.</summary>
    private static void Tower(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 5f).Color(P.Hex(0x8DB4D2)).At(0, 4.6f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            parent.AddChild("Frost" + i).Quad(0.08f, 3.6f).Color(P.Hex(0xC8E2F2)).At(-3.2f + 1.6f * i, 4.4f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 9f).Color(P.Hex(0xCFE6F3)).At(0, -2.4f).Layer("Bg", 1);
        parent.AddChild("FloorEdge").Quad(9f, 0.16f).Color(P.Hex(0x7FA6C4)).At(0, 2.1f).Layer("Bg", 2);
    }
}
