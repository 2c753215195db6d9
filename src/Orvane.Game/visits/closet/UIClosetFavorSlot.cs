namespace Orvane.Game;

/// <summary>A character's favor level, and the favor gathered towards the next; at the last level both read as the top.</summary>
public sealed class UIClosetFavorSlot : SObject
{
    public const int kCHARACTER_START = 4074;

    [Bind] Sprite m_SpriteOfCharacter = null!;
    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfMinFavor = null!;
    [Bind] Label m_LabelOfMaxFavor = null!;
    [Bind] Label m_LabelOfLevel = null!;
    [Bind] ProgressBar m_ProgressBar = null!;
    [Bind] Sprite m_SpriteOfHeart = null!;

    /// <summary>1 is what the level table answers when there is no next level.</summary>
    public static (string Min, string Max, float Share) FavorOf(int favor, int need, string max) =>
        need == 1 ? (max, max, favor) : (Json.Key(favor), Json.Key(need), favor / (float)need);

    public void UpdateUI(UserCharacterData characterData)
    {
        var need = TableManager.Instance.GetRequestExpData(characterData.LEVEL + 1, ExperienceData.kTYPE.Favor);
        m_SpriteOfCharacter.SpriteName = Json.Key(kCHARACTER_START + characterData.CODE);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(characterData.CODE);
        m_LabelOfLevel.Text = Json.Key(characterData.LEVEL);
        var (min, max, share) = FavorOf(characterData.FAVOR, need, TextManager.Instance.GetBundleText(Constants.kTEXT_MAX));
        (m_LabelOfMinFavor.Text, m_LabelOfMaxFavor.Text) = (min, max);
        m_ProgressBar.Value = share;
        m_SpriteOfHeart.FillAmount = share;
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
