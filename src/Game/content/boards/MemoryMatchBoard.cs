using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pairs game of sound and colour: face-down tiles on a grid, crystal stands that glow in the colour of each
/// turned tile, and the dark cranes that carry off a watching character at every miss. The host level and the
/// family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class MemoryMatchBoard
{
    /// <summary>A board of <paramref name="Columns"/> × <paramref name="Rows"/> tiles <paramref name="Tile"/> apart;
    /// pair i glows in <paramref name="Colors"/>[i] and plays the effect <paramref name="Sounds"/>[i]; the level fails
    /// at <paramref name="Retries"/> misses. Stands stand at <paramref name="Stands"/> and cranes hang at
    /// <paramref name="Cranes"/>, both in the parent's space.</summary>
    public sealed record Stage(int Columns, int Rows, float Tile, Color[] Colors, string[] Sounds, int Retries = 3,
        Vector2[]? Stands = null, Crane[]? Cranes = null);

    /// <summary>A crane hanging at (<paramref name="X"/>, <paramref name="Y"/>) that carries off the object named
    /// <paramref name="Target"/>, drawn as the cast member <paramref name="Who"/> at <paramref name="Scale"/> while it hangs.</summary>
    public sealed record Crane(string Target, string Who, float X, float Y, float Scale = 0.6f);

    /// <summary>Where the claw closes, below the crane's pivot: just over the caught character's head.</summary>
    public const float ClawY = -2.7f;

    /// <summary>The board "Board" under <paramref name="parent"/>: tiles "Tile0" … in rows from the top, left to
    /// right, with the stands "Stand0" … and cranes "Crane0" … beside it under the parent.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var board = parent.AddChild(name).With<MemoryMatch>(g =>
        {
            g.RetryCount = stage.Retries;
            g.colors.AddRange(stage.Colors);
            foreach (var s in stage.Sounds) g.sounds.Add(StoryLevelKit.Sound(s));
        });
        float tile = stage.Tile;
        int i = 0;
        for (int r = 0; r < stage.Rows; r++)
            for (int x = 0; x < stage.Columns; x++, i++)
            {
                var at = BoardGrid.CellPoint(stage.Columns, stage.Rows, tile, x, stage.Rows - 1 - r);
                var t = board.AddChild("Tile" + i).At(at.X, at.Y).Scale(tile * 0.92f / 1.28f)
                    .Collider(ColliderShape.Box(1.2f, 1.2f)).With<MemoryMatchTile>(u => u.FixedOrder = true);
                t.AddChild("Off").Sprite(ArtLibrary.Sprite(MemoryGameArt.TileBack)).Layer("Back", 10);
                t.AddChild("On").Sprite(ArtLibrary.Sprite(MemoryGameArt.TileTurned)).Layer("Back", 10).Inactive();
                t.AddChild("Cleared").Sprite(ArtLibrary.Sprite(MemoryGameArt.TileCleared)).Layer("Back", 10).Inactive();
                t.Link<MemoryMatchTile>("./Off", (u, o) => u.tileOff = o)
                    .Link<MemoryMatchTile>("./On", (u, o) => u.tileOn = o)
                    .Link<MemoryMatchTile>("./Cleared", (u, o) => u.tileCleared = o);
            }

        var stands = stage.Stands ?? Array.Empty<Vector2>();
        for (int s = 0; s < stands.Length; s++)
        {
            var stand = parent.AddChild("Stand" + s).At(stands[s].X, stands[s].Y).With<MemoryMatchCrystalStand>();
            // A dark alcove behind the crystal, so its glow reads in any hall.
            stand.AddChild("Alcove").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.55f).Scale(1.0f / 1.12f, 1.5f / 1.12f).Color(P.Hex(0x1C1828)).Layer("Back", 3);
            stand.AddChild("Pedestal").Sprite(ArtLibrary.Sprite(MemoryGameArt.Pedestal)).Scale(0.9f).Layer("Back", 4);
            stand.AddChild("Crystal").Sprite(ArtLibrary.Sprite(MemoryGameArt.Crystal)).At(0, 1.72f).Scale(0.75f).Layer("Back", 5);
            stand.AddChild("Sphere").Sprite(ArtLibrary.Sprite(MemoryGameArt.Glow)).At(0, 1.72f).Scale(1.35f).Layer("Back", 6);
            stand.Link<MemoryMatchCrystalStand, SpriteRenderer>("./Sphere", (c, sr) => c.sphere = sr);
            var standObject = stand.SceneObject;
            board.Then((go, _) => go.GetComponent<MemoryMatch>()!.stands.Add(standObject.GetComponent<MemoryMatchCrystalStand>()!));
        }

        var cranes = stage.Cranes ?? Array.Empty<Crane>();
        for (int c = 0; c < cranes.Length; c++)
        {
            var spec = cranes[c];
            var crane = parent.AddChild("Crane" + c).At(spec.X, spec.Y).With<MemoryMatchDarkCrane>().With<VerticalPingPongBounce>(b =>
            {
                b.moveDistance = 0.25f;
                b.duration = 1.2f;
            });
            crane.AddChild("Rope").Quad(0.08f, 14f).Color(P.Charcoal).At(0, ClawY + 7f).Layer("Front", 40);
            crane.AddChild("Claw").Sprite(ArtLibrary.Sprite(MemoryGameArt.Claw)).At(0, ClawY).Scale(0.75f).Layer("Front", 42);
            crane.AddChild("ClawOpen").Sprite(ArtLibrary.Sprite(MemoryGameArt.ClawOpen)).At(0, ClawY).Scale(0.75f).Layer("Front", 42);
            var hanging = crane.AddChild("Hanging").At(0, -MemoryMatchDarkCrane.CatchHeight).Scale(spec.Scale);
            LevelsContent.CastMember(hanging, spec.Who, 30);
            LevelsContent.HoldPose(hanging.SceneObject, "Surprise");
            crane.Link<MemoryMatchDarkCrane>("./Hanging", (d, o) => d.chara = o)
                .Link<MemoryMatchDarkCrane>("./Claw", (d, o) => d.craneBody = o)
                .Link<MemoryMatchDarkCrane>("./ClawOpen", (d, o) => d.craneBodyOpen = o)
                .Link<MemoryMatchDarkCrane>(spec.Target, (d, o) => d.target = o)
                .Then((go, _) => go.GetComponent<MemoryMatchDarkCrane>()!.bounce = go.GetComponent<VerticalPingPongBounce>());
            var craneObject = crane.SceneObject;
            board.Then((go, _) => go.GetComponent<MemoryMatch>()!.cranes.Add(craneObject.GetComponent<MemoryMatchDarkCrane>()!));
        }
        return board;
    }
}
