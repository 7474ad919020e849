/*
 * Builds the dialog's objects once and refits them to each message. Show clears the last message,
 * measures the new text, derives the panel size from it, and then places buttons, text and picture
 * from that size. It leaves the panel active at scale zero, so the caller has to bring it up
 * through SetScale. Presses go back to the caller as the index of a choice, through the callback
 * given to Show.
 */
namespace Dolvane.Game.Ui;

/// <summary>The look of the message dialog: a sheet of paper that grows with its text, and a row of buttons.</summary>
public sealed class MessagePanel
{
    public const string BUTTON_BASE_NAME = "DialogButton";

    const float EmPerCharSize = 5;
    const float BUTTON_UNDER_SPACE = 50;
    /// <summary>
    /// The float suffix matters: in whole numbers this division would give 0.
    /// </summary>
    const float BackFadeAlpha = 100 / 255f;
    const float SidePadding = 24;
    const float LeastButtonGap = 12;
    const float PictureGap = 20;

    /// <summary>
    /// Less DIALOG_RESIZE_BODER this leaves 80 by 160, the margin that SizeFor puts around text
    /// that makes the panel grow.
    /// </summary>
    static readonly Vector2 DefaultSize = new(600, 380);
    static readonly Vector2 ButtonSize = new(230, 90);

    /// <summary>The size of text beyond which the panel grows.</summary>
    static readonly Vector2 DIALOG_RESIZE_BODER = new(520, 220);

    /// <summary>Labels that back out are blue wherever they stand; all others go on, and are orange.</summary>
    static readonly string[] WaysBack = ["いいえ", "閉じる", "戻る", "キャンセル", "やめる", "あとで"];

    readonly GlintSpriteController mTouchBlock;
    readonly GlintSlicedController mDialog;
    readonly Label mDialogText;
    readonly SceneObject mDialogWholeButton;
    readonly SceneObject mButtonAnchor;
    readonly SceneObject tape;
    readonly SceneObject tapHint;
    GlintSpriteController? mPicture;
    Func<int, bool>? press;

    /// <summary>The message has one button, or none and closes at a tap: Enter then closes it too.</summary>
    bool isOneWay;

    MessagePanel(SceneObject root)
    {
        mTouchBlock = Kit.Cover(root, Palette.Shade);
        mDialog = Kit.Plate(root, default, DefaultSize);
        mDialogText = Kit.Label(mDialog.Owner, default, TextStyle.Body, anchor: Anchors.Top);
        mButtonAnchor = mDialog.Owner.Child("Buttons");
        // The lambdas here read press and isOneWay when they run, so one key handler and one tap
        // area serve each later message.
        mDialog.Owner.Add(new EnterKey(() => press?.Invoke(0), () => isOneWay));
        tape = PopUp.AddTape(mDialog.Owner, 0);
        // The holder is placed with each message; the arrow inside it nods, and stays in sight in every frame.
        tapHint = mDialog.Owner.Child("TapHint");
        var arrow = Kit.Sprite(tapHint, default, Icons.Down, height: 52);
        arrow.Color = Palette.Orange;
        arrow.Owner.Add(new BobbingScript());

        mDialogWholeButton = root.Child("DialogWholeButton");
        mDialogWholeButton.Add(new HitBox(mTouchBlock.Size));
        Kit.MakeClickable(mDialogWholeButton, () => press?.Invoke(0));
        Hide();
    }

    public bool IsShown => mDialog.Owner.ActiveSelf;

    public Vector2 Size => mDialog.Size;

