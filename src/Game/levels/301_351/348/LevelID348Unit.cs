/*
 * Holds a party member's lit or dark state and the reaction to a hit. InitGame records the
 * sprites, their colours and the resting position, and must run before Damage, whose sequences
 * restore from those records. GetLight and RemoveLight set IsLight and then replay the default
 * pose; subclasses override them to switch their own props.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A member of the party in the last battle. Light comes from Zizo's balls and goes with every meteor hit,
/// which also tints and shakes the member for a second.</summary>
public class LevelID348Unit : DragAndDropUnit
{
    public CharacterBase? chara;
    public BoxCollider2D? targetCol;
    public Transform? effectTarget;
    public LevelID348Star? star;
    public LevelID348Controller? controller;
    public Vector3 initialPosition;
    public List<SpriteRenderer> srs = new();

    // The sprites' own colours, which the end of a hit's tint gives back.
    private readonly List<Color> colours = new();

    public bool IsLight { get; protected set; }

    private Sequence? damage;
    private bool isShaking;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public virtual void InitGame(LevelID348Controller controller)
    {
        this.controller = controller;
        srs = GetComponentsInChildren<SpriteRenderer>(true);
        colours.Clear();
        foreach (var r in srs) colours.Add(r.Color);
        initialPosition = Transform.LocalPosition;
    }

    public virtual void GetLight(bool isEffect)
    {
        IsLight = true;
        PlayDefaultAnim();
        // With false, the light and pose still change but the particle and sound are skipped; the
        // line drawer lights Zizo this way.
        if (!isEffect) return;
        if (controller?.ReceiveLightEffect != null && effectTarget != null)
            GameController.Instance?.ShowParticle(controller.ReceiveLightEffect, effectTarget.Position);
        CurrentLevel?.PlaySEInList("ReceiveLight", Vibration.Mode.Nope);
    }

    public virtual void RemoveLight()
    {
        IsLight = false;
        PlayDefaultAnim();
    }

    public virtual void PlayDefaultAnim() => chara?.PlayDefault();

    public virtual void Damage()
    {
        RemoveLight();
        // A new hit restarts the tint, so it lasts a second from the latest hit. The true colours
        // come from InitGame, so restarting over tinted sprites does not lose them.
        StopSequence(damage);
        damage = StartSequence(CoDamage());
    }

    public virtual void SetFinalState() { }

    private IEnumerator CoDamage()
    {
        var tint = controller?.damageColor ?? Color.Red;
        foreach (var r in srs) r.Color = tint;
        // A shake already running is not restarted: hits at 0 and 0.5 seconds shake until about 1
        // but stay tinted until about 1.5.
        if (!isShaking) StartSequence(CoShake(1f, 0.04f));
        chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);
        for (int i = 0; i < srs.Count; i++) srs[i].Color = i < colours.Count ? colours[i] : new Color(1f, 1f, 1f, 1f);
        // Light may have returned during the wait, so the pose is chosen again from the present
        // state.
        PlayDefaultAnim();
    }

    private IEnumerator CoShake(float time, float length)
    {
        isShaking = true;
        float elapsed = 0f;
        int cnt = 0;
        while (elapsed <= time)
        {
            elapsed += Time.DeltaTime;
            if (Jitter.CountFrame(ref cnt))
                Transform.LocalPosition = initialPosition + new Vector3(Util.RandF(-length, length), Util.RandF(-length, length), 0);
            yield return null;
        }
        Transform.LocalPosition = initialPosition;
        isShaking = false;
    }
}
