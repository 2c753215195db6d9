using System.Net.Http.Headers;
using System.Text;

namespace Orvane.Game;

/// <summary>A GET, or a POST of a form or of a JSON body. The result is an error text, empty on success, and the answer.</summary>
public abstract class WebPacket : BasedPacket
{
    /// <summary>The body goes out as "application/json" and nothing more: no charset is added.</summary>
    static readonly MediaTypeHeaderValue kJSON = new("application/json");

    readonly List<KeyValuePair<string, string>> m_Headers = [];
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
        var request = CreateWWW();
        while (!request.IsDone)
            yield return Wait.Frame;

        InvokeProgress(request.Progress);
        World.Guard(() => OnResult(request.Error ?? "", request.Bytes));
        callback();
    }

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Form = null;
        m_Headers.Clear();
    }

    /// <summary>A form is posted as it is, a body as JSON; with neither it is a GET.</summary>
    Download CreateWWW()
    {
        HttpContent? content = m_Form is not null ? new FormUrlEncodedContent(m_Form) : m_Body != "" ? new StringContent(m_Body, kJSON) : null;
        m_Headers.ForEach(header => content!.Headers.TryAddWithoutValidation(header.Key, header.Value));
        return new Download(GetPath(), post: content);
    }

    /// <param name="bytes">None on an error.</param>
    protected abstract void OnResult(string error, byte[]? bytes);
}

public sealed class BytesPacket(BytesPacket.OnResultHandler? result) : WebPacket
{
    OnResultHandler? m_Result = result;

    public delegate void OnResultHandler(string error, byte[]? buf);

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void OnResult(string error, byte[]? bytes) => m_Result?.Invoke(error, bytes);
}

/// <summary>The answer as text; the empty text on an error.</summary>
public sealed class TextPacket(TextPacket.OnResultHandler? result) : WebPacket
{
    OnResultHandler? m_Result = result;

    public delegate void OnResultHandler(string error, string result);

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected override void OnResult(string error, byte[]? bytes) => m_Result?.Invoke(error, Encoding.UTF8.GetString(bytes ?? []));
}
