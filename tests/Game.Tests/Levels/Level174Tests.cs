using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 174, the five rooms of cat doors, played in the real level scene.</summary>
public class Level174Tests
{
    private const string World = "/Level_id174/World/";

    private static LevelID174Controller Controller(GameLevel g) => g.Get<LevelID174Controller>();

    private static LevelID174Door Door(GameLevel g, int i) => g.Host.With(() => Controller(g).doors[i]);

    /// <summary>Enters <paramref name="room"/> with a draw that puts the pair's first cat behind door 0.</summary>
    private static void Enter(GameLevel g, int room) => g.Host.With(() => { Controller(g).SetRoom(room, 0); return 0; });

    /// <summary>Drops the party on a door and lets the walk through it play to the point where the next room is
    /// set up (still under the cover); returns whether the "back to room 1" sound is playing then.</summary>
    private static bool DropOn(GameLevel g, int door)
    {
        g.Drag(g.PointOf(World + "Party"), g.PointOf(World + "Door" + door));
        g.Seconds(0.85f);
        bool reset = g.Playing("Stupid2");
        g.Seconds(1.2f);
        return reset;
    }

    public static TheoryData<int, int, int, int> Draws => new()
    {
        // room, draw, cat behind door 0, cat behind door 1
        { 1, 0, 1, 4 },
        { 1, 49, 1, 4 },
        { 1, 50, 4, 1 },
        { 1, 99, 4, 1 },
        { 4, 49, 2, 4 },
        { 4, 50, 4, 2 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_draw_decides_only_which_door_shows_which_cat_of_the_room(int room, int draw, int door0, int door1)
    {
        using var g = new GameLevel(174);
        g.Host.With(() => { Controller(g).SetRoom(room, draw); return 0; });
        Assert.Equal((door0, door1), g.Host.With(() => (Door(g, 0).CatIndex, Door(g, 1).CatIndex)));
        // Exactly the cat of that number is shown over each door.
        foreach (var (door, cat) in new[] { (0, door0), (1, door1) })
            for (int n = 0; n <= 5; n++)
                Assert.Equal(n == cat, g.Find(World + $"Door{door}/Plaque/Cat{n}").ActiveSelf);
        Assert.Equal(room == 1, g.Find(World + "Emblem").ActiveSelf);
    }

    public static TheoryData<int, int, int, bool> Doors => new()
    {
        // room, door taken (the draw puts the room's first cat behind door 0), room after, "back to room 1" sound
        { 1, 0, 2, false },
        { 1, 1, 1, true },
        { 2, 1, 3, false },
        { 2, 0, 1, true },
        { 3, 1, 1, true },
        { 4, 1, 5, false },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void A_right_door_leads_to_the_next_room_and_a_wrong_one_back_to_the_first(int room, int door, int next, bool reset)
    {
        using var g = new GameLevel(174);
        Enter(g, room);
        var party = g.Host.With(() => Controller(g).character!);
        var home = g.Host.With(() => party.startPos);
        Assert.Equal(reset, DropOn(g, door));
        Assert.Equal(next, g.Host.With(() => Controller(g).currentRoom));
        Assert.Equal(next == 1, g.Find(World + "Emblem").ActiveSelf);
        // The party stands at the entrance again, fully visible, and can be dragged.
        Assert.Equal(home, g.Host.With(() => party.Transform.Position));
        Assert.All(g.Host.With(() => party.characters.SelectMany(c => c.dead!.mats).Select(m => m.GetFloat(Shaders.MixOpacity)).ToList()), o => Assert.Equal(1f, o));
        Assert.False(g.Level.disableInput);
        // The room's cats are its own pair again, one over each door.
        var pair = Level174Content.CatIds[next - 1];
        var shown = g.Host.With(() => new[] { Door(g, 0).CatIndex, Door(g, 1).CatIndex }.OrderBy(n => n).ToArray());
        Assert.Equal(new[] { pair.X, pair.Y }.OrderBy(n => n).ToArray(), shown);
        for (int lamp = 0; lamp < 5; lamp++) Assert.Equal(lamp < next, g.Find(World + $"Lamps/Lamp{lamp}/Flame").ActiveSelf);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(-0.1f, true)]
    public void Only_the_nearer_door_is_tried(float x, bool through)
    {
        using var g = new GameLevel(174);
        Enter(g, 1);
        // The left door's area is widened up to the middle, so a party just right of the middle touches it while
        // standing nearer the right door, whose area it does not reach.
        g.Host.With(() =>
        {
            var col = Door(g, 0).col!;
            col.Size = new Vector2(4.2f, col.Size.Y);
            return 0;
        });
        var party = g.Host.With(() => Controller(g).character!);
        var from = g.PointOf(World + "Party");
        var at = g.Host.With(() => party.Transform.Position);
        g.Drag(from, from + new Vector3(x - at.X, 0, 0));
        Assert.Equal(through, g.Level.disableInput);
        g.Seconds(2f);
        Assert.Equal(through ? 2 : 1, g.Host.With(() => Controller(g).currentRoom));
    }

    [Fact]
    public void A_room_whose_cats_both_miss_its_number_leads_nowhere()
    {
        using var g = new GameLevel(174);
        g.Host.With(() => { Controller(g).catIds[1] = new Vector2Int(3, 4); return 0; });
        foreach (int door in new[] { 0, 1 })
        {
            Enter(g, 2);
            DropOn(g, door);
            Assert.Equal(1, g.Host.With(() => Controller(g).currentRoom));
        }
    }

    [Fact]
    public void After_the_fifth_room_the_final_door_ends_the_level_once()
    {
        using var g = new GameLevel(174);
        Enter(g, 5);
        DropOn(g, 0);
        Assert.False(g.Find("/Level_id174/World").ActiveSelf);
        Assert.True(g.Find("/Level_id174/FinalRoom").ActiveSelf);
        Assert.False(g.Level.disableInput);

        // Let go short of the door, the party goes back to where it stood.
        var party = g.Host.With(() => g.Find("/Level_id174/FinalRoom/FinalParty").GetComponent<LevelID174Character>()!);
        var home = g.Host.With(() => party.Transform.Position);
        g.Drag(g.PointOf("/Level_id174/FinalRoom/FinalParty"), g.PointOf("/Level_id174/FinalRoom/FinalParty") + new Vector3(2.4f, 0.5f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => party.Transform.Position));
        Assert.False(g.Level.IsFinished);

        g.Drag(g.PointOf("/Level_id174/FinalRoom/FinalParty"), g.PointOf("/Level_id174/FinalRoom/FinalDoor"));
        Assert.True(g.Level.disableInput);
        Assert.Equal(g.Host.With(() => Controller(g).finalRoomDoor!.Transform.Position), g.Host.With(() => party.Transform.Position));
        Assert.True(g.Playing("Solved2"));
        g.Seconds(0.9f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
    }
}
