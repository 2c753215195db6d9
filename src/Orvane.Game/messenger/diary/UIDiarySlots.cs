namespace Orvane.Game;

/// <summary>A tab of the diary: all cards, liked cards, or one wizard's.</summary>
public sealed class UIDiaryIconSlot : UITabSlot
{
    const string kNAME_SELECT_SPRITE = "Open_Profile", kNAME_NOSELECT_SPRITE = "Call_Facechip_circle";

    [Bind] readonly UIDiary.kTAP_TYPE m_TapType;
    [Bind] readonly Node m_RootOfNotice = null!;
    [Bind] readonly Sprite m_SpriteOfProfileBG = null!;

    Action<UIDiary.kTAP_TYPE>? m_OnTouchCallback;

    public UIDiary.kTAP_TYPE TapType => m_TapType;

    public bool IsActiveNotice
    {
        set => m_RootOfNotice.Active = value;
    }

    public override bool IsActive
    {
        get => base.IsActive;
        set
        {
            base.IsActive = value;
            m_SpriteOfProfileBG.SpriteName = value ? kNAME_SELECT_SPRITE : kNAME_NOSELECT_SPRITE;
        }
    }

    public void UpdateUI(Action<UIDiary.kTAP_TYPE> callback)
    {
        m_OnTouchCallback = callback;
        Show();
    }

    /// <summary>A wizard's tab counts that wizard's open episodes as seen.</summary>
    public void OnTouchTab()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_TapType is not (UIDiary.kTAP_TYPE.All or UIDiary.kTAP_TYPE.Like))
            UIDiary.CheckDiary(TableManager.Instance.GetDiaryStoryDataListByCharacterCode((int)m_TapType));
        m_OnTouchCallback?.Invoke(m_TapType);
    }

    public override void DisposeObject() => m_OnTouchCallback = null;
}

/// <summary>A plain tab with a selected and a normal look; the diary's own tabs carry a face and a mark as well.</summary>
public sealed class UIDiaryTapSlot : UITabSlot<UIDiary.kTAP_TYPE>;

/// <summary>A card of the diary: in colour when held, grey when not, with a star for liking it.</summary>
public sealed class UIDiaryCardSlot : SObject
{
    const string kNAME_LIKE_ON_SPRITE = "Btn_Star_on", kNAME_LIKE_OFF_SPRITE = "Btn_Star_off";
    const string kNAME_CARD = "{0}-{1}", kBUNDLE_CHARATER_PATH = "Textures/{0}/ScoutImage/{1}";

    [Bind] readonly Node m_RootOfNew = null!, m_RootOfNormalTexture = null!, m_RootOfGrayScaleTexture = null!;
    [Bind] readonly Label m_LabelOfName = null!, m_LabelOfCharacterName = null!;
    [Bind] readonly Picture m_TextureOfCard = null!, m_TextureOfGrayCard = null!;
    [Bind] readonly Sprite m_SpriteOfLikeStar = null!;
    [Bind] readonly Label? m_LabelOfDebug;

    CardData? m_CardData;

    public CardData? CardSlotData => m_CardData;

    public int CardIndex => m_CardData?.INDEX ?? 0;

    public bool IsActive
    {
        set
        {
            m_RootOfNormalTexture.Active = value;
            m_RootOfGrayScaleTexture.Active = !value;
        }
    }

    public void UpdateUI(CardData card)
    {
        m_CardData = card;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_CardData is not { } card)
            return;

