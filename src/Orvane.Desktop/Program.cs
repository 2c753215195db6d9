using System.CommandLine;
using Orvane.Desktop;

var game = new RootCommand("Lanternfall. Esc goes back, F11 fills the screen.");
var options = LaunchOptions.AddTo(game);
game.SetAction(given => WindowHost.Run(options(given), GameSetup.StartGame));

// Invoked synchronously: the window must live on the main thread.
return game.Parse(args).Invoke();
