/*
 * Loads the Sampler template on empty driver options and takes one picture of it.
 */
namespace Orvane.Dev;

sealed class SamplerScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.Empty;

    public void Play(Driver driver, Gallery gallery)
    {
        Assets.Load<Template>("Sampler")!.Instantiate();
        gallery.Shot("Sampler");
    }
}
