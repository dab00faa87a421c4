using Quelt.Engine.Data;
using Quelt.Platform.Device;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// A record saved to an encrypted file of its own in the data folder, with a "temp_" twin. A save writes the twin
/// first and then copies it over the main copy, so a crash at any moment leaves one good copy; a load reads both and
/// keeps the newer good one. An unchanged record (apart from its save time) is not written again. When neither
/// copy can be read, the caller's fresh record comes back, the loss is reported, and the unreadable files are kept
/// aside under other names before anything can overwrite them.
/// </summary>
public abstract class Data<T> where T : Data<T>
{
    public const string TwinPrefix = "temp_";

    /// <summary>Where and why a save happens.</summary>
    public sealed class SaveParams
    {
        public bool AppBackground;
        public string Path = "";
    }

    [NonSerialized] public DateTime Save_Time = DateTime.MinValue;
    [SerializeField] long Save_Time_Binary;

    /// <summary>False: a save does nothing.</summary>
    public bool Saveable = true;

    /// <summary>True in every file: a loaded record with false here was read from no file.</summary>
    public bool FirstSave;

    [NonSerialized] bool SaveLock;
    [NonSerialized] bool LoadLock;
    string lastJson = "";

    // Unreadable copies that could not be kept aside at the load; tried again before the first write.
    [NonSerialized] List<string>? pendingAside;

    protected Data() { }

    protected Data(bool saveable) => Saveable = saveable;

    protected Data(Data<T> other)
    {
        Saveable = other.Saveable;
        FirstSave = other.FirstSave;
    }

    /// <summary>The file name of the main copy.</summary>
    public abstract string SAVE_FILE { get; }

    /// <summary>The name used in load reports; a report for "Profile" warns of lost progress.</summary>
    protected virtual string RecordTypeName => typeof(T).Name;

    public long SaveTimeBinary => Save_Time_Binary;

    static string Folder => AppPaths.DataFolder;

    string MainPath(string folder) => System.IO.Path.Combine(folder, SAVE_FILE);

    string TwinPath(string folder) => System.IO.Path.Combine(folder, TwinPrefix + SAVE_FILE);

    public bool CheckExists() => File.Exists(MainPath(Folder)) || File.Exists(TwinPath(Folder));

    /// <summary>Deletes both copies: a twin alone would load again.</summary>
    public void Delete()
    {
        File.Delete(MainPath(Folder));
        File.Delete(TwinPath(Folder));
        lastJson = "";
    }

    public void Save(bool appBackground = false) => _save(getSaveParams(appBackground));

    SaveParams getSaveParams(bool appBackground) => new() { Path = Folder, AppBackground = appBackground };

    void _save(SaveParams parameters)
    {
        if (SaveLock || !Saveable) return;
        Save_Time = WallClock.LocalNow;
        Save_Time_Binary = PackedDate.Pack(Save_Time);
        FirstSave = true;
        SaveLock = true;
        string text;
        try { text = FieldJson.Serialize(this); }
        catch
        {
            SaveLock = false;
            throw;
        }
        if (lastJson.Length > 0 && compareJsons(text, lastJson))
        {
            SaveLock = false;
            return;
        }
        if (pendingAside != null) KeepAside();
        var failed = !Write(parameters.Path, text);
        SaveLock = false;
        Trace.Log(typeof(T).Name + " Saved!");
        if (!failed) lastJson = text;
    }

