namespace Orvane.Game;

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
