namespace Orvane.Game;

/// <summary>Zero to three stars: those won lit, the rest dim.</summary>
public sealed class UIStageStars : SObject
{
    [Bind] List<Sprite> m_ListOfStar = [];
    [Bind] string kON = "Btn_Star_on", kOFF = "Btn_Star_off";

    public void UpdateUI(int stars)
    {
        foreach (var (index, star) in m_ListOfStar.Index())
            star.SpriteName = index < stars ? kON : kOFF;
    }

    public override void DisposeObject() { }
}
