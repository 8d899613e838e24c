/*
 * Builds the parts of a flying course and connects them to the controller that runs it. Markers,
 * JudgedPairs and Dragon create children under the course with fixed names, and LinkCourse finds
 * them again by those names. The controller component must therefore sit on the course object, and
 * the names on both sides must stay in step. Item and Dragon hang their number texts on
 * world-space canvases made by Label and Plate, once the owning scene object is at hand.
 */
using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pieces of a flying-dragon course: the dragon with Zizo riding it and its power plate, and the numbers hung in
/// the sky ("+N" adds, "xN" multiplies), each with its label.
/// </summary>
internal static class FlappyCourseKit
{
    /// <summary>Links a judged course's controller to its dragon, scroll target, range and goal markers and the camera,
    /// and gives it its pairs of numbers ("Pair{i}High" and "Pair{i}Low" under the course) as item sets.</summary>
    public static void LinkCourse(ObjectBuilder course, int pairs)
    {
        // Paths starting with "./" are looked up under the course, while "/Camera" starts from the
        // root, so the camera is not a child of the course.
        course.Link<FlappyDragonController, FlappyDragon>("./Dragon", (c, d) => c.dragon = d)
            .Link<FlappyDragonController, Transform>("./ScrollTarget", (c, t) => c.scrollTarget = t)
            .Link<FlappyDragonController, Transform>("./Top", (c, t) => c.movableRangeTop = t)
            .Link<FlappyDragonController, Transform>("./Bottom", (c, t) => c.movableRangeBottom = t)
            .Link<FlappyDragonController, Transform>("./Goal", (c, t) => c.goal = t)
            .Link<FlappyDragonController, Transform>("./Finish", (c, t) => c.goalFinishTarget = t)
            .Link<FlappyDragonController, CameraScrollController>("/Camera", (c, s) => c.scrollController = s)
            .Then((go, _) =>
            {
                var c = go.GetComponent<FlappyDragonController>()!;
                // The count must not exceed the pairs built: with two pairs built, a count of 3
                // looks for "Pair2High", finds nothing and throws. A smaller count leaves the
                // later pairs out of the item sets.
                for (int i = 0; i < pairs; i++)
                {
                    var set = new FlappyDragonItemSet();
                    // The high number goes to the first list and the low one to the second,
                    // whichever of them is right; rightness is kept on the item itself.
                    set.items1.Add(go.Transform.Find($"Pair{i}High")!.SceneObject.GetComponent<FlappyDragonPowerupItem>()!);
                    set.items2.Add(go.Transform.Find($"Pair{i}Low")!.SceneObject.GetComponent<FlappyDragonPowerupItem>()!);
                    c.itemList.Add(set);
                }
            });
    }

    /// <summary>The course's scroll target and the markers <see cref="LinkCourse"/> links: the flight's range from
    /// <paramref name="top"/> to <paramref name="bottom"/>, the goal at <paramref name="goalX"/> and the point past it
    /// the dragon flies on to.</summary>
    public static void Markers(ObjectBuilder course, float top, float bottom, float goalX)
    {
        course.AddChild("ScrollTarget").At(0, 0);
        LevelsContent.Marker(course, "Top", 0, top);
        LevelsContent.Marker(course, "Bottom", 0, bottom);
        LevelsContent.Marker(course, "Goal", goalX, 0);
        // The finish lies beyond the goal and higher up: a goal at x 40 puts it at (43.5, 3.2).
        LevelsContent.Marker(course, "Finish", goalX + 3.5f, 3.2f);
    }

