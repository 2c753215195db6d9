/*
 * Plays the puppet's animations on the skeleton's tracks, one track for each part, and ties the
 * mouth to the voice. GetAnimationName turns a record's number into a name, FindMotion looks it
 * up, and PlaySpineAnimation hands the motion to the part's track with a cross-fade. PlayVoiceData
 * starts a voice and a routine that empties the mouth's track when the voice ends. Names made from
 * numbers need m_Data, so a record must be shown first.
 */
namespace Orvane.Game;

public sealed partial class UISpineCharacterSlot
{
    /// <summary>Also the numbers of the skeleton's tracks.</summary>
    public enum kPARTS_TYPE { Body, Face, Eyes, Mouth, Pose }

    const string kSPINE_POSE_NAME = "POSE";
    const string kSPINE_FACE_NAME = "FACE";
    const string kSPINE_MOUTH_NAME = "MOUTH";
    const string kANIMATION_NAME_FORMAT = "{0}/{1}";
    const float kBODY_MIX_DURATION_DELAY = 0.5f;
    const float kFACE_MIX_DURATION_DELAY = 0.5f;
    const float kMOUTH_MIX_DURATION_DELAY = 0.5f;
    const float kPOSE_MIX_DURATION_DELAY = 0.5f;
    const float kSHORTEST_VOICE = 0.01f;

    VNSoundData? m_SoundData;
    Routine? m_VoiceCoroutine;

    /// <summary>What the shown record asks of that part; empty without a record, and for the eyes.</summary>
    public string GetAnimationName(kPARTS_TYPE part) => m_Data is null ? "" : GetAnimationName(part, part switch
    {
        kPARTS_TYPE.Face => m_Data.FACE,
        kPARTS_TYPE.Mouth => m_Data.MOUTH,
        kPARTS_TYPE.Pose => m_Data.POSE,
        _ => m_Data.BODY,
    }) ?? "";

    /// <summary>
    /// A body is the bare enum name, such as "Idle"; the others carry a prefix, such as
    /// "FACE/Default". A number outside the enum is written as digits. The record is only checked
    /// for being there, and its own values are not read.
    /// </summary>
    public string? GetAnimationName(kPARTS_TYPE part, int animationIndex) => m_Data is null ? null : part switch
    {
        kPARTS_TYPE.Body => $"{(VNCharacterData.kBODY)animationIndex}",
        kPARTS_TYPE.Face => string.Format(kANIMATION_NAME_FORMAT, kSPINE_FACE_NAME, (VNCharacterData.kFACE)animationIndex),
        kPARTS_TYPE.Mouth => string.Format(kANIMATION_NAME_FORMAT, kSPINE_MOUTH_NAME, (VNCharacterData.kMOUTH)animationIndex),
        kPARTS_TYPE.Pose => string.Format(kANIMATION_NAME_FORMAT, kSPINE_POSE_NAME, (VNCharacterData.kPOSE)animationIndex),
        _ => null,
    };

    public Motion? GetPlayingAnimation(kPARTS_TYPE part) => Track(part).Motion;

    public bool GetIsHasAnimation(string aniName) => m_SkeletonAnimation.FindMotion(aniName) is not null;

    /// <summary>The seconds over which that part cross-fades; the eyes, which no step moves, take the body's.</summary>
    public float UpdateAnimationMixDuration(kPARTS_TYPE part) => part switch
    {
        kPARTS_TYPE.Face => kFACE_MIX_DURATION_DELAY,
        kPARTS_TYPE.Mouth => kMOUTH_MIX_DURATION_DELAY,
        kPARTS_TYPE.Pose => kPOSE_MIX_DURATION_DELAY,
        _ => kBODY_MIX_DURATION_DELAY,
    };

    /// <summary>Follows the shown record, without restarting what already plays.</summary>
    public void UpdateSpineAnimation(kPARTS_TYPE part, bool isLoop)
    {
        var name = GetAnimationName(part);
        if (GetPlayingAnimation(part)?.Name != name)
            PlaySpineAnimation(part, name, isLoop, isInstancePlay: false);
    }

    /// <summary>A name that the skeleton lacks empties the track.</summary>
    public void PlaySpineAnimation(kPARTS_TYPE part, string? animationName, bool isLoop, bool isInstancePlay) =>
        Track(part).Play(m_SkeletonAnimation.FindMotion(animationName), isLoop, isInstancePlay ? 0 : UpdateAnimationMixDuration(part));

