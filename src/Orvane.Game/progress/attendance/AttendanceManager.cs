using Board = Orvane.Game.AttendanceData.kTYPE;

namespace Orvane.Game;

/// <summary>Pays a day of every running attendance board on the first visit of a local day: items by mail, a chat by opening it.</summary>
public sealed class AttendanceManager : SingletonGameObject<AttendanceManager>
{
    const int kNORMAL_MAIL_DAYS = 28;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>The chat that the last check-in gave, which the lobby plays after the boards; 0 for none.</summary>
    int m_ShowTalkIndex;

    public int ShowTalkIndex { get => m_ShowTalkIndex; set => m_ShowTalkIndex = value; }

    /// <summary>Checks in and shows what was paid; once the tutorial is behind the player, and otherwise the failure runs.</summary>
    public void CheckEnterAttendance(Action? onFailAttendanceAction, Action? onDisposeCallback)
    {
        if (!Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            onFailAttendanceAction?.Invoke();
            return;
        }
        ReqAttendanceReward(paid => ShowAttendancePopup(paid, onDisposeCallback, isCanGetReward: true), onFailAttendanceAction);
    }

    public void ShowTodayAttendanceFromLobby(Action? onDisposeCallback) => CheckEnterAttendance(onDisposeCallback, onDisposeCallback);

    /// <summary>From the menu: the check-in, or when nothing is due, today's boards as they stand.</summary>
    public void ShowTodayAttendance(bool isCheat, Action? onDisposeCallback) => CheckEnterAttendance(
        () => ShowAttendancePopup(Data.GetTodayAttendanceData().FindAll(IsMembersBoard), onDisposeCallback, isCanGetReward: false),
        onDisposeCallback);

    /// <summary>A new membership starts the VIP board from its first day, today.</summary>
    public void CheckEnterAttendanceFromAstral(Action? onFailAttendanceAction, Action? onDisposeCallback)
    {
        Data.UserData.ATTENDANCE.RemoveAll(record => record.TYPE == Board.VIP);
        ReqAttendanceReward(paid => ShowAttendancePopup(paid, onDisposeCallback, isCanGetReward: true), onFailAttendanceAction);
    }

    /// <summary>Builds the day's check-in. With nothing due nothing is sent, and the failure runs at once.</summary>
    public void ReqAttendanceReward(Action<List<AttendanceData>>? callback, Action? onFailCallback)
    {
        var now = Network.GetCurrentUTCTime();
        var order = 1;
        JsonObject talks = [], mails = [], attendance = [], json = [];
        List<AttendanceData> paid = [];
        foreach (var board in Tables.ListOfAttendanceData.Where(IsMembersBoard).Where(board => board.GetIsTodayValidTime()))
        {
            var record = Data.GetAttendanceData(board.TYPE);
            if (record is not null && !UtilManager.Instance.IsDifferentDay(now, record.DT))
                continue;
            var (previous, next) = (board.GetTodayDay(), board.GetNextDay());
            if (next > board.MAX_DAY)
                continue;

            foreach (var reward in Data.GetAttendanceReward(board.INDEX, next) ?? [])
            {
                if (Tables.GetTalkSeqData(reward.ITEM_CODE) is { } talk)
                {
                    if (!Data.GetUserHasStory(talk.INDEX, kSTORY_TYPE.Talk))
                    {
                        talks.Put(talk.INDEX, Network.GetNewTalkJSON(talk.INDEX, talk.GroupCode));
                        ShowTalkIndex = talk.INDEX;
                    }
                    continue;
                }

                var mail = Network.GetItemMailJson(reward.ITEM_CODE, reward.QTY, MailTypeOf(board), MailEndOf(board), next, order++);
                mails.Put(mail["MAIL_ID"].AsText(), mail);
                UserLogManager.Instance.InsertAttendanceUserLog(json, UserData.Log.kTYPE.Attendance, reward.ITEM_CODE, reward.QTY,
                    Data.GetUserItemCount(reward.ITEM_CODE), record?.DT ?? -1, now, next, previous);
            }

            paid.Add(board);
            attendance.Put((int)board.TYPE, GetNewAttendanceJson(next, board, isClear: true));

            // A player is on the normal board or the VIP board, never both.
            if (board.TYPE == Board.Normal)
                attendance.Put((int)Board.VIP, null);
            else if (board.TYPE == Board.VIP)
                attendance.Put((int)Board.Normal, null);
        }

        foreach (var (name, section) in (ReadOnlySpan<(string, JsonObject)>)[("TALK", talks), ("MAIL", mails), ("ATTENDANCE", attendance)])
        {
            if (section.Count > 0)
                json[name] = section;
        }
        if (paid.Count == 0)
        {
            onFailCallback?.Invoke();
            return;
        }

        // The server keeps no null ATTENDANCE entry, so the other board's record goes here and now.
        if (paid.Exists(board => board.TYPE == Board.Normal))
            Data.UserData.ATTENDANCE.RemoveAll(record => record.TYPE == Board.VIP);
        if (paid.Exists(board => board.TYPE == Board.VIP))
            Data.UserData.ATTENDANCE.RemoveAll(record => record.TYPE == Board.Normal);
        Network.ReqSetUserData(json, () => callback?.Invoke(paid));
    }

