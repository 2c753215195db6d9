namespace Orvane.Game;

/// <summary>An episode's title card. Its clip ends it, and its dispose action starts the episode.</summary>
public sealed class UIStoryTitle : SLayer
{
    [Bind] readonly Label m_LabelOfTitle = null!;

    public void UpdateUI(string title)
    {
        Show();
        m_LabelOfTitle.Text = title;
    }

    public override void DisposeObject()
    {
        PoolManager.Instance.Push(this);
        base.DisposeObject();
    }
}
