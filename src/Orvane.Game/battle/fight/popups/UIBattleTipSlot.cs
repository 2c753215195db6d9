/*
 * Shows the text of one tip and, when its button is touched, runs the callback that its popup set.
 * Being pooled, it drops that callback in DisposeObject, so that its next use cannot run an old
 * one.
 */
namespace Orvane.Game;

/// <summary>One tip, with a button when it leads somewhere.</summary>
public sealed class UIBattleTipSlot : SObject
{
    const int kFIRST_INFO_TEXT = 51134;

    [Bind] Node m_ObjectOfButton = null!;
    [Bind] Label m_LabelOfInfomation = null!;
    [Bind] Label m_LabelOfButtonInfomation = null!;
    Action? m_CallBack;

    public Action? CallBack { get => m_CallBack; set => m_CallBack = value; }

    public bool HasButton => m_ObjectOfButton.Active;

    public void UpdateUI(int index)
    {
        var link = TableManager.Instance.GetLoseTipConnect(index);
        m_ObjectOfButton.Active = link > 0;
        m_LabelOfInfomation.Text = TextManager.Instance.GetBundleText(index);
        // The link number is added to the first text, so link 2 reads text 51136.
        m_LabelOfButtonInfomation.Text = TextManager.Instance.GetBundleText(kFIRST_INFO_TEXT + link);
    }

    public void OnTouchMove()
    {
        UIDepthManager.Instance.ShowCachingUI();
        m_CallBack?.Invoke();
    }

    public override void DisposeObject()
    {
        m_CallBack = null;
        PoolManager.Instance.Push(this);
    }
}
