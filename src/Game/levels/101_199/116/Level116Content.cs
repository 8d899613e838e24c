using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 116, a first push in the ruins: Zizo pushes one cup up onto the plate. The first time on this device the
/// header's gauges are explained in a popup before play, and a finger then shows which way to swipe.
/// </summary>
internal static class Level116Content
{
    public const int Id = 116;
    public const float Tile = 1.1f, BoardY = -0.6f;

    /// <summary>The ruined courtyard, top row first (legend in <see cref="SokobanBoard"/>).</summary>
    public static readonly string[] Map =
    {
        "#.t.#",
        ".....",
        "..C..",
        "#....",
        "..P.#",
    };

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID116>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, SokobanContent.LevelSounds);
            l.logicGaugePopupPrefab = Engine.Current.Content.Load<SceneObject>(LogicGaugePopup.TemplatePath)?.GetComponent<LogicGaugePopup>();
        });
        LevelsContent.Sky(root, P.Hex(0x8FA8C8), P.Hex(0xD8D0C0));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, 2.9f).Scale(1.2f).Color(P.Hex(0x9AA888)).Layer("Bg", 1);
        root.AddChild("Pillar").Sprite(ArtLibrary.Sprite("Wall")).At(2.4f, 3.2f).Scale(0.6f, 1.1f).Color(P.Hex(0xB0A898)).Layer("Bg", 2);
        root.AddChild("Grass").Quad(9f, 4f).Color(P.Hex(0x8A9A6A)).At(0, -5.4f).Layer("Bg", 1);

        SokobanBoard.Build<Sokoban>(root, new(Map, Tile, SokobanBoard.Ruins)).At(0, BoardY);
        SokobanContent.UndoButton(root, 0, -4.2f)
            .Then((go, kit) => go.GetComponent<SpriteButton>()!.action = kit.Find("Board").GetComponent<Sokoban>()!.Undo);

        // The finger over the cell above Zizo: swipe up.
        var above = BoardGrid.CellPoint(5, 5, Tile, 2, 1);
        var finger = root.AddChild("TutorialFinger").At(above.X, BoardY + above.Y).With<TutorialFinger>(f => f.numHideStep = 2).Inactive();
        finger.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(90f).Scale(0.7f).Color(P.Lemon).Layer("Front", 90);
        finger.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).At(0, -0.45f).Scale(0.32f).Color(P.Cream).Layer("Front", 91);
        finger.Then((go, kit) =>
        {
            var board = kit.Find("Board");
            go.GetComponent<TutorialFinger>()!.player = board.GetComponentInChildren<SokobanPlayer>(includeInactive: true);
            kit.Find("Level_id" + Id).GetComponent<LevelID116>()!.tutorialFinger = go.GetComponent<TutorialFinger>();
        });
    }
}
