namespace Morvane;

/// <summary>A drop area that passes a dropped fireball on to the unit that really takes it (Zave).</summary>
public class DraggingFireballMagicTarget : Unit
{
    public Unit? zave;

    public override void OnItemDropped(Unit item) => zave?.OnItemDropped(item);
}
