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

    /// <summary>Where the bubble's tail goes instead of beside her face, for as long as it shows.</summary>
    Vector3? bubbleTail;

    /// <summary>Fits the bubble to a text now, and pops it up beside wherever the guide stands after the delay.</summary>
    /// <param name="tail">Where its tail goes, if not beside her face.</param>
    public void ShowWord(string _wordText, float _delay = 0, Vector3? tail = null)
    {
        HideWord();
        bubbleTail = tail;
        wordText.Text = _wordText;
        var lines = _wordText.Count('\n') + 1;
        var size = Vector2.Min(new Vector2(wordText.Size.X, lines * BubbleLinePitch) + BubblePadding, LargestBubble);
        wordObj.Size = size;
        wordText.Owner.LocalPosition = new Vector3(BubblePadding.X / 2 - size.X, size.Y / 2, 0);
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
        bubble.Position = bubbleTail ?? Body.Position + BubbleOffset;
        bubble.LocalScale = new Vector3(1, 0, 1);
        bubble.ScaleTo(y: 1).Over(BubblePopSeconds, Ease.OutQuad);
    }
}
