/*
 * Runs Zizo's side of level 162 as a state machine driven by one button. A press in Idle hops him
 * aside to Back, a press in Back returns him, and a press in Sword starts the winning blow; other
 * states ignore it. The knight reads the state before striking and calls Dead on a hit, while the
 * dropped sword calls SetSword. The start position, taken in Start, anchors the hops, the hit test
 * and the armed stance.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 162: one button jumps him 4 units aside and back again; holding the knight's sword, the same
/// button strikes the knight down. Caught at his starting spot by a falling blade, he dies.
/// </summary>
public class LevelID162Zizo : Component
{
    /// <summary>
    /// Idle means standing at the start, the one state in which the knight begins a blow. Jump
    /// covers a hop in either direction; Back means he has landed aside.
    /// </summary>
    public enum State { Idle = 0, Jump = 1, Back = 2, Dead = 3, Sword = 4, Attack = 5 }

    /// <summary>How far aside a jump carries him.</summary>
    public const float JumpDistance = 4f;

    public AnimationCurve? jumpCurve;
    public float jumpHeight = 10f;
    public Zizo? zizo;
    public SceneObject? body;
    public SpriteButton? jumpButton;
    public LevelID162GhostKnight? ghostKnight;
    public List<SceneObject> buttonIcons = new();
    public BoxCollider2D? col;
    public HitEffect? swordEffect;
    public SceneObject? buttonParticle;
    public Vector3 startPos;
    public State state;

    private Level? Lv => GameController.Instance?.level;

    protected override void Awake()
    {
        if (jumpButton != null) jumpButton.action = OnPressJumpButton;
    }

    protected override void Start()
    {
        if (jumpButton != null) jumpButton.action = OnPressJumpButton;
        startPos = Transform.Position;
    }

    public void OnPressJumpButton()
    {
        switch (state)
        {
            case State.Sword:
                StartSequence(CoAttack());
                break;
            case State.Back:
                // The knight stays Stabbed from the stab until his clip ends or the sword is
                // taken, and until then Zizo cannot hop back.
                if (ghostKnight != null && ghostKnight.state == LevelID162GhostKnight.State.Stabbed) return;
                StartSequence(CoBack());
                break;
            case State.Idle:
                StartSequence(CoJump());
                break;
        }
    }

    /// <summary>Whether a blade coming down on the starting spot finds him there (only the horizontal distance counts).</summary>
    public bool IsHitSword() => state != State.Dead && Maths.Abs(startPos.X - Transform.Position.X) <= 1f;

    public void Dead()
    {
        state = State.Dead;
        // A hop still running would otherwise go on and overwrite Dead with its arrival state.
        StopAllSequences();
        var level = Lv;
        // Only a claim that returns true leads to the reload below; the death itself is shown
        // either way.
        bool ends = SharedEnding.Claim(level);
        level?.SetInputState(false);
        zizo?.PlayAnimSimple("Dead");
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        zizo?.dead?.Dead(1f, 0f, false);
        if (ends) GameController.Instance?.DelayedAction(() => level?.FailAndReloadLevel(), 1f);
    }

    public void SetSword()
    {
        // The sword can reach him in mid-hop, so the hop is stopped before position and body
        // height are reset; left running, it would move him again.
        StopAllSequences();
        state = State.Sword;
        zizo?.PlayAnimSimple("AttackIdle");
        zizo?.HideSweat();
        Transform.Position = startPos;
        if (body != null) body.Transform.LocalPosition = new Vector3(body.Transform.LocalPosition.X, 0, body.Transform.LocalPosition.Z);
        ShowButtonIcon(2);
        Lv?.PlaySound("Solved");
        buttonParticle?.SetActive(true);
    }

    public void ShowButtonIcon(int index)
    {
        for (int i = 0; i < buttonIcons.Count; i++) buttonIcons[i]?.SetActive(i == index);
    }

    public IEnumerator CoJump() => CoHop(startPos, startPos + new Vector3(JumpDistance, 0, 0), State.Back, 1);

    public IEnumerator CoBack() => CoHop(Transform.Position, startPos, State.Idle, 0);

    private IEnumerator CoHop(Vector3 start, Vector3 end, State arrive, int icon)
    {
        state = State.Jump;
        zizo?.HideSweat();
        zizo?.PlayAnimSimple("Jump");
        Lv?.PlaySEInList("Jump");
        // Moves the root in a straight line over 0.5 s and lifts only the body. Going aside, he
        // passes the blow's 1 unit reach after a quarter of the way, about 0.125 s. Without a
        // curve he slides along the floor.
        yield return GameController.Instance!.CoTimeAction(0.5f, t =>
        {
            Transform.Position = start + (end - start) * Maths.Clamp01(t);
            if (body != null)
            {
                var p = body.Transform.LocalPosition;
                body.Transform.LocalPosition = new Vector3(p.X, (jumpCurve?.Evaluate(t) ?? 0f) * jumpHeight, p.Z);
            }
        });
        zizo?.PlayDefault();
        zizo?.ShowSweat(true);
        // Set only on landing, so presses during the hop find Jump and do nothing.
        state = arrive;
        ShowButtonIcon(icon);
    }

    public IEnumerator CoAttack()
    {
        var level = Lv;
        bool ends = SharedEnding.Claim(level);
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        // Leaving Sword makes a further press do nothing.
        state = State.Attack;
        zizo?.PlayAnimSimple("Attack");
        ghostKnight?.Dead();
        if (swordEffect != null)
        {
            var copy = EngineObject.Instantiate(swordEffect.SceneObject, swordEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(swordEffect.Transform.Position, 0.5f, 0f, 0);
        }
        level?.PlaySEInList("ZizoAttack", Vibration.Mode.Nope);
        yield return new WaitForSeconds(1f);
        zizo?.PlayAnimSimple("Win");
        if (ends) level?.Complete();
    }
}
