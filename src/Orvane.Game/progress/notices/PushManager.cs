/*
 * Schedules reminders through LocalPushManager when the game loses focus and cancels them when it
 * regains it. Initialization must run first, since it readies LocalPushManager and subscribes to
 * the focus event. RegistAll lets the call, chat, login and diary steps collect PushData by group
 * in m_DicOfPushData, then hands the collection over, while visits skip it. Every path ends in the
 * AddPush that takes texts, which drops times already past and records the id in
 * m_SetOfPushMessageIndex, from which UnregistAll cancels.
 */
using Kind = Orvane.Game.PushScriptData.kTYPE;

namespace Orvane.Game;

/// <summary>
/// Reminders for while the player is away: built each time the game loses focus, and all cancelled when it comes back, so that they
/// come only while it is not in front.
/// </summary>
public sealed class PushManager : SingletonGameObject<PushManager>
{
    /// <summary>
    /// The last day that still counts: a daily chat of day 7 gets a reminder, one of day 8 does
    /// not.
    /// </summary>
    const int kMAX_DAILY_TALK_DAYS = 7;
    const int kTEXT_VISIT_TITLE = 100005, kTEXT_VISIT_CONTENT = 100006;
    public const string kPERMISSION_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";
    public const int kMUST_REQUEST_PUSH_PERMISSION_API_LEVEL = 33;

    /// <summary>
    /// Reminders being collected, by group id. Filled by InsertPushData and emptied once they are
    /// handed over, so it holds nothing between two rounds.
    /// </summary>
    readonly Dictionary<string, List<PushData>> m_DicOfPushData = [];
    /// <summary>
    /// Ids handed to LocalPushManager since the last UnregistAll. An id stays here even after its
    /// time has passed.
    /// </summary>
    readonly HashSet<int> m_SetOfPushMessageIndex = [];
    bool m_IsListening;
    Action? m_GrantedCallback, m_DeniedCallback, m_DeniedAndDontAskAgainCallback;

    static DataManager Data => DataManager.Instance;

    /// <summary>The server's clock in the device's zone: what "today" and "this year" mean here. Delays still run on the device clock.</summary>
    static DateTime LocalNow => NetworkManager.Instance.LocalNow;

    public IReadOnlyCollection<int> ScheduledIds => m_SetOfPushMessageIndex;

    public void Initialization()
    {
        // Comes before anything else because LocalPushManager ignores both scheduling and
        // cancelling until it has a name.
        LocalPushManager.Instance.Initialization(AmbrelManager.GetIdenifier());
        // Keeps a repeated Initialization from subscribing twice, which would run
        // OnApplicationFocus twice for each change of focus.
        if (!m_IsListening)
        {
            GameManager.OnApplicationFocusEvent += OnApplicationFocus;
            m_IsListening = true;
        }
        UnregistAll();
    }

    /// <summary>
    /// Asks for the notification permission when the device lacks it, and runs the callback of the player's answer; with the permission
    /// already there, the granted one runs at once. A second request before the answer replaces the callbacks of the first.
    /// </summary>
    public void RequestPushPermissionAndroid(Action? grantedCallback, Action? deniedCallback, Action? deniedAndDontAskAgainCallback)
    {
        var device = World.Require<IDeviceServices>();
        if (!UtilManager.Instance.IsMustRequestPushPermission() || device.HasPermission(kPERMISSION_NOTIFICATIONS))
        {
            grantedCallback?.Invoke();
            return;
        }

        (m_GrantedCallback, m_DeniedCallback, m_DeniedAndDontAskAgainCallback) = (grantedCallback, deniedCallback, deniedAndDontAskAgainCallback);
        // The callbacks are stored before this call, so an answer that arrives during it already
        // finds them.
        device.RequestPermission(kPERMISSION_NOTIFICATIONS, OnPermissionAnswer);
    }

