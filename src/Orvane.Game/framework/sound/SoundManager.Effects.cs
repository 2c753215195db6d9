/*
 * Plays sound effects on one channel and story effects on another. A name is turned into a clip
 * through m_DicOfEffect, which both kinds share; Prepared then checks the channel and puts the
 * clip on it, and the caller starts it. The channels come from the two tag setters, and until
 * those have found one, playing does nothing.
 */
namespace Orvane.Game;

public sealed partial class SoundManager
{
    readonly Dictionary<string, AudioClip?> m_DicOfEffect = [];
    AudioChannel? m_AudioSourceForEffect, m_AudioSourceForStoryEffect;
    string m_EffectRootPath = "";

    /// <summary>An effect of the Sounds pack: what nearly every button plays.</summary>
    public static void Play(kSOUND effect) => Instance.PlayEffect(kBUNDLE.Sounds, effect);

    public void SetAudioSourceForEffectTag(kTAG tag) => m_AudioSourceForEffect = Channel(tag);

    public void SetAudioSourceForStoryEffectTag(kTAG tag) => m_AudioSourceForStoryEffect = Channel(tag);

    /// <summary>
    /// Counts only for names not yet in the cache: one that was loaded, or remembered as missing,
    /// keeps its result until the cache is cleared.
    /// </summary>
    public void SetEffectRootPath(string path) => m_EffectRootPath = path;

    public void PlayEffect(kBUNDLE bundle, kSOUND key, float volume = 1) => PlayEffect(bundle, key.ToString(), volume);

    public void PlayEffect(kBUNDLE bundle, string key, float volume = 1) => PlayEffect(Effect(bundle, key), volume);

    /// <summary>From the built-in resources.</summary>
    public void PlayEffect(kSOUND key, float volume = 1) => PlayEffect(key.ToString(), volume);

    public void PlayEffect(string key, float volume = 1) => PlayEffect(Cached(m_DicOfEffect, key, null, m_EffectRootPath + key), volume);

    /// <summary>Reads an effect now, so that playing it later costs its frame nothing more.</summary>
    public void PreloadEffect(kBUNDLE bundle, string key) => Effect(bundle, key);

    /// <summary>
    /// Prepared gives null for a null clip, so PlayOneShot is reached only with a real one.
    /// </summary>
    public void PlayEffect(AudioClip? clip, float volume = 1) => Prepared(m_AudioSourceForEffect, clip, volume)?.PlayOneShot(clip!);

    public void StopEffect() => m_AudioSourceForEffect?.Stop();

    public void PauseEffect()
    {
        // Only a playing channel is paused. One that is idle drops its clip instead, so a finished
        // effect is not kept on the channel.
        if (m_AudioSourceForEffect is { IsPlaying: true })
            m_AudioSourceForEffect.Pause();
        else
            m_AudioSourceForEffect?.Clip = null;
    }

    public void ResumeEffect() => m_AudioSourceForEffect?.Resume();

    public void SetEffectVolume(float volume) => m_AudioSourceForEffect?.Volume = volume;

    public float GetEffectVolume() => m_AudioSourceForEffect?.Volume ?? 0;

    public void SetEffectPitch(float pitch) => m_AudioSourceForEffect?.Pitch = pitch;

    public void PlayStoryEffect(kBUNDLE bundle, string key, float volume = 1) => PlayStoryEffect(Effect(bundle, key), volume);

    public void PlayStoryEffect(string key, float volume = 1) => PlayStoryEffect(Cached(m_DicOfEffect, key, null, key), volume);

    public void PlayStoryEffect(AudioClip? clip, float volume = 1) => Prepared(m_AudioSourceForStoryEffect, clip, volume)?.Play();

    public void StopStoryEffect() => m_AudioSourceForStoryEffect?.Stop();

    public void SetStoryEffectVolume(float volume) => m_AudioSourceForStoryEffect?.Volume = volume;

    public void SetStoryEffectPitch(float pitch) => m_AudioSourceForStoryEffect?.Pitch = pitch;

    /// <summary>Null when there is nothing to hear. A volume other than 1 stays on the channel.</summary>
    static AudioChannel? Prepared(AudioChannel? channel, AudioClip? clip, float volume)
    {
        // The channel's present volume is tested before the new one is applied, so a muted channel
        // stays muted: at volume 0, a call with 0.5 gives null and leaves it at 0.
        if (clip is null || channel is not { Volume: > 0 })
            return null;

        // 1 means "as the channel is", not full volume: on a channel at 0.3, a call with the
        // default plays at 0.3.
        if (volume != 1)
            channel.Volume = volume;
        channel.Clip = clip;
        return channel;
    }

    AudioClip? Effect(kBUNDLE bundle, string key) => Cached(m_DicOfEffect, key, bundle, $"{m_EffectRootPath}{key}.wav");
}
