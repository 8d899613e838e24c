using Platform;

namespace Morvane.Content;

/// <summary>Everything the game loads by path: its scenes, templates and assets, and the folder of data files.</summary>
public static class GameContent
{
    /// <summary>The content folder copied beside the executable.</summary>
    public static string DefaultFileRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Every level built so far, by id.</summary>
    public static IReadOnlyList<int> LevelIds => LevelsContent.LevelIds;

    public static ContentCatalog CreateCatalog(string? fileRoot = null)
    {
        var catalog = new ContentCatalog { FileRoot = fileRoot ?? DefaultFileRoot };
        LaunchScene.Register(catalog);
        ManagersContent.Register(catalog);
        GameSceneContent.Register(catalog);
        TestLevelContent.Register(catalog);
        LevelsContent.Register(catalog);
        TestScenes.Register(catalog);
        KitContent.Register(catalog);
        KitTestScenes.Register(catalog);
        CastMembersScene.Register(catalog);
        MoversScene.Register(catalog);
        DrawingTestScenes.Register(catalog);
        PhysicsTestScene.Register(catalog);
        LevelObjectsTestScene.Register(catalog);
        CheckLevels.Register(catalog);
        GameFonts.Register(catalog);
        UITestScene.Register(catalog);
        FrameworkContent.Register(catalog);
        CurrencyPopupContent.Register(catalog);
        VideoCardContent.Register(catalog);
        HudTestScene.Register(catalog);
        ShellContent.Register(catalog);
        StageMapContent.Register(catalog);
        CloudSavePopupContent.Register(catalog);
        LoginBonusContent.Register(catalog);
        InventoryContent.Register(catalog);
        BonusAndItemTestScenes.Register(catalog);
        SyntheticLevels.Register(catalog);
        GachaSceneContent.Register(catalog);
        return catalog;
    }
}
