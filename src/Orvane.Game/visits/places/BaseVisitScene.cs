namespace Orvane.Game;

/// <summary>The short scenes of a visit's start and end: one of the members stands there a moment under a title.</summary>
public abstract class BaseVisitScene : SLayer
{
    const string kPATH_CHARACTER = Constants.kPATH_SCOUT_IMAGE + "{0}_Win_Frame";

    [Bind] protected Picture m_TextureOfCharacter = null!;
    [Bind] protected Sprite m_SpriteOfTitle = null!;
    [Bind] string kPATH_VISIT_FONT = "";
    [Bind] protected float m_Delay = 2;

    /// <summary>The member whose picture is up.</summary>
    public kCHARACTER_CODE ShownCharacter { get; private set; }

    public override void Show()
    {
        base.Show();
        StopAllRoutines();
        StartRoutine(End());
    }

    /// <summary>The title, a picture in the player's language.</summary>
    public virtual void ChangeCharacter() =>
        SpriteManager.Instance.UpdateAtlas(m_SpriteOfTitle, SpriteManager.kATLAS.Banner, string.Format(kPATH_VISIT_FONT, Constants.GetCurrentAcrLanguage()));

    public virtual void ChangeCharacter(int index) => ChangeCharacter();

    /// <summary>Puts up the member's picture; a code that is no character shows the first of them.</summary>
    protected void ShowCharacter(int code)
    {
        ShownCharacter = Enum.IsDefined((kCHARACTER_CODE)code) ? (kCHARACTER_CODE)code : kCHARACTER_CODE.Arcturus;
        m_TextureOfCharacter.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Character, string.Format(kPATH_CHARACTER, ShownCharacter.ToString()), Texture.Extension);
    }

    protected virtual IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(m_Delay);
    }
}