    /// <summary>The normal and VIP boards take turns on one popup; events and birthdays have their own.</summary>
    public void ShowAttendancePopup(List<AttendanceData> attendanceDataList, Action? onDisposeCallback, bool isCanGetReward)
    {
        if (attendanceDataList.Count == 0)
            return;
        if (attendanceDataList[0].GetIsEvent())
            UIAttendance.Open<UIEventAttendance>(Constants.kPREFAB_UI_EVENT_ATTENDANCE, attendanceDataList, isCanGetReward, onDisposeCallback);
        else
            UIAttendance.Open<UIAttendance>(Constants.kPREFAB_UI_ATTENDANCE, attendanceDataList, isCanGetReward, onDisposeCallback);
    }

    public JsonObject GetNewAttendanceJson(int day, AttendanceData data, bool isClear)
    {
        var entry = new JsonObject
        {
            ["DAY"] = day,
            ["INDEX"] = data.INDEX,
            ["TYPE"] = (int)data.TYPE,
            ["YEAR"] = Device.Now.Year,
            ["DT"] = Json.Key(Network.GetCurrentUTCTime()),
            ["IS_CLEAR"] = isClear,
        };
        if (data.STDT != 0)
            entry["STDT"] = Json.Key(data.STDT);
        if (data.EDDT != 0)
            entry["EDDT"] = Json.Key(data.EDDT);
        if (data.MAX_DAY > 0)
            entry["MAX_DAY"] = data.MAX_DAY;
        return entry;
    }

    static bool IsMembersBoard(AttendanceData board) => board.TYPE switch
    {
        Board.Normal => !Data.UserData.IS_VIP,
        Board.VIP => Data.UserData.IS_VIP,
        _ => true,
    };

    static kMAIL_TYPE MailTypeOf(AttendanceData board) => board.TYPE switch
    {
        Board.Normal => kMAIL_TYPE.Attendance,
        Board.VIP => kMAIL_TYPE.VIP_Attendance,
        _ => kMAIL_TYPE.Event,
    };

    /// <summary>Mail times are local wall-clock readings, so an event's end is moved onto that clock.</summary>
    static long MailEndOf(AttendanceData board) => board.TYPE switch
    {
        Board.Normal => Network.GetCurrentLocalTime() + kNORMAL_MAIL_DAYS * TimeSpan.MillisecondsPerDay,
        Board.VIP => 0,
        _ => board.EDDT == 0 ? 0 : board.EDDT.ParseToLocalTime().ParseToLocalEpoch(),
    };
}
