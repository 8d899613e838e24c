/*
 * Plays the real TestLevelObjects scene from the game's own content catalog, without any input,
 * and watches three of its objects at once. It looks them up after the first frame, follows them
 * for 260 more, and finally checks that no errors were logged.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class LevelObjectsSceneTests
{
    [Fact]
    public void In_the_check_scene_the_key_never_leaves_its_box_Zizo_dissolves_and_the_drop_on_the_chest_is_taken()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog() });
        host.LoadScene("TestLevelObjects");
        host.RunFrames(1);
        var (key, area, zizo, star) = host.With(() =>
        {
            var k = EngineObject.FindFirst<DragAndDropUnit>()!;
            var z = EngineObject.FindAll<CharacterBase>().First(c => c.Name == "Zizo");
            // Inactive objects are included because the star may still be hidden at this point.
            // Single also fails the test if the scene holds more than one.
            var s = EngineObject.FindAll<UnitActionShow>(includeInactive: true).Single().SceneObject;
            return (k, k.restrictionArea!, z, s);
        });
        // Starts at full opacity and keeps the smallest value seen, so the dissolve is noticed
        // whichever frame it falls on.
        float lowest = 1f;
        for (int frame = 0; frame < 260; frame++)
        {
            host.RunFrames(1);
            host.With(() =>
            {
                var box = area.Bounds;
                var r = key.rect;
                var p = key.Transform.Position;
                // The key's rect is an offset from its position plus a size, so an edge lies at
                // position + offset ± half the size. The 1e-4 allows for rounding when the key
                // rests against the border.
                Assert.InRange(p.X + r.X - r.Width / 2f, box.Min.X - 1e-4f, box.Max.X);
                Assert.InRange(p.X + r.X + r.Width / 2f, box.Min.X, box.Max.X + 1e-4f);
                Assert.InRange(p.Y + r.Y + r.Height / 2f, box.Min.Y, box.Max.Y + 1e-4f);
                // The material list can be empty, so it is checked before its first entry is read.
                if (zizo.dead!.mats.Count > 0) lowest = MathF.Min(lowest, zizo.dead.mats[0].GetFloat(Shaders.MixOpacity, 1f));
            });
        }
        Assert.True(lowest < 0.05f, $"Zizo's lowest opacity was {lowest}");
        Assert.True(star.ActiveSelf);
        Assert.Empty(host.Errors);
    }
}
