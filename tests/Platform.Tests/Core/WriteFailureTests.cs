/*
 * Checks that `WriteFailure.From` turns a failed write into the right `WriteFailureReason`.
 * `Cases` pairs a label with the expected reason, and the test uses the label to build the
 * exception and, for two cases, to prepare a real obstacle on disk.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class WriteFailureTests
{
    public static TheoryData<string, WriteFailureReason> Cases()
    {
        var data = new TheoryData<string, WriteFailureReason>
        {
            { "no rights", WriteFailureReason.NotWritable },
            { "other", WriteFailureReason.Other },
            { "a folder in the file's place", WriteFailureReason.InTheWay },
            { "a file in the folder's place", WriteFailureReason.InTheWay },
        };
        // Error numbers in an `IOException` belong to the operating system, so these cases run
        // just where their numbers have the named meaning.
        if (OperatingSystem.IsLinux())
        {
            data.Add("no space left (ENOSPC)", WriteFailureReason.DiskFull);
            data.Add("over quota (EDQUOT)", WriteFailureReason.DiskFull);
            data.Add("a read-only file system (EROFS)", WriteFailureReason.NotWritable);
        }
        if (OperatingSystem.IsWindows()) data.Add("disk full (ERROR_DISK_FULL)", WriteFailureReason.DiskFull);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void A_failed_write_is_told_in_the_terms_the_player_can_act_on(string what, WriteFailureReason expected)
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        // The data folder itself is not created, so in the other cases nothing stands in the way
        // at either path.
        Directory.CreateDirectory(dir);
        try
        {
            var folder = Path.Combine(dir, "data");
            var path = Path.Combine(folder, "Gem.bytes");
            Exception e = what switch
            {
                "no rights" => new UnauthorizedAccessException("denied"),
                "no space left (ENOSPC)" => new IOException("No space left on device", 28),
                "over quota (EDQUOT)" => new IOException("Disk quota exceeded", 122),
                "a read-only file system (EROFS)" => new IOException("Read-only file system", 30),
                "disk full (ERROR_DISK_FULL)" => new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)),
                _ => new IOException("something else", 5),
            };
            // Both obstacle cases carry the same exception as "other", so the reason can come
            // solely from what is found on disk. This call creates the data folder as well.
            if (what == "a folder in the file's place") Directory.CreateDirectory(path);
            if (what == "a file in the folder's place") File.WriteAllText(folder, "mine");
            var failure = WriteFailure.From(e, folder, path);
            Assert.Equal(expected, failure.Reason);
            Assert.Equal(folder, failure.Folder);
        }
        finally
        {
            // Runs after a failed assertion too, and recursively, since some cases leave content
            // behind.
            Directory.Delete(dir, true);
        }
    }
}
