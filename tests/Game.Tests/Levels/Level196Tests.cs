/*
 * Plays level 196: a drum rhythm that opens the mossy door, the same rhythm backwards for the
 * coin, the king's demonstration, and rubbing away the moss. Run presses the drum, taps the chosen
 * notes by frame count and returns once the Track object is switched off. SetPattern swaps the
 * beats and has to be called before the run or demonstration that should use them. Rub and
 * MossOpacity form a pair, one making a known number of turns and the other reading how much moss
 * is left.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 196, the dwarf king's drum and the mossy door, played in the real level scene.</summary>
public class Level196Tests
{
    private const string World = "/Level_id196/World/";

    /// <summary>Presses the drum and taps it on the given notes (note i reaches the line 160 + 25 i frames after the
    /// press), then lets the run end.</summary>
    private static void Run(GameLevel g, params int[] tapped)
    {
        // The variable t holds the frames used so far, a tap taking two. For notes 0 and 2 the
        // waits are 158 frames and then 210 - 162 = 48. The notes must rise, or the wait would
        // turn negative.
        var drum = g.PointOf(World + "Drum");
        g.Tap(drum);
        int t = 2;
        foreach (int i in tapped)
        {
            int at = 160 + 25 * i;
            g.Frames(at - t);
            g.Tap(drum);
            t = at + 2;
        }
        g.Host.RunUntil(() => !g.Find("/Level_id196/Track").ActiveSelf, 60 * 8, "the end of the run");
    }

    private static void SetPattern(GameLevel g, bool[] pattern)
    {
        var game = g.Get<LevelID196RhythmGame>();
        g.Host.With(() =>
        {
            game.noteDatas.Clear();
            game.noteDatas.AddRange(pattern);
        });
    }

    /// <summary>Rubs back and forth over the moss: <paramref name="strokes"/> turns of direction inside it.</summary>
    private static void Rub(GameLevel g, int strokes)
    {
        var at = g.PointOf(World + "Moss");
        g.Press(at);
        float x = 0f;
        // There is one leg more than there are turns, so 0 strokes is a single sweep to the right.
        // Each leg is four moves of 0.3, and x runs between 0 and 1.2 without being reset, so a
        // leg begins where the last one ended.
        for (int s = 0; s <= strokes; s++)
        {
            float dir = s % 2 == 0 ? 1f : -1f;
            for (int k = 0; k < 4; k++)
            {
                x += dir * 0.3f;
                g.MoveTo(at + new Vector3(x, 0, 0));
            }
        }
        g.Release();
    }

    private static float MossOpacity(GameLevel g) => g.Host.With(() =>
    {
        // The dissolve gathers its materials at its first change: until then the moss is fully there.
        var mats = g.Get<LevelID196Moss>().dead!.mats;
        return mats.Count == 0 ? 1f : mats[0].GetFloat(Shaders.MixOpacity, 1f);
    });

    [Fact]
    public void The_rhythm_opens_the_door_and_the_closing_picture_glides_into_place_before_the_dark_fanfare()
    {
        using var g = new GameLevel(196);
        int coins = g.Coins;
        g.Seconds(0.5f);
        Run(g, 0, 2, 3, 6);
        Assert.True(g.Level.disableInput);
        // The ending is followed in steps, each with its own limit: the door within 60 frames, the
        // picture within 180 more, completion within another 240.
        g.Host.RunUntil(() => g.Find(World + "Door/Open").ActiveSelf, 60, "the door opening");
        var scene = g.Find("/Level_id196/CompleteScene");
        g.Host.RunUntil(() => scene.ActiveSelf, 180, "the closing picture");
        // The picture has to appear away from its place and later stand exactly at zero with a
        // scale of one. Without this check a picture that never moved would pass too.
        Assert.NotEqual(Vector3.Zero, g.Host.With(() => scene.Transform.LocalPosition));
        g.Host.RunUntil(() => g.Level.IsComplete, 240, "the end");
        Assert.Equal(Vector3.Zero, g.Host.With(() => scene.Transform.LocalPosition));
        Assert.Equal(Vector3.One, g.Host.With(() => scene.Transform.LocalScale));
        Assert.True(g.Playing("FanfareDark"));
        Assert.Equal(coins, g.Coins);
        // Started again from outside, the ending does not run a second time.
        g.Host.With(() => g.Get<LevelID196Controller>().Complete());
        g.Seconds(3f);
        Assert.True(g.Host.With(() => scene.ActiveSelf));
        Assert.False(g.Level.IsFailed);
    }

    /// <summary>
    /// Backwards, note i becomes 7 - i. The scene's notes 0, 2, 3 and 6 turn into 7, 5, 4 and 1,
    /// the first row. The last pattern, 0, 2, 3, 4, 5 and 7, maps onto itself, so one run is both
    /// right and reversed.
    /// </summary>
    public static TheoryData<bool[]?, int[], bool, bool> Runs() => new()
    {
        // pattern (null: the scene's), notes tapped, coin, door opens
        { null, new[] { 1, 4, 5, 7 }, true, false },
        { null, new int[0], false, false },
        { null, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, false, false },
        { new[] { true, false, true, true, true, true, false, true }, new[] { 0, 2, 3, 4, 5, 7 }, true, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Played_backwards_the_rhythm_finds_the_coin_and_a_palindrome_played_right_gives_both(bool[]? pattern, int[] tapped, bool coin, bool opens)
    {
        using var g = new GameLevel(196);
        if (pattern != null) SetPattern(g, pattern);
        int coins = g.Coins;
        g.Seconds(0.5f);
        Run(g, tapped);
        // The coin is checked as soon as the run ends, before the door's ending has played, so it
        // does not depend on the level being completed.
        Assert.Equal(coin ? coins + 1 : coins, g.Coins);
        if (opens) g.Host.RunUntil(() => g.Level.IsComplete, 400, "the door");
        else
        {
            Assert.True(g.Playing("Stupid2"));
            g.Seconds(1f);
            Assert.False(g.Level.IsFinished);
            Assert.False(g.Level.disableInput);
            Assert.False(g.Find(World + "Door/Open").ActiveSelf);
        }
    }

    [Fact]
    public void The_king_starts_with_his_left_hand_and_the_hands_alternate_across_demonstrations()
    {
        using var g = new GameLevel(196);
        // Three beats, so that the second demonstration starts on the other hand.
        SetPattern(g, new[] { true, false, true, false, false, true, false, false });
        var king = g.Get<LevelID196DwarfKing>();
        g.Seconds(0.5f);
        var hands = new List<string>();
        string last = "";
        for (int demo = 0; demo < 2; demo++)
        {
            g.Tap(g.PointOf(World + "DwarfKing"));
            Assert.True(g.Level.disableInput);
            for (int f = 0; f < 60 * 8 && g.Find("/Level_id196/Track").ActiveSelf; f++)
            {
                string now = g.Host.With(() => king.anim!.anim!.IsStatePlaying("HitL") ? "L" : king.anim.anim.IsStatePlaying("HitR") ? "R" : "");
                // A hit is noted when the state changes to a hand, so a long animation counts once
                // and a direct switch from one hand to the other counts as well.
                if (now != "" && now != last) hands.Add(now);
                last = now;
                g.Frames();
            }
            Assert.False(g.Level.disableInput);
            Assert.True(g.Host.With(() => king.anim!.anim!.IsStatePlaying("Default")));
            // Clearing this lets the first hit of the next demonstration count even if it came
            // from the hand seen last.
            last = "";
        }
        // Three beats give LRL, then RLR. Had the king begun again with his left hand, the result
        // would be LRLLRL.
        Assert.Equal("LRLRLR", string.Concat(hands));
    }

    /// <summary>
    /// Each turn takes an eighth: 2 turns leave 1 - 2/8 = 0.75 and 6 leave 0.25. Twelve would come
    /// to -0.5, but the opacity stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 0.75f)]
    [InlineData(6, 0.25f)]
    [InlineData(8, 0f)]
    [InlineData(12, 0f)]
    public void The_moss_thins_with_every_stroke_and_never_below_nothing(int strokes, float opacity)
    {
        using var g = new GameLevel(196);
        g.Seconds(0.5f);
        Rub(g, strokes);
        Assert.Equal(opacity, MossOpacity(g), 3);
        if (strokes >= 8) Assert.True(g.Playing("Solved"));
        Assert.False(g.Level.IsFinished);
    }
}
