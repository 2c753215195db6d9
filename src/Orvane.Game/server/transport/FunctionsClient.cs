namespace Orvane.Game;

/// <summary>Calls the game server's functions as the signed-in user.</summary>
public sealed class FunctionsClient
{
    /// <summary>Calls back once, in a later frame, with the answer and whether the call failed. A failed call's answer is empty.</summary>
    public void Call(string function, string argument, Action<string, bool> callback)
    {
        var post = new WebPost($"functions/{function}", argument)
        {
            Token = World.Current.Find<IAuthService>()?.Token,
            DeveloperKey = World.Current.Find<DeveloperAccess>()?.Key,
        };
        post.Send(answer =>
        {
            if (answer.IsError)
                Log.Info($"{function} failed: {answer.Error}");
            callback(answer.Text, answer.IsError);
        });
    }
}
