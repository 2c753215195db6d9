using System.Text;
using Orvane.Dev;

namespace Orvane.Tests.Engine;

/// <summary>An empty world for each test, and templates written in place.</summary>
public abstract class Stage : IDisposable
{
    protected Driver Driver { get; } = new(DriverOptions.Empty);

    public void Dispose() => Driver.Dispose();

    protected static Node Build(string xml, Node? parent = null) => Template.Decode("Test.prefab", Encoding.UTF8.GetBytes(xml)).Instantiate(parent);
}
