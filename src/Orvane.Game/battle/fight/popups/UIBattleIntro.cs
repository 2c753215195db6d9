namespace Orvane.Game;

/// <summary>The title card of a battle, by the step's attribute. Its clip starts the battle and closes it.</summary>
public sealed class UIBattleIntro : SLayer
{
    [Bind] Animator m_AnimationOfIntro = null!;
    [Bind] Sprite? m_SpriteOfAttribute;
    [Bind] Label? m_LabelOfAttribute;

    const float kCLOSE_AFTER_PLAY = 0.6f;

    StageStepData? m_StepData;

    public StageStepData? StepData { get => m_StepData; set => m_StepData = value; }

    /// <summary>Shows the title card of a step's first attribute; its clip then starts the battle on that step.</summary>
    public static void Open(StageStepData step)
    {
        GameManager.Instance.Pop<UIBattleIntro>();
        GameManager.Instance.Push<UIBattleIntro>(intro =>
        {
            intro.StepData = step;
            intro.ChangeAnimation(step.ATTRIBUTE.FirstOrDefault()?.TYPE ?? kATTRIBUTE.Wind);
        }, Constants.kPERFAB_UI_BATTLE_INTRO);
    }

    public override void Initialization()
    {
        base.Initialization();
        TutorialManager.Instance.Pause();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        TutorialManager.Instance.Continue();
    }

    public void ChangeAnimation(kATTRIBUTE attribute)
    {
        m_SpriteOfAttribute?.SpriteName = ((int)attribute).ToString();
        m_LabelOfAttribute?.Text = TextManager.Instance.GetBundleText((int)attribute);
        m_AnimationOfIntro.Play($"Intro{attribute}");
    }

    /// <summary>Called by the clip.</summary>
    public void PlayBattle()
    {
        var step = m_StepData;
        UIStageTeamPopup.SpendItems(() => BattleManager.Instance.PlayBattle(step, true, false));
        BattleManager.Instance.PlayVoiceSound((int)kBATTLE_SOUND.PlayBattle);
        // The battle screen hides the card, which stops its clip before the end that closes it; a timed call outlives the hiding.
        After(kCLOSE_AFTER_PLAY, DistoryObject);
    }

    /// <summary>Called by the clip.</summary>
    public void DistoryObject() => GameManager.Instance.Pop<UIBattleIntro>();
}
