/*
 * Ties each of the three rows to a volume field, a mute field and a SoundManager setter. Connect
 * hands the row two local functions, which write the config and play the result.
 */
namespace Orvane.Game;

/// <summary>The volumes of music, effects and voices. Changes are heard at once, and stored when it closes.</summary>
public sealed class UIStoryVolumePopup : SLayer
{
    [Bind] readonly UIStoryVolumeRoot m_BGMSoundRoot = null!, m_SFXSoundRoot = null!, m_VoiceSoundRoot = null!;

    /// <summary>
    /// Returns a reference, so one lambda both reads and writes the config field, and looks Config
    /// up afresh at each call.
    /// </summary>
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
            // A muted channel stores the slider's value but plays 0: moved to 0.6, it keeps 0.6
            // for later.
            play(isMute() ? 0 : value);
        }

        bool ToggleMute()
        {
            isMute() = !isMute();
            // Replays the stored volume under the new state, giving 0 when muted and the old level
            // when not.
            Change(volume());
            return isMute();
        }
    }
}
