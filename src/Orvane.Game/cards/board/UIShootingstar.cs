using System.Globalization;

namespace Orvane.Game;

/// <summary>A popup that a released board node opens over the board; only its own close button takes it away.</summary>
public abstract class UIBoardStepPopup : SLayer
{
    protected static void Open<T>(string path, Enum kind, UIMilkyWayStepSlot node)
        where T : UIBoardStepPopup
    {
        GameManager.Instance.Push<T>(path);
        GameManager.Instance.Show<T>();
        GameManager.Instance.SendObject<T>(kind, node);
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }
}

/// <summary>The card turning from its first form to its awakened one, after the awakening node is released.</summary>
public sealed class UIShootingstar : UIBoardStepPopup
{
    public enum kTYPE { NoArousal, Arousal }

    const string kPATH_SPRITE_TITLE = "Image_Text_SS_{0}";
    const string kCLIP = "Shootingstar";

    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] Sprite m_SpriteOfTitle = null!;
    [Bind] Animator m_Animation = null!;

    UIMilkyWayStepSlot? m_StepSlot;
    bool m_IsClose;

    public static void Open(UIMilkyWayStepSlot node) => Open<UIShootingstar>(Constants.kPERFAB_UI_SORCERERS_SHOOTING_STAR, kTYPE.Arousal, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node)
            return;

        m_StepSlot = node;
        SpriteManager.Instance.UpdateSprite(
            SpriteManager.kATLAS.Textures, m_SpriteOfTitle, string.Format(CultureInfo.InvariantCulture, kPATH_SPRITE_TITLE, Constants.GetCurrentAcrLanguage()), true);
        StartRoutine(Present(node.m_Index));
    }

    Steps Present(int cardIndex)
    {
        SoundManager.Play(kSOUND.CARD_SHOOTINGSTAR);
        m_Animation.Play(kCLIP);
        var length = m_Animation.Length(kCLIP);
        if (TableManager.Instance.GetCardData(cardIndex) is not { } row)
            yield break;

        m_CardBigSlot.UpdateUI(row);
        m_CardBigSlot.ChangeTexture(row, 1);
        yield return Wait.Seconds(length / 5);
        GameManager.Instance.Notify<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField);
        m_CardBigSlot.UpdateUI(row);
        m_IsClose = true;
    }

    public void OnTouchClose()
    {
        if (!m_IsClose || m_StepSlot is not { } node)
            return;

        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShootingstar>();
        if (TableManager.Instance.GetMilkyWaySubRewardData(node.m_Index, node.NodeIndex) is not null)
            GameManager.Instance.SendObject<UIMilkyWay>(UIMilkyWay.kNOTIFY.GetShootingItem, node);
    }
}

/// <summary>A rank-up's result: stars, level cap and story keys before and after.</summary>
public sealed class UICardRankUpInfoPopup : UIBoardStepPopup
{
    const string kANIMATION_CILP = "RankupStar0{0}";

    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] Label m_LabelOfBeforeMaxLevel = null!, m_LabelOfAfterMaxLevel = null!, m_LabelOfBeforeRank = null!, m_LabelOfAfterRank = null!;
    [Bind] Label m_LabelOfBeforeStoryKey = null!, m_LabelOFAfterStoryKey = null!;
    [Bind] Animator m_AnimationOfRankUp = null!;

    UIMilkyWayStepSlot? m_StepSlot;

    public static void Open(UIMilkyWayStepSlot node) => Open<UICardRankUpInfoPopup>(Constants.kPERFAB_UI_SORCERERS_RANK_UP_INFO_POPUP, UIMilkyWay.kNOTIFY.UpdateField, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node || TableManager.Instance.GetCardData(node.m_Index) is not { } row)
            return;

        m_StepSlot = node;
        var card = DataManager.Instance.GetUserCardData(node.m_Index);
        var grade = card?.STAR_GRADE ?? 0;
        m_CardBigSlot.UpdateUI(row);
        var clip = string.Format(CultureInfo.InvariantCulture, kANIMATION_CILP, grade);
        if (m_AnimationOfRankUp.Find(clip) is not null)
            m_AnimationOfRankUp.Play(clip);
        m_LabelOfBeforeMaxLevel.Text = node.m_BeforeMaxLevel.ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterMaxLevel.Text = (card?.MAX_LEVEL ?? 0).ToString(CultureInfo.InvariantCulture);
        m_LabelOfBeforeRank.Text = (grade - 1).ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterRank.Text = grade.ToString(CultureInfo.InvariantCulture);
        m_LabelOfBeforeStoryKey.Text = node.m_BeforeStoryKey.ToString(CultureInfo.InvariantCulture);
        m_LabelOFAfterStoryKey.Text = (node.m_BeforeStoryKey + 1).ToString(CultureInfo.InvariantCulture);
        SoundManager.Play(kSOUND.CARD_RANKUP);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICardRankUpInfoPopup>();
        GameManager.Instance.Push<UIItemGet>(popup =>
        {
            popup.Show();
            popup.UpdateRankUp();
        }, Constants.kPERFAB_UI_MILKY_WAY_GET_ITEM);
    }
}

/// <summary>A card's stars before and after a rank-up; it goes on to the fuller result.</summary>
public sealed class UICardRankUpPopup : UIBoardStepPopup
{
    [Bind] UICardBigSlot m_CardBigSlot = null!;
    [Bind] List<Node> m_ListOfStarGrade = [], m_ListOfRootStarGrade = [];
    [Bind] Label m_LabelOfBeforeRank = null!, m_LabelOfAfterRank = null!;
    [Bind] Node m_TransformOfRoot = null!;
    [Bind] Table m_Grid = null!;

    UIMilkyWayStepSlot? m_StepSlot;

    public static void Open(UIMilkyWayStepSlot node) => Open<UICardRankUpPopup>(Constants.kPERFAB_UI_SORCERERS_RANK_UP_POPUP, UIMilkyWay.kNOTIFY.UpdateField, node);

    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIMilkyWayStepSlot node || TableManager.Instance.GetCardData(node.m_Index) is not { } row)
            return;

        m_StepSlot = node;
        var grade = DataManager.Instance.GetUserCardData(node.m_Index)?.STAR_GRADE ?? 0;
        m_CardBigSlot.UpdateUI(row);
        for (var i = 0; i < m_ListOfStarGrade.Count; i++)
            m_ListOfStarGrade[i].Active = i < grade;
        var hidden = Math.Max(0, (int)row.RANK.RARITY - (int)kCARD_RARITY.SSR);
        foreach (var frame in m_ListOfRootStarGrade.Skip(m_ListOfRootStarGrade.Count - hidden))
        {
            frame.SetParent(m_TransformOfRoot);
            frame.Active = false;
        }
        m_Grid.Reposition();
        m_LabelOfBeforeRank.Text = node.m_BeforeStarGrade.ToString(CultureInfo.InvariantCulture);
        m_LabelOfAfterRank.Text = grade.ToString(CultureInfo.InvariantCulture);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICardRankUpPopup>();
        if (m_StepSlot is { } node)
            UICardRankUpInfoPopup.Open(node);
    }
}
