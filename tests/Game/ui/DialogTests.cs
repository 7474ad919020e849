/*
 * Drives the shared message dialog, the pop-up panels and the toasts through opening, answering
 * and closing. Callbacks made by Note write their numbers into one list, so a test checks both
 * which of them ran and in what order. Closing is animated and callbacks run at its end, so a test
 * passes the Animation time before it looks at the list. The back key goes to the top entry of the
 * layer stack in Layers, which dialogs and pop-ups join while open and must leave again.
 */
namespace Dolvane.Tests.Game.Ui;

public sealed class DialogTests : UiTest
{
    /// <summary>
    /// Long enough for one opening or one closing to finish; a close followed by the next opening
    /// needs it twice.
    /// </summary>
    const float Animation = 0.6f;

    readonly List<int> called = [];

    static DM Dialog => DM.Instance;

    /// <summary>
    /// The callbacks set the number of buttons: spare labels are dropped and missing ones filled
    /// with defaults. The back key runs the last callback, except in a message without buttons,
    /// which runs them all. A label brings the button back even under non_button.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "はい いいえ", new[] { 1 })]
    [InlineData(3, 1, false, "a いいえ いいえ", new[] { 2 })]
    [InlineData(2, 3, false, "a b", new[] { 1 })]
    [InlineData(1, 1, true, "a", new[] { 0 })]
    [InlineData(1, 0, false, "", new[] { 0 })]
    [InlineData(2, 0, true, "", new[] { 0, 1 })]
    [InlineData(0, 2, false, "", new int[0])]
    public void OptionsDecideButtonsAndTheBackKey(int callbacks, int labels, bool nonButton, string buttons, int[] runs)
    {
        Dialog.OpenDialog(
            "Call_Back", DM.List([.. Enumerable.Range(0, callbacks).Select(Note)]),
            "button_text", DM.List(new[] { "a", "b", "c" }[..labels]),
            nonButton ? "non_button" : "create_button", true);

        Assert.Equal(buttons, string.Join(' ', Named("Buttons")!.GetAll<Label>().Select(label => label.Text)));
        Back();
        Pass(Animation);
        Assert.Equal(runs, called);
        // A closed dialog must leave no layer behind, or the next back key would go to it.
        Assert.Null(Layers.GetNowLayerCloseCallBack());
    }

    [Fact]
    public void OptionsAreConvertedOverriddenInOrderAndRefusedByType()
    {
        Dialog.SHOW_LOG = SHOW_LOG_TYPE.ERROR;
        Dialog.OpenDialog("dialog_text");
        // An option name without its value opens nothing, so nothing can be hit.
        Assert.Null(HitBox.At(Display.Centre));

        Dialog.OpenDialog(
            "dialog_text", DM.List("一", "二"), "char_size", 5, "pos", new Vector2(400, 700), "pos_h", 0.25,
            "dialog_size_w", "wide", "dialog_size_h", 500, "show_back_fade", false);

        Assert.Equal(("一\n二", 5, true), (Dialog.Shown.Text, Dialog.Shown.CharSize, Dialog.Shown.DarkensScreen));
        // On a display of 750 by 1334, x is 400 - 375 = 25. The later pos_h replaces the 700 with
        // a quarter of the height: 333.5 - 667 = -333.5.
        Assert.Equal(new Vector3(25, -333.5f, 0), Dialog.Shown.Position);
        // The width of the wrong type is logged and skipped, and the valid height after it still
        // applies.
        Assert.Equal(new Vector2(600, 500), Dialog.Panel.Size);
        Assert.Contains("型が違います : wide", Lines);
    }

    [Fact]
    public void AButtonWorksInStoppedTimeAndItsCallbackCanOpenTheNextMessage()
    {
        Time.Scale = 0;
        Kit.Button(Screen, (0, 500), Tone.Blue, "behind", Note(9));
        Dialog.Ask("?", () => Dialog.Open(new Message("!", new Choice(null, Note(0))) { HasButtons = false }), Note(1));
        Pass(Animation);
        // The open dialog keeps this click from the button behind it, so 9 must not turn up in the
        // list.
        Click("behind");
        Click("DialogButton0");
        // The first answer has already started the closing, so the second button is dead and 1 is
        // not recorded.
        Click("DialogButton1");
        Assert.Equal("?", Dialog.Shown.Text);

        // One stretch closes the question, whose callback opens the next message, and the other
        // lets that message open.
        Pass(2 * Animation);
        Click((0, 0));
        Pass(Animation);
        Assert.Equal([0], called);
        Assert.False(Dialog.Panel.IsShown);
    }

