/*
 * Shows a volume and its mute state but keeps neither setting itself: slider moves and mute taps
 * go to the callbacks given to UpdateUI.
 */
namespace Orvane.Game;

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
        // Set before the new callbacks are stored, so filling the row does not reach them.
        m_Slider.SetSilently(value);
        m_OnChangeValueCallback = changeCallback;
        m_OnTouchMuteCallback = muteCallback;
        ShowMute(isMute);
    }

    public void OnChangeValue() => m_OnChangeValueCallback?.Invoke(Value);

    /// <summary>
    /// The icon follows the state the callback returns; without a callback it shows unmuted.
    /// </summary>
    public void OnTouchMute() => ShowMute(m_OnTouchMuteCallback?.Invoke() ?? false);

    public override void DisposeObject() { }

    void ShowMute(bool isMute)
    {
        m_SpriteOfSoundVolume.SpriteName = isMute ? kPATH_MUTE_SOUND_IMAGE : kPATH_ON_SOUND_IMAGE;
        // Follows the name change, so the fit is to the new icon.
        m_SpriteOfSoundVolume.FitToSprite();
    }
}
