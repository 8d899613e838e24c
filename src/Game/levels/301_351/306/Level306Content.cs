using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 306, the ruined gate: in the dark king's ruins a door with two lamps bars the way. Zizo knocks the
/// crates, which slide until something stops them, so they must be steered onto the two floor plates with
/// the blocks and the guards as stoppers; a guard falls to one blow. Undo and redo walk the moves back and on.
/// </summary>
internal static class Level306Content
{
    public const int Id = 306;

    public const float Tile = 1.05f, BoardY = -0.4f;

    /// <summary>The ruins, top row first: G the cell before the door, E guards, B crates, t plates.</summary>
    public static readonly string[] Map =
    {
        "##G###",
        "t..E.t",
        "#.....",
        "..B.B.",
        "E.#...",
        "..P...",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Dusk, P.Plum, SokobanContent.LevelSounds);
        root.AddChild("Ruin").Sprite(ArtLibrary.Sprite("Wall")).At(0, 3.9f).Scale(5.8f, 2.0f).Color(P.Hex(0x8E8598)).Layer("Bg", 1);
        // On the wall above the board's top corners: the six-wide board would hide them lower down.
        foreach (var x in new[] { -3.1f, 3.1f })
            root.AddChild(x < 0 ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(x, 2.95f).Scale(0.6f).Layer("Bg", 3);

        var goal = SokobanContent.Find(Map, 'G');
        SokobanBoard.Build<Chapter7Sokoban>(root, new(Map, Tile, SokobanBoard.Ruins)).At(0, BoardY).With<Chapter7Sokoban>(b => b.goalPos = goal);

        // The door above the goal cell with a lamp on each side.
        var top = BoardGrid.CellPoint(Map[0].Length, Map.Length, Tile, goal.X, goal.Y);
        var door = root.AddChild("Door").At(top.X, BoardY + top.Y + Tile * 0.5f);
        door.AddChild("Passage").Quad(1.0f, 1.6f).Color(P.Ink).At(0, 0.8f).Layer("Bg", 4);
        var picture = door.AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(0.85f).Color(P.Hex(0xB8A8C8)).Layer("Bg", 5);
        LevelsContent.Dissolvable(picture.SceneObject);
        foreach (var side in new[] { -1, 1 })
            door.AddChild(side < 0 ? "LampLeft" : "LampRight").Sprite(ArtLibrary.Sprite(SokobanArt.LampOff)).At(side * 0.95f, 1.2f).Scale(0.8f).Layer("Bg", 6)
                .With<SokobanSwitchTarget>(l =>
                {
                    l.onImage = ArtLibrary.Sprite(SokobanArt.LampOn);
                    l.offImage = ArtLibrary.Sprite(SokobanArt.LampOff);
                });

        // The spark of a blow, copied for each hit.
        var spark = root.AddChild("Spark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.45f).Layer("Front", 20).With<HitEffect>(h => h.IsDestroy = true).Inactive();
        LevelsContent.Dissolvable(spark.SceneObject);
        spark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = go.GetComponent<NoiseDead>();
        });

        // Between the board and the hint buttons, clear of both.
        SokobanContent.UndoButton(root, -0.8f, -4.28f);
        SokobanContent.RedoButton(root, 0.8f, -4.28f);
        root.Then((go, kit) =>
        {
            var board = kit.Find("Board").GetComponent<Chapter7Sokoban>()!;
            var d = kit.Find("Door");
            var left = d.Transform.Find("LampLeft")!.SceneObject.GetComponent<SokobanSwitchTarget>()!;
            var right = d.Transform.Find("LampRight")!.SceneObject.GetComponent<SokobanSwitchTarget>()!;
            left.sr = left.GetComponent<SpriteRenderer>();
            right.sr = right.GetComponent<SpriteRenderer>();
            board.doorTargets.Add(left);
            board.doorTargets.Add(right);
            foreach (var s in board.GetComponentsInChildren<SokobanSwitch>(true))
                s.switchTarget = s.Transform.LocalPosition.X < 0 ? left : right;
            board.door = d.Transform.Find("Picture")!.SceneObject.GetComponent<NoiseDead>();
            board.hitEffectTemplate = kit.Find("Spark").GetComponent<HitEffect>();
            board.undoButton = kit.Find("UndoButton").GetComponent<SpriteButton>();
            board.redoButton = kit.Find("RedoButton").GetComponent<SpriteButton>();
        });
    }
}
