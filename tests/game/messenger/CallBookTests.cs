/*
 * Checks the letter a name is filed under: in Korean a syllable gives its leading consonant,
 * doubled ones kept (까치 under ㄲ), otherwise the first character stands whole (베), and an empty
 * name gives '?'.
 */
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class CallBookTests
{
    [Theory]
    [InlineData("아크투루스", true, 'ㅇ')]
    [InlineData("스피카", true, 'ㅅ')]
    [InlineData("시리우스", true, 'ㅅ')]
    [InlineData("폴룩스", true, 'ㅍ')]
    [InlineData("까치", true, 'ㄲ')]
    [InlineData("힘", true, 'ㅎ')]
    [InlineData("Rowan", true, 'R')]
    [InlineData("ㄱ", true, 'ㄱ')]
    [InlineData("", true, '?')]
    [InlineData("Vega", false, 'V')]
    [InlineData("베가", false, '베')]
    [InlineData("", false, '?')]
    public void ANameIsFiledUnderItsFirstConsonantInKoreanAndItsFirstLetterOtherwise(string name, bool isKorean, char letter) =>
        Assert.Equal(letter, UICall.IndexLetter(name, isKorean));
}
