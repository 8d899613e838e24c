using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Minigames.ToggleStand;

/// <summary>The toggle-pattern stand: the switches, the key's two endings, leaving the panel, and the checks.</summary>
public class Lv5StandTests
{
    /// <summary>Counts how often a unit's action runs.</summary>
    private sealed class CountingAction : UnitAction
    {
        public int Runs;
        public override void Execute(Unit unit, Unit? invoker) => Runs++;
    }

    private sealed class Stand : IDisposable
    {
        public LevelFixture F = null!;
        public Lv5Stand S = null!;
        public CountingAction Left = null!, Opened = null!;

        public void Do(Action<Lv5Stand> a) => F.Host.With(() => a(S));

        public bool Played(string e) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(e));

        public string States => F.Host.With(() => string.Concat(S.buttons.Select(b => b.IsOn ? "1" : "0")));

        public void Dispose() => F.Dispose();
    }

    private static Stand Build(bool[] answer, int switches)
    {
        var t = new Stand { F = ObjectsFixture.New() };
        t.F.Host.With(() =>
        {
            foreach (var e in new[] { "Select3", "Switch2", "Cancel", "OpenDoor", "Denied" }) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 600, 1f);
        });
        t.F.Stage(root =>
        {
            var door = new SceneObject("Door");
            door.Transform.SetParent(root.Transform, false);
            t.Opened = door.AddComponent<CountingAction>();
            t.Opened.id = 3;
            var doorUnit = door.AddComponent<Unit>();
            var canvas = UIBuild.Canvas("Panel");
            canvas.Transform.SetParent(root.Transform, false);
            canvas.SceneObject.SetActive(false);
            t.Left = canvas.SceneObject.AddComponent<CountingAction>();
            t.Left.id = 1;
            canvas.SceneObject.AddComponent<ActionTrigger>().actions.Add(new TargetAction(doorUnit, 3));
            t.S = canvas.SceneObject.AddComponent<Lv5Stand>();
            t.S.Answer.AddRange(answer);
            for (int i = 0; i < switches; i++) t.S.buttons.Add(UIBuild.Image(canvas, "Switch" + i, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), Color.White).SceneObject.AddComponent<ToggleButton>());
            t.S.buttonKey = UIBuild.Button(canvas, "Key", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), Color.White);
            canvas.SceneObject.SetActive(true);
            return t.S;
        });
        t.F.Host.RunFrames(1);
        return t;
    }

    [Theory]
    [InlineData("101", "101", true)]
    [InlineData("101", "100", false)]
    [InlineData("000", "000", true)]
    [InlineData("10", "101", true)] // a switch beyond the answer is not compared
    [InlineData("11", "011", false)]
    public void The_pattern_is_right_when_every_answered_switch_matches(string answer, string set, bool right)
    {
        using var t = Build(answer.Select(c => c == '1').ToArray(), set.Length);
        t.Do(s =>
        {
            for (int i = 0; i < set.Length; i++)
                if (set[i] == '1') s.OnPressToggleButton(i);
        });
        Assert.Equal(set, t.States);
        Assert.Equal(right, t.F.Host.With(() => t.S.CheckAnswer()));
    }

    [Fact]
    public void Showing_the_panel_unlocks_it_and_a_switch_press_flips_it_with_a_click()
    {
        using var t = Build(new[] { true }, 1);
        Assert.True(t.Played("Select3"));
        t.Do(s => s.OnPressToggleButton(0));
        Assert.True(t.Played("Switch2"));
        Assert.Equal("1", t.States);
        t.Do(s => s.OnPressToggleButton(5)); // no such switch
        Assert.Equal("1", t.States);
    }

    [Fact]
    public void The_right_pattern_opens_after_half_a_second_and_the_key_cannot_be_pressed_twice()
    {
        using var t = Build(new[] { true, false }, 2);
        t.Do(s =>
        {
            s.OnPressToggleButton(0);
            s.OnPressKeyButton();
            s.OnPressKeyButton();
            s.OnPressToggleButton(1); // locked
        });
        Assert.True(t.Played("OpenDoor"));
        Assert.False(t.F.Host.With(() => t.S.buttonKey!.Interactable));
        Assert.Equal("10", t.States);
        t.F.Host.RunSeconds(0.4f);
        Assert.Equal(0, t.Opened.Runs);
        t.F.Host.RunSeconds(0.2f);
        Assert.Equal(1, t.Opened.Runs);
        Assert.Equal(1, t.Left.Runs);
    }

    [Fact]
    public void A_wrong_pattern_turns_every_switch_off_and_leaves_until_the_panel_is_shown_again()
    {
        using var t = Build(new[] { true, true }, 3);
        t.Do(s =>
        {
            s.OnPressToggleButton(0);
            s.OnPressToggleButton(2);
            s.OnPressKeyButton();
        });
        Assert.Equal("000", t.States);
        Assert.True(t.Played("Denied"));
        t.F.Host.RunSeconds(0.6f);
        Assert.Equal(1, t.Left.Runs);
        Assert.Equal(0, t.Opened.Runs);
        t.Do(s => s.OnPressBackground());
        Assert.Equal(1, t.Left.Runs); // still locked
        t.Do(s => s.SceneObject.SetActive(false));
        t.Do(s => s.SceneObject.SetActive(true));
        Assert.False(t.F.Host.With(() => t.S.disableInput));
        Assert.True(t.F.Host.With(() => t.S.buttonKey!.Interactable));
        t.Do(s => s.OnPressBackground());
        Assert.Equal(2, t.Left.Runs);
        Assert.True(t.Played("Cancel"));
    }

    [Fact]
    public void Fewer_switches_than_the_answer_is_told_and_the_missing_ones_count_as_off()
    {
        using var t = Build(new[] { false, true }, 1);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("holds 1 switches for an answer of 2"));
        Assert.False(t.F.Host.With(() => t.S.CheckAnswer()));
    }
}
