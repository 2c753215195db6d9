using System.Text.Json.Nodes;

namespace Orvane.Dev;

/// <summary>The two calls of the platform document.</summary>
public sealed class PlatformDataUploader(BaseDataUploader uploader)
{
    /// <summary>The document's text; null on an error or an empty answer.</summary>
    public async Task<string?> ReqLoadServerPlatform()
    {
        var (answer, isError) = await uploader.Request("onGetServerData", null);
        return isError || string.IsNullOrEmpty(answer) ? null : answer;
    }

    /// <returns>Whether the upload failed.</returns>
    public async Task<bool> ReqUploadServerPlatform(string platform, string data) =>
        (await uploader.Request("uploadServerPlatformData", new JsonObject { ["PLATFORM"] = platform, ["DATA"] = data })).IsError;
}
