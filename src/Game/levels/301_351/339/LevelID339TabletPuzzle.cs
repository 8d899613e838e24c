using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The broken tablet: its fragments are dragged together, and two matching crack points dropped close enough snap
/// the two groups into one. The dropped group lies on top of the others. When every fragment belongs to one group
/// the tablet glides to its place, shows whole, and hands over to the spell of light. It cannot be lost.
/// </summary>
public class LevelID339TabletPuzzle : Component
{
    public float connectDetectLength = 1f;
    public int draggingBaseOrder = 30000;
    public int _placedBaseOrder;
    public LevelID339TabletPuzzlePiece[] _allPieces = Array.Empty<LevelID339TabletPuzzlePiece>();
    public AudioClip? connectSound;
    public AudioClip? completeSound;
    public AudioClip? completeSound2;
    public Transform? finalTargetPos;
    public LevelID339TabletPuzzlePiece? finalTargetPiece;
    public SceneObject? tabletComplete;
    public SpriteRenderer? tablectCompleteEffect;
    public LevelID339Controller? controller;

    /// <summary>Each sorting band is five orders wide.</summary>
    public const int BandWidth = 5;

    public bool IsCompleting { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        _allPieces = GetComponentsInChildren<LevelID339TabletPuzzlePiece>(includeInactive: false).ToArray();
        foreach (var p in _allPieces)
        {
            p._controller = this;
            p.ApplySorting(0);
        }
    }

    public void OnBeginDragPiece(LevelID339TabletPuzzlePiece anyPieceInGroup) => SetGroupSorting(anyPieceInGroup.GetRoot(), draggingBaseOrder);

    public void OnEndDragPiece(LevelID339TabletPuzzlePiece anyPieceInGroup)
    {
        TryConnectOnce(anyPieceInGroup.GetRoot());
        var root = anyPieceInGroup.GetRoot();
        SetGroupSorting(root, NextPlacedBase(root));
        CheckComplete(root);
    }

    /// <summary>The next band for a dropped group, above every group already lying. The bands are renumbered from the
    /// bottom before the next one would reach the dragged group's band, so a lying fragment never rises above the one
    /// in the finger however long the player plays.</summary>
    private int NextPlacedBase(LevelID339TabletPuzzlePiece dropped)
    {
        _placedBaseOrder += BandWidth;
        if (_placedBaseOrder + BandWidth <= draggingBaseOrder) return _placedBaseOrder;
        var others = _allPieces.Where(p => p != null && !p.IsDestroyed).Select(p => p.GetRoot()).Distinct()
            .Where(r => !ReferenceEquals(r, dropped)).OrderBy(r => r.BaseOrder).ToList();
        _placedBaseOrder = 0;
        foreach (var r in others)
        {
            _placedBaseOrder += BandWidth;
            SetGroupSorting(r, _placedBaseOrder);
        }
        _placedBaseOrder += BandWidth;
        return _placedBaseOrder;
    }

    public void SetGroupSorting(LevelID339TabletPuzzlePiece root, int baseOrder)
    {
        foreach (var p in root.GetComponentsInChildren<LevelID339TabletPuzzlePiece>(includeInactive: false)) p.ApplySorting(baseOrder);
    }

    /// <summary>At most one snap per drop: the dropped group's points in hierarchy order, then the fragments in list
    /// order, then the other group's points.</summary>
    public bool TryConnectOnce(LevelID339TabletPuzzlePiece root)
    {
        foreach (var p1 in root.GetComponentsInChildren<LevelID339TabletPuzzlePieceConnetPoint>(includeInactive: false))
        {
            if (p1.IsConnected) continue;
            foreach (var piece in _allPieces)
            {
                if (piece == null || piece.IsDestroyed) continue;
                var root2 = piece.GetRoot();
                if (ReferenceEquals(root2, root)) continue;
                foreach (var p2 in root2.GetComponentsInChildren<LevelID339TabletPuzzlePieceConnetPoint>(includeInactive: false))
                {
                    if (p2.IsConnected || p2.id != p1.id) continue;
                    var a = p1.Transform.Position;
                    var b = p2.Transform.Position;
                    float dx = a.X - b.X, dy = a.Y - b.Y;
                    if (MathF.Sqrt(dx * dx + dy * dy) > connectDetectLength) continue;
                    Connect(root, root2, p1, p2);
                    CurrentLevel?.PlaySound(connectSound, Vibration.Mode.Nope);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The dropped group stays; the other comes to it and joins it under the dropped group's root.</summary>
    public void Connect(LevelID339TabletPuzzlePiece root1, LevelID339TabletPuzzlePiece root2,
        LevelID339TabletPuzzlePieceConnetPoint p1, LevelID339TabletPuzzlePieceConnetPoint p2)
    {
        root2.Transform.Position += p1.Transform.Position - p2.Transform.Position;
        foreach (var p in root2.GetComponentsInChildren<LevelID339TabletPuzzlePiece>(includeInactive: false).ToList())
        {
            if (ReferenceEquals(p, root1)) continue;
            p.Transform.SetParent(root1.Transform, true);
            p.parentPiece = root1;
        }
        root1.ForceFlatHierarchy();
        p1.IsConnected = true;
        p2.IsConnected = true;
    }

    public void CheckComplete(LevelID339TabletPuzzlePiece root)
    {
        if (IsCompleting) return;
        if (root.GetComponentsInChildren<LevelID339TabletPuzzlePiece>(includeInactive: false).Count != _allPieces.Length) return;
        IsCompleting = true;
        StartSequence(CoComplete(root));
    }

    public IEnumerator CoComplete(LevelID339TabletPuzzlePiece root)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySound(completeSound);
        var gc = GameController.Instance;
        var from = root.Transform.Position;
        var to = finalTargetPos != null && finalTargetPiece != null
            ? finalTargetPos.Position - finalTargetPiece.Transform.Position + from
            : from;
        if (gc != null) yield return gc.CoMoveAction(root.Transform, from, to, 1f, false);
        else root.Transform.Position = to;
        yield return null;
        root.SceneObject.SetActive(false);
        tabletComplete?.SetActive(true);
        controller?.UseSpellOfLightWithTablet(this, 1.5f);
        level?.PlaySound(completeSound2);
        if (tablectCompleteEffect != null && gc != null)
        {
            var flash = tablectCompleteEffect;
            yield return gc.CoTimeAction(2f, f => flash.Color = Color.Lerp(new Color(1, 1, 1, 1), new Color(1, 1, 1, 0), Maths.Clamp01(f)));
        }
    }
}