    /// <summary>Adds the dialog, closed, to the main scene.</summary>
    public static DM Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "DM", Depth.Message);
        root.Add(new ModalLayer());
        return root.Add(new DM { Panel = new MessagePanel(root) });
    }

    /// <summary>Lays a message out, scaled to nothing.</summary>
    internal void Show(Message message, Func<int, bool> onPress)
    {
        Hide();
        (press, isOneWay) = (onPress, !message.HasButtons || message.Choices.Length == 1);
        mDialogText.Text = message.Text;
        mDialogText.FontSize = message.CharSize * EmPerCharSize;
        // Text, font size and width limit must be set before the label's size is read below.
        // Without a given width the limit is the content width less 80, the same 80 that SizeFor
        // adds back.
        mDialogText.MaxWidth = message.Width - 2 * SidePadding ?? Kit.ContentWidth - (DefaultSize - DIALOG_RESIZE_BODER).X;
        var pictureRoom = message.Picture is { } shown ? shown.Size.Y + PictureGap : 0;
        mDialog.Size = SizeFor(message, mDialogText.Size) + new Vector2(0, pictureRoom);
        // A positive z is cut to 0, while a negative one is kept.
        mDialog.Owner.LocalPosition = message.Position.WithZ(MathF.Min(0, message.Position.Z));

        var halfHeight = Size.Y / 2;
        // Puts the lower edge of the buttons 50 above the panel's: at a height of 380 their centre
        // is at 50 - 190 + 45 = -95. With no text they stand in the middle.
        mButtonAnchor.LocalY = message.Text == "" ? 0 : BUTTON_UNDER_SPACE - halfHeight + ButtonSize.Y / 2;

        // The picture and the text stand together in the middle of the room above the buttons.
        var middle = message.HasButtons ? (halfHeight + mButtonAnchor.LocalY) / 2 : 0;
        // At a height of 380 with buttons, middle is (190 - 95) / 2 = 47.5, so 100 units of text
        // without a picture start at 97.5.
        var blockTop = middle + (mDialogText.Size.Y + pictureRoom) / 2;
        // The label is anchored at its top, so this is the y of its upper edge, below the picture
        // and its gap.
        mDialogText.Owner.LocalY = blockTop - pictureRoom;
        ShowPicture(message.Picture, blockTop);
        tape.LocalY = halfHeight - PopUp.TapeInset;
        tapHint.SetActive(!message.HasButtons).LocalPosition = new(Size.X / 2 - 54, 52 - halfHeight, 0);
        if (message.HasButtons)
            AddButtons(message, onPress);

        SetScale(0);
        mTouchBlock.Alpha = message.DarkensScreen ? BackFadeAlpha : 0;
        mTouchBlock.Owner.SetActive(true);
        mDialog.Owner.SetActive(true);
        // The tap area hangs on the root, not on the panel, so the panel's scale does not shrink
        // it.
        mDialogWholeButton.SetActive(!message.HasButtons).LocalZ = mDialog.Owner.LocalZ;
    }

    void ShowPicture(Picture? picture, float top)
    {
        // The sprite is made for the first picture and reused, so it must be switched off for a
        // message that has none.
        mPicture?.Owner.SetActive(false);
        if (picture is null)
            return;

        mPicture ??= Kit.Sprite(mDialog.Owner, default, picture);
        (mPicture.Picture, mPicture.Size) = (picture, picture.Size);
        mPicture.Owner.SetActive(true).LocalY = top - picture.Size.Y / 2;
    }

    internal void SetScale(float scale) => mDialog.Owner.LocalScale = new(scale, scale, 1);

    /// <summary>
    /// Buttons are destroyed because each Show makes its own; the other objects are only switched
    /// off for reuse.
    /// </summary>
    internal void Hide()
    {
        mTouchBlock.Owner.SetActive(false);
        mDialog.Owner.SetActive(false);
        mDialogWholeButton.SetActive(false);
        foreach (var button in mButtonAnchor.Children)
            button.SetActive(false).Destroy();
    }

    /// <summary>
    /// The picture's room is not counted here; Show adds it. With buttons the height grows once the
    /// text passes 220 - 50 = 170: text of 180 gives 180 + 160 + 100 = 440, but without buttons it
    /// still fits in 380.
    /// </summary>
    static Vector2 SizeFor(Message message, Vector2 text)
    {
        var buttonRoom = message.HasButtons ? BUTTON_UNDER_SPACE : 0;
        var grown = text + DefaultSize - DIALOG_RESIZE_BODER;
        return new Vector2(
            message.Width ?? MathF.Max(DefaultSize.X, grown.X),
            message.Height ?? (text.Y > DIALOG_RESIZE_BODER.Y - buttonRoom ? grown.Y + 2 * buttonRoom : DefaultSize.Y));
    }

    void AddButtons(Message message, Func<int, bool> onPress)
    {
        const float spreadPerButton = 0.14f;
        var count = message.Choices.Length;
        var step = (Size.X + ButtonSize.X * spreadPerButton * count * count) / (count + 1);
        // Caps the spacing so that the row stays inside the side padding. On a panel 600 wide, two
        // buttons keep a step of about 243 and their full 230; three would get 222, are cut to 552
        // / 3 = 184, and shrink to 172.
        step = MathF.Min(step, (Size.X - 2 * SidePadding) / Math.Max(1, count));
        var size = ButtonSize with { X = MathF.Min(ButtonSize.X, step - LeastButtonGap) };

        foreach (var (i, choice) in message.Choices.Index())
        {
            var label = choice.Label ?? (i == 0 ? "はい" : "いいえ");
            var tone = WaysBack.Contains(label) ? Tone.Blue : Tone.Orange;
            // Centres the row on the anchor: three buttons stand at -step, 0 and +step.
            var at = (step * (i - (count - 1) / 2f), 0);
            var button = Kit.Button(mButtonAnchor, at, tone, label, () => onPress(i), size, name: $"{BUTTON_BASE_NAME}{i}");
            button.Text!.FontSize = message.ButtonCharSize * EmPerCharSize;
        }
    }
}
