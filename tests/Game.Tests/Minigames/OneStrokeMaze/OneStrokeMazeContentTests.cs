/*
 * Checks how the maze copes with faulty scene content, and how its cells, items and hero skins
 * behave by themselves. The content tests build a whole board from text rows through MazeFixture,
 * then read the engine's warnings and the list of legal targets. The piece and skin tests need no
 * board: they create single components inside a HeadlessHost, assign their child objects and
 * pictures, call Init where the starting state matters, and then drive them by direct calls.
 * Snapshot restoring is tested the same way, by handing a filled history node to FromHistory.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Quillmarsh;
using Xunit;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Minigames.OneStrokeMaze;

/// <summary>Scene content that breaks the maze's rules: one warning at the start and a safe game, never a throw.</summary>
public class OneStrokeMazeContentTests
{
    [Theory]
    [InlineData(new[] { "Ps." }, "has no trap")] // a switch without its trap
    [InlineData(new[] { "PB." }, "holds no sword")] // the treasure's sword is missing (the fixture adds one; removed below)
    [InlineData(new[] { "P.>" }, "points at no cell")]
    [InlineData(new[] { "P>v", ".^<" }, "form a loop")]
    public void Broken_content_gives_one_warning_at_the_start(string[] rows, string warning)
    {
        // The fixture puts a sword under each 'B', so just the treasure row needs the board that
        // takes it away again; null selects the ordinary controller.
        using var m = new MazeFixture(rows, board: rows[0] == "PB." ? go => go.AddComponent<NoSwordBoard>() : null);
        // Counts the warnings that contain the expected words, so an unrelated warning does not
        // disturb the count, while the same one given twice fails the test.
        var warnings = m.F.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains(warning)).ToList());
        Assert.Single(warnings);
        Assert.True(m.Board.IsActive);
    }

    /// <summary>Drops the treasure's sword before the start, as a scene that forgot it.</summary>
    private sealed class NoSwordBoard : OneStrokeMazeController
    {
        protected override void Awake()
        {
            // The search includes inactive children, and its matches are copied to a list before
            // any of them is switched off. The sword is deactivated, not destroyed, so the board
            // has to count a switched-off sword as missing for the warning to come.
            foreach (var s in GetComponentsInChildren<OneStrokeMazeItem>(true).Where(i => i.type == T.Sword).ToList())
                s.SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void A_loop_of_fixed_arrows_is_blocked_and_the_walk_ends()
    {
        // (1,1) > (2,1) v (2,0) < (1,0) ^ back to (1,1): the loop is not a target; the lookup still returns.
        using var m = new MazeFixture(new[] { "P>v", ".^<" });
        // Rows are given top first but y counts from the bottom, so P stands at (0,1). The arrow
        // to its right leads into the loop and is refused, which leaves the cell below.
        Assert.Equal("0,0", m.Targets());
        // Asks for the end of the loop directly, since no step can reach it. The test pins down
        // that the call returns a cell on the board, not which one.
        var end = m.F.Host.With(() => m.Board.OneWayFinalPos(new Vector2Int(1, 1)));
        Assert.True(m.Board.IsInBoard(end));
    }

    [Fact]
    public void An_arrow_with_no_direction_is_blocked_with_a_warning()
    {
        // The fixture gives '^' the typeId 0 and uses 0 to 3 for the four directions. Setting 7 on
        // the returned item happens while the scene is being built, before the fixture runs its
        // first frame.
        using var m = new MazeFixture(new[] { "P.." }, (go, add) => add('^', 1, 0, 0).typeId = 7);
        Assert.Equal("", m.Targets());
        Assert.Single(m.F.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains("no direction")).ToList()));
    }

    [Fact]
    public void A_switch_without_its_trap_still_plays()
    {
        using var m = new MazeFixture(new[] { "Ps." });
        // The first step presses the switch and the second leaves it, so both the press and the
        // release run without a trap to act on.
        m.Step('R');
        m.Step('R');
        Assert.Equal(new Vector2Int(2, 0), m.Hero().Pos);
        Assert.False(m.Hero().IsDead);
    }

    [Fact]
    public void A_maze_without_heroes_warns_and_stays_still()
    {
        // With no hero, Hero() and Step() of the fixture cannot be used here: one indexes the
        // empty player list and the other reads the position of a null CurrentPlayer.
        using var m = new MazeFixture(new[] { "..." });
        Assert.False(m.Board.IsActive);
        Assert.Null(m.Board.CurrentPlayer);
        Assert.Single(m.F.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains("players is empty")).ToList()));
    }
}

/// <summary>The pieces on their own: what they show and what a snapshot brings back.</summary>
public class OneStrokeMazePieceTests
{
    [Fact]
    public void Cells_start_by_their_floor_and_a_fixed_one_never_falls()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var blank = NewCell(OneStrokeMazeCommon.FloorType.Blank);
            Assert.True(blank.IsDead);
            Assert.False(blank.SceneObject.ActiveSelf);
            var fixedCell = NewCell(OneStrokeMazeCommon.FloorType.Fixed);
            Assert.True(fixedCell.IsFixed);
            Assert.True(fixedCell.fixedFloor!.ActiveSelf);
            Assert.False(fixedCell.floor!.ActiveSelf);
            // Both values of the argument are tried, and neither may kill a cell with a fixed
            // floor.
            fixedCell.Dead(true);
            fixedCell.Dead(false);
            Assert.False(fixedCell.IsDead);
            Assert.True(fixedCell.SceneObject.ActiveSelf);
            // The node's state wins over the floor type: a Blank cell, dead since Init, comes back
            // alive and visible.
            blank.FromHistory(new OneStrokeMazeHistoryNode { IsDead = false });
            Assert.False(blank.IsDead);
            Assert.True(blank.SceneObject.ActiveSelf);
        });
    }

    private static OneStrokeMazeCell NewCell(OneStrokeMazeCommon.FloorType type)
    {
        var c = new SceneObject("Cell").AddComponent<OneStrokeMazeCell>();
        // Both floors are assigned before Init, because Init decides which of the two is shown.
        c.floor = new SceneObject("Floor");
        c.fixedFloor = new SceneObject("Fixed");
        c.floor.Transform.SetParent(c.Transform, false);
        c.fixedFloor.Transform.SetParent(c.Transform, false);
        c.Init(new Vector2Int(1, 2), type);
        return c;
    }

    [Theory]
    [InlineData(4, true, 3)]
    [InlineData(3, true, 2)]
    [InlineData(4, false, 1)] // without a heart gauge every enemy has one heart
    [InlineData(0, true, 1)]
    public void Enemy_strength_comes_from_its_id_only_with_a_heart_gauge(int typeId, bool gauge, int hp)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var e = new SceneObject("Enemy").AddComponent<OneStrokeMazeEnemy>();
            // The gauge has to be in place before Init, which reads it to set hp: id 4 gives 3
            // hearts with it and 1 without.
            if (gauge)
            {
                e.life = new SceneObject("Life");
                for (int i = 0; i < 3; i++) e.hearts.Add(new SceneObject("Heart" + i));
            }
            e.Init(Vector2Int.Zero, typeId);
            Assert.Equal(hp, e.hp);
            // Damaged returns true on the blow that kills. With hp 3 the loop lands two blows that
            // return false and the next line lands the third; with hp 1 the loop is skipped.
            for (int i = 1; i < hp; i++) Assert.False(e.Damaged());
            Assert.True(e.Damaged());
            Assert.True(e.IsDead);
            // The restored strength is the node's val, even in the row without a gauge, where Init
            // had given one heart.
            e.FromHistory(new OneStrokeMazeHistoryNode { val = 2, IsDead = false });
            Assert.False(e.IsDead);
            Assert.Equal(2, e.hp);
        });
    }

    [Fact]
    public void A_switch_starts_off_its_trap_on_and_a_short_picture_list_keeps_the_scene_picture()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var sw = new SceneObject("Switch").AddComponent<OneStrokeMazeSwitch>();
            // Switch and trap share one class, so type has to be set before Init, which picks the
            // starting state from it: off for a switch, on for a trap.
            sw.type = OneStrokeMazeCommon.Type.Switch;
            sw.ImageOn = new SceneObject("On");
            sw.Init(Vector2Int.Zero, 3); // no pictures at all: a warning, no throw
            Assert.False(sw.IsOn);
            Assert.False(sw.ImageOn.ActiveSelf);
            var trap = new SceneObject("Trap").AddComponent<OneStrokeMazeSwitch>();
            trap.type = OneStrokeMazeCommon.Type.Trap;
            trap.Init(Vector2Int.Zero, 0);
            Assert.True(trap.IsOn);

            var gem = new SceneObject("Gem").AddComponent<OneStrokeMazeItem>();
            var picture = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100);
            gem.sprite = gem.SceneObject.AddComponent<SpriteRenderer>();
            gem.sprite.Sprite = picture;
            gem.colorVariation.Add(Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100));
            // The list holds one picture, so id 1 is past its end and the scene's picture stays.
            // This has to come before the Init with id 0, which replaces that picture with entry
            // 0.
            gem.Init(Vector2Int.Zero, 1);
            Assert.Same(picture, gem.sprite.Sprite);
            gem.Init(Vector2Int.Zero, 0);
            Assert.Same(gem.colorVariation[0], gem.sprite.Sprite);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_restored_from_a_snapshot_takes_its_items_facing_and_goal(bool goaled)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var p = new SceneObject("Hero").AddComponent<OneStrokeMazePlayer>();
            p.keySprite = new SceneObject("Key").AddComponent<SpriteRenderer>();
            p.keySprite.Transform.SetParent(p.Transform, false);
            p.keySprites.Add(Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100));
            p.keySprites.Add(Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100));
            p.Init(Vector2Int.Zero, 3);
            Assert.False(p.keySprite.SceneObject.ActiveSelf);
            // The hero is put through the goal first, so the row with false proves that a snapshot
            // can undo it and show the hero again, and not merely leave it alone.
            p.Goal();
            p.FromHistory(new OneStrokeMazeHistoryPlayerNode { HasKey = true, KeyId = 1, IsDirRight = true, IsGoaled = goaled });
            Assert.Equal(goaled, p.IsGoaled);
            Assert.Equal(!goaled, p.SceneObject.ActiveSelf);
            Assert.True(p.HasKey && p.HasItem);
            // KeyId is the index into keySprites, so the second picture is expected.
            Assert.Same(p.keySprites[1], p.keySprite.Sprite);
            Assert.True(p.IsDirRight);
        });
    }

    [Fact]
    public void A_snapshot_starts_empty()
    {
        var h = new OneStrokeMazeHistory();
        // Assert.Empty also fails on null, so the lists have to exist as soon as the snapshot is
        // made.
        Assert.Empty(h.players);
        Assert.Empty(h.cells);
        Assert.Empty(h.items);
        Assert.Equal(0, h.SelectingPlayerId);
    }
}

/// <summary>The hero skins: what each shows when armed, after a strike and when it turns.</summary>
public class OneStrokeMazeSkinTests
{
    [Fact]
    public void The_king_shows_his_brave_figure_only_while_armed_and_turns_his_figures_opposite_ways()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var king = new SceneObject("King").AddComponent<OneStrokeMazePlayerKing>();
            king.kingAttack = new SceneObject("Brave");
            king.kingCoward = new SceneObject("Coward");
            king.Init(Vector2Int.Zero, 0);
            Assert.False(king.kingAttack.ActiveSelf);
            Assert.True(king.kingCoward.ActiveSelf);
            king.SetSword(true);
            Assert.True(king.HasSword && king.kingAttack.ActiveSelf && !king.kingCoward.ActiveSelf);
            // The sword is checked after EndAttack, so the test does not say at which of the two
            // calls it is spent.
            king.Attack();
            king.EndAttack();
            Assert.False(king.HasSword);
            Assert.True(king.kingCoward.ActiveSelf);
            king.Look(true);
            // The two figures need opposite turns to face the same way: looking right leaves the
            // coward at 0 degrees and turns the brave one to 180. Angles are compared to one
            // decimal place.
            Assert.Equal(0f, king.kingCoward.Transform.LocalEulerAngles.Y, 1);
            Assert.Equal(180f, king.kingAttack.Transform.LocalEulerAngles.Y, 1);
            Assert.True(king.IsDirRight);
        });
    }

    [Fact]
    public void Pepe_draws_his_swords_while_armed_and_goes_back_to_idle_after_a_strike()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var pepe = new SceneObject("Pepe").AddComponent<OneStrokeMazePlayerPepe>();
            var sword = new SceneObject("Sword").AddComponent<SpriteRenderer>();
            pepe.swords.Add(sword);
            pepe.pepeIdle = new SceneObject("Idle");
            pepe.pepeGetItem = new SceneObject("GetItem");
            pepe.pepeAttack = new SceneObject("Attack");
            pepe.Init(Vector2Int.Zero, 0);
            Assert.False(sword.SceneObject.ActiveSelf);
            pepe.SetSword(true);
            Assert.True(sword.SceneObject.ActiveSelf);
            // Three figures share the hero, and a change of state has to hide the ones it
            // replaces; that is why the hidden figures are checked along with the shown one.
            pepe.Attack();
            Assert.True(pepe.pepeAttack.ActiveSelf && !pepe.pepeIdle.ActiveSelf);
            pepe.EndAttack();
            Assert.False(pepe.HasSword || sword.SceneObject.ActiveSelf);
            Assert.True(pepe.pepeIdle.ActiveSelf && !pepe.pepeAttack.ActiveSelf && !pepe.pepeGetItem.ActiveSelf);
            pepe.Look(false);
            Assert.Equal(180f, pepe.pepeIdle.Transform.LocalEulerAngles.Y, 1);
        });
    }

    [Fact]
    public void Pepe_shows_a_find_for_the_time_asked_and_then_idles()
    {
        using var host = new HeadlessHost();
        var pepe = host.With(() =>
        {
            var p = new SceneObject("Pepe").AddComponent<OneStrokeMazePlayerPepe>();
            p.pepeIdle = new SceneObject("Idle");
            p.pepeGetItem = new SceneObject("GetItem");
            // Init is not called and no attack figure or sword is assigned, so the sequence has to
            // manage with these two figures alone.
            p.StartSequence(p.CoPlayGetItem(0.5f));
            return p;
        });
        host.RunFrames(1);
        Assert.True(pepe.pepeGetItem!.ActiveSelf);
        Assert.False(pepe.pepeIdle!.ActiveSelf);
        // Slightly longer than the 0.5 seconds asked for, so the sequence has ended by the time
        // the figures are checked.
        host.RunSeconds(0.6f);
        Assert.False(pepe.pepeGetItem.ActiveSelf);
        Assert.True(pepe.pepeIdle.ActiveSelf);
    }
}
