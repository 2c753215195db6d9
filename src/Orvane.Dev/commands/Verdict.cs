namespace Orvane.Dev;

public static class Verdict
{
    /// <summary>Prints the faults and then the command's closing figure, and gives its exit code.</summary>
    public static int Print(string figure, IReadOnlyCollection<string> faults)
    {
        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine($"{figure}, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
