/*
 * Holds the table of named poses from which PoseClips builds its clips, one per pose and under the
 * same name. Build runs once, when the type is initialised, and All, Names and Get read that one
 * list. A pose lists just the parts it moves or hides; a part it omits is blended as zero offset,
 * zero turn and scale 1. The name also decides the motion: PoseClips loops the names in its own
 * lists and plays the others once from "Default", so a rename here must be repeated there.
 */
namespace Morvane.Content.Drawing;

/// <summary>The poses every character of the cast has, by the state keys the game plays.</summary>
public static class Poses
{
    public static readonly IReadOnlyList<Pose> All = Build();

    public static IEnumerable<string> Names => All.Select(p => p.Name);

    /// <summary>
    /// Scans in list order with a case-sensitive compare, so the first of two equal names would
    /// win, and an unknown name throws instead of giving null. PoseClips and PoseClipBaker both ask
    /// for "Default" this way, so that entry has to exist.
    /// </summary>
    public static Pose Get(string name) => All.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException("no pose named " + name);

    private static List<Pose> Build()
    {
        var list = new List<Pose>();
        void Add(string name, Expression face, params PartPose[] parts) => list.Add(new Pose(name, face, parts));
        PartPose Root(float dx = 0, float dy = 0, float turn = 0) => new(CastRig.Root, dx, dy, turn);
        // Takes the turn before the offsets, while PartPose wants it after them, so the arguments
        // are reordered here.
        PartPose Part(string p, float turn, float dx = 0, float dy = 0) => new(p, dx, dy, turn);
        // Visibility is not blended but switches at a key, so in "Dead" the item stays in sight
        // for the 0.45 seconds of the fall and vanishes when the pose is reached.
        PartPose NoItem() => new(CastRig.Item, Visible: false);

        // Moves no part, which makes it the rest pose that action clips start from.
        Add("Default", Expression.Normal);
        Add("Idle", Expression.Normal, Part(CastRig.ArmFront, 8), Part(CastRig.ArmBack, -8), Part(CastRig.Head, 3));
        Add("Win", Expression.Happy, Root(dy: 0.06f), Part(CastRig.ArmFront, 160), Part(CastRig.ArmBack, -35), Part(CastRig.Head, 6));
        Add("Joy", Expression.Happy, Root(dy: 0.12f), Part(CastRig.ArmFront, 150), Part(CastRig.ArmBack, -150), Part(CastRig.LegFront, 15), Part(CastRig.LegBack, -15));
        // Reached from rest in 0.2 seconds. Halfway there the eased blend is 0.5, so the front arm
        // stands at 50 degrees and the root at 0.06.
        Add("Attack", Expression.Angry, Root(dx: 0.12f), Part(CastRig.Body, -8), Part(CastRig.ArmFront, 100), Part(CastRig.ArmBack, -30), Part(CastRig.LegFront, 25), Part(CastRig.LegBack, -20), Part(CastRig.Head, -6));
        Add("AttackIdle", Expression.Angry, Part(CastRig.ArmFront, 45), Part(CastRig.ArmBack, -15), Part(CastRig.LegFront, 12), Part(CastRig.LegBack, -12));
        // The same two moves under the names the dark castle's scripts play, and the look of someone thwarted.
        Add("Attack_Idle", Expression.Angry, Part(CastRig.ArmFront, 45), Part(CastRig.ArmBack, -15), Part(CastRig.LegFront, 12), Part(CastRig.LegBack, -12));
        Add("Attack_Exec", Expression.Angry, Root(dx: 0.12f), Part(CastRig.Body, -8), Part(CastRig.ArmFront, 100), Part(CastRig.ArmBack, -30), Part(CastRig.LegFront, 25), Part(CastRig.LegBack, -20), Part(CastRig.Head, -6));
        Add("Upset", Expression.Hurt, Part(CastRig.Head, -12, dy: -0.03f), Part(CastRig.ArmFront, -25), Part(CastRig.ArmBack, 25), Part(CastRig.Body, 4));
        Add("Damage", Expression.Hurt, Root(dx: -0.1f), Part(CastRig.Body, 10), Part(CastRig.Head, 14), Part(CastRig.ArmFront, -30), Part(CastRig.ArmBack, 30));
        Add("Dead", Expression.Dead, Root(dx: 0.6f, dy: 0.25f, turn: 90), Part(CastRig.ArmFront, 40), Part(CastRig.ArmBack, -40), NoItem());
        // Beaten in a fight: slumped forward on the knees, the item dropped.
        // Braced behind something held up in front: both arms forward, leaning back, eyes shut.
        Add("Shield", Expression.Closed, Root(dx: -0.05f), Part(CastRig.Body, 6), Part(CastRig.ArmFront, 80), Part(CastRig.ArmBack, 70), Part(CastRig.Head, 8), Part(CastRig.LegFront, 14), Part(CastRig.LegBack, -10));
        Add("Lose", Expression.Hurt, Root(dy: -0.12f, turn: -14), Part(CastRig.Head, -20, dy: -0.04f), Part(CastRig.ArmFront, -25), Part(CastRig.ArmBack, 25), Part(CastRig.LegFront, 60), Part(CastRig.LegBack, -50), NoItem());
        Add("Down", Expression.Hurt, Root(dx: -0.6f, dy: 0.25f, turn: -90), Part(CastRig.ArmFront, 160), Part(CastRig.ArmBack, 150));
        Add("Fall", Expression.Surprised, Root(turn: 12), Part(CastRig.ArmFront, 160), Part(CastRig.ArmBack, -160), Part(CastRig.LegFront, 25), Part(CastRig.LegBack, -25));
        Add("Jump", Expression.Happy, Root(dy: 0.5f), Part(CastRig.ArmFront, 120), Part(CastRig.ArmBack, -60), Part(CastRig.LegFront, 40, dy: 0.06f), Part(CastRig.LegBack, -30, dy: 0.06f));
        // Only arm and leg turns are flipped for the other half of the step, so the lift of 0.04
        // and the body's turn of -10 stay constant through the run.
        Add("Run", Expression.Normal, Root(dy: 0.04f), Part(CastRig.Body, -10), Part(CastRig.LegFront, 38), Part(CastRig.LegBack, -38), Part(CastRig.ArmFront, -40), Part(CastRig.ArmBack, 45));
        // PoseClips negates these turns for the second half of the step, so the front leg goes
        // from 18 through 0 to -18 in 0.35 seconds and returns in the next 0.35.
        Add("Walk", Expression.Normal, Part(CastRig.LegFront, 18), Part(CastRig.LegBack, -18), Part(CastRig.ArmFront, -20), Part(CastRig.ArmBack, 20));
        // Turns are blended as plain numbers, so the back arm swings the opposite way from the
        // front one. A turn of 230 would end at the same angle as -130 but travel the other way
        // round.
        Add("Surprise", Expression.Surprised, Root(dy: 0.08f), Part(CastRig.ArmFront, 130), Part(CastRig.ArmBack, -130), Part(CastRig.Head, 0, dy: 0.05f));
        Add("Laugh", Expression.Happy, Part(CastRig.Head, 12), Part(CastRig.Body, 5), Part(CastRig.ArmFront, 30), Part(CastRig.ArmBack, -30));
        // The arm raised forward; what it holds is turned back up (a staff's orb leads, up and ahead).
        Add("Magic", Expression.Closed, Part(CastRig.ArmFront, 115), Part(CastRig.ArmBack, 140), Part(CastRig.Head, 8), Part(CastRig.Item, -150));
        Add("Flying", Expression.Happy, Root(dy: 0.6f, turn: -15), Part(CastRig.ArmFront, 70), Part(CastRig.ArmBack, -70), Part(CastRig.LegFront, -25), Part(CastRig.LegBack, -35));
        // Struck while flying: thrown back in the air, arms flung out.
        Add("FlyingDead", Expression.Hurt, Root(dy: 0.6f, turn: 18), Part(CastRig.ArmFront, 150), Part(CastRig.ArmBack, -150), Part(CastRig.LegFront, 20), Part(CastRig.LegBack, -30), Part(CastRig.Head, 12));
        Add("ShootIdle", Expression.Normal, Part(CastRig.ArmFront, 90), Part(CastRig.ArmBack, 88));
        Add("Shoot", Expression.Angry, Part(CastRig.ArmFront, 90), Part(CastRig.ArmBack, 75, dx: -0.08f), Part(CastRig.Head, -4));
        Add("IdleItem", Expression.Happy, Part(CastRig.ArmFront, 70));
        Add("NoKnife", Expression.Hurt, Part(CastRig.Head, -16, dy: -0.04f), Part(CastRig.ArmFront, -20), Part(CastRig.ArmBack, 20), NoItem());
        // Repeats the parts of "NoKnife" because poses are looked up by name, so each key needs an
        // entry of its own.
        Add("NoArrow", Expression.Hurt, Part(CastRig.Head, -16, dy: -0.04f), Part(CastRig.ArmFront, -20), Part(CastRig.ArmBack, 20), NoItem());
        // The breathing variant replaces the head part instead of adding to its offset, so in the
        // loop the head sinks from 0.05 to 0.02 while its turn goes from -8 to -6.
        Add("Scream", Expression.Surprised, Part(CastRig.ArmFront, 170), Part(CastRig.ArmBack, -170), Part(CastRig.Head, -8, dy: 0.05f));
        Add("Pointing", Expression.Normal, Part(CastRig.ArmFront, 95));
        Add("Tornado", Expression.Surprised, Root(turn: 30, dy: 0.3f), Part(CastRig.ArmFront, 150), Part(CastRig.ArmBack, -150), Part(CastRig.LegFront, 30), Part(CastRig.LegBack, -40));
        Add("Frozen", Expression.Surprised, Part(CastRig.ArmFront, 20), Part(CastRig.ArmBack, -20));
        Add("Breathe", Expression.Closed, Part(CastRig.Head, 16), Part(CastRig.Body, 4));
        Add("Fire", Expression.Angry, Part(CastRig.Head, -8, dx: 0.04f), Part(CastRig.Body, -6), Part(CastRig.ArmFront, 80));
        // The owl's flap: wings up, a little hop.
        Add("Owl", Expression.Happy, Root(dy: 0.1f), Part(CastRig.ArmFront, 120), Part(CastRig.ArmBack, -120), Part(CastRig.Head, 10));
        Add("ChangeClothes", Expression.Happy, Root(dy: 0.05f), Part(CastRig.ArmFront, 150), Part(CastRig.ArmBack, -150));
        return list;
    }
}
