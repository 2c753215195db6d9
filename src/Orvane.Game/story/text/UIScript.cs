namespace Orvane.Game;

/// <summary>The game's text box: the player's name in lines, a name plate in the speaker's colours, and an arrow once the line is complete.</summary>
public class UIScript : UIBaseScript
{
    [Bind] protected AlphaTween? m_TweenOfColor;
    [Bind] protected Node? m_RootOfNextArrow;
    [Bind] protected Sprite? m_SpriteOfNameBG;

    /// <summary>Shown, it pulses from the beginning.</summary>
    public bool IsShowNextArrow
    {
        get => m_RootOfNextArrow is { Active: true };
        set
        {
            if (value)
                m_TweenOfColor?.Restart();
            m_RootOfNextArrow?.Active = value;
        }
    }

    public override void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        m_Data = data;
        if (GetText() == "")
        {
            base.UpdateUI(data, isSkip, endCallback);
            return;
        }

        IsShowNextArrow = false;
        m_OnEndScriptDirection = StopMouths;
        base.UpdateUI(data, isSkip, () =>
        {
            StopMouths();
            IsShowNextArrow = true;
            endCallback?.Invoke();
        });
    }

    public override void Hide()
    {
        FinishDirection();
        IsShowNextArrow = false;
        base.Hide();
    }

    /// <summary>For the end of an episode: the line that is cut off must not open its choices.</summary>
    public void SetNullEndCallback()
    {
        m_EndCallback = null;
        GameManager.Instance.Hide<UISelect>();
    }

    public override void DisposeObject()
    {
        IsShowNextArrow = false;
        base.DisposeObject();
    }

    protected override string GetText() => UpdateText(m_Data?.GetText() ?? "");

    protected override void UpdateName()
    {
        var code = m_Data?.NAME_CODE ?? 0;
        m_RootOfName?.Active = true;
        m_SpriteOfNameBG?.PaintForCharacter(code);
        m_SpriteOfNameBG?.Node.Alpha = 1;
        m_LabelOfName?.Text = VNTools.GetSpeakerName(code);
    }

    protected override void UpdateTalkBox()
    {
        base.UpdateTalkBox();
        m_RootOfTalkBox?.Active = true;
    }

    protected override Label? GetLabelWithType() => m_LabelOfTalkBoxScript;

    static void StopMouths() => (GameManager.Instance.GetObject<UIBaseCharacter>() as UISpineCharacter)?.StopMouthAnimation();
}

/// <summary>The balloon in which a character speaks outside an episode. Its node's position is its centre.</summary>
public sealed class UICustomScript : UIScript;
