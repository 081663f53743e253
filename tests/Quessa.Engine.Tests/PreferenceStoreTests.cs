/*
 * Exercises the JSON-file preference store against a real folder under the system's temp path. A
 * test changes values in memory, calls Flush to put them on disk, then opens another store on the
 * same path, which stands for a restart and shows what really reached the file. The BeforeRename
 * hook runs once the temporary file is written but has not yet replaced the real one, so tests use
 * it to throw, count attempts or look at the folder. Stores opened in one test share one
 * MemoryLog, so its error counts cover all of them.
 */
using System.Text;
using System.Text.Json;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;

namespace Quessa.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case a folder
    /// of its own. The folder isn't created here: tests that plant a file must create it first, and
    /// the first-start test relies on it being absent.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quessa-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    private string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        // The check is needed because Directory.Delete throws on a missing folder, and a test that
        // never writes leaves none.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Loading happens in the constructor, so calling this is enough to read the file, log a bad
    /// one and move it aside.
    /// </summary>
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
        // This key is flushed before it is deleted, so the deletion has to rewrite the file;
        // dropping the key from memory alone would let the second store find it again.
        first.SetString("gone", "soon deleted");
        first.Flush();
        first.DeleteKey("gone");
        first.Flush();

        var second = Open();
        Assert.Equal(value, second.GetString("kept"));
        Assert.False(second.HasKey("gone"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_value_and_is_retried_later()
    {
        var time = new ManualTime();
        var store = new FilePreferenceStore(FilePath, log, time);
        store.SetString("save", "old");
        store.Flush();
        store.SetString("save", "new");
        // An IOException is treated as a failed write: Flush swallows it, logs it and keeps the
        // new value in memory as unsaved.
        store.BeforeRename = () => throw new IOException("power cut");
        store.Flush();

        Assert.Equal("new", store.GetString("save"));
        Assert.Equal("old", Open().GetString("save"));
        Assert.Contains(log.Errors, e => e.Contains("power cut"));

        // Still unsaved, so a later flush writes it.
        store.BeforeRename = null;
        // The manual clock still reads 0, the moment of the failure, so the one-second wait has
        // not passed and this flush leaves the old value on disk. Moving the clock by 1000 ms
        // makes the next one write.
        store.Flush();
        Assert.Equal("old", Open().GetString("save"));
        time.Milliseconds += 1000;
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
        // Unlike an IOException, this type passes straight out of Flush, so the store gets no
        // chance to handle the failure, much as when a process dies at that point.
        store.BeforeRename = () => throw new OperationCanceledException("process killed");
        Assert.Throws<OperationCanceledException>(store.Flush);

        var fresh = Open();
        Assert.Equal("old", fresh.GetString("save"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Each row is a label and the raw bytes to plant. The rows fail at different stages: some
    /// aren't JSON at all, "null" and the array are valid JSON but not an object, one is an object
    /// apart from a stray 0xff inside a string, and the last is well formed but too long.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage", new byte[] { 0xff, 0xfe, 0x00, 0x13, 0x37, 0x80 } },
        { "empty", Array.Empty<byte>() },
        { "cut short", Encoding.UTF8.GetBytes("{\"save\": \"ol") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "an array", Encoding.UTF8.GetBytes("[\"save\", \"old\"]") },
        { "a value that is not UTF-8", new byte[] { (byte)'{', (byte)'"', (byte)'s', (byte)'"', (byte)':', (byte)'"', 0xff, (byte)'"', (byte)'}' } },
        { "one byte over the limit", OfLength(FilePreferenceStore.MaxFileBytes + 1) },
    };

    /// <summary>A well-formed file of exactly that many bytes.</summary>
    private static byte[] OfLength(long length)
    {
        // The head is 9 characters and the closing quote and brace are 2, so the value gets length
        // - 11 characters. All of it is ASCII, which makes characters and bytes equal in number.
        var head = "{\"save\":\"";
        return Encoding.UTF8.GetBytes(head + new string('x', (int)length - head.Length - 2) + "\"}");
    }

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
        // One file in the folder under another name means the bad file was moved, not copied, and
        // the byte comparison below shows it was not altered on the way.
        var aside = Assert.Single(Directory.GetFiles(dir));
        Assert.NotEqual(FilePath, aside);
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetString("save", "fresh");
        store.Flush();
        Assert.Equal("fresh", Open().GetString("save"));
        // Still the single error from the first opening: the file written since then loads without
        // complaint.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_file_at_the_limit_is_read()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, OfLength(FilePreferenceStore.MaxFileBytes));
        // The limit is inclusive. The 11 bytes taken off are the JSON around the value, so the
        // length also shows that nothing was cut.
        Assert.Equal(FilePreferenceStore.MaxFileBytes - 11, Open().GetString("save")!.Length);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_file_of_a_gigabyte_is_set_aside_without_being_read()
    {
        Directory.CreateDirectory(dir);
        // Sparse: no disk or time spent, but the length a reader would have to hold.
        using (var fs = new FileStream(FilePath, FileMode.CreateNew)) fs.SetLength(1L << 30);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var store = Open();

        // Allocation on this thread must stay within 16 MiB while the file is 1 GiB, so the length
        // has to be checked before any content is loaded.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16L << 20);
        Assert.False(store.HasKey("save"));
        Assert.Contains("larger than", Assert.Single(log.Errors));
        Assert.Equal(1L << 30, new FileInfo(Assert.Single(Directory.GetFiles(dir))).Length);
    }

    [Fact]
    public void Values_that_are_not_strings_read_as_their_json_and_are_written_back_as_they_were()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "{\"SAVE_DATA\":\"the record\",\"Other\":7,\"nested\":{\"a\":[1,2.5,null]},\"flag\":true,\"nothing\":null}");

        var store = Open();
        Assert.Empty(log.Errors);
        Assert.Equal("the record", store.GetString("SAVE_DATA"));
        Assert.Equal("7", store.GetString("Other"));
        Assert.Equal("{\"a\":[1,2.5,null]}", store.GetString("nested"));

        store.SetString("SAVE_DATA", "a newer record");
        store.SetString("flag", "now a string");
        store.Flush();
        using var written = JsonDocument.Parse(File.ReadAllText(FilePath));
        // Comparing raw JSON text per member catches a number or nested object that was turned
        // into a string on the way back, yet ignores whitespace between members.
        var members = written.RootElement.EnumerateObject().ToDictionary(m => m.Name, m => m.Value.GetRawText());
        Assert.Equal(new Dictionary<string, string>
        {
            ["SAVE_DATA"] = "\"a newer record\"",
            ["Other"] = "7",
            ["nested"] = "{\"a\":[1,2.5,null]}",
            ["flag"] = "\"now a string\"",
            ["nothing"] = "null",
        }, members);
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void Unreadable_files_found_one_after_another_are_all_kept()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "first garbage");
        Open();
        // The first file has been moved away by now, so the path is free again. Both openings may
        // fall within the same moment, and the name given to the second must still not overwrite
        // the first.
        File.WriteAllText(FilePath, "second garbage");
        Open();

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

    /// <summary>A clock that moves only when told.</summary>
    private sealed class ManualTime : TimeProvider
    {
        public long Milliseconds;
        /// <summary>
        /// With 1000 ticks a second one timestamp unit is a millisecond, so the tests can add plain
        /// milliseconds to the clock.
        /// </summary>
        public override long TimestampFrequency => 1000;
        public override long GetTimestamp() => Milliseconds;
    }

    [Fact]
    public void A_failing_write_is_logged_once_retried_with_growing_waits_and_its_recovery_logged_once()
    {
        var time = new ManualTime();
        // A folder where the file should be: every rename onto it fails, as on a full or read-only disk.
        Directory.CreateDirectory(FilePath);
        var store = new FilePreferenceStore(FilePath, log, time);
        var attempts = 0;
        // The hook runs before the rename that fails, so it counts attempts to write, not
        // successes.
        store.BeforeRename = () => attempts++;
        store.SetString("save", "progress");

        // The clock stands still, so 600 calls give one attempt: waits are measured in time, not
        // in frames.
        for (var frame = 0; frame < 600; frame++) store.Flush();
        Assert.Equal(1, attempts);
        var error = Assert.Single(log.Errors);
        Assert.Contains(FilePath, error);
        Assert.Contains("Is a directory", error);
        Assert.True(store.HasUnsavedChanges);
        Assert.NotNull(store.LastFailure);

        // Waits of 1, 2, 4 ... seconds, up to half a minute.
        var triedAt = new List<long>();
        for (time.Milliseconds = 0; time.Milliseconds <= 120_000; time.Milliseconds += 100)
        {
            var before = attempts;
            store.Flush();
            if (attempts > before) triedAt.Add(time.Milliseconds);
        }
        // Each wait is added to the time of the last failure: 0 + 1 s, + 2 s = 3 s, + 4 s = 7 s, +
        // 8 s = 15 s, + 16 s = 31 s, then 30 s each for 61 s and 91 s. The next try would fall at
        // 121 s, past the end of the loop.
        Assert.Equal(new long[] { 1000, 3000, 7000, 15_000, 31_000, 61_000, 91_000 }, triedAt.Take(7));
        Assert.Single(log.Errors);
        // Nothing left behind by the failed writes.
        Assert.Equal(new[] { FilePath }, Directory.GetFileSystemEntries(dir));

        Assert.False(store.FlushNow());
        Directory.Delete(FilePath);
        // The longest wait is 30 s, so this step makes a retry due whenever the last failure
        // happened.
        time.Milliseconds += 30_000;
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.LastFailure);
        Assert.Equal("progress", Open().GetString("save"));
        Assert.Single(log.Errors);
        Assert.Single(log.Lines, l => l.Contains("again, after"));

        // A further successful write must add no second recovery line; that line belongs to the
        // first success after a failure.
        store.SetString("save", "more");
        store.Flush();
        Assert.Equal("more", Open().GetString("save"));
        Assert.Single(log.Lines, l => l.Contains("again, after"));
    }

    [Fact]
    public void Many_changes_in_a_frame_make_one_write_and_a_clean_store_writes_nothing()
    {
        var store = Open();
        for (var i = 0; i < 100; i++) store.SetString("save", i.ToString());
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.FileWrites);
        // FlushNow reports whether everything is saved, so it returns true with nothing to do and
        // leaves the write count alone.
        Assert.True(store.FlushNow());
        Assert.Equal(1, store.FileWrites);
        // The rename is made durable too, not only the bytes.
        Assert.Equal(1, store.FolderSyncs);
    }

    [Fact]
    public void Each_write_has_a_temporary_file_of_its_own_and_leftovers_of_a_crash_are_removed()
    {
        var store = Open();
        var seen = new List<string>();
        // Records every file but the real one at the moment of the rename. Two entries after two
        // writes also prove that the first temporary file was gone by the second; a leftover would
        // have made three.
        store.BeforeRename = () => seen.AddRange(Directory.GetFiles(dir).Where(f => f != FilePath));
        store.SetString("save", "1");
        store.Flush();
        store.SetString("save", "2");
        store.Flush();
        Assert.Equal(2, seen.Count);
        Assert.NotEqual(seen[0], seen[1]);
        Assert.All(seen, f => Assert.StartsWith(FilePath + ".", f));

        // A crash between the write and the rename leaves its temporary file behind.
        File.WriteAllText(seen[0], "{\"save\":\"cut short by a crash\"}");
        // This name shares the prefix of the temporary files, so the cleanup on opening has to
        // tell the two kinds apart and spare a file set aside as unreadable.
        var kept = Path.Combine(dir, "prefs.json.unreadable-20240101000000");
        File.WriteAllText(kept, "kept");
        Assert.Equal("2", Open().GetString("save"));
        Assert.Equal(new[] { FilePath, kept }.Order(), Directory.GetFiles(dir).Order());
    }

    [Fact]
    public void A_value_kept_aside_is_copied_to_a_file_before_its_replacement_reaches_the_disk()
    {
        var first = Open();
        first.SetString("SAVE_DATA", "text nobody can read");
        first.Flush();

        var store = Open();
        store.KeepAside("SAVE_DATA");
        store.SetString("SAVE_DATA", "a fresh record");
        var copies = new List<string>();
        // Reading the copies inside the hook proves the order: the old text is in a file of its
        // own while the real file has yet to be replaced.
        store.BeforeRename = () => copies.AddRange(Directory.GetFiles(dir, "prefs.json.SAVE_DATA.kept-*").Select(File.ReadAllText));
        store.Flush();

        Assert.Equal(new[] { "text nobody can read" }, copies);
        // A plain write syncs the folder once; the second sync here comes with the kept copy.
        Assert.Equal(2, store.FolderSyncs);
        Assert.Equal("a fresh record", Open().GetString("SAVE_DATA"));
        // Keeping a key that has no value makes no file, so the count below stays at the one copy,
        // which has also survived another opening of the store.
        store.KeepAside("missing");
        store.Flush();
        Assert.Single(Directory.GetFiles(dir, "prefs.json.*.kept-*"));
        Assert.Empty(log.Errors);
    }
}
