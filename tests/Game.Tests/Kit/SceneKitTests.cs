/*
 * Exercises the scene kit, which describes object trees in code and turns them into scenes or
 * templates. Most tests register a build action in a catalogue or wrap it with SceneKit.Template,
 * run it in a headless host, then read the resulting objects back inside host.With. Much of the
 * weight is on links: a link names its target by name or path, is resolved only once the whole
 * tree exists, and then fills a field of a component. Door is the component whose fields receive
 * them.
 */
using Morvane.Content;
using Platform;

namespace Game.Tests.Kit;

public sealed class Door : Component
{
    public SceneObject? Key;
    public SpriteRenderer? Lamp;
    public float Speed;
    /// <summary>
    /// Counts Awake calls, so a test can tell whether an object woke once, or was already woken as
    /// a template and then again as a copy.
    /// </summary>
    public int Awakes;
    protected override void Awake() => Awakes++;
}

public class SceneKitTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Host(ContentCatalog catalog, string scene)
    {
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene(scene);
        return host;
    }

    [Fact]
    public void A_level_template_is_built_with_its_pose_sprites_fields_and_links()
    {
        var catalog = new ContentCatalog();
        // Stays null: the lamp needs a renderer to link to, not a picture.
        var sprite = (Sprite?)null;
        catalog.AddLevel(7, k =>
        {
            var root = k.Object("Level_id7");
            // Key and Lamp do not exist yet when these links are declared. The link with one type
            // argument hands over the object itself; the one with two hands over a component found
            // on that object.
            root.AddChild("Door").At(1, 2).Scale(2).Rotate(90).Layer("Front", 4)
                .With<Door>(d => d.Speed = 3).Link<Door>("Key", (d, key) => d.Key = key)
                .Link<Door, SpriteRenderer>("Lamp", (d, r) => d.Lamp = r);
            root.AddChild("Key").At(-1, 0).Tag("Arrow").Inactive();
            root.AddChild("Lamp").Sprite(sprite).Color(Color.Red).Order(9);
        });
        // Gives the host a scene to run in without adding objects that could be mistaken for the
        // template's.
        catalog.AddScene("Empty", _ => { });
        using var host = Host(catalog, "Empty");
        host.With(() =>
        {
            var template = host.Engine.Content.Load<SceneObject>(ContentPaths.Level(7))!;
            Assert.NotNull(template);
            var copy = SceneObject.Instantiate(template);
            // Children keep the order in which they were added: Door is 0, Key 1 and Lamp 2.
            var door = copy.Transform.GetChild(0);
            Assert.Equal(new Vector3(1, 2, 0), door.LocalPosition);
            // Scale(2) acts on x and y and leaves z at 1.
            Assert.Equal(new Vector3(2, 2, 1), door.LocalScale);
            Assert.Equal(90f, door.LocalEulerAngles.Z, 3);
            var r = door.SceneObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(("Front", 4), (r.SortingLayerName, r.SortingOrder));
            var d = door.SceneObject.GetComponent<Door>()!;
            Assert.Equal(3f, d.Speed);
            // The copy's links point into the copy, not back at the template.
            Assert.Same(copy.Transform.GetChild(1).SceneObject, d.Key);
            Assert.Same(copy.Transform.GetChild(2).SceneObject.GetComponent<SpriteRenderer>(), d.Lamp);
            Assert.False(d.Key!.ActiveSelf);
            Assert.Equal("Arrow", d.Key.Tag);
            // Speed shows that field values are carried into the copy. Had the template itself
            // woken, its count of 1 would come along and the copy's own Awake would make it 2.
            Assert.Equal(1, d.Awakes);
        });
    }

    /// <summary>
    /// "Bulb" alone would be ambiguous here, so the link gives the parent too. Only the right bulb
    /// is moved, so an x of 5 proves which one was taken; the left one stays at 0.
    /// </summary>
    [Fact]
    public void A_link_may_name_an_object_made_later_and_reach_a_repeated_name_by_path()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k =>
        {
            k.Object("Switch").Link<Door>("Right/Bulb", (d, o) => d.Key = o);
            k.Object("Left").Child("Bulb");
            k.Object("Right").Child("Bulb", b => b.At(5, 0));
        });
        using var host = Host(catalog, "S");
        host.With(() =>
        {
            var door = SceneObject.Find("Switch")!.GetComponent<Door>()!;
            Assert.Equal(5f, door.Key!.Transform.Position.X);
            Assert.Equal(1, door.Awakes);
        });
    }

    /// <summary>
    /// In order: a name that matches nothing; a name that matches the bulbs under both Left and
    /// Right; a full path whose last step is missing; a path starting at Switch, which has no
    /// children; and a path starting at the root, where Left exists but holds only a Bulb.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "no object named")]
    [InlineData("Bulb", "more than one")]
    [InlineData("Root/Left/Lamp", "no object at")]
    [InlineData("./Lamp", "nothing is there")]
    [InlineData("/Left/Lamp", "nothing is there below Root")]
    public void A_bad_link_fails_the_build_with_the_object_the_field_and_the_name(string target, string message)
    {
        // Template only wraps the action. The tree is built, and the link fails, when build() is
        // called inside the host below.
        var build = SceneKit.Template(k =>
        {
            var root = k.Object("Root");
            root.AddChild("Left").Child("Bulb");
            root.AddChild("Right").Child("Bulb");
            root.AddChild("Switch").Link<Door>(target, (d, o) => d.Key = o);
        });
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        using var host = Host(catalog, "Empty");
        host.With(() =>
        {
            var e = Assert.Throws<InvalidOperationException>(() => build());
            Assert.Contains(message, e.Message);
            // The message must lead to the faulty line: the path of the object that holds the
            // link, then component and field, then the target as written. The field is given to
            // Link only through the assignment in the lambda.
            Assert.StartsWith("Root/Switch: Door.Key wants \"" + target + "\"", e.Message);
        });
    }

    /// <summary>
    /// The target object is found this time, so the failure concerns the component alone, and the
    /// message has to say so rather than report a missing object.
    /// </summary>
    [Fact]
    public void A_link_to_a_missing_component_names_the_field_and_the_component()
    {
        var build = SceneKit.Template(k =>
        {
            var root = k.Object("Root");
            root.AddChild("Lamp");
            root.Link<Door, SpriteRenderer>("Lamp", (d, r) => d.Lamp = r);
        });
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        using var host = Host(catalog, "Empty");
        host.With(() =>
        {
            var e = Assert.Throws<InvalidOperationException>(() => build());
            Assert.Equal("Root: Door.Lamp wants \"Lamp\": it has no SpriteRenderer", e.Message);
        });
    }

    /// <summary>
    /// "./" starts at the object that declares the link, "/" at the root of its tree, and "/" alone
    /// is that root. The two bulbs share a name but stand at x 1 and x 5, so the position tells
    /// which one a link reached.
    /// </summary>
    [Fact]
    public void A_link_reaches_below_itself_and_below_its_root_by_relative_paths()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k =>
        {
            var root = k.Object("Root");
            var left = root.AddChild("Left");
            left.AddChild("Bulb").At(1, 0);
            root.AddChild("Right").Child("Bulb", b => b.At(5, 0));
            left.Link<Door>("./Bulb", (d, o) => d.Key = o);
            root.AddChild("Switch").Link<Door>("/Right/Bulb", (d, o) => d.Key = o);
            root.AddChild("Lever").Link<Door>("/", (d, o) => d.Key = o);
        });
        using var host = Host(catalog, "S");
        host.With(() =>
        {
            Assert.Equal(1f, SceneObject.Find("Left")!.GetComponent<Door>()!.Key!.Transform.Position.X);
            Assert.Equal(5f, SceneObject.Find("Switch")!.GetComponent<Door>()!.Key!.Transform.Position.X);
            Assert.Equal("Root", SceneObject.Find("Lever")!.GetComponent<Door>()!.Key!.Name);
        });
    }

    /// <summary>
    /// A template is loaded as one SceneObject, so a build that leaves two roots has no single
    /// result. The load answers null and reports the reason as an engine error instead of throwing
    /// to the caller.
    /// </summary>
    [Fact]
    public void A_template_with_two_roots_is_refused()
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { })
            .AddPopup("Two", k => { k.Object("A"); k.Object("B"); });
        // The error is expected here; FailOnError is off so that the host collects it in Errors
        // and the test can go on to read it.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        host.LoadScene("Empty");
        host.With(() => Assert.Null(host.Engine.Content.Load<SceneObject>("Popup/Two")));
        Assert.Contains(host.Errors, e => e.Contains("one root object"));
    }

    [Fact]
    public void Colliders_are_made_with_their_size_offset_and_trigger_flag()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k =>
        {
            // Size 1 by 2, raised by 1, on an object at (2, 0): the box covers x 1.5 to 2.5 and y
            // 0 to 2. The points at y 1.9 and -0.1 lie just inside and just outside. Without the
            // offset the box would span y -1 to 1 and both answers would flip.
            k.Object("Crate").At(2, 0).Collider(ColliderShape.Box(1, 2).At(0, 1));
            k.Object("Coin").Collider(ColliderShape.Circle(0.5f, trigger: true));
            // 3 wide and 1 high, hence the horizontal direction expected below.
            k.Object("Log").Collider(ColliderShape.Capsule(3, 1));
        });
        using var host = Host(catalog, "S");
        host.With(() =>
        {
            var box = SceneObject.Find("Crate")!.GetComponent<BoxCollider2D>()!;
            Assert.Equal((new Vector2(1, 2), new Vector2(0, 1), false), (box.Size, box.Offset, box.IsTrigger));
            Assert.True(box.OverlapPoint(new Vector2(2, 1.9f)));
            Assert.False(box.OverlapPoint(new Vector2(2, -0.1f)));
            var coin = SceneObject.Find("Coin")!.GetComponent<CircleCollider2D>()!;
            Assert.Equal((0.5f, true), (coin.Radius, coin.IsTrigger));
            Assert.Equal(CapsuleDirection2D.Horizontal, SceneObject.Find("Log")!.GetComponent<CapsuleCollider2D>()!.Direction);
        });
    }

    /// <summary>
    /// The order of the two turns matters. Turning (1, 0) by 30° gives (0.866, 0.5), and the half
    /// turn about y then flips x: (-0.866, 0.5). The other way round, y would come out as -0.5, so
    /// the check on y is the one that guards the order.
    /// </summary>
    [Fact]
    public void Mirror_is_a_half_turn_about_y_kept_with_a_z_rotation()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object("Hero").Rotate(30).Mirror().PhysicsLayer("UnitB"));
        using var host = Host(catalog, "S");
        host.With(() =>
        {
            var hero = SceneObject.Find("Hero")!;
            // A 30° turn, then seen from behind: the right hand points up-left.
            var right = hero.Transform.Rotation * Vector3.Right;
            Assert.Equal(-0.866f, right.X, 2);
            Assert.Equal(0.5f, right.Y, 2);
            Assert.Equal("UnitB", host.Engine.Layers.NameOf(hero.Layer));
        });
    }
}

