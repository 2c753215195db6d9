namespace Orvane.Game;

/// <summary>Fills a label from one named table when its screen is created. Templates need it only for a code that both tables have.</summary>
public class TextInitializer : SObject
{
    [Bind] Label? m_Label;
    [Bind] int m_TextCode;
    [Bind] kTYPE m_Type = kTYPE.Bundle;

    public enum kTYPE { Local, Bundle }

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        if (Fill())
            Remove();
    }

    protected bool Fill()
    {
        m_Label ??= Node.Get<Label>();
        m_Label?.Text = m_Type == kTYPE.Local ? TextManager.Local(m_TextCode) : TextManager.Bundle(m_TextCode);
        return m_Label is not null;
    }
}

/// <summary>Fills its label each time the game gains focus.</summary>
public sealed class CustomTextInitializer : TextInitializer
{
    protected override void OnCreate() { }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;

        Fill();
        Node.Components.FirstOrDefault(other => other.GetType() == typeof(TextInitializer))?.Remove();
    }
}
