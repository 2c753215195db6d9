/*
 * Runs the music on one channel and holds the helpers that find channels and load and cache clips
 * for the effects and voices too. A name goes through Cached and Load to a clip, which PlayBGM
 * puts on the channel in place of the last. The channel must first be set by its tag, or the music
 * calls have nothing to act on. Initialization subscribes to the focus event and DisposeObject
 * unsubscribes; in between, music pauses when focus is lost and goes on when it returns.
 */
namespace Orvane.Game;

/// <summary>All of the game's sound, on one music channel, two effect channels and up to three voice channels.</summary>
public sealed partial class SoundManager : SingletonGameObject<SoundManager>
{
    readonly Dictionary<string, AudioClip?> m_DicOfBGM = [];
    AudioChannel? m_AudioSourceForBGM;
    string m_BGMRootPath = "";
    /// <summary>
    /// The volume last asked for, kept apart from the channel so that GetBGMVolume answers without
    /// one. It is 0 until SetBGMVolume is called, whatever the channel's own volume is.
    /// </summary>
    float m_BGMVolume;

    /// <summary>The name of the music that is playing, or empty.</summary>
    public string CurrentBGM => m_AudioSourceForBGM is { IsPlaying: true, Clip: { } clip } ? clip.Name : "";

    public void SetAudioSourceForBGMTag(kTAG tag) => m_AudioSourceForBGM = Channel(tag);

    public void SetBGMRootPath(string path) => m_BGMRootPath = path;

    public void PlayBGM(kBUNDLE bundle, kSOUND key) => PlayBGM(bundle, key.ToString());

    public void PlayBGM(kBUNDLE bundle, string key) => PlayBGM(Cached(m_DicOfBGM, key, bundle, $"{m_BGMRootPath}{key}.ogg"));

    /// <summary>From the built-in resources.</summary>
    public void PlayBGM(kSOUND key) => PlayBGM(key.ToString());

    public void PlayBGM(string key) => PlayBGM(Cached(m_DicOfBGM, key, null, m_BGMRootPath + key));

    public void PlayBGM(AudioClip? clip)
    {
        // Returns before the Stop below, so a clip that could not be loaded leaves the current
        // music playing.
        if (clip is null || m_AudioSourceForBGM is not { } channel)
            return;

        channel.Stop();
        (channel.Clip, channel.Loop) = (clip, true);
        channel.Play();
    }

    public void PlayBGM() => m_AudioSourceForBGM?.Play();

    /// <summary>Leaves the music running when it is this already.</summary>
    public void CheckPlayBGM(kBUNDLE bundle, string name)
    {
        // The clip's own Name is compared with the key, so the two must match for the music to be
        // left alone. When nothing plays, CurrentBGM is empty and the track is started.
        if (CurrentBGM != name)
            PlayBGM(bundle, name);
    }

    public void CheckPlayBGM(kBUNDLE bundle, kSOUND key) => CheckPlayBGM(bundle, key.ToString());

    public void CheckPlayBGM(kSOUND key)
    {
        if (CurrentBGM != key.ToString())
            PlayBGM(key);
    }

    public void StopBGM()
    {
        // A channel that is not playing keeps its clip, which PlayBGM without arguments can still
        // start.
        if (m_AudioSourceForBGM is { IsPlaying: true } channel)
            Empty(channel);
    }

    public void PauseBGM() => m_AudioSourceForBGM?.Pause();

    public void ResumeBGM() => PlayBGM();

    public void SetBGMVolume(float volume)
    {
        m_BGMVolume = volume;
        m_AudioSourceForBGM?.Volume = volume;
    }

    public float GetBGMVolume() => m_BGMVolume;

    /// <summary>
    /// Flips the flag, so two calls cancel out; the next clip given to PlayBGM turns looping on
    /// again.
    /// </summary>
    public void SetBGMLoopChange() => m_AudioSourceForBGM?.Loop ^= true;

    public void SetBGMPitch(float pitch) => m_AudioSourceForBGM?.Pitch = pitch;

    public void ResetPitch()
    {
        SetEffectPitch(1);
        SetStoryEffectPitch(1);
        SetBGMPitch(1);
        SetVoicePitch(1, "");
    }

    public void Clear()
    {
        StopBGM();
        StopEffect();
        StopVoice();
        // Emptying the caches also forgets the remembered misses, so a name that failed before is
        // looked for again.
        m_DicOfBGM.Clear();
        m_DicOfEffect.Clear();
    }

    /// <summary>Makes the music pause while the game is away.</summary>
    public void Initialization() => GameManager.OnApplicationFocusEvent += OnApplicationFocusEvent;

    public void OnApplicationFocusEvent(bool hasFocus)
    {
        if (!hasFocus)
        {
            PauseBGM();
            return;
        }

        // Stops the channel but restores its position, so that the PlayBGM after it goes on from
        // there instead of starting over.
        AudioReset();
        PlayBGM();
    }

    public void AudioReset()
    {
        // Must be read before Stop: music at position 42 is stopped and then set back to 42.
        // Without a channel, 0 is read and nothing is set.
        var position = m_AudioSourceForBGM?.Position ?? 0;
        m_AudioSourceForBGM?.Stop();
        StopEffect();
        m_AudioSourceForBGM?.Position = position;
    }

    public override void DisposeObject()
    {
        m_DicOfBGM.Clear();
        m_DicOfEffect.Clear();
        // Otherwise the event would keep hold of this manager and go on calling it after disposal.
        GameManager.OnApplicationFocusEvent -= OnApplicationFocusEvent;
        base.DisposeObject();
    }

    static AudioChannel? Channel(kTAG tag) => UtilManager.Instance.FindObject<AudioChannel>(tag);

    static void Empty(AudioChannel channel)
    {
        channel.Stop();
        // Without its clip the channel has nothing to start, so music ended by StopBGM does not
        // come back when focus returns.
        channel.Clip = null;
    }

    /// <summary>
    /// A null bundle means the built-in resources. The extension for a bundle is empty because the
    /// callers' paths already end in theirs.
    /// </summary>
    static AudioClip? Load(kBUNDLE? bundle, string path) =>
        bundle is { } pack ? ResourceManager.Instance.LoadBundle<AudioClip>(pack, path, "") : ResourceManager.Instance.LoadResource<AudioClip>(path);

    /// <summary>A name is loaded once, from whichever source is asked first; a miss is remembered too.</summary>
    static AudioClip? Cached(Dictionary<string, AudioClip?> cache, string? key, kBUNDLE? bundle, string path) =>
        string.IsNullOrEmpty(key) ? null : cache.TryGetValue(key, out var clip) ? clip : cache[key] = Load(bundle, path);
}
