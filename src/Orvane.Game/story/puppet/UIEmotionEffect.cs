namespace Orvane.Game;

/// <summary>The sign beside a character's head. Its template flips through the frames.</summary>
public sealed class UIEmotionEffect : SObject
{
    [Bind] readonly Sprite[] m_ArrayOfSpriteEmotions = [];

    public void UpdateEmotion(int emotion)
    {
        Hide();
        if (emotion == 0)
            return;

        foreach (var (index, frame) in m_ArrayOfSpriteEmotions.Index())
            frame.SpriteName = $"emotion{emotion}_{index + 1}";
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
