using Kind = Orvane.Game.NoticeUserData.kTYPE;

namespace Orvane.Game;

/// <summary>
/// Tells the player that something new is waiting. Requests queue notices while they build a change; once stored, the unread ones pop up
/// one at a time as a banner, and the device remembers which it has shown so that they do not pop up again after a restart.
/// </summary>
public sealed partial class NoticeManager : SingletonGameObject<NoticeManager>
{
    const float kDELAY_TIME = 2.0f;
    const string kKEY_ONE = "0";

    NoticeLocalData? m_NoticeLocalData;

    // Types keep the order in which they were first queued since the last change.
    readonly List<(Kind Type, List<NoticeUserData> Packets)> m_DicOfReqPacket = [];
    readonly Queue<NoticeUserData> m_QueueOfWaitingNotice = [];
    readonly List<NoticeUserData> m_ListOfNoticeData = [];
    float m_Tick;

    static DataManager Data => DataManager.Instance;

    /// <summary>Banners wait until the lobby has started, and stop while the game tears its screens down.</summary>
    bool m_IsActiveNotice;

    public bool IsActiveNotice { get => m_IsActiveNotice; set => m_IsActiveNotice = value; }

    public void Initialization()
    {
        m_NoticeLocalData = new();
        LoadNoticeData();
    }

    public void LoadNoticeData()
    {
        m_NoticeLocalData ??= new();
        m_NoticeLocalData.LoadLocalPopupData();
    }

    /// <summary>Queues a notice for the next change. Of most kinds only the first one queued goes; calls and visits each keep their own.</summary>
    public void PushNoticePacket(Kind type, string index, long reserveDT = 0)
    {
        if (reserveDT == 0 && Data.GetIsHasNotice(index, type))
            return;

        var packet = new NoticeUserData { DT = NetworkManager.Instance.GetCurrentUTCTime(), INDEX = index, RESERVE_DT = reserveDT, TYPE = type };
        var pending = m_DicOfReqPacket.Find(entry => entry.Type == type).Packets;
        if (pending is null)
            m_DicOfReqPacket.Add((type, [packet]));
        else if (NoticeUserData.IsKeptPerIndex(type))
            pending.Add(packet);
    }

    /// <summary>What the lobby's change tells: a free draw waiting, and visits that are over.</summary>
    public void PushNoticePacket()
    {
        if (Data.GetIsFreeScout(kSCOUT_TYPE.Manaroom))
            PushNoticePacket(Kind.DailyFreeScout, Json.Key((int)kSCOUT_TYPE.Manaroom));
        foreach (var visit in Data.GetWaitClearVisitData())
        {
            var index = Json.Key(visit.INDEX);
            if (!(Data.GetIsHasNotice(index, Kind.CompleteVisit) && GetIsBeforePopupNotice(Kind.CompleteVisit, index)))
                PushNoticePacket(Kind.CompleteVisit, index, visit.CLEAR_DT);
        }
    }

    /// <summary>Writes the queued notices into a change, beside what its NOTICE section already holds.</summary>
    public void InsertNewNoticeJson(JsonObject resultJsonData)
    {
        foreach (var (type, packets) in m_DicOfReqPacket)
        {
            foreach (var packet in packets)
            {
                var entry = new JsonObject { ["INDEX"] = packet.INDEX, ["DT"] = packet.DT, ["RESERVE_DT"] = Json.Key(packet.RESERVE_DT) };
                if (packet.RESERVE_DT != 0)
                    RemovePopupNotice(type, packet.INDEX);
                if (packet.RESERVE_DT != 0 || !Data.GetIsHasNotice(packet.INDEX, type))
                    entry["IS_READ"] = false;
                entry["TYPE"] = Json.Key((int)type);
                resultJsonData.Section("NOTICE").Section((int)type)[KeyOf(type, packet.INDEX)] = entry;
            }
        }
        m_DicOfReqPacket.Clear();
    }

