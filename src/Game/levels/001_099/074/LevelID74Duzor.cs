using Platform;

namespace Morvane;

/// <summary>Level 74's Duzor: dropped on the standing golem, he knocks it to pieces for a moment.</summary>
public class LevelID74Duzor : DragAndDropUnit
{
    public LevelID74StoneGolem? stoneGolem;
    public Transform? attackPos;
    public Vector3 startPos;
    public HitEffect? hitEffect;
    public CharacterBase? character;

    public override void Init(Level lv)
    {
        base.Init(lv);
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        if (stoneGolem != null && IsIntersects(stoneGolem.col) && stoneGolem.state == LevelID74StoneGolem.State.Nom)
        {
            IsDragging = false;
            StartSequence(LevelID74Blow.CoAttack(this, attackPos, startPos, hitEffect, character, stoneGolem.SetBreak));
        }
        else base.EndDrag();
    }

    /// <summary>Duzor sweats and looks surprised (the golem pulling itself together does this to him).</summary>
    public void Surprise() => LevelID74Blow.Surprise(character);
}
