/*
 * Fills one pooled slot with a card or an item and clears it for reuse. The card paths, apart from
 * the close-up branch, run ShowCard for the text, marks and switches, then ChangeTexture for the
 * pictures. That order matters, because ShowCard hides the item picture that ChangeTexture may
 * turn on as a fallback. Star places are moved out of the grid for commoner cards, and
 * RestoreStarPlaces brings them back before the next card and on disposal.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>One card shown large: art and background of its form, rarity, attribute, name and, for an owned card, its stars.</summary>
public sealed class UICardBigSlot : SObject
{
    const string kBUNDLE_PATH = "Textures/BG/{0}_Frame";
    const string kBUNDLE_CHARATER_PATH = Constants.kPATH_SCOUT_IMAGE;
    const string kBUNDLE_ITEM_PATH = "Textures/Item/{0}";
    const string kFRAME_PATH = "{0}_Frame";
    const string kSSR_PATH = "{0}-{1}";
    const string kRATING_SUFFIX = "Card";

    [Bind] Label m_LabelofCharaterName = null!;
    [Bind] Sprite m_SpriteOfAtrribute = null!;
    [Bind] List<Node> m_ListOfRating = [];
    [Bind] Picture m_TextureOfBackGround = null!, m_TextureOfCharacter = null!, m_TextureOfItem = null!;
    /// <summary>
    /// Runs in step with m_ListOfRootStarGrade: the star at an index belongs to the place at the
    /// same index.
    /// </summary>
    [Bind] List<Node> m_ListOfStarGrade = [];
    [Bind] List<Node> m_ListOfRootStarGrade = [];
    [Bind] Node m_ObjectOfMainCard = null!, m_ObjectOfCrack = null!, m_ObjectOfStarRoot = null!;
    [Bind] Animator? m_Animation;
    [Bind] Grid m_GridOfStarGrade = null!;

    /// <summary>
    /// Set by the one-argument UpdateUI past its close-up branch; the art-by-form overload of
    /// ChangeTexture does nothing while it is null.
    /// </summary>
    CardData? m_CardData;

    public CardData? CardData => m_CardData;

    /// <summary>With the owned card's form and stars.</summary>
    public void UpdateUI(CardData data)
    {
        RestoreStarPlaces();
        // During a close-up just the pictures change: the name, rating and remembered card stay as
        // they were.
        if (CardScreens.IsCloseUpActive)
        {
            ChangeTexture(data, 0);
            m_SpriteOfAtrribute.Node.Active = false;
            m_ObjectOfStarRoot.Active = false;
            return;
        }

        // The rarity's distance from SSR is the number of places to drop, taken from the end: none
        // for SSR, one for SR, three for N. They leave the grid as well as being hidden, before
        // Reposition lays it out.
        for (var i = 0; i < (int)data.RANK.RARITY - (int)kCARD_RARITY.SSR && i < m_ListOfRootStarGrade.Count; i++)
        {
            var place = m_ListOfRootStarGrade[m_ListOfRootStarGrade.Count - 1 - i];
            place.Active = false;
            place.SetParent(m_GridOfStarGrade.Node.Parent);
        }

        ShowCard(data);
        m_CardData = data;
        if (DataManager.Instance.GetUserCardData(data.INDEX) is { } owned)
        {
            var first = m_ListOfRootStarGrade.FindIndex(place => place.Active);
            // Lights stars from the first visible place: with a grade of 3 and a first place of 0,
            // stars 0 to 2. If no place is visible, first is -1 and none is lit.
            for (var i = Math.Max(first, 0); i < m_ListOfStarGrade.Count && i - first < owned.STAR_GRADE && first >= 0; i++)
                m_ListOfStarGrade[i].Active = true;
        }
        m_GridOfStarGrade.Reposition();
        ChangeTexture(data, 0);
    }

    /// <summary>A given form, without stars; the remembered card stays.</summary>
    public void UpdateUI(CardData data, int index)
    {
        ShowCard(data);
        ChangeTexture(data, index);
    }

    /// <param name="index">The form; 0 or less for the owned card's.</param>
    public void ChangeTexture(CardData data, int index)
    {
        // Forms count from 1; a card that is not owned falls back to form 1.
        var form = index > 0 ? index : DataManager.Instance.GetUserCardData(data.INDEX)?.AWAKEN ?? 1;
        var image = UICardSlot.Image(data, form);
        m_TextureOfBackGround.Texture = Load(kBUNDLE.BG, string.Format(CultureInfo.InvariantCulture, kBUNDLE_PATH, image.BACKGROUND));
        var isSsr = data.RANK.RARITY == kCARD_RARITY.SSR;
        // SSR art is named by card and form, so card 1203 in form 2 gives "1203-2"; other rarities
        // use the form's CHARACTER name plus "_Frame".
        var name = isSsr ? string.Format(CultureInfo.InvariantCulture, kSSR_PATH, data.INDEX, form) : string.Format(CultureInfo.InvariantCulture, kFRAME_PATH, image.CHARACTER);
        var art = Load(kBUNDLE.Character, kBUNDLE_CHARATER_PATH + name);
        m_TextureOfCharacter.Texture = art;
        m_TextureOfCharacter.Node.Active = art is not null;
        // Without character art, a card below SSR shows the item picture named by its first form,
        // whatever form was asked for.
        if (art is null && !isSsr)
        {
            m_TextureOfItem.Texture = Load(kBUNDLE.item, string.Format(CultureInfo.InvariantCulture, kBUNDLE_ITEM_PATH, UICardSlot.Image(data, 1).CHARACTER));
            m_TextureOfItem.Node.Active = true;
        }
    }

    /// <summary>The art of <see cref="CardData"/> for a form.</summary>
    public void ChangeTexture(int arousal, int index)
    {
        if (m_CardData is not null)
            ChangeTexture(m_CardData, arousal);
    }

    public void UpdateItem(ItemData item)
    {
        m_TextureOfItem.Texture = Load(kBUNDLE.item, string.Format(CultureInfo.InvariantCulture, kBUNDLE_ITEM_PATH, item.INDEX));
        m_TextureOfItem.Node.Active = true;
        m_ObjectOfMainCard.Active = false;
    }

    /// <summary>Starts decoding its pictures on other threads, for a slot filled ahead of being shown.</summary>
    public void DecodeSoon()
    {
        foreach (var picture in (Picture[])[m_TextureOfBackGround, m_TextureOfCharacter, m_TextureOfItem])
            picture.DecodeSoon();
    }

    public void UpdateCrack() => m_ObjectOfCrack.Active = true;

    /// <summary>
    /// Also stops and disables the animator, whichever value is passed; DisposeObject enables it
    /// again.
    /// </summary>
    public void UpdateCrack(bool active)
    {
        m_ObjectOfCrack.Active = active;
        m_Animation?.Stop();
        m_Animation?.Enabled = false;
    }

    /// <summary>
    /// Turns back on what the close-up branch and UpdateItem hide, so that the next user of the
    /// slot does not inherit it.
    /// </summary>
    public override void DisposeObject()
    {
        m_Animation?.Enabled = true;
        PoolManager.Instance.Push(this);
        m_ListOfStarGrade.ForEach(star => star.Active = false);
        m_SpriteOfAtrribute.Node.Active = true;
        m_ObjectOfStarRoot.Active = true;
        m_ObjectOfCrack.Active = false;
        m_TextureOfItem.Node.Active = false;
        m_ObjectOfMainCard.Active = true;
        RestoreStarPlaces();
    }

    void ShowCard(CardData data)
    {
        m_ObjectOfMainCard.Active = true;
        m_TextureOfCharacter.Node.Active = true;
        m_TextureOfItem.Node.Active = false;
        m_ListOfStarGrade.ForEach(star => star.Active = false);
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfAtrribute, data.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture));
        // A CHAR_CODE of 0 means the name is looked up by the card's own index.
        m_LabelofCharaterName.Text = TextManager.Instance.GetBundleText(data.CHAR_CODE != 0 ? data.CHAR_CODE : data.INDEX);
        // Nodes are matched by name, such as "SSRCard", so renaming one in the layout leaves that
        // rarity without its mark.
        foreach (var rating in m_ListOfRating)
            rating.Active = rating.Name == data.RANK.RARITY + kRATING_SUFFIX;
    }

    /// <summary>
    /// Without this, an SSR card shown after an N card would lack three places.
    /// </summary>
    void RestoreStarPlaces()
    {
        foreach (var place in m_ListOfRootStarGrade)
        {
            place.Active = true;
            place.SetParent(m_GridOfStarGrade.Node);
        }
    }

    static Texture? Load(kBUNDLE bundle, string path) => ResourceManager.Instance.TryLoadBundle<Texture>(bundle, path, Texture.Extension);
}
