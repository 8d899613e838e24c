/*
 * Checks that a damaged preferences file survives while its folder cannot be written to, and that
 * the first save that works moves it aside instead of writing over it.
 */
using Platform;

namespace Game.Tests.Save;

public class PreferencesKeepingTests
{
    [Fact]
    public void A_damaged_file_that_could_not_be_moved_aside_goes_aside_before_the_first_save_that_can_be_written()
    {
        using var folder = new TempFolder();
        var prefs = folder.File("prefs");
        Directory.CreateDirectory(prefs);
        var path = Path.Combine(prefs, Preferences.FileName);
        File.WriteAllText(path, "{ damaged");
        Preferences p;
        using (var locked = new UnwritableFolder(prefs))
        {
            // Moving the folder away would leave nothing to read: only a folder that stays can show this.
            Assert.NotEqual("a file in its place", locked.How);
            p = new Preferences(path, report: _ => { });
            p.SetInt("Launched", 1);
            Assert.False(p.Save());
            Assert.Equal("{ damaged", File.ReadAllText(path));
        }
        // The using block has ended, so this save can rename the damaged text first and then write
        // the value set earlier.
        Assert.True(p.Save());
        Assert.Equal("{ damaged", File.ReadAllText(path + Preferences.BadSuffix));
        Assert.Equal(1, new Preferences(path).GetInt("Launched"));
    }
}
