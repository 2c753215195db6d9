namespace Orvane.Game;

/// <summary>The volumes of music, effects and voices. Changes are heard at once, and stored when it closes.</summary>
public sealed class UIStoryVolumePopup : SLayer
{
    [Bind] readonly UIStoryVolumeRoot m_BGMSoundRoot = null!, m_SFXSoundRoot = null!, m_VoiceSoundRoot = null!;

    delegate ref T Setting<T>();

    static ConfigData Config => DataManager.Instance.ConfigData;

    public override void Initialization()
    {
        base.Initialization();
        var sound = SoundManager.Instance;
        Connect(m_BGMSoundRoot, () => ref Config.BGM_VOLUMN, () => ref Config.IS_MUTE_BGM, sound.SetBGMVolume);
        Connect(m_SFXSoundRoot, () => ref Config.SFX_VOLUMN, () => ref Config.IS_MUTE_SFX, sound.SetEffectVolume);
        Connect(m_VoiceSoundRoot, () => ref Config.VOICE_VOLUMN, () => ref Config.IS_MUTE_VOICE, sound.SetVoiceVolume);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStoryVolumePopup>();

    public override void DisposeObject()
    {
        DataManager.Instance.SaveConfigData();
        base.DisposeObject();
    }

    static void Connect(UIStoryVolumeRoot row, Setting<float> volume, Setting<bool> isMute, Action<float> play)
    {
        row.UpdateUI(volume(), isMute(), Change, ToggleMute);

        void Change(float value)
        {
            volume() = value;
            play(isMute() ? 0 : value);
        }

        bool ToggleMute()
        {
            isMute() = !isMute();
            Change(volume());
            return isMute();
        }
    }
}

/// <summary>One channel's slider and mute button.</summary>
public sealed class UIStoryVolumeRoot : SObject
{
    const string kPATH_ON_SOUND_IMAGE = "Icon_Volumemax", kPATH_MUTE_SOUND_IMAGE = "Icon_Volumemute";

    [Bind] readonly Slider m_Slider = null!;
    [Bind] readonly Sprite m_SpriteOfSoundVolume = null!;

    Action<float>? m_OnChangeValueCallback;
    Func<bool>? m_OnTouchMuteCallback;

    public float Value => m_Slider.Value;

    /// <param name="muteCallback">Gives the new state.</param>
    public void UpdateUI(float value, bool isMute, Action<float> changeCallback, Func<bool> muteCallback)
    {
        m_Slider.SetSilently(value);
        m_OnChangeValueCallback = changeCallback;
        m_OnTouchMuteCallback = muteCallback;
        ShowMute(isMute);
    }

    public void OnChangeValue() => m_OnChangeValueCallback?.Invoke(Value);

    public void OnTouchMute() => ShowMute(m_OnTouchMuteCallback?.Invoke() ?? false);

    public override void DisposeObject() { }

    void ShowMute(bool isMute)
    {
        m_SpriteOfSoundVolume.SpriteName = isMute ? kPATH_MUTE_SOUND_IMAGE : kPATH_ON_SOUND_IMAGE;
        m_SpriteOfSoundVolume.FitToSprite();
    }
}
