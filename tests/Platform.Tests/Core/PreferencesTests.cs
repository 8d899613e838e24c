/*
 * Checks the preferences store, both through the static Prefs of a host and directly as a
 * Preferences object on a file path. Values are kept in memory by type and key and reach the disk
 * on Save or when the host is disposed. The tests cover the failures around that file: damaged
 * content is moved aside and reported, read-only use changes nothing on disk, and a failed save
 * answers false and keeps the values for another try.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_and_a_wipe_of_the_files_directly_in_the_data_folder()
    {
        // A fresh folder for each run, shared by the two hosts below: the second stands for the
        // restarted program.
        var folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                host.With(() =>
                {
                    Prefs.SetInt("Launched", 1);
                    Prefs.SetFloat("SoundSetting_Bgm_Volume", 0.25f);
                    Prefs.SetString("Name", "Zoë ☃");
                });
            } // disposing saves

            // Makes sure the wipe has at least one file to delete. The values survive because they
            // are not stored directly in this folder.
            File.WriteAllText(Path.Combine(folder, "Gem.bytes"), "x");
            // Even clearing every file directly inside the folder leaves the preferences.
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);

            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                host.With(() =>
                {
                    Assert.Equal(1, Prefs.GetInt("Launched"));
                    Assert.Equal(0.25f, Prefs.GetFloat("SoundSetting_Bgm_Volume"));
                    Assert.Equal("Zoë ☃", Prefs.GetString("Name"));
                });
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Types_do_not_mix_deleted_keys_read_as_defaults()
    {
        // Neither the folder nor the file exists, and the test never saves, so everything here
        // happens in memory.
        var p = new Preferences(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "p.json"));
        p.SetInt("k", 3);
        // The key holds an int, so reading it as another type gives the default, without
        // converting 3 and without disturbing it.
        Assert.Equal(0f, p.GetFloat("k"));
        Assert.Equal("dflt", p.GetString("k", "dflt"));
        Assert.Equal(3, p.GetInt("k"));
        p.DeleteKey("k");
        Assert.False(p.HasKey("k"));
        Assert.Equal(-1, p.GetInt("k", -1));
        p.SetInt("a", 1);
        p.DeleteAll();
        Assert.False(p.HasKey("a"));
    }

    /// <summary>
    /// The first four rows cannot be used as a whole, the repeated key included, and are set aside.
    /// The last is a readable object whose values have the wrong types: those are ignored, and the
    /// file stays in place without a report.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{ not json", true)]
    [InlineData("[1,2,3]", true)]
    [InlineData("{\"int\": {\"a\": 1, \"a\": 2}}", true)]
    [InlineData("{\"int\": {\"a\": \"text\"}, \"float\": 5}", false)]
    public void A_damaged_file_reads_as_empty_and_is_kept_aside_from_the_next_save(string content, bool setAside)
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "p.json");
        File.WriteAllText(path, content);
        var reports = new List<string>();
        var p = new Preferences(path, report: reports.Add);
        Assert.False(p.HasKey("a"));
        Assert.Equal(setAside, File.Exists(path + Preferences.BadSuffix));
        Assert.Equal(setAside ? 1 : 0, reports.Count);
        // The set-aside file keeps the exact damaged content, so nothing the user had is lost to
        // the next save.
        if (setAside) Assert.Equal(content, File.ReadAllText(path + Preferences.BadSuffix));
        p.SetInt("a", 2);
        p.Save();
        Assert.Equal(2, new Preferences(path).GetInt("a"));
        // No temporary file may remain beside the saved one.
        Assert.False(File.Exists(path + ".tmp"));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Read_only_preferences_neither_move_a_damaged_file_nor_save()
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "p.json");
        File.WriteAllText(path, "{ damaged");
        var p = new Preferences(path, readOnly: true, report: _ => { });
        // Setting a value is still allowed in read-only mode. Only the disk must stay as it was,
        // which the file content and the folder listing below show.
        p.SetInt("a", 2);
        p.Save();
        Assert.Equal("{ damaged", File.ReadAllText(path));
        Assert.Equal(["p.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Two ways to block the write: a file where the folder should be, or a folder where the file
    /// should be.
    /// </summary>
    public static TheoryData<string> Obstacles => new() { "the folder is a file", "the file is a folder" };

    [Theory, MemberData(nameof(Obstacles))]
    public void A_save_that_cannot_be_written_is_told_once_never_thrown_and_tried_again(string obstacle)
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var folder = Path.Combine(dir, "prefs");
        var path = Path.Combine(folder, "p.json");
        try
        {
            if (obstacle == "the folder is a file") File.WriteAllText(folder, "mine");
            else Directory.CreateDirectory(path);
            var reports = new List<string>();
            var p = new Preferences(path, report: reports.Add);
            p.SetInt("LanguageSettings", 3);
            Assert.False(p.Save());
            p.SetInt("Launched", 1);
            Assert.False(p.Save());

            // Two saves failed but only the first was reported, so a lasting obstacle does not
            // fill the log.
            Assert.Single(reports);
            Assert.Equal(folder, p.FirstWriteFailure!.Folder);
            Assert.Equal(WriteFailureReason.InTheWay, p.FirstWriteFailure.Reason);
            Assert.True(p.HasUnsavedChanges);
            // A failed save does not drop the values: they can still be read and stay marked as
            // unsaved.
            Assert.Equal(3, p.GetInt("LanguageSettings"));
            // The obstacle belongs to the user, so the failed saves must not have overwritten it
            // or put anything inside it.
            if (obstacle == "the folder is a file") Assert.Equal("mine", File.ReadAllText(folder));
            else Assert.Empty(Directory.GetFileSystemEntries(path));

            // Cleared, the next save writes what was kept in memory.
            if (obstacle == "the folder is a file") File.Delete(folder);
            else Directory.Delete(path);
            Assert.True(p.Save());
            Assert.False(p.HasUnsavedChanges);
            // Read by a new instance, so the value comes from the file and not from memory.
            Assert.Equal(1, new Preferences(path).GetInt("Launched"));
            Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first()
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "p.json");
        File.WriteAllText(path, "{ first");
        // Only the constructor matters here: reading the damaged file moves it aside and frees the
        // path for the second one.
        _ = new Preferences(path, report: _ => { });
        File.WriteAllText(path, "{ second");
        _ = new Preferences(path, report: _ => { });
        Assert.Equal("{ first", File.ReadAllText(path + ".bad"));
        // The name with the plain suffix is taken, so the next file gets a number instead of
        // replacing the first.
        Assert.Equal("{ second", File.ReadAllText(path + ".bad-2"));
        Directory.Delete(dir, true);
    }
}
