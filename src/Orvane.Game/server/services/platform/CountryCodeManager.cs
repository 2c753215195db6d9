namespace Orvane.Game;

/// <summary>Where the title screen shows no ad on opening.</summary>
public enum kCOUNTRY_CODE_ADS { KR, US }

public sealed class CountryCodeManager : SingletonGameObject<CountryCodeManager>
{
    bool m_IsInit;

    /// <summary>The device itself tells its country here, so there is nothing to open but the flag.</summary>
    public void Initialization() => m_IsInit = true;

    public string GetCountryCodeToString() => Device.Country.ToUpperInvariant();

    public bool IsContainedCountryCode<T>() where T : struct, Enum
    {
        if (!m_IsInit)
            Initialization();
        return Enum.GetNames<T>().Contains(GetCountryCodeToString());
    }

    /// <summary>Null unless the country is a member of the enumeration.</summary>
    public string? GetCountryCode<T>() where T : struct, Enum => IsContainedCountryCode<T>() ? GetCountryCodeToString() : null;
}
