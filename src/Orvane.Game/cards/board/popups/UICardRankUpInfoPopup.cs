/*
 * Shows what a rank-up changed, drawing on two sources. The new star grade and level cap come from
 * the user record, which the release has already updated, while the old cap and story key count
 * come from the carrier node, which UIMilkywaySkillUpPopup filled before it sent the request.
 * Closing leads on to the item popup in its rank-up form.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A rank-up's result: stars, level cap and story keys before and after.</summary>
public sealed class UICardRankUpInfoPopup : UIBoardStepPopup
{
    const string kANIMATION_CILP = "RankupStar0{0}";

    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] Label m_LabelOfBeforeMaxLevel = null!, m_LabelOfAfterMaxLevel = null!, m_LabelOfBeforeRank = null!, m_LabelOfAfterRank = null!;
    [Bind] Label m_LabelOfBeforeStoryKey = null!, m_LabelOFAfterStoryKey = null!;
    [Bind] Animator m_AnimationOfRankUp = null!;

    UIMilkyWayStepSlot? m_StepSlot;

    public static void Open(UIMilkyWayStepSlot node) => Open<UICardRankUpInfoPopup>(Constants.kPERFAB_UI_SORCERERS_RANK_UP_INFO_POPUP, UIMilkyWay.kNOTIFY.UpdateField, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node || TableManager.Instance.GetCardData(node.m_Index) is not { } row)
            return;

        m_StepSlot = node;
        var card = DataManager.Instance.GetUserCardData(node.m_Index);
        var grade = card?.STAR_GRADE ?? 0;
        m_CardBigSlot.UpdateUI(row);
        // Grade 4 plays RankupStar04; a grade without such a clip leaves the animator as it is.
        var clip = string.Format(CultureInfo.InvariantCulture, kANIMATION_CILP, grade);
        if (m_AnimationOfRankUp.Find(clip) is not null)
            m_AnimationOfRankUp.Play(clip);
        m_LabelOfBeforeMaxLevel.Text = node.m_BeforeMaxLevel.ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterMaxLevel.Text = (card?.MAX_LEVEL ?? 0).ToString(CultureInfo.InvariantCulture);
        // The old grade and the new key count are computed, on the rule that one rank-up adds one
        // star and one key: grade 4 shows 3 and 4, and 2 keys before show 2 and 3.
        m_LabelOfBeforeRank.Text = (grade - 1).ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterRank.Text = grade.ToString(CultureInfo.InvariantCulture);
        m_LabelOfBeforeStoryKey.Text = node.m_BeforeStoryKey.ToString(CultureInfo.InvariantCulture);
        m_LabelOFAfterStoryKey.Text = (node.m_BeforeStoryKey + 1).ToString(CultureInfo.InvariantCulture);
        SoundManager.Play(kSOUND.CARD_RANKUP);
    }

    public void OnTouchClose()
    {
        GameManager.Instance.Pop<UICardRankUpInfoPopup>();
        GameManager.Instance.Push<UIItemGet>(popup =>
        {
            popup.Show();
            popup.UpdateRankUp();
        }, Constants.kPERFAB_UI_MILKY_WAY_GET_ITEM);
    }
}
