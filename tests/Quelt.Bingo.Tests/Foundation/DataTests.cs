/*
 * Checks the encrypted save files: each record is written as a main copy and a "temp_" twin, and
 * loading picks the newer readable one. The tests save a small record, damage or lock the copies,
 * load again and compare both the values and the exact log text. Keys, clock and paths are static,
 * so the constructor installs a known key pair and Dispose reloads the configured one. Bytes that
 * can't be read must survive the next save under another name.
 */
using System.Diagnostics;
using System.Text;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class DataTests : IDisposable
{
    /// <summary>
    /// The fields are written after those of the base class and in this order, which the openssl
    /// test pins down; the default of 1000 coins later tells a fresh record from a loaded one.
    /// </summary>
    public sealed class Ledger : Data<Ledger>
    {
        public int coins = 1000;
        public string owner = "";
        public Balances balances = new();

        public override string SAVE_FILE => "LedgerFile.dat";
    }

    public sealed class Profile : Data<Profile>
    {
        public int rank = 1;

        public override string SAVE_FILE => "ProfileFile.dat";
    }

    /// <summary>
    /// Goes to JSON as two parallel lists, _keys and _values.
    /// </summary>
    public sealed class Balances : SerializableDictionary<string, int>;

    /// <summary>
    /// 32 ASCII characters make an AES-256 key, and the vector fills one 16-byte block.
    /// </summary>
    const string Key = "0123456789abcdefghijABCDEFGHIJ+-";
    const string Iv = "1234567890123456";

    /// <summary>
    /// Field initialisers run before the constructor body, so the rig is in place before the keys
    /// and the data folder are touched.
    /// </summary>
    readonly StartupRig rig = new();

    public DataTests()
    {
        SaveKeys.Use(Key, Iv);
        Directory.CreateDirectory(AppPaths.DataFolder);
    }

    public void Dispose()
    {
        SaveKeys.Reload();
        rig.Dispose();
    }

    static string Main => Path.Combine(AppPaths.DataFolder, "LedgerFile.dat");
    static string Twin => Path.Combine(AppPaths.DataFolder, "temp_LedgerFile.dat");

    /// <summary>
    /// Returns the saved instance, so a test can go on changing and saving the same record.
    /// </summary>
    static Ledger Saved(int coins)
    {
        var ledger = new Ledger { coins = coins, owner = "Ana" };
        ledger.balances["Gems"] = 7;
        ledger.Save();
        return ledger;
    }

    [Fact]
    public void A_save_writes_identical_encrypted_twins_that_load_back()
    {
        Saved(1500);
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Twin));
        Assert.DoesNotContain("Ana", Encoding.Latin1.GetString(File.ReadAllBytes(Main)));
        // A block cipher with padding always gives whole 16-byte blocks.
        Assert.Equal(0, File.ReadAllBytes(Main).Length % 16);

        var loaded = new Ledger().Load();
        Assert.Equal(1500, loaded.coins);
        Assert.Equal("Ana", loaded.owner);
        Assert.Equal(7, loaded.balances["Gems"]);
        Assert.True(loaded.FirstSave);
        Assert.True(loaded.Save_Time > DateTime.MinValue);
        Assert.Empty(rig.Crash.ReadEntries());
    }

    [Fact]
    public void Openssl_turns_a_save_file_into_its_json()
    {
        Saved(42);
        // The -K and -iv options take raw hex, so openssl derives no key and expects no salt
        // header. The tool has to be on the path for this test.
        static string Hex(string s) => Convert.ToHexString(Encoding.ASCII.GetBytes(s));
        var openssl = Process.Start(new ProcessStartInfo("openssl", ["enc", "-d", "-aes-256-cbc", "-K", Hex(Key), "-iv", Hex(Iv), "-in", Main])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Output is drained before waiting for the exit; the other way round, a full pipe could
        // block both processes.
        var json = openssl.StandardOutput.ReadToEnd();
        openssl.WaitForExit();
        Assert.Equal(0, openssl.ExitCode);
        Assert.Matches("""^\{"Save_Time_Binary":-\d+,"Saveable":true,"FirstSave":true,"coins":42,"owner":"Ana","balances":\{"_keys":\["Gems"\],"_values":\[7\]\}\}$""", json);
    }

    [Fact]
    public void An_unchanged_record_is_not_written_again_but_a_change_is()
    {
        var ledger = Saved(10);
        var firstTime = ledger.Save_Time;
        // With both files gone, any write would show up as a new file, so their absence proves
        // that the unchanged save was skipped.
        File.Delete(Main);
        File.Delete(Twin);
        ledger.Save();
        Assert.False(ledger.CheckExists());
        Assert.True(ledger.Save_Time >= firstTime);

        ledger.coins = 11;
        ledger.Save();
        Assert.True(File.Exists(Main) && File.Exists(Twin));
    }

    [Fact]
    public void A_record_that_is_not_saveable_changes_nothing()
    {
        var ledger = new Ledger { Saveable = false };
        ledger.Save();
        Assert.False(ledger.CheckExists());
        Assert.False(ledger.FirstSave);
        Assert.Equal(DateTime.MinValue, ledger.Save_Time);
    }

    [Fact]
    public void No_copy_gives_back_the_fresh_record_silently()
    {
        var fresh = new Ledger { coins = 5 };
        // The same instance comes back, and a missing file is a normal first start, so nothing is
        // logged.
        Assert.Same(fresh, fresh.Load());
        Assert.False(fresh.FirstSave);
        Assert.Empty(rig.Crash.ReadEntries());
    }

    [Fact]
    public void The_newer_good_copy_wins()
    {
        Saved(1);
        var older = File.ReadAllBytes(Main);
        rig.Frames(1, 0.25);
        // Moves the clock on so that the second save carries a clearly later time, which is what
        // decides between the copies.
        WallClockStep();
        Saved(2);
        // Main now holds 1 coin and the twin 2, so a loader that simply preferred the main copy
        // would fail here.
        File.WriteAllBytes(Main, older);
        Assert.Equal(2, new Ledger().Load().coins);
        File.Copy(Twin, Main, true);
        Assert.Equal(2, new Ledger().Load().coins);
    }

    static void WallClockStep() => WallClock.Start(WallClock.UtcNow.AddSeconds(5));

    /// <summary>
    /// Each kind of damage has its own error and its own explanation in the warning. These texts
    /// are compared character by character, so a change of wording in the loader must be repeated
    /// here.
    /// </summary>
    [Theory]
    [InlineData("truncated", "Length of the data to decrypt is invalid.", "El archivo ha sido modificado")]
    [InlineData("empty", "cipherText", "Archivo estaba vacío, no se puede leer o no tiene permisos.Permisos actuales de disco:\nandroid.permission.READ_EXTERNAL_STORAGE TRUE\n android.permission.WRITE_EXTERNAL_STORAGE TRUE")]
    [InlineData("other key", "Padding is invalid and cannot be removed.", "No se puede desencriptar: la clave de encriptado ha cambiado?")]
    public void A_damaged_main_copy_falls_back_to_the_twin_with_one_warning(string damage, string error, string cause)
    {
        Saved(77);
        Damage(Main, damage);
        Assert.Equal(77, new Ledger().Load().coins);
        var warning = Assert.Single(rig.Errors);
        Assert.Equal("DATA: Warning en la carga de datos de: Ledger. la carga del Default falló, pero el backup salió bien. default-error: "
            + error + " default-cause: " + cause, warning);
    }

    [Fact]
    public void A_damaged_twin_is_silent()
    {
        // The main copy alone is enough, so a broken twin gives no warning.
        Saved(78);
        Damage(Twin, "truncated");
        Assert.Equal(78, new Ledger().Load().coins);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void When_both_copies_are_lost_the_fresh_record_comes_back_and_the_old_bytes_are_kept_aside()
    {
        var profile = new Profile { rank = 9 };
        profile.Save();
        var main = Path.Combine(AppPaths.DataFolder, "ProfileFile.dat");
        var twin = Path.Combine(AppPaths.DataFolder, "temp_ProfileFile.dat");
        Damage(main, "truncated");
        Damage(twin, "other key");
        // Taken after the damage and before loading, as these are the exact bytes that must be
        // found again later.
        var damagedMain = File.ReadAllBytes(main);
        var damagedTwin = File.ReadAllBytes(twin);

        var fresh = new Profile();
        var loaded = fresh.Load();
        Assert.Same(fresh, loaded);
        Assert.Equal("DATA: GRAVE! PERDIDA DE DATOS? Profile Falló la carga de default y backup. Errores =>"
            + " default-error: Length of the data to decrypt is invalid.. default-cause: El archivo ha sido modificado"
            + " backup-error: Padding is invalid and cannot be removed.. backup-cause: No se puede desencriptar: la clave de encriptado ha cambiado?",
            Assert.Single(rig.Errors));

        // This save replaces both broken files, so their contents have to be set aside by the time
        // it writes.
        loaded.Save();
        var aside = Directory.GetFiles(AppPaths.DataFolder, "*.unreadable-*").Order().ToList();
        Assert.Equal(2, aside.Count);
        // The prefix tells the two apart, since the twin's name starts with "temp_".
        Assert.Equal(damagedMain, File.ReadAllBytes(aside.Single(a => Path.GetFileName(a).StartsWith("ProfileFile.dat"))));
        Assert.Equal(damagedTwin, File.ReadAllBytes(aside.Single(a => Path.GetFileName(a).StartsWith("temp_ProfileFile.dat"))));
        Assert.Contains(rig.Lines, l => l.StartsWith("DATA: unreadable copies of Profile kept as "));
    }

    [Fact]
    public void A_copy_that_cannot_be_opened_is_reported_like_a_damaged_one()
    {
        Saved(5);
        // Without the twin, the locked main copy is the only one and loading must fall back to the
        // fresh record.
        File.Delete(Twin);
        var original = File.ReadAllBytes(Main);
        var fresh = new Ledger();
        // FileShare.None keeps anyone else from opening the file. The handle is closed at the end
        // of this statement, so the save below can reach it.
        using (new FileStream(Main, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Same(fresh, fresh.Load());
        Assert.StartsWith("DATA: Ledger Falló la carga de default y backup. Errores => default-error: ", rig.Errors.First());

        // It could not be copied while locked either: the first save keeps it aside before writing.
        fresh.Save();
        var aside = Assert.Single(Directory.GetFiles(AppPaths.DataFolder, "LedgerFile.dat.unreadable-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // 1000 is the default, not the 5 saved at first: the fresh record was written and the old
        // one lives on only in the kept copy.
        Assert.Equal(1000, new Ledger().Load().coins);
    }

    /// <summary>
    /// Cutting 5 bytes leaves a length that is no multiple of 16, which is refused before any
    /// padding is looked at. "other key" writes a well-formed file under a different key, so
    /// decryption fails on the padding, and then restores the test pair, without which the
    /// following load would use the wrong key.
    /// </summary>
    static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "truncated": File.WriteAllBytes(path, bytes[..^5]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "other key":
                SaveKeys.Use("ZYXWVUTSRQPONMLKJIHGFEDCBA987654", Iv);
                var text = "{\"Save_Time_Binary\":1,\"Saveable\":true,\"FirstSave\":true,\"coins\":3}";
                File.WriteAllBytes(path, new Rijndael().Encrypt(text, SaveKeys.JSON_ENCRYPTED_KEY)!);
                SaveKeys.Use(Key, Iv);
                break;
        }
    }

    [Fact]
    public void The_cipher_keeps_the_file_format()
    {
        var cipher = new Rijndael();
        // Padding is always added: 16 characters need a whole extra block and give 32 bytes, while
        // 15 leave room for one padding byte and give 16.
        Assert.Equal(32, cipher.Encrypt("0123456789abcdef", Key)!.Length);
        Assert.Equal(16, cipher.Encrypt("0123456789abcde", Key)!.Length);
        Assert.Null(cipher.Encrypt("", Key));
        Assert.Equal((byte)'?', Rijndael.ToBytes("añb")[1]);
        // A non-ASCII key character turns into '?', so these two keys are the same to the cipher,
        // while the ñ inside the text itself survives the round trip.
        var bytes = cipher.Encrypt("{\"ñ\":1}", "ñ123456789abcdefghijABCDEFGHIJ+-");
        Assert.Equal("{\"ñ\":1}", cipher.Decrypt(bytes!, "?123456789abcdefghijABCDEFGHIJ+-"));
        Assert.Equal("cipherText", Assert.Throws<SaveCipherException>(() => cipher.Decrypt([], Key)).Message);
    }

    /// <summary>
    /// In turn: a key that is too short, a key of 32 characters with one outside ASCII, and a
    /// vector of 16 characters that aren't all digits.
    /// </summary>
    [Theory]
    [InlineData("short", Iv)]
    [InlineData("0123456789abcdefghijABCDEFGHIJ+ñ", Iv)]
    [InlineData(Key, "12345678901234ab")]
    public void A_pass_phrase_or_vector_of_the_wrong_shape_is_refused(string key, string iv) =>
        Assert.Throws<InvalidOperationException>(() => SaveKeys.Use(key, iv));

    [Fact]
    public void Without_a_usable_pair_nothing_is_written_and_the_reason_is_logged_once()
    {
        // Drops the pair set by the constructor, so the next save has to read the settings file
        // written below.
        SaveKeys.Reload();
        File.WriteAllText(SettingsAssets.PathOf(BuildSettings.AssetPath), """{"JSON_ENCRYPTED_KEY":"too short","JSON_ENCRYPTED_IV":"1234567890123456"}""");
        var ledger = new Ledger();
        ledger.Save();
        // The change makes the second save a real attempt and not a skipped one, yet the error may
        // appear just once.
        ledger.coins++;
        ledger.Save();
        Assert.False(ledger.CheckExists());
        Assert.StartsWith("DATA: The save pass phrase must be 32 ASCII characters", Assert.Single(rig.Errors));
    }

    [Fact]
    public void The_shipped_build_settings_hold_a_usable_pair_and_the_environment_overrides_them()
    {
        var content = AppPaths.FindContent(AppContext.BaseDirectory);
        var settings = FieldJson.Deserialize<BuildSettings>(File.ReadAllText(Path.Combine(content, "settings", "BuildSettings.json")));
        // Use throws on a pair of the wrong shape, so this call is itself the check of the shipped
        // settings.
        SaveKeys.Use(settings.JSON_ENCRYPTED_KEY, settings.JSON_ENCRYPTED_IV);

        AppPaths.ContentFolder = content;
        // Only the key is overridden; the vector still comes from the settings file. The variable
        // belongs to the whole process and is removed in the finally block so that later tests
        // don't pick it up.
        Environment.SetEnvironmentVariable(SaveKeys.KeyVariable, Key);
        try
        {
            SaveKeys.Reload();
            Assert.Equal(Key, SaveKeys.JSON_ENCRYPTED_KEY);
            Assert.Equal(settings.JSON_ENCRYPTED_IV, SaveKeys.JSON_ENCRYPTED_IV);
        }
        finally { Environment.SetEnvironmentVariable(SaveKeys.KeyVariable, null); }
    }
}
