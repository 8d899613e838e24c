using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 101's stone: it can be laid on the anvil (cold, it can be taken off again) or heated in the forge (then the
/// anvil can no longer be moved). The heated stone on the anvil is what Hugin forges wrongly.
/// </summary>
public class LevelID101Stone : DragAndDropOrderUnit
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
    public LevelID101Anvil? anvil;
    public NoiseDead? swordDead;
    public SimpleAnimationController? swordAnim;
    public Vector3 startPos;

    /// <summary>How far above the forge's middle the stone sits while it heats.</summary>
    public const float HeatLift = 0.5f;

    /// <summary>The sorting order of the stone lying on the anvil.</summary>
    public const int OnAnvilOrder = 9;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        shadow?.SetActive(false);
        if (sr != null) GameController.Instance?.SetMaskInteraction(sr.SceneObject, SpriteMaskInteraction.None);
    }

    public override void EndDrag()
    {
        if (!IsHeated && LevelID101Forge.Contains(forgeCol, Transform.Position))
        {
            IsDragging = false;
            IsPutOn = false;
            StartSequence(CoHeatUp());
            return;
        }
        var onAnvil = anvil?.putOnPos;
        if (onAnvil != null && col != null && ContainsXY(col.Bounds, onAnvil.Position))
        {
            IsDragging = false;
            Transform.Position = onAnvil.Position;
            IsPutOn = true;
            level?.PlaySEInList("Put");
            defaultOrder = OnAnvilOrder;
            GameController.Instance?.SortSprites(SceneObject, OnAnvilOrder);
            if (IsHeated) IsInactive = true;
            if (anvil != null) anvil.IsInactive = true;
            return;
        }
        if (!IsHeated)
        {
            IsPutOn = false;
            // A cold stone taken off the anvil and let go elsewhere goes back where it lay at the start.
            defaultPos = startPos;
            if (anvil != null) anvil.IsInactive = false;
        }
        base.EndDrag();
        if (IsHeated) shadow?.SetActive(true);
        else if (!IsPutOn && sr != null) GameController.Instance?.SetMaskInteraction(sr.SceneObject, SpriteMaskInteraction.VisibleOutsideMask);
    }

    private static bool ContainsXY(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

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
        if (anvil != null) anvil.IsInactive = true;
        level?.SetInputState(true);
    }
}
