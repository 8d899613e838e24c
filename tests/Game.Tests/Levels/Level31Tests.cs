using Morvane;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

public class Level31Tests
{
    private readonly ITestOutputHelper o;
    public Level31Tests(ITestOutputHelper o) => this.o = o;

    [Fact]
    public void ProbeBone()
    {
        using var g = new GameLevel(31);
        for (int i = 0; i < 10; i++)
        {
            for (int k = 0; k < 12; k++) { g.Host.Input.SetAcceleration(new Vector3(k % 2 == 0 ? 3f : -3f, 0.5f, -1f)); g.Frames(1); }
            g.Host.Input.SetAcceleration(new Vector3(0, 0, -1f)); g.Frames(1);
        }
        g.Seconds(1);
        var bone = g.Find("/Level_id31/Bone").GetComponent<LevelID31Bone>()!;
        var at = g.PointOf("/Level_id31/Bone");
        o.WriteLine($"bone active {g.Host.With(() => bone.SceneObject.ActiveInHierarchy)} inactive {g.Host.With(() => bone.IsInactive)} at {at} input {g.Level.disableInput} rect {g.Host.With(() => bone.col!.Bounds)} int {bone.interaction}");
        var inList = g.Host.With(() => GameController.Instance!.level!.units.Contains(bone));
        o.WriteLine("in list " + inList);
        g.Press(at);
        o.WriteLine("dragging: " + g.Host.With(() => GameController.Instance!.level!.draggingUnit?.Name ?? "none"));
        g.Release();
    }

    [Fact]
    public void Probe()
    {
        using var g = new GameLevel(31);
        var well = g.Get<LevelID31Well>();
        var at = g.PointOf("/Level_id31/Well/Crank");
        o.WriteLine($"crank at {at}, rect {g.Host.With(() => well.col!.Bounds)}");
        g.Drag(at, at + new Vector3(2, 0, 0), 24);
        o.WriteLine($"num {g.Host.With(() => well.numRotate)} inactive {g.Host.With(() => well.IsInactive)} bucket {g.Host.With(() => well.bucket!.Transform.LocalPosition)}");
        g.Drag(at, at + new Vector3(-2, 0, 0), 24);
        o.WriteLine($"num {g.Host.With(() => well.numRotate)} inactive {g.Host.With(() => well.IsInactive)} bucket {g.Host.With(() => well.bucket!.Transform.LocalPosition)}");
        var m = g.PointOf("/Level_id31/Well/Bucket/WellMushroom");
        var item = g.Find("/Level_id31/Well/Bucket/WellMushroom").GetComponent<DragAndDropItem>()!;
        o.WriteLine($"mush at {m} inactive {g.Host.With(() => item.IsInactive)}");
        at = m;
        var top = g.Host.With(() => GameController.Instance!.level!.units.Where(u => u.SceneObject.ActiveInHierarchy && u.col != null && u.col.Bounds.Contains(new Vector3(at.X, at.Y, u.col.Bounds.Center.Z))).Select(u => u.Name + ":" + u.GetType().Name).ToList());
        o.WriteLine(string.Join(", ", top));
        o.WriteLine("top: " + string.Join(", ", top));
        g.Press(m);
        o.WriteLine("dragging: " + g.Host.With(() => GameController.Instance!.level!.draggingUnit?.Name ?? "none"));
        g.Release();
        g.Drag(m, g.PointOf("/Level_id31/Zave"), 30);
        o.WriteLine($"count {g.Host.With(() => g.Get<LevelID31Zave>().numMashroom)}");
    }
}
