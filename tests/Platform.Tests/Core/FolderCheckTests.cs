/*
 * Runs the two FolderCheck methods on real paths and checks the problem text they answer, where
 * null means the path can be used. xUnit builds a new instance for each data row, so each row gets
 * its own temporary folder with one file, plain.txt, made in the constructor and removed by
 * Dispose.
 */
using Xunit;

namespace Platform.Tests.Core;

public class FolderCheckTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vexmoor-foldercheck-" + Guid.NewGuid().ToString("N"));

    public FolderCheckTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "plain.txt"), "x");
    }

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData("plain.txt", "is a file, not a folder")]
    [InlineData("plain.txt/saves", "cannot be made")]
    [InlineData("fresh/saves", null)]
    [InlineData(".", null)]
    public void A_data_folder_that_is_a_file_or_under_one_is_named_and_a_new_one_is_made(string relative, string? problem)
    {
        var path = Path.Combine(root, relative);
        var answer = FolderCheck.DataFolderProblem(path);
        if (problem is null)
        {
            Assert.Null(answer);
            // A null answer also promises the folder: for fresh/saves neither level exists
            // beforehand, so the check itself has to make both.
            Assert.True(Directory.Exists(path));
            // The check leaves nothing of its own behind.
            Assert.Empty(Directory.GetFiles(path, ".vexmoor-write-check-*"));
        }
        else
        {
            Assert.NotNull(answer);
            Assert.Contains(problem, answer);
            Assert.Contains(path, answer);
        }
    }

    [Theory]
    [InlineData("shot.png", null)]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("plain.txt/shot.png", "does not exist")]
    [InlineData(".", "names a folder")]
    public void A_screenshot_needs_an_existing_folder_and_a_file_name(string relative, string? problem)
    {
        var answer = FolderCheck.ScreenshotProblem(Path.Combine(root, relative));
        if (problem is null) Assert.Null(answer);
        else Assert.Contains(problem, answer);
        // The check only looks. Even for the accepted shot.png it must not leave a picture behind.
        Assert.False(File.Exists(Path.Combine(root, "shot.png")));
    }
}
