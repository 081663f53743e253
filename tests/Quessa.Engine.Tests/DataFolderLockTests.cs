/*
 * Checks that one holder at a time can have a data folder, and that a path which cannot serve as a
 * folder is refused with a one-line message. xUnit makes a new instance for each case, so each
 * gets its own random path, which Dispose clears away.
 */
using Quessa.Engine.Storage;

namespace Quessa.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quessa-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path ends up as a folder in one test and as a plain file in the other, so both are
        // looked for.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        if (File.Exists(dir)) File.Delete(dir);
    }

    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_again_once_released()
    {
        var data = Path.Combine(dir, "data");
        using (var first = DataFolderLock.TryTake(data, out var error))
        {
            Assert.NotNull(first);
            Assert.Null(error);
            Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));

            // Refused even within the same process, while the first lock is undisposed.
            Assert.Null(DataFolderLock.TryTake(data, out error));
            Assert.Contains("in use by another copy", error);
            Assert.Contains(data, error);
            Assert.DoesNotContain('\n', error!);
        }
        using var again = DataFolderLock.TryTake(data, out _);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("")]
    [InlineData("below")]
    public void A_file_where_the_folder_should_be_is_refused_in_one_line(string below)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
        File.WriteAllText(dir, "not a folder");
        // An empty second part leaves the path as the file itself; "below" asks for a folder
        // inside a file.
        Assert.Null(DataFolderLock.TryTake(Path.Combine(dir, below), out var error));
        Assert.StartsWith("the data folder ", error);
        Assert.Contains("cannot be used", error);
        Assert.DoesNotContain('\n', error!);
    }
}
