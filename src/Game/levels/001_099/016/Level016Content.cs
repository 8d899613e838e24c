/*
 * Builds the battle map, its six camps and the closing picture as one scene tree, and wires them
 * to the two controllers that run them. Build first makes the Game object with its map and line
 * templates, then calls Chip for each entry of Camps. The closing scene is built hidden and handed
 * with the fade to LevelID16Controller, which also gets the battle controller. References between
 * objects go by name through Link and Find, so renaming an object means changing its lookups too.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 16, the connect battle on the war map: Zizo's three camps (the crowned one is his own) face three
/// enemy camps across the map. A drag from a blue camp to a linked red one sends them into battle; both
/// numbers count down together. Win by clearing every red camp without losing the crown; the map then gives
/// way to a picture of the road ahead.
/// </summary>
internal static class Level016Content
{
    public const int Id = 16;

    /// <summary>A camp: its name, side, strength, whether it is a king, where it stands, and (for the player's
    /// camps) the enemy camps it is linked to.</summary>
    public sealed record Camp(string Name, bool Player, int Num, bool King, float X, float Y, params string[] Links);

    /// <summary>
    /// Blue has 12 in all against red's 10. Y's 5 is more than any one blue camp's 4, and all three
    /// are linked to it, while X is linked to A alone. Each link must match a Name in this list,
    /// because Chip finds the camp's object by it.
    /// </summary>
    public static readonly Camp[] Camps =
    {
        new("A", true, 4, false, -2.3f, -3.0f, "X", "Y"),
        new("B", true, 4, false, 0f, -3.4f, "Y", "Z"),
        new("K", true, 4, true, 2.3f, -3.0f, "Y", "Z"),
        new("X", false, 1, false, -2.3f, 1.8f),
        new("Y", false, 5, false, 0f, 2.4f),
        new("Z", false, 4, false, 2.3f, 1.8f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B6E8C), P.Hex(0xA9B8C9), ("Crowd", "Cheer"), ("Battle", "Pashi"), ("Appear", "Shining"));
        var game = root.AddChild("Game").With<ConnectBattleGameController>(c =>
        {
            c.lineColor = P.Hex(0x6B4F35);
            c.activeLineColor = P.Gold;
        });
        game.AddChild("Map").Quad(7.0f, 9.4f).Color(P.Hex(0xE9D8B0)).At(0, -0.5f).Layer("Bg", 2);
        // Reaches 0.15 past the map on each side and lies one order below it, so it shows as a
        // border.
        game.AddChild("MapEdge").Quad(7.3f, 9.7f).Color(P.Hex(0x8A6A45)).At(0, -0.5f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            game.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite(i % 2 == 0 ? "Mountain" : "Tree")).At(-2.6f + i * 1.75f, -0.6f + (i % 2) * 0.3f).Scale(0.35f).Layer("Bg", 3);
        // Both lines are hidden templates. The active one is wider and one order higher, so it
        // covers a plain line along the same path.
        Line(game, "LinePrefab", 0.12f, 2);
        Line(game, "ActiveLinePrefab", 0.2f, 3);
        game.Link<ConnectBattleGameController, LineRenderer>("LinePrefab", (c, l) => c.linePrefab = l)
            .Link<ConnectBattleGameController, LineRenderer>("ActiveLinePrefab", (c, l) => c.activeLinePrefab = l);
        foreach (var camp in Camps) Chip(game, camp);

        var fade = StoryLevelKit.Fade(root);
        // Stays hidden at first. Its 9 by 14 backdrop is larger than the map's border and has a
        // higher order in the same layer, so it covers the map and hills once shown.
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Dawn").Quad(9f, 14f).Color(P.Hex(0xF4C98A)).Layer("Bg", 4);
        // The children are placed in the picture's own units and shrink with it: at 0.25 the
        // flag's offset of 0.9, 1.7 comes to 0.225, 0.425 from the picture's centre.
        var picture = scene.AddChild("CompleteWorld").At(1.6f, -2.4f).Scale(0.25f);
        picture.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0, -2.4f).Scale(3.2f, 1.6f).Layer("Bg", 5);
        picture.AddChild("Castle").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.6f).Scale(1.6f).Layer("Bg", 6);
        picture.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(0.9f, 1.7f).Scale(0.9f).Layer("Bg", 7);
        var zizo = picture.AddChild("Zizo").At(-1.4f, -2.2f);
        LevelsContent.CastMember(zizo, "Zizo", 20);
        LevelsContent.HoldPose(zizo.SceneObject, "Win");
        var zave = picture.AddChild("Zave").At(1.4f, -2.2f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 20);
        LevelsContent.HoldPose(zave.SceneObject, "Joy");

        // Comes last because it takes the fade, scene and picture made above as direct references;
        // the battle controller is looked up by the name Game.
        root.AddChild("Controller").With<LevelID16Controller>(c =>
        {
            c.fade = fade;
            c.completeScene = scene.SceneObject;
            c.completeWorld = picture.SceneObject;
        }).Link<LevelID16Controller, ConnectBattleGameController>("Game", (c, g) => c.game = g);
    }

    private static void Line(ObjectBuilder game, string name, float width, int order)
        => game.AddChild(name).Inactive().With<LineRenderer>(l =>
        {
            l.StartWidth = width;
            l.EndWidth = width;
            l.SortingLayerName = "Back";
            l.SortingOrder = order;
        });

    /// <summary>
    /// Makes one camp from its record: the collider and battle values first, then the pictures, and
    /// in Then the references that need finished objects.
    /// </summary>
    private static void Chip(ObjectBuilder game, Camp camp)
    {
        var chip = game.AddChild(camp.Name).At(camp.X, camp.Y).Collider(ColliderShape.Box(1.3f, 1.3f)).With<ConnectBattleGameChip>(c =>
        {
            c.isPlayer = camp.Player;
            c.isKing = camp.King;
            c.num = camp.Num;
            c.FixedOrder = true;
            c.IsBackToPosition = false;
            // Only the player's camps are dragged.
            c.interaction = camp.Player ? Unit.Interaction.Drag : Unit.Interaction.None;
        });
        // Drawn one order below the disc and 1.3 times its scale, so it shows as a ring around the
        // camp when switched on.
        chip.AddChild("Selector").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).Scale(1.3f).Order(1).Inactive();
        // Normal and Battle are separate groups so that each can be switched as a whole; the crown
        // belongs to Normal and disappears with it.
        var normal = chip.AddChild("Normal");
        normal.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(camp.Player ? P.Blue : P.Red).Order(2);
        if (camp.King) normal.AddChild("Crown").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(0, 0.75f).Scale(0.5f).Order(3);
        var battle = chip.AddChild("Battle").Inactive();
        battle.AddChild("Clash").Sprite(ArtLibrary.Sprite("Star")).Color(P.Orange).Scale(1.15f).Order(2);
        chip.Then((go, kit) =>
        {
            var c = go.GetComponent<ConnectBattleGameChip>()!;
            c.selector = go.Transform.Find("Selector")!.SceneObject;
            c.normalImage = go.Transform.Find("Normal")!.SceneObject;
            c.battleImage = go.Transform.Find("Battle")!.SceneObject;
            // The links wait for Then because the blue camps are built before the red ones they
            // point to. Red camps have no links, so their list gets nothing here and the
            // connections run from blue to red.
            foreach (var l in camp.Links) c.connects.Add(kit.Find(l).GetComponent<ConnectBattleGameChip>()!);
            var canvas = UIBuild.Canvas("NumCanvas", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            // Brings the canvas from its own units down to map size: 90 by 70 becomes 1.08 by
            // 0.84, which fits inside the camp's 1.3 box. A change to either size needs the other
            // checked.
            canvas.Transform.LocalScale = new Vector3(0.012f, 0.012f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(90, 70);
            c.numText = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 70), 52, P.White);
        });
    }
}
