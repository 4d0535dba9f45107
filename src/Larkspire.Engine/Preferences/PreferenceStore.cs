namespace Larkspire.Engine;

/// <summary>
/// The local preference store: typed values (32-bit integer, 32-bit float, text) under any text key, kept in
/// memory and written as one private JSON file. Writes go to a temporary file that is flushed and renamed over
/// the old one, so a crash leaves either the old or the new file, never half of one.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The minimum age of the last write before a change is written by <see cref="SaveIfDue"/>.</summary>
    public const double AutoSaveInterval = 2.0;

    private const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly Action<string> warn;
    private readonly string path;
    private bool changed;
    private double lastSeenTime = double.NegativeInfinity;
    private double lastWriteTime = double.NegativeInfinity;

    /// <summary>Opens the store in <paramref name="folder"/>; a missing file starts it empty.</summary>
    /// <param name="warn">Receives warnings (an unreadable file, a failed write).</param>
    public PreferenceStore(string folder, Action<string> warn)
    {
        this.warn = warn;
        path = Path.Combine(folder, FileName);
        values = Load();
    }

    /// <summary>
    /// The engine's store: the file in its persistent data folder, warnings to its log, saved at the end of frames
    /// (throttled), on pause, on focus loss and when the engine shuts down.
    /// </summary>
    public static PreferenceStore Open(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var store = new PreferenceStore(engine.PersistentDataPath, engine.Logger.Warning);
        engine.FrameEnding += () => store.SaveIfDue(engine.Time.RealtimeAsDouble);
        engine.FocusChanged += focused =>
        {
            if (!focused)
            {
                store.Save();
            }
        };
        engine.PauseChanged += paused =>
        {
            if (paused)
            {
                store.Save();
            }
        };
        engine.ShuttingDown += store.Save;
        return store;
    }

    public string FilePath => path;

    /// <summary>Whether there are changes not yet written.</summary>
    public bool HasUnsavedChanges => changed;

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The type the key holds, or none when absent.</summary>
    public PreferenceKind? KindOf(string key) => values.TryGetValue(key, out var value) ? value.Kind : null;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            changed = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
        {
            return;
        }
        values.Clear();
        changed = true;
    }

    /// <summary>Writes the store now when it has changes; a failed write is reported and retried later.</summary>
    public void Save()
    {
        if (!changed)
        {
            return;
        }
        try
        {
            Write(PreferenceFile.Write(values));
            changed = false;
            lastWriteTime = lastSeenTime;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn($"Could not save the preferences to {path}: {error.Message}");
        }
    }

    /// <summary>
    /// Called at the end of each frame with the real time in seconds: writes when something changed and the last
    /// write is at least <see cref="AutoSaveInterval"/> old, so a killed game loses at most a moment of settings.
    /// </summary>
    public void SaveIfDue(double realTime)
    {
        lastSeenTime = realTime;
        if (changed && realTime - lastWriteTime >= AutoSaveInterval)
        {
            Save();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        values[key] = value;
        changed = true;
    }

    private Dictionary<string, PreferenceValue> Load()
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
        try
        {
            return PreferenceFile.Read(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            KeepAside(error.Message);
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private void KeepAside(string reason)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(path, aside);
            warn($"The preference file could not be read ({reason}); it was kept as {aside} and the preferences start empty.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn($"The preference file could not be read ({reason}) nor moved aside ({error.Message}); the preferences start empty.");
        }
    }

    private void Write(byte[] contents)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = PrivateFileMode;
        }
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows())
        {
            // A temporary file left by an earlier crash keeps its old mode; make sure it is private.
            File.SetUnixFileMode(temporary, PrivateFileMode);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
