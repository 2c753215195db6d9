/*
 * Shows the first two attribute bonuses of a step in a tooltip at a given position. Open takes
 * down a tooltip that is already up, and the callback it hands to Push runs UpdateUI, which moves
 * the body and passes each half to Fill. The step itself is not kept, so showing another one means
 * calling Open or UpdateUI again.
 */
namespace Orvane.Game;

/// <summary>A tooltip with the step's two attribute bonuses.</summary>
public sealed class UIStageEnemyAttributeInfo : SLayer
{
    [Bind] Node m_TrnasformOfToolTip = null!;
    [Bind] Label m_LabelOfTopAttribute = null!, m_LabelOfTopAttributeValue = null!, m_LabelOfBottomAttribute = null!, m_LabelOfBottomAttributeValue = null!;
    [Bind] Sprite m_SpriteOfTopAttribute = null!, m_SpriteOfBottomAttribute = null!;

    public static void Open(Vector2 position, StageStepData stepData)
    {
        GameManager.Instance.Pop<UIStageEnemyAttributeInfo>();
        GameManager.Instance.Push<UIStageEnemyAttributeInfo>(info => info.UpdateUI(position, stepData), Constants.kPEFAB_UI_STAGE_ATTRIBUTE_SLOT);
        GameManager.Instance.Show<UIStageEnemyAttributeInfo>();
    }

    public void UpdateUI(Vector2 position, StageStepData stepData)
    {
        m_TrnasformOfToolTip.Position = position;
        Fill(stepData.ATTRIBUTE.ElementAtOrDefault(0), StageTexts.TopAttribute, m_LabelOfTopAttribute, m_LabelOfTopAttributeValue, m_SpriteOfTopAttribute);
        Fill(stepData.ATTRIBUTE.ElementAtOrDefault(1), StageTexts.BottomAttribute, m_LabelOfBottomAttribute, m_LabelOfBottomAttributeValue, m_SpriteOfBottomAttribute);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageEnemyAttributeInfo>();

    /// <summary>A step with fewer than two attributes leaves the missing half empty.</summary>
    static void Fill(StageAttributeData? attribute, int format, Label name, Label value, Sprite icon)
    {
        // The three nodes are switched on here as well as off, because UpdateUI can run again on
        // the same instance with a fuller step.
        name.Node.Active = value.Node.Active = icon.Node.Active = attribute is not null;
        if (attribute is null)
            return;
        name.Text = TextManager.Bundle(format, TextManager.Instance.GetBundleText((int)attribute.TYPE));
        // A SCORE of 1 goes into the text as 100.
        value.Text = TextManager.Bundle(StageTexts.AttributeBonus, attribute.SCORE * 100);
        icon.SpriteName = Json.Key((int)attribute.TYPE);
    }
}
