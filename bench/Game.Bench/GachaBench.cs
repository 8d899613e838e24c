using BenchmarkDotNet.Attributes;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;

namespace Game.Bench;

/// <summary>What the gacha costs: opening scene "Gacha" (the machine, the twenty figure views, the tab contents and
/// the demon machine, pictures already painted) and one seeded draw over the full pool of figures.</summary>
[MemoryDiagnoser]
public class GachaBench
{
    private HeadlessHost host = null!;
    private List<FigureData> pool = null!;
    private int seed;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(), DataFolder = Path.Combine(Path.GetTempPath(), "vexmoor-bench-" + Guid.NewGuid().ToString("N")) });
        host.LoadScene("Gacha");
        host.RunFrames(2);
        pool = host.With(() => FigureMaster.Instance!.db.datas.ToList());
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Loading the scene again and letting it start, as a player entering from the map.</summary>
    [Benchmark]
    public void OpenScene()
    {
        host.With(() => host.Engine.Scenes.LoadScene("Gacha"));
        host.RunFrames(2);
    }

    [Benchmark]
    public FigureData? Draw() => FigureMaster.Draw(pool, ++seed);
}
