using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A character on the ogre's bridge: Zave's magic ball grows it to one and a half times its size, or shrinks
/// a grown one back; the bridge breaking under it makes it fall.</summary>
public class LevelID347Unit : DragAndDropUnit
{
    public LevelID347Controller? controller;
    public List<SpriteRenderer> targetSprites = new();
    public SceneObject? scaleUpTarget;
    public CharacterBase? chara;
    public Vector3 defaultScale;

    /// <summary>The magic has given the sprites a look of its own at least once.</summary>
    private bool isMaterialChanged;

    public bool IsScaleUp { get; protected set; }
    public bool IsOnVadar { get; protected set; }
    public bool IsDead { get; protected set; }

    public const float ScaleUpRate = 1.5f, ScaleUpTime = 1f, ScaleDownTime = 0.5f;

    public virtual void InitGame(LevelID347Controller controller)
    {
        this.controller = controller;
        scaleUpTarget ??= SceneObject;
        defaultScale = scaleUpTarget.Transform.LocalScale;
    }

    public virtual void ScaleUp()
    {
        IsScaleUp = true;
        StartSequence(CoScaleUp());
    }

    private IEnumerator CoScaleUp()
    {
        SetScaleUpMaterial();
        level?.PlaySEInList("ScaleUp");
        IsInactive = true;
        var target = scaleUpTarget!.Transform;
        var from = defaultScale;
        var to = defaultScale * ScaleUpRate;
        yield return Scale(target, from, to, ScaleUpTime);
        IsInactive = false;
        EndScaleUp();
    }

    public virtual void EndScaleUp() { }

    public virtual void ScaleDown()
    {
        IsScaleUp = false;
        StartSequence(CoScaleDown());
    }

    private IEnumerator CoScaleDown()
    {
        SetScaleDownMaterial();
        level?.PlaySEInList("ScaleDown");
        IsInactive = true;
        var target = scaleUpTarget!.Transform;
        yield return Scale(target, target.LocalScale, defaultScale, ScaleDownTime);
        SetDefaultMaterial();
        IsInactive = false;
    }

    private static IEnumerator Scale(Transform target, Vector3 from, Vector3 to, float time)
    {
        void Step(float t) => target.LocalScale = Vector3.Lerp(from, to, Maths.Clamp01(t));
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(time, Step);
        else Step(1f);
    }

    public virtual void SetOnVadar()
    {
        IsOnVadar = true;
        SceneObject.SetActive(false);
    }

    public virtual void RemoveFromVadar()
    {
        IsOnVadar = false;
        SceneObject.SetActive(true);
    }

    public virtual void Dead()
    {
        IsDead = true;
        SetDefaultMaterial();
        RebindDissolve();
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(2f, 0f, false);
    }

    public virtual void FallFromBrige(float delay, float targetY) => StartSequence(CoFall(delay, targetY));

    private IEnumerator CoFall(float delay, float targetY)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        chara?.PlayAnimSimple("Fall");
        RebindDissolve();
        chara?.dead?.Dead(1f, 1f, false);
        var start = Transform.Position;
        var end = new Vector3(start.X, targetY, start.Z);
        GameController.Instance?.TimeAction(2f, t => Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
    }

    public void SetScaleUpMaterial() => Apply(controller?.magicMaterial);

    public void SetScaleDownMaterial() => Apply(controller?.magicScaleDownMaterial);

    public void SetDefaultMaterial() => Apply(controller?.defaultMaterial);

    /// <summary>The look the unit has when no ball hovers over it: the magic glow while grown.</summary>
    public void SetRestingMaterial()
    {
        if (IsScaleUp) SetScaleUpMaterial();
        else SetDefaultMaterial();
    }

    /// <summary>The look the ball over the unit promises: shrinking for a grown one, growing for the others.</summary>
    public void SetPreviewMaterial()
    {
        if (IsScaleUp) SetScaleDownMaterial();
        else SetScaleUpMaterial();
    }

    private void Apply(Material? material)
    {
        if (material == null || GameController.Instance is not { } gc) return;
        gc.SetMaterial(material, targetSprites);
        isMaterialChanged = true;
    }

    /// <summary>A changed look replaces the renderers' materials, so the dissolve is pointed at the ones they
    /// draw with now.</summary>
    private void RebindDissolve()
    {
        if (!isMaterialChanged || chara?.dead is not { } dead) return;
        dead.mats.Clear();
        foreach (var r in dead.sprites)
            if (r != null && r.SharedMaterial is { } m) dead.mats.Add(m);
    }
}
