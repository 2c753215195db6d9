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

/// <summary>A shade at the foot of the screen, to go under a text box.</summary>
public sealed class UIStoryShadow : SLayer
{
    [Bind] readonly Sprite m_SpriteOfShadow = null!;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
        UpdateShadowSize();
        Hide();
    }

    public void UpdateShadowSize()
    {
        Node.Scale = Node.Scale with { Y = 1 };
        m_SpriteOfShadow.Height += (int)GameManager.Instance.FixPixel.Y;
    }
}
