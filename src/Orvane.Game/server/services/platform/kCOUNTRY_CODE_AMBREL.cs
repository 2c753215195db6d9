namespace Orvane.Game;

/// <summary>The countries that our offerwall tells apart; ET stands for all others.</summary>
public enum kCOUNTRY_CODE_AMBREL { US, KR, RU, BR, ID, PH, MX, DE, MY, IN, FR, AR, VN, UA, CN, TR, ES, IT, KZ, CO, ET }