    /// <summary>
    /// Puts read marks into a change as its NOTICE section. A new card of the same change may already have written the notices of what
    /// it opens there, and those stay beside the marks.
    /// </summary>
    public static void InsertReadNoticeJson(JsonObject change, JsonObject read)
    {
        if (change["NOTICE"] is not JsonObject notices)
        {
            change["NOTICE"] = read;
            return;
        }
        foreach (var (type, marks) in read)
        {
            foreach (var (key, mark) in marks!.AsObject())
                notices.Section(type).Put(key, mark);
        }
    }

    /// <summary>The NOTICE section that marks one notice as read; empty when the player has no such notice.</summary>
    public JsonObject GetReadNoticeJson(Kind type, string index)
    {
        if (Data.GetUserNotice(index, type) is not { } notice)
            return [];
        (notice.IS_READ, notice.IS_POPUP) = (true, true);
        return new JsonObject().Put((int)type, new JsonObject().Put(KeyOf(type, index), ReadMark()));
    }

    /// <summary>The NOTICE section that marks every notice of a kind as read; empty when there is none.</summary>
    public JsonObject GetReadNoticeJson(Kind type)
    {
        JsonObject marks = [];
        foreach (var notice in Data.UserData.NOTICE.Where(notice => notice.TYPE == type))
        {
            notice.IS_READ = true;
            marks[KeyOf(type, notice.INDEX)] = ReadMark();
        }
        return marks.Count == 0 ? [] : new JsonObject().Put((int)type, marks);
    }

    /// <summary>Shows a notice as a banner, or queues it behind the one showing. False when it may not show now.</summary>
    public bool PushNewNotice(NoticeUserData noticeData)
    {
        if (noticeData.IS_POPUP || noticeData.IS_READ || IsCoveredByActivity()
            || (noticeData.RESERVE_DT != 0 && NetworkManager.Instance.GetRemainSec(noticeData.RESERVE_DT) > 0)
            || GetIsBeforePopupNotice(noticeData.TYPE, noticeData.INDEX)
            || (noticeData.TYPE != Kind.DailyFreeScout && !Data.ConfigData.STORY_ON))
            return false;

        if (GameManager.Instance.HasKey<UINoticeCenter>())
        {
            m_QueueOfWaitingNotice.Enqueue(noticeData);
            m_Tick = 0;
            return true;
        }

        noticeData.IS_POPUP = true;
        OpenBanner(noticeData);
        return true;
    }

    /// <summary>The first unread notice of each kind.</summary>
    public void PushNewNotice()
    {
        if (!Data.HasUserData)
            return;
        foreach (var first in Data.GetUnReadNoticeUserDataList().GroupBy(notice => notice.TYPE).Select(group => group.First()))
            PushNewNotice(first);
    }

    /// <summary>Clears the banner away when something takes the whole screen.</summary>
    public void HidePushNotice()
    {
        m_QueueOfWaitingNotice.Clear();
        m_Tick = 0;
        GameManager.Instance.Pop<UINoticeCenter>();
    }

    /// <summary>A screen that lists its own kind of news counts all of it as shown.</summary>
    public void AlreadyPopupNotice(Kind type)
    {
        m_NoticeLocalData ??= new();
        foreach (var notice in Data.GetUnReadNoticeUserDataList(type) ?? [])
        {
            notice.IS_POPUP = true;
            m_NoticeLocalData.AddLocalPopupData(type, notice.INDEX);
        }
        m_NoticeLocalData.SaveLocalPopupData();
    }

    /// <summary>Lets a notice pop up again.</summary>
    public void RemovePopupNotice(Kind type, string index)
    {
        if (Data.GetUserNotice(index, type) is not { } notice)
            return;
        notice.IS_POPUP = false;
        m_NoticeLocalData?.RemoveLocalPopupData(type, index);
        m_NoticeLocalData?.SaveLocalPopupData();
    }

    public void RemovePopupNotice(Kind type)
    {
        foreach (var notice in Data.UserData.NOTICE.Where(notice => notice.TYPE == type))
        {
            notice.IS_POPUP = false;
            m_NoticeLocalData?.RemoveLocalPopupData(type, notice.INDEX);
        }
        m_NoticeLocalData?.SaveLocalPopupData();
    }

