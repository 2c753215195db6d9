/*
 * Plays through ads, offerwalls and analytics in a driven game and checks what comes back from
 * each: callback results, pages on screen, log lines and recorded events. A test calls a manager's
 * Instance or taps a node by its path, then lets game time run with Step, Wait or Until before it
 * asserts. Callbacks are mostly gathered in a list, so that a missing result and a repeated one
 * both fail the comparison. Two small classes at the point of use take the place of the page
 * viewer and the analytics sink in the driver's World.
 */
using Orvane.Dev;
using Orvane.Game;
using Orvane.StandIns;
using State = Orvane.Game.AppLovinManager.kSTATE;

namespace Orvane.Tests.Journeys;

public sealed class OutsideServiceJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no two cases share a driver.
    /// It is built when Game is first read, and the tests that use it read Game before they reach
    /// for a manager's Instance.
    /// </summary>
    readonly Lazy<Driver> driver = new(() => new Driver(DriverOptions.SignedIn()));

    Driver Game => driver.Value;

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// A null button is the case without an ad: no sheet opens, so there is nothing to tap and the
    /// result is Failed. In the other cases the tapped button decides the result.
    /// </summary>
    [Theory]
    [InlineData("AdSheet/Finish", State.Rewarded)]
    [InlineData("AdSheet/Close", State.Cancel)]
    [InlineData("AdSheet/Fail", State.FailedToDisplay)]
    [InlineData(null, State.Failed)]
    public void ARewardedVideoGivesOneResult(string? button, State expected)
    {
        // Has to be set before the video is asked for, because the request is what meets the lack
        // of ads.
        Game.Ads.HasNoAds = button is null;
        List<State> results = [];

        AppLovinManager.Instance.ShowRewardedVideo(results.Add);
        if (button is not null)
            Game.Tap(button);
        Game.Wait(2);

        // Comparing the whole list after two more seconds also catches a second callback that
        // arrives late.
        Assert.Equal([expected], results);
        // A video that was shown, even one that failed to display, is followed by another that is
        // ready. Without ads there is none.
        Assert.Equal(button is not null, Game.Ads.IsReady(AdFormat.Rewarded));
        Assert.False(GameManager.Instance.IsActive<UINetworkProgress>());
    }

    /// <summary>
    /// The first viewing uses up the ready ad, which the check in the middle confirms, so the
    /// second request starts with nothing loaded. Neither call passes a callback, and the progress
    /// display must still go away.
    /// </summary>
    [Fact]
    public void AnInterstitialThatHasToLoadShowsEvenWithoutACallback()
    {
        Game.Step();
        AppLovinManager.Instance.ShowInterstitial();
        Game.WatchAd();
        Assert.False(AppLovinManager.Instance.IsReadyInterstitialAd());

        AppLovinManager.Instance.ShowInterstitial();
        Game.WatchAd();
        Game.Wait(2);

        Game.ExpectNo(nameof(AdSheet));
        Assert.False(GameManager.Instance.IsActive<UINetworkProgress>());
    }

    /// <summary>
    /// Four English chances run their callbacks at once and count to 4. Three Korean ones run too,
    /// giving 7, but leave the count at 4. The fifth English chance opens an ad and holds its
    /// callback back: ran stays 7 until the ad is watched, then becomes 8 while the count returns
    /// to 0.
    /// </summary>
    [Fact]
    public void EveryFifthChanceOutsideKoreanShowsAnInterstitialAndKoreanNeitherShowsNorCounts()
    {
        Game.Step();
        var (data, language) = (DataManager.Instance, LocalizationSettings.Instance);
        var ran = 0;
        void Chance(string current, int times)
        {
            language.SetLanguage(current);
            for (var i = 0; i < times; i++)
                data.CheckShowInterstitial(() => ran++);
            Game.Wait(1);
        }

        Chance("English", 4);
        Chance("Korean", 3);
        Game.ExpectNo(nameof(AdSheet));
        Assert.Equal((7, 4), (ran, data.InterstitialCount));

        Chance("English", 1);
        Assert.Equal(7, ran);
        Game.WatchAd();
        Assert.Equal((8, 0), (ran, data.InterstitialCount));
    }

    /// <summary>
    /// The service fails between the answered offer and the closing of the sheet, so that visit
    /// pays nothing. No offer is answered in the two later visits, yet together they pay one
    /// Reward: the unpaid amount was kept, and once paid it is not paid again.
    /// </summary>
    [Fact]
    public void TheOutsideOfferwallPaysOnlyWhatItCouldSpend()
    {
        var service = (OfferwallService)Game.World.Require<IOfferwallService>();
        List<int> paid = [];
        TapjoyManager.Instance.ShowOfferwall(paid.Add);
        Game.Tap("OfferwallSheet/Answer");
        // Set after the answer and before Back, so that the offer is earned but the closing cannot
        // collect it.
        service.IsFailing = true;
        Game.Back();
        Game.Wait(1);
        Assert.Empty(paid);

        service.IsFailing = false;
        for (var visit = 0; visit < 2; visit++)
        {
            TapjoyManager.Instance.ShowOfferwall(paid.Add);
            Game.Tap("OfferwallSheet/Done");
            Game.Wait(1);
        }

        Assert.Equal([OfferwallService.Reward], paid);
    }

    [Fact]
    public void OurOfferwallPaysFinishedOffersOnceWhenItCloses()
    {
        Game.Step();
        List<int> paid = [];
        AmbrelManager.Instance.ShowOfferwall(paid.Add);
        // A row loses its Start once its offer is finished, so the same path leads to the other
        // offer on the second pass. Back returns from the offer's page to the list.
        for (var offer = 0; offer < 2; offer++)
        {
            Game.Tap("PageRow/Start");
            Game.Tap("PageRow/Finish");
            Game.Until("Well done*");
            Game.Back();
        }

        Game.Until("More games*");
        // On the list itself Back closes the whole offerwall, and that is when the payment is
        // made.
        Game.Back();
        Game.Wait(1);
        AmbrelManager.Instance.ShowOfferwall(paid.Add);
        Game.Until("Collected");
        Game.Tap("Webview/Close");
        Game.Wait(1);

        // Both offers arrive as one callback of 50, not as 30 and then 20. The second visit, which
        // shows them as collected, adds no entry.
        Assert.Equal([30 + 20], paid);
        Assert.False(GameManager.Instance.IsActive<UINetworkProgress>());
    }

    [Fact]
    public void OurOfferwallClosedWithoutANetworkAsksNothingAndPaysNothing()
    {
        Game.OpenLobby();
        List<string> asked = [];
        // Attached after the lobby has opened, so only later requests are noted.
        Game.Server.Faults.Arrived += request => asked.Add(request.Path);
        Game.Tap("Icons/FreeCharge");
        Game.Tap("UIFreeChargePopup/AMBREL");
        Game.Until("More games*");
        // The network goes only after the page has loaded, so it is the closing alone that meets
        // the failure. It must log the error and drop its progress display without sending a
        // ConfirmReward request.
        Game.Host.IsNetworkReachable = false;
        Game.Tap("Webview/Close");
        Game.Wait(1);

        Assert.DoesNotContain(asked, path => path.Contains("ConfirmReward", StringComparison.Ordinal));
        Assert.Contains(Game.Host.Log.Lines, line => line.Contains("Network Error!", StringComparison.Ordinal));
        Assert.False(GameManager.Instance.IsActive<UINetworkProgress>());
        Game.ExpectNo(nameof(Webview));
    }

    [Theory]
    [InlineData("ko", "공방 충전소")]
    [InlineData("fr", "Workshop offers")]
    [InlineData("en", "Workshop offers")]
    public void OurOfferwallSpeaksTheSystemsLanguageAndEnglishWhenItHasNotThat(string system, string heading)
    {
        // The system's language is an option given when the driver is built, so this test needs a
        // driver of its own. French, which the offerwall lacks, gets the English heading.
        using var game = new Driver(DriverOptions.SignedIn() with { Language = system });
        // The game's own language does not count.
        LocalizationSettings.Instance.SetLanguage(system == "ko" ? "English" : "Korean");
        game.OpenLobby();
        game.Tap("Icons/FreeCharge");
        game.Tap("UIFreeChargePopup/AMBREL");

        game.Until($"Games/{heading}");
    }

    /// <summary>
    /// The menu is opened over an offer's page before Back is pressed. Back changes the page
    /// beneath to the game list and leaves the menu open.
    /// </summary>
    [Fact]
    public void BackOnAnOfferPageOnlyBringsTheGameListBack()
    {
        Game.Step();
        AmbrelManager.Instance.ShowOfferwall(_ => { });
        Game.Tap("PageRow/Start");
        Game.Until("PageRow/Finish");
        Game.Tap("Webview/Menu");
        Game.Back();

        Game.Until("More games*");
        Game.Expect("Webview/MenuView");
    }

    /// <summary>
    /// Home is the page already on screen, so choosing it does nothing and the menu stays. Reward
    /// is a different page: it opens and the menu goes. After Back that page is no longer in use,
    /// so the menu can open it a second time.
    /// </summary>
    [Fact]
    public void TheMenuOpensOnlyAPageNotInUse()
    {
        Game.Step();
        AmbrelManager.Instance.ShowOfferwall(_ => { });
        Game.Until("More games*");
        Game.Tap("Webview/Menu");
        Game.Tap("MenuView/Home");
        Game.Expect("Webview/MenuView");

        Game.Tap("MenuView/Reward");
        Game.Until("Rewards/1");
        Game.Back();
        Game.Tap("Webview/Menu");
        Game.Tap("MenuView/Reward");
        Game.Until("Rewards/1");
        Game.ExpectNo("Webview/MenuView");
    }

    [Fact]
    public void APagesCookiesAreNotedWithoutTheirContent()
    {
        // Provided before the offerwall opens, so that the offerwall gets this viewer.
        Game.World.Provide<IPageViewer>(new CookieViewer());
        AmbrelManager.Instance.ShowOfferwall(_ => { });
        // Waiting for the line about cookies keeps the next check from passing merely because
        // nothing was logged yet.
        Game.Until(() => Game.Host.Log.Lines.Any(line => line.Contains("cookies", StringComparison.Ordinal)));

        Assert.DoesNotContain(Game.Host.Log.Lines, line => line.Contains(CookieViewer.Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Serves as both the viewer and the view it opens. Loading any address shows no page and only
    /// reports cookies, through the world's Post instead of from inside Load.
    /// </summary>
    sealed class CookieViewer : IPageViewer, IPageView
    {
        public const string Secret = "session=7f3a9c";

        public event Action<PageEvent, string>? Reported;

        public bool Visible
        {
            set { }
        }

        public IPageView Open(Node area) => this;

        public void Load(string url) => World.Current.Post(() => Reported?.Invoke(PageEvent.Cookies, Secret));

        public void Dispose() { }
    }

    /// <summary>
    /// The cloud service has the three events in the order they were made. Attribution has the
    /// immediate one first, ahead of the older STAGE_CLEAR, and gets the SOS event only during the
    /// following two seconds. The social service gets none of them.
    /// </summary>
    [Fact]
    public void EventsReachEachServiceAtItsOwnPace()
    {
        // Leaves out the start event, so the lists hold just what the test sent. Each call reads
        // the record anew.
        IEnumerable<string> Sent(string service) => Game.AnalyticsEvents(service).Select(e => e["name"].AsText()).Where(name => name != "start");
        Game.Step();
        var events = AppEventManager.Instance;

        events.AppEventStageClear(12);
        events.AppEventSosPresent(kCHARACTER_CODE.Vega);
        // The user is no character to send a gift event for, so this call adds no name to the
        // lists below.
        events.AppEventSosPresent((kCHARACTER_CODE)Constants.kUSER);
        events.AppEvent("urgent", events.GetDefaultParams(), isImmediate: true);
        Game.Wait(0.25f);

        Assert.Equal(["STAGE_CLEAR", "SOS_GIFT_VEGA", "urgent"], Sent(Analytics.Cloud));
        Assert.Equal("""{"STAGE_CLEAR_NUMBER":12}""", Game.AnalyticsEvents()[0]["values"].ToJson());
        Assert.Equal(["urgent", "STAGE_CLEAR"], Sent(Analytics.Attribution));
        Game.Wait(2);
        Assert.Equal("SOS_GIFT_VEGA", Sent(Analytics.Attribution).Last());
        Assert.Empty(Sent(Analytics.Social));
    }
    /// <summary>
    /// The text of a value decides its type, not the type it came in: the string "12" becomes a
    /// long, the int -7 a long as well, and "NaN" a double.
    /// </summary>
    [Fact]
    public void AnEventSendsEachValueAsTheWholeNumberNumberOrTextThatItsTextReads()
    {
        Game.Step();
        // The real sink is kept so that it can record the same values afterwards and then be put
        // back.
        var (log, heard) = (Game.World.Require<IAnalyticsSink>(), new HeardEvent());
        Game.World.Provide<IAnalyticsSink>(heard);

        FirebaseManager.Instance.Event("typed", new Dictionary<string, object> { ["a"] = "12", ["b"] = 1.5, ["c"] = "abc", ["d"] = "NaN", ["e"] = -7 });

        Assert.Equal([("a", typeof(long)), ("b", typeof(double)), ("c", typeof(string)), ("d", typeof(double)), ("e", typeof(long))],
            heard.Values.Select(pair => (pair.Key, pair.Value.GetType())));
        // What JSON has no digits for still reaches the log.
        log.Record(Analytics.Cloud, "typed", heard.Values);
        Game.World.Provide(log);
        Assert.Equal("""{"a":12,"b":1.5,"c":"abc","d":"NaN","e":-7}""", Game.AnalyticsEvents().Last()["values"].ToJson());
    }

    /// <summary>
    /// Keeps the values of the latest event as objects, because their exact types could not be told
    /// from the JSON in the log.
    /// </summary>
    sealed class HeardEvent : IAnalyticsSink
    {
        public IReadOnlyDictionary<string, object> Values = new Dictionary<string, object>();

        public void Record(string service, string name, IReadOnlyDictionary<string, object> values) => Values = values;
    }

    /// <summary>
    /// Six calls give three events. SR is named by rarity alone, while UR and URPlus both go under
    /// SSR with the wizard's name added. The SSR card of the wizard numbered after Sirius, the card
    /// without a rank and the null card send nothing and must not throw.
    /// </summary>
    [Fact]
    public void ANodeBoardEventIsNamedByRarityAndTheBestCardsByTheirWizard()
    {
        static CardData Card(kCARD_RARITY rarity, int wizard) => new() { CHAR_CODE = wizard, RANK = new() { RARITY = rarity } };
        Game.Step();
        var events = AppEventManager.Instance;

        events.AppEventMilkyWay(Card(kCARD_RARITY.SR, (int)kCHARACTER_CODE.Vega));
        events.AppEventMilkyWay(Card(kCARD_RARITY.UR, (int)kCHARACTER_CODE.Vega));
        events.AppEventMilkyWay(Card(kCARD_RARITY.URPlus, (int)kCHARACTER_CODE.Sirius));
        events.AppEventMilkyWay(Card(kCARD_RARITY.SSR, (int)kCHARACTER_CODE.Sirius + 1));
        events.AppEventMilkyWay(new CardData { CHAR_CODE = (int)kCHARACTER_CODE.Vega, RANK = null! });
        events.AppEventMilkyWay(null);
        Game.Step();

        Assert.Equal(["MILKYWAY_CLEAR_SR", "MILKYWAY_CLEAR_SSR_VEGA", "MILKYWAY_CLEAR_SSR_SIRIUS"],
            Game.AnalyticsEvents(Analytics.Cloud).Select(e => e["name"].AsText()).Where(name => name != "start"));
    }
}
