namespace Orvane.Game;

public class TutorialUserData
{
    public bool IS_CLEAR_TUTORIAL;
    public TutorialData.kTYPE CURRENT_TYPE;

    /// <summary>The names of the cleared flows, in upper case.</summary>
    public List<string> TUTORIAL_CLEAR_GROUPS = [];
}
