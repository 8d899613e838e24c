/*
 * Checks how units run their actions, how triggers start actions on other units, and what the
 * built-in actions do over time. LevelFixture.Stage builds the units under an inactive holder, so
 * components and their fields are in place before anything wakes, and then initialises the level.
 * RecordingAction writes each run to a shared log, which the trigger tests compare with the
 * expected order. Timed actions are started inside Host.With and followed by running frames, about
 * sixty to the second.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Level;

public class UnitAndActionTests
{
    /// <summary>An action that records its runs, to check order and ids.</summary>
    public sealed class RecordingAction : UnitAction
    {
        /// <summary>
        /// Tests expect to find only their own entries here, so the list is held per engine and
        /// fetched inside Host.With. The list object stays the same, so a reference taken before
        /// the actions run sees what they add later.
        /// </summary>
        public static readonly EngineLocal<List<string>> Log = new(() => new List<string>());
        public string Label = "";
        /// <summary>
        /// Writes label, id and invoker name. With no invoker the last part is empty, as in "a:2:".
        /// </summary>
        public override void Execute(Unit unit, Unit? invoker) => Log.Value.Add($"{Label}:{id}:{invoker?.Name}");
    }

    [Fact]
    public void StartAction_shows_a_hidden_unit_and_runs_all_its_actions_of_that_id_in_component_order()
    {
        using var f = new LevelFixture();
        var log = f.Host.With(() => RecordingAction.Log.Value);
        var target = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<Unit>(root, "Target", Vector3.Zero, Vector2.One);
            // The action with id 1 sits between the two with id 2, so the log shows both that it
            // is skipped and that the search goes on past it.
            foreach (var (label, id) in new[] { ("a", 2), ("b", 1), ("c", 2) })
            {
                var act = u.SceneObject.AddComponent<RecordingAction>();
                act.Label = label;
                act.id = id;
            }
            // The unit's own switch is turned off, so it stays hidden when the holder is
            // activated, and StartAction has to show it.
            u.SceneObject.SetActive(false);
            return u;
        });
        f.Host.With(() => target.StartAction(2, null));
        Assert.True(target.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "a:2:", "c:2:" }, log);
    }

    [Fact]
    public void A_trigger_starts_its_targets_in_order_and_a_one_shot_fires_once()
    {
        using var f = new LevelFixture();
        var log = f.Host.With(() => RecordingAction.Log.Value);
        var (button, b, c) = f.Stage(root =>
        {
            var btn = LevelFixture.AddUnit<Unit>(root, "Button", Vector3.Zero, Vector2.One);
            // Only the button reacts to touch. B and C stand well away from the tapped point and
            // can be started only through the trigger.
            btn.interaction = Unit.Interaction.Touch;
            var ub = LevelFixture.AddUnit<Unit>(root, "B", new Vector3(3, 3, 0), Vector2.One);
            var uc = LevelFixture.AddUnit<Unit>(root, "C", new Vector3(-3, 3, 0), Vector2.One);
            var ab = ub.SceneObject.AddComponent<RecordingAction>(); ab.id = 1; ab.Label = "B";
            var ac = uc.SceneObject.AddComponent<RecordingAction>(); ac.id = 2; ac.Label = "C";
            var t = btn.SceneObject.AddComponent<ActionTrigger>();
            // The targets are started in the order they are added here, each with the action id
            // given beside it.
            t.actions.Add(new TargetAction(ub, 1));
            t.actions.Add(new TargetAction(uc, 2));
            t.IsOneShot = true;
            return (btn, ub, uc);
        });
        f.Host.RunFrames(1);
        f.Host.With(() => f.Level.InitLevel());
        f.Tap(Vector3.Zero);
        // The second tap reaches a trigger that has already fired, so it adds nothing to the log,
        // and the trigger now reads as inactive.
        f.Tap(Vector3.Zero);
        Assert.Equal(new[] { "B:1:Button", "C:2:Button" }, log);
        Assert.False(button.ActionTrigger!.IsActive);
    }

    [Fact]
    public void An_overlap_trigger_fires_by_its_overlap_rule_snaps_first_and_never_with_a_collider_off()
    {
        using var f = new LevelFixture();
        var log = f.Host.With(() => RecordingAction.Log.Value);
        var (piece, target, trig) = f.Stage(root =>
        {
            var p = LevelFixture.AddUnit<Unit>(root, "Piece", Vector3.Zero, Vector2.One);
            var t = LevelFixture.AddUnit<Unit>(root, "Target", new Vector3(1, 0, 0), Vector2.One);
            var a = t.SceneObject.AddComponent<RecordingAction>(); a.id = 0; a.Label = "T";
            var tr = p.SceneObject.AddComponent<ActionTriggerOverlap>();
            tr.targetUnit = t;
            tr.actions.Add(new TargetAction(t, 0));
            // When the trigger fires, the piece is moved to snapPosition, which differs from the
            // target's own place by 0.25 in y so that the two cannot be confused.
            tr.IsSnapPosition = true;
            tr.snapPosition = new Vector3(1, 0.25f, 0);
            return (p, t, tr);
        });
        // The piece spans x -0.5 to 0.5 and the target 0.5 to 1.5, so they meet exactly at 0.5.
        f.Host.With(() =>
        {
            // The boxes share only an edge: that counts as overlap.
            Assert.True(trig.CheckTrigger());
            Assert.Equal(new Vector3(1, 0.25f, 0), piece.Transform.LocalPosition);
            // Turns the rule round so the trigger fires when the boxes are apart. The snap has
            // just put the piece onto the target, so it must not fire yet.
            trig.IsOverlap = false;
            Assert.False(trig.CheckTrigger());
            piece.Transform.LocalPosition = new Vector3(-5, 0, 0);
            // The boxes are now apart and the rule is met, but a disabled collider keeps the
            // trigger from firing until it is enabled again.
            target.GetComponent<BoxCollider2D>()!.Enabled = false;
            Assert.False(trig.CheckTrigger());
            target.GetComponent<BoxCollider2D>()!.Enabled = true;
            Assert.True(trig.CheckTrigger());
        });
        // Only the two checks that returned true may have run the action.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_multi_target_trigger_fires_once_per_target_with_one_shot_even_when_inactive()
    {
        using var f = new LevelFixture();
        var log = f.Host.With(() => RecordingAction.Log.Value);
        var trig = f.Stage(root =>
        {
            // The piece is 4 wide and spans x -2 to 2, so it covers both targets, at -1 and 1,
            // from the start.
            var p = LevelFixture.AddUnit<Unit>(root, "Piece", Vector3.Zero, new Vector2(4, 1));
            var targets = new List<Unit>();
            foreach (var (n, x) in new[] { ("T0", -1f), ("T1", 1f) })
            {
                var t = LevelFixture.AddUnit<Unit>(root, n, new Vector3(x, 0, 0), Vector2.One);
                var a = t.SceneObject.AddComponent<RecordingAction>(); a.id = 0; a.Label = n;
                targets.Add(t);
            }
            p.SceneObject.SetActive(false);
            var tr = p.SceneObject.AddComponent<ActionTriggerOverlapMulti>();
            tr.targetUnits = targets;
            tr.IsOneShot = true;
            // This trigger is expected to fire even though it is marked inactive.
            tr.IsActive = false;
            p.SceneObject.SetActive(true); // its creation hook fills the default targets
            return tr;
        });
        f.Host.With(() =>
        {
            // Each call fires for one target only, in list order. With one-shot set, a used target
            // is not taken again, so the third call finds none left.
            Assert.True(trig.CheckTrigger());
            Assert.True(trig.CheckTrigger());
            Assert.False(trig.CheckTrigger());
        });
        Assert.Equal(new[] { "T0:0:Piece", "T1:0:Piece" }, log);
    }

    [Fact]
    public void Sprite_cycling_show_and_hide_and_the_temporary_hide()
    {
        using var f = new LevelFixture();
        var (u, setSprite, showHide, hide, hidden, sprites) = f.Stage(root =>
        {
            var unit = LevelFixture.AddUnit<Unit>(root, "U", Vector3.Zero, Vector2.One);
            var tex = new Texture2D(4, 4);
            // The sprites have widths 1, 2 and 3, and the checks below compare the objects
            // themselves.
            var list = Enumerable.Range(0, 3).Select(i => Sprite.Create(tex, new Rect(0, 0, 1 + i, 1), new Vector2(0.5f, 0.5f))).ToList();
            var ss = unit.SceneObject.AddComponent<UnitActionSetSprite>();
            ss.sprites = list;
            ss.id = 1;
            var sh = unit.SceneObject.AddComponent<UnitActionShowAndHide>();
            sh.id = 2;
            var other = new SceneObject("Other");
            other.Transform.SetParent(root.Transform, false);
            var th = unit.SceneObject.AddComponent<UnitActionTemporarilyHide>();
            th.id = 3; th.target = other; th.time = 0.5f;
            return (unit, ss, sh, th, other, list);
        });
        f.Host.With(() =>
        {
            // The cycle starts from the first sprite, so the first run already shows index 1. Two
            // more runs go to 2 and back round to 0.
            u.StartAction(1, null);
            Assert.Same(sprites[1], u.SpriteRenderer!.Sprite);
            u.StartAction(1, null);
            u.StartAction(1, null);
            Assert.Same(sprites[0], u.SpriteRenderer.Sprite);
            // The first run shows the unit and the second hides it. The unit is already visible,
            // so a plain toggle of its current state would have hidden it first.
            showHide.Execute(u, null);
            Assert.True(u.SceneObject.ActiveSelf);
            showHide.Execute(u, null);
            Assert.False(u.SceneObject.ActiveSelf);
            // The temporary hide sits on this same unit, so the unit is switched back on before
            // that action is run.
            u.SceneObject.SetActive(true);
            hide.Execute(u, null);
        });
        Assert.False(hidden.ActiveSelf);
        f.Host.RunFrames(15);
        // About 0.25 of the 0.5 seconds have passed. If this call restarted the timer, the object
        // would still be hidden after the 16 further frames, at about 0.52 seconds.
        f.Host.With(() => hide.Execute(u, null)); // ignored while hiding
        f.Host.RunFrames(16);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void MoveTo_with_time_zero_jumps_and_with_level_complete_completes_when_the_move_starts()
    {
        using var f = new LevelFixture();
        var (u, move) = f.Stage(root =>
        {
            var unit = LevelFixture.AddUnit<Unit>(root, "U", Vector3.Zero, Vector2.One);
            var m = unit.SceneObject.AddComponent<UnitActionMoveTo>();
            m.targetPosition = new Vector3(2, 1, 0);
            m.time = 0f;
            return (unit, m);
        });
        f.Host.With(() => f.Level.InitLevel());
        f.Host.With(() => move.Execute(u, null));
        // With time zero the unit is in place as soon as Execute returns, with no frame run in
        // between.
        Assert.Equal(new Vector3(2, 1, 0), u.Transform.Position);
        f.Host.With(() =>
        {
            move.time = 1f;
            move.targetPosition = new Vector3(-2, 1, 0);
            // The level is completed as the move begins, so IsComplete is checked before any frame
            // has run, and the unit still has to finish its move afterwards.
            move.isLevelComplete = true;
            move.Execute(u, null);
        });
        Assert.True(f.Level.IsComplete);
        // The move goes from x 2 to -2 in one second, so the middle is x 0. At an even pace one
        // frame covers 4 / 60, about 0.07, and the range allows roughly two frames either way.
        f.Host.RunFrames(30);
        // Half way, give or take the frame the move started in.
        Assert.InRange(u.Transform.Position.X, -0.15f, 0.15f);
        f.Host.RunFrames(31);
        Assert.Equal(new Vector3(-2, 1, 0), u.Transform.Position);
    }

    [Fact]
    public void SetSortingOrder_and_colour_reset_and_the_dying_fade()
    {
        using var f = new LevelFixture();
        var (u, fixedU) = f.Stage(root =>
        {
            var a = LevelFixture.AddUnit<Unit>(root, "A", Vector3.Zero, Vector2.One);
            var b = LevelFixture.AddUnit<Unit>(root, "B", Vector3.Zero, Vector2.One);
            b.FixedOrder = true;
            b.GetComponent<SpriteRenderer>()!.SortingOrder = 42;
            return (a, b);
        });
        f.Host.With(() =>
        {
            // The result is 1 when the unit takes the new order and 0 when its order is fixed, in
            // which case the renderer keeps its 42.
            Assert.Equal(1, u.SetSortingOrder(5));
            Assert.Equal(5, u.SpriteRenderer!.SortingOrder);
            Assert.Equal(0, fixedU.SetSortingOrder(5));
            Assert.Equal(42, fixedU.SpriteRenderer!.SortingOrder);
            // Blue is set first to show that the reset goes to white and not back to the colour
            // the unit had before.
            u.SpriteRenderer.Color = Color.Blue;
            u.SetSpriteColor(Color.Red, 0.2f);
            Assert.Equal(Color.Red, u.SpriteRenderer.Color);
        });
        // The colour lasts 0.2 seconds, about 12 frames, so one more frame brings the unit past
        // the reset.
        f.Host.RunFrames(13);
        Assert.Equal(Color.White, u.SpriteRenderer!.Color);
        // The unit becomes inactive at once, while the fade takes further frames. At its end only
        // the renderer is turned off and the object itself stays active.
        f.Host.With(() => u.DeadAndHide());
        Assert.True(u.IsInactive);
        f.Host.RunFrames(40);
        Assert.False(u.SpriteRenderer.Enabled);
        Assert.True(u.SceneObject.ActiveSelf);
    }
}
