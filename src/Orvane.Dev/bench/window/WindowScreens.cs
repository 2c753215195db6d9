using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// Every screen and popup that the lobby's buttons, its side menu and the map lead to, opened by taps in the real window from an advanced
/// account: how long each takes from the tap to the first frame that shows it, and the memory at the title, after the first round of
/// them with a battle, and after the rounds that follow.
/// </summary>
static class WindowScreens
{
    const double OpenLimit = 100;
    const int SlowestShown = 5;
    const float PatienceToOpen = 5;

    /// <summary>Long enough for a screen's opening or closing tweens to end.</summary>
    const float Settle = 0.3f;

    /// <summary>The taps to each screen: all but the last lead there untimed, the last one is timed.</summary>
    static readonly string[][] Taps =
    [
        ["UILobby/Play"], ["UILobby/Scout"], ["UILobby/Wizard"], ["UILobbyUserInfo/Normal"],
        ["SideButtons/Notice"], ["SideButtons/Cafe"], ["FlashSales/UIFlashSaleIconSlot"],
        ["Icons/Call"], ["Icons/Talk"], ["Icons/Dairy"], ["Icons/Closet"], ["Icons/Mission"], ["Icons/Visit"], ["Icons/FreeCharge"], ["Icons/Shop"],
        ["UITopBar/MagicPoint"], ["UITopBar/Gold"], ["UITopBar/Crystal"],
        ["UITopBarButton/Menu"], .. ((string[])["Option", "Mail", "News", "Attendance", "Locker"]).Select(entry => (string[])["UITopBarButton/Menu", $"UIMenu/{entry}"]),
        .. ((string[])["Step1-1/Node", "StageInfo/Floors", "UIStage/Help"]).Select(entry => (string[])["UILobby/Play", entry]),
    ];

    /// <summary>Layers that come and go with anything, and are no screen of their own.</summary>
    static readonly HashSet<string> Passing = ["UINetworkProgress", "UINoticeCenter", "UITouchEffect", "UIFade", "UITouchIgnore", "UICustomScript", "UITopBar"];

    public static void Play(WindowFrames window, int rounds)
    {
        using var driver = AdvancedAccount.Start();
        window.Follow(driver);
        driver.Allow("");
        GameManager.Instance.Push<UITitle>(Constants.kPREFAB_UI_TITLE);
        driver.Until(nameof(UITitle));
        driver.Wait(2);
        var title = WindowBenchCommand.Memory();
        GameManager.Instance.Pop<UITitle>();
        driver.OpenLobby();

        var step = driver.StepOf(1, "1");
        var first = Round(driver, window, step);
        var visited = WindowBenchCommand.Memory();
        var last = visited;
        for (var round = 1; round <= rounds; round++)
        {
            Round(driver, window, step);
            last = WindowBenchCommand.Memory();
            Console.WriteLine(FormattableString.Invariant(
                $"round {round}: {last.Resident:0.0} MB resident, {last.Managed:0.0} MB managed, drawing caches {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() / (1024.0 * 1024):0.0} + {SkiaSharp.SKGraphics.GetFontCacheUsed() / (1024.0 * 1024):0.0} MB"));
        }

        var slowest = first.OrderByDescending(open => open.Milliseconds).ToList();
        foreach (var (name, milliseconds) in slowest.Take(SlowestShown))
            WindowBenchCommand.Print(new($"open: {name}, from the tap to its first frame in the window", milliseconds, "ms"));
        WindowBenchCommand.Print(new($"open: the slowest of {first.Count} screens and popups", slowest[0].Milliseconds, "ms", OpenLimit));
        WindowBenchCommand.Print(new("memory: resident at the title, in the window", title.Resident, "MB", 300));
        WindowBenchCommand.Print(new("memory: resident after every screen, in the window", visited.Resident, "MB", 500));
        WindowBenchCommand.Print(new($"memory: resident growth over {rounds} more rounds, in the window", last.Resident - visited.Resident, "MB", 25));
        WindowBenchCommand.Print(new($"memory: managed growth over {rounds} more rounds, in the window", last.Managed - visited.Managed, "MB", 2));
    }

    /// <summary>Every screen once, then a battle; gives how long each screen took to open.</summary>
    static List<(string Name, double Milliseconds)> Round(Driver driver, WindowFrames window, StageStepData step)
    {
        var opened = new List<(string, double)>();
        foreach (var taps in Taps)
        {
            if (Open(driver, window, taps) is { } open)
                opened.Add(open);
            BackToLobby(driver);
        }

        Fight(driver, step);
        return opened;
    }