    void OnPermissionAnswer(kPERMISSION_ANSWER answer)
    {
        (answer switch
        {
            kPERMISSION_ANSWER.Granted => m_GrantedCallback,
            kPERMISSION_ANSWER.Denied => m_DeniedCallback,
            _ => m_DeniedAndDontAskAgainCallback,
        })?.Invoke();
        (m_GrantedCallback, m_DeniedCallback, m_DeniedAndDontAskAgainCallback) = (null, null, null);
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            UnregistAll();
        else
            RegistAll();
    }

    /// <summary>Builds the reminders from what waits for the player; only with the story alarms on.</summary>
    public void RegistAll()
    {
        if (!Data.HasUserData || !Data.ConfigData.STORY_ON)
            return;
        // The next four steps, visits aside, only collect, so the final RegistPushMessage must
        // come after them or their reminders would wait for the next round.
        RegistCallPushMessage();
        RegistTalkPushMessage();
        RegistLoginPushMessage();
        RegistDiaryPushMessage();
        RegistVisitPushMessage();
        RegistPushMessage();
    }

    public void UnregistAll()
    {
        foreach (var id in m_SetOfPushMessageIndex)
            LocalPushManager.Instance.LocalPushCancel(id);
        m_SetOfPushMessageIndex.Clear();
    }

    public void AddPush(string title, string contents, int index, int seconds)
    {
        // The timed overloads rely on this to drop what is past: 09:00 today, asked for at 10:00,
        // gives -3600 and is not scheduled.
        if (seconds <= 0)
            return;
        LocalPushManager.Instance.LocalPushSetting(title, contents, index, seconds);
        m_SetOfPushMessageIndex.Add(index);
    }

    public void AddPush(int titleCode, int contentCode, int index, int seconds) => AddPush(Text(titleCode), Text(contentCode), index, seconds);

    public void RegistPushMessage(string title, string contents, int index, int seconds) => AddPush(title, contents, index, seconds);

    /// <summary>At a time of the device's clock.</summary>
    public void RegistPushMessage(string title, string contents, int index, DateTime time) =>
        AddPush(title, contents, index, (int)(time - Device.Now).TotalSeconds);

    /// <summary>
    /// The cast cuts fractions off, so a time less than a second ahead becomes 0 and AddPush drops
    /// it.
    /// </summary>
    public void RegistPushMessage(int titleCode, int contentCode, int index, DateTime time) =>
        AddPush(titleCode, contentCode, index, (int)(time - Device.Now).TotalSeconds);

    /// <summary>At an instant, in epoch milliseconds.</summary>
    public void RegistPushMessage(string title, string contents, int index, long epoch) =>
        RegistPushMessage(title, contents, index, epoch.ParseToLocalTime());

    /// <summary>
    /// The parts must form a real date; the DateTime constructor throws for one such as 30
    /// February.
    /// </summary>
    public void RegistPushMessage(string title, string contents, int index, int year, int month, int day, int hour, int minute) =>
        RegistPushMessage(title, contents, index, new DateTime(year, month, day, hour, minute, 0));

    /// <summary>
    /// Takes the current year as it stands: 1 March asked for in June is past, so it is dropped and
    /// not moved to next year.
    /// </summary>
    public void RegistPushMessage(string title, string contents, int index, int month, int day, int hour, int minute) =>
        RegistPushMessage(title, contents, index, new DateTime(LocalNow.Year, month, day, hour, minute, 0));

    /// <summary>
    /// Means midnight at the start of that day.
    /// </summary>
    public void RegistPushMessage(string title, string contents, int index, int month, int day) =>
        RegistPushMessage(title, contents, index, new DateTime(LocalNow.Year, month, day));

    /// <summary>
    /// Schedules a single reminder for today's date, not a repeating one; if the hour has passed,
    /// nothing is scheduled.
    /// </summary>
    public void RegistDailyPushMessage(string title, string contents, int index, int hour, int minute) =>
        RegistPushMessage(title, contents, index, LocalNow.Date.AddHours(hour).AddMinutes(minute));

    // The same with the texts given by their codes.
    public void RegistPushMessage(int titleCode, int contentCode, int index, int seconds) => AddPush(titleCode, contentCode, index, seconds);

    public void RegistPushMessage(int titleCode, int contentCode, int index, long epoch) =>
        RegistPushMessage(Text(titleCode), Text(contentCode), index, epoch);

