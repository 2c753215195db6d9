using Kind = Orvane.Game.NoticeUserData.kTYPE;

namespace Orvane.Game;

/// <summary>The notices that this device has shown as banners, kept in the preferences under each kind's name.</summary>
public sealed class NoticeLocalData
{
    public Dictionary<Kind, List<string>> CHECK_NOTICE = [];

    public bool Contains(Kind type, string index) => CHECK_NOTICE.TryGetValue(type, out var shown) && shown.Contains(index);

    public void AddLocalPopupData(Kind type, string index)
    {
        if (!CHECK_NOTICE.TryGetValue(type, out var shown))
            CHECK_NOTICE[type] = shown = [];
        if (!shown.Contains(index))
            shown.Add(index);
    }

    public void RemoveLocalPopupData(Kind type, string index) => CHECK_NOTICE.GetValueOrDefault(type)?.Remove(index);

    public void SaveLocalPopupData()
    {
        foreach (var (type, shown) in CHECK_NOTICE)
            PreferenceManager.Instance.Save(type, new JsonArray([.. shown.Select(index => (JsonNode)index)]).ToJson());
    }

    /// <summary>An older value may be an object; its values are read the same way.</summary>
    public void LoadLocalPopupData()
    {
        foreach (var type in Enum.GetValues<Kind>())
        {
            var stored = PreferenceManager.Instance.Load(type);
            if (string.IsNullOrEmpty(stored))
                continue;
            foreach (var (_, value) in Json.Parse(stored).Members())
            {
                if (value is not null)
                    AddLocalPopupData(type, value.AsText());
            }
        }
    }
}
