/*
 * Builds the modal entry box from a request and hands back the ScreenKeyboard that runs it. The
 * visuals come first because the keyboard takes them as required parts; the click handlers follow,
 * since they close that keyboard. Once the tree is complete it is attached to the scene and the
 * panel pops in. The caller then follows the keyboard's text and status.
 */
namespace Dolvane.Game.Ui;

/// <summary>The entry box: a line to write on, what is asked for, and the two ways out with their keys.</summary>
static class ScreenKeyboardLayout
{
    /// <summary>
    /// The window starts half of this left of the box's middle, at -250, and the keyboard gets the
    /// same number to scroll long text.
    /// </summary>
    const float LineWidth = 500;

    /// <summary>Shown for a while when a character is left out, since a name may not hold it.</summary>
    public const string Refused = "絵文字や特殊な記号は使えません";

    static readonly TextStyle Writing = TextStyle.Body.Sized(48);

    public static ScreenKeyboard Open(KeyboardRequest request)
    {
        var root = new SceneObject("TextEntry") { Sorting = Sorting.Group, SortOrder = Depth.TextEntry };
        root.Add(new ModalLayer());
        var outside = Kit.Cover(root, Palette.Shade.WithAlpha(request.IsAlert ? 0.8f : 0.55f)).Owner;
        var panel = Kit.Plate(root, (0, 130), (640, 460)).Owner;
        panel.Add(new HitBox((640, 460)));
        PopUp.AddTape(panel, 230 - PopUp.TapeInset);

        var isNumber = request.Type == KeyboardType.NumberPad;
        var unit = isNumber ? "けた" : "文字";
        Kit.Label(panel, (0, 156), TextStyle.Body, isNumber ? "数字を入力してください" : "キーボードで入力してください");
        // A limit of 0 means none and leaves the note empty; a limit of 8 on a number pad reads
        // "8けたまで".
        var limitNote = Kit.Label(panel, (276, -14), TextStyle.Caption, request.Limit > 0 ? $"{request.Limit}{unit}まで" : "", Anchors.Right);
        var refusal = Kit.Label(panel, (-276, -14), TextStyle.Caption.Colored(Palette.Pink), Refused, Anchors.Left);

        var box = Kit.Plate(panel, (0, 62), (560, 108), Plates.Chip(Color.White, 18)).Owner;
        var window = box.Child("Window", (-LineWidth / 2, 0));
        // Runs from -8 to 508, 8 beyond the line at each end, so that a caret standing at either
        // edge is not cut.
        window.ClipArea = new Rect(-8, -48, LineWidth + 16, 96);
        var hint = Writing.Sized(34).Colored(Palette.Grey);
        var placeholder = Kit.Label(window, (14, 0), hint, isNumber ? "" : request.Placeholder, Anchors.Left);
        var shown = Kit.NameLabel(window, default, Writing, float.PositiveInfinity, Anchors.Left);
        var keyboard = root.Add(new ScreenKeyboard(request)
        {
            Shown = shown,
            WindowWidth = LineWidth,
            Placeholder = placeholder,
            Refusal = refusal,
            LimitNote = limitNote,
            Caret = Kit.Fill(shown.Owner, default, (4, 62), Palette.Pink),
        });

        Kit.MakeClickable(outside, () => keyboard.Close(KeyboardStatus.Canceled));
        AddWayOut(-142, Tone.Orange, "決定", "Enter", KeyboardStatus.Done);
        AddWayOut(142, Tone.Blue, "キャンセル", "Esc", KeyboardStatus.Canceled);

        Scene.Root.Attach(root, Display.Centre);
        panel.LocalScale = new Vector3(0.8f, 0.8f, 1);
        panel.ScaleTo(1, 1).Over(0.18f, Ease.OutBack).Unscaled();
        return keyboard;

        void AddWayOut(float x, Tone tone, string text, string key, KeyboardStatus status)
        {
            Kit.Button(panel, (x, -96), tone, text, () => ClickToClose(keyboard, status), size: (260, 92));
            Kit.KeyCap(panel, (x, -176), key);
        }
    }

    /// <summary>
    /// Close keeps the first status it is given, so a second click cannot turn a confirmed entry
    /// into a cancel.
    /// </summary>
    static void ClickToClose(ScreenKeyboard keyboard, KeyboardStatus status)
    {
        AudioManager.PlayClick();
        keyboard.Close(status);
    }
}