    public void PlaySpineAnimation(kPARTS_TYPE part, int animationIndex, bool isLoop, bool isInstancePlay) =>
        PlaySpineAnimation(part, GetAnimationName(part, animationIndex), isLoop, isInstancePlay);

    public void StopSpineAnimation(kPARTS_TYPE part) => Track(part).Clear();

    public void SetSpineAnimationTime(kPARTS_TYPE part, float time, bool isLoop)
    {
        // Without this check a missing animation would empty the track, since that is what playing
        // an unknown name does.
        if (!GetIsHasAnimation(GetAnimationName(part)))
            return;

        PlaySpineAnimation(part, GetAnimationName(part), isLoop, isInstancePlay: false);
        // Set after the play call, so that it applies to the motion just asked for and not to the
        // one before it.
        Track(part).Time = time;
    }

    /// <summary>
    /// The cast works because both enums number Body, Face, Eyes and Mouth from 0 to 3; reordering
    /// one would reach the wrong track. Pose, at 4, has no image type.
    /// </summary>
    public void SetSpineTimeScale(kIMAGE_TYPE part, float timeScale) => Track((kPARTS_TYPE)part).Speed = timeScale;

    /// <summary>Stands idle and silent, at once.</summary>
    public void ResetPose()
    {
        // An instant play passes a cross-fade of 0 instead of 0.5 seconds, so the old pose does
        // not blend into the new one.
        PlaySpineAnimation(kPARTS_TYPE.Body, (int)VNCharacterData.kBODY.Idle, isLoop: true, isInstancePlay: true);
        PlaySpineAnimation(kPARTS_TYPE.Face, (int)VNCharacterData.kFACE.Default, isLoop: true, isInstancePlay: true);
        PlaySpineAnimation(kPARTS_TYPE.Mouth, (int)VNCharacterData.kMOUTH.NoTalking, isLoop: true, isInstancePlay: true);
        PlaySpineAnimation(kPARTS_TYPE.Pose, (int)VNCharacterData.kPOSE.Defaults, isLoop: true, isInstancePlay: true);
    }

    /// <summary>Returns the voice's length. When that is 0 the mouth keeps moving, and the caller stops it at the end of its line.</summary>
    public float PlayVoiceData(VNSoundData? sounData)
    {
        // Leaves before anything is touched, so a voice already playing and its mouth routine
        // carry on.
        if (IsSilencedByTutorial())
            return 0;

        m_SoundData = sounData;
        // Otherwise the wait for the earlier voice could run out during this line and stop its
        // mouth.
        StopVoiceDirection();
        if (sounData is null)
        {
            StopSpineAnimation(kPARTS_TYPE.Mouth);
            return 0;
        }

        // A line without a voice still cuts off the voice before it, as a voice whose clip is missing does.
        var length = 0f;
        if (sounData.VOICE == "")
            SoundManager.Instance.StopVoice();
        else
            length = SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, sounData.VOICE);
        if (IsLive)
            m_VoiceCoroutine = StartRoutine(EndVoiceDirection(length));
        return length;
    }

    public Steps EndVoiceDirection(float playtime)
    {
        // A length of 0.01 seconds or less leaves the mouth moving; a voice of 2 seconds empties
        // the mouth's track after 2.
        if (playtime <= kSHORTEST_VOICE)
            yield break;

        yield return Wait.Seconds(playtime);
        StopSpineAnimation(kPARTS_TYPE.Mouth);
    }

    /// <summary>
    /// True only while the tutorial is uncleared, SOS count remains, the tutorial is at Flow4 and
    /// UISos is there. HasInstance is asked before Instance is used.
    /// </summary>
    static bool IsSilencedByTutorial()
    {
        var user = DataManager.Instance.UserData;
        if (user.TUTORIAL.IS_CLEAR_TUTORIAL || user.SOS_ACTIVE.REMAIN_COUNT == 0)
            return false;

        return TutorialManager.HasInstance && TutorialManager.Instance.Type == TutorialData.kTYPE.Flow4 && GameManager.Instance.HasKey<UISos>();
    }

    MotionTrack Track(kPARTS_TYPE part) => m_SkeletonAnimation.Tracks[(int)part];

    void StopVoiceDirection()
    {
        m_VoiceCoroutine?.Stop();
        m_VoiceCoroutine = null;
    }
}
