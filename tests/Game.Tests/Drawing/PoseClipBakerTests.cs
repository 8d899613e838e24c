/*
 * Plays baked pose clips on headless characters and compares where they end with the pose the rig
 * takes when it applies the same state directly. A test builds a one-scene catalog, loads it in a
 * HeadlessHost and touches scene objects inside host.With; RunSeconds between those blocks moves
 * the game forward. Snapshot turns a whole hierarchy into one string, so one equality covers every
 * transform below the character. The tests add the player before any move, then read a move's clip
 * back from the ClipPlayer by its key.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Tests.Drawing;

public class PoseClipBakerTests
{
    /// <summary>
    /// Two decimals and whole degrees hide small float errors. DeltaAngle gives the signed turn
    /// from 0, so 350 and -10 both read -10. Inactive children are included, since a pose may hide
    /// a part.
    /// </summary>
    private static string Snapshot(SceneObject root) => string.Join(";",
        root.GetComponentsInChildren<Transform>(true).Select(t =>
            $"{t.SceneObject.Name}:{t.LocalPosition.X:0.00},{t.LocalPosition.Y:0.00},{Maths.DeltaAngle(0, t.LocalEulerAngles.Z):0},{t.SceneObject.ActiveSelf}"));

    [Theory]
    [InlineData("Zizo", "Attack")]
    [InlineData("Crow", "NoKnife")]
    [InlineData("Ogre", "Dead")]
    public void A_played_state_ends_in_the_pose_the_rig_would_take(string who, string state)
    {
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object(who).Character(who));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        string expected = "", face = "";
        SceneObject character = null!;
        ClipPlayer player = null!;
        host.With(() =>
        {
            character = SceneObject.Find(who)!;
            var rig = character.GetComponent<CharacterRig>()!;
            rig.Apply(state);
            expected = Snapshot(character);
            // Snapshot holds no sprite names, so the face is remembered apart.
            face = character.GetComponentsInChildren<SpriteRenderer>(true).First(r => r.SceneObject.Name == CastRig.Face).Sprite!.Name;
            // Back to the default pose before the player is added: the final match must come from
            // the clip, not from a pose left over from Apply.
            rig.Apply("Default");
            player = PoseClipBaker.AddPlayer(character);
            player.Play(state);
        });
        host.RunSeconds(1.5f);
        host.With(() =>
        {
            Assert.Equal(expected, Snapshot(character));
            Assert.Equal(face, character.GetComponentsInChildren<SpriteRenderer>(true).First(r => r.SceneObject.Name == CastRig.Face).Sprite!.Name);
            // The state has ended by itself within the 1.5 seconds, yet the pose above still
            // stands: ending must not reset the character.
            Assert.False(player.IsStatePlaying(state));
        });
    }

    [Fact]
    public void Every_state_key_is_a_state_of_the_player_and_loops_keep_playing()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object("Pepe").Character("Pepe"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        ClipPlayer player = null!;
        host.With(() =>
        {
            player = PoseClipBaker.AddPlayer(SceneObject.Find("Pepe")!);
            // The player's indexer gives null for an unknown key, so a pose without a baked state
            // fails here under its name.
            Assert.All(Poses.Names, n => Assert.NotNull(player[n]));
            player.Play("Walk");
        });
        host.RunSeconds(3f);
        Assert.True(player.IsStatePlaying("Walk"));
        // The player's time goes on counting past 1 as the loop repeats, so a value above 1 proves
        // that at least one full walk has passed.
        Assert.True(player["Walk"]!.NormalizedTime > 1f);
    }

    [Fact]
    public void A_move_reaches_its_pose_and_holds_it_and_the_same_key_with_other_timing_is_a_move_of_its_own()
    {
        var catalog = new ContentCatalog()
            .AddKitScene("S", k => { k.Object("A").Character("Zizo"); k.Object("B").Character("Zizo"); });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        SceneObject a = null!, b = null!;
        string attack = "";
        host.With(() =>
        {
            a = SceneObject.Find("A")!;
            b = SceneObject.Find("B")!;
            var rig = a.GetComponent<CharacterRig>()!;
            rig.Apply("Attack");
            attack = Snapshot(a);
            // A returns to rest before its player is added, so the snapshot can only be matched
            // again by playing the move.
            rig.Apply("Default");
            PoseClipBaker.AddPlayer(a);
            PoseClipBaker.AddPlayer(b);
            PoseClipBaker.AddMove(a, "Strike", Poses.Get("Attack"), 0.2f, 0.4f);
            // The same key on another member, reached slower and held longer: never the first member's clip.
            PoseClipBaker.AddMove(b, "Strike", Poses.Get("Attack"), 0.5f, 2f);
            // Length is the time to reach the pose plus the time held: 0.2 + 0.4 = 0.6 for A and
            // 0.5 + 2 = 2.5 for B. Clips shared by key alone would give both the same length.
            Assert.Equal(0.6f, a.GetComponent<ClipPlayer>()!["Strike"]!.Length, 3);
            Assert.Equal(2.5f, b.GetComponent<ClipPlayer>()!["Strike"]!.Length, 3);
            a.GetComponent<ClipPlayer>()!.Play("Strike");
        });
        // Well past the 0.6 seconds of the move, so the comparison shows that the pose is held
        // after the clip has run out.
        host.RunSeconds(1.5f);
        host.With(() => Assert.Equal(attack, Snapshot(a)));
    }

    [Fact]
    public void A_looped_move_swings_back_to_rest()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object("A").Character("Zizo"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        SceneObject a = null!;
        string rest = "";
        host.With(() =>
        {
            a = SceneObject.Find("A")!;
            rest = Snapshot(a);
            PoseClipBaker.AddPlayer(a);
            PoseClipBaker.AddMove(a, "Wave", Poses.Get("Attack"), 0.25f, loop: true);
            var wave = a.GetComponent<ClipPlayer>()!["Wave"]!;
            // A loop goes to the pose and back, 0.25 seconds each way, so one swing lasts 0.5.
            Assert.Equal(0.5f, wave.Length, 3);
            a.GetComponent<ClipPlayer>()!.Play("Wave");
        });
        // Four whole swings: back at rest.
        host.RunSeconds(2f);
        host.With(() =>
        {
            Assert.True(a.GetComponent<ClipPlayer>()!.IsStatePlaying("Wave"));
            // Within a fraction of a degree of rest ("-0" is rest too).
            Assert.Equal(rest, Snapshot(a).Replace(",-0,", ",0,"));
        });
    }

    [Fact]
    public void A_move_for_something_that_is_not_a_cast_character_says_so()
    {
        var catalog = new ContentCatalog().AddKitScene("S", k => k.Object("Rock"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.With(() =>
        {
            // Rock was built without Character. The message must name the object, so that whoever
            // scripts a scene can tell which one was wrong.
            var e = Assert.Throws<InvalidOperationException>(() => PoseClipBaker.AddMove(SceneObject.Find("Rock")!, "Strike", Poses.Get("Attack")));
            Assert.Contains("Rock", e.Message);
        });
    }
}
