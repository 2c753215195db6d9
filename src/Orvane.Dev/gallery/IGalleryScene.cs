namespace Orvane.Dev;

/// <summary>A walk through some screens for `./dev gallery`. Every implementation in this assembly is found by itself and played once a language.</summary>
public interface IGalleryScene
{
    /// <summary>The machine it starts on; the gallery sets the language.</summary>
    DriverOptions Options => new();

    void Play(Driver driver, Gallery gallery);
}