    /// <summary>
    /// A tap that opened nothing is tried once more from the lobby, and said on the error output with what was on the screen, so that
    /// a long run of rounds goes on while what went wrong is kept.
    /// </summary>
    static (string Name, double Milliseconds)? Open(Driver driver, WindowFrames window, string[] taps)
    {
        try
        {
            return OpenOnce(driver, window, taps);
        }
        catch (InvalidOperationException fault) when (fault.InnerException is null)
        {
            Console.Error.WriteLine($"{fault.Message} Tried again from the lobby.\nOn screen:\n{driver.Tree()}");
            BackToLobby(driver);
            return OpenOnce(driver, window, taps);
        }
    }

    static (string Name, double Milliseconds)? OpenOnce(Driver driver, WindowFrames window, string[] taps)
    {
        try
        {
            BackToLobby(driver);
            foreach (var before in taps[..^1])
                driver.Tap(before);

            var point = driver.PointOf(taps[^1]);
            var shown = Layers().ToHashSet();
            driver.PressAt(point);
            string? opened = null;
            window.Record(() => (opened = Layers().FirstOrDefault(layer => !shown.Contains(layer))) is not null);
            driver.Release();
            for (var frame = 0; frame < PatienceToOpen * 60 && !window.Reached; frame++)
                driver.Step();
            window.Recording = false;
            if (opened is null)
                throw new InvalidOperationException($"Tapping {string.Join(" then ", taps)} opened nothing.");
            var time = window.Paced;
            driver.Wait(Settle);
            return (opened, time);
        }
        catch (DriverException fault)
        {
            throw new InvalidOperationException($"The way to a screen is not there: {string.Join(" then ", taps)}\n{fault.Message}", fault);
        }
    }

    static IEnumerable<string> Layers() => GameManager.Instance.Screens
        .Where(layer => layer is { Exists: true, Node.IsActiveInHierarchy: true })
        .Select(layer => layer.GetType().Name)
        .Where(name => !Passing.Contains(name));

    /// <summary>A battle fought to its end with every skill, its result closed as a player would.</summary>
    public static void Fight(Driver driver, StageStepData step)
    {
        driver.StartBattle(step);
        driver.FightToTheEnd();
        driver.Until("UIStageRewardPopup/Confirm");
        // A level reached on the way brings its own popup over the result.
        for (var tries = 0; tries < 10 && driver.Shows("UIStageRewardPopup"); tries++)
        {
            if (((string[])["Finish", "Close", "UIStageRewardPopup/Confirm"]).FirstOrDefault(driver.CanTap) is { } next)
                driver.Tap(next);
            driver.Wait(1);
        }

        BackToLobby(driver);
    }

    /// <summary>Closes what is open, the popups that the lobby presents on the way back included.</summary>
    public static void BackToLobby(Driver driver)
    {
        for (var tries = 0; tries < 12 && !(Layers().SequenceEqual([nameof(UILobby)]) && !GameManager.Instance.IsActivePopup()); tries++)
        {
            if (GameManager.Instance.HasKey<UISos>())
                PlayOutSos(driver);
            var before = Layers().ToList();
            if (driver.CanTap("UITopBarButton/Home"))
                driver.Tap("UITopBarButton/Home");
            else
                driver.Back();
            driver.Wait(Settle);
            // What the back key leaves open has a close button of its own.
            if (Layers().SequenceEqual(before) && before.Select(layer => $"{layer}/Close").LastOrDefault(driver.CanTap) is { } close)
                driver.Tap(close);
        }

        driver.CloseDailyPopups();
    }

    /// <summary>An SOS that a won battle brought on, played out: every chance let pass, its ending tapped through.</summary>
    static void PlayOutSos(Driver driver)
    {
        for (var tap = 0; tap < 200 && GameManager.Instance.HasKey<UISos>(); tap++)
        {
            if (((string[])["UISos/Ignore", "UISosItemPopup/Box", "UISosRewardSlot/Reward"]).FirstOrDefault(driver.CanTap) is { } next)
                driver.Tap(next);
            else
                driver.TapAt(new(-500, 0));
            driver.UntilIdle();
            driver.Wait(0.3f);
        }
    }
}
