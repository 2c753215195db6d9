namespace Orvane.Game;

/// <summary>
/// A closet item in a tab: its lock mark while it is not owned, its check mark while it is in use. Holding it for half a second
/// shows its name, and the costume and background kinds try themselves on meanwhile; the click that ends a hold does nothing.
/// </summary>
public abstract class UIClosetBaseItem : SObject, ITutorialPressTarget
{
    const float kOPEN_INFORMATION_SECONDS = 0.5f;
    const float kUNLOCK_SECONDS = 0.2f;

    [Bind] protected Node m_ObjectOfCheck = null!;
    [Bind] protected Node m_ObjectOfLock = null!;
    [Bind] protected Button m_Button = null!;

    /// <summary>Named after the item, so that a player's way through the list reads by what it shows.</summary>
    [Bind] protected Node? m_ObjectOfName;

    protected int m_Index;
    protected Node? m_InformationTransform;
    protected int m_CharacterCode;
    protected bool m_IsLock;

    TimedCall? m_OpenInformation;
    Routine? m_Unlock;

    public int Index { get => m_Index; set => m_Index = value; }

    public bool IsLock { get => m_IsLock; set => m_IsLock = value; }

    public Node? InformationTransform { get => m_InformationTransform; set => m_InformationTransform = value; }

    public int CharacterCode { get => m_CharacterCode; set => m_CharacterCode = value; }

    public Node ObjectOfCheck => m_ObjectOfCheck;

    public Node ObjectOfLock => m_ObjectOfLock;

    protected static DataManager Data => DataManager.Instance;

    protected ClosetData? Row => TableManager.Instance.GetClosetData(m_Index);

    /// <summary>An item is owned when the record holds at least one.</summary>
    protected bool IsOwned => Data.HasItemQty(m_Index, 1, true);

    public override void Show()
    {
        base.Show();
        m_ObjectOfName?.Name = $"Item{m_Index}";
    }

    public virtual void UpdateUI() { }

    /// <summary>
    /// The one place where the slot hears its press: down schedules the name, up takes it down again and keeps the lock a moment,
    /// so that the click which follows a long press finds it still set. A drag of the list sends an up as well.
    /// </summary>
    public void OnPress(bool pressed)
    {
        m_OpenInformation?.Cancel();
        m_OpenInformation = null;
        if (pressed)
        {
            m_OpenInformation = After(kOPEN_INFORMATION_SECONDS, OpenItemInformation);
            return;
        }

        GameManager.Instance.Pop<UIClosetItemNameToolTip>();
        m_Unlock?.Stop();
        m_Unlock = StartRoutine(Unlock());
    }

    public virtual void OpenItemInformation()
    {
        m_OpenInformation = null;
        GameManager.Instance.Push<UIClosetItemNameToolTip>(Constants.kPERFAB_UI_CLOSET_NAME_TOOL_TIP);
        if (GameManager.Instance.GetObject<UIClosetItemNameToolTip>() is not { } tooltip)
            return;

        m_IsLock = true;
        tooltip.UpdateUI(m_Index, (m_InformationTransform ?? Node).WorldPosition);
    }

    /// <summary>The tutorial, which lifts the slot's button away from its press events, holds it through these.</summary>
    public bool IsItemInformationOpen => m_IsLock && GameManager.Instance.HasKey<UIClosetItemNameToolTip>();

    public void CloseItemInformation() => OnPress(false);

    public IEnumerator<Wait> Unlock()
    {
        yield return Wait.Seconds(kUNLOCK_SECONDS);
        m_IsLock = false;
    }

    /// <summary>Leaves the slot clean for its next use.</summary>
    protected void ResetPress()
    {
        m_OpenInformation?.Cancel();
        m_OpenInformation = null;
        m_Unlock?.Stop();
        m_Unlock = null;
    }

    public override void DisposeObject() { }
}

/// <summary>A costume of the character: its picture, and an empty mark over it while it is not owned.</summary>
public sealed class UIClosetCostumeItemSlot : UIClosetBaseItem
{
    [Bind] Sprite m_SpriteOfCostume = null!;
    [Bind] Node m_ObjectOfEmpty = null!;

