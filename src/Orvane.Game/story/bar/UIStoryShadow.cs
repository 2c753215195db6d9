namespace Orvane.Game;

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
