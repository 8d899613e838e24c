/*
 * Keeps Zizo's bow inactive from Start until the knife is dropped on him, then gives him the item,
 * wakes the bow and stops taking drops himself.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in level 136: he can throw only once the knife has been handed to him.</summary>
public class LevelID136Zizo : DragAndDropOrderUnit
{
    public LevelID136Character? chara;
    public SceneObject? effect;

    protected override void Start()
    {
        base.Start();
        if (chara?.bowController != null) chara.bowController.IsInactive = true;
    }

    public override void OnItemDropped(Unit item)
    {
        // HasItem turns false again after the throw, so isShoot is needed as well to refuse a
        // second knife.
        if (chara == null || chara.HasItem || chara.isShoot) return;
        if (item is DragAndDropItem dropped) dropped.IsRevive = false;
        chara.PlayAnimSimple("IdleWithItem");
        chara.HasItem = true;
        if (chara.bowController != null)
        {
            chara.bowController.IsInactive = false;
            chara.bowController.DisableShoot = false;
        }
        IsInactive = true;
        if (effect != null) GameController.Instance?.ShowParticle(effect);
        GameController.Instance?.SoundAndVibration("Solved", Vibration.Mode.Nope);
    }
}
