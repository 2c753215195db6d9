using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Orvane.Backend;
using Orvane.Game;
using Orvane.StandIns;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Runs a world in a real window, on the real clock.</summary>
public sealed unsafe partial class WindowHost : IHost
{
    const string Title = "Lanternfall";
    const int MinimumWidth = 320;
    const int MinimumHeight = 180;

    /// <summary>Logged with the milliseconds since the process began, when the first frame with anything on it is on the screen.</summary>
    public const string FirstPictureLine = "First picture after ms: ";

    readonly LaunchOptions options;
    readonly FocusRule focus = new();
    readonly long started = Stopwatch.GetTimestamp();
    WindowSurface surface = null!;
    bool exposed = true, pictureShown;
    volatile bool quitting;

    Vector2 screenSize;

    WindowHost(LaunchOptions options, ILogger log, AssetSource builtIn) =>
        (this.options, Log, BuiltIn, screenSize) = (options, log, builtIn, options.ScreenSize);

    public TimeProvider Clock => TimeProvider.System;
    public Random Random { get; } = new();
    public ILogger Log { get; }
    /// <summary>Follows the window: one made wider shows more of the scene, as one opened that wide does.</summary>
    public Vector2 ScreenSize => screenSize;
    public AssetSource BuiltIn { get; }
    public string ProfileFolder => options.Profile;
    public string Language { get; } = CultureInfo.CurrentUICulture.Name.Split('-') is [{ Length: 2 } language, ..] ? language : "en";
    public string Country { get; } = CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } country] ? country : "US";
    public string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";
    public bool IsDeveloper => options.IsDeveloper;
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    double Now => Stopwatch.GetElapsedTime(started).TotalSeconds;

    /// <summary>For the start's timings in the log: the window, the game's start, the first picture.</summary>
    static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Opens the window, calls <paramref name="start"/> in its world, plays until it is closed, and gives the exit code.</summary>
    public static int Run(LaunchOptions options, Action start)
    {
        try
        {
            // The theme is read first: of all that the start waits for, it takes longest.
            var builtIn = new FolderSource(ShippedContent.BuiltIn);
            var theme = Theme.ReadInBackground(builtIn);
            WarmUp.Start();
            using var log = new FileLog(options.Profile, options.IsDeveloper ? LogLevel.Debug : LogLevel.Information);
            Template.WarmUpInBackground(typeof(Initialization).Assembly, typeof(OutsideServices).Assembly);
            var server = options.Server is null ? GameSetup.StartServer(options.Profile, TimeProvider.System, log) : null;
            var texts = TextManager.ReadLocalTextsInBackground(builtIn);
            var host = new WindowHost(options, log, builtIn);
            var read = Task.WhenAll(theme, texts);
            // Nothing in the game's start needs the window: the world is made and the game started while the window opens.
            var game = GameSetup.StartEarly(host, options.Server, realTime: true, server, read, world => host.Give(world, theme, texts), () =>
            {
                start();
                log.LogDebug("{Line}", $"Game started after ms: {SinceProcessStart:0}");
            });

            WindowSurface surface;
            try
            {
                surface = OpenWindow(options.WindowSize, log);
            }
            catch (WindowException)
            {
                // Without a window the game never runs, so what was made for it is closed here.
                if (game.Abandon() is { } made)
                    made.Dispose();
                else
                    server?.ContinueWith(started =>
                    {
                        if (started.IsCompletedSuccessfully)
                            started.Result.Dispose();
                        else if (started.Exception?.GetBaseException() is { } failed)
                            log.LogInformation("{Line}", $"The embedded server did not start either: {failed.Message}");
                    }).Wait();
                throw;
            }

            using (surface)
            {
                log.LogDebug("{Line}", $"Window open after ms: {SinceProcessStart:0}");
                try
                {
                    host.Play(surface, game);
                }
                catch (ServerStartException fault)
                {
                    // The window is open already: the player reads there what went wrong and where the file is.
                    log.LogError("{Line}", $"{Title} cannot run: {fault.Message}");
                    host.ShowFault(surface, fault.Message);
                    return 1;
                }
            }
            return 0;
        }
        catch (Exception fault) when (fault is WindowException or ServerStartException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Title} cannot run: {fault.Message}");
            return 1;
        }
        finally
        {
            SDL_Quit();
        }
    }

    public void Quit() => quitting = true;

    public void OpenUrl(Uri url)
    {
        if (!Links.MayOpen(url))
            return;
        focus.OpenedLink(Now);
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.LogWarning("Nothing could open a link to {Host}: {Reason}", url.Host, SDL_GetError());
    }

    /// <summary>A desktop has nothing to shake.</summary>
    public void Vibrate() { }

    public void SetTextEntry(Rect? field)
    {
        if (field is not { } box)
        {
            SDL_StopTextInput(surface.Window);
            return;
        }

        // Tells the input method where to put its list of candidates.
        var view = new Letterbox(ScreenSize, surface.Size);
        var corner = view.ToWindow(box.At(Pivots.TopLeft));
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)(box.Width * view.Scale), h = (int)(box.Height * view.Scale) };
        SDL_SetTextInputArea(surface.Window, &area, 0);
        SDL_StartTextInput(surface.Window);
    }

    /// <summary>In real time work takes as many frames as it takes.</summary>
    public void Settle(Task work) { }

    static WindowSurface OpenWindow(SKSizeI size, ILogger log)
    {
        SDL_SetAppMetadata(Title, typeof(WindowHost).Assembly.GetName().Version!.ToString(3), "orvane.lanternfall");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        return WindowSurface.Open(Title, size, line => log.LogInformation("{Line}", line));
    }

    /// <summary>
    /// What the world is given before the game starts in it. What was read for it on other threads is given where it has been read; what
    /// has not, or failed, the world reads where it first needs it.
    /// </summary>
    void Give(World world, Task<Theme?> theme, Task<PreparedLocalTexts?> texts)
    {
        if (theme.IsCompletedSuccessfully && theme.Result is { } read)
            world.Provide(read);
        if (texts.IsCompletedSuccessfully && texts.Result is { } table)
            world.Provide(table);
        if (DesktopNotifier.Find() is { } notifier)
            world.Provide<IDesktopNotifier>(notifier);
    }

    void Play(WindowSurface window, HeadStart<GameSetup> starting)
    {
        surface = window;
        SDL_SetWindowMinimumSize(surface.Window, MinimumWidth, MinimumHeight);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // While the game finishes starting, the window's canvas is made and its pixels first touched: nothing shows before the first frame.
        // Should that fail, the first frame makes the canvas again and meets the fault there, as it always did.
        try
        {
            surface.Prepare();
        }
        catch (Exception failed)
        {
            Log.LogInformation("{Line}", $"The window's canvas is made again at the first frame: making it ahead failed ({failed.Message})");
        }
        using var game = starting.Take();
        if (starting.Fault is { } fault)
            Log.LogDebug("{Line}", $"The game started again on the window's thread: starting it ahead of the window failed ({fault.Message})");
        var world = game.World;
        world.MakeCurrent();

        // The sound device opens after the first frame: opening it, or finding there is none, takes tens of milliseconds that the first
        // picture need not wait for. What the game plays before then waits in the mixer.
        AudioDevice? audio = null;
        var audioOpened = false;
        var mixer = world.Service<Mixer>();
        mixer.HasOutput = true;
        try
        {
            var pacer = new FramePacer(Now);
            while (!quitting)
            {
                TakeEvents(world.Input, pacer.SecondsUntilDue(Now));
                FitToWindow(world);
                world.SetFocus(focus.HasFocus(Now, Is(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS)));
                for (var due = pacer.TakeDueFrames(Now); due > 0 && !quitting; due--)
                    world.Step();
                if (!focus.IsMinimised && (exposed || world.NeedsRedraw))
                    Draw(world);
                if (!audioOpened)
                {
                    audioOpened = true;
                    audio = AudioDevice.Open(mixer);
                    if (audio is null)
                    {
                        mixer.HasOutput = false;
                        Log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
                    }
                }
            }
        }
        finally
        {
            audio?.Dispose();
        }
    }

    /// <summary>A window resized wider than the design widens the screen, and the screens anchored to its edges follow.</summary>
    void FitToWindow(World world)
    {
        var fitted = LaunchOptions.ScreenFor(surface.Size);
        if (fitted == screenSize)
            return;
        screenSize = fitted;
        world.Root.Size = fitted;
    }

    /// <summary>The first signal lets the game save; a second one ends it on the spot.</summary>
    void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !quitting;
        Quit();
    }

    void Draw(World world)
    {
        var view = new Letterbox(ScreenSize, surface.PixelSize);
        surface.Show((canvas, settle) =>
        {
            if (view.Area.Location != SKPoint.Empty)
                canvas.Clear(SKColors.Black);
            canvas.Translate(view.Area.Location);
            canvas.Scale(view.Scale);
            return world.Draw(canvas, settle);
        });
        exposed = false;
        if (!pictureShown && world.HasSomethingToDraw)
        {
            pictureShown = true;
            Log.LogInformation("{Line}", $"{FirstPictureLine}{SinceProcessStart:0}");
        }
    }

    bool Is(SDL_WindowFlags flag) => (SDL_GetWindowFlags(surface.Window) & flag) != 0;
}
