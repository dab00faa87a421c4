using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Speaks every called ball: its letter, then its number, or the number alone. The voice clips are loaded before
/// the match starts, once a run; the match waits for them, and starts without a voice when they cannot load.
/// </summary>
public sealed class BingoNarrator : GC_SatellitePreload
{
    public const string NarratorTemplate = "Narrator/EN/{0}";
    const string WaitName = "BingoNarrator";

    static List<string>? keys;
    static List<string>? thisKeys;
    static Dictionary<string, SoundClip>? loadedAudioClips;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<string, SoundClip?> LoadClip = ReadClip;
        public Func<int> NarratorMode = () => RemoteConfigManager.GeneralGameplay?.VoiceNarratorSettings.EnglishNarratorConfig ?? 2;
        public Func<bool> PlayerWantsVoice = () => Player.Profile.instance?.Settings.NarratorActive ?? true;
    }

    static Hooks hooks = new();

    /// <summary>Loads one clip by its catalogue key; tests hand clips made in code.</summary>
    public static Func<string, SoundClip?> LoadClip { get => hooks.LoadClip; set => hooks.LoadClip = value; }

    // Decodes straight from the file rather than through the shared sound cache, which belongs to the main loop:
    // the preload runs on a worker.
    static SoundClip? ReadClip(string key)
    {
        var path = AppPaths.Content(Path.Combine("audio", key + ".ogg"));
        return File.Exists(path) ? SoundClip.From(Engine.Audio.AudioClip.LoadOgg(path)) : null;
    }

    public bool active;

    /// <summary>0 silent, 1 numbers only, 2 letters and numbers; from the live configuration.</summary>
    public static Func<int> NarratorMode { get => hooks.NarratorMode; set => hooks.NarratorMode = value; }

    static int Mode => NarratorMode();

    public static bool VoiceActive => Mode > 0;

    public static bool LettersActive => Mode > 1;

    /// <summary>The player's own switch for the voice.</summary>
    public static Func<bool> PlayerWantsVoice { get => hooks.PlayerWantsVoice; set => hooks.PlayerWantsVoice = value; }

    /// <summary>Forgets every clip loaded in this run; for tests.</summary>
    internal static void ResetForTests()
    {
        keys = thisKeys = null;
        loadedAudioClips = null;
        hooks = new();
    }

    public static IReadOnlyCollection<string> LoadedAliases => loadedAudioClips?.Keys ?? (IReadOnlyCollection<string>)[];

    protected override void RegisterListeners() => GEvent_NumberCalled.RegisterListener(OnNumberCalled);

    protected override void UnRegisterListeners() => GEvent_NumberCalled.UnregisterListener(OnNumberCalled);

    protected override void Initialize(GEvent_GC_InitializeSatellitesPreload e)
    {
        base.Initialize(e);
        active = VoiceActive && PlayerWantsVoice();
        if (!active) return;
        e.WaitForMe(WaitName);
        PreloadNarratorSounds(e.ImDone);
    }

    /// <summary>Loads the clips off the main loop, then calls back on it.</summary>
    void PreloadNarratorSounds(Action<string> done)
    {
        thisKeys = [];
        keys ??= [];
        if (LettersActive) foreach (var letter in "bingo") AddKey(letter.ToString());
        for (var n = 1; n <= 75; n++) AddKey(GameArt.Decimal(n));
        if (thisKeys.Count == 0)
        {
            done(WaitName);
            return;
        }
        var wanted = thisKeys.ToList();
        List<(string alias, SoundClip? clip)> LoadAll() => wanted.Select(alias => (alias, clip: LoadClip(string.Format(NarratorTemplate, alias)))).ToList();
        if (AppInfo.Headless)
        {
            // Without a window time is virtual: loading in place keeps a seeded run the same from one run to the next.
            // The clips are decoded side by side meanwhile, in their order: one after another they took most of a
            // second of each headless run's first match.
            var loaded = Task.FromResult(wanted.AsParallel().AsOrdered().Select(alias => (alias, clip: LoadClip(string.Format(NarratorTemplate, alias)))).ToList());
            MainLoop.Post(() => Preloaded(wanted, loaded, done));
            return;
        }
        Task.Run(LoadAll).ContinueWith(load => MainLoop.Post(() => Preloaded(wanted, load, done)), TaskScheduler.Default);
    }

    void Preloaded(List<string> wanted, Task<List<(string alias, SoundClip? clip)>> load, Action<string> done)
    {
        var loaded = load.IsCompletedSuccessfully ? load.Result : [];
        loadedAudioClips ??= [];
        foreach (var (alias, clip) in loaded)
            if (clip != null) loadedAudioClips[alias] = clip;
        if (loaded.All(l => l.clip == null))
        {
            var reason = load.Exception?.InnerException?.Message ?? "no voice clip under " + string.Format(NarratorTemplate, "");
            BingoLog.Error("Narrator: cannot load Narrator Sounds: " + reason + " Everything is fine! but this user have no sounds");
            active = false;
            // Asked again next match, so a voice installed meanwhile is found.
            foreach (var alias in wanted) keys!.Remove(string.Format(NarratorTemplate, alias));
        }
        done(WaitName);
    }

    static void AddKey(string alias)
    {
        var key = string.Format(NarratorTemplate, alias);
        if (keys!.Contains(key)) return;
        keys.Add(key);
        thisKeys!.Add(alias);
    }

    void OnNumberCalled(GEvent_NumberCalled e) => AnnounceBall(e.Number);

    public void AnnounceBall(BingoNumber number)
    {
        if (!active) return;
        if (LettersActive) StartRoutine(LetterThenNumber(number));
        else PlayClipNarrator(GameArt.Decimal(number.Value));
    }

    IEnumerator LetterThenNumber(BingoNumber number)
    {
        var length = PlayClipNarrator(char.ToLowerInvariant(number.Letter).ToString());
        yield return length > 0 ? Wait.Seconds(length * 0.65f) : null;
        PlayClipNarrator(GameArt.Decimal(number.Value));
    }

    /// <summary>Plays an alias's clip and answers its length in seconds, 0 without a clip.</summary>
    public static float PlayClipNarrator(string alias)
    {
        loadedAudioClips ??= [];
        if (!loadedAudioClips.TryGetValue(alias, out var clip))
        {
            clip = LoadClip(string.Format(NarratorTemplate, alias));
            if (clip != null) loadedAudioClips[alias] = clip;
        }
        if (clip == null)
        {
            BingoLog.Error("Narrator: No existe el clip de audio " + string.Format(NarratorTemplate, alias));
            return 0;
        }
        SoundSystem.i?.PlayClipCustom(clip);
        return clip.Length;
    }
}
