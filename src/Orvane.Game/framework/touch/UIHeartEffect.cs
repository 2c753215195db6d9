namespace Orvane.Game;

/// <summary>The burst of feeling that a character shows in answer to a gift or a touch.</summary>
public sealed class UIHeartEffect : SObject
{
    const int kFIRST_EFFECT = 20;

    [Bind] List<Node> m_ListOfEmotionRoot = [];
    [Bind] Particles m_Particle = null!;

    /// <summary>0 hides it; 20 to 25 are its six kinds.</summary>
    public void UpdateUI(int effectType)
    {
        if (effectType == 0)
        {
            Hide();
            return;
        }

        m_ListOfEmotionRoot.ForEach(root => root.Active = false);
        Show();
        m_Particle.Play();
        m_ListOfEmotionRoot.ElementAtOrDefault(effectType - kFIRST_EFFECT)?.Active = true;
    }

    public override void Hide()
    {
        base.Hide();
        m_Particle.Stop();
    }

    public override void DisposeObject()
    {
        m_Particle.Stop();
        PoolManager.Instance.Push(this);
    }
}
