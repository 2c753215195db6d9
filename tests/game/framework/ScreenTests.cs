using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ScreenTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn());

    static GameManager Screens => GameManager.Instance;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void MessagePopupsTakeTheBackKeyFirstAndOldestFirst()
    {
        var answers = new List<string>();
        Screens.Push<UIHelpPopup>(Constants.kPREFAB_UI_COMMON_HELP);
        PopupManager.Instance.ShowYesNoPopup("Older", () => answers.Add("yes"), () => answers.Add("no"));
        PopupManager.Instance.ShowPopup("Newer", confirmCallback: () => answers.Add("ok"));
        driver.Back();
        Assert.Equal("BUTTON_CANCEL", driver.Heard[^1]);
        driver.Back();
        Assert.Equal(["no", "ok"], answers);
        Assert.True(Screens.HasKey<UIHelpPopup>());
        driver.Back();
        Assert.False(Screens.HasKey<UIHelpPopup>());
    }

    /// <summary>A popup that closes leaves its own place in the back key's queue, so an older one still open keeps the back key.</summary>
    [Fact]
    public void ClosingTheNewerPopupLeavesTheBackKeyToTheOlder()
    {
        var answers = new List<string>();
        PopupManager.Instance.ShowYesNoPopup("Older", () => answers.Add("yes"), () => answers.Add("no"));
        PopupManager.Instance.ShowPopup("Newer", confirmCallback: () => answers.Add("ok"));
        PopupManager.Instance.PopCurrentPopup();
        driver.Back();
        Assert.Equal(["no"], answers);
        Assert.False(Screens.IsActivePopup());
    }

    /// <summary>The exit question's confirm is silent and runs its callback only once the popup is back in its pool; its cancel sounds.</summary>
    [Fact]
    public void TheExitQuestionQuitsOnlyAfterItHasClosed()
    {
        var answers = new List<string>();
        PopupManager.Instance.ShowExitYesNoPopup(1, () => answers.Add(Screens.IsActivePopup() ? "quit while open" : "quit"), () => answers.Add("no"));
        driver.Heard.Clear();
        driver.Tap("Confirm");
        Assert.Equal(["quit"], answers);
        Assert.Empty(driver.Heard);

        // The next popup from the same piece does not run the old exit.
        PopupManager.Instance.ShowPopup("Plain");
        driver.Tap("Confirm");
        PopupManager.Instance.ShowExitYesNoPopup(1, () => answers.Add("quit"), () => answers.Add("no"));
        driver.Tap("Cancel");
        Assert.Equal(["quit", "no"], answers);
        Assert.Equal("BUTTON_CANCEL", driver.Heard[^1]);
    }

    [Fact]
    public void ACallbackMayCloseItsOwnPopupAndOpenAnother()
    {
        PopupManager.Instance.ShowPopup("First", confirmCallback: () =>
        {
            PopupManager.Instance.PopCurrentPopup();
            PopupManager.Instance.ShowPopup("Second");
        });
        driver.Tap("Confirm");
        driver.Until("Second");
        driver.Tap("Confirm");
        Assert.False(Screens.IsActivePopup());

        PoolManager.Instance.Clear();
        PopupManager.Instance.ShowYesNoPopup("With no pool", null);
        Assert.False(Screens.IsActivePopup());
    }

    [Fact]
    public void TheBusyOverlayShowsLateAndKillsTheBackKey()
    {
        Screens.Push<UIHelpPopup>(Constants.kPREFAB_UI_COMMON_HELP);
        Screens.Show<UINetworkProgress>();
        driver.Back();
        driver.ExpectNo("Spinner");
        Assert.True(Screens.HasKey<UIHelpPopup>());
        driver.Wait(0.3f);
        driver.Expect("Spinner");
    }

    /// <summary>The overlay puts the tutorial away while it is up and brings it back after; shown again, it leaves it as it is.</summary>
    [Fact]
    public void TheBusyOverlayPutsTheTutorialAwayOnlyAsItComes()
    {
        var step = TableManager.Instance.GetTutorialData().First(row => row.INDEX == 390001);
        Screens.Push<UITutorial>(screen => screen.UpdateUI([step]), Constants.kPREFAB_UI_TUTORIAL);
        Screens.Show<UINetworkProgress>();
        Assert.False(Screens.IsActive<UITutorial>());

        Screens.Show<UITutorial>();
        Screens.Show<UINetworkProgress>();
        Assert.True(Screens.IsActive<UITutorial>());

        Screens.Hide<UITutorial>();
        Screens.Hide<UINetworkProgress>();
        Assert.True(Screens.IsActive<UITutorial>());
    }

    /// <summary>The cover calls back once, after its kind's own time unless it is given one, and closes only when its clip ends.</summary>
    [Theory]
    [InlineData(UITransition.kTYPE.Bear, -1, 0.6f)]
    [InlineData(UITransition.kTYPE.Brush, -1, 1.1f)]
    [InlineData(UITransition.kTYPE.Bear, 0.25f, 0.25f)]
    public void ATransitionCallsBackOnceAfterItsTimeAndClosesWithItsClip(UITransition.kTYPE kind, float duration, float seconds)
    {
        var (calls, closed) = (0, false);
        Screens.Push<UITransition>(
            transition =>
            {
                transition.UpdateUI((int)kind, () => calls++, duration);
                transition.SetDisposeCallback(() => closed = true);
            },
            Constants.kPREFAB_UI_COMMON_TRANSITION);
        var cover = Screens.GetObject<UITransition>()!.Node;
        Assert.Equal([kind], Enum.GetValues<UITransition.kTYPE>().Where(art => cover.Find(art.ToString())!.Active));
        driver.Wait(seconds - 0.1f);
        Assert.Equal(0, calls);
        driver.Wait(0.15f);
        Assert.Equal(1, calls);
        Assert.False(closed);
        driver.UntilGone(nameof(UITransition));
        Assert.Equal((1, true), (calls, closed));
    }

    [Fact]
    public void APoolHandsOutAPieceOnceHoweverOftenItWasReturned()
    {
        var pools = PoolManager.Instance;
        var toast = pools.Pop<UIToast>()!;
        pools.Push(toast, toast);
        Assert.NotSame(pools.Pop<UIToast>(), pools.Pop<UIToast>());
    }

    [Fact]
    public void ToastsStackInOnePlaceTheLaterAboveAndVanish()
    {
        UIToast.Say("One");
        UIToast.Say("Two");
        driver.Wait(1);
        var (one, two) = (driver.Find("One"), driver.Find("Two"));
        Assert.Equal(one.WorldBox.Center, two.WorldBox.Center);
        Assert.True(two.GetInParents<Panel>()!.Depth > one.GetInParents<Panel>()!.Depth);
        driver.Wait(2);
        driver.ExpectNo("UIToast");
    }

    /// <summary>Each toast draws one above the one before until every toast shown has gone; then the stack starts again at the bottom.</summary>
    [Fact]
    public void AToastDrawsAboveTheOthersUntilTheWholeStackHasGone()
    {
        UIToast Say(string text)
        {
            var toast = PoolManager.Instance.Pop<UIToast>()!;
            toast.Show(text);
            return toast;
        }
        int Depth(string text) => driver.Find(text).GetInParents<Panel>()!.Depth;

        UIToast[] three = [Say("A"), Say("B"), Say("C")];
        driver.Wait(0.3f);
        var bottom = Depth("A");
        Assert.Equal([bottom + 1, bottom + 2], [Depth("B"), Depth("C")]);
        foreach (var toast in three)
            toast.EndCallback();

        var (first, second) = (Say("D"), Say("E"));
        driver.Wait(0.3f);
        Assert.Equal(bottom, Depth("D"));
        first.EndCallback();
        Say("F");
        driver.Wait(0.3f);
        Assert.Equal([bottom + 1, bottom + 2], [Depth("E"), Depth("F")]);
        second.EndCallback();
    }

    /// <summary>A toast plays its clip faster for as long as the player holds a finger anywhere.</summary>
    [Fact]
    public void AFingerOnTheScreenHurriesAToast()
    {
        var toast = PoolManager.Instance.Pop<UIToast>()!;
        toast.Show("Hurry");
        driver.Step(2);
        var clip = toast.Node.GetAllInChildren<Animator>().Single();
        Assert.Equal(1, clip.Speed);
        driver.PressAt(new Vector2(300, 300));
        Assert.Equal(3.5f, clip.Speed);
        driver.Release();
    }

    [Fact]
    public void ClicksLeaveABurstAndDragsATrail() => DragLeavesATrailAndItsReleaseABurst(driver, default, new Vector2(90, 0));

    /// <summary>A trail follows a drag from one point to another, a burst marks its release, and both are gone a second later.</summary>
    internal static void DragLeavesATrailAndItsReleaseABurst(Driver driver, Vector2 from, Vector2 to)
    {
        driver.PressAt(from);
        driver.MoveTo(to);
        driver.Expect("UITouchFollowEffect");
        driver.Release();
        driver.Expect("UITouchEffect");
        driver.Wait(1);
        driver.ExpectNo("UITouchEffect");
        driver.ExpectNo("UITouchFollowEffect");
    }

    static UIGaugeBar NewGauge() =>
        Template.Decode("Gauge", """<progress class="UIGaugeBar" bind="m_ProgressBar"><label name="Value" bind="m_LabelOfValue" /></progress>"""u8.ToArray())
            .Instantiate().Get<UIGaugeBar>()!;

    [Fact]
    public void TheGaugeWrapsOnceAndStopsAtTheRemainder()
    {
        var gauge = NewGauge();
        var need = TableManager.Instance.GetLevelDataList(2, 2)[0].GetQty(ExperienceData.kTYPE.User)!.Value;
        var (levels, isDone) = (0, false);
        gauge.UpdateUI(1, 1, need + 2, ExperienceData.kTYPE.User, () => isDone = true, () => levels++);
        driver.Until(() => isDone);
        Assert.Equal((1, "3"), (levels, driver.TextOf("Value")));

        // Favor fills up to the user level's cap, whatever a character's favor may reach.
        gauge.UpdateUI(TableManager.Instance.GetValueData(Constants.kVALUE_MAX_FAVOR_LEVEL), 0, 5, ExperienceData.kTYPE.Favor, null, null);
        Assert.NotEqual("Max", driver.TextOf("Value"));
        gauge.UpdateUI(TableManager.Instance.GetValueData(Constants.kVALUE_MAX_USER_LEVEL), 0, 5, ExperienceData.kTYPE.Favor, null, null);
        Assert.Equal("Max", driver.TextOf("Value"));
    }

    [Fact]
    public void AGainOfNothingShowsWhereTheGaugeStartsAndEndsASecondLater()
    {
        var gauge = NewGauge();
        var need = TableManager.Instance.GetLevelDataList(2, 2)[0].GetQty(ExperienceData.kTYPE.User)!.Value;
        var (levels, isDone) = (0, false);

        // The fill counts the gain only: a start at the threshold is shown as it is, not wrapped.
        gauge.UpdateUI(1, need, 0, ExperienceData.kTYPE.User, () => isDone = true, () => levels++);
        driver.Wait(0.5f);
        Assert.Equal((0, false, Json.Key(need)), (levels, isDone, driver.TextOf("Value")));
        driver.Wait(1);
        Assert.Equal((0, true), (levels, isDone));
    }

    /// <summary>
    /// Each level passed on the way is reported with the next threshold shown; a fill that reaches the top level ends there with "Max",
    /// reported once more, and never calls back as done.
    /// </summary>
    [Fact]
    public void AGainAcrossLevelsReportsEachAndOneThatReachesTheTopEndsAtMaxWithoutCallingBack()
    {
        static int Need(int level) => TableManager.Instance.GetLevelDataList(level, level)[0].GetQty(ExperienceData.kTYPE.User)!.Value;
        var gauge = Template.Decode("Gauge", """
            <progress class="UIGaugeBar" bind="m_ProgressBar"><label name="Value" bind="m_LabelOfValue" /><label name="Need" bind="m_LabelOfMaxValue" /></progress>
            """u8.ToArray()).Instantiate().Get<UIGaugeBar>()!;
        var (needs, isDone) = (new List<string>(), false);
        gauge.UpdateUI(1, 0, Need(2) + Need(3) + 1, ExperienceData.kTYPE.User, () => isDone = true, () => needs.Add(driver.TextOf("Need")));
        driver.Until(() => isDone);
        Assert.Equal([Json.Key(Need(3)), Json.Key(Need(4))], needs);
        Assert.Equal("1", driver.TextOf("Value"));

        var top = TableManager.Instance.GetValueData(Constants.kVALUE_MAX_USER_LEVEL);
        var (levels, isFinished) = (0, false);
        gauge.UpdateUI(top - 1, 0, Need(top) + 5, ExperienceData.kTYPE.User, () => isFinished = true, () => levels++);
        driver.Wait(20);
        Assert.Equal((1, false, "Max", "Max"), (levels, isFinished, driver.TextOf("Value"), driver.TextOf("Need")));
    }

    /// <summary>The gauge shows "Max" only where the next level has no threshold for its kind; a threshold found is used as it stands.</summary>
    [Theory]
    [InlineData("no needs", "Max")]
    [InlineData("no gold need", "Max")]
    [InlineData("a gold need of nothing", "0")]
    public void TheGaugeShowsMaxOnlyWhereTheNextLevelHasNoThresholdOfItsKind(string levelTwo, string shown)
    {
        var row = TableManager.Instance.GetLevelDataList(2, 2)[0];
        row.IF = levelTwo switch
        {
            "no needs" => null!,
            "no gold need" => row.IF.FindAll(need => need.TYPE != ExperienceData.kTYPE.Gold),
            _ => [new() { TYPE = ExperienceData.kTYPE.Gold, QTY = 0 }],
        };
        NewGauge().UpdateUI(1, 0, 0, ExperienceData.kTYPE.Gold, null, null);
        Assert.Equal(shown, driver.TextOf("Value"));
    }

    /// <summary>A slide of three pages in a snapping strip, that turns by itself every so many seconds.</summary>
    UICustomSlide ThreePageSlide(int seconds)
    {
        var strip = Template.Decode("Slide", System.Text.Encoding.UTF8.GetBytes($"""
            <scroll name="Strip" size="400,120" direction="horizontal" snaps="true">
              <grid name="Pages" left="0" cell="400,120"><UICustomSlide m_Count="{seconds}" />
                <sprite name="A" size="400,120" fill="dusk" /><sprite name="B" size="400,120" fill="dusk" /><sprite name="C" size="400,120" fill="dusk" />
              </grid>
            </scroll>
            """)).Instantiate();
        driver.Step(2);
        return strip.Find("Pages")!.Get<UICustomSlide>()!;
    }

    [Fact]
    public void ADragTurnsTheSlideOnePageComingRoundAtTheEnds()
    {
        var slide = ThreePageSlide(60);
        var turns = new List<int>();
        foreach (var by in new[] { 30f, -4f, -30f, -30f, -30f })
        {
            driver.Drag("Strip", new Vector2(by, 0));
            driver.Wait(1);
            turns.Add(slide.Index);
        }
        Assert.Equal([2, 2, 0, 1, 2], turns);
    }

    /// <summary>With three pages the slide turns one page every few seconds by itself, coming round from the last to the first.</summary>
    [Fact]
    public void TheSlideTurnsByItselfAndComesRoundAtTheEnd()
    {
        var slide = ThreePageSlide(2);
        var pages = new List<int>();
        for (var turn = 0; turn < 4; turn++)
        {
            pages.Add(slide.Index);
            driver.Wait(2);
        }

        Assert.Equal([0, 1, 2, 0], pages);
    }

    /// <summary>A held wait counts only the time in which none of its flags is set, and can then serve again from the start.</summary>
    [Fact]
    public void AHeldWaitStandsStillWhileItsFlagIsSet()
    {
        var hold = new CustomCoroutineValue();
        var wait = new CustomCoroutine(1, hold);
        var ends = 0;
        new Node("Waiting", driver.World.Root).Add<Waiter>().Start(wait, () => ends++);
        driver.Wait(0.4f);
        hold.m_IsActive = true;
        driver.Wait(2);
        hold.m_IsActive = false;
        driver.Wait(0.5f);
        Assert.Equal(0, ends);
        driver.Wait(0.2f);
        Assert.Equal(1, ends);
        driver.Wait(1.2f);
        Assert.Equal(2, ends);
    }

    sealed class Waiter : Component
    {
        public void Start(CustomCoroutine wait, Action ended) => StartRoutine(Waits(wait, ended));

        static IEnumerator<Wait> Waits(CustomCoroutine wait, Action ended)
        {
            while (true)
            {
                yield return Wait.Steps(wait);
                ended();
            }
        }
    }

    [Fact]
    public void TimeAwayCountsOnceWhetherOrNotFramesRan()
    {
        Screens.ClearTick();
        driver.Host.IsMinimised = true;
        driver.Wait(10);
        driver.ShiftClock(TimeSpan.FromSeconds(30));
        Assert.Equal(40, Screens.GetTick(), 0.2);
    }

    [Theory]
    [InlineData("https://lanternfall.example/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("calc & exit", 0)]
    public void OnlyWebAndMailLinksAreOpened(string address, int opened)
    {
        driver.Allow("Refused to open");
        UtilManager.Instance.OpenURL(address);
        Assert.Equal(opened, driver.Host.OpenedUrls.Count);
    }

    [Fact]
    public void TheNoticeBoardKeepsServerNamesInsideItsFolder()
    {
        Assert.EndsWith("spring", UIBaseNotice.GetNoticeLocalPath("https://lanternfall.example/a/spring.png?v=2"));
        Assert.Null(UIBaseNotice.GetNoticeLocalPath(@"https://lanternfall.example/..\..\preferences.png"));
    }

    /// <summary>Answers every request with the same picture and counts the requests.</summary>
    sealed class Serving(List<string> asked, byte[] picture) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            lock (asked)
                asked.Add(request.RequestUri!.AbsolutePath);
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(picture) });
        }
    }

    /// <summary>Answers each picture's address with a picture one pixel wide and as tall as the number in its name.</summary>
    sealed class Tall : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var height = int.Parse(Path.GetFileNameWithoutExtension(request.RequestUri!.AbsolutePath)[1..], System.Globalization.CultureInfo.InvariantCulture);
            var png = Texture.FromPixels("Tall", 1, height, Enumerable.Repeat(Color.White, height).ToArray()).EncodePng();
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(png) });
        }
    }

    /// <summary>
    /// Valid notices of this platform stand in their order from the top, each below the pictures above it; another platform's notice and
    /// one out of its window are left out.
    /// </summary>
    [Fact]
    public void TheNoticeBoardStacksItsValidNoticesInTheirOrder()
    {
        driver.World.Provide(new HttpClient(new Tall()));
        const long now = 5_000;
        List<NoticeData> notices =
        [
            new() { IMAGE_PATH = "https://notices.test/h100.png", ORDER_BY_ASC = 3 },
            new() { IMAGE_PATH = "https://notices.test/h300.png", ORDER_BY_ASC = 1, PLATFORM = "AOS", STDT = now, EDDT = now },
            new() { IMAGE_PATH = "https://notices.test/h400.png", ORDER_BY_ASC = 0, PLATFORM = "IOS" },
            new() { IMAGE_PATH = "https://notices.test/h500.png", ORDER_BY_ASC = 0, STDT = now + 1, EDDT = now + 9 },
            new() { IMAGE_PATH = "https://notices.test/h200.png", ORDER_BY_ASC = 2 },
        ];

        Screens.Push<UIBaseNotice>(board => board.UpdateUI(notices, now), "Prefabs/UI/Common/UIBaseNotice");
        var slots = Screens.GetObject<UIBaseNotice>()!.Node.SelfAndDescendants().Select(node => node.Get<UIBaseNoticeSlot>()).OfType<UIBaseNoticeSlot>().ToList();
        driver.Until(() => slots.All(slot => slot.GetTextureHeight() > 0));

        Assert.Equal([(300, 0f), (200, -300f), (100, -500f)], slots.Select(slot => (slot.GetTextureHeight(), slot.Node.Y)));
    }

    /// <summary>A picture whose name cannot be kept on the device is still shown, downloaded each time and counted new.</summary>
    [Fact]
    public void TheNoticeBoardShowsAPictureItCannotKeepAndDownloadsItAgain()
    {
        var picture = Texture.FromPixels("Dot", 4, 3, Enumerable.Repeat(Color.White, 12).ToArray()).EncodePng();
        var asked = new List<string>();
        driver.World.Provide(new HttpClient(new Serving(asked, picture)));
        List<NoticeData> kept = [new() { IMAGE_PATH = "https://notices.test/spring.png" }];
        List<NoticeData> unkept = [new() { IMAGE_PATH = @"https://notices.test/..\..\preferences.png", ORDER_BY_ASC = 1 }];

        for (var opened = 0; opened < 2; opened++)
        {
            Screens.Push<UIBaseNotice>(board => board.UpdateUI([.. unkept, .. kept], 0), "Prefabs/UI/Common/UIBaseNotice");
            var slots = Screens.GetObject<UIBaseNotice>()!.Node.SelfAndDescendants().Select(node => node.Get<UIBaseNoticeSlot>()).OfType<UIBaseNoticeSlot>().ToList();
            driver.Until(() => slots.All(slot => slot.GetTextureHeight() == 3));
            Screens.Pop<UIBaseNotice>();
        }

        Assert.Equal(3, asked.Count);
        Assert.Equal((false, true), (UIBaseNotice.IsNewNotice(kept, 0), UIBaseNotice.IsNewNotice(unkept, 0)));
    }
}
