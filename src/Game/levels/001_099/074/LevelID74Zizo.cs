using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 74's Zizo: dropped on the standing skeleton, he strikes it apart for a moment.</summary>
public class LevelID74Zizo : DragAndDropUnit
{
    public LevelID74Skeleton? skeleton;
    public Transform? attackPos;
    public Vector3 startPos;
    public HitEffect? hitEffect;
    public CharacterBase? character;

    /// <summary>Zizo's sprites are numbered from here, above the foes he strikes.</summary>
    public const int SpriteOrder = 20;

    public override void Init(Level lv)
    {
        base.Init(lv);
        startPos = Transform.Position;
        GameController.Instance?.SortSprites(SceneObject, SpriteOrder);
    }

    public override void EndDrag()
    {
        if (skeleton != null && IsIntersects(skeleton.col) && skeleton.state == LevelID74Skeleton.State.Nom)
        {
            IsDragging = false;
            StartSequence(LevelID74Blow.CoAttack(this, attackPos, startPos, hitEffect, character, skeleton.SetBreak));
        }
        else base.EndDrag();
    }

    /// <summary>Zizo sweats and looks surprised.</summary>
    public void Surprise() => LevelID74Blow.Surprise(character);
}
