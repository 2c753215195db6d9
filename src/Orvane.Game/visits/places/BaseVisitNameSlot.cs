namespace Orvane.Game;

/// <summary>A bar above the map: locked, free for one more member, or showing who is out and whether they are back.</summary>
public abstract class BaseVisitNameSlot : SObject
{
    public enum kSLOT_STATE { Lock = 0, Off = 1, On = 2, None = 3 }

    const string kFACE_SPRITE = "{0}_2";

    [Bind] protected Node m_ObjectOfLock = null!;
    [Bind] protected Node m_ObjectOfOff = null!;
    [Bind] protected Node m_ObjectOfOn = null!;
    [Bind] protected Node m_ObjectOfSweat = null!;
    [Bind] protected Node m_ObjectOfNoti = null!;
    [Bind] protected Sprite m_SpriteOfFace = null!;

    /// <summary>The bar's state; None until its first set-up.</summary>
    public kSLOT_STATE kNAME_SLOT { get; protected set; } = kSLOT_STATE.None;

    public int VisitIndex { get; private set; }

    public Node ObjectOfNoti => m_ObjectOfNoti;

    public abstract void Initialization();

    public void UpdateUI(VisitLocationData? entry)
    {
        if (entry is null)
        {
            m_ObjectOfNoti.Active = false;
            kNAME_SLOT = kSLOT_STATE.None;
            Initialization();
            return;
        }

        kNAME_SLOT = kSLOT_STATE.On;
        VisitIndex = entry.INDEX;
        (m_ObjectOfOff.Active, m_ObjectOfOn.Active, m_ObjectOfLock.Active) = (false, true, false);
        m_SpriteOfFace.SpriteName = string.Format(kFACE_SPRITE, entry.CODE);
        var waiting = DataManager.Instance.GetWaitClearVisitData().Exists(visit => visit.INDEX == entry.INDEX);
        (m_ObjectOfNoti.Active, m_ObjectOfSweat.Active) = (waiting, !waiting);
    }

    protected void ShowLook(kSLOT_STATE state)
    {
        kNAME_SLOT = state;
        (m_ObjectOfLock.Active, m_ObjectOfOff.Active, m_ObjectOfOn.Active) = (state == kSLOT_STATE.Lock, state == kSLOT_STATE.Off, false);
    }

    public void OnTouchClick()
    {
        switch (kNAME_SLOT)
        {
            case kSLOT_STATE.On:
                OnStateOn();
                break;
            case kSLOT_STATE.Lock:
                OnStateLock();
                break;
        }
    }

    protected abstract void OnStateLock();

    /// <summary>A bar showing a member brings that member's place into view.</summary>
    protected virtual void OnStateOn()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.SendObject<UIVisit>(UIVisit.kRECEIVE.BaseVisitNameSlot, this);
    }

    public override void DisposeObject() => kNAME_SLOT = kSLOT_STATE.None;
}

/// <summary>A member bar, opened by the player's level.</summary>
public sealed class UIVisitNameSlot : BaseVisitNameSlot
{
    const int kTEXT_LOCKED = 500027;

    /// <summary>The tuning value that holds the level opening the bar; 0 for a bar that is always open.</summary>
    public int OpenLevelValue { get; set; }

    /// <summary>The level that opens the bar; the first one is always open.</summary>
    public int OpenLevel => OpenLevelValue == 0 ? 0 : TableManager.Instance.GetValueData(OpenLevelValue);

    public override void Initialization() =>
        ShowLook(DataManager.Instance.UserData.USER_LEVEL < OpenLevel ? kSLOT_STATE.Lock : kSLOT_STATE.Off);

    protected override void OnStateLock()
    {
        UIToast.Say(string.Format(TextManager.Instance.GetBundleText(kTEXT_LOCKED), OpenLevel));
    }
}

/// <summary>A bar that members of the club have on top.</summary>
public sealed class UIVisitVIPNameSlot : BaseVisitNameSlot
{
    public override void Initialization() => ShowLook(DataManager.Instance.UserData.IS_VIP ? kSLOT_STATE.Off : kSLOT_STATE.Lock);

    protected override void OnStateLock() => UIVisitAstralClubPopup.Open();
}
