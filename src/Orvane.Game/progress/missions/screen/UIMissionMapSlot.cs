/*
 * Shows one bonus of the strip and lets the player take it. UpdateSlot works out the state from
 * the missions cleared and the bonuses taken, and UpdateState turns that state into visible nodes.
 * OnTouchButton acts only on IsCanGet and leaves the state alone; the redraw comes through
 * UIMission and the bonus map.
 */
using System.Globalization;

namespace Orvane.Game;

public sealed class UIMissionMapSlot : SObject
{
    public enum kSTATE { IsCanGet = 1, HaveCleard = 2, NoActive = 3 }

    const int kTEXT_GOAL = 306604, kTEXT_TAKE = 306605, kTEXT_TAKEN = 306606;

    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfQty = null!;
    [Bind] List<Label> m_ListOfMissionName = [];
    [Bind] Node m_ProgressBar = null!;
    [Bind] Node m_RootOfStarOn = null!, m_RootOfStarOff = null!, m_RootOfStarCheck = null!;
    [Bind] Node m_RootOfOn = null!, m_RootOfNoraml = null!, m_RootOfDisable = null!;

    MissionBonusData? m_MissionBonus;
    kSTATE m_State = kSTATE.NoActive;

    /// <summary>
    /// UIMissionMap writes the row's COUNT here and then uses it to find the row to show.
    /// </summary>
    public int kCOUNT = 1;

    public kSTATE State => m_State;

    public void UpdateSlot(MissionBonusData row)
    {
        m_MissionBonus = row;
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, row.REWARD.ITEM_CODE);
        m_LabelOfQty.Text = "x" + row.REWARD.QTY.ToString(CultureInfo.InvariantCulture);

        var data = DataManager.Instance;
        var type = row.GetMissionType();
        var cleared = type == MissionData.kGROUP_TYPE.None ? 0 : data.GetMissionClearCount(type, row.GetMissionTap());
        var taken = data.GetMissionBonusCount(row.TYPE);
        // Bonuses are taken in order, so those with a smaller COUNT must be taken first; for the
        // smallest there are none and All gives true.
        var earlierTaken = TableManager.Instance.GetMissionBonusDatas(type)
            .Where(other => other.COUNT < row.COUNT)
            .All(other => data.GetMissionBonusCount(other.TYPE) >= other.COUNT);

        string text;
        // Take goals 3, 6 and 9 that share one TYPE, with 7 missions cleared and a bonus count of
        // 3: goal 3 is HaveCleard, 6 is IsCanGet and 9 is NoActive. With a bonus count of 0, goal
        // 6 is NoActive as well, until 3 is taken.
        if (cleared >= row.COUNT && earlierTaken)
            (text, m_State) = taken < row.COUNT ? (Text(kTEXT_TAKE), kSTATE.IsCanGet) : (Text(kTEXT_TAKEN), kSTATE.HaveCleard);
        else
            (text, m_State) = (string.Format(Text(kTEXT_GOAL), row.COUNT), kSTATE.NoActive);
        foreach (var label in m_ListOfMissionName)
            label.Text = text;
        UpdateState();
    }

    public void UpdateState()
    {
        var (can, done, none) = (m_State == kSTATE.IsCanGet, m_State == kSTATE.HaveCleard, m_State == kSTATE.NoActive);
        // The bar is lit for a bonus that can be taken and for one already taken, while the other
        // nodes each follow a single state.
        m_ProgressBar.Active = !none;
        m_RootOfStarOn.Active = can;
        m_RootOfStarOff.Active = none;
        m_RootOfOn.Active = can;
        m_RootOfNoraml.Active = none;
        m_RootOfStarCheck.Active = done;
        m_RootOfDisable.Active = done;
    }

    public void OnTouchButton()
    {
        if (m_State != kSTATE.IsCanGet || m_MissionBonus is null)
        {
            SoundManager.Play(kSOUND.BUTTON_CANCEL);
            return;
        }
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        MissionManager.Instance.ReqMissionBonus([m_MissionBonus], () =>
        {
            // The map is redrawn by message because taking one bonus can open the next slot too.
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateBonusMap);
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateUpdateNotice);
        });
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    static string Text(int code) => TextManager.Instance.GetBundleText(code);
}
