using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>The hint pictures of the story levels, two per level, each showing the move its hint text asks for.</summary>
internal static class LevelHintPictures
{
    public static void Register(ContentCatalog catalog)
    {
        // Level 1: tap the bag; then the clothes onto Zizo and Zizo to the gate.
        HintPicture.Add(catalog, 1, 1, p => Level1Scene(p)
            .Stamp("Bag", 262, 58, 0.5f)
            .Hand(262, 88, tap: true));
        HintPicture.Add(catalog, 1, 2, p => Level1Scene(p)
            .Stamp("Clothes", 90, 236, 0.55f)
            .Arrow(112, 214, 150, 118)
            .Arrow(222, 100, 340, 100));

        // Level 2: drag the scene sideways; bring the door to Zizo and keep the ogre away.
        HintPicture.Add(catalog, 2, 1, p => Level2Scene(p)
            .Figure("Zizo", 240, 50, 0.6f)
            .Arrow(204, 272, 80, 272)
            .Arrow(276, 272, 400, 272)
            .Hand(240, 270));
        HintPicture.Add(catalog, 2, 2, p => Level2Scene(p)
            .Stamp("Door", 420, 56, 0.75f)
            .Figure("Ogre", 70, 56, 0.55f)
            .Cross(70, 120, 34)
            .Figure("Zizo", 240, 56, 0.85f)
            .Arrow(390, 236, 286, 236));
    }

    private static HintPicture Level1Scene(HintPicture p) => p
        .Stage(P.SkyTop, P.SkyBottom, P.Grass, 110)
        .Stamp("Wall", 60, 190, 0.8f).Stamp("Wall", 420, 190, 0.8f)
        .Stamp("DoorOpen", 390, 60, 0.9f)
        .Figure("Zizo", 190, 50, 0.9f);

    private static HintPicture Level2Scene(HintPicture p) => p
        .Stage(P.SkyTop, P.SkyBottom, P.Hex(0xE3C48E), 60)
        .Stamp("Hill", 110, 60, 0.9f).Stamp("Hill", 380, 60, 0.7f);
}
