using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PinballAttack;

public class PinballAttackTests
{
    /// <summary>Pepe at (0, −4.3); two enemies standing still, their feet at (2, 0) and (−2, 2).</summary>
    private sealed class Hall : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public PinballAttackKit.Built Built = null!;
        public AudioClip Bound = AudioClip.Tone("Bound", 880, 0.02f);

        public Hall(bool playerTarget = true, params PinballAttackKit.Surface[] surfaces)
        {
            F.Kit(root => Built = PinballAttackKit.Build(root, new(new Vector2(0, -4.3f), surfaces,
                new PinballAttackKit.Enemy[] { new(new(2, 0), new(2, 0)), new(new(-2, 2), new(-2, 2)) }, playerTarget)));
            F.Host.With(() => F.Level.soundList.Add(new SoundNode { key = "Bound", audioClip = Bound }));
            F.Host.RunFrames(1);
        }

        public PinballAttackEnemy Enemy(int i) => Built.Enemies[i].SceneObject.GetComponent<PinballAttackEnemy>()!;
        public PinballAttackPlayer Player => Built.Archer.SceneObject.GetComponent<PinballAttackPlayer>()!;

        /// <summary>Sends the arrow along <paramref name="path"/> and counts the corner knocks until it is done.</summary>
        public int Fly(string path)
        {
            var pts = path.Split(' ').Select(s =>
            {
                var xy = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                return new Vector2(xy[0], xy[1]);
            }).ToList();
            F.Host.With(() =>
            {
                var template = Built.Arrow.SceneObject;
                var copy = EngineObject.Instantiate(template, template.Transform.Parent).GetComponent<PinballAttackArrow>()!;
                copy.Shoot(pts, 9f);
            });
            int knocks = 0;
            bool was = false;
            for (int i = 0; i < 400; i++)
            {
                F.Host.RunFrames(1);
                bool now = F.Host.With(() => SoundManager.Instance!.IsSEPlaying(Bound));
                if (now && !was) knocks++;
                was = now;
            }
            return knocks;
        }

        public void Dispose() => F.Dispose();
    }

    public enum End { Complete, Failed }

    [Theory]
    // Through both enemies: won once the line ends.
    [InlineData("0,-2 2,0.6 -2,2.6 -3,3.5", true, false, true, End.Complete)]
    // Near the second enemy but not touching it: it lives, and the level fails.
    [InlineData("0,-2 2,0.6 -1.2,2.6", true, false, false, End.Failed)]
    // Both enemies, then back down through Pepe: he falls, and the level fails.
    [InlineData("0,-2 2,0.6 -2,2.6 0,-3.5", true, true, true, End.Failed)]
    // The same line where the scene does not let the arrow hit him: won.
    [InlineData("0,-2 2,0.6 -2,2.6 0,-3.5", false, false, true, End.Complete)]
    // Pepe hit first on its way: the arrow flies on and still kills both enemies, but the level fails.
    [InlineData("0,-2 0,-3.6 2,0.6 -2,2.6", true, true, true, End.Failed)]
    // Leaving the bow in his hands, inside his own box, does not count as hitting him.
    [InlineData("0,-3.5 2,0.6 -2,2.6 -3,3.5", true, false, true, End.Complete)]
    public void The_arrow_kills_what_it_touches_and_the_end_of_its_line_decides(string path, bool playerTarget, bool playerDead, bool secondDead, End end)
    {
        using var h = new Hall(playerTarget);
        h.Fly(path);
        Assert.True(h.F.Host.With(() => h.Enemy(0).IsDead));
        Assert.Equal(secondDead, h.F.Host.With(() => h.Enemy(1).IsDead));
        Assert.Equal(playerDead, h.F.Host.With(() => h.Player.IsDead));
        h.F.Host.RunSeconds(1.5f);
        Assert.Equal(end == End.Complete, h.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, h.F.Level.IsFailed);
    }

    [Theory]
    [InlineData("0,-2 3,-2", 0)]
    [InlineData("0,-2 3,-2 3,2", 1)]
    [InlineData("0,-2 3,-2 3,2 -3,2 -3,-1", 3)]
    public void Each_corner_knocks_once_and_neither_the_launch_nor_the_end_does(string path, int knocks)
    {
        using var h = new Hall(playerTarget: false);
        Assert.Equal(knocks, h.Fly(path));
    }

    [Fact]
    public void The_bow_shoots_once_along_its_bouncing_line()
    {
        using var h = new Hall(true, new PinballAttackKit.Surface("Wall", new(3, 0), new(0.4f, 12f)));
        var bow = h.F.Host.With(() => EngineObject.FindAll<PinballAttackBowController>().Single());
        var from = h.F.Host.With(() => bow.Transform.Position);
        // Pulled down and to the left: up and to the right, the line meets the wall and turns back.
        h.F.DragAndHold(from, from + new Vector3(-0.8f, -1.4f, 0), 8);
        var points = h.F.Host.With(() => bow.points.ToList());
        Assert.True(points.Count >= 3);
        Assert.InRange(points[1].X, 2.7f, 2.85f);
        h.F.Lift();
        h.F.Host.RunFrames(2);
        Assert.True(h.F.Host.With(() => bow.IsInactive));
        Assert.Single(h.F.Host.With(() => EngineObject.FindAll<PinballAttackArrow>().Where(a => a.SceneObject.ActiveSelf).ToList()));
    }
}
