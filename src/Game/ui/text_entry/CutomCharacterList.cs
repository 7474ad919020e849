using Dolvane.Online.Store;

namespace Dolvane.Game.Ui;

/// <summary>
/// The characters that a name may hold. The typeface draws them all; markup brackets and separators are not among them.
/// </summary>
public sealed class CutomCharacterList : SingletonCustom<CutomCharacterList>
{
    static string customFont => TeamRules.UsableCharacters;

    public bool CheckCanUseCharacter(char _char) => TeamRules.IsUsable(_char);

    /// <summary>The index of the first usable text element, or -1. So a single element answers 0 when it is usable.</summary>
    public int CheckCanUseCharacter(string _str) =>
        TextElements.Of(_str).ToList().FindIndex(element => customFont.Contains(element, StringComparison.Ordinal));
}
