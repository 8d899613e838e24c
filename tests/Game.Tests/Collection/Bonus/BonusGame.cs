using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The whole game headless, driven by script lines; the check scene "TestBonusRewards" gives a fresh profile
/// in a scratch folder with the first set earned, so scripts pick the set from the gacha's reward row.</summary>
internal sealed class BonusGame : IDisposable
{
    public HeadlessHost Host { get; }
    private readonly HeadlessDriver driver;

    public BonusGame()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, FailOnError = false });
        Host.LoadScene("Launch");
        driver = new HeadlessDriver(Host.Engine);
    }

    /// <summary>Plays the lines; the test fails with the runner's report when one does not hold.</summary>
    public void Play(string script)
    {
        var parsed = PlayScript.Parse(script, out var error);
        Assert.True(parsed != null, error);
        var output = new StringWriter();
        var result = new PlayRunner(driver, output).Run(parsed!);
        Assert.True(result.Ok, output.ToString());
    }

    /// <summary>The first set's map, opened from its reward row.</summary>
    public const string OpenSet = """
        scene TestBonusRewards
        wait 1
        press FigureRewardCell.playButton
        wait 1
        expect scene SpBonusGame
        """;

    /// <summary>Stage 1 of the square set: its five loose tiles onto the cells that finish it.</summary>
    public const string SolveStage1 = """
        drag /Level_Sp1/Board/Loose2_2 /Level_Sp1/Board/Cells/Cell0_0
        drag /Level_Sp1/Board/Loose2_1 /Level_Sp1/Board/Cells/Cell1_1
        drag /Level_Sp1/Board/Loose2_0 /Level_Sp1/Board/Cells/Cell2_2
        drag /Level_Sp1/Board/Loose1_2 /Level_Sp1/Board/Cells/Cell0_2
        drag /Level_Sp1/Board/Loose1_1 /Level_Sp1/Board/Cells/Cell2_1
        expect complete
        """;

    public T With<T>(Func<T> f) => Host.With(f);

    public void Dispose() => Host.Dispose();
}
