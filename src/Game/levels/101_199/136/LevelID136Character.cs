/*
 * Links a shooter's figure to its bow: Start registers the callbacks through which the bow reports
 * a touch or a shot, and isShoot and HasItem then decide the resting pose. The boss ends the
 * shooting through CancelShoot.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A shooter of level 136, with one shot of its own on a bow held by its own finger.</summary>
public class LevelID136Character : CharacterBase
{
    public MultiTouchBowController? bowController;
    public bool isShoot;
    public bool HasItem { get; set; }

    protected override void Start()
    {
        base.Start();
        if (bowController == null) return;
        bowController.SetTouchAndDisabledCallback(OnTouchAndDisabled);
        bowController.SetShootCallback(OnShoot);
    }

    public void OnTouchAndDisabled()
    {
        PlayAnimEndToDefault("NoKnife");
        SoundManager.Instance?.PlaySE("Stupid3", false);
    }

    public void OnShoot(bool isShoot)
    {
        // A report of false spends nothing, so the shooter can aim again.
        if (!isShoot) return;
        this.isShoot = true;
        if (bowController != null) bowController.DisableShoot = true;
        HasItem = false;
    }

    public override void PlayDefault()
    {
        // The spent shot is tested first, so an empty-handed pose wins over HasItem.
        if (isShoot) PlayAnimSimple("Idle");
        else if (HasItem) PlayAnimSimple("IdleWithItem");
        else base.PlayDefault();
    }

    public void CancelShoot()
    {
        if (bowController != null) bowController.DisableShoot = true;
        PlayDefault();
    }

    public void Surprise()
    {
        PlayAnimSimple("Surprise");
        ShowSweat(true);
    }
}
