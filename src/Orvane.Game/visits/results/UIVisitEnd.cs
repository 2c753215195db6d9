/*
 * Plays the short return scene: a finish sound, one character on screen for m_Delay seconds, then
 * the scene hides and the reward popup opens. The character comes from the members queued in
 * VisitClearRewardManager.
 */
namespace Orvane.Game;

/// <summary>The return: one of the members waves for a moment, then the rewards are listed.</summary>
public sealed class UIVisitEnd : BaseVisitScene
{
    public static void Open()
    {
        GameManager.Instance.Push<UIVisitEnd>(Constants.kPREFAB_UI_VISIT_END, null);
        GameManager.Instance.Show<UIVisitEnd>();
    }

    public override void ChangeCharacter()
    {
        base.ChangeCharacter();
        // With no member queued the draw returns null, and Arcturus stands in.
        ShowCharacter(VisitClearRewardManager.Instance.GetRandomCharacter()?.CODE ?? (int)kCHARACTER_CODE.Arcturus);
    }

    protected override IEnumerator<Wait> End()
    {
        SoundManager.Play(kSOUND.VISIT_FINISH);
        ChangeCharacter();
        yield return Wait.Seconds(m_Delay);
        Hide();
        GameManager.Instance.Push<UIVisitEndGoldGet>(Constants.kPREFAB_UI_VISIT_END_GOLD_GET, null);
        GameManager.Instance.Show<UIVisitEndGoldGet>();
    }
}
