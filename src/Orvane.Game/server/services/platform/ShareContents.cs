namespace Orvane.Game;

public sealed class ShareContents : SingletonGameObject<ShareContents>
{
    public void Text(string subject, string body) => World.Require<IDeviceServices>().ShareText("Share Via", subject, body);
}