    public override void Show()
    {
        base.Show();
        m_ObjectOfCheck.Active = false;
        var isOwned = IsOwned;
        m_ObjectOfLock.Active = m_ObjectOfEmpty.Active = !isOwned;
        m_SpriteOfCostume.SpriteName = Json.Key(m_Index);
        m_SpriteOfCostume.Greyscale = !isOwned;
        var worn = Data.GetUserCharacterData(m_CharacterCode)?.USE_COSTUME;
        m_ObjectOfCheck.Active = worn == Json.Key(m_Index)
            || (worn is "0" && m_Index == Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)m_CharacterCode));
    }

    public override void OpenItemInformation()
    {
        base.OpenItemInformation();
        if (m_IsLock)
            GameManager.Instance.SendObject<UICloset>(ClosetScriptData.kTYPE.Default, this);
    }

    public void OnTouchChangeCostume()
    {
        if (m_IsLock)
            return;

        if (m_ObjectOfLock.Active)
        {
            UIHowToGetPopup.Open(m_Index, isCanMoveScene: true);
            return;
        }

        NetworkManager.Instance.ReqChangeCostume(m_Index, m_CharacterCode,
            () => GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.ChangeCostume));
    }

    public override void DisposeObject()
    {
        m_ObjectOfCheck.Active = m_ObjectOfLock.Active = false;
        m_IsLock = false;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}

/// <summary>A voice of the character: its name, with a diamond while it is owned. A tap plays it, or says which card brings it.</summary>
public sealed class UIClosetVoiceItemSlot : UIClosetBaseItem
{
    const int kENGLISH_LIMIT = 28, kOTHER_LIMIT = 18;

    [Bind] Label m_LabelOfVoiceName = null!;
    [Bind] Node m_ObjectOfDiamond = null!;

    /// <summary>A name as long as the limit or longer keeps that many characters and trails off.</summary>
    public static string SplitText(string name, bool isEnglish)
    {
        var limit = isEnglish ? kENGLISH_LIMIT : kOTHER_LIMIT;
        return name.Length < limit ? name : string.Concat(name.AsSpan(0, limit), "...");
    }

    public string SplitText() => SplitText(TextManager.Instance.GetBundleText(m_Index), LocalizationSettings.Instance.IsCurrentLanguage(Constants.kENGLISH));

    public override void Show()
    {
        base.Show();
        m_LabelOfVoiceName.Text = SplitText();
        if (IsOwned)
            return;

        m_ObjectOfDiamond.Active = false;
        m_ObjectOfLock.Active = true;
    }

    public void OnTouchSound()
    {
        if (Row is not { } row)
            return;

        if (!IsOwned)
        {
            UICardOpenPopup.Open(row.IF.INDEX, m_Index, UICardOpenPopup.kTYPE.Closet);
            return;
        }

        SoundManager.Instance.StopVoice();
        SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, row.FILE_NAME);
    }

    public override void DisposeObject()
    {
        m_ObjectOfLock.Active = false;
        m_ObjectOfDiamond.Active = true;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}

/// <summary>A backdrop, shared by every character: its small picture. Shown by an item slot elsewhere, it is a picture only.</summary>
public sealed class UIClosetBackgroundItemSlot : UIClosetBaseItem
{
    [Bind] Picture m_TextureOfBackGround = null!;

    public override void UpdateUI() => SpriteManager.Instance.UpdateClosetBackGourndItemSlot(m_TextureOfBackGround, m_Index);

    public override void Show()
    {
        base.Show();
        m_ObjectOfLock.Active = !IsOwned;
        m_TextureOfBackGround.Greyscale = m_ObjectOfLock.Active;
        if (Row is { } row)
            m_ObjectOfCheck.Active = Data.UserData.BACKGROUND_PATH == row.FILE_NAME;
    }

    public override void OpenItemInformation()
    {
        base.OpenItemInformation();
        if (m_IsLock)
            GameManager.Instance.SendObject<UICloset>(ClosetScriptData.kTYPE.Default, this);
    }

    public void OnTouchChangeBackground()
    {
        if (!GameManager.Instance.IsActive<UICloset>() || m_IsLock || Row is not { } row)
            return;

        if (m_ObjectOfLock.Active)
        {
            UIHowToGetPopup.Open(m_Index, isCanMoveScene: true);
            return;
        }

        NetworkManager.Instance.ReqChangeBackGround(row.FILE_NAME,
            () => GameManager.Instance.Notify<UICloset>(ClosetScriptData.kTYPE.ChangeBackGround));
    }

    /// <summary>Only the picture: no lock, and no touch. The button is switched off, so taps go to whatever holds the slot.</summary>
    public void NotUseUpdateUI()
    {
        UpdateUI();
        m_ObjectOfLock.Active = false;
        m_Button.Enabled = false;
    }

    public override void DisposeObject()
    {
        m_ObjectOfCheck.Active = m_ObjectOfLock.Active = false;
        m_Button.Enabled = true;
        m_IsLock = false;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}
