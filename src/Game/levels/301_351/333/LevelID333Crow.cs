using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 333's crow: tapped, it starts, turns and throws a dagger at the HUD's map button, which lights for a second,
/// the level's hint that the answer lies beyond the level. Tappable again once it has settled.
/// </summary>
public class LevelID333Crow : Unit
{
    public CharacterBase? chara;
    public Transform? target;
    public SceneObject? particle;
    public SceneObject? dagger;
    public Vector3 daggerStartOffset;

    public const float ThrowTime = 1f;

    public override bool Detect()
    {
        StartSequence(CoThrow());
        return base.Detect();
    }

    private IEnumerator CoThrow()
    {
        IsInactive = true;
        SetInputState(false);
        chara?.PlayAnimSimple("Surprise");
        level?.PlaySEInList("CrowFound", Vibration.Mode.Pop);
        yield return new WaitForSeconds(1f);

        Transform.LocalRotation = Quaternion.Euler(0, 180f, 0);
        chara?.PlayAnimSimple("ShootIdle");
        yield return new WaitForSeconds(0.5f);

        level?.PlaySEInList("CrowThrow");
        chara?.PlayAnimSimple("Shoot");
        target ??= UIManager.Instance?.mapButton?.Transform;
        var start = Transform.Position + daggerStartOffset;
        var end = LevelID240BoneCrow.WorldPointOf(target) ?? start;
        end = new Vector3(end.X, end.Y, 0);
        SceneObject? copy = null;
        if (dagger != null)
        {
            copy = Instantiate(dagger, dagger.Transform.Parent);
            copy.SetActive(true);
            var t = copy.Transform;
            if (GameController.Instance is { } gc) yield return gc.CoTimeAction(ThrowTime, f => t.Position = Vector3.Lerp(start, end, Math.Clamp(f, 0f, 1f)));
        }

        if (particle != null) GameController.Instance?.ShowParticle(particle, end);
        if (copy != null) Destroy(copy);
        UIManager.Instance?.HighlightMapButton(1f);
        level?.PlaySEInList("Hint");
        Transform.LocalRotation = Quaternion.Identity;
        chara?.PlayDefault();
        // The figurine may have been used while the dagger flew: the door's ending keeps the input off.
        if (level is LevelID333 { IsFigureUsed: true } || level is { IsFinished: true }) yield break;
        SetInputState(true);
        IsInactive = false;
    }
}