/// <summary>
/// Covers Find on a kit that is still being filled. Each lookup must reflect the objects made so
/// far, so an earlier answer cannot simply be kept.
/// </summary>
public class SceneKitLookupTests
{
    [Fact]
    public void A_lookup_during_the_build_sees_objects_made_after_it()
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        host.With(() =>
        {
            var kit = new SceneKit();
            kit.Object("A");
            Assert.Equal("A", kit.Find("A").Name);
            kit.Object("B");
            Assert.Equal("B", kit.Find("B").Name);
            // "A" was found a moment ago; a second object of that name makes the same lookup
            // ambiguous, and it must now throw rather than return the first.
            kit.Object("A");
            Assert.Throws<InvalidOperationException>(() => kit.Find("A"));
        });
    }
}

/// <summary>
/// Checks that CellSized fits a sprite of any shape into a square cell while keeping its
/// proportions.
/// </summary>
public class CellSizedTests
{
    /// <summary>
    /// The expected side is cell × fill. For the first row, 128 pixels are 1.28 units and 1.4 × 0.9
    /// = 1.26, so the scale is about 0.984. In the last row the height of 1.28 shrinks to 2 × 0.5 =
    /// 1 and the width follows to 0.25.
    /// </summary>
    [Theory]
    [InlineData(128, 128, 1.4f, 0.9f, 1.26f)] // a square picture at 1.28 units in a 1.4 cell, a tenth left as seam
    [InlineData(128, 64, 1.0f, 1f, 1.0f)] // a wide one: its width spans the cell
    [InlineData(32, 128, 2.0f, 0.5f, 1.0f)] // a tall one: its height spans the filled part
    public void A_picture_is_scaled_so_its_larger_side_spans_the_cell(int w, int h, float cell, float fill, float side)
    {
        var catalog = new ContentCatalog().AddScene("Empty", _ => { });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        host.With(() =>
        {
            var sprite = Sprite.Create(new Texture2D(w, h));
            var go = new SceneKit().Object("Cell").Sprite(sprite).CellSized(cell, fill).SceneObject;
            // Bounds include the object's scale, so this is the size as drawn, not that of the
            // texture.
            var size = go.GetComponent<SpriteRenderer>()!.Bounds.Size;
            Assert.Equal(side, MathF.Max(size.X, size.Y), 3);
        });
    }
}