        var data = DataManager.Instance;
        UpdateLikeUI();
        m_RootOfNew.Active = data.GetIsNewDiaryCard(card.INDEX);
        var held = data.GetUserCardData(card.INDEX);
        IsActive = held is not null;
        var picture = LoadCard(card.INDEX, held?.AWAKEN ?? 1);
        // A screenful of cards comes at once: their pictures are decoded side by side before the first frame that shows them.
        picture?.DecodeSoon();
        m_TextureOfCard.Texture = m_TextureOfGrayCard.Texture = picture;
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(card.INDEX);
        m_LabelOfCharacterName.Text = VNTools.GetName(card.CHAR_CODE);
        m_LabelOfDebug?.Text = "";
    }

    public void UpdateLikeUI() => m_SpriteOfLikeStar.SpriteName = DataManager.Instance.GetIsLikeCard(CardIndex) ? kNAME_LIKE_ON_SPRITE : kNAME_LIKE_OFF_SPRITE;

    /// <summary>Opens its page, and counts its open episodes as seen.</summary>
    public void OnTouchCardSlot()
    {
        if (m_CardData is not { } card)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        NetworkManager.Instance.ReqTouchDiaryCard(card, () =>
        {
            UIDiary.CheckDiary(TableManager.Instance.GetDiaryStoryDataListByCardIndex(card.INDEX));
            GameManager.Instance.GetObject<UIDiary>()?.UpdateStoryInfo(card);
        });
    }

    /// <summary>A card unliked under the liked-only switch leaves the list at once.</summary>
    public void OnTouchLikeButton()
    {
        if (m_CardData is not { } card)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var wasLiked = DataManager.Instance.GetIsLikeCard(card.INDEX);
        NetworkManager.Instance.ReqLikeDiaryCard(card, !wasLiked, () =>
        {
            UpdateLikeUI();
            if (wasLiked)
                GameManager.Instance.Notify<UIDiary>(UIDiary.kNOTIFY.UpdateUI);
        });
    }

    public override void DisposeObject()
    {
        m_CardData = null;
        PoolManager.Instance.Push(this);
    }

    public static Texture? LoadCard(int cardIndex, int variant) => ResourceManager.Instance.LoadBundle<Texture>(
        kBUNDLE.Character, string.Format(kBUNDLE_CHARATER_PATH, kBUNDLE.Character, string.Format(kNAME_CARD, cardIndex, variant)), Texture.Extension);
}

/// <summary>An episode of a card's diary: its price until paid, a lock until it may be read.</summary>
public sealed class UIDiaryStorySlot : SObject
{
    [Bind] readonly Label m_LabelOfStoryName = null!, m_LabelOfStoryKeyQty = null!;
    [Bind] readonly Node m_RootOfStoryKey = null!, m_RootOfArrow = null!, m_RootOfFollow = null!;
    [Bind] readonly Node m_RootOfLockBG = null!, m_RootOfLockIcon = null!, m_RootOfNormalIcon = null!;
    /// <summary>The price in black while the story keys are held, in red while they are not.</summary>
    static readonly Color kCOLOR_NEED_ITEM_QTY = new(0, 0, 0, 1), kCOLOR_NOT_NEED_ITEM_QTY = new(1, 0, 0, 1);

    DairySeqData? m_StoryData;
    bool m_IsLock;

    public bool IsLock
    {
        get => m_IsLock;
        set
        {
            m_IsLock = value;
            m_RootOfLockBG.Active = m_RootOfLockIcon.Active = value;
            m_RootOfNormalIcon.Active = !value;
        }
    }

    public void UpdateUI(DairySeqData row)
    {
        m_StoryData = row;
        var data = DataManager.Instance;
        m_LabelOfStoryName.Text = row.GetTitleText();
        var isPaid = data.GetIsCompletePayStory(row.INDEX, kSTORY_TYPE.Diary);
        var price = row.GetItemPayData()?.QTY ?? 0;
        m_RootOfStoryKey.Active = !isPaid;
        m_RootOfArrow.Active = isPaid;
        m_LabelOfStoryKeyQty.Text = $"{price}";
        m_LabelOfStoryKeyQty.Color = data.HasItemQty((int)kITEM.StoryKey, price) ? kCOLOR_NEED_ITEM_QTY : kCOLOR_NOT_NEED_ITEM_QTY;
        m_RootOfFollow.Active = data.GetDiaryStoryUserData(row.INDEX) is { IsUnread: false } entry && !entry.GetIsClear();
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StoryData is not { } row)
            return;

        if (IsLock)
        {
            UICardOpenPopup.Open(row.CARD_INDEX, row.INDEX, UICardOpenPopup.kTYPE.Diary);
            return;
        }

        StoryManager.Instance.StartStory(row.INDEX, kSTORY_TYPE.Diary, isFree: false, isCheat: false);
    }

    public override void DisposeObject()
    {
        (m_StoryData, IsLock) = (null, false);
        PoolManager.Instance.Push(this);
    }
}
