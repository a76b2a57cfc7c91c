using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Blockyard.Platform;

/// <summary>
/// The game's key-value store: ints, floats and texts kept in one JSON file.
/// <para>
/// Layout on disk (UTF-8, indented so a player can read it):
/// <c>{"ints":{"k":1},"floats":{"k":0.5},"strings":{"k":"v"}}</c>. The section a value sits in is its
/// type; a key lives in one section only. Floats that JSON cannot hold (NaN and the infinities) are
/// written as the strings "NaN", "Infinity" and "-Infinity" inside "floats".
/// </para>
/// <para>
/// Nothing here throws for bad file content or for IO failures: a store file that cannot be read (or a
/// folder, pipe or device in its place) is renamed aside as <c>&lt;name&gt;.bad-yyyyMMdd-HHmmss</c> and
/// the store starts empty; a flush that fails leaves the old file in place and keeps the changes
/// pending for the next flush. The reason is kept in <see cref="LastProblem"/>, and each problem is
/// posted once to the <see cref="Notices"/> given at open: a run of failing saves is one notice, and
/// another only after a save has worked again. Used from the main thread only.
/// </para>
/// </summary>
public sealed class KeyValueStore
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Raw UTF-8 instead of \uXXXX escapes keeps Chinese keys readable in the file; the store is
        // never embedded in HTML, which is what the stricter default encoder guards against.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _clock;
    private readonly Notices? _notices;
    private bool _dirty;

    // Saves are failing and the player has been told (or told that they will): no second notice
    // until one works again.
    private bool _savesFailing;

    // Set when the file on disk was unreadable and could not be renamed aside at open: the next flush
    // must move it aside first, so the only copy of the player's data is never silently replaced.
    private bool _badFileStillInPlace;

    private KeyValueStore(string filePath, Func<DateTime> clock, Notices? notices)
    {
        FilePath = filePath;
        TempFilePath = filePath + ".tmp";
        _clock = clock;
        _notices = notices;
    }

    /// <summary>The store file's full path.</summary>
    public string FilePath { get; }

    /// <summary>
    /// A short reason for the last load or flush problem, or null when nothing has gone wrong since
    /// the store was opened. Not cleared by a later success: the host decides when it has shown it.
    /// </summary>
    public string? LastProblem { get; private set; }

    /// <summary>True when there are changes that have not reached the file yet.</summary>
    public bool HasUnsavedChanges => _dirty || _badFileStillInPlace;

    internal string TempFilePath { get; }

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>. A missing file (or folder) is an empty
    /// store; an unreadable one is renamed aside. Problems go to <paramref name="notices"/> when given.
    /// Throws only for a null or empty path.
    /// </summary>
    public static KeyValueStore Open(string filePath, Notices? notices = null) => Open(filePath, () => DateTime.Now, notices);

    internal static KeyValueStore Open(string filePath, Func<DateTime> clock, Notices? notices = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var store = new KeyValueStore(Path.GetFullPath(filePath), clock, notices);
        store.Load();
        return store;
    }

    /// <summary>
    /// Tries a write next to the store file (the folder is created if needed), so a data folder that
    /// cannot be written is found and told at start rather than at the first save. False when it cannot.
    /// </summary>
    public bool CheckWritable()
    {
        var folder = Path.GetDirectoryName(FilePath) ?? FilePath;
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(TempFilePath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }

            File.Delete(TempFilePath);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            LastProblem = $"the data folder {folder} cannot be written ({e.Message}); saves will not be kept this session";
            if (!_savesFailing)
            {
                _savesFailing = true;
                _notices?.Post(new Notice(NoticeKind.DataFolderReadOnly, folder), LastProblem);
            }

            return false;
        }
    }

    public int GetInt(string key, int fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out var value) ? value : fallback;
    }

    public float GetFloat(string key, float fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _floats.TryGetValue(key, out var value) ? value : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : fallback;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        RemoveEverywhere(key);
        _ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Compare bits: 0 and -0 are different values to keep, and NaN equals its own bits.
        if (_floats.TryGetValue(key, out var old)
            && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }

        RemoveEverywhere(key);
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (_strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return;
        }

        RemoveEverywhere(key);
        _strings[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (RemoveEverywhere(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0)
        {
            return;
        }

        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the store if it changed since the last flush or load: a temporary file next to the
    /// store is written and synced to the disk, then renamed over the store, so a crash at any moment
    /// leaves either the old or the new file. Returns true when the file is up to date afterwards;
    /// false after a failure, which keeps the changes pending (see <see cref="LastProblem"/>).
    /// </summary>
    public bool Flush()
    {
        if (!HasUnsavedChanges)
        {
            return true;
        }

        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (_badFileStillInPlace)
            {
                if (!MoveAside(out _, out var reason))
                {
                    SaveFailed($"store not saved: the unreadable {Path.GetFileName(FilePath)} could not be moved aside ({reason})");
                    return false;
                }

                _badFileStillInPlace = false;
            }

            var bytes = Serialize();
            using (var stream = new FileStream(TempFilePath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempFilePath, FilePath, overwrite: true);
            _dirty = false;
            _savesFailing = false;
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            TryDelete(TempFilePath);
            SaveFailed($"store not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private void SaveFailed(string problem)
    {
        LastProblem = problem;
        if (_savesFailing)
        {
            return;
        }

        _savesFailing = true;
        _notices?.Post(new Notice(NoticeKind.SaveFailed, FilePath), problem);
    }

    private static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // A leftover temporary file is harmless: it is never read and the next open removes it.
        }
    }

    private bool RemoveEverywhere(string key)
    {
        var removed = _ints.Remove(key);
        removed |= _floats.Remove(key);
        removed |= _strings.Remove(key);
        return removed;
    }

    private void Load()
    {
        // A temporary file means a flush died before its rename: the store file itself is still the
        // last complete save, so the half-written copy is dropped.
        if (File.Exists(TempFilePath))
        {
            TryDelete(TempFilePath);
        }

        byte[] bytes;
        try
        {
            // Checked before opening: reading a pipe would wait for a writer, a folder cannot be read.
            switch (FileKind.Of(FilePath))
            {
                case FileKind.Kind.Missing:
                    return;
                case FileKind.Kind.Directory:
                    SetAsideUnreadable($"{Path.GetFileName(FilePath)} is a folder, not a file");
                    return;
                case FileKind.Kind.Special:
                    SetAsideUnreadable($"{Path.GetFileName(FilePath)} is not a regular file");
                    return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            SetAsideUnreadable($"cannot read {Path.GetFileName(FilePath)}: {e.Message}");
            return;
        }

        var problem = Parse(bytes);
        if (problem is not null)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            SetAsideUnreadable($"{Path.GetFileName(FilePath)} is unreadable ({problem})");
        }
    }

    private void SetAsideUnreadable(string problem)
    {
        if (MoveAside(out var target, out var reason))
        {
            LastProblem = $"{problem}; moved aside to {target}, starting with an empty store";
            _notices?.Post(new Notice(NoticeKind.StoreMovedAside, Path.GetFileName(target)), LastProblem);
        }
        else
        {
            _badFileStillInPlace = true;
            _savesFailing = true;
            LastProblem = $"{problem}; could not move it aside ({reason}), starting with an empty store that will not be saved";
            _notices?.Post(new Notice(NoticeKind.StoreStuck, FilePath), LastProblem);
        }
    }

    private bool MoveAside(out string target, out string reason)
    {
        target = "";
        try
        {
            var stamp = _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var basePath = $"{FilePath}.bad-{stamp}";
            target = basePath;
            for (var counter = 2; File.Exists(target) || Directory.Exists(target); counter++)
            {
                target = $"{basePath}-{counter}";
            }

            // A folder in the store's place is moved whole, its contents untouched.
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, target);
            }
            else
            {
                File.Move(FilePath, target, overwrite: false);
            }

            reason = "";
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            reason = e.Message;
            return false;
        }
    }

    // Fills the dictionaries from the file's bytes; returns a reason when the content is not a store.
    private string? Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            json = json[3..];
        }

        if (json.IsEmpty)
        {
            return "empty file";
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    return $"\"{section.Name}\" is not an object";
                }

                var problem = section.Name switch
                {
                    IntsSection => ReadInts(section.Value),
                    FloatsSection => ReadFloats(section.Value),
                    StringsSection => ReadStrings(section.Value),
                    _ => $"unknown section \"{section.Name}\"",
                };
                if (problem is not null)
                {
                    return problem;
                }
            }

            return null;
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is JSON-shaped but not valid UTF-8 / UTF-16 inside a string.
            return $"bad text: {e.Message}";
        }
    }

    private string? ReadInts(JsonElement section)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
            {
                return $"int \"{entry.Name}\" is not a 32-bit integer";
            }

            var problem = CheckUnique(entry.Name);
            if (problem is not null)
            {
                return problem;
            }

            _ints[entry.Name] = value;
        }

        return null;
    }

    private string? ReadFloats(JsonElement section)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryReadFloat(entry.Value, out var value))
            {
                return $"float \"{entry.Name}\" is not a number";
            }

            var problem = CheckUnique(entry.Name);
            if (problem is not null)
            {
                return problem;
            }

            _floats[entry.Name] = value;
        }

        return null;
    }

    private string? ReadStrings(JsonElement section)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                return $"string \"{entry.Name}\" is not a string";
            }

            var problem = CheckUnique(entry.Name);
            if (problem is not null)
            {
                return problem;
            }

            _strings[entry.Name] = entry.Value.GetString()!;
        }

        return null;
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                // The reader turns an out-of-range number into an infinity; that is not what was saved.
                return element.TryGetSingle(out value) && float.IsFinite(value);
            case JsonValueKind.String:
                switch (element.GetString())
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                }

                break;
        }

        value = 0;
        return false;
    }

    // A key that shows up twice (in one section or in two) was not written by us; keeping either copy
    // would be a guess, so the file counts as unreadable and is kept aside whole.
    private string? CheckUnique(string key) => HasKey(key) ? $"key \"{key}\" appears twice" : null;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();

            writer.WriteStartObject(IntsSection);
            foreach (var key in SortedKeys(_ints))
            {
                writer.WriteNumber(key, _ints[key]);
            }

            writer.WriteEndObject();

            writer.WriteStartObject(FloatsSection);
            foreach (var key in SortedKeys(_floats))
            {
                var value = _floats[key];
                if (float.IsFinite(value))
                {
                    // The writer prints the shortest text that parses back to the same float.
                    writer.WriteNumber(key, value);
                }
                else
                {
                    writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
                }
            }

            writer.WriteEndObject();

            writer.WriteStartObject(StringsSection);
            foreach (var key in SortedKeys(_strings))
            {
                writer.WriteString(key, _strings[key]);
            }

            writer.WriteEndObject();

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // Sorted so the same content always gives the same file, whatever order the keys were set in.
    private static List<string> SortedKeys<TValue>(Dictionary<string, TValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }
}
