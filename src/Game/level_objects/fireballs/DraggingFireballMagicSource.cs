/*
 * Each touch clones the prefab's object under the same parent and hands the copy to the level as
 * the running drag; the copy destroys itself in EndDrag, so the prefab stays for the next touch.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A fire source: a tap makes a fireball under the finger, which then carries it.</summary>
public class DraggingFireballMagicSource : Unit
{
    public DraggingFireballMagic? fireballPrefab;
    public AudioClip? sound;

    public DraggingFireballMagicSource() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (fireballPrefab != null && level != null)
        {
            var copy = EngineObject.Instantiate(fireballPrefab.SceneObject, fireballPrefab.Transform.Parent);
            copy.SetActive(true);
            var unit = copy.GetComponent<DraggingFireballMagic>()!;
            // Init comes first so the copy has its level before the drag starts.
            unit.Init(level);
            level.ForceStartDrag(unit, true);
            if (sound != null) level.PlaySound(sound, Vibration.Mode.Pop);
        }
        return base.Detect();
    }
}
