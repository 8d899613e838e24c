using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using W = Morvane.Content.WeighingBoard;

namespace Game.Tests.Minigames.Weighing;

public class WeighingTests
{
    /// <summary>A weighing game built by the family's builder; the cast members are its win characters.</summary>
    private sealed class Hall : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public WeightGame Game = null!;

        public Hall(W.Stage stage)
        {
            F.Kit(root => W.Build(root, stage).SceneObject, go => Game = go.GetComponent<WeightGame>()!);
            F.Host.With(() =>
            {
                foreach (var w in stage.Walkers) F.Level.winCharacters.Add(Unit(w.Who).chara!);
            });
            F.Host.RunFrames(2);
        }

        public WeightGameUnit Unit(string who) => F.Host.With(() => Game.GetComponentsInChildren<WeightGameUnit>(true).First(u => u.Name == who));
        public WeightGameButton Button(int i) => F.Host.With(() => Game.buttons[i]);
        public Vector3 At(string who) => F.Host.With(() => Unit(who).Transform.Position);

        /// <summary>Picks the character up by its middle and lets go with its feet at <paramref name="feet"/>.</summary>
        public void Move(string who, Vector3 feet)
        {
            var (grip, at) = F.Host.With(() => (Unit(who).GetComponent<Collider2D>()!.Bounds.Center, Unit(who).Transform.Position));
            F.Drag(grip, feet + (grip - at), 12);
            F.Host.RunFrames(2);
        }

        public void OnButton(string who, int i) => Move(who, F.Host.With(() => Button(i).Transform.Position));

