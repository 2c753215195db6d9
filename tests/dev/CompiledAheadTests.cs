/*
 * Checks that a list of compiled methods is refused when it is missing or dated a minute before
 * the newest Orvane assembly beside the tests, and accepted when it has just been written.
 */
using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class CompiledAheadTests
{
    [Fact]
    public void AListOfCompiledMethodsCountsOnlyWhenWrittenAfterTheBuild()
    {
        using var folder = new TempFolder();
        Assert.False(CompiledAhead.IsAfterTheBuild(folder["run.profile"]));

        folder.Write("run.profile", "list");
        Assert.True(CompiledAhead.IsAfterTheBuild(folder["run.profile"]));

        var built = Directory.EnumerateFiles(AppContext.BaseDirectory, "Orvane.*.dll").Max(File.GetLastWriteTimeUtc);
        File.SetLastWriteTimeUtc(folder["run.profile"], built.AddMinutes(-1));
        Assert.False(CompiledAhead.IsAfterTheBuild(folder["run.profile"]));
    }
}
