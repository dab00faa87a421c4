/*
 * Turns aliases and clips into requests and hands them to SoundSource channels, which do the
 * playing, queueing and fading. Initialize copies the settings and then builds the channels from
 * them; InitializeVolumes follows, because channels hear of a master volume only through the two
 * VolumeEvents they subscribe to while being built. An alias call looks up an entry in the
 * SoundStore, makes a fresh request from it, loads the clip first if need be, and ends in
 * PlayClip. Music goes to a single channel, and awaitedMusic marks the one request that may still
 * start once its track is decoded.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Sound;

/// <summary>
/// Plays effects and music by alias: effects on the first silent channel (else the one closest to its end),
/// music on the one music channel. Master volumes follow the player's settings.
/// </summary>
public sealed class SoundSystem : Component
{
    public const string prefsPathFromResources = "SoundSystemSettings";

    /// <summary>
    /// Shared by Awake, Create and the static accessors; the latest assignment wins.
    /// </summary>
    static SoundSystem? _instance;

    public static bool debug;

    public bool isPersistent = true;
    public List<SoundSource> sources = [];
    /// <summary>The music channel, made at initialisation when the settings ask for one; none before, or without.</summary>
    public MusicSource? musicSource;

    // The music asked for while its track was still being decoded; it starts when the track is ready.
    MusicConfig? awaitedMusic;
    /// <summary>
    /// Elements of the channels in order, effect channels first and the music channel, if there is
    /// one, last.
    /// </summary>
    public List<Element> childs = [];
    /// <summary>The table of clips, given at initialisation, once the settings have loaded; none before.</summary>
    public SoundStore? soundStore;

    /// <summary>
    /// The values from here to the mixer groups hold only until ReDoSettings copies the settings
    /// asset over them.
    /// </summary>
    public bool MusicChannel = true;
    public int NumberOfSoundChannels = 5;
    public float masterMusicVolume = 1;
    public float masterSoundVolume = 1;
    public float defaultVolume = 1;
    public float defaultPitch = 1;
    public QueueBehaviour_default defaultQueueBehaviour = QueueBehaviour_default.NoQueue;
    public bool defaultMusicLoop = true;
    public string? MusicMixerGroup;
    public string? NewSoundMixerGroup;

    public SoundSettings? settings;

    /// <summary>
    /// Channels subscribe to these objects in AddChannel, so one Raise reaches each channel of its
    /// kind without a walk through the list.
    /// </summary>
    public readonly VolumeEvent OnSoundMasterVolumeChanged = new();
    public readonly VolumeEvent OnMusicMasterVolumeChanged = new();

    /// <summary>Makes the players of new channels; the host hands one that reaches its device.</summary>
    public static Func<Element, ISoundOutput> OutputFactory { get; set; } = channel => new EngineSoundOutput(channel.Add(new Quelt.Engine.Audio.AudioPlayer()));

    public static SoundSystem? i
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    public static SoundSystem? instance { get => i; set => i = value; }

    protected override void Awake()
    {
        if (isPersistent)
        {
            // IsAlive is asked so that a destroyed system left in the static field does not block
            // a new one.
            var registered = _instance.IsAlive() ? _instance : null;
            if (registered != null && registered != this)
            {
                // Another live system is registered, so this one removes its own element and
                // returns before it can take over the field.
                Element.Destroy();
                return;
            }
            _instance = this;
            Element.KeepAcrossLoadsOnce();
        }
        else _instance = this;
    }

    /// <summary>Builds the one sound system of the run, "_SoundSystem", kept across scene loads.</summary>
    public static SoundSystem Create(SoundSettings? systemSettings, SoundStoreSettings? storeSettings, float soundVolume, float musicVolume)
    {
        var root = new Element("_SoundSystem");
        Scenes.KeepAcrossLoads(root);
        var store = root.Add(new SoundStore());
        var system = root.Add(new SoundSystem());
        _instance = system;
        // Initialize has to precede InitializeVolumes: it copies the asset's master volumes, which
        // would otherwise replace the player's, and it creates the channels that listen for the
        // change. The store can be filled last because building channels needs no clips.
        system.Initialize(systemSettings ?? new SoundSettings(), store);
        system.InitializeVolumes(soundVolume, musicVolume);
        store.Initialize(storeSettings);
        return system;
    }

    public void Initialize(SoundSettings asset, SoundStore store)
    {
        settings = asset;
        soundStore = store;
        // The settings are copied first, since FillReferences reads the channel count, mixer
        // groups and volumes from the fields.
        ReDoSettings();
        FillReferences();
    }

    void ReDoSettings()
    {
        if (settings == null) return;
        MusicChannel = settings.MusicChannel;
        NumberOfSoundChannels = settings.NumberOfSoundChannels;
        masterMusicVolume = settings.masterMusicVolume;
        masterSoundVolume = settings.masterSoundVolume;
        defaultVolume = settings.defaultVolume;
        defaultPitch = settings.defaultPitch;
        defaultQueueBehaviour = settings.defaultQueueBehaviour;
        defaultMusicLoop = settings.defaultMusicLoop;
        MusicMixerGroup = settings.MusicMixerGroup;
        NewSoundMixerGroup = settings.NewSoundMixerGroup;
    }

    /// <summary>
    /// Reuses the element's existing children as effect channels, destroys the surplus and creates
    /// what is missing. With 5 channels wanted, 2 children become SoundChannel-1 and SoundChannel-2
    /// and three more are made; with 7 children, the last two are destroyed.
    /// </summary>
    void FillReferences()
    {
        childs = [.. Element.Children];
        var count = 0;
        foreach (var child in childs.ToList())
        {
            if (count >= NumberOfSoundChannels) continue;
            count++;
            child.Name = "SoundChannel-" + count;
            sources.Add(AddChannel<SoundSource>(child, NewSoundMixerGroup, masterSoundVolume, OnSoundMasterVolumeChanged));
        }
        // Runs from the end so that a removal does not shift the indexes still to be visited.
        for (var extra = childs.Count - 1; extra >= NumberOfSoundChannels; extra--)
        {
            childs[extra].Destroy();
            childs.RemoveAt(extra);
        }
        while (count < NumberOfSoundChannels)
        {
            count++;
            var child = new Element("SoundChannel-" + count);
            Element.Children.Add(child);
            childs.Add(child);
            sources.Add(AddChannel<SoundSource>(child, NewSoundMixerGroup, masterSoundVolume, OnSoundMasterVolumeChanged));
        }
        // Without a music channel musicSource stays null, and the music methods then play nothing
        // and return null. The channel is added after the effect channels are counted, so it never
        // takes the place of one.
        if (!MusicChannel) return;
        var music = new Element("MusicChannel");
        Element.Children.Add(music);
        childs.Add(music);
        musicSource = AddChannel<MusicSource>(music, MusicMixerGroup, masterMusicVolume, OnMusicMasterVolumeChanged);
    }

    T AddChannel<T>(Element child, string? group, float volume, VolumeEvent changed) where T : SoundSource, new()
    {
        var output = OutputFactory(child);
        // A null group leaves the output with whatever group it was made with.
        if (group != null) output.MixerGroup = group;
        var channel = child.Add(new T());
        // Passing GetDefaultBehaviour as a delegate lets the channel read the default at each
        // request, so a later change of defaultQueueBehaviour takes effect at once.
        channel.Initialize(output, volume, changed, GetDefaultBehaviour);
        return channel;
    }

    public void InitializeVolumes(float masterSoundVolume, float masterMusicVolume)
    {
        // The parameters hide the fields of the same name, hence the explicit this. Values are
        // limited to 0 to 1 before they are raised, so 1.4 reaches the channels as 1.
        this.masterSoundVolume = Math.Clamp(masterSoundVolume, 0, 1);
        OnSoundMasterVolumeChanged.Raise(this.masterSoundVolume);
        this.masterMusicVolume = Math.Clamp(masterMusicVolume, 0, 1);
        OnMusicMasterVolumeChanged.Raise(this.masterMusicVolume);
    }

    public float MasterSoundVolume
    {
        get => masterSoundVolume;
        set
        {
            // Clamped before the event, so the field and the channels hold the same master volume.
            masterSoundVolume = Math.Clamp(value, 0, 1);
            OnSoundMasterVolumeChanged.Raise(masterSoundVolume);
        }
    }

    public float MasterMusicVolume
    {
        get => masterMusicVolume;
        set
        {
            masterMusicVolume = Math.Clamp(value, 0, 1);
            OnMusicMasterVolumeChanged.Raise(masterMusicVolume);
        }
    }

    /// <summary>
    /// The cast goes by number, so the members of both enums must keep matching values.
    /// </summary>
    public QueueBehaviour GetDefaultBehaviour() => (QueueBehaviour)defaultQueueBehaviour;

    /// <summary>The first silent channel; when all sound, the one with the least time left (the earlier on a tie).</summary>
    public SoundSource? GetFreeAudioSource()
    {
        if (sources.Count == 0) return null;
        foreach (var s in sources)
            if (!s.InUse) return s;
        // All channels sound, so one has to be shared. TimeRemaining counts queued clips too: a
        // channel with 1 s left and a 5 s clip waiting (6 s) loses to one with 3 s left.
        var best = sources[0];
        var least = best.TimeRemaining();
        foreach (var s in sources)
        {
            var t = s.TimeRemaining();
            if (t < least)
            {
                least = t;
                best = s;
            }
        }
        return best;
    }

    public SoundParity? GetSoundByAlias(string alias) => soundStore?.GetAlias(alias);

    public List<SoundParity>? GetAllSoundByAlias(string alias) => soundStore?.GetAllAlias(alias);

    public MusicParity? GetMusicByAlias(string alias) => soundStore?.GetMusicAlias(alias);

    public SoundSource? PlayClipAlias(string Alias, bool UseDefaultValues = false, float fadeIn = 0, float fadeOut = 0, Action? OnFinish = null)
    {
        var channel = GetFreeAudioSource();
        var entry = GetSoundByAlias(Alias);
        if (entry == null) return null;
        // Works on a copy, because useDefaults is set for this call only and must not stick to the
        // store's entry.
        var copy = new SoundParity(entry);
        if (UseDefaultValues) copy.useDefaults = true;
        var request = new SoundConfig(copy, this);
        PlayOrLoad(channel, request, OnFinish, fadeIn, fadeOut);
        // The channel is returned even when the request was queued, discarded or is still loading,
        // so getting one does not prove that the sound plays.
        return channel;
    }

    /// <summary>
    /// Volume, pitch and queue behaviour come from the caller instead of the entry; the entry
    /// supplies only the clip and the details needed to load it.
    /// </summary>
    public SoundSource? PlayClipAlias(string Alias, float volume, float pitch, QueueBehaviour queue, float fadeIn, float fadeOut, Action? OnFinish)
    {
        var channel = GetFreeAudioSource();
        var entry = GetSoundByAlias(Alias);
        if (entry == null) return null;
        var request = new SoundConfig(entry.clip, volume, pitch, fadeIn, fadeOut, queue, OnFinish, Alias)
        {
            isAddressable = entry.isAddressable,
            assetReference = entry.assetReference,
        };
        PlayOrLoad(channel, request, OnFinish, fadeIn, fadeOut);
        return channel;
    }

    // A catalogue clip loads first, in a later frame, and then plays on the channel chosen at the call.
    void PlayOrLoad(SoundSource? channel, SoundConfig request, Action? onFinish, float fadeIn, float fadeOut)
    {
        void Play()
        {
            // The callback and fades of this call replace whatever the request was built with,
            // including values taken from the entry.
            request.OnClipFinish = onFinish;
            request.FadeInTime = fadeIn;
            request.FadeOutTime = fadeOut;
            channel?.PlayClip(request);
        }
        if (request.isAddressable && request.assetReference != null)
        {
            request.Clip = null;
            var reference = request.assetReference;
            LoadLater(reference, clip =>
            {
                // When loading fails nothing plays, and the finish callback does not run either.
                if (clip == null) return;
                request.Clip = clip;
                Play();
            });
            return;
        }
        Play();
    }

    static async void LoadLater(AssetReferenceAudioClip reference, Action<SoundClip?> done)
    {
        // Waiting a frame guarantees that the calling method has returned its channel before the
        // callback can start the clip.
        await GameTask.NextFrame();
        done(SoundClips.Load(reference.AssetId));
    }

    public SoundSource? PlayClipCustom(SoundClip? clip) => clip == null ? null : PlayClipCustom(new SoundConfig(clip));

    public SoundSource? PlayClipCustom(SoundClip? clip, float volumen) =>
        clip == null ? null : PlayClipCustom(new SoundConfig(clip) { Volume = volumen });

    public SoundSource? PlayClipCustom(SoundClip? clip, float volumen, float pitch, float fadeInTime, float fadeOutTime,
        Action? onFinish, QueueBehaviour queue)
    {
        if (clip == null) return null;
        // A pitch below -3 asks for the default: -4 becomes defaultPitch, while -3 is used as
        // given.
        return PlayClipCustom(new SoundConfig(clip, volumen, pitch < -3 ? defaultPitch : pitch, fadeInTime, fadeOutTime, queue, onFinish, ""));
    }

    /// <summary>
    /// Plays the request as it stands, with its own fades and callback. A request without a clip is
    /// refused here and not loaded, even if it has an asset reference.
    /// </summary>
    public SoundSource? PlayClipCustom(SoundConfig? request)
    {
        if (request?.Clip == null) return null;
        var channel = GetFreeAudioSource();
        channel?.PlayClip(request);
        return channel;
    }

    public MusicSource? PlayMusicAlias(string Alias, bool UseDefaultValues = false, float fadeIn = 0, float fadeOut = 0, Action? OnFinish = null)
    {
        var entry = GetMusicByAlias(Alias);
        if (entry == null) return null;
        var copy = new MusicParity(entry);
        if (UseDefaultValues) copy.useDefaults = true;
        PlayMusicOrLoad(new MusicConfig(copy, this), copy.clipName, OnFinish, fadeIn, fadeOut);
        // Returned at once, even while the track is still being decoded; null when there is no
        // music channel.
        return musicSource;
    }

    public MusicSource? PlayMusicAlias(string Alias, float volume, float pitch, LoopBehaviour loop, QueueBehaviour queue,
        float fadeIn, float fadeOut, Action? OnFinish)
    {
        var entry = GetMusicByAlias(Alias);
        if (entry == null) return null;
        var request = new MusicConfig(entry.clip, volume, pitch, fadeIn, fadeOut, queue, OnFinish, Alias, loop)
        {
            isAddressable = entry.isAddressable,
            assetReference = entry.assetReference,
        };
        PlayMusicOrLoad(request, entry.clipName, OnFinish, fadeIn, fadeOut);
        return musicSource;
    }

    // Music whose track is still being decoded starts when it is ready, unless other music was asked for or music
    // was stopped meanwhile.
    void PlayMusicOrLoad(MusicConfig request, string? clipName, Action? onFinish, float fadeIn, float fadeOut)
    {
        void Play()
        {
            request.OnClipFinish = onFinish;
            request.FadeInTime = fadeIn;
            request.FadeOutTime = fadeOut;
            musicSource?.PlayClip(request);
        }
        // Each new request withdraws the one still waiting, whichever path it takes itself.
        awaitedMusic = null;
        if (request.Clip == null && !request.isAddressable && !string.IsNullOrEmpty(clipName))
        {
            // Set before WhenReady is called, so that a callback that comes at once already finds
            // its own request here.
            awaitedMusic = request;
            SoundClips.WhenReady(clipName, clip =>
            {
                // If A is asked for and then B while both are decoding, A's callback finds B here
                // and leaves without playing.
                if (awaitedMusic != request) return;
                awaitedMusic = null;
                if (clip == null) return;
                request.Clip = clip;
                Play();
            });
            return;
        }
        if (request.isAddressable && request.assetReference != null)
        {
            // The asset reference takes precedence over a clip that the entry may already carry.
            request.Clip = null;
            LoadLater(request.assetReference, clip =>
            {
                if (clip == null) return;
                request.Clip = clip;
                Play();
            });
            return;
        }
        Play();
    }

    public MusicSource? PlayMusicCustom(SoundClip? clip) => clip == null ? null : PlayMusicCustom(new MusicConfig(clip));

    public MusicSource? PlayMusicCustom(SoundClip? clip, float volumen) =>
        clip == null ? null : PlayMusicCustom(new MusicConfig(clip) { Volume = volumen });

    public MusicSource? PlayMusicCustom(SoundClip? clip, float volumen, bool loop, float pitch, float fadeInTime, float fadeOutTime,
        Action? onFinish, QueueBehaviour queue)
    {
        if (clip == null) return null;
        return PlayMusicCustom(new MusicConfig(clip, volumen, pitch < -3 ? defaultPitch : pitch, fadeInTime, fadeOutTime, queue, onFinish, "",
            loop ? LoopBehaviour.Loop : LoopBehaviour.NoLoop));
    }

    public MusicSource? PlayMusicCustom(MusicConfig? request)
    {
        if (request?.Clip == null) return null;
        // Keeps a track that is still being decoded from cutting in on this music later. A request
        // without a clip returns before this and leaves the waiting track alone.
        awaitedMusic = null;
        musicSource?.PlayClip(request);
        return musicSource;
    }

    public void FadeMusic(float time, float targetVolume, Action? OnFinish) => musicSource?.FadeTo(time, targetVolume, OnFinish);

    public void FadeSound(SoundSource source, float time, float targetVolume, Action? Onfinish) => source.FadeTo(time, targetVolume, Onfinish);

    public bool FadeSound(string Alias, float time, float targetVolume, Action? Onfinish)
    {
        // Takes only the first sounding channel with this alias; others playing the same alias
        // keep their volume. When none is found the result is false and the callback is not run.
        var channel = sources.FirstOrDefault(s => s.LastClipPlayed?.Alias == Alias && s.InUse);
        if (channel == null) return false;
        channel.FadeTo(time, targetVolume, Onfinish);
        return true;
    }

    /// <summary>
    /// InUse is needed as well, because LastClipPlayed keeps its value after the clip has ended.
    /// </summary>
    public bool IsPlayingMusic(string Alias) => musicSource is { } m && m.LastClipPlayed?.Alias == Alias && m.InUse;

    public bool IsPlayingSound(string Alias) => AmountOfPlayingSound(Alias) > 0;

    public int AmountOfPlayingSound(string Alias) => sources.Count(s => s.LastClipPlayed?.Alias == Alias && s.InUse);

    public void StopClip(SoundClip? clip, float fadeOut, Action? OnFinish)
    {
        if (clip == null) return;
        // Stops one channel at most, the first that sounds this clip, and that channel's queue is
        // cleared with it. If no channel plays the clip, OnFinish is not called.
        sources.FirstOrDefault(s => s.LastClipPlayed?.Clip == clip && s.InUse)?.StopPlaying(fadeOut, OnFinish);
    }

    public void StopClipAlias(string alias, float fadeOut, Action? OnFinish)
    {
        // An alias can have several entries, each stopped by its own call, so OnFinish may run
        // more than once.
        foreach (var entry in GetAllSoundByAlias(alias) ?? []) StopClip(entry.clip, fadeOut, OnFinish);
    }

    public void StopMusic(float fadeOut, Action? OnFinish)
    {
        // A track still being decoded has not reached the channel yet, so stopping the channel
        // alone would let it start afterwards.
        awaitedMusic = null;
        musicSource?.StopPlaying(fadeOut, OnFinish);
    }

    /// <summary>
    /// Only forgets the instance; its element and channels are not destroyed.
    /// </summary>
    internal static void ResetForTests() => _instance = null;
}
