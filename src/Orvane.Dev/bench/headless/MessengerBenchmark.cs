/*
 * Measures how long a chat room of 500 lines takes to open and to scroll. Run signs a player in,
 * goes through the messenger into a room and waits for its first message, then swaps the room's
 * lines for a made-up history. Each timing ends with a world step and a draw on a surface in
 * memory, so updating and painting count but the graphics card does not.
 */
using Orvane.Game;
using SkiaSharp;

namespace Orvane.Dev;

sealed class MessengerBenchmark : IBenchmark
{
    const int Lines = 500;

    public IEnumerable<Figure> Run()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Talks(6201)));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        driver.OpenMessenger();
        driver.Tap("UITalkSlot");
        driver.Until("Warden! You survived*");
        // The messenger has been on screen before a room of it opens.
        driver.World.Draw(surface.Canvas);
        var screen = GameManager.Instance.GetObject<UITalk>()!;
        var history = Enumerable.Range(1, Lines).Select(Line).ToList();
        // The room is emptied first, so both openings insert the same 500 lines into an empty one.
        // The history is built outside the timing.
        void Open()
        {
            screen.Notify(UITalk.kNOTIFY.DisposeAllTalkScript);
            screen.InsertHistory(history);
            driver.World.Step();
            driver.World.Draw(surface.Canvas);
        }

        // The first opening also pays for whatever is prepared only once, so it is kept apart from
        // the second.
        var first = Measure.Milliseconds(Open);
        var open = Measure.Milliseconds(Open);

        var view = driver.Find<ScrollView>("ChatView");
        var frame = Measure.MedianMilliseconds(120, () =>
        {
            // Moving the view by 24 before each frame makes every timed draw show another stretch
            // of the chat.
            view.Offset -= new Vector2(0, 24);
            driver.World.Step();
            driver.World.Draw(surface.Canvas);
        })[0];
        return
        [
            new Figure($"chat: a room of {Lines} lines opens, the first time", first, "ms", Limit: 100),
            new Figure($"chat: a room of {Lines} lines opens", open, "ms", Limit: 100),
            new Figure($"chat: a frame of scrolling {Lines} lines, without GL", frame, "ms", Limit: 1000.0 / 60),
        ];
    }

    static VNStoryData Line(int index) => new()
    {
        INDEX = index,
        SCRIPT = new VNScriptData
        {
            NAME_CODE = index % 3 == 0 ? Constants.kUSER : 2 + (index % 6),
            POSITION = index % 3 == 0 ? VNScriptData.kPOSITION.Right : VNScriptData.kPOSITION.Left,
            ENGLISH = $"Line {index}: the lanterns on the fourth landing are humming again, and nobody knows why.",
            KOREAN = $"{index}번째 줄: 넷째 층계참 등불이 또 웅웅거려요. 아무도 이유를 몰라요.",
        },
    };
}
