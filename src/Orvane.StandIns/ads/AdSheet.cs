/*
 * Plays an ad by adding up the time watched each frame until the length for its kind is reached.
 * Play opens the sheet and hands it the callback, OnUpdate advances the countdown, and Dismiss or
 * Fail closes the sheet and reports the result in a later frame. Once the time is over, the finish
 * button replaces the playing part.
 */
namespace Orvane.StandIns;

/// <summary>A full-screen ad with a countdown. It can be closed at any time, but a rewarded one pays only once the countdown is over.</summary>
public sealed class AdSheet : Sheet
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 3;

    const int RewardIn = 990032;
    const int EndsIn = 990033;
    const int Collect = 990034;
    const int Continue = 990035;

    [Bind] Label countdown = null!;
    [Bind] ProgressBar progress = null!;
    [Bind] Node playing = null!;
    [Bind] Button finish = null!;

    Action<AdEvent> report = null!;
    bool isRewarded;
    float watched;

    float Length => isRewarded ? RewardedSeconds : InterstitialSeconds;

    bool IsOver => watched >= Length;

    public static void Play(bool isRewarded, Action<AdEvent> report)
    {
        var sheet = Open<AdSheet>();
        (sheet.isRewarded, sheet.report) = (isRewarded, report);
        sheet.finish.Label!.Text = TextManager.Local(isRewarded ? Collect : Continue);
        // Sets the countdown at once, so that the template's own values are not seen before the
        // first update.
        sheet.ShowTime();
    }

    /// <summary>
    /// A rewarded ad closed after 5 seconds reports Rewarded and then Hidden; closed after 3, it
    /// reports Hidden alone.
    /// </summary>
    public override void Dismiss() => Close(() =>
    {
        if (isRewarded && IsOver)
            report(AdEvent.Rewarded);
        report(AdEvent.Hidden);
    });

    /// <summary>
    /// Ends the ad with DisplayFailed alone, whatever has been watched, so no reward is paid.
    /// </summary>
    public void Fail() => Close(() => report(AdEvent.DisplayFailed));

    protected override void OnUpdate()
    {
        watched += Time.RealDelta;
        ShowTime();
    }

    void ShowTime()
    {
        (playing.Active, finish.Node.Active) = (!IsOver, IsOver);
        progress.Value = watched / Length;
        // Rounded up, so 1.2 of 5 seconds watched shows 4, and 0 is reached only when the time is
        // over.
        countdown.Text = TextManager.Local(isRewarded ? RewardIn : EndsIn, MathF.Ceiling(Length - watched));
    }
}
