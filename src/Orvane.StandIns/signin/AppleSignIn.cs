/*
 * Hands the Apple sign-in to the shared SignInSheet, which is given the caller's callback.
 */
namespace Orvane.StandIns;

public sealed class AppleSignIn : IAppleSignIn
{
    public void LogIn(Action<string> done) => SignInSheet.Ask(AuthProvider.Apple, done);
}
