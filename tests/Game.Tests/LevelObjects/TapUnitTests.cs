/*
 * Drives tap, touch, toggle and drag units with a simulated finger and checks which actions run
 * and which looks are shown. Each test opens an ObjectsFixture, builds its objects inside the
 * callback given to Stage, and keeps what that callback returns for the checks. Input then goes
 * through Tap, DragAndHold, Lift or the host's input, while direct calls on a unit are wrapped in
 * Host.With. Actions started on other units are caught by RecordingUnit, whose log is a list owned
 * by the test, so one comparison covers both what ran and in which order.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>Records the numbered actions it is asked to run, in a log shared with the test.</summary>
public class RecordingUnit : Unit
{
    /// <summary>
    /// Stays null until the test assigns it, and actions started before then are dropped without an
    /// error.
    /// </summary>
    public List<string>? Log;

    /// <summary>
    /// An entry joins the object's name and the action number, so action 4 on "Receiver" is logged
    /// as "Receiver:4". The invoker is not recorded.
    /// </summary>
    public override void StartAction(int id, Unit? invoker) => Log?.Add($"{SceneObject.Name}:{id}");
}

public class TapUnitTests
{
    /// <summary>
    /// The unit under test usually sits here, while recording units stand at y 3, out of reach of a
    /// tap on this point.
    /// </summary>
    private static readonly Vector3 At = new(0, -1, 0);

    /// <summary>
    /// Looks and targets are bare objects, since the tests read only whether they are active. The
    /// active flag is applied after parenting.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void TapAndClose_hides_its_target_runs_the_close_callback_then_the_trigger()
    {
        using var f = ObjectsFixture.New();
        var log = new List<string>();
        var (unit, target) = f.Stage(root =>
        {
            var target = Child(root, "Curtain");
            var receiver = LevelFixture.AddUnit<RecordingUnit>(root, "Receiver", new Vector3(3, 3, 0), Vector2.One);
            receiver.Log = log;
            var u = LevelFixture.AddUnit<TapAndClose>(root, "Close", At, Vector2.One);
            u.target = target;
            // The entry depends on the target's state at the moment of the call, so a plain
            // "close" proves that the target was hidden before the callback ran.
            u.CloseAction = () => log.Add(target.ActiveSelf ? "close (target shown)" : "close");
            // The trigger asks the receiver for action 4, which puts "Receiver:4" in the same log
            // as the callback and makes their order visible.
            u.SceneObject.AddComponent<ActionTrigger>().actions.Add(new TargetAction(receiver, 4));
            return (u, target);
        });
        f.Tap(At);
        Assert.False(target.ActiveSelf);
        // Comparing the whole list also catches an action that runs twice.
        Assert.Equal(new[] { "close", "Receiver:4" }, log);
    }

    [Fact]
    public void TouchTarget_starts_its_targets_action_and_never_its_own_trigger()
    {
        using var f = ObjectsFixture.New();
        var log = new List<string>();
        f.Stage(root =>
        {
            var a = LevelFixture.AddUnit<RecordingUnit>(root, "Target", new Vector3(3, 3, 0), Vector2.One);
            a.Log = log;
            var b = LevelFixture.AddUnit<RecordingUnit>(root, "ByTrigger", new Vector3(-3, 3, 0), Vector2.One);
            b.Log = log;
            var u = LevelFixture.AddUnit<TouchTarget>(root, "Touch", At, Vector2.One);
            // The touch unit's own id is the number its target is asked to run, hence "Target:7"
            // below.
            u.id = 7;
            u.target = a;
            // This trigger leads to a second recorder, so if the unit ran it, "ByTrigger:1" would
            // turn up in the log and the comparison would fail.
            u.SceneObject.AddComponent<ActionTrigger>().actions.Add(new TargetAction(b, 1));
            return u;
        });
        f.Tap(At);
        Assert.Equal(new[] { "Target:7" }, log);
    }

    [Theory]
    // action set, pressed time → pressed look right after the tap, pressed look a second later
    [InlineData(false, 0.5f, false, false)]
    [InlineData(true, 0f, true, true)]
    [InlineData(true, 0.5f, true, false)]
    public void A_sprite_button_shows_its_pressed_look_only_with_an_action_and_for_its_pressed_time(bool withAction, float time, bool pressedAfterTap, bool pressedLater)
    {
        using var f = ObjectsFixture.New();
        int runs = 0;
        var b = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<SpriteButton>(root, "Button", At, Vector2.One);
            u.imageNom = Child(u.SceneObject, "Normal");
            u.imagePressed = Child(u.SceneObject, "Pressed", false);
            // A time of 0 does not mean an instant return: in the second row the pressed look is
            // still there a second later. With 0.5 it is gone by then.
            u.pressedImageTime = time;
            // In the first row the action stays null, and the tap must then leave the normal look
            // in place.
            if (withAction) u.action = () => runs++;
            return u;
        });
        f.Tap(At);
        Assert.Equal(withAction ? 1 : 0, runs);
        Assert.Equal(pressedAfterTap, b.imagePressed!.ActiveSelf);
        // The two looks exclude each other, so the normal one is expected to be the opposite of
        // the pressed one.
        Assert.Equal(!pressedAfterTap, b.imageNom!.ActiveSelf);
        // Sixty frames make the second named in the rows, well past the longest pressed time of
        // 0.5.
        f.Host.RunFrames(60);
        Assert.Equal(pressedLater, b.imagePressed.ActiveSelf);
    }

    [Fact]
    public void A_disabled_sprite_button_is_passed_over_and_enabling_it_brings_back_the_normal_look()
    {
        using var f = ObjectsFixture.New();
        int runs = 0;
        var b = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<SpriteButton>(root, "Undo", At, Vector2.One);
            u.imageNom = Child(u.SceneObject, "Normal");
            u.imagePressed = Child(u.SceneObject, "Pressed", false);
            u.imageDisable = Child(u.SceneObject, "Grey", false);
            u.action = () => runs++;
            return u;
        });
        // Disabling swaps the normal look for the grey one at once, without a frame being run in
        // between.
        f.Host.With(() => b.SetDisable(true));
        Assert.True(b.imageDisable!.ActiveSelf);
        Assert.False(b.imageNom!.ActiveSelf);
        f.Tap(At);
        Assert.Equal(0, runs);
        // Pressed while disabled: only the grey look.
        f.Host.With(() => b.ShowPressed(true));
        // The tuple reads normal, pressed, grey.
        Assert.Equal((false, false, true), (b.imageNom.ActiveSelf, b.imagePressed!.ActiveSelf, b.imageDisable.ActiveSelf));
        // The pressed look asked for while disabled must not win here: enabling goes back to the
        // normal look.
        f.Host.With(() => b.SetDisable(false));
        Assert.Equal((true, false), (b.imageNom.ActiveSelf, b.imageDisable.ActiveSelf));
        f.Tap(At);
        // A count of exactly 1 also shows that the tap made while disabled was not kept and run
        // later.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_pressing_mode_switch_is_on_exactly_while_held_and_does_not_move()
    {
        using var f = ObjectsFixture.New();
        var reports = new List<bool>();
        var s = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<ToggleSpriteButton>(root, "Pedal", At, Vector2.One);
            // With drag interaction the finger's movement reaches the unit, which gives the later
            // check that it stays in place its meaning.
            u.interaction = Unit.Interaction.Drag;
            u.IsPressingMode = true;
            u.on = Child(u.SceneObject, "On");
            u.off = Child(u.SceneObject, "Off");
            u.action = reports.Add;
            return u;
        });
        // Both looks were built active, so the switch itself must have hidden the "On" look before
        // any touch.
        Assert.Equal((false, true), (s.on!.ActiveSelf, s.off!.ActiveSelf));
        // The finger ends two units away on both axes, outside the one-unit pedal, and stays down.
        // The switch must remain on all the same.
        f.DragAndHold(At, At + new Vector3(2, 2, 0));
        Assert.True(s.IsOn);
        Assert.True(s.on.ActiveSelf);
        Assert.Equal(At, s.Transform.Position);
        f.Lift();
        // One report for the press and one for the lift: holding and moving in between add none.
        Assert.Equal(new[] { true, false }, reports);
        Assert.Equal((false, true), (s.on.ActiveSelf, s.off.ActiveSelf));
    }

    [Fact]
    public void A_normal_switch_flips_on_each_tap_and_UpdateState_changes_the_view_without_reporting()
    {
        using var f = ObjectsFixture.New();
        var reports = new List<bool>();
        var s = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<ToggleSpriteButton>(root, "Lamp", At, Vector2.One);
            u.on = Child(u.SceneObject, "On");
            u.off = Child(u.SceneObject, "Off");
            u.action = reports.Add;
            return u;
        });
        f.Tap(At);
        f.Tap(At);
        Assert.Equal(new[] { true, false }, reports);
        // Sets the state from code. The report count below must stay at the 2 left by the taps.
        f.Host.With(() => s.UpdateState(true));
        Assert.True(s.on!.ActiveSelf);
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void A_pin_pressed_twice_reports_on_then_off_and_ends_with_the_off_look()
    {
        using var f = ObjectsFixture.New();
        // Two separate sprites are needed because Assert.Same compares references, not contents.
        var offLook = Sprite.Create(new Texture2D(2, 2), 100f);
        var onLook = Sprite.Create(new Texture2D(2, 2), 100f);
        var reports = new List<bool>();
        var pin = f.Stage(root =>
        {
            var go = Child(root, "Pin");
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            var p = go.AddComponent<PinButtonCanvas>();
            p.pinButton = button;
            // The order of this list matters: the first sprite is the off look and the second the
            // on look.
            p.pinButtonImages.Add(offLook);
            p.pinButtonImages.Add(onLook);
            return p;
        });
        f.Host.With(() =>
        {
            // The callback has to be handed over before the presses, or there would be nothing to
            // report to. The presses call the handler directly instead of tapping the button.
            pin.InitPinButton(reports.Add);
            pin.OnPressPinButton();
            Assert.Same(onLook, pin.GetComponent<Image>()!.Sprite);
            pin.OnPressPinButton();
        });
        Assert.Equal(new[] { true, false }, reports);
        Assert.Same(offLook, f.Host.With(() => pin.GetComponent<Image>()!.Sprite));
    }

    [Theory]
    // order of the lower and the upper unit → which one shows its target
    [InlineData(1, 5, "Upper")]
    [InlineData(5, 1, "Lower")]
    [InlineData(3, 3, "Upper")] // equal orders: the one drawn later (later in the hierarchy)
    public void The_topmost_tap_unit_under_the_finger_wins(int lowerOrder, int upperOrder, string winner)
    {
        using var f = ObjectsFixture.New();
        var (lower, upper) = f.Stage(root =>
        {
            var l = LevelFixture.AddUnit<TapAndShow>(root, "Lower", At, new Vector2(2, 2), lowerOrder);
            // Both targets start hidden, so the one that is active after the tap tells which unit
            // received it.
            l.target = Child(root, "LowerShown", false);
            l.FixedOrder = true;
            var u = LevelFixture.AddUnit<TapAndShow>(root, "Upper", At + new Vector3(0.5f, 0, 0), new Vector2(2, 2), upperOrder);
            u.target = Child(root, "UpperShown", false);
            u.FixedOrder = true;
            return (l, u);
        });
        // The units are two wide and centred at x 0 and 0.5, so x 0.25 lies inside both and only
        // their order can decide.
        f.Tap(At + new Vector3(0.25f, 0, 0));
        // Both targets are checked, so a tap that reached both units would fail as well.
        Assert.Equal(winner == "Lower", lower.target!.ActiveSelf);
        Assert.Equal(winner == "Upper", upper.target!.ActiveSelf);
    }

    [Fact]
    public void TapAndDenied_buzzes_and_TouchAndShakeObject_shakes_its_object()
    {
        using var f = ObjectsFixture.New();
        // The clip is stored under the name that the check below asks for.
        f.Host.With(() => Kestrune.Engine.SoundManager.Instance!.SEList["Denied"] = AudioClip.Tone("Denied", 200, 0.5f));
        var shake = f.Stage(root =>
        {
            // Stands apart from the "Knock" unit so that each touch reaches just one of them.
            LevelFixture.AddUnit<TapAndDenied>(root, "Wall", new Vector3(-2, 2, 0), Vector2.One);
            var box = Child(root, "Crate").AddComponent<ShakeController>();
            var u = LevelFixture.AddUnit<TouchAndShakeObject>(root, "Knock", At, Vector2.One);
            u.shake = box;
            return box;
        });
        f.Tap(new Vector3(-2, 2, 0));
        Assert.True(f.Host.With(() => Kestrune.Engine.SoundManager.Instance!.IsSEPlaying("Denied")));
        // The finger is pressed and not lifted: the shake has to begin with the touch itself, one
        // frame later.
        f.Host.Input.PressWorld(0, At);
        f.Host.RunFrames(1);
        Assert.True(shake.isShaking);
    }

    [Fact]
    public void DragTriggerUnit_pulls_a_hidden_copy_under_the_finger_already_dragged()
    {
        using var f = ObjectsFixture.New();
        var copy = f.Stage(root =>
        {
            var c = LevelFixture.AddUnit<DragAndDropUnit>(root, "Copy", new Vector3(3, 4, 0), Vector2.One);
            // The copy starts hidden and far from the stack, so both its appearance and its new
            // place must come from the drag.
            c.SceneObject.SetActive(false);
            var stack = LevelFixture.AddUnit<DragTriggerUnit>(root, "Stack", At, Vector2.One);
            stack.dragTarget = c;
            return c;
        });
        f.DragAndHold(At, At + new Vector3(1, 1, 0), 4);
        Assert.True(copy.SceneObject.ActiveSelf);
        // The finger never let go, so the copy has taken over a touch that began on the stack.
        Assert.True(copy.IsDragging);
        // The finger rests at (1, 0, 0), and the copy has to be there although it was built at (3,
        // 4, 0).
        ObjectsFixture.Near(At + new Vector3(1, 1, 0), copy.Transform.Position, 0.02f);
    }
}
