/*
 * Tests KeyValueStore against real files: what it keeps in memory, what Flush puts on disk and how
 * Open copes with missing, damaged or half-written files. Most tests set some keys, flush, then
 * open a second store on the same path, because only a fresh store proves what reached the file.
 * Flush reports failure by returning false and filling LastProblem, and the change then stays
 * pending for the next flush. Each test has a temporary folder of its own, which Dispose deletes.
 */
using System.Text;
using System.Text.Json;

namespace Blockyard.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases see the same
    /// folder.
    /// </summary>
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.Combine("store.json");

    [Fact]
    public void AllThreeTypesSurviveReopenExactly()
    {
        // These are values that a careless text form would change. 16777217 is 2^24 + 1, which a
        // float cannot hold, so the literal is already 16777216 before it is stored.
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -float.MaxValue, -0f, 16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("关卡", 12);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"f{i}", floats[i]);
        }

        store.SetString("玩家名字", "史蒂夫");
        // Quotes, line breaks and backslashes stand in both the key and the value, as both end up
        // as JSON strings.
        store.SetString("say \"hi\"\n\\", "line1\nline2\t\"q\" \\ \u0001");
        store.SetString("", "empty key");

        Assert.True(store.Flush());

        var reopened = KeyValueStore.Open(StorePath);
        // A null LastProblem shows that the file was accepted as it stood and not moved aside.
        Assert.Null(reopened.LastProblem);
        Assert.Equal(12, reopened.GetInt("关卡"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        for (var i = 0; i < floats.Length; i++)
        {
            // The fallback 99 is none of the stored values, so a missing key cannot pass for a
            // good read. Bits are compared to tell -0 from 0.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}", 99f)));
        }

        Assert.Equal("史蒂夫", reopened.GetString("玩家名字"));
        Assert.Equal("line1\nline2\t\"q\" \\ \u0001", reopened.GetString("say \"hi\"\n\\"));
        Assert.Equal("empty key", reopened.GetString(""));
    }

    [Fact]
    public void FileIsUtf8JsonWithOneSectionPerType()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("关卡", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "史蒂夫");
        Assert.True(store.Flush());

        var bytes = File.ReadAllBytes(StorePath);
        Assert.Contains("史蒂夫", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
        // Parsing with JsonDocument instead of the store catches a format error that the store's
        // own writer and reader would share.
        using var document = JsonDocument.Parse(bytes);
        Assert.Equal(3, document.RootElement.GetProperty("ints").GetProperty("关卡").GetInt32());
        Assert.Equal(0.5f, document.RootElement.GetProperty("floats").GetProperty("volume").GetSingle());
        Assert.Equal("史蒂夫", document.RootElement.GetProperty("strings").GetProperty("name").GetString());
    }

    [Fact]
    public void KeyHasOneTypeAndOtherTypesGiveTheFallback()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("a", 5);
        Assert.Equal(5, store.GetInt("a"));
        // The key exists, but as an int, so asking for another type gives the caller's fallback
        // and no conversion.
        Assert.Equal(7.5f, store.GetFloat("a", 7.5f));
        Assert.Equal("none", store.GetString("a", "none"));

        // Setting a key with another type replaces the old entry. If both stayed, the saved file
        // would have the key in two sections, which Open treats as damage.
        store.SetString("a", "now text");
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("now text", store.GetString("a"));

        store.SetFloat("b", 2.5f);
        store.SetInt("c", 1);
        Assert.True(store.Flush());

        var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(-1, reopened.GetInt("a", -1));
        Assert.Equal("now text", reopened.GetString("a"));
        // Without an explicit fallback, a missing key gives 0, 0f or the empty string.
        Assert.Equal(0, reopened.GetInt("missing"));
        Assert.Equal(0f, reopened.GetFloat("missing"));
        Assert.Equal("", reopened.GetString("missing"));
        Assert.True(reopened.HasKey("b"));

        reopened.DeleteKey("b");
        Assert.False(reopened.HasKey("b"));
        Assert.True(reopened.Flush());
        // Opening again checks the file, since HasKey on the same store only shows its memory.
        Assert.False(KeyValueStore.Open(StorePath).HasKey("b"));

        // Only b was deleted so far, so a and c are still there to be cleared. DeleteAll has to
        // count as a change, or the next flush would leave them in the file.
        reopened.DeleteAll();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));
        Assert.True(reopened.Flush());
        var cleared = KeyValueStore.Open(StorePath);
        Assert.False(cleared.HasKey("a"));
        Assert.False(cleared.HasKey("c"));
    }

    [Fact]
    public void FlushWritesOnlyWhenContentChanged()
    {
        var store = KeyValueStore.Open(StorePath);
        // With nothing to save, Flush succeeds and does not create an empty file.
        Assert.True(store.Flush());
        Assert.False(File.Exists(StorePath));

        store.SetInt("score", 10);
        Assert.True(store.Flush());
        Assert.True(File.Exists(StorePath));

        // Deleting the file behind the store's back shows whether a flush writes again.
        File.Delete(StorePath);
        Assert.True(store.Flush());
        Assert.False(File.Exists(StorePath));

        // Setting the value a key already has, or deleting a key that was never there, is no
        // change, so the missing file must stay missing.
        store.SetInt("score", 10);
        store.DeleteKey("never set");
        Assert.True(store.Flush());
        Assert.False(File.Exists(StorePath));

        store.SetInt("score", 11);
        Assert.True(store.Flush());
        Assert.Equal(11, KeyValueStore.Open(StorePath).GetInt("score"));

        // Loading must not mark the store as changed: if it did, this flush would bring the
        // deleted file back.
        var reopened = KeyValueStore.Open(StorePath);
        File.Delete(StorePath);
        Assert.True(reopened.Flush());
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void SettingMinusZeroAfterZeroIsAChange()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetFloat("x", 0f);
        Assert.True(store.Flush());
        store.SetFloat("x", -0f);
        // 0f == -0f is true, so a plain comparison of old and new value would miss this change and
        // the sign would never be saved.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Flush());
        // The fallback is positive, so the check also fails if the key was lost.
        Assert.True(float.IsNegative(KeyValueStore.Open(StorePath).GetFloat("x", 1f)));
    }

    [Fact]
    public void FlushInterruptedBeforeTheRenameLeavesTheOldStore()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("coins", 100);
        store.SetString("name", "old");
        Assert.True(store.Flush());
        var oldBytes = File.ReadAllBytes(StorePath);

        // What a flush that died half-way through writing its temporary file leaves behind.
        File.WriteAllText(store.TempFilePath, "{\"ints\":{\"coins\":999},\"strings\":{\"na");

        // Open reads only the real store file. The leftover would give 999 coins if it were used;
        // instead it is deleted and 100 stays.
        var reopened = KeyValueStore.Open(StorePath);
        Assert.Null(reopened.LastProblem);
        Assert.Equal(100, reopened.GetInt("coins"));
        Assert.Equal("old", reopened.GetString("name"));
        Assert.False(File.Exists(reopened.TempFilePath));
        Assert.Equal(oldBytes, File.ReadAllBytes(StorePath));
        // A leftover temporary file is no damaged store, so no copy is set aside for it.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.bad-*"));
    }

    /// <summary>
    /// Each entry is a label and the exact bytes of a store file that must be refused as a whole.
    /// An unknown section or a key in two sections counts as damage even though the JSON is valid.
    /// In the last entry, 0xC3 opens a two-byte UTF-8 character that 0x28 cannot complete.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "empty", [] },
        { "only a BOM", [0xEF, 0xBB, 0xBF] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":10},\"strings\":{\"name\":\"St") },
        { "not JSON", Encoding.UTF8.GetBytes("coins=10\nname=Steve\n") },
        { "binary noise", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x50] },
        { "int stored as text", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":\"10\"}}") },
        { "int with a fraction", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":1.5}}") },
        { "int out of range", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":3000000000}}") },
        { "float stored as bool", Encoding.UTF8.GetBytes("{\"floats\":{\"volume\":true}}") },
        { "float out of range", Encoding.UTF8.GetBytes("{\"floats\":{\"volume\":1e39}}") },
        { "string stored as number", Encoding.UTF8.GetBytes("{\"strings\":{\"name\":5}}") },
        { "array at the top", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\":[1]}") },
        { "unknown section", Encoding.UTF8.GetBytes("{\"ints\":{},\"colours\":{\"sky\":1}}") },
        { "key in two sections", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1},\"strings\":{\"a\":\"x\"}}") },
        { "invalid UTF-8 in a string", [.. "{\"strings\":{\"name\":\""u8, 0xC3, 0x28, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void UnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string kind, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = KeyValueStore.Open(StorePath);

        // These are the keys used in the various files. None may survive, even if it was readable
        // before the fault: the truncated file has a complete coins of 10.
        Assert.False(store.HasKey("coins"), kind);
        Assert.False(store.HasKey("volume"), kind);
        Assert.False(store.HasKey("name"), kind);
        Assert.False(store.HasKey("a"), kind);
        Assert.NotNull(store.LastProblem);
        Assert.False(File.Exists(StorePath), kind);
        // Single also proves that the file was set aside once and not copied twice.
        var bad = Assert.Single(Directory.GetFiles(_folder.Path, "store.json.bad-*"));
        // The name ends in the date as eight digits and the time as six, with no counter, since
        // nothing else has that name yet.
        Assert.Matches(@"store\.json\.bad-\d{8}-\d{6}$", bad);
        Assert.Equal(content, File.ReadAllBytes(bad));

        store.SetInt("coins", 5);
        Assert.True(store.Flush());
        // The damaged copy must not get in the way of later saves, and those saves must not touch
        // it.
        var reopened = KeyValueStore.Open(StorePath);
        Assert.Null(reopened.LastProblem);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(content, File.ReadAllBytes(bad));
    }

    [Fact]
    public void SecondBadFileInTheSameSecondGetsACounter()
    {
        // A fixed clock makes all three copies want the same name: 3:04:05 on 2 January 2024 gives
        // 20240102-030405.
        var clock = () => new DateTime(2024, 1, 2, 3, 4, 5);
        File.WriteAllText(StorePath, "first");
        // Open moves the bad file away, which frees the path for the next one.
        KeyValueStore.Open(StorePath, clock);
        File.WriteAllText(StorePath, "second");
        KeyValueStore.Open(StorePath, clock);
        File.WriteAllText(StorePath, "third");
        KeyValueStore.Open(StorePath, clock);

        Assert.Equal("first", File.ReadAllText(StorePath + ".bad-20240102-030405"));
        // The first copy has the plain name and the counter starts at 2, so no earlier copy is
        // overwritten.
        Assert.Equal("second", File.ReadAllText(StorePath + ".bad-20240102-030405-2"));
        Assert.Equal("third", File.ReadAllText(StorePath + ".bad-20240102-030405-3"));
    }

    [Fact]
    public void FailedFlushKeepsTheOldFileAndRetriesLater()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetInt("level", 1);
        Assert.True(store.Flush());

        store.SetInt("level", 2);
        // A folder where the temporary file should go makes the write fail like a full or locked disk.
        Directory.CreateDirectory(store.TempFilePath);
        Assert.False(store.Flush());
        Assert.NotNull(store.LastProblem);
        Assert.True(store.HasUnsavedChanges);
        // The failed flush must leave the last good file complete, so a new store still reads
        // level 1.
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("level"));

        Directory.Delete(store.TempFilePath);
        // Nothing is set again here: the pending level 2 is what this flush has to write.
        Assert.True(store.Flush());
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, KeyValueStore.Open(StorePath).GetInt("level"));
    }

    [Fact]
    public void MissingFolderIsCreatedOnFlushAndABlockedOneIsRetried()
    {
        // A plain file named data stands where a folder is needed, so data/deeper cannot be
        // created while it is there.
        var blocker = _folder.Combine("data");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "deeper", "store.json");

        var store = KeyValueStore.Open(path);
        // A missing folder is no problem when opening. It matters only once Flush has something to
        // write.
        Assert.Null(store.LastProblem);
        store.SetString("skin", "slim");
        Assert.False(store.Flush());
        Assert.NotNull(store.LastProblem);

        File.Delete(blocker);
        // With the blocker gone, this one flush has to create both folder levels and then the
        // file.
        Assert.True(store.Flush());
        Assert.Equal("slim", KeyValueStore.Open(path).GetString("skin"));
    }
}
