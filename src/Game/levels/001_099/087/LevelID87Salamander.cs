using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 87's fire salamander. Struck by Zizo it breathes in and burns him. A finger held on its head while it
/// breathes in keeps it inhaling: it swells like a balloon and bursts once held long enough; a finger lifted or slid
/// off the head lets the air out and it rests again.
/// </summary>
public class LevelID87Salamander : Component
{
    public enum State { Idle = 0, Breathe = 1, Fire = 2, Pump = 3, Explosion = 4 }

    public LevelID87Zizo? zizo;
    public BoxCollider2D? col;
    public SceneObject? bodyNormal, bodyPump, bodyExplosion;
    public SceneObject? fireParticlePrefab, breathEffectPrefab;
    public SceneObject? shadow;
    public SimpleAnimationController? anim;
    public SpriteRenderer? balloonBody, balloonHead;
    public SpriteRenderer? explosionBody;
    public BoxCollider2D? headCol;
    public Color balloonTargetColor = new(1f, 0.55f, 0.45f);
    public State state = State.Idle;
    public float pumpTime = 2f;
    public float pumpTargetScale = 1.4f;
    public float touchingTime;
    public bool puffed;

    private static Level? Lv => GameController.Instance?.level;

    /// <summary>For a scene that binds the fire to something of its own; Zizo's strike starts <see cref="CoFire"/> itself.</summary>
    public void Fire() => StartSequence(CoFire());

    public IEnumerator CoFire()
    {
        puffed = false;
        anim?.PlayAnimSimple("Breathe");
        state = State.Breathe;
        Lv?.PlaySEInList("Breathe");
        yield return new WaitForSeconds(0.5f);
        ShowPuff();
        yield return new WaitForSeconds(1f);
        anim?.PlayAnimSimple("Fire");
        Copy(fireParticlePrefab);
        state = State.Fire;
        Lv?.PlaySEInList("Fire");
        zizo?.zizo?.dead?.Dead(1f, 1f, false);
        yield return new WaitForSeconds(2f);
        anim?.PlayDefault();
        state = State.Idle;
        Lv?.FailAndReloadLevel();
    }

    public void ShowPuff()
    {
        puffed = true;
        Copy(breathEffectPrefab);
        Lv?.PlaySEInList("Puff");
    }

    /// <summary>A copy of a hidden template made under the salamander where the template stands, and shown.</summary>
    private void Copy(SceneObject? template)
    {
        if (template == null) return;
        var copy = EngineObject.Instantiate(template, Transform);
        copy.Transform.Position = template.Transform.Position;
        copy.SetActive(true);
    }

    protected override void Update()
    {
        var lv = Lv;
        // The head is read only while the level takes touches (the breath leaves them on).
        if (lv == null || lv.disableInput || lv.IsFinished || headCol == null) return;
        var im = InputManager.Instance;
        if (im == null) return;
        switch (im.State)
        {
            case InputManager.TouchState.Down when state == State.Breathe && OnHead(lv):
                StartPump();
                touchingTime = 0f;
                break;
            case InputManager.TouchState.Move when state == State.Pump:
                if (!OnHead(lv))
                {
                    SetIdle();
                    break;
                }
                touchingTime += Time.DeltaTime;
                Swell(Math.Clamp(touchingTime / pumpTime, 0f, 1f));
                if (touchingTime >= pumpTime) Explosion();
                break;
            case InputManager.TouchState.Up when state == State.Pump:
                SetIdle();
                break;
        }
    }

    private bool OnHead(Level lv)
    {
        var b = headCol!.Bounds;
        var p = lv.TouchPosition();
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }

    private void Swell(float t)
    {
        if (bodyPump != null) bodyPump.Transform.LocalScale = Vector3.One + (Vector3.One * pumpTargetScale - Vector3.One) * t;
        var c = Color.White + (balloonTargetColor - Color.White) * t;
        if (balloonBody != null) balloonBody.Color = c;
        if (balloonHead != null) balloonHead.Color = c;
    }

    public void StartPump()
    {
        StopAllSequences();
        Lv?.StopSEInList("Breathe");
        bodyNormal?.SetActive(false);
        bodyPump?.SetActive(true);
        Swell(0f);
        if (!puffed) ShowPuff();
        Lv?.PlaySEInList("Balloon");
        state = State.Pump;
    }

    public void SetIdle()
    {
        Lv?.StopSEInList("Balloon");
        bodyNormal?.SetActive(true);
        bodyPump?.SetActive(false);
        state = State.Idle;
        anim?.PlayDefault();
        zizo?.Reset();
    }

    public void Explosion()
    {
        Lv?.SetInputState(false);
        state = State.Explosion;
        StartSequence(CoExplosion());
    }

    private IEnumerator CoExplosion()
    {
        bodyPump?.SetActive(false);
        bodyExplosion?.SetActive(true);
        shadow?.SetActive(false);
        if (explosionBody != null) explosionBody.Color = balloonTargetColor;
        Lv?.PlaySEInList("Explosion");
        bodyExplosion?.GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(2f);
        zizo?.Win();
        Lv?.Complete();
    }
}
