/*
 * Plays the floor-symbol minigame through simulated drags and taps, then reads the game's state
 * back through Host.With. Each test builds a Room, drags characters onto pads with Put or PutAt,
 * and sets the door's symbol first when the outcome depends on it. A digit in the pad strings is
 * the part id that FloorOf reports; it equals the pad's index in the 012/345/678 layout but not in
 * rows such as 011 or 019. The Room owns its level fixture, so disposing the Room tears the level
 * down.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FloorSymbol;

public class FloorSymbolTests
{
    /// <summary>A floor-symbol room built by the family's builder: pads in rows, top first, and three characters;
    /// the door's symbol is set by the test.</summary>
    private sealed class Room : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public FloorSymbolGame Game = null!;

        public Room(string[] pads, Action<FloorSymbolGame>? set = null)
        {
            // The set callback goes to Kit so that mode flags such as IsUsePikeWolf are in place
            // before the frame run below.
            F.Kit(root => Game = FloorSymbolBoard.Build(root, new(pads, new[] { "Zizo", "Zave", "Pepe" })).SceneObject.GetComponent<FloorSymbolGame>()!, set);
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// The ids are part ids, not pad indexes. Tests that neither press the check nor bring in
        /// the wolf leave the symbol unset.
        /// </summary>
        public void Door(params int[] ids) => F.Host.With(() => Game.doorSymbol!.Init(ids.ToList(), Game));

        public FloorSymbolGameUnit Unit(int i) => F.Host.With(() => Game.units[i]);

        /// <summary>
        /// Gives -1 for a character that stands on no pad.
        /// </summary>
        public int FloorOf(int i) => F.Host.With(() => Game.units[i].FloorId);

        /// <summary>Drags character <paramref name="i"/> by its body so that its feet come to the pad (or point).</summary>
        public void Put(int i, int pad) => PutAt(i, F.Host.With(() => Game.floors[pad].Transform.Position));

        /// <summary>
        /// The body is grabbed at its collider's centre, while a pad is matched by the character's
        /// own position. The drag's end is therefore raised by the same offset: with a centre 0.5
        /// above the feet, the pointer stops 0.5 above the pad.
        /// </summary>
        public void PutAt(int i, Vector3 feet)
        {
            var (pos, grab) = F.Host.With(() =>
            {
                var u = Game.units[i];
                return (u.Transform.Position, u.GetComponent<BoxCollider2D>()!.Bounds.Center);
            });
            F.Drag(grab, feet + (grab - pos), 12);
            F.Host.RunFrames(2);
        }

        public bool CheckOffered => F.Host.With(() => !Game.checkButton!.IsInactive);

        /// <summary>
        /// Runs 4.5 seconds after the tap because callers read IsComplete or IsFailed straight
        /// afterwards.
        /// </summary>
        public void Check()
        {
            F.Tap(F.Host.With(() => Game.checkButton!.GetComponent<BoxCollider2D>()!.Bounds.Center));
            F.Host.RunSeconds(4.5f);
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// The symbol is always 0, 4, 8. "8 0 4" covers it in another order and opens the door; "0 4 7"
    /// leaves part 8 uncovered and fails the level.
    /// </summary>
    [Theory]
    [InlineData("0 4 8", true)]
    [InlineData("8 0 4", true)]    // any character may stand for any part
    [InlineData("0 4 7", false)]
    [InlineData("1 2 3", false)]
    public void The_door_opens_when_every_part_of_its_symbol_lies_under_a_character(string pads, bool opens)
    {
        using var r = new Room(new[] { "012", "345", "678" });
        r.Door(0, 4, 8);
        var p = pads.Split(' ').Select(int.Parse).ToArray();
        r.Put(0, p[0]);
        r.Put(1, p[1]);
        // With two of three characters standing, the check must still be closed; only the third
        // Put may open it.
        Assert.False(r.CheckOffered);
        r.Put(2, p[2]);
        // Pad indexes can be compared with part ids here only because this layout numbers its pads
        // 0 to 8 in order.
        Assert.Equal(p, Enumerable.Range(0, 3).Select(r.FloorOf));
        Assert.True(r.CheckOffered);
        r.Check();
        Assert.Equal(opens, r.F.Level.IsComplete);
        Assert.Equal(!opens, r.F.Level.IsFailed);
        Assert.True(r.F.Host.With(() => r.Game.doorSymbol!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_pad_already_held_sends_the_newcomer_to_where_it_stood_at_the_start_and_lifting_a_character_closes_the_check()
    {
        using var r = new Room(new[] { "012", "345", "678" });
        // initPosition is in local space, so it is compared with LocalPosition below. Unit itself
        // goes through Host.With, so this line needs nested calls to work.
        var home = r.F.Host.With(() => r.Unit(1).initPosition);
        r.Put(0, 0);
        r.Put(1, 1);
        r.Put(2, 2);
        Assert.True(r.CheckOffered);
        // Zave leaves pad 1 for Zizo's pad: the check closes as he is lifted, and he ends at his starting place.
        r.Put(1, 0);
        Assert.Equal(-1, r.FloorOf(1));
        Assert.Equal(home, r.F.Host.With(() => r.Unit(1).Transform.LocalPosition));
        // Both markers are checked: the pad he left must go dark, while the contested pad stays
        // lit for Zizo.
        Assert.False(r.F.Host.With(() => r.Game.floors[1].floorActive!.ActiveSelf));
        Assert.True(r.F.Host.With(() => r.Game.floors[0].floorActive!.ActiveSelf));
        Assert.False(r.CheckOffered);
        // Dropped off every pad, a character goes home too.
        r.PutAt(2, new Vector3(0, 5.5f, 0));
        Assert.Equal(-1, r.FloorOf(2));
        Assert.Equal(r.F.Host.With(() => r.Unit(2).initPosition), r.F.Host.With(() => r.Unit(2).Transform.LocalPosition));
        // The preview shows only the part under Zizo now.
        Assert.Equal(new[] { true, false, false }, r.F.Host.With(() => r.Game.centerSprites.Select(s => s.Enabled).ToArray()));
    }

    [Fact]
    public void Two_pads_with_one_part_count_as_one_and_a_final_character_keeps_its_pad_while_dragged()
    {
        // Pads 1 and 2 both carry part 1. Zizo takes it on pad 1, so Zave is turned away from pad
        // 2 although nobody stands there, and his floor id stays -1.
        using var r = new Room(new[] { "011", "345", "678" });
        r.Put(0, 1);
        r.Put(1, 2);
        Assert.Equal(-1, r.FloorOf(1));
        r.F.Host.With(() => r.Unit(0).isFinalAction = true);
        // The pointer is pressed and held without a release, so the id is read mid-drag. An
        // ordinary character would give up its pad here, which is what closes the check in the
        // test above.
        r.F.Host.Input.PressWorld(0, r.F.Host.With(() => r.Unit(0).GetComponent<BoxCollider2D>()!.Bounds.Center));
        r.F.Host.RunFrames(3);
        Assert.Equal(1, r.FloorOf(0));
        r.F.Lift();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_pike_wolf_mode_he_comes_once_everyone_stands_and_asks_the_door_from_his_own_pad(bool rightSymbol)
    {
        LevelID208PikeWolf wolf = null!;
        FloorSymbolGameFloor wolfPad = null!;
        using var r = new Room(new[] { "012", "345", "678" }, g => g.IsUsePikeWolf = true);
        // The wolf and his pad are staged after the room is built, so the links between wolf, pad
        // and game have to be set by hand.
        r.F.Stage(holder =>
        {
            var padObject = new SceneObject("WolfPad");
            padObject.Transform.SetParent(holder.Transform, false);
            padObject.Transform.LocalPosition = new Vector3(0, 4, 0);
            wolfPad = padObject.AddComponent<FloorSymbolGameFloor>();
            wolfPad.col = padObject.AddComponent<CircleCollider2D>();
            wolfPad.col.Radius = 0.7f;
            var lit = new SceneObject("Lit");
            lit.Transform.SetParent(padObject.Transform, false);
            // Starts dark, so that finding it active at the end proves the wolf's drop lit it.
            lit.SetActive(false);
            wolfPad.floorActive = lit;
            wolf = LevelFixture.AddUnit<LevelID208PikeWolf>(holder, "Wolf", new Vector3(3, 5.5f, 0), new Vector2(0.8f, 0.8f));
            wolf.startPos = Marker(holder, "WolfStart", new Vector3(3, 5.5f, 0));
            wolf.endPos = Marker(holder, "WolfEnd", new Vector3(2.5f, 2f, 0));
            wolf.checkFloor = wolfPad;
            wolf.IsInactive = true;
            wolf.game = r.Game;
            r.Game.pikeWolf = wolf;
            return wolf;
        });
        // The characters stand on 0, 4 and 8 in both cases; only the symbol changes, with 7 making
        // the same standing wrong.
        r.Door(0, 4, rightSymbol ? 8 : 7);
        r.Put(0, 0);
        r.Put(1, 4);
        r.F.Host.RunSeconds(0.6f);
        // Two characters are not enough to bring him in, even after the time his entrance is given
        // below.
        Assert.False(r.F.Host.With(() => wolf.IsEnter));
        r.Put(2, 8);
        r.F.Host.RunSeconds(0.6f);
        Assert.True(r.F.Host.With(() => wolf.IsEnter && !wolf.IsInactive));
        Assert.Equal(new Vector3(2.5f, 2f, 0), r.F.Host.With(() => wolf.Transform.LocalPosition));
        // A character lifted off its pad sends him back out.
        r.PutAt(2, new Vector3(0, 5.5f, 0));
        r.F.Host.RunSeconds(0.6f);
        Assert.False(r.F.Host.With(() => wolf.IsEnter));
        Assert.True(r.F.Host.With(() => wolf.IsInactive));
        r.Put(2, 8);
        r.F.Host.RunSeconds(0.6f);
        // His position is read only after he has entered again, since the drag must start where he
        // now stands.
        var from = r.F.Host.With(() => wolf.Transform.Position);
        r.F.Drag(from, r.F.Host.With(() => wolfPad.Transform.Position), 12);
        Assert.True(r.F.Host.With(() => wolfPad.floorActive!.ActiveSelf));
        r.F.Host.RunSeconds(4.5f);
        Assert.Equal(rightSymbol, r.F.Level.IsComplete);
        Assert.Equal(!rightSymbol, r.F.Level.IsFailed);
    }

    /// <summary>
    /// Parents without keeping the world position and then sets the local one, so the point is
    /// relative to the holder, like the wolf's own LocalPosition.
    /// </summary>
    private static Transform Marker(SceneObject holder, string name, Vector3 at)
    {
        var m = new SceneObject(name);
        m.Transform.SetParent(holder.Transform, false);
        m.Transform.LocalPosition = at;
        return m.Transform;
    }

    [Fact]
    public void A_pad_whose_part_is_not_in_the_images_warns_and_shows_nothing()
    {
        // Nine images allow ids 0 to 8, so 9 is the first id out of range.
        using var r = new Room(new[] { "019" });
        var warnings = r.F.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("id is 9, not an index of the game's 9 symbol images"));
        Assert.Null(r.F.Host.With(() => r.Game.floors[2].sprite!.Sprite));
        r.Put(0, 2);
        // The pad without an image can still be stood on and reports its id, and no error is
        // raised.
        Assert.Equal(9, r.FloorOf(0));
        Assert.Empty(r.F.Host.Errors);
    }
}
