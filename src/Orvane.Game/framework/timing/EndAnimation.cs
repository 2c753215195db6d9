namespace Orvane.Game;

/// <summary>Two things that a clip can call at its end.</summary>
public sealed class EndAnimation : SObject
{
    [Bind] readonly List<Action>? m_Callback = [];

    public void __END_ANIMATION__() => m_Callback?.ToList().ForEach(callback => callback());

    public void __END_ANIMATION_INACTIVE_() => Hide();

    public override void DisposeObject() => m_Callback?.Clear();
}
