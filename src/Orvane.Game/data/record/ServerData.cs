namespace Orvane.Game;

/// <summary>The server's platform and version document, as far as it concerns this client.</summary>
public class ServerData
{
    public PlatformData PLATFORM = new();
}

public class PlatformData
{
    /// <summary>The lowest client version code that may still run.</summary>
    public int ESSENTIAL_VERSION;

    /// <summary>Where a forced update sends the player.</summary>
    public string URL = "";

    /// <summary>This client's entry; all zero when the document has none.</summary>
    public VersionData VERSION = new();
    public ServerCheckData CHECK_SERVER = new();
}

public class VersionData
{
    public enum kSERVER_STATE { Release, Review }

    public int VERSION_CODE;
    public int BUNDLE_VERSION;
    public int SERVER_VERSION;

    /// <summary>The name of a <see cref="kSERVER_STATE"/> member.</summary>
    public string STATE = "";
}
