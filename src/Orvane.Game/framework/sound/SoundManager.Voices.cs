/*
 * Plays voices on the registered channels, which are kept in order of registration under their
 * tag's name. Both PlayVoice overloads end in Speak, which silences the running voices unless
 * overlap is allowed, picks a channel and starts the clip. Stopping, pausing, resuming and volume
 * act on all the channels at once, while pitch can single one out.
 */
namespace Orvane.Game;

public sealed partial class SoundManager
{
    readonly OrderedDictionary<string, AudioChannel> m_DicOfAudioSourceForVoice = [];
    string m_VoiceRootPath = "";

    /// <summary>
    /// A new list on each read, for the sake of ForEach, FindLast and Exists; adding to it
    /// registers no channel.
    /// </summary>
    List<AudioChannel> Voices => [.. m_DicOfAudioSourceForVoice.Values];

    public void SetAudioSourceForVoiceTag(kTAG tag)
    {
        // A tag without a channel is passed over, and a tag registered twice keeps its first
        // channel.
        if (Channel(tag) is { } channel)
            m_DicOfAudioSourceForVoice.TryAdd(tag.ToString(), channel);
    }

    public void SetVoiceRootPath(string path) => m_VoiceRootPath = path;

    /// <summary>Gives the voice's length in seconds, or 0 when nothing plays.</summary>
    public float PlayVoice(kBUNDLE bundle, string fileName, string extension = ".ogg", bool isCanOverlap = false) => Speak(bundle, fileName + extension, isCanOverlap);

    /// <summary>From the built-in resources.</summary>
    public float PlayVoice(string fileName, bool isCanOverlap) => Speak(null, fileName, isCanOverlap);

    /// <summary>Starts decoding a voice now on another thread, if there is one, so that playing it later costs its frame little.</summary>
    public void PreloadVoice(kBUNDLE bundle, string fileName, string extension = ".ogg") =>
        ResourceManager.Instance.PrepareBundle<AudioClip>(bundle, m_VoiceRootPath + fileName, extension);

    public void StopVoice() => Voices.ForEach(Empty);

    public void PauseVoice() => Voices.ForEach(channel => channel.Pause());

    public void ResumeVoice() => Voices.ForEach(channel => channel.Resume());

    public bool IsPlayVoice() => Voices.Exists(channel => channel.IsPlaying);

    public void SetVoiceVolume(float volume) => Voices.ForEach(channel => channel.Volume = volume);

    /// <summary>An empty name means every voice channel.</summary>
    public void SetVoicePitch(float pitch, string voiceAudioName)
    {
        foreach (var (_, channel) in m_DicOfAudioSourceForVoice.Where(voice => voiceAudioName == "" || voice.Key == voiceAudioName))
            channel.Pitch = pitch;
    }

    float Speak(kBUNDLE? bundle, string file, bool isCanOverlap)
    {
        if (!isCanOverlap)
            StopVoice();
        // Takes the idle channel registered last: of A, B and C with C busy, B speaks. When all
        // are busy the first is taken over, and with none registered this is null.
        var channel = Voices.FindLast(voice => !voice.IsPlaying) ?? Voices.FirstOrDefault();
        // A muted channel fails before Load is tried. StopVoice has run by now, so even a voice
        // that cannot be loaded has silenced the others.
        if (channel is not { Volume: > 0 } || Load(bundle, m_VoiceRootPath + file) is not { } clip)
            return 0;

        channel.Clip = clip;
        channel.Play();
        return clip.Length;
    }
}
