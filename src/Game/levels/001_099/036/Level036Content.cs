using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 36, the guarded door: in a castle hall a lizardman guards the door, which opens only with both of
/// its lamps lit. Push a crate onto each floor plate to light them, pick up the sword on the floor and beat
/// the guard, then walk through.
/// </summary>
internal static class Level036Content
{
    public const int Id = 36;

    public const float Tile = 1.1f, BoardY = -0.5f;

    /// <summary>The hall, top row first: G the cell before the door, E the guard, S the sword, t the plates.</summary>
    public static readonly string[] Map =
    {
        "##G##",
        "#.E.#",
        "t.#.t",
        ".B.B.",
        "..S..",
        "..P..",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A5470), P.Hex(0x3A3548), SokobanContent.LevelSounds);
        root.AddChild("HallWall").Sprite(ArtLibrary.Sprite("Wall")).At(0, 3.9f).Scale(5.8f, 2.2f).Layer("Bg", 1);
        root.AddChild("Carpet").Quad(1.3f, 9f).Color(P.Hex(0x9A3A4A)).At(0, -1.5f).Layer("Bg", 2);
        foreach (var x in new[] { -3.1f, 3.1f })
            root.AddChild(x < 0 ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(x, 2.2f).Scale(0.6f).Layer("Bg", 3);

        var goal = SokobanContent.Find(Map, 'G');
        SokobanBoard.Build<SokobanCastle>(root, new(Map, Tile)).At(0, BoardY).With<SokobanCastle>(b => b.goalPos = goal);

        // The door above the goal cell, with a lamp on each side and a padlock while it is locked.
        var top = BoardGrid.CellPoint(Map[0].Length, Map.Length, Tile, goal.X, goal.Y);
        var door = root.AddChild("Door").At(top.X, BoardY + top.Y + Tile * 0.5f).With<SokobanDoor>();
        door.AddChild("Passage").Quad(1.0f, 1.6f).Color(P.Charcoal).At(0, 0.8f).Layer("Bg", 4);
        var picture = door.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(0.85f).Layer("Bg", 5);
        door.AddChild("Lock").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Lock"))).At(0, 0.75f).Scale(0.5f).Layer("Bg", 6);
        foreach (var side in new[] { -1, 1 })
            door.AddChild(side < 0 ? "LampLeft" : "LampRight").Sprite(ArtLibrary.Sprite(SokobanArt.LampOff)).At(side * 0.95f, 1.2f).Scale(0.8f).Layer("Bg", 6)
                .With<SokobanSwitchTarget>(l =>
                {
                    l.onImage = ArtLibrary.Sprite(SokobanArt.LampOn);
                    l.offImage = ArtLibrary.Sprite(SokobanArt.LampOff);
                });
        LevelsContent.Dissolvable(picture.SceneObject);
        door.Then((go, kit) =>
        {
            var d = go.GetComponent<SokobanDoor>()!;
            d.lockedImage = go.Transform.Find("Lock")!.SceneObject;
            d.doorDead = go.Transform.Find("Picture")!.SceneObject.GetComponent<NoiseDead>();
            var left = go.Transform.Find("LampLeft")!.SceneObject.GetComponent<SokobanSwitchTarget>()!;
            var right = go.Transform.Find("LampRight")!.SceneObject.GetComponent<SokobanSwitchTarget>()!;
            left.sr = left.GetComponent<SpriteRenderer>();
            right.sr = right.GetComponent<SpriteRenderer>();
            d.switchTargets.Add(left);
            d.switchTargets.Add(right);
            var board = kit.Find("Board").GetComponent<SokobanCastle>()!;
            board.door = d;
            // Each plate lights the lamp on its own side.
            foreach (var s in board.GetComponentsInChildren<SokobanSwitch>(true))
                s.switchTarget = s.Transform.LocalPosition.X < 0 ? left : right;
            SokobanContent.Unarmed(board.Transform.Find("Hero")!.SceneObject, "Zizo", Tile);
        });

        SokobanContent.UndoButton(root, 0, -4.45f)
            .Then((go, kit) => go.GetComponent<SpriteButton>()!.action = kit.Find("Board").GetComponent<Sokoban>()!.Undo);
    }
}
