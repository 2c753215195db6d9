/*
 * Shows one speech balloon at a time, held in m_CustomScript. PopCustomScript picks the balloon's
 * type and prefab; UpdateCustomScript then opens it if needed, hides one of another type, starts
 * the voice and fills in the line. HideCustomScript hides the balloon and forgets it, Hide keeps
 * the reference, and DisposeObject disposes of the balloon too.
 */
namespace Orvane.Game;

// The balloon in which a character speaks outside an episode.
public sealed partial class UIManager
{
    UIScript? m_CustomScript;

    /// <param name="isStoryMode">Uses the episodes' wide text box in place of the balloon.</param>
    public UIScript? PopCustomScript(VNScriptData? scriptData, VNSoundData? soundData, bool isStoryMode, UISpineCharacterSlot? spineCharacterSlot) =>
        scriptData is null ? null
        : isStoryMode ? UpdateCustomScript<UIStoryScript>(scriptData, soundData, Constants.kPREFAB_UI_VN_STORY_SCRIPT, spineCharacterSlot)
        : UpdateCustomScript<UICustomScript>(scriptData, soundData, Constants.kPREFAB_UI_VN_SCRIPT, spineCharacterSlot);

    public T? UpdateCustomScript<T>(VNScriptData scriptData, VNSoundData? soundData, string prefabPath, UISpineCharacterSlot? spineCharacterSlot)
        where T : UIScript
    {
        if (!GameManager.Instance.HasKey<T>())
            OnCustomScriptEvent<T>(prefabPath);
        // Must run before the field is overwritten below: a balloon of another type would
        // otherwise stay on screen with nothing here left to hide it.
        if (m_CustomScript is not T)
            HideBalloon();
        m_CustomScript = GameManager.Instance.GetObject<T>();

        // Without a speaker's slot no voice starts here, so the length stays 0.
        var voiceLength = soundData is not null && spineCharacterSlot is not null ? spineCharacterSlot.PlayVoiceData(soundData) : 0;
        // A clip below kSHORTEST_VOICE counts as unvoiced: the balloon then gets no sound, and
        // takes StopMouth to still the mouth instead.
        var isVoiced = soundData is { VOICE: not "" } && voiceLength >= UIBaseScript.kSHORTEST_VOICE;
        if (m_CustomScript is not T balloon)
            return null;

        balloon.SetSound(isVoiced ? soundData : null, 0);
        PutOnTopOf(spineCharacterSlot, balloon);
        balloon.Show();
        balloon.UpdateUI(scriptData, false, isVoiced ? null : StopMouth);
        return balloon;

        void StopMouth()
        {
            // Runs as a callback, by which time the slot may be gone.
            if (spineCharacterSlot is { Exists: true })
                spineCharacterSlot.StopSpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Mouth);
        }
    }

    public void OnCustomScriptEvent<T>(string path) where T : UIScript => UIBaseVNLayer.Open<T>(path);

    public void HideCustomScript()
    {
        HideBalloon();
        m_CustomScript = null;
    }

    /// <summary>Gives the voice's length in seconds.</summary>
    public float PlayVoice(VNSoundData? soundData, UIBaseScript? script = null, UISpineCharacterSlot? slot = null)
    {
        if (soundData?.VOICE == VNTools.kSTOP_SOUND)
            SoundManager.Instance.StopVoice();
        // The stop marker gives 0, like a missing or empty voice, so it is never looked up as a
        // clip.
        return soundData is null or { VOICE: "" or VNTools.kSTOP_SOUND } ? 0 : SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, soundData.VOICE);
    }

    public override void Hide()
    {
        base.Hide();
        HideBalloon();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_CustomScript?.DisposeObject();
        m_CustomScript = null;
    }

    /// <summary>Level with the speaker's screen and after it in the tree: above that screen, and under whatever opens over it.</summary>
    static void PutOnTopOf(UISpineCharacterSlot? speaker, UIScript balloon)
    {
        balloon.Node.Get<Panel>()?.Depth = speaker?.Node.GetInParents<DepthInitialization>()?.TopLayerDepth ?? UIDepthManager.Instance.TopDepth;
        balloon.Node.SiblingIndex = int.MaxValue;
    }

    void HideBalloon()
    {
        if (m_CustomScript is { Exists: true })
            m_CustomScript.Hide();
    }
}
