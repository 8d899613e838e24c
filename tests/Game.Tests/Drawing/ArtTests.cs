/*
 * Checks the painted art and the characters built from it: sprite sizes and pixels, the look of
 * each picture, sprite sharing, poses, and painting in the background. Tests that need sprites or
 * scenes run inside a HeadlessHost, while the pixel checks call ArtLibrary directly without one.
 * Pictures and look-pose pairs come from the library's own lists through MemberData, so a new
 * picture or pose is tested as soon as it is listed. The pose test compares a character with a
 * text snapshot of its resting state.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Tests.Drawing;

public class ArtTests
{
    public static IEnumerable<object[]> Pictures => ArtLibrary.Names.Select(n => new object[] { n });

    /// <summary>
    /// The density is the screen height over 1280, so 960 gives 0.75. The width is worked out as
    /// 9/16 of the height, which makes 720 and 540 without a remainder.
    /// </summary>
    [Theory]
    [InlineData(1280, 1f)]
    [InlineData(960, 0.75f)]
    public void A_sprite_is_painted_at_the_screens_density_and_keeps_the_arts_size(int screenHeight, float density)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = screenHeight * 9 / 16, ScreenHeight = screenHeight });
        var piece = ArtLibrary.Piece("Key");
        var sprite = host.With(() => ArtLibrary.Sprite("Key"));
        var tex = sprite.Texture;
        // Rectangles, pivots and world sizes are those of the art, whatever the pixels.
        Assert.Equal((piece.FullWidth, piece.FullHeight), (tex.Width, tex.Height));
        Assert.Equal(new Rect(0, 0, piece.FullWidth, piece.FullHeight), sprite.Rect);
        // The texture's Width and Height stay in the units of the art; only PixelWidth and
        // PixelHeight follow the density.
        Assert.Equal(ArtLibrary.PixelSize(piece, density), (tex.PixelWidth, tex.PixelHeight));
        // Nothing read until something needs the pixels (headless, nothing draws).
        Assert.False(tex.HasPixelsInMemory);
        // Asking for the pixels is what needs them, so this has to come after the check that none
        // are in memory.
        Assert.Equal(ArtLibrary.Pixels("Key", density), tex.GetPixels32());
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_has_a_shape_with_a_clear_border_and_a_dark_outline(string name)
    {
        var piece = ArtLibrary.Piece(name);
        var px = ArtLibrary.Pixels(name);
        int w = piece.FullWidth, h = piece.FullHeight;
        Assert.Equal(w * h, px.Length);
        // Shadows are translucent and faces are thin marks on a head; everything else has a solid body.
        int solid = px.Count(p => p.A > (name == "Shadow" ? 40 : 200));
        bool face = name.StartsWith("Cast/Face", StringComparison.Ordinal);
        // The body must cover more than a fiftieth of the texture: a picture of 100 by 100 needs
        // over 200 solid pixels. A face needs only more than 30.
        Assert.True(solid > (face ? 30 : px.Length / 50), $"{name}: only {solid} solid pixels");
        // A picture that stands free must not be cut by its texture's edge (tiles fill theirs on purpose).
        if (!piece.Tile)
        {
            // Pixels lie row by row, so x alone is the first row and (h - 1) * w + x the last. An
            // alpha below 8 out of 255 counts as clear.
            for (int x = 0; x < w; x++)
                Assert.True(px[x].A < 8 && px[(h - 1) * w + x].A < 8, $"{name}: cut at the top or bottom edge at x={x}");
            for (int y = 0; y < h; y++)
                Assert.True(px[y * w].A < 8 && px[y * w + w - 1].A < 8, $"{name}: cut at the left or right edge at y={y}");
        }
        // The house outline: a dark line round every free-standing shape (ink, or a deep shade of the fill for fire and water).
        if (!face && !piece.Tile && name != "Shadow")
            Assert.Contains(px, p => p.A > 200 && 0.299f * p.R + 0.587f * p.G + 0.114f * p.B < 0.4f * 255);
    }

    [Fact]
    public void Sprites_are_made_once_per_engine()
    {
        // Both hosts share one catalogue, so a difference between their sprites comes from the
        // engine and not from the content.
        var catalog = GameContent.CreateCatalog().AddScene("Empty", _ => { });
        using var a = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        using var b = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        var inA = a.With(() => ArtLibrary.Sprite("Gem"));
        // Loading by content path and asking the library must lead to the same object within one
        // engine.
        Assert.Same(inA, a.With(() => a.Engine.Content.Load<Sprite>("Art/Gem")));
        Assert.NotSame(inA, b.With(() => ArtLibrary.Sprite("Gem")));
        // The art is 1.28 units wide, and the free margin, turned from pixels into units, is added
        // on both sides.
        Assert.Equal(1.28f + 2 * ArtPiece.FreeMargin / ArtLibrary.PixelsPerUnit, inA.Size.X, 3);
    }

    /// <summary>
    /// Pairs each look with each pose, so a failure names the exact character and pose.
    /// </summary>
    public static IEnumerable<object[]> CastAndPoses =>
        from l in Cast.Looks from p in Poses.All select new object[] { l.Name, p.Name };

    [Theory]
    [MemberData(nameof(CastAndPoses))]
    public void Every_character_takes_every_pose_and_returns_to_rest(string who, string pose)
    {
        // The character is placed off the origin and mirrored, so that a pose which resets the
        // root's position or turn is noticed below.
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object(who).At(1, 2).Mirror().Character(who));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.With(() =>
        {
            var root = SceneObject.Find(who)!;
            var rig = root.GetComponent<CharacterRig>()!;
            // Taken before any pose is applied; the last assert compares against it.
            var rest = Snapshot(root);
            var data = Poses.Get(pose);
            rig.Apply(pose);
            Assert.Equal(pose, rig.PoseName);
            foreach (var pp in data.Parts.Where(p => p.Part != CastRig.Root))
            {
                var part = Part(root, pp.Part);
                if (part is null) continue; // a look without that part (no item, no tail)
                // A pose's turn is added to the joint's resting turn for this look. Both sides go
                // through DeltaAngle, so 350 and -10 degrees count as the same angle.
                Assert.Equal(Maths.DeltaAngle(0, CastRig.RestTurn(rig.Look!, CastRig.JointOf(pp.Part)) + pp.Turn), Maths.DeltaAngle(0, part.Transform.LocalEulerAngles.Z), 2);
                Assert.Equal(pp.Visible, part.ActiveSelf);
            }
            // The picture depends on the look's own face style as well as on the expression the
            // pose asks for.
            var face = Part(root, CastRig.Face)!.GetComponent<SpriteRenderer>()!;
            Assert.Equal(Faces.Name(rig.Look!.Face, data.Face), face.Sprite!.Name);
            // A mirrored character stays mirrored in every pose, where content put it, its shadow on the ground.
            Assert.True((root.Transform.Rotation * Vector3.Right).X < 0, "the mirror was lost");
            Assert.Equal(new Vector3(1, 2, 0), root.Transform.LocalPosition);
            Assert.Equal(0f, Maths.DeltaAngle(0, rig.Shadow!.Transform.LocalEulerAngles.Z), 3);
            Assert.Equal(Vector3.Zero, rig.Shadow.Transform.LocalPosition);
            Assert.False(rig.Sweat!.ActiveSelf);
            rig.Apply("Default");
            // Default is applied twice because a rig that added its turns to the current ones,
            // instead of setting them, would drift on the repeat.
            rig.Apply("Default");
            Assert.Equal(rest, Snapshot(root));
        });
    }

    /// <summary>
    /// Searches inactive objects too, since a pose may hide the part being checked. The root is
    /// skipped in case it shares a part's name, and null means the look lacks the part.
    /// </summary>
    private static SceneObject? Part(SceneObject root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.SceneObject.Name == name && t.SceneObject != root) return t.SceneObject;
        return null;
    }

    /// <summary>
    /// Writes name, position, turn, mirror angle and active state of each transform into one
    /// string, hidden ones included. The rounding keeps tiny float differences from failing the
    /// comparison.
    /// </summary>
    private static string Snapshot(SceneObject root) => string.Join(";",
        root.GetComponentsInChildren<Transform>(true).Select(t =>
            $"{t.SceneObject.Name}:{t.LocalPosition.X:0.000},{t.LocalPosition.Y:0.000},{Maths.DeltaAngle(0, t.LocalEulerAngles.Z):0.0},{t.LocalEulerAngles.Y:0},{t.SceneObject.ActiveSelf}"));

    [Fact]
    public void Every_state_key_the_game_plays_on_characters_is_a_pose()
    {
        string[] keys =
        {
            "Default", "Win", "ShootIdle", "Shoot", "Attack", "Dead", "Surprise", "AttackIdle", "Damage", "Fall", "Run", "Joy", "Idle",
            "Magic", "Flying", "Jump", "Down", "Laugh", "Walk", "IdleItem", "NoKnife", "NoArrow", "Breathe", "Fire", "Frozen", "Tornado",
        };
        // Works in one direction only: a listed key without a pose fails, while a pose missing
        // from the list does not.
        Assert.Empty(keys.Except(Poses.Names));
        // Equal counts mean that no two poses share a name, which would make a lookup by name
        // ambiguous.
        Assert.Equal(Poses.All.Count, Poses.Names.Distinct().Count());
    }
}

public class ArtWarmTests
{
    [Fact]
    public async Task Painting_in_the_background_gives_the_same_pixels_as_painting_on_demand()
    {
        // Awaited first, so that the Pixels call below comes after the background painting has
        // finished.
        await ArtLibrary.PaintAllInBackground();
        var piece = ArtLibrary.Piece("Cast/Zizo/Head");
        // Painted straight from the piece into its own raster, past the library, to give an
        // independent result to compare with.
        var fresh = new Raster(piece.Width, piece.Height, piece.Margin);
        piece.Paint(fresh);
        Assert.Equal(fresh.ToPixels(), ArtLibrary.Pixels("Cast/Zizo/Head"));
        // Repeated calls return the same task, so asking again does not start a second round of
        // painting.
        Assert.Same(ArtLibrary.PaintAllInBackground(), ArtLibrary.PaintAllInBackground());
    }
}
