using System.Reflection;

namespace Orvane.Tests;

/// <summary>The projects use one another only as docs/architecture.md allows. The compiler keeps only the references that code uses.</summary>
public sealed class LayeringTests
{
    public static TheoryData<string, string[]> Allowed => new()
    {
        { "Orvane.Common", [] },
        { "Orvane.Engine", ["Orvane.Common"] },
        { "Orvane.Backend", ["Orvane.Common"] },
        { "Orvane.Game", ["Orvane.Common", "Orvane.Engine"] },
        { "Orvane.Content", ["Orvane.Common", "Orvane.Engine"] },
        { "Orvane.StandIns", ["Orvane.Common", "Orvane.Engine", "Orvane.Game"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void AProjectUsesOnlyTheProjectsOfOursThatItMay(string project, string[] allowed)
    {
        var ours = Assembly.Load(project).GetReferencedAssemblies().Select(reference => reference.Name!)
            .Where(name => name.StartsWith("Orvane.", StringComparison.Ordinal));
        Assert.Empty(ours.Except(allowed));
    }

    /// <summary>The shared codes and JSON readers are plain: they need the runtime and no package.</summary>
    [Fact]
    public void TheSharedCodesNeedNothingButTheRuntime()
    {
        var used = typeof(Json).Assembly.GetReferencedAssemblies().Select(reference => reference.Name!);
        Assert.All(used, name => Assert.True(name.StartsWith("System.", StringComparison.Ordinal) || name == "System", name));
    }
}
