/*
 * Aims and fires a bow in one of two ways, chosen by whether its unit is lit. UpdateDrag places
 * targetIcon during a lit pull, and EndDrag hands the release to ShootStar or ShootNormal.
 * CoShootStar flies a copy of lightArrow to where the icon was left, with the Baron's drag locked
 * meanwhile, and then spends the light unless the controller keeps it.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The bow of Crow or Vadar in the last battle. Lit, the owner's pull sets a marker in the sky and the release
/// sends a light arrow there, where his star appears; without light it shoots an ordinary arrow.</summary>
public class LevelID348BowController : BowController
{
    public LevelID348Unit? unit;
    public LevelID348Controller? controller;
    public SceneObject? targetIcon;
    public SceneObject? lightArrow;
    public float MaxDistance = 20f;
    public AudioClip? shootSoundClip, lightShootSoundClip;
    public Transform? arrowStartPos;
    public float lightArrowSpeed = 20f;

    /// <summary>The unit vector along <paramref name="a"/>; zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(Vector3 a)
    {
        float len = a.Magnitude;
        return len <= 0.00001f ? Vector3.Zero : a / len;
    }

    private Vector3 Origin => arrowStartPos != null ? arrowStartPos.Position : Transform.Position;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool disabled = base.UpdateDrag(point, offset);
        if (disabled || unit is not { IsLight: true }) return disabled;
        if (targetIcon == null) return false;
        // The same threshold as in ShootStar, so a pull too weak to fire shows no marker.
        if (pw * arrowPower < minPower) targetIcon.SetActive(false);
        else
        {
            targetIcon.SetActive(true);
            // With MaxDistance 20 and pw 0.5 the marker stands 10 units from the bow; a zero v
            // leaves it on the bow.
            targetIcon.Transform.Position = Transform.Position + Direction(v) * MaxDistance * pw;
        }
        return false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (unit is { IsLight: true }) ShootStar();
        else ShootNormal();
    }

    public void ShootStar()
    {
        view?.SetActive(false);
        // A pull too weak ends here with the light unspent, since RemoveLight is reached in
        // CoShootStar.
        if (pw * arrowPower < minPower || DisableShoot)
        {
            targetIcon?.SetActive(false);
            unit?.PlayDefaultAnim();
            return;
        }
        StartSequence(CoShootStar());
    }

    public IEnumerator CoShootStar()
    {
        var level = GameController.Instance?.level;
        unit?.star?.Hide();
        controller?.baron?.DisableMove(true);
        archerAnim?.PlayAnimSimple("Shoot");
        if (lightShootSoundClip != null) SoundManager.Instance?.PlaySE(lightShootSoundClip, false);
        // Copied before the flight, so moving the marker later changes neither the arrow's path
        // nor the star's place.
        var end = targetIcon != null ? targetIcon.Transform.Position : Transform.Position;
        v = end - startPoint;
        var start = Origin + Direction(v) * startDistance;
        if (lightArrow != null)
        {
            var copy = Instantiate(lightArrow, lightArrow.Transform.Parent);
            copy.SetActive(true);
            copy.Transform.Position = start;
            copy.Transform.LocalScale = new Vector3(arrowScale, arrowScale, arrowScale);
            copy.Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(v.Y, v.X) * Maths.Rad2Deg);
            level?.PlaySEInList("ArrowShoot");
            // Time follows distance, so far shots fly as fast as near ones: 10 units at 20 take
            // 0.5 s. A speed of zero skips the division.
            float seconds = lightArrowSpeed > 0f ? (end - start).Magnitude / lightArrowSpeed : 0f;
            var gc = GameController.Instance;
            if (gc != null)
                yield return gc.CoTimeAction(seconds, t =>
                {
                    if (!copy.IsDestroyed) copy.Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t));
                });
            // If the arrow was destroyed in flight no star appears, yet the light and the Baron
            // are still dealt with below.
            if (!copy.IsDestroyed)
            {
                unit?.star?.Show(end);
                Destroy(copy);
            }
        }
        if (controller is { IsKeepLightAfterAction: true }) unit?.PlayDefaultAnim();
        else unit?.RemoveLight();
        targetIcon?.SetActive(false);
        // Pairs with DisableMove(true) above; an early exit added between them would leave the
        // Baron locked.
        controller?.baron?.DisableMove(false);
    }

    public void ShootNormal()
    {
        view?.SetActive(false);
        IsDragging = false;
        // Unlike the star shot, an ordinary arrow also has to pass IsAngleOk.
        if (pw * arrowPower < minPower || DisableShoot || !IsAngleOk())
        {
            unit?.PlayDefaultAnim();
            return;
        }
        archerAnim?.PlayAnimEndToDefault("Shoot");
        if (shootSoundClip != null) SoundManager.Instance?.PlaySE(shootSoundClip, false);
        float d = isSetStartDistance ? startDistance : 5f;
        BowAim.Launch(arrowPrefab, Origin, v, pw * arrowPower, d, isArrowScaleSet ? arrowScale : null, null);
    }
}
