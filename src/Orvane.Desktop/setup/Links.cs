namespace Orvane.Desktop;

public static class Links
{
    /// <summary>Links can come from the server, and the system's opener would as gladly run a program as show a page.</summary>
    public static bool MayOpen(Uri url)
    {
        if (url is { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" })
            return true;
        Log.Warning($"Refused to open {url}: only web and mail links are opened");
        return false;
    }
}
