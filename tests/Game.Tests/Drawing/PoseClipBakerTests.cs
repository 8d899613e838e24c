using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Game.Tests.Drawing;

public class PoseClipBakerTests
{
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
            face = character.GetComponentsInChildren<SpriteRenderer>(true).First(r => r.SceneObject.Name == CastRig.Face).Sprite!.Name;
            rig.Apply("Default");
            player = PoseClipBaker.AddPlayer(character);
            player.Play(state);
        });
        host.RunSeconds(1.5f);
        host.With(() =>
        {
            Assert.Equal(expected, Snapshot(character));
            Assert.Equal(face, character.GetComponentsInChildren<SpriteRenderer>(true).First(r => r.SceneObject.Name == CastRig.Face).Sprite!.Name);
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
            Assert.All(Poses.Names, n => Assert.NotNull(player[n]));
            player.Play("Walk");
        });
        host.RunSeconds(3f);
        Assert.True(player.IsStatePlaying("Walk"));
        Assert.True(player["Walk"]!.NormalizedTime > 1f);
    }
}