    public void RegistPushMessage(int titleCode, int contentCode, int index, int year, int month, int day, int hour, int minute) =>
        RegistPushMessage(Text(titleCode), Text(contentCode), index, year, month, day, hour, minute);

    public void RegistPushMessage(int titleCode, int contentCode, int index, int month, int day, int hour, int minute) =>
        RegistPushMessage(Text(titleCode), Text(contentCode), index, month, day, hour, minute);

    public void RegistPushMessage(int titleCode, int contentCode, int index, int month, int day) =>
        RegistPushMessage(Text(titleCode), Text(contentCode), index, month, day);

    public void RegistDailyPushMessage(int titleCode, int contentCode, int index, int hour, int minute) =>
        RegistDailyPushMessage(Text(titleCode), Text(contentCode), index, hour, minute);

    static string Text(int code) => TextManager.Instance.GetBundleText(code);

    /// <summary>Hands every collected reminder to the desktop, and forgets the collection.</summary>
    public void RegistPushMessage()
    {
        foreach (var push in m_DicOfPushData.Values.SelectMany(group => group))
        {
            Log.Debug($"Reminder {push.PUSH_ID} ({push.PUSH_GROUP_ID} {push.INDEX}) at {push.PUSH_DT:O}: {push.TITLE_TEXT}");
            RegistPushMessage(push.TITLE_TEXT, push.CONTENT_TEXT, push.PUSH_ID, push.PUSH_DT);
        }
        m_DicOfPushData.Clear();
    }

    /// <summary>
    /// Builds a reminder from the script row of its kind, or nothing when the table has no row.
    /// Only daily chats make use of addDay.
    /// </summary>
    public void InsertPushData(Kind type, int order, int index, string pushGroupID, int addDay)
    {
        if (TableManager.Instance.GetPushScript(type) is not { } row)
            return;
        // Since one id holds one reminder, daily chats and birthday calls use their own index and
        // can stand side by side. The other kinds use the number of the kind, so a newer one
        // replaces the older.
        InsertPushData(new PushData
        {
            ORDER = order,
            INDEX = index,
            TYPE = type,
            PUSH_DT = GetExpectedPushTime(row, addDay),
            PUSH_ID = type is Kind.DailyTalk or Kind.NoticeCall ? index : (int)type,
            TITLE_TEXT = row.GetTitleText(index),
            CONTENT_TEXT = row.GetContentText(index),
            PUSH_GROUP_ID = pushGroupID,
        });
    }

    /// <summary>Daily chats each keep their own; every other group keeps the latest, and of two at one time the first ordered.</summary>
    public void InsertPushData(PushData data)
    {
        if (!m_DicOfPushData.TryGetValue(data.PUSH_GROUP_ID, out var group))
        {
            m_DicOfPushData[data.PUSH_GROUP_ID] = [new PushData(data)];
            return;
        }
        if (data.PUSH_GROUP_ID == nameof(Kind.DailyTalk))
        {
            // A chat already collected keeps its first entry.
            if (!group.Exists(kept => kept.INDEX == data.INDEX))
                group.Add(new PushData(data));
            return;
        }
        if (group is not [var kept, ..])
            return;
        // With 18:00 and order 1 kept, a reminder for 19:00 replaces it whatever its order. One
        // for 18:00 replaces it with order 0 or 1, but not with order 2.
        if (data.PUSH_DT > kept.PUSH_DT || (data.PUSH_DT == kept.PUSH_DT && data.ORDER <= kept.ORDER))
            group[0] = new PushData(data);
    }

    /// <summary>
    /// Picks a day by kind and adds the row's hour and minute to its midnight. The result may
    /// already be past; AddPush sorts that out later.
    /// </summary>
    public static DateTime GetExpectedPushTime(PushScriptData row, int addDay)
    {
        var now = LocalNow;
        // Daily chats count from the day the account was created, at least one day on: for an
        // account of 3 May, addDay 0 or 1 gives 4 May and addDay 3 gives 6 May.
        var date = row.TYPE switch
        {
            Kind.Attendance => now.Date.AddDays(1),
            Kind.DailyTalk => Data.UserData.GetCreateUserDate().Date.AddDays(Math.Max(1, addDay)),
            Kind.NoticeCall => BirthdayThisYear(now),
            _ => now.Date,
        };
        return date.AddHours(row.TIME.HOUR).AddMinutes(row.TIME.MINUTE);
    }

