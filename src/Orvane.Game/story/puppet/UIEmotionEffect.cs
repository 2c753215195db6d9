namespace Orvane.Game;

/// <summary>The sign beside a character's head. Its template flips through the frames.</summary>
public sealed class UIEmotionEffect : SObject
{
    /// <summary>The emotion's number, then the frame's, from 1.</summary>
    const string kEMOTION_IMAGE_PATH = "emotion{0}_{1}";

    [Bind] readonly Sprite[] m_ArrayOfSpriteEmotions = [];

    public void UpdateEmotion(int emotion)
    {
        Hide();
        if (emotion == 0)
            return;

        foreach (var (index, frame) in m_ArrayOfSpriteEmotions.Index())
            frame.SpriteName = string.Format(System.Globalization.CultureInfo.InvariantCulture, kEMOTION_IMAGE_PATH, emotion, index + 1);
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
