using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

/// <summary>The save files of the running game's data folder (see <see cref="SaveStore"/>).</summary>
public static class BinaryLoader
{
    // One store per engine, so games running side by side (tests) keep their own folders.
    private static readonly ConditionalWeakTable<Platform.Engine, SaveStore> stores = new();

    /// <summary>The store of the current engine's data folder.</summary>
    public static SaveStore Store => stores.GetValue(Platform.Engine.Current, e => new SaveStore(e.DataFolder) { ReadOnly = e.Options.ReadOnlyData });

    /// <summary>Points the current engine's saves at another folder (test scenes keep the player's data out of reach).</summary>
    public static void UseFolder(string folder) => stores.AddOrUpdate(Platform.Engine.Current, new SaveStore(folder));

    public static void Save(object obj, string filename) => Store.Save(obj, filename);

    /// <summary>The stored value, or null when the key holds nothing readable.</summary>
    public static object? Load(string filename) => Store.Load(filename);

    /// <summary>The stored value of a key that holds values of <paramref name="kind"/> only: a file of another kind, or a
    /// value <paramref name="refuse"/> gives a reason against, is damaged (see <see cref="SaveStore.Load(string, Type, Func{object, string})"/>).</summary>
    public static object? Load(string filename, Type kind, Func<object, string?>? refuse = null) => Store.Load(filename, kind, refuse);

    /// <summary>Deletes the temporary files a write of the keys left behind when the game stopped in the middle of it.</summary>
    public static void CleanTemporaryFiles(IEnumerable<string> keys) => Store.CleanTemporaryFiles(keys);

    /// <summary>Deletes the save files of the keys (and their damaged and temporary copies), nothing else.</summary>
    public static void DeleteAllFiles(IEnumerable<string> keys) => Store.DeleteAllFiles(keys);

    /// <summary>Whether a save file of any of the keys exists.</summary>
    public static bool HasAnyFile(IEnumerable<string> keys) => Store.HasAnyFile(keys);

    public static string GetSavePath(string filename) => Store.GetSavePath(filename);
}
