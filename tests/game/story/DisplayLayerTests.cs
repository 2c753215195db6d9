using Orvane.Game;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Game;

public sealed class DisplayLayerTests : Stage
{
    /// <summary>The continuation is forgotten only once it has run, so one set while it runs is dropped too, and a second settle calls nothing.</summary>
    [Fact]
    public void AnEndCallbackRunsOnceAndIsForgottenAfterItReturns()
    {
        var chat = new Node("Chat").Add<UIBaseChatting>();
        var heard = new List<string>();
        chat.UpdateUI(new VNScriptData(), () =>
        {
            heard.Add("end");
            chat.UpdateEndCallback(() => heard.Add("set while ending"));
        });

        chat.FinishDirection();
        chat.FinishDirection();
        chat.ExecuteEndCallback();

        Assert.Equal(["end"], heard);
        Assert.False(chat.EnableDirection);
    }

    /// <summary>Areas are found from the top left corner of the game's own size, their right and bottom edges outside; the first that holds the point wins.</summary>
    [Theory]
    [InlineData(60, 60, new[] { 1 })]
    [InlineData(120, 120, new[] { 2 })]
    [InlineData(100, 20, new int[0])]
    [InlineData(60, 1900, new int[0])]
    public void AReleaseOnAPictureChoosesTheFirstAreaThatHoldsIt(float x, float y, int[] chosen)
    {
        var game = GameManager.Instance;
        (game.DeviceScreenSize, game.GameScreenSize) = (Device.ScreenSize, new Vector2(1024, 2048));
        var layer = new Node("Inference").Add<Picking>();
        layer.UpdateUI("", [new() { INDEX = 1, WIDTH = 100, HEIGHT = 100 }, new() { INDEX = 2, X = 50, Y = 50, WIDTH = 100, HEIGHT = 100 }]);

        var device = game.DeviceScreenSize;
        Driver.TapAt((new Vector2(x, y) / game.GameScreenSize - new Vector2(0.5f)) * device * new Vector2(1, -1));

        Assert.Equal(chosen, layer.Chosen);
    }

    sealed class Picking : UIBaseInference
    {
        public List<int> Chosen { get; } = [];

        protected override void OnSelected(int index) => Chosen.Add(index);
    }
}
