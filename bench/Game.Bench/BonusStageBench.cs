using BenchmarkDotNet.Attributes;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Bench;

/// <summary>What starting a bonus stage costs: scene "SpBonusGame" loaded with a stage selected, its content object
/// copied and its board built from the stored stage (pictures already painted), up to its first frames. The largest
/// stages of the square, pond, shelf, stones and ice sets.</summary>
[MemoryDiagnoser]
public class BonusStageBench
{
    private HeadlessHost host = null!;

    /// <summary>Set and stage: the last stage of each set.</summary>
    [Params("1:12", "2:12", "3:10", "4:10", "5:10")]
    public string Stage = "1:12";

    [GlobalSetup]
    public void Setup()
    {
        var data = Path.Combine(Path.GetTempPath(), "vexmoor-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(), DataFolder = data });
        host.LoadScene(SpBonusGameController.SceneName);
        host.With(() =>
        {
            var managers = host.Engine.Content.Load<SceneObject>(Morvane.Playthrough.PlaySession.ManagersTemplate)!;
            EngineObject.DontDestroyOnLoad(EngineObject.Instantiate(managers));
            var user = User.Instance!;
            user.InitData();
            var parts = Stage.Split(':');
            user.SetSpBonusLevel(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
            user.SetSpBonusStage(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        });
        OpenStage();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OpenStage()
    {
        host.With(() => host.Engine.Scenes.LoadScene(SpBonusGameController.SceneName));
        host.RunFrames(2);
    }
}
