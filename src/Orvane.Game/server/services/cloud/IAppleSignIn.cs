namespace Orvane.Game;

public interface IAppleSignIn
{
    /// <summary>Answers the identity token, or empty when the player gave up.</summary>
    void LogIn(Action<string> done);
}
