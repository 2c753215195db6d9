namespace Orvane.Dev;

/// <summary>A part of `./dev content check`. Every implementation in this assembly is found by itself and runs in a world of its own.</summary>
public interface IContentCheck
{
    void Run(CheckContext context);
}
