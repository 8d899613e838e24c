/*
 * Holds a node's links and shows its target mark and effect. Pieces report arrivals through
 * SetPiece and departures through RemovePiece; which piece stands here is kept in the piece's
 * myPoint, not in the point.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A point of the line-slide graph: its neighbours, and whether a light piece must end on it.</summary>
public class LineSlidePuzzlePoint : Component
{
    /// <summary>
    /// One-sided links are enough in the scene, since LineSlidePuzzle.Start adds the missing way
    /// back.
    /// </summary>
    public List<LineSlidePuzzlePoint> connects = new();
    public bool IsTarget;
    public SceneObject? target;
    public SceneObject? targetEffect;

    protected override void Start() => target?.SetActive(IsTarget);

    /// <summary>
    /// With isSound false, as at setup, the effect still lights but nothing is heard.
    /// </summary>
    public void SetPiece(LineSlidePuzzlePiece piece, bool isSound)
    {
        var level = GameController.Instance?.level;
        if (IsTarget && piece.IsLight)
        {
            targetEffect?.SetActive(true);
            if (isSound) level?.PlaySEInList("SetPiece", Vibration.Mode.Pop);
        }
        else if (isSound) level?.PlaySEInList("SnapPiece");
    }

    public void RemovePiece(LineSlidePuzzlePiece piece)
    {
        if (!IsTarget) return;
        targetEffect?.SetActive(false);
        if (piece.IsLight) GameController.Instance?.level?.PlaySEInList("RemovePiece");
    }
}
