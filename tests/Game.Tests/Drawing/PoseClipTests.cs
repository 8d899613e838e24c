/*
 * Samples pose clips at chosen times, without a scene or an engine, and checks the turns, face and
 * visibility they give. An action must move from rest to the pose of the same name in Poses and
 * hold it, while Walk must wrap around.
 */
using Morvane.Content.Drawing;

namespace Game.Tests.Drawing;

public class PoseClipTests
{
    /// <summary>
    /// A part the pose doesn't list counts as turn 0, the same as rest.
    /// </summary>
    private static float Turn(Pose p, string part) => p.Find(part)?.Turn ?? 0f;

    [Fact]
    public void An_action_moves_from_rest_into_its_pose_and_holds_it_once_played_through()
    {
        var clip = PoseClips.Get("Attack");
        Assert.False(clip.Loop);
        var target = Poses.Get("Attack");
        Assert.Equal(0f, Turn(clip.Sample(0), CastRig.ArmFront));
        float mid = Turn(clip.Sample(0.1f), CastRig.ArmFront);
        // At least 1 away from both ends, so a clip that jumps straight to its pose fails.
        Assert.InRange(mid, 1f, Turn(target, CastRig.ArmFront) - 1f);
        Assert.Equal(Turn(target, CastRig.ArmFront), Turn(clip.Sample(0.2f), CastRig.ArmFront), 3);
        Assert.Equal(Turn(target, CastRig.ArmFront), Turn(clip.Sample(99f), CastRig.ArmFront), 3);
        Assert.Equal(target.Face, clip.Sample(99f).Face);
        Assert.Equal(1f, clip.NormalizedTime(clip.Length));
        Assert.True(clip.NormalizedTime(clip.Length * 0.5f) < 1f);
    }

    [Fact]
    public void A_walk_swings_each_leg_both_ways_and_wraps_around()
    {
        var clip = PoseClips.Get("Walk");
        Assert.True(clip.Loop);
        float front = Turn(clip.Sample(0), CastRig.LegFront);
        Assert.True(front > 0);
        Assert.Equal(-front, Turn(clip.Sample(clip.Length / 2), CastRig.LegFront), 3);
        Assert.Equal(Turn(clip.Sample(0.1f), CastRig.LegFront), Turn(clip.Sample(clip.Length + 0.1f), CastRig.LegFront), 3);
        // 1.25 lengths wrap to about 0.25; without wrapping the result would be 1 or more.
        Assert.True(clip.NormalizedTime(clip.Length * 1.25f) < 0.3f);
    }

    [Fact]
    public void A_hidden_item_disappears_only_when_its_key_is_reached()
    {
        var clip = PoseClips.Get("NoKnife");
        // Visibility can't be blended, so halfway to the key the item still shows.
        Assert.True(clip.Sample(0.1f).Find(CastRig.Item)!.Value.Visible);
        Assert.False(clip.Sample(0.2f).Find(CastRig.Item)!.Value.Visible);
    }

    [Fact]
    public void Every_pose_has_a_clip_of_its_name()
        => Assert.Equal(Poses.Names.Order(), PoseClips.All.Select(c => c.Name).Order());
}
