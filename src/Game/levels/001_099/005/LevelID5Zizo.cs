using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 5's Zizo, dragged between his standing places: the floor, the stone's top, the ledge on the left, and
/// the stone's top while a lizardman carries it, the one place from which the high exit is in reach. Where he
/// stands decides how far he may be dragged. Dropped among the lizardmen, he is struck down.
/// </summary>
public class LevelID5Zizo : DragAndDropOrderUnit
{
    public enum Stand { Floor = 0, Stone = 1, Ledge = 2, StoneCarried = 3 }

    /// <summary>The left ledge; its transform is where Zizo stands there.</summary>
    public BoxCollider2D? standPosL;

    public LevelID5Stone? stoneS;
    public LevelID5Lizardman? lizardman;
    public BoxCollider2D? floorCol;

    /// <summary>The exit; its transform's height is the height of the final run.</summary>
    public BoxCollider2D? goalCol;

    public int CurrentPos { get; set; }

    public Vector3 startPos;
    public Vector3 dragStartPos;

    /// <summary>One drag area per standing place, indexed by <see cref="CurrentPos"/>.</summary>
    public List<BoxCollider2D> dragArea = new();

    public BoxCollider2D? enemyArea;
    public LevelID5Lizardman? lizardman2;
    public Zizo? zizo;

    /// <summary>World x the final run ends at, and its speed in units per second.</summary>
    public const float RunEndX = 12f, RunSpeed = 5f;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
        zizo?.ShowSweat(true);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        dragStartPos = Transform.LocalPosition;
        base.StartDrag(point, offset);
    }

    public override void EndDrag()
    {
        var p = Transform.Position;
        if (IsIntersects(enemyArea))
        {
            IsDragging = false;
            StartSequence(CoFailed());
            return;
        }
        if (Contains(stoneS?.standCol, p))
        {
            if (CurrentPos is (int)Stand.Floor or (int)Stand.Ledge)
            {
                CurrentPos = stoneS!.CurrentPos == (int)LevelID5Stone.Place.Carried ? (int)Stand.StoneCarried : (int)Stand.Stone;
                Transform.Position = stoneS.standCol!.Transform.Position;
                level?.PlaySEInList("Step");
                Finish();
            }
            else PutBack();
        }
        else if (Contains(standPosL, p))
        {
            if (CurrentPos is (int)Stand.Stone or (int)Stand.StoneCarried)
            {
                CurrentPos = (int)Stand.Ledge;
                Transform.Position = standPosL!.Transform.Position;
                level?.PlaySEInList("Step");
                Finish();
            }
            else PutBack();
        }
        else if (Contains(floorCol, p))
        {
            CurrentPos = (int)Stand.Floor;
            Transform.LocalPosition = startPos;
            Finish();
        }
        else if (Contains(goalCol, p) && CurrentPos == (int)Stand.StoneCarried)
        {
            IsDragging = false;
            StartSequence(CoComplete());
        }
        else PutBack();
    }

    private static bool Contains(BoxCollider2D? c, Vector3 p)
        => c != null && c.Bounds.Contains(new Vector3(p.X, p.Y, c.Bounds.Center.Z));

    private void Finish()
    {
        base.EndDrag();
        UpdatePlace();
    }

    private void PutBack()
    {
        base.EndDrag();
        Transform.LocalPosition = dragStartPos;
        UpdatePlace();
    }

    /// <summary>The stone cannot be pulled from under Zizo, and his reach is that of where he stands.</summary>
    private void UpdatePlace()
    {
        if (stoneS != null) stoneS.IsInactive = CurrentPos is (int)Stand.Stone or (int)Stand.StoneCarried;
        if (CurrentPos >= 0 && CurrentPos < dragArea.Count) restrictionArea = dragArea[CurrentPos];
    }

    private IEnumerator CoComplete()
    {
        SetInputState(false);
        StopBGM();
        level?.PlaySound("Solved2");
        var start = Transform.Position;
        if (goalCol != null) start.Y = goalCol.Transform.Position.Y;
        var end = new Vector3(RunEndX, start.Y, start.Z);
        zizo?.PlayAnimSimple("Run");
        zizo?.HideSweat();
        zizo?.ShowShadow(false);
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Bg");
        float time = (RunEndX - start.X) / RunSpeed;
        void Place(float t) => Transform.LocalPosition = Vector3.Lerp(start, end, Maths.Clamp01(t));
        if (GameController.Instance is { } gc && time > 0f) yield return gc.CoTimeAction(time, Place);
        else Place(1f);
        zizo?.dead?.Dead(0.5f, 0f, false);
        level?.Complete();
    }

    private IEnumerator CoFailed()
    {
        SetInputState(false);
        level?.PlaySEInList("Attack");
        Strike(lizardman2);
        if (stoneS == null || stoneS.CurrentPos != (int)LevelID5Stone.Place.Carried) Strike(lizardman);
        zizo?.PlayAnimSimple("Dead");
        zizo?.HideSweat();
        zizo?.ShowShadow(false);
        zizo?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    /// <summary>The lizardman turns to face Zizo and swings up his spear.</summary>
    private void Strike(LevelID5Lizardman? l)
    {
        if (l == null) return;
        l.Transform.LocalRotation = l.Transform.Position.X > Transform.Position.X ? Quaternion.Euler(0f, 180f, 0f) : Quaternion.Identity;
        l.lizardman?.PlayAnimSimple("SwingUp");
    }
}
