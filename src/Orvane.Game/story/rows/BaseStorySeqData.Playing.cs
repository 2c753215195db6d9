namespace Orvane.Game;

public abstract partial class BaseStorySeqData
{
    /// <summary>Asks first when the episode is not paid for yet, even if this start is free.</summary>
    public virtual void StartStory(bool isFree, kSTORY_TYPE type, Action? onPlayCallback, bool isCheat)
    {
        TYPE = type;
        if (isCheat || DataManager.Instance.GetIsCompletePayStory(INDEX, type))
        {
            PlayStory(isFree, onPlayCallback);
            return;
        }

        UIBuyStoryPopup.Open(INDEX, TYPE, () => PlayStory(isFree, onPlayCallback));
    }

    /// <summary>Pays if need be, stores the start, and calls back.</summary>
    public void PlayStory(bool isFree, Action? onPlayCallback)
    {
        List<PayData> unmet = [];
        NetworkManager.Instance.ReqStartStory(this, TYPE, isFree, unmet, Begin, isFree ? Begin : OfferKeys);

        void Begin()
        {
            GameManager.Instance.Pop<UICallIncoming>();
            onPlayCallback?.Invoke();
        }

        void OfferKeys()
        {
            if (unmet.Exists(price => price.ITEM_CODE == (int)kITEM.StoryKey))
                ShopManager.Instance.OpenMiniShopPopup(OnBuySuccessMiniShopItem);
        }
    }

    /// <summary>Registers the episode's text box and gets it going, by a title card or after a delay.</summary>
    public abstract void OnSettingStartStory();

    /// <summary>Stores the end, and closes the episode through <see cref="StoryManager.ShowFinishFade"/>.</summary>
    public abstract void FinishStory(bool isGiveUp, Action? onPlayCallback);

    public virtual void OnBuySuccessMiniShopItem()
    {
        GameManager.Instance.GetObject<UIBuyStoryPopup>()?.UpdateUI();
    }

    /// <summary>The opening that main-story, diary and visit episodes share.</summary>
    protected void OpenWithTitleCard(UISelect.kNOTIFY kind)
    {
        StoryManager.Instance.OnScriptEvent<UIStoryScript>(Constants.kPREFAB_UI_VN_STORY_SCRIPT);
        StoryManager.Instance.ShowTitleUI(GetTitleText());
        GameManager.Instance.Notify<UISelect>(kind);
    }

    protected void CloseWithTransition(bool isGiveUp, Action? afterwards) =>
        StoryManager.Instance.ShowFinishFade(isGiveUp ? UITransition.kTYPE.Bear : END_TRANSITION, afterwards);
}
