using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class BenchmarkTests
{
    /// <summary>Nothing runs the benchmarks but `./dev bench`, so a change to what they call can break them unseen.</summary>
    [Fact]
    public void TheTableBenchmarkLoadsTheStoreAndGivesItsFigures()
    {
        var figures = new TableBenchmark().Run().ToList();

        Assert.Equal(2, figures.Count);
        Assert.All(figures, figure => Assert.True(figure.Value > 0, figure.Name));
    }
}
