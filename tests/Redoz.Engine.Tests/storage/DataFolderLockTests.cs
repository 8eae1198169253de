/*
 * Checks that a data folder can be held by one lock at a time, and that preparing a folder either
 * works or explains itself. TryAcquire and Prepare report trouble through a message, not an
 * exception, so the tests check the wording as well as the result. Each test works in its own
 * temporary folder.
 */
namespace Redoz.Engine.Tests;

public class DataFolderLockTests
{
    [Fact]
    public void ASecondLockOnOneFolderIsRefusedUntilTheFirstIsGone()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.TryAcquire(folder.Path, out string? none))
        {
            Assert.NotNull(first);
            Assert.Null(none);

            // Refusal is tested within one process, so the lock must also hold against a second
            // caller in the same program.
            Assert.Null(DataFolderLock.TryAcquire(folder.Path, out string? problem));
            Assert.Contains("in use by another copy", problem);
            Assert.Contains(folder.Path, problem);
        }
        // The first lock was disposed at the end of its block, which has to be enough to free the
        // folder.
        using var again = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderInPlaceOfTheLockFileIsReportedNotMistakenForAnotherCopy()
    {
        using var folder = new TempFolder();
        // A folder under the lock's name also makes locking fail, but blaming another copy would
        // mislead the user, so the message must name the entry instead.
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out string? problem));
        Assert.DoesNotContain("another copy", problem);
        Assert.Contains(DataFolderLock.FileName, problem);
    }

    public static TheoryData<string, string?> Folders => new()
    {
        // how the data folder is given, relative to a fresh folder holding a file "plain.txt"; the expected complaint
        { "data", null },
        { "new/deeper/data", null },
        { "plain.txt", "is a file" },
        { "plain.txt/data", "cannot be made" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void PrepareMakesTheFolderOrSaysInOneLineWhyNot(string given, string? complaint)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("plain.txt"), "not a folder");
        string? problem = DataFolder.Prepare(Path.Combine(folder.Path, given), out string resolved);
        if (complaint == null)
        {
            Assert.Null(problem);
            Assert.True(Directory.Exists(resolved));
            Assert.Null(DataFolder.CheckWritable(resolved));
            // The writability check must leave nothing behind, including any trial file.
            Assert.Empty(Directory.GetFileSystemEntries(resolved));
        }
        else
        {
            Assert.Contains(complaint, problem);
            Assert.DoesNotContain('\n', problem!);
        }
    }
}
