/*
 * Runs Echidna's side of the fight as a timed sequence begun in Start. A turn flies her to a node,
 * clones a ball template through Cast and calls Fire on the copy, whose own sequence then decides
 * what happens to Zizo. The outcome comes back through zizo.IsDead, which is polled between steps
 * and ends the loop. The last node branches off: its ball is aimed at the button, and
 * CoFinalAttack follows as a separate sequence.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Echidna's attacks: she flies from node to node and at each casts a ball at Zizo. At the last she seems beaten,
/// grows angry, destroys the attack button with a ball, laughs, and casts the curse that cannot be shattered.
/// </summary>
public class LevelID249Echidna : Component
{
    public CharacterBase? chara;
    public LevelID249MagicBall? magicBall;
    public LevelID249MagicBall? magicBallFinal;
    public LevelID249Zizo? zizo;
    /// <summary>
    /// Added to Zizo's local position to give the point the balls fly at; used alone when zizo is
    /// null.
    /// </summary>
    public Vector3 targetOffset;
    public SceneObject? shadow;
    public Transform? magicStartPos;
    public List<EchidnaMagicNode> nodes = new();
    public SceneObject? button;
    public LevelID249Controller? controller;

    /// <summary>
    /// Index of the node in play. It equals nodes.Count once the loop has run out, and keeps its
    /// value if Zizo's death stops the loop early.
    /// </summary>
    public int Turn { get; private set; }

    protected override void Start() => StartSequence(CoAction());

    private bool ZizoDead => zizo != null && zizo.IsDead;

    public IEnumerator CoAction()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        for (Turn = 0; Turn < nodes.Count; Turn++)
        {
            var node = nodes[Turn];
            bool final = Turn == nodes.Count - 1;
            if (final)
            {
                gc?.PlayCompleteSound();
                zizo?.zizo?.PlayAnimSimple("Win");
                chara?.PlayAnimSimple("Angry");
                if (controller != null)
                {
                    controller.isForceZoom = true;
                    controller.StartSequence(controller.CoForceZoom(1.5f, new Vector3(0f, -5f, 0f), 1f));
                }
            }

            var from = Transform.LocalPosition;
            if (gc != null) yield return gc.CoTimeAction(1f, r =>
            {
                Transform.LocalPosition = Vector3.Lerp(from, node.pos, Maths.Clamp01(r));
                FollowShadow();
            });
            // A ball whose node.time is longer than the 3 second wait below can still land during
            // this flight, so his death is checked again before casting.
            if (ZizoDead) yield break;
            yield return null;

            if (!final) chara?.PlayAnimSimple("Magic");
            else
            {
                level?.PlaySEInList("Angry");
                yield return new WaitForSeconds(1f);
                if (controller != null)
                {
                    controller.isForceZoom = true;
                    controller.StartSequence(controller.CoForceZoom(1f, Vector3.Zero, 1f));
                }
                yield return new WaitForSeconds(1f);
                zizo?.zizo?.PlayDefault();
                chara?.PlayAnimSimple("AngryMagic");
            }
            yield return null;

            var ball = Cast(magicBall);
            if (ball != null)
            {
                // The button is given in world space and Zizo in local space, because the ball's
                // two flights read their targets that way. With no button set, the last ball goes
                // at Zizo.
                if (final && button != null) ball.Fire(button.Transform.Position, node.time, node.sin, node.curveSize, true);
                else ball.Fire(ZizoTarget(), node.time, node.sin, node.curveSize, false);
            }
            yield return new WaitForSeconds(3f);

            if (final) chara?.PlayAnimSimple("Angry");
            else chara?.PlayDefault();
            if (ZizoDead) yield break;
            if (final) StartSequence(CoFinalAttack());
        }
    }

    private Vector3 ZizoTarget() => zizo != null ? zizo.Transform.LocalPosition + targetOffset : targetOffset;

    private void FollowShadow()
    {
        if (shadow == null) return;
        var p = shadow.Transform.Position;
        shadow.Transform.Position = new Vector3(Transform.Position.X, p.Y, p.Z);
    }

    /// <summary>A copy of a ball template under the template's parent, shown at the point the balls start from.</summary>
    private LevelID249MagicBall? Cast(LevelID249MagicBall? template)
    {
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent);
        copy.SetActive(true);
        // Must be set before Fire, since the flight takes its start from where the ball is then.
        if (magicStartPos != null) copy.Transform.Position = magicStartPos.Position;
        return copy.GetComponent<LevelID249MagicBall>();
    }

    public IEnumerator CoFinalAttack()
    {
        yield return new WaitForSeconds(1f);
        Laugh();
        yield return new WaitForSeconds(1.5f);
        chara?.PlayAnimSimple("Magic");
        yield return null;
        // With sin 180 and curveSize 10 the sideways offset is 10 * sin(-180° * r): 0 at the
        // start, -10 halfway, and back to 0 at the target after 2 seconds.
        Cast(magicBallFinal)?.Fire(ZizoTarget(), 2f, 180f, 10f, false);
    }

    public void Laugh()
    {
        GameController.Instance?.level?.PlaySEInList("Laugh2");
        chara?.PlayAnimEndToDefault("Laugh");
    }

    public void FlyAway() => StartSequence(CoFlyAway());

    public IEnumerator CoFlyAway()
    {
        var gc = GameController.Instance;
        Laugh();
        gc?.level?.PlaySEInList("Magic");
        var from = Transform.Position;
        // Rises 15 units in 2 seconds; without a game controller she vanishes at once.
        if (gc != null) yield return gc.CoTimeAction(2f, r => Transform.Position = from + new Vector3(0f, 15f * Maths.Clamp01(r), 0f));
        shadow?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
