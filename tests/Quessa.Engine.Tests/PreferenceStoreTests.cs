/*
 * Checks that the file-backed preference store keeps values across instances and survives failed
 * writes and damaged files. Changes stay in memory until Flush, which writes to disk and finishes
 * with a rename. The tests therefore judge what was saved by opening a second store on the same
 * path. Both stores share one in-memory log, whose error list shows whether a problem was
 * reported.
 */
using System.Text;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;

namespace Quessa.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The name is unique for each test instance. The folder is deliberately not created here,
    /// because the first-start test checks that opening a store and flushing nothing leaves it
    /// absent.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quessa-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may fail before its first write.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private FilePreferenceStore Open() => new(FilePath, log);

    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("with \"quotes\", \\ backslashes and {\"json\": [1, 2]}")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("ünïcødé ✓ 鍵")]
    public void Strings_written_and_flushed_are_read_back_by_a_new_store(string value)
    {
        var first = Open();
        first.SetString("kept", value);
        first.SetString("gone", "soon deleted");
        first.Flush();
        first.DeleteKey("gone");
        // The first flush has already put "gone" on disk, so this one passes only if a deletion by
        // itself counts as a change to be written.
        first.Flush();

        var second = Open();
        Assert.Equal(value, second.GetString("kept"));
        Assert.False(second.HasKey("gone"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_value_and_is_retried()
    {
        var store = Open();
        store.SetString("save", "old");
        store.Flush();
        store.SetString("save", "new");
        // The hook runs inside Flush, before the new file takes the old one's place. An
        // IOException there is caught and logged by Flush, and the value in memory stays "new".
        store.BeforeRename = () => throw new IOException("power cut");
        store.Flush();

        Assert.Equal("new", store.GetString("save"));
        Assert.Equal("old", Open().GetString("save"));
        Assert.Contains(log.Errors, e => e.Contains("power cut"));

        // Still unsaved, so the next frame's flush writes it.
        store.BeforeRename = null;
        store.Flush();
        Assert.Equal("new", Open().GetString("save"));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_a_file_a_fresh_store_reads()
    {
        var store = Open();
        store.SetString("save", "old");
        store.Flush();
        store.SetString("save", "new");
        // Unlike the IOException above, this exception passes through Flush unlogged, which
        // imitates a process that stops at that point.
        store.BeforeRename = () => throw new OperationCanceledException("process killed");
        Assert.Throws<OperationCanceledException>(store.Flush);

        var fresh = Open();
        Assert.Equal("old", fresh.GetString("save"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Some rows are not valid JSON at all. Others are valid JSON of the wrong shape, since the
    /// store accepts just an object whose values are strings.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage", new byte[] { 0xff, 0xfe, 0x00, 0x13, 0x37, 0x80 } },
        { "empty", Array.Empty<byte>() },
        { "cut short", Encoding.UTF8.GetBytes("{\"save\": \"ol") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "an array", Encoding.UTF8.GetBytes("[\"save\", \"old\"]") },
        { "numbers for strings", Encoding.UTF8.GetBytes("{\"save\": 3}") },
        { "nested object", Encoding.UTF8.GetBytes("{\"save\": {\"a\": \"b\"}}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_logged_kept_aside_and_the_store_starts_empty(string what, byte[] content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, content);

        var store = Open();

        Assert.False(store.HasKey("save"), what);
        Assert.Single(log.Errors);
        Assert.Contains(FilePath, log.Errors[0]);
        // Exactly one file under another name means the bad file was moved, not copied, which
        // frees the normal path for the next write.
        var aside = Assert.Single(Directory.GetFiles(dir));
        Assert.NotEqual(FilePath, aside);
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetString("save", "fresh");
        store.Flush();
        Assert.Equal("fresh", Open().GetString("save"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Unreadable_files_found_one_after_another_are_all_kept()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "first garbage");
        // Opening is enough: the constructor reads the file and moves it aside. Otherwise the next
        // write would overwrite the first garbage.
        Open();
        File.WriteAllText(FilePath, "second garbage");
        Open();

        // GetFiles promises no order, so the contents are sorted before comparing.
        var kept = Directory.GetFiles(dir).Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first garbage", "second garbage" }, kept);
    }

    [Fact]
    public void A_missing_file_is_a_first_start()
    {
        var store = Open();
        Assert.False(store.HasKey("save"));
        Assert.Null(store.GetString("save"));
        Assert.Empty(log.Errors);
        // Nothing to write yet: the folder is made only with the first write.
        store.Flush();
        Assert.False(Directory.Exists(dir));

        store.SetString("save", "1");
        store.Flush();
        Assert.True(File.Exists(FilePath));
    }
}