    bool Write(string folder, string text)
    {
        string key;
        try { key = SaveKeys.JSON_ENCRYPTED_KEY; }
        catch (InvalidOperationException) { return false; }
        var bytes = new Rijndael().Encrypt(text, key);
        if (bytes == null) return false;
        var twin = TwinPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
            using var stream = new FileStream(twin, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e)
        {
            Trace.LogError("DATA: Save Failed!, reason: " + e.Message);
            return false;
        }
        // A failed copy is left alone: the twin holds the newer record and wins the next load by its save time.
        try
        {
            if (File.Exists(twin)) File.Copy(twin, MainPath(folder), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return true;
    }

    static bool compareJsons(string json1, string json2) => cropJson(json1).SequenceEqual(cropJson(json2));

    // Everything but the save time, which is always the first member; compared in place, as the autosave does
    // this every few seconds.
    static ReadOnlySpan<char> cropJson(string json)
    {
        var comma = json.IndexOf(',');
        return comma < 0 ? json : json.AsSpan(comma);
    }

    /// <summary>The newer readable copy as a new record, or this record when none can be read.</summary>
    public T Load()
    {
        if (LoadLock) return (T)this;
        LoadLock = true;
        var main = ReadCopy(MainPath(Folder));
        var twin = ReadCopy(TwinPath(Folder));
        LoadLock = false;

        if (main.Record != null && twin.Record != null) return main.Record.Save_Time >= twin.Record.Save_Time ? main.Record : twin.Record;
        if (main.Record != null) return main.Record;
        if (twin.Record != null)
        {
            if (main.Error.Length > 0) Trace.LogError(WarningText(main.Error));
            return twin.Record;
        }
        if (main.Error.Length > 0 || twin.Error.Length > 0)
        {
            Trace.LogError(LossText(main.Error, twin.Error));
            pendingAside = [.. new[] { main, twin }.Where(c => c.Error.Length > 0).Select(c => c.Path)];
            KeepAside();
        }
        return (T)this;
    }

    readonly record struct Copy(string Path, T? Record, string Error);

    static Copy ReadCopy(string path)
    {
        if (!File.Exists(path)) return new Copy(path, null, "");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = ReadAll(stream);
            var text = new Rijndael().Decrypt(bytes, SaveKeys.JSON_ENCRYPTED_KEY);
            var record = (T)FieldJson.Deserialize(text, typeof(T))!;
            record.Save_Time = PackedDate.Unpack(record.Save_Time_Binary);
            return new Copy(path, record, "");
        }
        catch (Exception e)
        {
            // Opening counts too: a copy that exists but cannot be opened is as lost as a damaged one.
            return new Copy(path, null, e.Message);
        }
    }

    static byte[] ReadAll(FileStream stream)
    {
        var bytes = new byte[stream.Length];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    // The fresh record that comes back is saved soon over both names; the old bytes must survive that.
    void KeepAside()
    {
        var kept = new List<string>();
        foreach (var path in pendingAside!.ToArray())
        {
            var aside = AsideName(path);
            try
            {
                if (File.Exists(path)) File.Copy(path, aside);
                pendingAside.Remove(path);
                kept.Add(System.IO.Path.GetFileName(aside));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Trace.LogError("DATA: Could not keep " + System.IO.Path.GetFileName(path) + " aside: " + e.Message);
            }
        }
        if (pendingAside.Count == 0) pendingAside = null;
        if (kept.Count > 0) Trace.Report("DATA: unreadable copies of " + RecordTypeName + " kept as " + string.Join(", ", kept));
    }

    static string AsideName(string path)
    {
        var stamp = WallClock.LocalNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = path + ".unreadable-" + stamp;
        for (var n = 2; File.Exists(candidate); n++) candidate = path + ".unreadable-" + stamp + "-" + n;
        return candidate;
    }

    string WarningText(string mainError)
    {
        var text = "DATA: Warning en la carga de datos de: " + RecordTypeName
            + ". la carga del Default falló, pero el backup salió bien. default-error: " + mainError;
        var cause = LikelyCauses(mainError);
        return cause.Length > 0 ? text + " default-cause: " + cause : text;
    }

    string LossText(string mainError, string twinError)
    {
        var prefix = RecordTypeName.ToLowerInvariant() == "profile" ? "DATA: GRAVE! PERDIDA DE DATOS? " : "DATA: ";
        var text = prefix + RecordTypeName + " Falló la carga de default y backup. Errores =>";
        if (mainError.Length > 0) text += " default-error: " + mainError + ".";
        if (LikelyCauses(mainError) is { Length: > 0 } mainCause) text += " default-cause: " + mainCause;
        if (twinError.Length > 0) text += " backup-error: " + twinError + ".";
        if (LikelyCauses(twinError) is { Length: > 0 } twinCause) text += " backup-cause: " + twinCause;
        return text;
    }

    static string LikelyCauses(string error) => error switch
    {
        Rijndael.InvalidLength => "El archivo ha sido modificado",
        "cipherText" => "Archivo estaba vacío, no se puede leer o no tiene permisos." + PermissionsText(),
        "Key" => "La clave de encriptado estaba vacía",
        Rijndael.InvalidPadding => "No se puede desencriptar: la clave de encriptado ha cambiado?",
        _ => "",
    };

    static string PermissionsText()
    {
        var report = PermissionReport();
        return report.Length > 0 ? "Permisos actuales de disco:\n" + report : "";
    }

    static string PermissionReport()
    {
        var report = "";
        try
        {
            report += StoragePermissions.Read + (StoragePermissions.IsGranted(StoragePermissions.Read) ? " TRUE" : " FALSE");
            report += "\n " + StoragePermissions.Write + (StoragePermissions.IsGranted(StoragePermissions.Write) ? " TRUE" : " FALSE");
        }
        catch (Exception) { /* the report keeps what was built before the failing query */ }
        return report;
    }
}
