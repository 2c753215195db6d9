/*
 * Ties product names to their SHOP numbers. Package1 to Package6 are 120000 plus their number, but
 * later packages follow no such rule: Package7 is 126110, Package10 is 126112 and there is no
 * Package9, so look products up by name.
 */
namespace Orvane.Game;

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
