/*
 * Keeps the toast on display at the head of the queue until it has faded out, so an empty queue
 * means that nothing is showing. ShowToast starts a text at once only in that case; otherwise
 * EndFade starts it when its turn comes. OnUpdate drives both fades and the wait between them.
 */
namespace Dolvane.Game.Ui;

/// <summary>Shows short texts one after another, each fading in, staying a while and fading out, in game time.</summary>
public sealed class ToastManager : SingletonCustom<ToastManager>
{
    const float Padding = 72;

    readonly Queue<string> mTextList = new();
    bool isFadingOut;
    float mFadeTime;
    float mIntervalTime;

    public required Sprite mBackFade { get; init; }
    public required Label mToastText { get; init; }

    public float FADE_TIME { get; init; } = 0.25f;
    public float FADE_ALPHA { get; init; } = 0.88f;
    public float FADE_INTERVAL { get; init; } = 2;

    public static ToastManager Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, "ToastManager", Depth.Toast);
        var plate = Kit.Plate(root, (0, Kit.Bottom + 90), (Padding, 80), Plates.Patch(Palette.Ink, 38));
        var text = Kit.Label(plate.Owner, default, TextStyle.Heading.Sized(30), maxWidth: Kit.ContentWidth - Padding);
        (plate.Alpha, text.Alpha) = (0, 0);
        return root.Add(new ToastManager { mBackFade = plate, mToastText = text });
    }

    public void ShowToast(string _text)
    {
        // Must be tested before the text is queued, or the first toast would never be set up.
        if (mTextList.Count == 0)
            Begin(_text);
        mTextList.Enqueue(_text);
    }

    protected override void OnUpdate()
    {
        mIntervalTime -= Time.Delta;
        // The wait holds back the fade-out, leaving the toast at full strength. By default a toast
        // takes about 0.25 + 2 + 0.25 seconds.
        if (mTextList.Count == 0 || mIntervalTime > 0)
            return;

        mFadeTime += Time.Delta;
        var progress = MathF.Min(1, mFadeTime / FADE_TIME);
        mToastText.Alpha = isFadingOut ? 1 - progress : progress;
        mBackFade.Alpha = mToastText.Alpha * FADE_ALPHA;
        if (progress >= 1)
            EndFade();
    }

    void Begin(string text)
    {
        isFadingOut = false;
        mToastText.Text = text;
        // Measured after the text is set, so the plate fits the new text.
        mBackFade.Size = mToastText.Size + new Vector2(Padding, 44);
    }

    void EndFade()
    {
        mFadeTime = 0;
        if (!isFadingOut)
        {
            (isFadingOut, mIntervalTime) = (true, FADE_INTERVAL);
            return;
        }

        mTextList.Dequeue();
        if (mTextList.TryPeek(out var next))
            Begin(next);
    }
}
