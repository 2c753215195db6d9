namespace Orvane.Game;

public sealed partial class StoryManager
{
    const float kSTOP_BGM_DELAY = 1;

    /// <summary>On the telephone a line lingers a little after its voice.</summary>
    const float kCALL_VOICE_DELAY = 0.5f;

    Routine? m_CoroutineOfStopBGM;

    static SoundManager Sound => SoundManager.Instance;

    static float MusicVolume => DataManager.Instance.ConfigData is { IS_MUTE_BGM: false } config ? config.BGM_VOLUMN : 0;

    public override void PlayBGM(VNSoundData data)
    {
        if (m_CoroutineOfStopBGM is { IsRunning: true })
            FinishBGM();

        if (data.BGM == VNTools.kSTOP_SOUND)
            m_CoroutineOfStopBGM = StartRoutine(Directions.Then(Directions.Blend(kSTOP_BGM_DELAY, t => Sound.SetBGMVolume(MusicVolume * (1 - t))), FinishBGM));
        else if (data.BGM != "" && VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder)
            Sound.PlayBGM(data.BGM);
        else if (data.BGM != "")
            Sound.CheckPlayBGM(kBUNDLE.Sounds, data.BGM);
    }

    public override void PlayEffect(VNSoundData data)
    {
        if (data.SFX == VNTools.kSTOP_SOUND)
            Sound.StopEffect();
        else if (data.SFX != "")
            Sound.PlayEffect(kBUNDLE.Sounds, data.SFX);

        var isCall = StoryType == kSTORY_TYPE.Call;
        if (data.VOICE == VNTools.kSTOP_SOUND)
            Sound.StopVoice();
        else if (data.VOICE != "")
        {
            // A call's box that is not up yet takes no voice; the story's box takes it even while hidden.
            if (!isCall || m_Script is { Node.Active: true })
                m_Script?.SetSound(data, isCall ? kCALL_VOICE_DELAY : 0);
            return;
        }

        if (m_Script is { Node.Active: true })
            m_Script.SetSound(null, 0);
    }

    /// <summary>The music stops, and its volume is back where the settings have it, unless it is muted.</summary>
    void FinishBGM()
    {
        m_CoroutineOfStopBGM?.Stop();
        if (DataManager.Instance.ConfigData is { IS_MUTE_BGM: false } config)
            Sound.SetBGMVolume(config.BGM_VOLUMN);
        Sound.StopBGM();
    }

    void StopSounds()
    {
        FinishBGM();
        Sound.StopEffect();
        Sound.StopVoice();
    }
}
