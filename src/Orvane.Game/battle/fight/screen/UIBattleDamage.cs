using System.Globalization;

namespace Orvane.Game;

/// <summary>The number that rises over a side when it is hit, larger and brighter for a critical hit.</summary>
public sealed class UIBattleDamage : SObject
{
    const float kLIFE_TIME = 0.4f;

    [Bind] Label? m_LabelOfScore;
    [Bind] Animator m_AnimationDamage = null!;
    [Bind] readonly List<Label> m_ListOfDamageLabel = [];
    [Bind] readonly List<Node> m_ListOfCriticalObject = [];

    /// <summary>The clips of a plain hit and of the three critical strengths, in that order.</summary>
    [Bind] string m_ListOfAnimationClip = "Pop0 Pop1 Pop2 Pop3";

    [Bind] Node? m_ObjectOfFxStars;
    [Bind] Node? m_ObjectOfSpriteBack;
    [Bind] Node? m_TransformOfFixed;

    /// <summary>The number shown, for those who read the field.</summary>
    public int Score { get; private set; }

    /// <param name="character">Not used.</param>
    public void SetScore(int damage, float critical, string character)
    {
        var (clip, label) = critical switch
        {
            40 => (1, 0),
            60 => (2, 1),
            80 => (3, 2),
            _ => (0, 0),
        };
        if (critical == 80)
        {
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_SUPERNOVA);
            m_ObjectOfFxStars?.Active = true;
            m_ObjectOfSpriteBack?.Active = true;
        }

        m_ListOfCriticalObject.ElementAtOrDefault(clip - 1)?.Active = true;
        m_LabelOfScore = m_ListOfDamageLabel.ElementAtOrDefault(label);
        if (m_LabelOfScore is not null)
        {
            m_LabelOfScore.Node.Active = true;
            m_LabelOfScore.Text = damage.ToString(CultureInfo.InvariantCulture);
        }

        Score = damage;
        if (m_ListOfAnimationClip.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(clip) is { } name)
            m_AnimationDamage.Play(name);
        After(kLIFE_TIME, DisposeObject);
    }

    public override void DisposeObject()
    {
        CancelCalls();
        m_ListOfDamageLabel.ForEach(label => label.Node.Active = false);
        m_ListOfCriticalObject.ForEach(node => node.Active = false);
        m_ObjectOfFxStars?.Active = false;
        m_LabelOfScore?.Alpha = 1;
        m_ObjectOfSpriteBack?.Active = false;
        m_TransformOfFixed?.Scale = Vector2.One;
        PoolManager.Instance.Push(this);
    }
}
