using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 56, the ladder of paths: four lanes of studs cross a meadow. Zizo and Pepe start at the top and walk down
/// their lanes; two lizardmen start at the bottom and walk up theirs, and one of them shares Zizo's lane. One path
/// may be drawn between glowing studs of two lanes: a walker that reaches a joined stud crosses over to the other
/// end and walks on there. Drawing it (or pressing the start button) sets everyone walking; a player who comes
/// within half a unit of a lizardman loses the level.
/// </summary>
internal static class Level056Content
{
    public const int Id = 56;

    public const int Columns = 4, Rows = 5;
    public const float Dx = 1.6f, Dy = 1.15f, BottomY = -3.2f;

    /// <summary>The walkers: who, start column, start row, step per move, a player or not.</summary>
    public static readonly (string Who, int X, int Y, int Ydir, bool Player)[] Walkers =
    {
        ("Zizo", 0, Rows - 1, -1, true),
        ("Pepe", 1, Rows - 1, -1, true),
        ("Lizardman", 0, 0, 1, false),
        ("Lizardman", 2, 0, 1, false),
    };

    public static Vector2 PointAt(int x, int y) => new((x - (Columns - 1) / 2f) * Dx, BottomY + y * Dy);

    /// <summary>Only the studs between the ends of the lanes may be joined.</summary>
    public static bool Joinable(int y) => y >= 1 && y <= Rows - 2;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FC7E8), P.Hex(0xE6F2D2), ("Select", "Select3"), ("Start", "SwitchOn"));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0, 2.6f).Scale(4.2f, 1.4f).Layer("Bg", 1);
        root.AddChild("Meadow").Quad(9f, 9.4f).Color(P.Hex(0x9CCB7A)).At(0, -2.1f).Layer("Bg", 2);
        for (int x = 0; x < Columns; x++)
        {
            var top = PointAt(x, Rows - 1);
            var bottom = PointAt(x, 0);
            root.AddChild("Lane" + x).Quad(0.32f, top.Y - bottom.Y + 0.6f).Color(P.Hex(0xD9B98A)).At(top.X, (top.Y + bottom.Y) / 2f).Layer("Bg", 3);
        }
        for (int i = 0; i < 4; i++)
            root.AddChild("Flower" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f + 2.1f * i, -4.35f + (i % 2) * 0.2f).Scale(0.45f).Layer("Bg", 4);

        var game = root.AddChild("Ladder").With<LevelID56Controller>(c => c.pathColor = P.Gold);
        game.AddChild("LinePrefab").Inactive().With<LineRenderer>(l =>
        {
            l.StartWidth = 0.16f;
            l.EndWidth = 0.16f;
            l.StartColor = new Color(1f, 1f, 1f, 0.85f);
            l.EndColor = new Color(1f, 1f, 1f, 0.85f);
            l.SortingLayerName = "Back";
            l.SortingOrder = 40;
        });
        game.Link<LevelID56Controller, LineRenderer>("LinePrefab", (c, l) => c.linePrefab = l)
            .Link<LevelID56Controller, ToggleSpriteButton>("StartButton", (c, b) => c.startButton = b);

        var points = game.AddChild("Points");
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
            {
                var at = PointAt(x, y);
                int cx = x, cy = y;
                var p = points.AddChild($"Point{x}_{y}").At(at.X, at.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
                    .With<LevelID56Point>(u =>
                    {
                        u.Pos = new Vector2Int(cx, cy);
                        u.EnableTouch = Joinable(cy);
                        u.FixedOrder = true;
                    });
                p.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.55f, 0.7f)).Scale(0.62f).Layer("Back", 1);
                p.AddChild("Stud").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF3E6C8)).Scale(0.34f).Layer("Back", 2);
                p.Then((go, kit) =>
                {
                    var u = go.GetComponent<LevelID56Point>()!;
                    u.targetIcon = go.Transform.Find("Glow")!.SceneObject;
                    if (!Joinable(cy)) return;
                    for (int ty = 1; ty <= Rows - 2; ty++)
                        for (int tx = 0; tx < Columns; tx++)
                            if (tx != cx) u.targetPoints.Add(kit.Find($"Level_id{Id}/Ladder/Points/Point{tx}_{ty}").GetComponent<LevelID56Point>()!);
                });
            }

        var walkers = game.AddChild("Walkers");
        for (int i = 0; i < Walkers.Length; i++)
        {
            var (who, x, y, ydir, player) = Walkers[i];
            var at = PointAt(x, y);
            var w = walkers.AddChild(player ? who : who + i).At(at.X, at.Y).With<LevelID56Unit>(u =>
            {
                u.ydir = ydir;
                u.IsPlayer = player;
            }).With<SpriteOrderByYPosition>(o => { o.Val = -20; o.UseGlobal = true; });
            var figure = w.AddChild("Figure").At(0, -0.25f).Scale(player ? 0.5f : 0.46f);
            StoryLevelKit.Member<CharacterBase>(figure, who, 20);
            string start = $"Level_id{Id}/Ladder/Points/Point{x}_{y}";
            w.Then((go, kit) =>
            {
                var u = go.GetComponent<LevelID56Unit>()!;
                u.startPoint = kit.Find(start).GetComponent<LevelID56Point>();
                u.charas.Add(go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>()!);
            });
        }

        var button = root.AddChild("StartButton").At(0, -4.55f).Collider(ColliderShape.Box(1.9f, 0.9f))
            .With<ToggleSpriteButton>(b => b.FixedOrder = true);
        var off = button.AddChild("Off");
        off.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4FAE5A)).Scale(1.8f, 0.8f).Layer("Front", 20);
        off.AddChild("Go").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.White).Rotate(-90f).Scale(0.38f).Layer("Front", 21);
        var on = button.AddChild("On").Inactive();
        on.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A9A8C)).Scale(1.8f, 0.8f).Layer("Front", 20);
        on.AddChild("Go").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0xDDDDDD)).Rotate(-90f).Scale(0.38f).Layer("Front", 21);
        button.Then((go, _) =>
        {
            var b = go.GetComponent<ToggleSpriteButton>()!;
            b.on = go.Transform.Find("On")!.SceneObject;
            b.off = go.Transform.Find("Off")!.SceneObject;
        });
    }
}
