/*
 * Registers the desktop implementation of each outside service with a world, through which the
 * game then finds them. The HTTP client is required midway, so it has to be provided before the
 * call.
 */
namespace Orvane.StandIns;

public static class OutsideServices
{
    /// <summary>Gives a world a stand-in for every outside service. It must have its HTTP client already.</summary>
    public static void ProvideTo(World world)
    {
        var device = new DesktopDevice();
        // One device serves both interfaces, so its topics and token event are shared between
        // them.
        world.Provide<IDeviceServices>(device);
        world.Provide<IMessaging>(device);
        world.Provide<INativeActivity>(new DesktopActivity(world));
        world.Provide<IAnalyticsSink>(new AnalyticsLog());
        // The server's address also decides which file the tokens are kept in.
        world.Provide<IAuthService>(new ServerAuth(world.Require<HttpClient>().BaseAddress!));
        world.Provide<IGamesPlatform>(new GamesPlatform());
        world.Provide<ISocialNetwork>(new SocialNetwork());
        world.Provide<IAppleSignIn>(new AppleSignIn());
        world.Provide<IAdService>(new AdService());
        world.Provide<IOfferwallService>(new OfferwallService());
        world.Provide<IPageViewer>(new PageViewer());
        world.Provide<IStoreService>(new StoreService());
    }
}
