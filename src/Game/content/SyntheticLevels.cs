using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// For measuring only: with VEXMOOR_SYNTHETIC_LEVELS=N in the environment the catalogue holds N more levels
/// (ids 10001…), each with its own copies of a handful of props under new picture names, so start-up and
/// memory can be measured against a game of full size. Without the variable nothing is added.
/// </summary>
internal static class SyntheticLevels
{
    public const string Variable = "VEXMOOR_SYNTHETIC_LEVELS";
    public const int FirstId = 10001;
    private static readonly string[] Props = { "Floor", "Tree", "Door", "Key", "Chest", "Cloud", "Rock" };

    public static int Count =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), out int n) ? Math.Clamp(n, 0, 2000) : 0;

    /// <summary>The copied pictures: each synthetic level's props under names of its own.</summary>
    public static IEnumerable<ArtPiece> Pieces(IReadOnlyDictionary<string, ArtPiece> originals)
    {
        int count = Count;
        for (int i = 0; i < count; i++)
            foreach (var name in Props)
                if (originals.TryGetValue(name, out var p))
                    yield return p with { Name = PictureName(i, name) };
    }

    public static void Register(ContentCatalog catalog)
    {
        int count = Count;
        for (int i = 0; i < count; i++)
        {
            int n = i;
            catalog.AddLevel(FirstId + n, k =>
            {
                var root = k.Object("Level_id" + (FirstId + n));
                root.AddChild("Floor").Sprite(ArtLibrary.Sprite(PictureName(n, "Floor"))).Scale(6f, 1f).At(0, -3f).Layer("Back");
                root.AddChild("Tree").Sprite(ArtLibrary.Sprite(PictureName(n, "Tree"))).At(-2.4f, -2.8f).Layer("Back", 1);
                root.AddChild("Door").Sprite(ArtLibrary.Sprite(PictureName(n, "Door"))).At(2.2f, -2.7f).Order(2);
                root.AddChild("Key").Sprite(ArtLibrary.Sprite(PictureName(n, "Key"))).At(0.6f, 1.5f).Scale(0.6f).Order(30);
                root.AddChild("Chest").Sprite(ArtLibrary.Sprite(PictureName(n, "Chest"))).At(0.8f, -2.7f).Order(3);
                root.AddChild("Cloud").Sprite(ArtLibrary.Sprite(PictureName(n, "Cloud"))).At(-1.5f, 4f).Layer("Bg", 1);
                root.AddChild("Rock").Sprite(ArtLibrary.Sprite(PictureName(n, "Rock"))).At(-0.2f, -2.8f).Order(4);
            });
        }
    }

    private static string PictureName(int level, string prop) => "Synthetic/" + (FirstId + level) + "/" + prop;
}
