using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 101's anvil: dragged into the forge it is heated (and the stone can no longer be moved); the glowing anvil
/// handed to Hugin goes back to its place before him, ready to be forged into a sword.
/// </summary>
public class LevelID101Anvil : DragAndDropOrderUnit
{
    public BoxCollider2D? forgeCol;
    public Transform? heatPos;
    public SpriteRenderer? sr;
    public Sprite? heatSprite;
    public NoiseDead? dead;
    public bool IsHeated { get; set; }
    public bool IsPutOn { get; set; }
    public SceneObject? shadow;
    public Transform? putOnPos;
    public LevelID101Stone? stone;
    public LevelID101Hugin? duzor;
    public NoiseDead? swordDead;
    public SimpleAnimationController? swordAnim;
    public Vector3 startPos;

    /// <summary>How far above the forge's middle the anvil sits while it heats.</summary>
    public const float HeatLift = 0.1f;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        shadow?.SetActive(false);
    }

    public override void EndDrag()
    {
        if (!IsHeated && LevelID101Forge.Contains(forgeCol, Transform.Position))
        {
            IsDragging = false;
            StartSequence(CoHeatUp());
            return;
        }
        if (IsHeated && duzor != null && IsIntersects(duzor.col))
        {
            IsDragging = false;
            Transform.LocalPosition = startPos;
            IsPutOn = true;
            level?.PlaySEInList("Put");
            GameController.Instance?.SortSprites(SceneObject, 20);
            IsInactive = true;
            if (stone != null) stone.IsInactive = true;
            shadow?.SetActive(true);
            return;
        }
        base.EndDrag();
        shadow?.SetActive(true);
    }

    public IEnumerator CoHeatUp()
    {
        level?.SetInputState(false);
        IsHeated = true;
        if (forgeCol != null) Transform.Position = forgeCol.Transform.Position + new Vector3(0, HeatLift, 0);
        dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(1f);
        if (sr != null && heatSprite != null) sr.Sprite = heatSprite;
        dead?.Appear(1f, 0f);
        yield return new WaitForSeconds(1f);
        if (heatPos != null) Transform.Position = heatPos.Position;
        shadow?.SetActive(true);
        PlaySound("Solved");
        if (stone != null) stone.IsInactive = true;
        level?.SetInputState(true);
    }
}
