namespace Orvane.Game;

/// <summary>The story's character layer: one puppet for each main character, which keeps its motion from step to step.</summary>
public sealed class UISpineCharacter : UIBaseCharacter
{
    /// <summary>The main characters, one puppet each; the set-up walks their codes rather than this count.</summary>
    public const int kMAX_CHARACTER_SLOT_COUNT = 6;

    // Held by the template; the layer itself never reads it.
    [Bind] internal Panel? m_PanelOfSpineCharacterSlot;

    readonly List<UISpineCharacterSlot> m_SpineCharacterSlot = [];

    // A voice the layer would hold for its puppets; a hidden layer holds none.
    internal VNSoundData? m_SoundData;
    Routine? m_VoiceCoroutine;

    public override void Initialization()
    {
        base.Initialization();
        for (var code = (int)kCHARACTER_CODE.Arcturus; code <= (int)kCHARACTER_CODE.Sirius; code++)
        {
            var path = $"Spine/SpineCharacter/Cha_{code}/UISpineCharacterSlot{code}";
            var template = ResourceManager.Instance.LoadBundle<Template>(kBUNDLE.Spine, path, Template.Extension);
            if (template?.Instantiate(Node).Get<UISpineCharacterSlot>() is not { } puppet)
                continue;

            m_SpineCharacterSlot.Add(puppet);
            puppet.UpdateUIWithNoCollider(new VNCharacterData { CODE = code }, depth: 0);
            puppet.Hide();
        }
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var puppet in m_SpineCharacterSlot)
        {
            puppet.InitializeDirection();
            puppet.Hide();
        }

        m_SoundData = null;
        m_VoiceCoroutine?.Stop();
        m_VoiceCoroutine = null;
    }

    public void ResetAnimation() => m_SpineCharacterSlot.ForEach(puppet => puppet.ResetPose());

    public void StopMouthAnimation()
    {
        foreach (var puppet in m_SpineCharacterSlot.Where(puppet => puppet.Node.Active))
            puppet.StopSpineAnimation(UISpineCharacterSlot.kPARTS_TYPE.Mouth);
    }

    protected override List<UIBaseCharacterSlot> Stage(List<VNCharacterData> data)
    {
        foreach (var absent in m_SpineCharacterSlot.Where(puppet => !data.Exists(record => record.CODE == puppet.CharacterCode)))
            absent.Hide();

        List<UIBaseCharacterSlot> shown = [];
        foreach (var record in data)
        {
            if (m_SpineCharacterSlot.Find(puppet => puppet.CharacterCode == record.CODE) is not { } puppet)
                continue;

            puppet.Node.Layer = RenderLayer.UI;
            puppet.UpdateUIWithNoCollider(record, depth: shown.Count);
            shown.Add(puppet);
        }

        return shown;
    }
}

/// <summary>Marks where a costume sits in a template.</summary>
public sealed class CostumePosition : Component;
