namespace Dolvane.Game.Menus;

/// <summary>Makes a field refuse bad entries: it says why, takes its old text back and opens again.</summary>
static class CheckedEntry
{
    public const string BlankName = "空白文字以外の文字を\n入力してください";

    const string Unusable = "使用できない文字が\n入力されています\n(例:絵文字、特殊な記号等)";

    /// <param name="objection">The message for a text that is usable and not blank, but wrong all the same.</param>
    public static void Watch(
        InputFieldCustom field, string blankMessage, Action<string> accept, Func<string, string?>? objection = null)
    {
        var backUp = "";
        field.OnInputStart += () => backUp = field.Text;
        field.OnInputComplete += text =>
        {
            if (RefusalOf(text) is not { } refusal)
            {
                accept(text);
                return;
            }

            field.Text = backUp;
            MenuScreen.Tell(refusal, Reopen);
        };

        string? RefusalOf(string text)
        {
            if (field.IsCanNotUseCharcterIncude)
                return Unusable;
            return field.CheckBlankOnly(text) ? blankMessage : objection?.Invoke(text);
        }

        void Reopen()
        {
            InputFieldCustom.AllDisableFlg = false;
            field.OpenKeyboard();
        }
    }
}