    [Fact]
    public void EnterClosesAMessageWithOneWayOutAndAPopUpsCloseButtonButAnswersNoQuestion()
    {
        Dialog.Tell("!", Note(0));
        Strike(Key.Enter);
        Pass(Animation);
        // Without buttons there is one way out, which runs both callbacks, so Enter may take it.
        Dialog.Open(new Message("?", new Choice(null, Note(1)), new Choice(null, Note(2))) { HasButtons = false });
        Pass(Animation);
        Strike(Key.Enter);
        Pass(Animation);
        Assert.Equal([0, 1, 2], called);

        Dialog.Ask("?", Note(3), Note(4));
        Pass(Animation);
        Strike(Key.Enter);
        Pass(Animation);
        Assert.True(Dialog.IsActive());
        // Enter left the question open; the back key answers it with its last choice, 4.
        Back();
        Pass(Animation);

        var notice = PopUp.Build(Screen, "Notice", (600, 600)).AddNotice();
        notice.OnCloseComplete = Note(5);
        notice.Open();
        Pass(Animation);
        Strike(Key.Enter);
        Pass(Animation);
        Assert.Equal([0, 1, 2, 4, 5], called);
    }

    [Fact]
    public void ThePanelGrowsWithItsTextButStaysOnTheDisplay()
    {
        Dialog.Ask(string.Join('\n', Enumerable.Repeat(new string('あ', 30), 9)), null);

        // Nine lines of 30 characters would be wider than the display, so the width stops at the
        // content's width.
        Assert.Equal(Kit.ContentWidth, Dialog.Panel.Size.X, 0.1f);
        Assert.True(Dialog.Panel.Size.Y > 380);
    }

    [Fact]
    public void AScreenChangeDropsAClosingMessage()
    {
        SceneManager.LayerClose nextScreen = _ => { };
        Dialog.Tell("!", Note(0));
        Back();
        // This comes in the middle of the closing animation. The callback is dropped, and the
        // unfinished close must not remove the layer that the next screen adds.
        Dialog.DialogClose(SceneManager.LayerCloseType.CHANGE_SCENE);
        Layers.AddNowLayerCloseCallBack(nextScreen);
        Pass(Animation);

        Assert.Empty(called);
        Assert.True(Layers.IsTopLayer(nextScreen));
    }

    [Fact]
    public void APopUpIgnoresTheBackKeyWhileOpeningAndLeavesAMessageAboveItWorking()
    {
        Time.Scale = 0;
        var panel = PopUp.Build(Screen, "Panel", (600, 600)).AddDialog();
        (panel.OnOpenComplete, panel.OnCloseComplete) = (Note(0), Note(1));
        panel.Open();
        // The panel is still opening, so this press is lost; had it counted, the panel would not
        // be active below.
        Back();
        Pass(Animation);
        Assert.True(panel.IsBtnActive());

        Back();
        // The message opens while the panel beneath is closing, so two layers change at once and
        // both must be gone at the end.
        Dialog.Tell("!", Note(2));
        Pass(Animation);
        Click("DialogButton0");
        Pass(Animation);
        Assert.Equal([0, 1, 2], called);
        Assert.Null(Layers.GetNowLayerCloseCallBack());
    }

    [Fact]
    public void APopUpDoesNotOutliveItsScreen()
    {
        var panel = PopUp.Build(Screen, "Panel", (600, 600)).AddDialog();
        panel.Open();
        Layers.mLoadingManager.STATE_FADE(LoadingManager.FADE_TYPE.OUT);
        // Switching the screen off and on stands for leaving it and coming back, after which the
        // panel must be shut.
        Screen.SetActive(false).SetActive(true);

        Assert.False(panel.IsOpen());
        Assert.Null(HitBox.At(Display.Centre));
    }

    [Fact]
    public void ToastsWaitTheirTurn()
    {
        var toasts = ToastManager.Build(Screen);
        toasts.ShowToast("一");
        toasts.ShowToast("二");

        foreach (var expected in new[] { ("一", 1f), ("二", 1f), ("二", 0f) })
        {
            // A toast takes about 2.5 seconds, so the looks at 1.25, 3.75 and 6.25 fall in the
            // middle of the first, the second and the silence after them.
            Pass(1.25f);
            Assert.Equal(expected, (toasts.mToastText.Text, toasts.mToastText.Alpha));
            Pass(1.25f);
        }
    }

    Action Note(int number) => () => called.Add(number);
}
