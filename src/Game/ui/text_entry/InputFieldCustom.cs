using Dolvane.Online.Store;

namespace Dolvane.Game.Ui;

/// <summary>
/// A label that opens the entry box when it is tapped, and keeps what was confirmed there once it is fit for a name.
/// </summary>
public sealed class InputFieldCustom : Behaviour
{
    /// <summary>Stands in for a character that cannot be used; it is not usable itself.</summary>
    const string UnusableMark = "斷";

    const string Placeholder = "名前を入力してください";

    ScreenKeyboard? keyboard;
    string prevText = "";
    string decisionText = "";
    bool isTouch;

    /// <summary>Makes every field refuse to open.</summary>
    public static bool AllDisableFlg { get; set; }

    public bool DisableFlg { get; set; }

    public required Label inputText { get; init; }

    /// <summary>The mark that invites a tap, which a field that is locked for now must not show.</summary>
    public SceneObject? pencil { get; init; }

    /// <summary>Shows the pencil, or hides it while something else keeps the field from being edited.</summary>
    public void ShowPencil(bool isShown) => pencil?.SetActive(isShown);

    /// <summary>The size of the touch box, for an object that has none of its own.</summary>
    public Vector3 touchArea { get; init; }

    public Vector3 touchAreaCenter { get; init; }
    public HitBox touchAreaCollider => field ??= Owner.Get<HitBox>() ?? Owner.Add(new HitBox(touchArea, touchAreaCenter));

    public KeyboardType keyboardType { get; set; }
    public bool isPassword { get; set; }
    public bool isAlert { get; set; }

    /// <summary>The longest text, with half-width katakana counting half; 0 is no limit.</summary>
    public int characterLimit { get; set; }

    public bool isCanNotUseCharacterAutoDelete { get; set; } = true;

    public Action? OnInputStart { get; set; }

    /// <summary>A tap was refused because the field is disabled.</summary>
    public Action? OnInputOpenCancel { get; set; }

    /// <summary>The entry is being edited. It is handed the text that the entry opened with.</summary>
    public Action<string>? OnChangeText { get; set; }

    public Action<string>? OnInputCancel { get; set; }
    public Action<string>? OnInputDone { get; set; }

    /// <summary>The entry ended, confirmed or not.</summary>
    public Action<string>? OnInputComplete { get; set; }

    /// <summary>Whether the last confirmed entry held characters that cannot be used.</summary>
    public bool IsCanNotUseCharcterIncude { get; private set; }

    public bool IsOpen => keyboard is not null;

    /// <summary>While the entry is open, what is typed there, not yet checked for names. A text that is set is only cut to the limit.</summary>
    public string Text
    {
        get => decisionText;
        set => inputText.Text = decisionText = CheckCharacterLimit(value);
    }

    static CutomCharacterList Usable => CutomCharacterList.Instance;

    public void OpenKeyboard()
    {
        if (DisableFlg || AllDisableFlg)
        {
            OnInputOpenCancel?.Invoke();
            return;
        }

        keyboard?.Close(KeyboardStatus.Canceled);
        IsCanNotUseCharcterIncude = false;
        prevText = decisionText = inputText.Text;
        keyboard = ScreenKeyboardLayout.Open(new KeyboardRequest(prevText, keyboardType, Placeholder)
        {
            IsSecure = isPassword,
            IsAlert = isAlert,
            Limit = characterLimit,
        });
        OnInputStart?.Invoke();
    }

    /// <summary>Ends the entry. Unless the player has confirmed it, that is a cancel.</summary>
    public void CloseKeyboard()
    {
        if (keyboard is not { } closed)
            return;

        keyboard = null;
        closed.Close(KeyboardStatus.Canceled);
        var isDone = closed.Status == KeyboardStatus.Done;
        decisionText = isDone ? Filter(closed.Text) : prevText;
        (isDone ? OnInputDone : OnInputCancel)?.Invoke(decisionText);
        inputText.Text = decisionText;
        OnInputComplete?.Invoke(decisionText);
    }

    public string CheckCharacterLimit(string _text)
    {
        if (characterLimit == 0)
            return _text;

        var characterNum = 0f;
        for (var i = 0; i < _text.Length; i++)
        {
            characterNum += TeamRules.CellsOf(_text[i]);
            if (characterNum > characterLimit)
                return _text[..i];
        }
        return _text;
    }

    public bool CheckCanNotUseCharacter(string _text) => !_text.All(Usable.CheckCanUseCharacter);

    public string DeleteanNotUseCharacter(string _text) => string.Concat(_text.Where(Usable.CheckCanUseCharacter));

    public bool CheckBlankOnly(string _text) => TeamRules.IsBlank(_text);

    protected override void OnCreate() => _ = touchAreaCollider;

    protected override void OnDisable()
    {
        isTouch = false;
        CloseKeyboard();
    }

    protected override void OnUpdate()
    {
        if (keyboard is null)
            WatchTaps();
        else
            Follow(keyboard);
    }

    void WatchTaps()
    {
        var finger = TouchManager.Instance;
        if (finger.CheckTouchDown())
            isTouch = finger.CheckHitObject(Owner);
        if (!finger.CheckTouchUp() || !isTouch)
            return;

        isTouch = false;
        if (finger.CheckHitObject(Owner))
            OpenKeyboard();
    }

    void Follow(ScreenKeyboard open)
    {
        if (open.Text != decisionText)
        {
            decisionText = open.Text;
            OnChangeText?.Invoke(prevText);
        }
        if (open.Status != KeyboardStatus.Active)
            CloseKeyboard();
    }

    string Filter(string text)
    {
        text = string.Concat(TextElements.Of(text).Select(each => Usable.CheckCanUseCharacter(each) == 0 ? each : UnusableMark));
        IsCanNotUseCharcterIncude = CheckCanNotUseCharacter(text);
        if (isCanNotUseCharacterAutoDelete)
            text = DeleteanNotUseCharacter(text);
        return BannedWords.RemoveFromName(CheckCharacterLimit(text));
    }
}
