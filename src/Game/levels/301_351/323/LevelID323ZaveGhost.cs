using Platform;

namespace Morvane;

/// <summary>
/// A run of level 323 gone by: it walks Zave's recorded path again in every later run, standing on switches and
/// drawing the shades after it, until a shade catches it.
/// </summary>
public class LevelID323ZaveGhost : LevelID323ZaveCore
{
    public int recordLength;
    public TrailRenderer? trail;

    /// <summary>Takes Zave's samples of the run just ended; hidden until the next run begins.</summary>
    public void Init(LevelID323Zave zave)
    {
        recordLength = Math.Min(zave.recordIndex, MAX_RECORD);
        Array.Copy(zave.records, records, recordLength);
        if (recordLength > 0) Transform.LocalPosition = new Vector3(records[0].X, records[0].Y, 0f);
        SceneObject.SetActive(false);
    }

    public void Reset()
    {
        IsDead = false;
        SceneObject.SetActive(true);
        recordIndex = 0;
        // The sample's time is not a depth: the ghost stands in the board's plane.
        if (recordLength > 0) Transform.LocalPosition = new Vector3(records[0].X, records[0].Y, 0f);
        trail?.Clear();
    }

    public void UpdateMove(float time)
    {
        if (IsDead || recordLength == 0) return;
        var first = records[0];
        var last = records[recordLength - 1];
        if (time <= first.Z)
        {
            Place(first.X, first.Y);
            recordIndex = 0;
            return;
        }
        if (time >= last.Z)
        {
            Place(last.X, last.Y);
            // A path of one sample has no pair to stand between.
            recordIndex = Math.Max(0, recordLength - 2);
            return;
        }
        int i = Math.Clamp(recordIndex, 0, recordLength - 2);
        while (i + 1 < recordLength - 1 && records[i + 1].Z < time) i++;
        recordIndex = i;
        var a = records[i];
        var b = records[i + 1];
        float u = b.Z > a.Z ? Maths.Clamp01((time - a.Z) / (b.Z - a.Z)) : 0f;
        Place(a.X + (b.X - a.X) * u, a.Y + (b.Y - a.Y) * u);
    }

    private void Place(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0f);

    public override void Dead()
    {
        if (IsDead) return;
        base.Dead();
        GameController.Instance?.level?.PlaySEInList("Dead");
        SceneObject.SetActive(false);
    }
}
