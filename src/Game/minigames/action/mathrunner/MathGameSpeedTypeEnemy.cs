/*
 * Moves a pursuer by comparing the hero's power with the controller's CurrentBestPower each frame.
 * Update eases it towards the hero or its resting place and hands over to CoAttack or CoGoBack;
 * isAttacking and isGoingBack keep Update off the position while either runs. An attack ends in
 * the controller's Failed.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The chaser of a runner: it closes in while the hero's power lags behind the best the rows allowed, falls
/// back whenever his power grows, and ends the run when it reaches him.</summary>
public class MathGameSpeedTypeEnemy : Component
{
    public MathGameController? controller;
    public CharacterBase? chara;
    public SceneObject? body;
    public Vector3 defaultPos;
    public bool isAttacking;
    public bool isGoingBack;
    public float lastPlayerPower;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        defaultPos = Transform.LocalPosition;
        if (controller?.player == null)
        {
            SceneDataWarning.Report(this, nameof(controller), "has no hero to chase");
            return;
        }
        lastPlayerPower = controller.player.Power;
        // Starts 8 behind its resting place, and Update then eases it in.
        Transform.LocalPosition = defaultPos - new Vector3(8, 0, 0);
        CurrentLevel?.PlaySEInList("Wing");
    }

    protected override void Update()
    {
        if (isAttacking || isGoingBack || controller?.player == null) return;
        float p = controller.player.Power;
        if (p > lastPlayerPower)
        {
            lastPlayerPower = p;
            StartSequence(CoGoBack());
            return;
        }
        // Losses are recorded too, so a rise from a lower value counts: 20, 10, then 12 sends it
        // back.
        lastPlayerPower = p;
        bool chasing = controller.CurrentBestPower - p >= 1;
        var target = chasing ? controller.player.Transform.LocalPosition : defaultPos;
        var at = Transform.LocalPosition;
        // Covers 2% of the remaining gap per frame: a gap of 8 becomes 7.84, then about 7.68.
        var next = at + (target - at) * 0.02f;
        Transform.LocalPosition = next;
        if (chasing && target.X - next.X <= 1f)
        {
            // Stays set, so Update does nothing more after the strike begins.
            isAttacking = true;
            StartSequence(CoAttack());
        }
    }

    public IEnumerator CoAttack()
    {
        chara?.PlayAnimSimple("Attack");
        chara?.ShowShadow(false);
        var gc = GameController.Instance;
        if (body != null) gc?.SetSpriteSortingLayer(body, "Front");
        CurrentLevel?.PlaySEInList("EnemyAttack");
        CurrentLevel?.PlaySEInList("Wing");
        if (body != null && gc != null && controller?.player?.attackPosition != null)
        {
            // Both ends are fixed at the start of the lunge, so it aims at where the hero was
            // then. If any part is absent, the run fails without the lunge.
            var from = body.Transform.Position;
            var to = controller.player.attackPosition.Transform.Position;
            yield return gc.CoTimeAction(0.5f, t => body.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        }
        controller?.Failed();
    }

    public IEnumerator CoGoBack()
    {
        isGoingBack = true;
        // The row has already reported to the controller when the new power is seen, so a gain at
        // the last row counts here.
        bool c = controller != null && controller.IsComplete();
        var gc = GameController.Instance;
        // From a resting X of -3 it retreats to -11, or to -21 once the course is won.
        var to = defaultPos - new Vector3(c ? 18 : 8, 0, 0);
        if (c)
        {
            CurrentLevel?.PlaySEInList("Wing");
            CurrentLevel?.PlaySEInList("EnemyAttack");
        }
        if (gc != null)
            yield return gc.CoTimeAction(c ? 2f : 1f, t => Transform.LocalPosition = Vector3.Lerp(defaultPos, to, Maths.Clamp01(t)));
        else Transform.LocalPosition = to;
        // After a win it is switched off and isGoingBack stays set; otherwise clearing the flag
        // lets Update bring it forward again.
        if (c) SceneObject.SetActive(false);
        else
        {
            CurrentLevel?.PlaySEInList("Wing");
            isGoingBack = false;
        }
    }
}
