using Platform;

namespace Morvane.Checks;

/// <summary>
/// Our own checks, apart from what ships: the test scenes (<c>--scene Test…</c>, each screenshotted by CI) and
/// the check levels (ids 9001 and 91NN, played by their scripts and opened with <c>--scene</c> too). This is
/// the one place they are registered; shipped content never refers to anything in this folder.
/// </summary>
public static class CheckContent
{
    public static void Register(ContentCatalog catalog)
    {
        TestLevelContent.Register(catalog);
        CheckLevels.Register(catalog);

        TestScenes.Register(catalog);
        DrawingTestScenes.Register(catalog);
        KitTestScenes.Register(catalog);
        DialogTestScene.Register(catalog);
        UITestScene.Register(catalog);
        WidgetTestScene.Register(catalog);
        PhysicsTestScene.Register(catalog);
        LevelObjectsTestScene.Register(catalog);
        CastMembersScene.Register(catalog);
        MoversScene.Register(catalog);
        HudTestScene.Register(catalog);
        CurrencyTestScenes.Register(catalog);
        ShellTestScenes.Register(catalog);
        StageMapTestScene.Register(catalog);
        MapSceneryTestScene.Register(catalog);
        BonusAndItemTestScenes.Register(catalog);
        EndingCheckScenes.Register(catalog);
        GachaTestScenes.Register(catalog);
        BonusSetTestScenes.Register(catalog);
    }
}