    /// <summary>A judged course's pairs of numbers, one high and one low at each x; the right pick of each is marked.</summary>
    public static void JudgedPairs(ObjectBuilder course, IReadOnlyList<(float X, string High, string Low, bool HighIsRight)> pairs, float highY, float lowY)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            // One flag marks both items, so exactly one of each pair is correct. The index in the
            // names is the one LinkCourse counts through from 0.
            var (x, high, low, highIsRight) = pairs[i];
            Item(course, $"Pair{i}High", x, highY, high, correct: highIsRight);
            Item(course, $"Pair{i}Low", x, lowY, low, correct: !highIsRight);
        }
    }

    /// <summary>
    /// Adds one number to the sky. The label is both the text's source of value and its operation,
    /// so it needs a leading sign character followed by a whole number; an empty label or one
    /// without digits throws.
    /// </summary>
    public static ObjectBuilder Item(ObjectBuilder course, string name, float x, float y, string label, bool correct = false)
    {
        // Only a leading 'x' multiplies, and the first character is cut off before parsing: "x3"
        // gives 3 with multiply set, "+12" gives 12 without it.
        bool times = label[0] == 'x';
        int val = int.Parse(label[1..]);
        var item = course.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.2f, 1.2f, trigger: true))
            .With<FlappyDragonPowerupItem>(i =>
            {
                i.val = val;
                i.IsMultiply = times;
                i.IsCorrect = correct;
            });
        item.AddChild("Orb").Sprite(ArtLibrary.Sprite(ActionGameArt.GateGain)).Scale(0.9f).Color(times ? P.Hex(0xFFE08A) : Color.White).Layer("Back", 2);
        return item.Then((go, _) => go.GetComponent<FlappyDragonPowerupItem>()!.text = Label(go, 0.12f, 44, P.White));
    }

    /// <summary>
    /// Builds the dragon with its rider, effects and power plate, then links it back to the
    /// controller at the given path. LinkCourse makes the opposite link and expects the name
    /// "Dragon" directly under the course.
    /// </summary>
    public static ObjectBuilder Dragon(ObjectBuilder course, int startPower, string controllerPath)
    {
        var dragon = course.AddChild("Dragon").At(-1f, 0f).Tag("Player")
            .Collider(ColliderShape.Box(1.1f, 0.6f))
            .With<Rigidbody2D>(b =>
            {
                // The physics body adds no gravity of its own, since the flight component below
                // carries its own gravity value; freezing rotation keeps the dragon level.
                b.GravityScale = 0f;
                b.FreezeRotation = true;
            })
            .With<FlappyDragon>(d =>
            {
                d.gravity = 0.6f;
                d.flapLen = 0.16f;
                d.vyRange = new Vector2(-0.12f, 0.16f);
                d.targetOffset = -1f;
                d.Power = startPower;
                d.deadDetectXLen = 3.4f;
                d.flapSound = StoryLevelKit.Sound("Swing");
            });
        dragon.AddChild("Wing").Sprite(ArtLibrary.Sprite(ActionGameArt.DragonWing)).At(-0.15f, 0.15f).Scale(0.7f).Layer("Front", 9);
        StoryLevelKit.Member<CharacterBase>(dragon.AddChild("Rider").At(-0.05f, 0.05f).Scale(0.42f), "Zizo", 12);
        // A second rider stands on the same spot, inactive and held in the attack pose, so
        // switching pose means switching which of the two objects is active.
        var attack = StoryLevelKit.Member<CharacterBase>(dragon.AddChild("RiderAttack").At(-0.05f, 0.05f).Scale(0.42f), "Zizo", 12).Inactive();
        attack.Then((go, _) => LevelsContent.HoldPose(go, "Attack"));
        dragon.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Scale(0.7f).Layer("Front", 10);
        dragon.AddChild("Spark").Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.5f;
            // Nothing is emitted continuously: the whole effect is the single burst of 14 at time
            // 0, whose particles fade to transparent.
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 14));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.3f, 0.55f);
            ps.StartSpeed = new MinMax(1.2f, 2.4f);
            ps.StartSize = new MinMax(0.1f, 0.2f);
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        var power = dragon.AddChild("Power").At(0.3f, 1.1f).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        // The number component writes to a text that exists only after Plate has made it, so the
        // reference is set here and not in the settings above.
        power.Then((go, _) => go.GetComponent<AnimationNumber>()!.text = Plate(go));
        return dragon.Then((go, _) =>
        {
            var d = go.GetComponent<FlappyDragon>()!;
            var t = go.Transform;
            d.powerText = t.Find("Power")!.SceneObject.GetComponent<AnimationNumber>();
            d.powerupParticlePrefab = t.Find("Spark")!.SceneObject;
            // The list order is fixed by these two lines: the riding figure is at index 0 and the
            // attacking one at index 1.
            d.kingImages.Add(t.Find("Rider")!.SceneObject);
            d.kingImages.Add(t.Find("RiderAttack")!.SceneObject);
            d.dead = LevelsContent.Dissolvable(go);
            d.chara = go.AddComponent<CharacterBase>();
            // The dissolve component is made first because the dragon and its character must share
            // the same one.
            d.chara.dead = d.dead;
        }).Link<FlappyDragon, FlappyDragonController>(controllerPath, (d, c) => d.controller = c);
    }

    /// <summary>
    /// Makes a text centred on its own small canvas, raised by y above the owner. At a scale of
    /// 0.01 the 120 by 64 canvas covers 1.2 by 0.64 units in the owner's space, and the font size
    /// is in canvas units too. The coloured back is drawn only when a plate is asked for, and
    /// before the text so that it lies behind it.
    /// </summary>
    public static Text Label(SceneObject owner, float y, int size, Color colour, bool plate = false)
    {
        var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
        // Passing false keeps the canvas's local values instead of its world placement, so it
        // follows the owner's position and scale.
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, y, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120, 64);
        if (plate) UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 64), P.ButtonRed, ArtLibrary.Sprite(ActionGameArt.NumberPlate)).RaycastTarget = false;
        var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 64), size, colour);
        // The text takes no pointer hits, so it does not block input meant for things beneath it.
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// Unlike Label, this always draws the back and sets no offset: the canvas sits on the owner's
    /// origin, and the height above the dragon comes from the "Power" object. The plate measures
    /// about 1.15 by 0.77 units (96 and 64 times 0.012).
    /// </summary>
    private static Text Plate(SceneObject owner)
    {
        var canvas = UIBuild.Canvas("Plate", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.012f, 0.012f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(96, 64);
        UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), Color.White, ArtLibrary.Sprite(ActionGameArt.NumberPlate)).RaycastTarget = false;
        var t = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), 40, P.Ink);
        t.RaycastTarget = false;
        return t;
    }
}
