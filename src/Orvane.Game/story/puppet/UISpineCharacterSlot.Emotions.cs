/*
 * Shows an emotion on the puppet, either as a sign or as an SOS effect with a sound. UpdateEmotion
 * chooses between them by number; both are taken from the pool on first use and placed at a bone,
 * so the skeleton must be posed first. The sign goes back when the slot hides, the SOS effect when
 * the slot is disposed.
 */
namespace Orvane.Game;

public sealed partial class UISpineCharacterSlot
{
    const string kEMOTION_BONE = "SOS_sim";
    const string kEFFECT_BONE = "effect_sim";

    UIEmotionEffect? m_Emotion;
    UIHeartEffect? m_UIHeartEffect;

    /// <summary>0 hides the sign beside the head; from 20 up it is an SOS effect instead of a sign.</summary>
    public void UpdateEmotion(int effectType)
    {
        if (effectType >= (int)SOSScriptData.kEFFECT_TYPE.SuperHeart)
        {
            PlaySosEffect((SOSScriptData.kEFFECT_TYPE)effectType, default);
            return;
        }

        if (effectType != 0 && m_Emotion is null)
        {
            m_Emotion = PoolManager.Instance.Take<UIEmotionEffect>(Constants.kPREFAB_UI_VN_EMOTION, Node);
            // Placed only when taken from the pool, so later emotions keep this spot until
            // ReturnEmotion lets the sign go.
            m_Emotion.Node.WorldPosition = GetBoneWorldPosition(kEMOTION_BONE);
        }

        m_Emotion?.UpdateEmotion(effectType);
    }

    public void PlaySosEffect(SOSScriptData.kEFFECT_TYPE effectType, Vector2 offset)
    {
        // The shown record decides here, not the argument: with no record, or with EMOTION 0,
        // nothing plays.
        if (m_Data is not { EMOTION: not 0 })
            return;

        m_UIHeartEffect ??= PoolManager.Instance.Take<UIHeartEffect>(Constants.kPREFAB_UI_COMMON_FAVOR_EFFECT, Node);
        SoundManager.Play(effectType switch
        {
            SOSScriptData.kEFFECT_TYPE.SuperHeart => kSOUND.SOS_FAVORSTEP_1,
            SOSScriptData.kEFFECT_TYPE.Heart => kSOUND.SOS_FAVORSTEP_2,
            SOSScriptData.kEFFECT_TYPE.Shiny => kSOUND.SOS_FAVORSTEP_3,
            SOSScriptData.kEFFECT_TYPE.Ignore => kSOUND.SOS_FAVORSTEP_5,
            SOSScriptData.kEFFECT_TYPE.Sweat => kSOUND.SOS_FAVORSTEP_6,
            SOSScriptData.kEFFECT_TYPE.Angry => kSOUND.SOS_FAVORSTEP_7,
            _ => kSOUND.SOS_FAVORSTEP_4,
        });
        m_UIHeartEffect.Node.WorldPosition = GetBoneWorldPosition(kEFFECT_BONE) + offset;
        m_UIHeartEffect.UpdateUI((int)effectType);
    }

    void ReturnEmotion()
    {
        m_Emotion?.DisposeObject();
        m_Emotion = null;
    }
}
