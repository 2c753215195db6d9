namespace Orvane.Game;

public sealed partial class TextManager : ITextProvider
{
    public const string kLOCAL_TABLE = "Scripts/STRING_LOCAL", kBUNDLE_TABLE = "Scripts/STRING_SERVER";

    /// <summary>A downloaded text with its placeholders filled.</summary>
    public static string Bundle(int code, params object[] values) => Filled(Instance.GetBundleText(code), values);

    /// <summary>A built-in text with its placeholders filled.</summary>
    public static string Local(int code, params object[] values) => Filled(Instance.GetLocalText(code), values);

    public void LoadLocalTextFile(string path, bool isClear) => LoadJson(ResourceManager.Instance.LoadResource<TextAsset>(path)?.Text, true, isClear);

    public void LoadBundleTextFile(kBUNDLE bundle, string path, string extension, bool isClear) =>
        LoadJson(ResourceManager.Instance.LoadBundle<TextAsset>(bundle, path, extension)?.Text, false, isClear);

    public void LoadBundleTextFile(string json) => LoadJson(json, false, true);

    /// <summary>A template's "#code" is the downloaded text, or else the built-in one.</summary>
    string ITextProvider.Text(int code) => m_DicBundleText.GetValueOrDefault(code) ?? GetLocalText(code);

    protected override void OnCreate() => World.Provide<ITextProvider>(this);

    static string Filled(string text, object[] values) => values.Length == 0 ? text : string.Format(text, values);
}
