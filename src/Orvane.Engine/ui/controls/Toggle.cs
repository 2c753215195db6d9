namespace Orvane.Engine;

/// <summary>A button that is on or off. It shows its child "On" or its child "Off", where it has them.</summary>
public sealed class Toggle : Button
{
    bool isOn;

    /// <summary>After any change, by the player or by <see cref="IsOn"/>, and before the click handlers.</summary>
    public List<Action> OnChange { get; } = [];

    /// <summary>Of the toggles of one screen that share a group, one is on, and a click cannot turn it off.</summary>
    public string Group { get; set; } = "";

    public bool IsOn
    {
        get => isOn;
        set => Set(value, tell: true);
    }

    public void SetSilently(bool value) => Set(value, tell: false);

    protected internal override void OnLoaded() => ShowSide();

    protected override void OnClicked() => IsOn = Group != "" || !IsOn;

    void Set(bool value, bool tell)
    {
        if (isOn == value)
            return;

        isOn = value;
        ShowSide();
        if (value && Group != "")
        {
            foreach (var other in Screen().GetAllInChildren<Toggle>(includeInactive: true).Where(t => t != this && t.Group == Group))
                other.Set(false, tell);
        }

        if (tell)
            Run(OnChange);
    }

    Node Screen()
    {
        var node = Node;
        while (node.Panel is not { HasOwnDepth: true } && node.Parent is not null)
            node = node.Parent;
        return node;
    }

    void ShowSide()
    {
        foreach (var child in Node.Children.Where(c => c.Name is "On" or "Off").ToList())
            child.Active = isOn == (child.Name == "On");
    }
}