        public string[] On(int i) => F.Host.With(() => Button(i).units.Select(u => u.Name).ToArray());
        public float TopY(int i) => F.Host.With(() => Button(i).buttonTop!.Transform.LocalPosition.Y);
        public void Dispose() => F.Dispose();
    }

    private static W.Stage TwoButtons(float apart = 3f) => new(
        new W.Plate[] { new(-apart / 2f, 0f, 4), new(apart / 2f, 0f, 3) },
        new W.Walker[] { new("Zizo", 3, -2.5f, -3.5f), new("Pepe", 1, 0f, -3.5f), new("Vadar", 3, 2.5f, -3.5f) },
        HoleButton: 0);

    [Fact]
    public void A_character_let_go_between_buttons_goes_back_to_where_the_level_started_it()
    {
        using var h = new Hall(TwoButtons());
        var start = h.At("Zizo");
        h.OnButton("Zizo", 0);
        Assert.Equal(new[] { "Zizo" }, h.On(0));
        // Taken from the button and dropped on the bare floor: home is the start, not the button.
        h.Move("Zizo", new Vector3(0, 2.5f, 0));
        Assert.Empty(h.On(0));
        ObjectsFixture.Near(start, h.At("Zizo"), 0.01f);
    }

    [Theory]
    // weights dropped on the 4 button, in order -> who stays, the top's rise, pressed
    [InlineData(new[] { "Pepe" }, new[] { "Pepe" }, 0.3f, false)]
    [InlineData(new[] { "Zizo", "Pepe" }, new[] { "Zizo", "Pepe" }, 0f, true)]
    [InlineData(new[] { "Zizo", "Vadar" }, new[] { "Zizo", "Vadar" }, 0f, true)]           // over the weight still presses; the top never goes below its rest
    [InlineData(new[] { "Pepe", "Vadar", "Zizo" }, new[] { "Pepe", "Vadar" }, 0f, true)]   // a third is refused
    public void A_button_takes_two_at_most_and_sinks_with_the_weight_on_it(string[] dropped, string[] stays, float rise, bool pressed)
    {
        using var h = new Hall(TwoButtons());
        var starts = dropped.ToDictionary(d => d, h.At);
        foreach (var who in dropped) h.OnButton(who, 0);
        Assert.Equal(stays, h.On(0));
        Assert.Equal(rise, h.TopY(0), 3);
        Assert.Equal(pressed, h.F.Host.With(() => h.Button(0).IsPressed));
        var sprite = h.F.Host.With(() => h.Button(0).buttonTop!.Sprite);
        Assert.Same(h.F.Host.With(() => pressed ? h.Game.buttonTopSpriteOn : h.Game.buttonTopSpriteOff), sprite);
        foreach (var refused in dropped.Except(stays)) ObjectsFixture.Near(starts[refused], h.At(refused), 0.01f);
    }

    [Fact]
    public void Picking_a_character_up_lifts_the_top_at_once_and_releases_the_button()
    {
        using var h = new Hall(TwoButtons());
        h.OnButton("Zizo", 0);
        h.OnButton("Pepe", 0);
        Assert.True(h.F.Host.With(() => h.Button(0).IsPressed));
        var grip = h.F.Host.With(() => h.Unit("Pepe").GetComponent<Collider2D>()!.Bounds.Center);
        h.F.Host.Input.PressWorld(0, grip);
        h.F.Host.RunFrames(1);
        h.F.Host.Input.MoveToWorld(0, grip + new Vector3(0, 0.3f, 0));
        h.F.Host.RunFrames(1);
        // Still held: the top has risen by the missing weight and the button is no longer pressed.
        Assert.Equal(0.1f, h.TopY(0), 3);
        Assert.False(h.F.Host.With(() => h.Button(0).IsPressed));
        h.F.Host.Input.Release(0);
        h.F.Host.RunFrames(1);
    }

    [Theory]
    [InlineData(-0.3f, 0)]    // inside both circles, nearer the first
    [InlineData(0.3f, 1)]     // inside both circles, nearer the second
    [InlineData(-0.95f, -1)]  // inside the second's circle only, but nearer the first, whose circle misses it: refused
    public void Only_the_nearest_button_is_asked(float x, int taken)
    {
        using var h = new Hall(TwoButtons(apart: 1.2f));
        // Button circles reach 0.855 from their middles at x -0.6 and 0.6; the first is lowered so its circle misses x -0.95 at y 0.9.
        h.F.Host.With(() => h.Button(0).Transform.Position = new Vector3(-0.6f, -0.4f, 0));
        float y = taken == -1 ? 0.5f : -0.1f;
        var start = h.At("Zizo");
        h.Move("Zizo", new Vector3(taken == -1 ? -0.3f : x, y, 0));
        if (taken >= 0) Assert.Equal(new[] { "Zizo" }, h.On(taken));
        else
        {
            Assert.Empty(h.On(0));
            Assert.Empty(h.On(1));
            ObjectsFixture.Near(start, h.At("Zizo"), 0.01f);
        }
    }

    [Fact]
    public void With_every_button_pressed_the_door_opens_the_hole_takes_the_first_on_its_button_and_the_level_ends_dark_once()
    {
        using var h = new Hall(TwoButtons());
        h.OnButton("Zizo", 0);
        h.OnButton("Vadar", 1);
        h.OnButton("Pepe", 1);
        // One button pressed, one short of its weight: nothing starts.
        Assert.False(h.F.Host.With(() => h.F.Level.disableInput));
        Assert.Equal(new[] { "Zizo" }, h.On(0));
        h.OnButton("Pepe", 0);
        Assert.True(h.F.Host.With(() => h.F.Level.disableInput));
        var zizoY = h.At("Zizo").Y;
        h.F.Host.RunSeconds(5f);
        Assert.True(h.F.Host.With(() => h.F.Level.IsComplete));
        // The first on the hole's button fell through the floor; the button's body is gone and the hole shows.
        Assert.True(h.At("Zizo").Y < zizoY - 9f);
        Assert.False(h.F.Host.With(() => h.Button(0).switchBody!.ActiveSelf));
        Assert.True(h.F.Host.With(() => h.Button(0).holeAnim!.SceneObject.ActiveSelf));
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, h.F.Host.With(() => h.Unit("Zizo").GetComponentInChildren<SpriteRenderer>()!.MaskInteraction));
        // Nobody cheers afterwards; the others were turned about.
        Assert.Empty(h.F.Host.With(() => h.F.Level.winCharacters));
        Assert.Equal(-1f, h.F.Host.With(() => h.Unit("Vadar").Transform.Right.X), 2);
    }

    /// <summary>Every way to seat the host hall's walkers, two a button at most, with every button pressed.</summary>
    private static List<int[]> Seatings(W.Stage stage)
    {
        var found = new List<int[]>();
        int n = stage.Walkers.Length, b = stage.Plates.Length;
        var seat = new int[n];
        void Place(int i)
        {
            if (i == n)
            {
                bool ok = Enumerable.Range(0, b).All(k =>
                    Enumerable.Range(0, n).Count(j => seat[j] == k) <= 2
                    && Enumerable.Range(0, n).Where(j => seat[j] == k).Sum(j => stage.Walkers[j].Weight) >= stage.Plates[k].MaxWeight);
                if (ok) found.Add((int[])seat.Clone());
                return;
            }
            for (int k = -1; k < b; k++)
            {
                seat[i] = k;
                Place(i + 1);
            }
        }
        Place(0);
        return found;
    }

    [Fact]
    public void The_weighing_hall_presses_its_three_buttons_one_way_only_the_way_its_hint_gives()
    {
        var stage = Level259Content.Stage;
        var ways = Seatings(stage);
        var only = Assert.Single(ways);
        string Seat(string who) => (stage.Plates[only[Array.FindIndex(stage.Walkers, w => w.Who == who)]].MaxWeight).ToString();
        Assert.Equal(new[] { "8", "8", "2", "5", "5" }, new[] { Seat("Vadar"), Seat("Zizo"), Seat("Pepe"), Seat("Pike"), Seat("Crow") });
    }

    [Fact]
    public void The_weight_checker_counts_each_active_weight_on_its_box_once()
    {
        var catalog = new ContentCatalog().AddEngineSetup(e => e.Layers.Add("Unit"));
        using var f = ObjectsFixture.New(catalog);
        var (checker, heavy, light, off) = f.Stage(root =>
        {
            SceneObject Obj(string name, Vector3 at, Vector2 size, string? layer = null)
            {
                var go = new SceneObject(name);
                if (layer != null) go.Layer = LayerMask.NameToLayer(layer);
                go.Transform.SetParent(root.Transform, false);
                go.Transform.LocalPosition = at;
                go.AddComponent<BoxCollider2D>().Size = size;
                return go;
            }
            var box = Obj("Box", new Vector3(0, 0, 0), new Vector2(2f, 1f)).AddComponent<WeightObjectChecker>();
            // As wide as the box: all three rays meet it.
            var a = Obj("Wide", new Vector3(0, 0.9f, 0), new Vector2(2.2f, 0.6f), "Unit").AddComponent<WeightObject>();
            a.weight = 5;
            var b = Obj("Beside", new Vector3(3f, 0.9f, 0), new Vector2(0.5f, 0.5f), "Unit").AddComponent<WeightObject>();
            b.weight = 2;
            var c = Obj("Off", new Vector3(-3f, 0.9f, 0), new Vector2(0.5f, 0.5f), "Unit").AddComponent<WeightObject>();
            c.weight = 7;
            return (box, a, b, c);
        });
        f.Host.RunFrames(1);
        Assert.Equal(5, f.Host.With(() => checker.CheckObject()));
        Assert.Single(checker.weightObjects);
        f.Host.With(() =>
        {
            heavy.IsWeightActive = false;
            heavy.Transform.Position = new Vector3(6f, 0.9f, 0);
            off.Transform.Position = new Vector3(0.8f, 0.9f, 0);
            off.IsWeightActive = false;
            light.Transform.Position = new Vector3(-0.9f, 0.9f, 0);
        });
        f.Host.RunFrames(1);
        // An inactive weight is not felt (the right ray meets it first and counts nothing); the light one stands over the left ray only.
        Assert.Equal(2, f.Host.With(() => checker.CheckObject()));
    }

    [Fact]
    public void A_game_without_buttons_warns_and_never_completes()
    {
        using var h = new Hall(new W.Stage(Array.Empty<W.Plate>(), new W.Walker[] { new("Zizo", 3, 0f, -3f) }, HoleButton: -1));
        Assert.Contains(h.F.Host.Engine.Warnings, w => w.Contains("WeightGame") && w.Contains("buttons"));
        h.Move("Zizo", new Vector3(0, 0, 0));
        h.F.Host.RunSeconds(1f);
        Assert.False(h.F.Host.With(() => h.F.Level.IsFinished));
    }
}
