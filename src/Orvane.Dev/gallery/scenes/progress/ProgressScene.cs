/*
 * Pictures the mailbox, missions, attendance boards, news and notice banners of one player in a
 * single run. The parts share that player's data, so their order matters: the mail is emptied
 * first, mission progress is recorded before the mission screen opens, and the attendance boards
 * run before the mailbox is opened again. Changes to the data are made through the managers or
 * directly on the user data, and the screens are then driven by taps.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class ProgressScene : IGalleryScene
{
    /// <summary>
    /// Times are in milliseconds. Mail 11 runs out in 3 days and 5 hours, which is 277,200,000 from
    /// now, mail 13 in 40 minutes, and mail 12 has no end. The spaces between the last closing
    /// braces are needed: in a string opened with two dollar signs, two closing braces together
    /// belong to an inserted value.
    /// </summary>
    public DriverOptions Options => DriverOptions.SignedIn(player => player.With($$"""
        {"MAIL":{
          "11":{"MAIL_ID":11,"TYPE":5,"ITEM_INDEX":3,"STDT":1,"EDDT":{{player.Now + 3 * TimeSpan.MillisecondsPerDay + 5 * TimeSpan.MillisecondsPerHour}},"REWARD":[{"ITEM_CODE":101,"QTY":20000}]},
          "12":{"MAIL_ID":12,"TYPE":4,"STDT":2,"REWARD":[{"ITEM_CODE":100,"QTY":300}]},
          "13":{"MAIL_ID":13,"TYPE":3,"ITEM_INDEX":1,"STDT":3,"EDDT":{{player.Now + 40 * TimeSpan.MillisecondsPerMinute}},"REWARD":[{"ITEM_CODE":103,"QTY":5}]}
        },
        "NOTICE":{"2":{"5201":{"INDEX":"5201","TYPE":"2","IS_READ":false} } } }
        """));

    public void Play(Driver driver, Gallery gallery)
    {
        // A page's receive-all button is covered while nothing can be taken.
        gallery.Allow("ReceiveAll/button cannot be reached under");
        gallery.Allow("Shadow");
        var screens = GameManager.Instance;
        Template.Decode("Ground", """<panel depth="-1" inset="0"><backdrop texture="Textures/BG/BG_Lobby_01" veil="0.1" /></panel>"""u8.ToArray()).Instantiate();

        screens.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        driver.UntilIdle();
        driver.Wait(0.4f);
        gallery.Shot("UIMailPopup");
        driver.Tap("UIMailPopup/ReceiveAll");
        driver.UntilIdle();
        driver.Until(nameof(UIScoutPickup));
        driver.Wait(0.6f);
        gallery.Shot("UIScoutPickup.Mail");
        // Skips until the pickup screen is gone, so the number of rewards in the mail need not be
        // known here.
        while (driver.Shows(nameof(UIScoutPickup)))
        {
            driver.Tap("UIScoutPickup/Skip");
            driver.Wait(0.3f);
        }
        driver.Wait(0.4f);
        gallery.Shot("UIMailPopup.Empty");
        driver.Tap("UIMailPopup/Close");

        MissionManager.Instance.CheckMissionData(null);
        driver.UntilIdle();
        // The progress is put in, and the request after it finished, before the mission screen
        // opens, so its first picture can show it.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BattleWin, 3);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.CardLevelUp, 1);
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.UserLevelUp, 2);
        NetworkManager.Instance.ReqSetUserData([]);
        driver.UntilIdle();
        screens.Push<UIMission>(Constants.kPERFAB_UI_MISSION, null);
        screens.Show<UIMission>();
        driver.UntilIdle();
        driver.Wait(0.4f);
        gallery.Shot("UIMission");
        // Each name is both the tab to tap and the ending of the picture's name.
        foreach (var page in (string[])["OneDay", "Sorcerers", "Beginner", "Event1", "Event2", "StoreLinkageEvent"])
        {
            driver.Tap($"UIMission/{page}");
            driver.UntilIdle();
            driver.Wait(0.3f);
            gallery.Shot($"UIMission.{page}");
        }
        // A taken festival mission keeps its grey button under the stamp.
        driver.CompleteMissions(MissionData.kGROUP_TYPE.Event1, UIMission.kTAP.None);
        // The loop ended on StoreLinkageEvent, so this goes back to the festival page after its
        // missions were completed.
        driver.Tap("UIMission/Event1");
        driver.UntilIdle();
        driver.Tap("Event1/Receive");
        driver.UntilIdle();
        driver.Wait(1.2f);
        gallery.Shot("UIMission.Event1.Taken");
        screens.Pop<UIMission>();

        var finished = false;
        AttendanceManager.Instance.CheckEnterAttendance(null, () => finished = true);
        driver.UntilIdle();
        driver.Until(nameof(UIAttendance));
        driver.Wait(0.5f);
        gallery.Shot("UIAttendance");
        driver.Tap("UIAttendance/Next");
        // The number of event boards is not fixed: the loop ends once the callback sets finished,
        // and after four boards at the latest. If the second Next finishes it, the pictures are
        // UIEventAttendance.1 and .2.
        for (var board = 1; !finished && board < 5; board++)
        {
            driver.Until("UIEventAttendance");
            driver.Wait(0.5f);
            gallery.Shot($"UIEventAttendance.{board}");
            driver.Tap("UIEventAttendance/Next");
        }
        // The lobby that the last board brings back presents its sales.
        driver.PassFlashSales();

        // Patch notices come from the server in the player's language.
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        var korean = driver.Options.Language == "ko";
        // Added straight to the user data, so it must happen before the news popup opens. The
        // first notice has a body with bold and colour tags; the second has only a title.
        DataManager.Instance.UserData.PATCH_NOTICE.AddRange([
            new()
            {
                LANGUAGE = language, INDEX = 2, IS_OPEN = true, DATE = "2027.03.08",
                TITLE = korean ? "물에 잠긴 도서관이 열렸어요" : "The Drowned Library opens",
                CONTENT = korean
                    ? "[b]2층[/b]이 열렸어요.\n새 소원: [E2708F]베가[-]와 [5CC6C0]시리우스[-].\n\n등불을 지켜 주셔서 고마워요."
                    : "[b]Floor 2[/b] is open.\nNew wishes: [E2708F]Vega[-] and [5CC6C0]Sirius[-].\n\nThank you for keeping the lanterns lit.",
            },
            new() { LANGUAGE = language, INDEX = 1, IS_OPEN = true, DATE = "2027.03.01", TITLE = korean ? "탑에 온 걸 환영해요" : "Welcome to the tower" },
        ]);
        // The banners that the lobby's start queued would cover the news's tabs: they are pictured on their own below.
        NoticeManager.Instance.HidePushNotice();
        UIAcademyNewsPopup.Open();
        driver.Wait(0.5f);
        gallery.Shot("UIAcademyNewsPopup");
        driver.Tap("UIAcademyNewsPopup/Tabs/Notice");
        gallery.Shot("UIAcademyNewsPopup.Notice");
        driver.Tap("UIAcademyNewsPopup/Rows/UIAcademyNewsNoticeSlot");
        gallery.Shot("UIAcademyNewsPopup.Note");
        // Leaves only the note; the news popup stays open for its next tab.
        driver.Back();
        driver.Tap("UIAcademyNewsPopup/Tabs/Pellaris");
        driver.Wait(0.3f);
        gallery.Shot("UIAcademyNewsPopup.Pellaris");
        driver.Tap("UIAcademyNewsPopup/Close");

        // Turned on and pushed again here, after the banners were hidden for the news pictures.
        NoticeManager.Instance.IsActiveNotice = true;
        NoticeManager.Instance.PushNewNotice();
        driver.Wait(0.5f);
        gallery.Shot("UINoticeCenter");
        // The banners must be gone before the mailbox opens, or they could cover it.
        driver.UntilGone("UINoticeCenter", 6);

        // The boards paid by mail, kept until their season ends.
        screens.Push<UIMailPopup>(Constants.kPREFAB_UI_COMMON_MAIL_POPUP);
        // The mailbox was emptied near the start, so what it shows now has arrived since.
        driver.UntilIdle();
        driver.Wait(0.4f);
        gallery.Shot("UIMailPopup.Attendance");
        driver.Tap("UIMailPopup/Close");
    }
}
