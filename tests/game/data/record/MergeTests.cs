using System.Text.Json.Nodes;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public class MergeTests : RecordFixture
{
    const string NewCard = """
        {'INDEX':200001,'LEVEL':1,'TEAM_SETTING':{'0':false,'1':false,'2':false,'3':false,'4':false},
         'TEAM_SETTING_NUMBER':{'0':999,'1':999,'2':999,'3':999,'4':999},'ATTRIBUTE':{'1050':0,'1051':0,'DT':5}}
        """;

    [Fact]
    public void ASignInReplacesTheRecordAndStoresOnlyTheLoginKind()
    {
        SignIn($"'NAME':'Mira','CARD':{{'200001':{NewCard}}}");
        PreferenceManager.Instance.Save(new ConfigData { BGM_VOLUMN = 0.2f, CHECK_DIARY = [4] });
        SignIn("""
            'BIRTHDAY':636595200000,'ERROR':0,'MISSION':{'1':{'QTY':3}},'MISSION_V2':{'2':{'IS_CLEAR':true},'DT':1},
            'PATCH_NOTICE':{'English':{'7':{'INDEX':7},'DT':1}}
            """);
        Assert.Equal((null, 0, 636595200000, 5), (User.NAME, User.CARD.Count, User.BIRTHDAY, User.HARD_AD_COUNT));
        Assert.Equal((1, 2), (User.OLD_MISSION.Single().INDEX, User.MISSION.Single().INDEX));
        Assert.Equal("English", User.PATCH_NOTICE.Single().LANGUAGE);

        Game.Restart();
        Data.LoadDefaultResources();
        Assert.Equal((kLOGIN_TYPE.Guest, 0.2f, 4), (Data.ConfigData.LOGIN_TYPE, Data.ConfigData.BGM_VOLUMN, Data.ConfigData.CHECK_DIARY.Single()));
    }

    [Fact]
    public void ALogoutForgetsTheLoginKindAndWhatWasSeenButKeepsTheDevicesChoices()
    {
        SignIn();
        var seenLists = typeof(ConfigData).GetFields().Where(field => field.Name.StartsWith("CHECK_", StringComparison.Ordinal)).ToList();
        var config = Data.ConfigData;
        foreach (var seen in seenLists)
            ((List<int>)seen.GetValue(config)!).Add(7);
        (config.BGM_VOLUMN, config.IS_MUTE_SFX, config.PUSH, config.IS_FIRST_LOGIN) = (0.2f, true, false, false);

        UILogoutPopup.Logout();

        var stored = PreferenceManager.Instance.Load<ConfigData>();
        Assert.Equal(8, seenLists.Count);
        Assert.All(seenLists, seen => Assert.Empty((List<int>)seen.GetValue(stored)!));
        Assert.Equal((kLOGIN_TYPE.None, 0.2f, true, false, false), (stored.LOGIN_TYPE, stored.BGM_VOLUMN, stored.IS_MUTE_SFX, stored.PUSH, stored.IS_FIRST_LOGIN));
    }

    [Theory]
    [InlineData("v1_0_0", 54, 54, 3, false)]
    [InlineData("v1_0_0", 53, 1, 0, false)]
    [InlineData("v1_0_1", 54, 55, 0, true)]
    public void TheVersionEntryHasToMatchByNameAndCode(string name, int code, int essential, int bundle, bool isOld)
    {
        Assert.True(Data.IsOldVersion());
        var versions = new JsonObject { [name] = new JsonObject { ["VERSION_CODE"] = code, ["BUNDLE_VERSION"] = 3 } };
        Data.SetServerData(new JsonObject { ["AOS"] = new JsonObject { ["ESSENTIAL_VERSION"] = essential, ["VERSION"] = versions } }.ToJson());
        Assert.Equal((bundle, isOld), (Data.BundleVersion, Data.IsOldVersion()));
    }

    [Fact]
    public void TheClockCountsOnFromTheLoginsTimeThroughLaterAnswers()
    {
        var clock = NetworkManager.Instance;
        SignIn();
        Game.Host.Clock.Shift(TimeSpan.FromDays(3));
        Game.Wait(2.5f);
        Merge("'NAME':'Mira'");
        Assert.InRange(clock.GetCurrentUTCTime() - Now, 2480, 2500);

        SetClock(Now + 3000);
        long now = clock.GetCurrentUTCTime();
        Assert.Equal((Now + 3000, now + Offset), (now, clock.GetCurrentLocalTime()));
        Assert.Equal((1f, -1f), (clock.GetRemainSec(now + 1999), clock.GetRemainSec(now - 1)));
        Assert.Equal([1.2f, 1.3f, 1.2f, 1.4f], new[] { 1250, 1260, 1240, 1350 }.Select(ago => clock.GetPastSec(now - ago)));
    }

    [Fact]
    public void EpisodesKeepWhatAnAnswerLeavesOut()
    {
        SignIn("""
            'CALL':{'12':{'INDEX':12,'FIRST_CLEAR_DT':3,'SELECT':{
              '3':{'1':{'GROUP_CODE':3,'SELECT_INDEX':1,'FIRST_SELECT_DT':4294967295}},'4':{'1':{'GROUP_CODE':4,'SELECT_INDEX':1}}}}}
            """);
        Merge("""
            'CALL':{'9':{'INDEX':'x'},'10':null,'DT':8,'12':{'INDEX':'12','LAST_READ_DT':7,'SELECT':{'3':{
              'x':{},'1':{'GROUP_CODE':3,'SELECT_INDEX':1},'2':{'GROUP_CODE':3,'SELECT_INDEX':2,'FIRST_SELECT_DT':4294967297}}}},'13':{'INDEX':13}},
            'TALK':{'1':{'INDEX':1,'CREATE_DT':30},'8':{'INDEX':8,'CREATE_DT':10},'5':{'INDEX':5,'CREATE_DT':10}}
            """);
        var episode = User.CALL[0];
        Assert.Equal([12, 13], User.CALL.Select(kept => kept.INDEX));
        Assert.Equal((3, 7, 3), (episode.FIRST_CLEAR_DT, episode.LAST_READ_DT, episode.SELECT.Count));
        Assert.Equal((4294967295, 2), (episode.SELECT[0].FIRST_SELECT_DT, episode.GetFirstSelectData(3)!.SELECT_INDEX));
        Assert.Equal([5, 8, 1], User.TALK.Select(talk => talk.INDEX));
    }

    [Theory]
    [InlineData("'QTY':1", new[] { 2, 3 })]
    [InlineData("'MEMBER':null", new[] { 2, 3 })]
    [InlineData("'MEMBER':{}", new[] { 2, 3 })]
    [InlineData("'MEMBER':[]", new int[0])]
    [InlineData("'MEMBER':{'4079':{'CODE':5},'4076':{'CODE':2,'INDEX':9}}", new[] { 2, 3, 5 })]
    public void AVisitKeepsItsMembersUnlessItListsThemAnewAndEndsAtAnEntryWithoutIndex(string change, int[] members)
    {
        SignIn("'VISIT':{'1':{'INDEX':1,'CLEAR_DT':1800000000000,'MEMBER':{'4076':{'CODE':2},'4077':{'CODE':3}}}}");
        Merge($"'VISIT':{{'1':{{'INDEX':1,{change}}},'8':{{'QTY':1}},'9':{{'INDEX':9}}}}");
        Assert.Equal(members, User.VISIT.Single().MEMBER.Select(member => member.CODE));
        Assert.Equal(1800000000000, User.VISIT[0].CLEAR_DT);
        Merge("'VISIT':{'7':null,'9':{'INDEX':9}}");
        Assert.Single(User.VISIT);
    }

    [Fact]
    public void ADiaryChoiceUnderANameEndsTheSectionThere()
    {
        Merge("""
            'DIARY_STORY':{'1':{'INDEX':1,'SELECT':{'3':{'1':{'SELECT_INDEX':1},'x':{'SELECT_INDEX':2},'4':{'SELECT_INDEX':4}}}},'2':{'INDEX':2}},
            'CALL':{'1':{'INDEX':1,'SELECT':{'3':{'x':{'SELECT_INDEX':2},'1':{'SELECT_INDEX':1}}}},'2':{'INDEX':2}}
            """);
        Assert.Equal([1], User.DIARY_STORY.Select(diary => diary.INDEX));
        Assert.Equal([1], User.DIARY_STORY[0].SELECT.Select(choice => choice.SELECT_INDEX));
        Assert.Equal([1, 2], User.CALL.Select(call => call.INDEX));
    }

    [Fact]
    public void CardsTakeSingleTeamChangesKnownAttributesAndNewNodes()
    {
        var asText = new JsonObject { ["CARD"] = new JsonArray(NewCard.Replace('\'', '"'), null, "rubbish") };
        Data.MergeUserData(asText.ToJson());
        Merge("""
            'CARD':{'DT':1,'200001':{'INDEX':200001,'TEAM_SETTING':{'2':true},'TEAM_SETTING_NUMBER':{'2':0},
              'ATTRIBUTE':{'1051':8,'1054':9,'DT':5},'MILKY_WAY':{'11':true}}}
            """);
        Merge("'CARD':[{'INDEX':200001,'TEAM_SETTING':{'0':true,'2':false},'TEAM_SETTING_NUMBER':{'9':1},'MILKY_WAY':{'11':false,'12':true}}]");
        var card = User.CARD.Single();
        Assert.Equal([false, false, true, false, false], card.TEAM_SETTING);
        Assert.Equal([999, 999, 0, 999, 999], card.TEAM_SETTING_NUMBER);
        Assert.Equal(new() { [1050] = 0, [1051] = 8 }, card.ATTRIBUTE);
        Assert.Equal(new() { [11] = true, [12] = true }, card.MILKY_WAY);
        Assert.Equal(1, card.LEVEL);
    }

    [Fact]
    public void ATeamNamedLikeAKeyKeepsItsNameAndFiveNamesTakeANewOneForTheShownTeam()
    {
        SignIn("'TEAM_NAME':{'0':'1','1':'TEAM2','2':'TEAM3','3':'TEAM4','4':'TEAM5'}");
        Merge("'REPRESENT_TEAM':2,'TEAM_NAME':{'2':'별빛'}");
        Assert.Equal(["1", "TEAM2", "별빛", "TEAM4", "TEAM5"], User.TEAM_NAME);
    }

    [Fact]
    public void FewerTeamNamesGrowInTheirOrderAndANamedTeamsKeyRenamesTheShownTeam()
    {
        SignIn("'REPRESENT_TEAM':1,'TEAM_NAME':{'0':'A','1':'B'}");
        Merge("'TEAM_NAME':{'7':'C','x':'D','4':null}");
        Assert.Equal(["A", "B", "C", "D"], User.TEAM_NAME);

        Merge("""'TEAM_NAME':{'0':'\"E\"'}""");
        Assert.Equal(["A", "E", "C", "D"], User.TEAM_NAME);
    }

    [Fact]
    public void MailGoesWhenDeletedClaimedOrOutsideItsLocalWindow()
    {
        static string Mail(int id, string members = "") => $"'{id}':{{'MAIL_ID':{id},{members}}}";
        static string Until(long end) => $"'STDT':1,'EDDT':{end}";
        long localNow = Now + Offset;
        SignIn($"'MAIL':{{{Mail(1)},{Mail(2)},{Mail(3, Until(localNow - 1))},{Mail(4, Until(localNow))},{Mail(5, "'REWARD':[{'QTY':2}]")}}}");
        Assert.Equal([1, 2, 4, 5], User.MAIL.Select(mail => mail.MAIL_ID));

        Merge($"'DT':{Now + 1},'MAIL':{{'1':null,{Mail(2, "'OBTAIN_DT':5")},{Mail(4, Until(localNow + Day))},{Mail(5, "'OPEN_DT':6")}}}");
        Assert.Equal((5, 6, 2), (User.MAIL.Single().MAIL_ID, User.MAIL[0].OPEN_DT, User.MAIL[0].REWARD.Single().QTY));
    }

    [Fact]
    public void CallNoticesAreKeptEachAndOthersOncePerType()
    {
        SignIn("'NOTICE':{'2':{'7':{'TYPE':2,'INDEX':'7'}},'3':{'0':{'TYPE':3,'INDEX':'40'}}}");
        User.NOTICE.ForEach(notice => notice.IS_POPUP = true);
        Merge("'NOTICE':[null,[{'TYPE':2,'INDEX':'7','IS_READ':true},{'TYPE':2,'INDEX':'9'}],[{'TYPE':3,'INDEX':'41'}]]");
        Assert.Equal(
            [("7", true, true), ("41", false, false), ("9", false, false)],
            User.NOTICE.Select(notice => (notice.INDEX, notice.IS_POPUP, notice.IS_READ)));

        // A place's notice never takes over a floor's notice that shares its number.
        Merge("'NOTICE':[[{'TYPE':7,'INDEX':'3'}],[{'TYPE':9,'INDEX':'3'}]]");
        Assert.Equal([NoticeUserData.kTYPE.NewStageNormal, NoticeUserData.kTYPE.CompleteVisit], User.NOTICE.TakeLast(2).Select(notice => notice.TYPE));
    }

    [Theory]
    [InlineData("'IS_PLAY_FIRST':false", 5, 3, true)]
    [InlineData("'INDEX':6", 6, 3, true)]
    [InlineData("'INDEX':0", 0, 0, false)]
    public void AnSosIsResetOnlyByAnIndexWithoutARow(string change, int index, int character, bool wasPlayed)
    {
        LoadTables(("SOS_SCRIPT", "[{'INDEX':5},{'INDEX':6}]"));
        SignIn("'SOS_ACTIVE':{'INDEX':5,'CHAR_CODE':3,'IS_PLAY_FIRST':true}");
        Merge($"'SOS_ACTIVE':{{{change}}}");
        Assert.Equal((index, character, wasPlayed), (User.SOS_ACTIVE.INDEX, User.SOS_ACTIVE.CHAR_CODE, User.SOS_ACTIVE.IS_PLAY_FIRST));
    }

    [Fact]
    public void TheShownCountStaysOneShortAfterALargerGain()
    {
        var shown = new[] { 10, 11, 15, 4 }.Select(count =>
        {
            Merge($"'ITEM':{{'101':{{'ITEM_CODE':101,'QTY':{count}}},'DT':1}}");
            return User.ITEM.Single().CLONE_QTY;
        });
        Assert.Equal([10, 11, 14, 4], shown.ToList());

        // A second entry for an item new to this answer finds the one the first entry added.
        Merge("'ITEM':[{'ITEM_CODE':102,'QTY':3},{'ITEM_CODE':102,'QTY':9}]");
        Assert.Equal((9, 8), (User.ITEM[1].QTY, User.ITEM[1].CLONE_QTY));
    }

    [Fact]
    public void SectionsWithShapesOfTheirOwn()
    {
        SignIn("""
            'FLOOR':{'1':{'INDEX':1,'SELECT_STEP':101,'101':{'INDEX':101,'STAR_GRADE':2}},'DT':1},'SCOUT':{'305023':{'LAST_CHARGE_DT':9}},
            'ATTENDANCE':{'0':{'INDEX':10,'TYPE':0},'2':{'INDEX':12,'TYPE':2}},'USER_ICON':{'4082':{}},'LOG':{'0':{'QTY':1},'1':null},
            'TUTORIAL':{'CURRENT_TYPE':1,'TUTORIAL_CLEAR_GROUPS':{'FLOW1':'FLOW1'}},
            'STEP_ACTIVE':{'INDEX':101,'AMPLIFICATION':{'3':3.25,'4':null}}
            """);
        Merge("""
            'FLOOR':{'1':{'INDEX':1,'IS_GET_HARD_STAR_SCORE':true,'101':{'INDEX':101,'IS_CLEAR':true},'102':null}},
            'SCOUT':{'305023':{'SCOUT_COUNT':1}},'ATTENDANCE':{'0':null,'2':{'INDEX':13,'TYPE':2},'3':{'TYPE':3}},'USER_ICON':{'4082':{},'4083':true},
            'LOG':{},'TUTORIAL':{'TUTORIAL_CLEAR_GROUPS':{'FLOW1':'FLOW1','FLOW2':'FLOW2'}},'STEP_ACTIVE':{'IS_ACTIVE':false}
            """);
        var (floor, draw) = (User.FLOOR.Single(), User.SCOUT.Single());
        Assert.Equal((101, true), (floor.SELECT_STEP, floor.IS_GET_HARD_STAR_SCORE));
        Assert.Equal((2, true), (floor.STEP.Single().STAR_GRADE, floor.STEP[0].IS_CLEAR));
        Assert.Equal((305023, 9, 1), (draw.INDEX, draw.LAST_CHARGE_DT, draw.SCOUT_COUNT));
        Assert.Equal([10, 13], User.ATTENDANCE.Select(track => track.INDEX));
        Assert.Equal([4082, 4083], User.USER_ICON);
        Assert.Empty(User.LOG);
        Assert.Equal(["FLOW1", "FLOW2"], User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
        Assert.Equal(new() { [3] = 0.25f }, User.STEP_ACTIVE.AMPLIFICATION);
    }

    [Fact]
    public void NewEntriesAreReadFromTheirOwnMembersAndANamedListIsReplacedFirst()
    {
        SignIn("""
            'TUTORIAL_REWARD_LOG':{'1':{'INDEX':1,'REWARD':{'0':{'ITEM_CODE':101,'QTY':1},'1':{'ITEM_CODE':102,'QTY':1}}}},
            'STEP_ACTIVE':{'INDEX':101,'IS_ACTIVE':true},'STORY':{'5':{'INDEX':5}}
            """);
        Merge("""
            'TUTORIAL_REWARD_LOG':{'1':{'INDEX':1,'REWARD':[{'ITEM_CODE':102,'QTY':2}]}},'STEP_ACTIVE':{'INDEX':null},
            'ATTENDANCE':{'4':{'INDEX':null,'TYPE':4}},'FLOOR':{'1':{'INDEX':1,'105':{'IS_CLEAR':true}}},
            'STORY':{'5':{'INDEX':5,'SELECT':{'3':{'2':{'FIRST_SELECT_DT':9}}}}}
            """);
        Assert.Equal([(102, 2)], User.TUTORIAL_REWARD_LOG.Single().REWARD.Select(item => (item.ITEM_CODE, item.QTY)));
        Assert.Equal((0, false), (User.STEP_ACTIVE.INDEX, User.STEP_ACTIVE.IS_ACTIVE));
        Assert.Equal(AttendanceData.kTYPE.BirthDayEvent, User.ATTENDANCE.Single().TYPE);
        Assert.Equal((0, true), (User.FLOOR.Single().STEP.Single().INDEX, User.FLOOR[0].STEP[0].IS_CLEAR));
        var choice = User.STORY.Single().SELECT.Single();
        Assert.Equal((0, 0, 9L), (choice.GROUP_CODE, choice.SELECT_INDEX, choice.FIRST_SELECT_DT));
    }

    [Fact]
    public void MergingTheServersAnswersGivesTheRecordOfANewSignIn()
    {
        var player = Await(() => new ServerClient(ServerClient.Embedded(Game.Server)).SignInAsync());
        void LogIn() => Data.SetUserData(Await(() => player.CallAsync("get_user_dataV6")).ToJson(), kLOGIN_TYPE.Guest);
        LogIn();
        string[] changes =
        [
            $"'NAME':'미라','BIRTHDAY':636595200000,'CARD':{{'200001':{NewCard},'DT':1}}",
            "'SCOUT':{'305023':{'LAST_CHARGE_DT':1900000000000}}",
            "'CARD':{'200001':{'INDEX':200001,'TEAM_SETTING':{'1':true},'ATTRIBUTE':{'1050':4},'MILKY_WAY':{'11':true}}}",
            "'VISIT':{'1':{'INDEX':1,'IS_ACTIVE':true,'CLEAR_DT':1900000000000,'MEMBER':{'4076':{'CODE':2}}}}",
            "'VISIT':{'1':{'INDEX':1,'IS_ACTIVE':false,'QTY':1,'MEMBER':null}}",
            "'STORY':{'5':{'INDEX':5,'SELECT':{'3':{'1':{'GROUP_CODE':3,'SELECT_INDEX':1,'FIRST_SELECT_DT':1900000000000}}}},'DT':1}",
            "'FLOOR':{'1':{'INDEX':1,'101':{'INDEX':101,'IS_CLEAR':true}},'DT':1},'PURCHASE_BASE':{'7':{'BUY_DT':[1900000000000]}}",
            "'MAIL':{'8':{'MAIL_ID':8,'TYPE':3},'9':{'MAIL_ID':9,'TYPE':3}},'ATTENDANCE':{'0':{'INDEX':10,'TYPE':0,'DT':5}}",
            "'MAIL':{'8':null},'NOTICE':{'2':{'7':{'TYPE':2,'INDEX':'7'}}}",
            "'LOBBY_CHARACTER':3,'SOS_ACTIVE':{'IS_PLAY_FIRST':true}",
        ];
        foreach (string change in changes)
            Data.MergeUserData(Await(() => player.StoreAsync($"{{{change}}}".Replace('\'', '"'))).ToJson());
        string merged = Summary();
        Assert.Equal(("미라", 4, 1), (User.NAME, User.CARD.Single().ATTRIBUTE[1050], User.STORY.Single().SELECT.Count));
        LogIn();
        Assert.Equal(merged, Summary());

        static string Summary() => string.Join('\n', new object[]
        {
            User.CARD, User.CARD[0].ATTRIBUTE.Values.ToList(), User.CARD[0].MILKY_WAY.Keys.ToList(), User.SCOUT, User.VISIT, User.STORY, User.FLOOR,
            User.PURCHASE_BASE, User.ATTENDANCE, User.MAIL.OrderBy(mail => mail.MAIL_ID).ToList(),
            User.NOTICE.OrderBy(notice => notice.TYPE).ToList(), User.SOS_ACTIVE,
        }.Select(section => RecordJson.Write(section)));
    }

    /// <summary>The world belongs to this thread, so the test has to stay on it.</summary>
    static T Await<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();
}