    /// <summary>The reserved notices whose time has come, one a subject.</summary>
    public void ReserveNotice()
    {
        m_ListOfNoticeData.Clear();
        foreach (var notice in Data.UserData.NOTICE)
        {
            if (!notice.IS_POPUP && !GetIsBeforePopupNotice(notice.TYPE, notice.INDEX) && !notice.IS_READ && notice.RESERVE_DT != 0
                && NetworkManager.Instance.GetRemainSec(notice.RESERVE_DT) <= 0 && !m_ListOfNoticeData.Exists(kept => kept.INDEX == notice.INDEX))
                m_ListOfNoticeData.Add(notice);
        }
    }

    /// <summary>Pops up the reserved notices that are due, the first of each kind.</summary>
    public void UpdateReserveNotice()
    {
        if (m_ListOfNoticeData.Count == 0)
            return;
        var due = m_ListOfNoticeData.Where(notice => notice.RESERVE_DT != 0 && NetworkManager.Instance.GetRemainSec(notice.RESERVE_DT) <= 0);
        foreach (var first in due.GroupBy(notice => notice.TYPE).Select(group => group.First()).ToList())
            PushNewNotice(first);
        m_ListOfNoticeData.RemoveAll(notice => notice.RESERVE_DT == 0);
    }

    /// <summary>Whether the notice was shown as a banner in this or an earlier run. The free draw is never remembered.</summary>
    public bool GetIsBeforePopupNotice(Kind type, string index)
    {
        if (type == Kind.DailyFreeScout)
            return false;
        if (m_NoticeLocalData is null)
            Initialization();
        return m_NoticeLocalData!.Contains(type, index);
    }

    protected override void OnUpdate()
    {
        if (!IsActiveNotice || m_QueueOfWaitingNotice.Count == 0 || GameManager.Instance.IsActive<UINetworkProgress>())
            return;
        m_Tick += Time.Delta;
        if (m_Tick <= kDELAY_TIME)
            return;

        m_Tick = 0;
        var notice = m_QueueOfWaitingNotice.Dequeue();
        // The banner is opened before the skip, so a notice that comes meanwhile waits its turn behind it.
        if (!GameManager.Instance.HasKey<UINoticeCenter>())
            GameManager.Instance.Push<UINoticeCenter>(Constants.kPREFAB_UI_COMMON_NOTICE_CENTER);
        if (notice is { IS_POPUP: true, IS_READ: true })
        {
            m_Tick = kDELAY_TIME;
            return;
        }

        notice.IS_POPUP = true;
        OpenBanner(notice);
        m_NoticeLocalData ??= new();
        m_NoticeLocalData.AddLocalPopupData(notice.TYPE, notice.INDEX);
        m_NoticeLocalData.SaveLocalPopupData();
    }

    static void OpenBanner(NoticeUserData notice)
    {
        if (!GameManager.Instance.HasKey<UINoticeCenter>())
            GameManager.Instance.Push<UINoticeCenter>(Constants.kPREFAB_UI_COMMON_NOTICE_CENTER);
        if (GameManager.Instance.GetObject<UINoticeCenter>() is not { } banner)
            return;
        banner.UpdateUI(notice, isPlayCloseAnimation: true);
        banner.Show();
        banner.Notify(UINoticeCenter.kNOTIFY.Open);
    }

    /// <summary>Banners wait while a battle, an episode, the calls for help, a ringing call or a draw's reveal has the screen.</summary>
    bool IsCoveredByActivity()
    {
        var game = GameManager.Instance;
        return game.IsActive<UIBattle>() || StoryManager.Instance.IsPlayingStory || game.IsActive<UISos>() || game.IsActive<UICallIncoming>()
            || !IsActiveNotice || TalkManager.Instance.IsPlayingStory || game.IsActive<UIScoutPlay>();
    }

    static string KeyOf(Kind type, string index) => NoticeUserData.IsKeptPerIndex(type) ? index : kKEY_ONE;

    static JsonObject ReadMark() => new() { ["IS_READ"] = true };
}
