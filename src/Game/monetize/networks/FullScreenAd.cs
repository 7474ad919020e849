namespace Dolvane.Game.Monetize;

/// <summary>An ad that has the display and the back key to itself. It leaves layers, game time and music alone.</summary>
/// <remarks>It keeps its own unscaled clock, because a screen switch beneath it stops every tween.</remarks>
public sealed class FullScreenAd : Behaviour
{
    float elapsed;

    /// <summary>Tells whether the ad ran to its end.</summary>
    public event Action<bool>? Closed;

    /// <summary>Each frame, with the seconds since it came up.</summary>
    public event Action<float>? Played;

    /// <summary>A video ends by itself, and ignores the back key. Any other closes at Escape or Enter, as at a click.</summary>
    public float? VideoSeconds { get; init; }

    public void Close()
    {
        Owner.SetActive(false).Destroy();
        Closed?.Invoke(elapsed >= VideoSeconds);
    }

    protected override void OnEnable()
    {
        Input.Capture(this);
        Played?.Invoke(0);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDelta;
        Played?.Invoke(elapsed);
        var isKeyed = Input.IsCaptured && (Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Enter));
        if (VideoSeconds is null ? isKeyed : elapsed >= VideoSeconds)
            Close();
    }
}
