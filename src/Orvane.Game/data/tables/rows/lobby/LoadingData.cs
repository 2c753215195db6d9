namespace Orvane.Game;

/// <summary>A figure and a tip of the loading screen, whose template lists them.</summary>
public class LoadingData
{
    public string SD_NAME = "";
    public int LOCAL_STRING;
}
