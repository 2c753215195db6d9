/*
 * Keeps a shop condition's kind, quantity and start and end days, the days as separate numbers
 * that STDT and EDDT turn into epoch times on each read.
 */
namespace Orvane.Game;

public partial class ShopIfData
{
    public enum kTYPE
    {
        None = 1,
        SpecificDay = 2,
        SpecificLevel = 3,
        VIP = 4,
        PeriodFromFirst = 5,
    }

    public kTYPE TYPE;
    public int QTY;
    public int START_YEAR;
    public int START_MONTH;
    public int START_DAY;
    public int END_YEAR;
    public int END_MONTH;
    public int END_DAY;

    public long STDT => new TimeData { YEAR = START_YEAR, MONTH = START_MONTH, DAY = START_DAY }.GetDateTimeEpoch();
    public long EDDT => new TimeData { YEAR = END_YEAR, MONTH = END_MONTH, DAY = END_DAY }.GetDateTimeEpoch();
}
