using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The raft: it carries passengers up to <see cref="Capacity"/> in total weight between its two docking
/// places, and its label shows the load.</summary>
public class RCPRaft : Unit
{
    public int Capacity = 2;
    public List<RCPUnit> units = new();
    public bool IsOtherSide { get; set; }
    public Text? text;
    public RCPController? controller;

    /// <summary>Docking place at the start bank, then at the other bank; only their heights are used.</summary>
    public List<Vector3> poses = new();

    public SceneObject? body;

    public void InitGame(RCPController controller)
    {
        this.controller = controller;
        UpdateText();
    }

    public int weight => units.Sum(u => u.Weight);

    public bool IsUnit(RCPUnit u) => units.Contains(u);

    public void UpdateText()
    {
        if (text != null) text.Value = $"{weight}/{Capacity}";
        controller?.button?.SceneObject.SetActive(units.Any(u => u.CanControl));
    }

    /// <summary>Takes the passenger aboard unless its weight would overload the raft.</summary>
    public bool PutUnit(RCPUnit u)
    {
        if (Capacity < weight + u.Weight) return false;
        if (!units.Contains(u))
        {
            units.Add(u);
            level?.PlaySound("PickItem");
            GameController.Instance?.PlayVibration(Vibration.Mode.Pop);
        }
        UpdateText();
        return true;
    }

    public void RemoveUnit(RCPUnit u)
    {
        if (units.Remove(u)) level?.PlaySound("Reset");
        UpdateText();
    }

    /// <summary>Puts the raft <paramref name="t"/> of the way across and carries its passengers with it.</summary>
    public void UpdateMove(float t)
    {
        if (poses.Count < 2) return;
        float from = IsOtherSide ? poses[1].Y : poses[0].Y, to = IsOtherSide ? poses[0].Y : poses[1].Y;
        float y = from + Maths.Clamp01(t) * (to - from);
        var p = Transform.Position;
        float dy = y - p.Y;
        Transform.Position = new Vector3(p.X, y, p.Z);
        foreach (var u in units)
        {
            var q = u.Transform.Position;
            u.Transform.Position = new Vector3(q.X, q.Y + dy, 0);
        }
    }
}
