namespace Orvane.Game;

/// <summary>A row of ITEM.</summary>
public partial class ItemData : ItemRowCodes
{
    public int INDEX;

    /// <summary>Text code of the description.</summary>
    public int STRING_INDEX;

    public kTYPE TYPE;
    public kUSE USE;
    public kKIND KIND;
    public List<ScoreData> SCORE_RESULT = [];
    public List<ObtainPathData> OBTAIN_PATH = [];

    /// <summary>Text code of the name; 0 stands for the item code.</summary>
    public int NAME_INDEX;

    public string GetItemName() => TextManager.Instance.GetBundleText(NAME_INDEX != 0 ? NAME_INDEX : INDEX);

    public string GetDesc() => TextManager.Instance.GetBundleText(STRING_INDEX);

    public bool IsShowToLocker() =>
        (kITEM)INDEX is kITEM.StoryKey or kITEM.MagicTicket or kITEM.Unicorn || USE is kUSE.Battle or kUSE.Tree or kUSE.SosItem;

    public Dictionary<ObtainPathData.kOBTAIN_PATH_TYPE, List<ObtainPathData>> GetObtainTypeList() =>
        OBTAIN_PATH.GroupBy(path => path.TYPE).ToDictionary(group => group.Key, group => group.ToList());

    public bool GetIsFavoriteItem(int characterCode) => TableManager.Instance.GetIsFavorItem(INDEX, characterCode);

    /// <summary>The one wizard who likes this item; -1 when none or several do.</summary>
    public int GetFavoriteCharacter() =>
        Constants.MainCharacters.Where(code => GetIsFavoriteItem((int)code)).ToList() is [var only] ? (int)only : Constants.kEMPTY_CODE;
}

public class ScoreData
{
    public int CHAR_CODE;
    public int SCORE;
}
