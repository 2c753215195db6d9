namespace Orvane.Game;

/// <summary>Shows lines as chat bubbles. A subclass presents the line and calls <see cref="FinishDirection"/> when it is done.</summary>
public class UIBaseChatting : UIBaseVNLayer
{
    public virtual void UpdateUI(VNScriptData data, Action? endCallback) => BeginDirection(endCallback);

    public override void FinishDirection()
    {
        if (EnableDirection)
            EndDirection();
    }
}

/// <summary>Areas to find on a picture. A subclass shows the picture, takes the answer and clears the direction flag.</summary>
public class UIBaseInference : UIBaseVNLayer
{
    protected List<VNInferenceData>? m_List;

    public virtual void UpdateUI(string imageName, List<VNInferenceData> list)
    {
        m_List = list;
        BeginDirection(null);
    }

    public override void FinishDirection() { }

    public override void DisposeObject()
    {
        m_List?.Clear();
        m_List = null;
    }

    protected virtual void OnSelected(int index) { }

    protected override void OnUpdate()
    {
        if (!World.Input.WentUp)
            return;

        // Areas are measured from the top left corner, downwards.
        var game = GameManager.Instance;
        var point = ((World.Input.Position * new Vector2(1, -1) / game.DeviceScreenSize) + new Vector2(0.5f)) * game.GameScreenSize;
        if (m_List?.Find(area => point.X >= area.X && point.X < area.X + area.WIDTH && point.Y >= area.Y && point.Y < area.Y + area.HEIGHT) is { } hit)
            OnSelected(hit.INDEX);
    }
}

/// <summary>An item shown at a step. The runner neither waits for it nor settles it.</summary>
public class UIBaseReward : UIBaseVNLayer
{
    protected VNRewardData? m_Data;

    public virtual void UpdateUI(VNRewardData data)
    {
        m_Data = data;
        BeginDirection(null);
    }

    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        Hide();
        EndDirection();
    }

    public override void DisposeObject() => m_Data = null;
}

public abstract class UIBaseVNDebug : UIBaseVNLayer
{
    /// <param name="length">The episode's highest step number.</param>
    public abstract void UpdateUI(VNStoryData data, int length, Action? callback);
}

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
        m_SpriteOfProgress.FillAmount = (float)data.INDEX / length;
        Show();
        callback?.Invoke();
    }

    public override void FinishDirection() { }

    public override void DisposeObject() { }
}
