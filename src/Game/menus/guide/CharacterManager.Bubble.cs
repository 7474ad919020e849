namespace Dolvane.Game.Menus;

public sealed partial class CharacterManager
{
    internal const float BubbleLinePitch = 40;
    const float BubblePopSeconds = 0.3f;

    static readonly Vector2 BubblePadding = new(60, 35);
    static readonly Vector2 LargestBubble = new(360.01f, 286.51f);

    /// <summary>From the face to the bubble's lower right corner, where its tail is.</summary>
    static readonly Vector3 BubbleOffset = new(-160, -70, -3);

    /// <summary>The speech bubble, pinned by its lower right corner.</summary>
    public required Sprite wordObj { get; init; }
    public required Label wordText { get; init; }

    /// <summary>Where the tail stands on the bubble, from its lower right corner: at its right, or under it, pointing down.</summary>
    static readonly Vector3 TailAtSide = new(6, 38, 0);
    static readonly Vector3 TailBelow = new(-70, -6, 0);

    /// <summary>Round the words of a bubble that stands over her head, which hugs them more closely.</summary>
    static readonly Vector2 SnugPadding = new(48, 16);

    /// <summary>
    /// Words that stand over the guide's head instead of beside her face, where there is no room beside her: the bubble
    /// by its lower right corner, at a scale that keeps its words no smaller than the smallest text, with its tail pointing
    /// down at her.
    /// </summary>
    public readonly record struct OverHead(Vector3 Corner, float Scale);

    /// <summary>Where the bubble goes instead of beside her face, for as long as it shows.</summary>
    OverHead? overHead;

    /// <summary>Fits the bubble to a text now, and pops it up beside wherever the guide stands after the delay.</summary>
    public void ShowWord(string _wordText, float _delay = 0, OverHead? above = null)
    {
        HideWord();
        overHead = above;
        var pointer = wordObj.Owner.Find("Tail")!;
        (pointer.LocalPosition, pointer.Roll) = above is null ? (TailAtSide, 0f) : (TailBelow, -90f);
        wordText.Text = _wordText;
        var lines = _wordText.Count('\n') + 1;
        var padding = above is null ? BubblePadding : SnugPadding;
        var size = Vector2.Min(new Vector2(wordText.Size.X, lines * BubbleLinePitch) + padding, LargestBubble);
        wordObj.Size = size;
        wordText.Owner.LocalPosition = new Vector3(padding.X / 2 - size.X, size.Y / 2, 0);
        CallAfter(_delay, AnimationWord);
    }

    public void HideWord()
    {
        CancelCalls();
        wordObj.Owner.StopTweens();
        wordObj.Owner.SetActive(false);
    }

    void AnimationWord()
    {
        var bubble = wordObj.Owner.SetActive(true);
        var scale = overHead?.Scale ?? 1;
        bubble.Position = overHead?.Corner ?? Body.Position + BubbleOffset;
        bubble.LocalScale = new Vector3(scale, 0, 1);
        bubble.ScaleTo(y: scale).Over(BubblePopSeconds, Ease.OutQuad);
    }
}
