/*
 * Turns taps into walking and settles the level's outcome once. Detect only flips isWalking;
 * Update moves him, tests the vents, then the goal. Either ending sets isFinished, which shuts out
 * later taps and updates.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 234's Zizo in the vent corridor: a tap sets him walking towards the far door, another stops him. Standing or
/// walking, a vent puffing gas within its reach of him catches him; reaching the door wins.
/// </summary>
public class LevelID234Zizo : Unit
{
    public List<GasVent> vents = new();
    public CharacterBase? chara;
    public float speed = 1.6f;
    /// <summary>
    /// In local x: from the start at -3.0 he walks 5.9 units, about 3.7 seconds at speed 1.6.
    /// </summary>
    public float goalX = 2.9f;
    public bool isWalking;
    public bool isFinished;

    public LevelID234Zizo() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        // Update calls IsHit on entries without a null check, so empty ones must go first.
        if (vents.RemoveAll(v => v == null) > 0) SceneDataWarning.Report(this, nameof(vents), "holds empty entries: they are left out");
    }

    public override bool Detect()
    {
        if (isFinished) return false;
        isWalking = !isWalking;
        chara?.PlayAnimSimple(isWalking ? "Walk" : "Default");
        return base.Detect();
    }

    protected override void Update()
    {
        var lv = level ?? GameController.Instance?.level;
        if (isFinished || lv == null || lv.IsFinished || lv.IsPausing) return;
        if (isWalking)
        {
            var p = Transform.LocalPosition;
            // Min stops him exactly on goalX, so a long frame cannot overshoot.
            Transform.LocalPosition = new Vector3(Maths.Min(goalX, p.X + speed * Time.DeltaTime), p.Y, p.Z);
        }
        float x = Transform.LocalPosition.X;
        // Vents come before the goal: gas reaching him on the arrival frame still fails the level.
        foreach (var v in vents)
        {
            if (!v.IsHit(Transform.Position.X)) continue;
            Caught(lv);
            return;
        }
        if (x >= goalX)
        {
            isFinished = true;
            isWalking = false;
            chara?.PlayDefault();
            lv.Complete();
        }
    }

    private void Caught(Level lv)
    {
        isFinished = true;
        isWalking = false;
        lv.SetInputState(false);
        lv.PlaySound("Hit", Vibration.Mode.Nope);
        chara?.PlayAnimSimple("Damage");
        chara?.ShowSweat(true);
        var gc = GameController.Instance;
        // isFinished prevents a second catch during this one-second wait.
        if (gc != null) gc.DelayedAction(lv.FailAndReloadLevel, 1f);
        else lv.FailAndReloadLevel();
    }
}
