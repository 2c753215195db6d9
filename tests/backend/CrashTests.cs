using Orvane.Dev;

namespace Orvane.Tests.Backend;

public sealed class CrashTests
{
    /// <summary>`./dev bench` runs the long form.</summary>
    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredChangeWhole() => Assert.Empty(await CrashTrial.RunAsync(kills: 3));
}
