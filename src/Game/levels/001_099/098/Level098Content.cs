/*
 * Builds the level's scene from the Grid and Colours data: backdrop, door, stand and an inactive
 * table whose board gets one stud per character of Grid. Build first creates the objects and sets
 * the values each can hold alone, then a step passed to root.Then joins stand, board controller,
 * line templates and animations, which refer to one another. That step looks the lines up by path,
 * so the child names used while building must match it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 98, the wired door: a locked door with a small stand beside it. Tapped, the stand raises its table: a
/// four-by-four grid of studs where three pairs of coloured studs must each be joined by a path that shares no stud
/// with another. Joined, the table sinks, the door swings open and the level is won.
/// </summary>
internal static class Level098Content
{
    public const int Id = 98;
    public const float Gap = 1.3f;

    /// <summary>The grid, top row first: a digit is an endpoint of that colour, '.' a plain stud.</summary>
    public static readonly string[] Grid =
    {
        "1..2",
        "3...",
        ".31.",
        ".2..",
    };

    /// <summary>
    /// The length sets the controller's colour count, the number of line objects and the number of
    /// templates, so a new pair needs a colour here as well as its digit twice in Grid.
    /// </summary>
    public static readonly Color[] Colours = { P.Hex(0xE0524A), P.Hex(0x4A8FE0), P.Hex(0x5DBB63) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6E5B4A), P.Hex(0x4A3B30));
        root.AddChild("Wall").Quad(8f, 9f).Color(P.Hex(0x8A7560)).At(0, 1.2f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(8f, 5f).Color(P.Hex(0x5E4A3A)).At(0, -5.3f).Layer("Bg", 2);

        var door = DoorPuzzleKit.SwingDoor(root.AddChild("Door").At(-1.2f, -2.8f).Scale(1.6f), "Back", 1);

        var stand = root.AddChild("Stand").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.9f, -3.4f).Scale(1.1f, 1.3f).Color(P.Hex(0xC9A46A))
            .Layer("Back", 3).Collider(ColliderShape.Box(1f, 1f)).With<ConnectGameStand>(s => s.FixedOrder = true);

        // The table: hidden until the stand raises it.
        var table = root.AddChild("Table").At(0, 0.8f).Inactive();
        table.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6.2f, 6.2f).Color(P.Hex(0x3B3F4F)).Layer("Front", 0);
        var tablePlayer = table.SceneObject.AddComponent<ClipPlayer>();
        tablePlayer.AddClip(ScaleClip("Show", 0f, 1f), "Show");
        tablePlayer.AddClip(ScaleClip("Hide", 1f, 0f), "Hide");
        table.With<SimpleAnimationController>(a => a.anim = tablePlayer);

        // The width comes from the first row, so all rows need that length: a shorter one would
        // throw when indexed, and a longer one would lose its end.
        int h = Grid.Length, w = Grid[0].Length;
        var board = table.AddChild("Board").Collider(ColliderShape.Box(w * Gap, h * Gap)).With<ConnectGameController>(c =>
        {
            c.ColorCount = Colours.Length;
            c.colors.AddRange(Colours);
            c.snapDistance = 0.45f;
            c.snapSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Select"));
            c.FixedOrder = true;
        });
        // Names count from 1, and the joining step below rebuilds them the same way.
        for (int i = 0; i < Colours.Length; i++)
            board.AddChild("Line" + (i + 1)).With<LineRenderer>(l => { l.StartWidth = 0.3f; l.EndWidth = 0.3f; l.SortingLayerName = "Front"; l.SortingOrder = 2; }).Inactive();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                // Text rows run downwards but y runs upwards, so the row is flipped: the '3' in
                // row 1 gets y = 4 - 1 - 1 = 2.
                int y = h - 1 - r;
                char c = Grid[r][x];
                // Subtracting '0' turns a digit character into its number, '3' into 3; 0 is left
                // for plain studs, so endpoint digits start at 1.
                int id = c == '.' ? 0 : c - '0';
                // Half the grid's span is taken off to centre it on the board: with four columns,
                // x = 0 lands at -1.5 * 1.3 = -1.95 and x = 3 at 1.95.
                var point = board.AddChild($"P{x}{y}").At((x - (w - 1) / 2f) * Gap, (y - (h - 1) / 2f) * Gap).With<ConnectGamePoint>(p =>
                {
                    p.pos = new Vector2Int(x, y);
                    p.id = id;
                });
                point.AddChild("Icon").Sprite(ArtLibrary.Sprite("Circle")).Scale(id > 0 ? 0.55f : 0.25f).Color(P.Hex(0xD8D8E0)).Layer("Front", 3);
                point.AddChild("Symbol").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.2f).Color(P.Hex(0xFFFFFF)).Layer("Front", 4);
                point.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(new Color(1f, 1f, 1f, 0.35f)).Layer("Front", 1).Inactive();
                point.Link<ConnectGamePoint, SpriteRenderer>("./Icon", (p, o) => p.iconImage = o)
                    .Link<ConnectGamePoint>("./Symbol", (p, o) => p.symbol = o)
                    .Link<ConnectGamePoint>("./Glow", (p, o) => p.highLight = o);
            }

        var zizo = root.AddChild("Zizo").At(0.4f, -4.3f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var c = board.SceneObject.GetComponent<ConnectGameController>()!;
            for (int i = 0; i < Colours.Length; i++) c.lineTemplates.Add(kit.Find(at + "Table/Board/Line" + (i + 1)).GetComponent<LineRenderer>()!);
            var s = stand.SceneObject.GetComponent<ConnectGameStand>()!;
            s.controller = c;
            c.stand = s;
            s.tableAnim = table.SceneObject.GetComponent<SimpleAnimationController>();
            s.doorAnim = door.SceneObject.GetComponent<SimpleAnimationController>();
        });
    }

    private static AnimationClip ScaleClip(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { WrapMode = ClipWrapMode.Once };
        // The empty path aims at the object holding the player, and z stays 1 so only the flat
        // size changes; the last key's time equals the clip's length.
        clip.Scale("", (0f, new Vector3(from, from, 1f)), (0.4f, new Vector3(to, to, 1f)));
        clip.Length = 0.4f;
        return clip;
    }
}
