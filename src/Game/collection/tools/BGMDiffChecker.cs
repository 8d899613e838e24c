using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// At start, compares the music the content holds under "BGM/" with the sound manager's list of music names,
/// and tells the developer, one warning line each, of a piece that is in one and not the other.
/// </summary>
public class BGMDiffChecker : Component
{
    public const string Folder = "BGM/";

    /// <summary>What the last check found (for the developer checks).</summary>
    public IReadOnlyList<string> OnlyInFolder { get; private set; } = Array.Empty<string>();
    public IReadOnlyList<string> OnlyInList { get; private set; } = Array.Empty<string>();

    protected override void Start()
    {
        var names = SceneObject.Engine.Catalog.AssetPaths
            .Where(p => p.StartsWith(Folder, StringComparison.Ordinal))
            .Select(p => p[Folder.Length..]);
        var list = SoundManager.Instance?.bgmNames ?? new List<string>();
        (OnlyInFolder, OnlyInList) = Compare(names, list);
        foreach (var n in OnlyInFolder) Log.Warning($"music \"{n}\" is in the content but not in the sound manager's list");
        foreach (var n in OnlyInList) Log.Warning($"music \"{n}\" is in the sound manager's list but not in the content");
    }

    /// <summary>The names only in the folder, and the list's names not in the folder, each in its own order.</summary>
    public static (IReadOnlyList<string> onlyInFolder, IReadOnlyList<string> onlyInList) Compare(IEnumerable<string> folder, IEnumerable<string> list)
    {
        var inFolder = folder.ToList();
        var inList = list.ToList();
        var folderSet = inFolder.ToHashSet(StringComparer.Ordinal);
        var listSet = inList.ToHashSet(StringComparer.Ordinal);
        return (inFolder.Where(n => !listSet.Contains(n)).ToList(), inList.Where(n => !folderSet.Contains(n)).ToList());
    }
}
