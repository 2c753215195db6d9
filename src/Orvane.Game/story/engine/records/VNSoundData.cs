using Orvane.Game;

namespace Orvane;

/// <summary>The sounds of a step. The name "1" stops what is playing.</summary>
public partial class VNSoundData
{
    public string BGM = "";
    public string EFFECT = "";
    public string SFX = "";
    public string VOICE = "";
    public float VOICE_DELAY_TIME;

    /// <summary>Plays the step's voice, if it has one, and notes how long the text box should wait for it.</summary>
    public bool SetVoiceDirection(float delay)
    {
        VOICE_DELAY_TIME = VOICE == "" ? 0 : SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, VOICE) + delay;
        return VOICE != "";
    }
}
