/*
 * Draws the star reward balloon in one of three states, which the caller works out and passes to
 * UpdateUI. The state is kept, and the map reads it back through CurrentState to decide whether a
 * touch may claim the reward. Each state sets its own text, icon and pulse, while the amount and
 * icon of the reward come from StageRules for the given floor and the selected difficulty.
 */
namespace Orvane.Game;

/// <summary>The balloon over the map's star bar: what all the stars pay, ready to take, or taken.</summary>
public sealed class UIStageStarReward : SLayer
{
    /// <summary>
    /// The numeric value indexes m_ListOfBalloonSpriteName (NotClear 0, Clear 1, Complete 2), so
    /// the order here must match the order of that list.
    /// </summary>
    public enum kSTATE { NotClear, Clear, Complete }

    [Bind] Sprite m_SpriteOfBalloon = null!, m_SpriteOfIcon = null!;
    [Bind] Label m_LabelOfBallon = null!;
    [Bind] Node m_ObjectOfFx = null!;
    [Bind] List<string> m_ListOfBalloonSpriteName = [];
    [Bind] ScaleTween? m_TweenScale;
    [Bind] string kCHECK_ICON_NAME = "Icon_check_2";
    [Bind] Vector2 kCLEAR_SIZE = new(22, 22), kCOMPLETE_SIZE = new(16, 12);

    // Not yet won, the hint is written in the dark ink of the balloon.
    const string kNOT_CLEAR_COLOUR = "[1e1b4e]";

    kSTATE m_CurrentState;

    public kSTATE CurrentState => m_CurrentState;

    public void UpdateUI(kSTATE state, int floorindex)
    {
        m_CurrentState = state;
        // Switched off for every state first; only Clear lights it again.
        m_ObjectOfFx.Active = false;
        var user = DataManager.Instance.UserData;
        var reward = StageRules.GetStarReward(floorindex, user.SELECT_HARD);
        // A list too short for the state leaves the balloon's present sprite in place.
        if (m_ListOfBalloonSpriteName.ElementAtOrDefault((int)state) is { } balloon)
            m_SpriteOfBalloon.SpriteName = balloon;
        switch (state)
        {
            case kSTATE.Complete:
                m_LabelOfBallon.Text = TextManager.Instance.GetBundleText(StageTexts.StarRewardTaken);
                m_LabelOfBallon.Color = Color.White;
                (m_SpriteOfIcon.SpriteName, m_SpriteOfIcon.Size) = (kCHECK_ICON_NAME, Whole(kCOMPLETE_SIZE));
                Pulse(false);
                break;
            case kSTATE.Clear:
                m_LabelOfBallon.Text = TextManager.Instance.GetBundleText(StageTexts.StarRewardReady);
                m_LabelOfBallon.Color = Color.White;
                m_ObjectOfFx.Active = true;
                (m_SpriteOfIcon.SpriteName, m_SpriteOfIcon.Size) = (Json.Key(reward?.ITEM_CODE ?? 0), Whole(kCLEAR_SIZE));
                Pulse(true);
                break;
            case kSTATE.NotClear:
                // A missing reward entry is written as an amount of 0, and its icon is looked up
                // by item code 0.
                m_LabelOfBallon.Text = kNOT_CLEAR_COLOUR + TextManager.Bundle(StageTexts.StarRewardHint, reward?.QTY ?? 0);
                (m_SpriteOfIcon.SpriteName, m_SpriteOfIcon.Size) = (Json.Key(reward?.ITEM_CODE ?? 0), Whole(kCLEAR_SIZE));
                m_TweenScale?.Stop();
                break;
        }
    }

    public override void Show() => Node.Active = true;

    public override void Hide() => Node.Active = false;

    /// <summary>
    /// The casts drop the fraction towards zero, so 22.7 becomes 22.
    /// </summary>
    static Vector2 Whole(Vector2 size) => new((int)size.X, (int)size.Y);

    /// <summary>A pulse already beating keeps its beat; a settled one goes back to its start, at full size.</summary>
    void Pulse(bool on)
    {
        if (m_TweenScale is null)
            return;
        if (on)
        {
            if (!m_TweenScale.IsPlaying)
                m_TweenScale.PlayForward();
        }
        else
        {
            // Stop has to follow Restart, which would otherwise leave the tween playing.
            m_TweenScale.Restart();
            m_TweenScale.Stop();
            m_TweenScale.Node.Scale = Vector2.One;
        }
    }
}
