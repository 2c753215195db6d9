namespace Orvane.Game;

public enum kSHOP_TYPE
{
    None = 0,
    Cash = 1,
    Cystal = 2,
}

/// <summary>Store products, by their SHOP index.</summary>
public enum kPURCHASE_TYPE
{
    Package1 = 120001,
    Package2 = 120002,
    Package3 = 120003,
    Package4 = 120004,
    Package5 = 120005,
    Package6 = 120006,
    AstralClub = 120007,
    Dia100 = 120008,
    Dia360 = 120009,
    Dia610 = 120010,
    Dia1240 = 120011,
    Dia4410 = 120012,
    Dia6400 = 120013,
    Dia130000 = 120014,
    Package7 = 126110,
    Package8 = 126111,
    Package10 = 126112,
    Package11 = 126113,
    Package12 = 126200,
    Package13 = 126201,
    Package14 = 126204,
    Package15 = 126205,
    Package16 = 126206,
    Package17 = 126207,
}

/// <summary>Draw rooms, by their SCOUT_INFO index.</summary>
public enum kSCOUT_TYPE
{
    None = 0,
    Event = 305020,
    Majorarcana = 305021,
    Minorarcana = 305022,
    Manaroom = 305023,
    Event2 = 305024,
    ReturnEvent = 305025,
}

/// <summary>The stamp ladder that a draw room counts towards.</summary>
public enum kSCOUT_EVENT_TYPE
{
    Event = 1,
    Normal = 2,
    Event2 = 3,
    ReturnEvent = 4,
}

/// <summary>The EVENT_CALENDAR rows whose COUNT is a draw room's season.</summary>
public enum kSCOUT_CLEAR_INDEX
{
    Event_Index = 305900,
    Event_Two_Index = 305914,
    Majorarcana_Index = 305915,
    Minorarcana_Index = 305916,
    Event_Return_Index = 305939,
}
