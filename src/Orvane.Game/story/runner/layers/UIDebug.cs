/*
 * Fills a bar with the share of the episode reached and runs the callback before UpdateUI returns;
 * it begins no direction, so FinishDirection has nothing to settle.
 */
namespace Orvane.Game;

/// <summary>A bar that shows how far the episode has come.</summary>
public sealed class UIDebug : UIBaseVNDebug
{
    [Bind] readonly Sprite m_SpriteOfProgress = null!;
    [Bind] readonly Label m_LabelOfIndex = null!, m_LabelOfDirectionName = null!, m_LabelOfSelectType = null!;

    List<VNStoryData> m_ListOfStoryData = [];

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
        m_LabelOfIndex.Enabled = m_LabelOfDirectionName.Enabled = m_LabelOfSelectType.Enabled = false;
    }

    public void SetStoryData(List<VNStoryData> listOfStoryData) => m_ListOfStoryData = listOfStoryData;

    public override void UpdateUI(VNStoryData data, int length, Action? callback)
    {
        // The cast keeps the fraction: step 5 of 20 fills 0.25, where whole-number division would
        // give 0 until the last step.
        m_SpriteOfProgress.FillAmount = (float)data.INDEX / length;
        Show();
        callback?.Invoke();
    }

    public override void FinishDirection() { }

    public override void DisposeObject() { }
}
