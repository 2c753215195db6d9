namespace Orvane.Game;

/// <summary>The hearts, sparkles or gloom with which a character answers a gift or a touch.</summary>
public sealed class UIHeartEffect : SObject
{
    /// <summary>One for each kind, from <see cref="SOSScriptData.kEFFECT_TYPE.SuperHeart"/> on. Their particles play when they show.</summary>
    [Bind] readonly List<Node> m_ListOfEmotionRoot = [];

    /// <summary>A kind without a root shows nothing.</summary>
    public void UpdateUI(int effectType)
    {
        Hide();
        foreach (var (index, root) in m_ListOfEmotionRoot.Index())
            root.Active = index == effectType - (int)SOSScriptData.kEFFECT_TYPE.SuperHeart;
        if (effectType != (int)SOSScriptData.kEFFECT_TYPE.None)
            Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
