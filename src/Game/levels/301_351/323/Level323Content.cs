using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>Level 323 on the stage map: its chip under the seal that cracks with each beaten dark mage.</summary>
internal static class Level323Content
{
    public const int Id = Common.ZAVE_ESCAPE_DARK_LEVEL;

    /// <summary>The chip of level 323 at <paramref name="pos"/> in <paramref name="section"/>: the playable chip, the padlocked
    /// one in the same place, and over both the seal "Seal323" with its shield and two cracks.</summary>
    public static void MapSeal(RectTransform section, string name, LevelData data, Vector2 pos)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var unlocked = StageMapContent.Chip<StageChip>(section, name, data, pos);
        var locked = StageMapContent.Chip<LevelID323LockedStageChip>(section, name + "Locked", data, pos);
        locked.SceneObject.Name = "Chip" + data.level + "Locked";

        var seal = UIBuild.Child(section, "Seal" + data.level, centre, pos, new Vector2(200, 200));
        var image = seal.SceneObject.AddComponent<LevelID323MapImage>();
        var shield = UIBuild.Child(seal, "Shield", centre, Vector2.Zero, new Vector2(200, 200));
        UIBuild.Image(shield, "Glow", centre, Vector2.Zero, new Vector2(200, 200), new Color(0.62f, 0.4f, 0.95f, 0.45f), ArtLibrary.Sprite("Circle")).RaycastTarget = false;
        UIBuild.Image(shield, "Rim", centre, Vector2.Zero, new Vector2(184, 184), new Color(0.85f, 0.75f, 1f, 0.35f), ArtLibrary.Sprite("Ui/PathDot")).RaycastTarget = false;
        image.shield = shield.SceneObject;
        // Crack 1 a single split across the shield, crack 2 that split and a second one across it.
        for (int i = 0; i < 2; i++)
        {
            var crack = UIBuild.Child(seal, "Crack" + (i + 1), centre, Vector2.Zero, new Vector2(200, 200));
            for (int j = 0; j <= i; j++)
            {
                var line = UIBuild.Image(crack, "Split" + j, centre, Vector2.Zero, new Vector2(10, 170), new Color(1f, 1f, 1f, 0.9f));
                line.RaycastTarget = false;
                line.Transform.LocalRotation = Quaternion.Euler(0, 0, j == 0 ? 28f : -52f);
            }
            crack.SceneObject.SetActive(false);
            image.cracks.Add(crack.SceneObject);
        }
        image.stageChipLocked = locked;
        image.stageChipUnlocked = unlocked;
    }
}
