using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;

namespace Game.Tests.Levels;

/// <summary>
/// Nothing a player must touch or see starts under the HUD: in every level, a second after it starts, no active unit
/// that answers a finger has its touch box, and no grid board its cells, under the header or a HUD button (with the
/// badges and prices on them).
/// </summary>
public class HudClearanceTests
{
    public static TheoryData<int> Ids() => EveryLevelTests.Ids();

    [Theory]
    [MemberData(nameof(Ids))]
    public void No_touchable_thing_starts_under_the_HUD(int id)
    {
        using var g = new GameLevel(id);
        g.Seconds(1f);
        var offenders = g.Host.With(() => Offenders(characters: false));
        Assert.True(offenders.Count == 0, $"level {id}: " + string.Join("; ", offenders));
    }

    /// <summary>What the player must touch or see that lies under the HUD now: active units that answer a finger,
    /// grid boards' cells and, with <paramref name="characters"/>, the cast's figures. <paramref name="onItsWay"/>, when
    /// given, sees every one of them with its world box and tells the ones only passing by (see the playthrough check).</summary>
    public static List<string> Offenders(bool characters, Func<object, Rect, bool>? onItsWay = null)
    {
        var hud = HudRects();
        // In play, a thing that crosses the view's edge is coming into view or leaving it (a scrolling course, a
        // flight): it passes the header on its way and is judged once it is wholly in view.
        var cam = Camera.Main!;
        var at = cam.Transform.Position;
        var view = Rect.MinMaxRect(at.X - cam.OrthographicSize * cam.Aspect, at.Y - cam.OrthographicSize, at.X + cam.OrthographicSize * cam.Aspect, at.Y + cam.OrthographicSize);
        bool Entering(float x0, float y0, float x1, float y1) => characters && (x0 < view.XMin || y0 < view.YMin || x1 > view.XMax || y1 > view.YMax);
        var size = GameController.Instance!.level!.screenSize;
        float area = 4f * size.X * size.Y;
        var found = new List<string>();
        foreach (var u in EngineObject.FindAll<Unit>())
        {
            if (u.interaction == Unit.Interaction.None || u.IsInactive || !u.SceneObject.ActiveInHierarchy) continue;
            // A piece held by the finger is where the finger takes it (a label carried out of the header, say).
            if (u.IsDragging) continue;
            if (u.GetComponent<Collider2D>() is not { Enabled: true } c) continue;
            var box = c.Bounds;
            // A surface that takes swipes or drags over most of the screen is not a thing to find: the HUD
            // keeps its own buttons and the rest of the surface still answers.
            if (box.Size.X * box.Size.Y > 0.5f * area) continue;
            bool passing = onItsWay != null && onItsWay(u, Rect.MinMaxRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y));
            if (passing || Entering(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y)) continue;
            foreach (var (name, r) in hud)
                if (box.Max.X > r.XMin + Slack && box.Min.X < r.XMax - Slack && box.Max.Y > r.YMin + Slack && box.Min.Y < r.YMax - Slack)
                    found.Add($"{PathOf(u.SceneObject)} ({box.Min.X:0.##},{box.Min.Y:0.##})..({box.Max.X:0.##},{box.Max.Y:0.##}) under {name} ({r.XMin:0.##},{r.YMin:0.##})..({r.XMax:0.##},{r.YMax:0.##})");
        }
        // A grid board's cells, every one of which the player must see.
        foreach (var board in EngineObject.FindAll<GameBoard>())
        {
            if (!board.SceneObject.ActiveInHierarchy || board.gridSize.X <= 0 || board.gridSize.Y <= 0) continue;
            // The jigsaw's grid counts picture pixels, not world cells; its pieces are checked as touchables above.
            if (board is ZigsawPuzzle) continue;
            var half = new Vector3(board.tileSize.X / 2f, board.tileSize.Y / 2f, 0);
            var a = board.Transform.TransformPoint(board.GridToPoint(new Vector2Int(0, 0)) - half);
            var b = board.Transform.TransformPoint(board.GridToPoint(new Vector2Int(board.gridSize.X - 1, board.gridSize.Y - 1)) + half);
            var box = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            if (onItsWay != null && onItsWay(board, box)) continue;
            foreach (var (name, r) in hud)
                if (box.XMax > r.XMin + Slack && box.XMin < r.XMax - Slack && box.YMax > r.YMin + Slack && box.YMin < r.YMax - Slack)
                    found.Add($"board {PathOf(board.SceneObject)} ({box.XMin:0.##},{box.YMin:0.##})..({box.XMax:0.##},{box.YMax:0.##}) under {name} ({r.XMin:0.##},{r.YMin:0.##})..({r.XMax:0.##},{r.YMax:0.##})");
        }
        if (characters)
            foreach (var ch in EngineObject.FindAll<CharacterBase>())
            {
                if (!ch.SceneObject.ActiveInHierarchy || FigureBounds(ch) is not { } box) continue;
                bool passing = onItsWay != null && onItsWay(ch, box);
                if (passing || Entering(box.XMin, box.YMin, box.XMax, box.YMax)) continue;
                foreach (var (name, r) in hud)
                    if (box.XMax > r.XMin + Slack && box.XMin < r.XMax - Slack && box.YMax > r.YMin + Slack && box.YMin < r.YMax - Slack)
                        found.Add($"figure {PathOf(ch.SceneObject)} ({box.XMin:0.##},{box.YMin:0.##})..({box.XMax:0.##},{box.YMax:0.##}) under {name} ({r.XMin:0.##},{r.YMin:0.##})..({r.XMax:0.##},{r.YMax:0.##})");
            }
        if (characters)
        {
            // The level's own labels drawn in the world (a walker's time, a count over a piece): what they say is
            // there to be read.
            foreach (var canvas in EngineObject.FindAll<Canvas>())
            {
                if (!canvas.SceneObject.ActiveInHierarchy || canvas.RenderMode != RenderMode.WorldSpace) continue;
                foreach (var t in canvas.SceneObject.GetComponentsInChildren<Platform.UI.Text>())
                {
                    if (!t.Enabled || !t.SceneObject.ActiveInHierarchy || t.Color.A <= 0.05f || string.IsNullOrWhiteSpace(t.Value)) continue;
                    var box = World(t.RectTransform);
                    bool passing = onItsWay != null && onItsWay(t, box);
                    if (passing || Entering(box.XMin, box.YMin, box.XMax, box.YMax)) continue;
                    foreach (var (name, r) in hud)
                        if (box.XMax > r.XMin + Slack && box.XMin < r.XMax - Slack && box.YMax > r.YMin + Slack && box.YMin < r.YMax - Slack)
                            found.Add($"label {PathOf(t.SceneObject)} \"{t.Value}\" ({box.XMin:0.##},{box.YMin:0.##})..({box.XMax:0.##},{box.YMax:0.##}) under {name} ({r.XMin:0.##},{r.YMin:0.##})..({r.XMax:0.##},{r.YMax:0.##})");
                }
            }
            // A goal the player must bring someone to: the pictures of what the level names its goal.
            foreach (var sr in EngineObject.FindAll<SpriteRenderer>())
            {
                // Plain quads are the ground and walls round a goal, not the goal the player looks for.
                if (!sr.Enabled || sr.Sprite == null || !sr.SceneObject.ActiveInHierarchy || sr.Color.A <= 0.05f || !IsGoal(sr.SceneObject)) continue;
                var b = sr.Bounds;
                var box = Rect.MinMaxRect(b.Min.X, b.Min.Y, b.Max.X, b.Max.Y);
                bool passing = onItsWay != null && onItsWay(sr, box);
                if (passing || Entering(box.XMin, box.YMin, box.XMax, box.YMax)) continue;
                foreach (var (name, r) in hud)
                    if (box.XMax > r.XMin + Slack && box.XMin < r.XMax - Slack && box.YMax > r.YMin + Slack && box.YMin < r.YMax - Slack)
                        found.Add($"goal {PathOf(sr.SceneObject)} ({box.XMin:0.##},{box.YMin:0.##})..({box.XMax:0.##},{box.YMax:0.##}) under {name} ({r.XMin:0.##},{r.YMin:0.##})..({r.XMax:0.##},{r.YMax:0.##})");
            }
        }
        return found;
    }

    /// <summary>A picture of the level's goal: a flag, or a picture that is, or is held by, what the level names its
    /// goal.</summary>
    private static bool IsGoal(SceneObject go)
    {
        if (go.Name.EndsWith("Flag", StringComparison.Ordinal)) return true;
        for (var t = go.Transform; t is not null && !t.SceneObject.Name.StartsWith("Level_id", StringComparison.Ordinal); t = t.Parent)
            if (t.SceneObject.Name.StartsWith("Goal", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The drawn bounds of a figure's own pictures (its shadow and sweat drops left out); none when nothing of
    /// it is drawn.</summary>
    private static Rect? FigureBounds(CharacterBase ch)
    {
        Rect? box = null;
        foreach (var r in ch.SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.Enabled || !r.SceneObject.ActiveInHierarchy || r.Color.A <= 0.05f) continue;
            if (ch.shadow != null && r.Transform.IsChildOf(ch.shadow.Transform)) continue;
            if (ch.sweat != null && r.Transform.IsChildOf(ch.sweat.Transform)) continue;
            var b = r.Bounds;
            var rect = Rect.MinMaxRect(b.Min.X, b.Min.Y, b.Max.X, b.Max.Y);
            box = box is { } k ? Rect.MinMaxRect(MathF.Min(k.XMin, rect.XMin), MathF.Min(k.YMin, rect.YMin), MathF.Max(k.XMax, rect.XMax), MathF.Max(k.YMax, rect.YMax)) : rect;
        }
        return box;
    }

    private const float Slack = 0.02f;

    /// <summary>The header, each HUD button and what sits on it, in world units.</summary>
    public static List<(string Name, Rect Rect)> HudRects()
    {
        var ui = UIManager.Instance!;
        var screen = new List<(string, Rect)>();
        var list = new List<Rect>();
        ui.CoveredScreenRects(list);
        foreach (var r in list) screen.Add(("the HUD", r));
        if (ui.menuButtons is { ActiveInHierarchy: true } buttons)
            foreach (var child in buttons.Transform)
                foreach (var rt in child.SceneObject.GetComponentsInChildren<RectTransform>())
                    if (rt.SceneObject.ActiveInHierarchy && rt.SceneObject != child.SceneObject) screen.Add((child.SceneObject.Name + "/" + rt.SceneObject.Name, World(rt)));
        var cam = Camera.Main!;
        return screen.Select(p =>
        {
            var lo = cam.ScreenToWorldPoint(new Vector3(p.Item2.XMin, p.Item2.YMin, 0));
            var hi = cam.ScreenToWorldPoint(new Vector3(p.Item2.XMax, p.Item2.YMax, 0));
            return (p.Item1, Rect.MinMaxRect(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y)));
        }).ToList();
    }

    private static Rect World(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMaxRect(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    private static string PathOf(SceneObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p is not null; p = p.Parent) path = p.SceneObject.Name + "/" + path;
        return path;
    }
}
