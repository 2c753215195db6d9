namespace Orvane.Game;

/// <summary>A character's profile: name, keeping, birthday, hobby, likes, dislikes and a few words about them.</summary>
public sealed class UIClosetPopup : SLayer
{
    /// <summary>Each character has seven texts in a row, from 4017 for the first.</summary>
    public const int kSTART = 4017;
    const int kTEXTS_PER_CHARACTER = 7;

    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfBirthday = null!;
    [Bind] Label m_LabelOfHobby = null!;
    [Bind] Label m_LabelOflikey = null!;
    [Bind] Label m_LabelOfHate = null!;
    [Bind] Label m_LabelOfInformation = null!;
    [Bind] Sprite m_SpriteOfCharacter = null!;
    [Bind] Label m_LabelOfFaction = null!;

    /// <summary>The first of the character's seven texts.</summary>
    public static int FirstTextOf(int characterCode) => kSTART + (kTEXTS_PER_CHARACTER * characterCode) - (2 * kTEXTS_PER_CHARACTER);

    public void UpdateUI(int characterCode)
    {
        var first = FirstTextOf(characterCode);
        var labels = new[] { m_LabelOfName, m_LabelOfFaction, m_LabelOfBirthday, m_LabelOfHobby, m_LabelOflikey, m_LabelOfHate, m_LabelOfInformation };
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = TextManager.Instance.GetBundleText(first + i);
        m_SpriteOfCharacter.SpriteName = $"{TableManager.Instance.GetEnglishName(characterCode)}Profile";
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose() => GameManager.Instance.Pop<UIClosetPopup>();
}
