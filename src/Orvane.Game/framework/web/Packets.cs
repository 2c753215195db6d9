using System.Net.Http.Headers;
using System.Text;

namespace Orvane.Game;

/// <summary>A job of the <see cref="PacketManager"/>.</summary>
public abstract class BasedPacket
{
    Action<float>? m_OnProgress;
    string m_Path = "";

    /// <summary>Does the job, and calls back when it ends normally.</summary>
    public abstract Steps Execute(Action callback);

    public virtual void DisposePacket() => m_OnProgress = null;

    public void SetProgressCallback(Action<float>? callback) => m_OnProgress = callback;

    public void SetPath(string path) => m_Path = path;

    public string GetPath() => m_Path;

    public void InvokeProgress(float progress) => m_OnProgress?.Invoke(progress);
}

/// <summary>A GET, or a POST of a form or of a JSON body. The result is an error text, empty on success, and the answer.</summary>
public abstract class WebPacket<T>(Action<string, T>? result) : BasedPacket
{
    /// <summary>The body goes out as "application/json" and nothing more: no charset is added.</summary>
    static readonly MediaTypeHeaderValue kJSON = new("application/json");

    readonly List<KeyValuePair<string, string>> m_Headers = [];
    Action<string, T>? m_Result = result;
    List<KeyValuePair<string, string>>? m_Form;
    string m_Body = "";

    public void AddParameter(string key, string value) => (m_Form ??= []).Add(new(key, value));

    public void AddHeader(string key, string value)
    {
        m_Form ??= [];
        m_Headers.Add(new(key, value));
    }

    public void AddBody(string json) => m_Body = json;

    public override Steps Execute(Action callback)
    {
        HttpContent? content = m_Form is not null ? new FormUrlEncodedContent(m_Form) : m_Body != "" ? new StringContent(m_Body, kJSON) : null;
        m_Headers.ForEach(header => content!.Headers.TryAddWithoutValidation(header.Key, header.Value));
        var request = new Download(GetPath(), post: content);
        while (!request.IsDone)
            yield return Wait.Frame;

        InvokeProgress(request.Progress);
        World.Guard(() => m_Result?.Invoke(request.Error ?? "", Read(request.Bytes)));
        callback();
    }

    public override void DisposePacket()
    {
        base.DisposePacket();
        (m_Result, m_Form) = (null, null);
    }

    protected abstract T Read(byte[]? bytes);
}

public sealed class BytesPacket(Action<string, byte[]?>? result) : WebPacket<byte[]?>(result)
{
    protected override byte[]? Read(byte[]? bytes) => bytes;
}

public sealed class TextPacket(Action<string, string>? result) : WebPacket<string>(result)
{
    protected override string Read(byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []);
}
