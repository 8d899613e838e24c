/*
 * Sets up a playable bridge and gives tests short ways to act on it and read it. The constructor
 * registers the sounds, stages the puzzle with its parts and runs one frame; after that Put drags
 * one character and Cross plays a whole crossing through real drags and a button tap. Positions
 * are looked up from the scene at each call, so the helpers keep working after characters have
 * moved. Dispose must be called to end the level fixture underneath.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Bridge;

/// <summary>
/// A bridge built in code: the party on the near bank (y -4.5) named by their crossing times ("T1", "T2", …), the
/// near places 0 and 1 at y -2, the far places 2 and 3 at y 2, the torch from (0, -2) to (0, 2), the far spots at
/// y 4.5, the go and back buttons at the right, a barrier; the level's "Clock" and "RemoveBarrier" to listen for.
/// </summary>
internal sealed class BridgeTable : IDisposable
{
    public LevelFixture F { get; }
    public CrossingBridgePuzzle Puzzle { get; private set; } = null!;

    /// <summary>
    /// Each time also becomes the unit's name, so the times in one party have to differ: with two
    /// alike, Unit would only ever find the first. Fewer goalSpots than arrivals, or none, is
    /// allowed and tested.
    /// </summary>
    public BridgeTable(int[] times, int budget, int goalSpots = 4)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            SoundManager.Instance!.SEList["Switch3"] = AudioClip.Tone("Switch3", 700, 0.3f);
            F.Level.soundList.Add(new SoundNode { key = "Clock", audioClip = AudioClip.Tone("Clock", 900, 0.05f) });
            F.Level.soundList.Add(new SoundNode { key = "RemoveBarrier", audioClip = AudioClip.Tone("RemoveBarrier", 300, 0.5f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("Bridge");
            go.Transform.SetParent(root.Transform, false);
            Puzzle = go.AddComponent<CrossingBridgePuzzle>();
            Puzzle.StartTime = budget;
            // Makes a direct child of the bridge, whose own position is left alone, so the numbers
            // given here are the ones the tests compare with world positions.
            SceneObject Child(string name, float x, float y)
            {
                var c = new SceneObject(name);
                c.Transform.SetParent(go.Transform, false);
                c.Transform.LocalPosition = new Vector3(x, y, 0);
                return c;
            }
            var world = Child("World", 0, 0);
            Puzzle.world = world;
            Puzzle.torch = Child("Torch", 0, -2);
            Puzzle.startPoint = Child("Start", 0, -2).Transform;
            Puzzle.endPoint = Child("End", 0, 2).Transform;
            Puzzle.magicBarrier = Child("Barrier", 0, 0);
            Puzzle.RemainTime = Child("Time", 3, 0).AddComponent<AnimationNumber>();
            // Spots stand 1.6 apart from x = -2.4; the default four end at 2.4. They are added in
            // order, so a unit's positionId can be used as an index into goalPoses.
            for (int i = 0; i < goalSpots; i++)
            {
                var spot = new SceneObject("Goal" + i);
                spot.Transform.SetParent(world.Transform, false);
                spot.Transform.LocalPosition = new Vector3(-2.4f + 1.6f * i, 4.5f, 0);
                Puzzle.goalPoses.Add(spot.Transform);
            }
            for (int id = 0; id < 4; id++)
            {
                // Even ids are on the left and ids below 2 on the near side, so id 2 stands at
                // (-0.5, 2). Cross counts on this numbering.
                var p = Child("Place" + id, id % 2 == 0 ? -0.5f : 0.5f, id < 2 ? -2 : 2).AddComponent<CrossingBridgePutPlace>();
                p.id = id;
                p.col = p.SceneObject.AddComponent<BoxCollider2D>();
                // At 0.9 wide and 1 apart, neighbouring places leave a gap of 0.1, so a unit
                // dropped in the middle of one touches only that one.
                p.col.Size = new Vector2(0.9f, 1.2f);
            }
            for (int i = 0; i < times.Length; i++)
            {
                // The party lines up from x = -3 in steps of 1.5, in the order of the times given.
                var u = LevelFixture.AddUnit<CrossingBridgeUnit>(world, "T" + times[i], new Vector3(-3f + 1.5f * i, -4.5f, 0), new Vector2(0.8f, 1f));
                u.Time = times[i];
                // The collider the unit is picked up by also serves as the area that is matched
                // against the places.
                u.detectRect = u.GetComponent<BoxCollider2D>();
                var balloon = new SceneObject("Balloon");
                balloon.Transform.SetParent(u.Transform, false);
                u.balloon = balloon;
            }
            Puzzle.goButton = LevelFixture.AddUnit<SpriteButton>(go, "Go", new Vector3(2.5f, -2, 0), new Vector2(1, 1));
            Puzzle.backButton = LevelFixture.AddUnit<SpriteButton>(go, "Back", new Vector3(2.5f, 2, 0), new Vector2(1, 1));
            return Puzzle;
        });
        // Nothing here fills the puzzle's units or places, yet Unit and PlaceAt read them: the
        // puzzle gathers them itself, so no lookup belongs before this frame.
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Throws when no unit has this time, so a mistyped number ends the test at once.
    /// </summary>
    public CrossingBridgeUnit Unit(int time) => F.Host.With(() => Puzzle.units.First(u => u.Name == "T" + time));

    public Vector3 Where(Component c) => F.Host.With(() => c.Transform.Position);

    public Vector3 PlaceAt(int id) => F.Host.With(() => Puzzle.places.First(p => p.id == id).Transform.Position);

    /// <summary>
    /// Drags from where the unit stands now. Where it ends up is for the puzzle to decide: it may
    /// snap to a place, go back, or not be picked up at all.
    /// </summary>
    public void Put(int time, Vector3 at) => F.Drag(Where(Unit(time)), at);

    /// <summary>Puts the characters of these times on the torch's side's places and presses that side's button,
    /// then waits for the crossing to play out.</summary>
    public void Cross(params int[] group)
    {
        // Read before anything moves, as the crossing itself changes the side.
        bool near = F.Host.With(() => Puzzle.IsStartSide);
        for (int i = 0; i < group.Length; i++) Put(group[i], PlaceAt((near ? 0 : 2) + i));
        F.Tap(F.Host.With(() => (near ? Puzzle.goButton : Puzzle.backButton)!.Transform.Position));
        // Half a second for each unit of the slowest walker, plus a little slack: Cross(1, 8)
        // waits 4.2 seconds. An ending that follows later needs a further wait in the test.
        F.Host.RunSeconds(group.Max() * 0.5f + 0.2f);
    }

    public int Left => F.Host.With(() => Puzzle.Remaining);
    public bool Complete => F.Host.With(() => F.Level.IsComplete);
    public bool Failed => F.Host.With(() => F.Level.IsFailed);
    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
