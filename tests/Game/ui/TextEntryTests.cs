/*
 * Checks how a name is typed, filtered, limited and confirmed in a text field. A click opens an
 * on-screen keyboard, which filters and shows the letters as they come; Enter or the 決定 button
 * cleans the text once more and hands it to OnInputComplete. The field is shared by the tests
 * through the constructor, with a limit of five characters, and completed collects what it
 * reports. A cancel reports too, with the text from before the entry.
 */
namespace Dolvane.Tests.Game.Ui;

public sealed class TextEntryTests : UiTest
{
    readonly InputFieldCustom field;
    readonly List<string> completed = [];

    public TextEntryTests()
    {
        field = TextField.Add(Screen, (0, -400), (400, 80), limit: 5);
        field.OnInputComplete = completed.Add;
    }

    /// <summary>
    /// The limit comes before the final cleaning: SEXsex is cut to SEXse, and dropping the banned
    /// word leaves se. Cleaning repeats, since taking out one word can join its neighbours into
    /// another. A kana with its voicing mark counts as one character, and a refused &lt; takes up
    /// no room, so all of size= fits.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("青葉台中学校", "青葉台中学")]
    [InlineData("ｶﾞｷﾞｸﾞｹﾞｺﾞｻ", "ｶﾞｷﾞｸﾞｹﾞｺﾞ")]
    [InlineData("a b　cd", "ab　c")]
    [InlineData("あ\r\n\0\tい", "あい")]
    [InlineData("SEXsex", "se")]
    [InlineData("うん糞こ", "")]
    [InlineData("あ👨‍👩‍👧い", "あい")]
    [InlineData("e\u0301\u200b區斷", "")]
    [InlineData("<size=9>", "size=")]
    public void AConfirmedEntryIsFitForAName(string typed, string kept)
    {
        Enter(typed);

        Assert.Equal([kept], completed);
        Assert.Equal((kept, false), (field.inputText.Text, field.IsCanNotUseCharcterIncude));
    }

    /// <summary>
    /// A tab is dropped without a notice, while an emoji or a character not allowed in names brings
    /// up the refusal.
    /// </summary>
    [Theory]
    [InlineData("あ😀い", "あい", true)]
    [InlineData("e\u0301區", "", true)]
    [InlineData("あ\tい", "あい", false)]
    public void TheEntryLeavesOutWhatANameMayNotHoldAndSaysSo(string typed, string shown, bool isRefused)
    {
        Click("TextField");
        Feed.Type(typed);
        Step();
        var keyboard = Named("TextEntry")!.Get<ScreenKeyboard>()!;

        Assert.Equal((shown, shown, isRefused), (keyboard.Text, keyboard.Shown.Text, keyboard.Refusal.Enabled));
        // The notice lasts three seconds at 60 steps each, and one more step sees it gone.
        Step(60 * 3 + 1);
        Assert.False(keyboard.Refusal.Enabled);
    }

    [Theory]
    [InlineData("NewbieFC99", "Newbi")]
    [InlineData("ｶﾞｷﾞｸﾞｹﾞｺﾞｻ", "ｶﾞｷﾞｸﾞｹﾞｺﾞ")]
    [InlineData("あい😀うえおか", "あいうえお")]
    public void TheBoxStopsTakingLettersAtTheLimitAndSaysSoAsOneTypes(string typed, string shown)
    {
        Click("TextField");
        var keyboard = Named("TextEntry")!.Get<ScreenKeyboard>()!;
        var limitNote = keyboard.LimitNote;
        var calm = limitNote.Color;
        // Split into whole characters, so that a kana and its mark arrive together.
        foreach (var letter in TextElements.Of(typed))
        {
            Feed.Type(letter);
            Step();
        }

        Assert.Equal((shown, shown), (keyboard.Text, keyboard.Shown.Text));
        Assert.NotEqual(calm, limitNote.Color);
        Strike(Key.Backspace);
        Step(60 * 3 + 1);
        Assert.Equal(calm, limitNote.Color);
        Feed.Type(TextElements.Of(shown).Last());
        Step();
        // Filling the last place is no overflow, so the note stays calm; it takes a letter too
        // many to change it.
        Assert.Equal((shown, calm), (keyboard.Text, limitNote.Color));
    }

    [Fact]
    public void AHugePasteIsCutAndNumbersAreAsciiDigits()
    {
        // A paste of this size must be handled in reasonable time, and the emoji leave just the
        // first letter.
        Enter("あ" + string.Concat(Enumerable.Repeat("😀", 500_000)));
        field.keyboardType = KeyboardType.NumberPad;
        Enter("-1.２x");

        // The full-width ２ becomes an ASCII digit, and the sign, the point and the letter are
        // dropped.
        Assert.Equal(["あ", "12"], completed);
    }

    [Fact]
    public void EditingKeysWorkOnWholeCharactersAtTheCaret()
    {
        field.Text = "あい";
        Click("TextField");
        Feed.Type("えう");
        // From あいえう with the caret at the end: Left and Backspace remove え, Home and Backspace do
        // nothing, Delete removes あ, and Right puts the caret between い and う.
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Delete, Key.Right })
            Strike(key);
        Feed.Type("ん");
        Step();
        Click("決定");

        Assert.Equal(["いんう"], completed);
        Assert.False(field.IsCanNotUseCharcterIncude);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("click outside")]
    [InlineData("screen change")]
    public void ACancelRestoresTheTextAndReachesNothingBehind(string way)
    {
        Kit.Button(Screen, (0, 560), Tone.Orange, "save", () => completed.Add("saved"));
        field.Text = "もと";
        Click("TextField");
        Feed.Type("糞");
        Step(2);

        if (way == "escape")
            Feed.KeyDown(Key.Escape);
        else if (way == "click outside")
            Click("save");
        else
            Screen.SetActive(false);
        Step();
        // The Escape that closed the keyboard must not also count as the back key for the screen
        // behind.
        Assert.False(Input.BackPressed);
        Step();

        // The absence of saved shows that the click outside closed the keyboard without pressing
        // the button under it.
        Assert.Equal(["もと"], completed);
        Assert.Null(Named("TextEntry"));
    }

    [Fact]
    public void ADisabledFieldReportsTheTapAndStaysShut()
    {
        field.DisableFlg = true;
        field.OnInputOpenCancel = () => completed.Add("refused");
        Click("TextField");

        Assert.Equal(["refused"], completed);
        Assert.False(field.IsOpen);
    }

    [Fact]
    public void EveryGeneratedNameCanBeConfirmed()
    {
        var lists = new[]
        {
            SchoolData.schoolNameList, SchoolData.firstNameList, SchoolData.lastNameList, SchoolData.schoolNameTypeList,
            SchoolData.prefecturesList, SchoolData.prefectoralCapitalList, SchoolData.directionList, SchoolData.numberingList,
        };

        // The check returns true for a word with refused characters, so a generated name that a
        // player could not confirm fails here.
        Assert.DoesNotContain(lists.SelectMany(words => words), field.CheckCanNotUseCharacter);
    }

    void Enter(string typed)
    {
        Click("TextField");
        Feed.Type(typed);
        Strike(Key.Enter);
    }
}
