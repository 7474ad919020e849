/*
 * Checks the conversion between half and full width, and cutting text to a byte length.
 */
namespace Dolvane.Tests.Game.Ui;

public sealed class StringExtensionTests
{
    [Theory]
    [InlineData("09 Az!ｱ", false, "０９ Ａｚ!ｱ")]
    [InlineData("a Z-漢！", true, "ａ　Ｚ-漢！")]
    public void OnlyDigitsLettersAndSpacesChangeWidth(string half, bool convertSpace, string full) =>
        Assert.Equal((full, half), (half.ConvStrEm(convertSpace), full.ConvStrHalf(convertSpace)));

    /// <summary>
    /// 漢 counts as two bytes and the others as one. At 3 the cut comes before 漢, and the b after it
    /// is not taken although it would fit.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "aｱ")]
    [InlineData(4, "aｱ漢")]
    [InlineData(9, "aｱ漢b")]
    public void TextIsCutBeforeTheFirstCharacterThatDoesNotFit(int bytes, string expected) =>
        Assert.Equal(expected, "aｱ漢b".SubstringInByte(bytes));
}