    public override void DisposeObject()
    {
        if (m_IsListening && GameManager.HasInstance)
            GameManager.OnApplicationFocusEvent -= OnApplicationFocus;
        // Cleared so that a later Initialization subscribes again.
        m_IsListening = false;
        base.DisposeObject();
    }

    /// <summary>Only the first call that the table knows is looked at.</summary>
    void RegistCallPushMessage()
    {
        // Calls missing from the table are passed over; the return at the end of the body stops
        // the loop at the first one found.
        foreach (var call in Data.UserData.CALL)
        {
            if (TableManager.Instance.GetCallSeqData(call.INDEX) is not { } row)
                continue;
            // This call has rung but was never read. The birthday case below needs one that has
            // not rung yet, so a call yields at most one of the two reminders.
            if (call.FIRST_INCOMING_CALL_DT != 0 && call.LAST_READ_DT == 0)
                InsertPushData(Kind.AbsenceCall, 0, call.INDEX, nameof(Kind.AbsenceCall), 0);
            if (row.IF?.TYPE == kSTORY_IF_TYPE.UserBirthDay && call.FIRST_INCOMING_CALL_DT == 0)
                InsertPushData(Kind.NoticeCall, 0, call.INDEX, nameof(Kind.NoticeCall), 0);
            return;
        }
    }

    void RegistTalkPushMessage()
    {
        // One reminder stands for all unread chats, so its index is 0.
        if (Data.GetUnreadTalkCount() > 0)
            InsertPushData(Kind.UnreadTalk, 0, 0, nameof(Kind.UnreadTalk), 0);
        foreach (var talk in TableManager.Instance.GetTalkSeqList())
        {
            // QTY is the chat's day after the account was created and is passed on as addDay.
            // Chats whose day is already past are still collected here, and AddPush drops them.
            if (talk.IF is { TYPE: kSTORY_IF_TYPE.Daily, QTY: <= kMAX_DAILY_TALK_DAYS } daily && Data.GetIsUnreadStoryData(talk.INDEX, kSTORY_TYPE.Talk))
                InsertPushData(Kind.DailyTalk, 0, talk.INDEX, nameof(Kind.DailyTalk), daily.QTY);
        }
    }

    void RegistLoginPushMessage() => InsertPushData(Kind.Attendance, 0, 0, nameof(Kind.Attendance), 0);

    void RegistDiaryPushMessage()
    {
        // Only the first unread entry in the list's order is announced.
        if (Data.UserData.DIARY_STORY.Find(diary => diary.IsUnread) is { } unread)
            InsertPushData(Kind.Diary, 0, unread.INDEX, nameof(Kind.Diary), 0);
    }

    /// <summary>The visit that ends first, on the server's clock.</summary>
    void RegistVisitPushMessage()
    {
        // The delay is the time left by the server, not a difference to the device clock, and goes
        // straight to AddPush; a visit with no time left is dropped there.
        if (Data.GetPlayingVisitData().MinBy(visit => visit.CLEAR_DT) is { } visit)
            AddPush(kTEXT_VISIT_TITLE, kTEXT_VISIT_CONTENT, visit.INDEX, (int)NetworkManager.Instance.GetRemainSec(visit.CLEAR_DT));
    }

    static DateTime BirthdayThisYear(DateTime now)
    {
        var birthday = Data.UserData.BIRTHDAY.ParseToLocalTime();
        // The day is held to the month's length because a birthday on 29 February has no such day
        // in most years: it becomes 28 February in 2023 and stays the 29th in 2024.
        return new DateTime(now.Year, birthday.Month, Math.Min(birthday.Day, DateTime.DaysInMonth(now.Year, birthday.Month)));
    }
}
