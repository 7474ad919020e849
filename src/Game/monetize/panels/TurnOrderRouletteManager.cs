/*
 * Moves a strip of entries downward through a window until a drawn entry rests in it.
 * StartRoulette chooses the pair of entries and starts a tween that lowers the speed; at its end
 * StartRouletteStop draws the result. OnUpdate moves the strip each frame and clears isRoulette
 * when the drawn entry arrives. GetStopRouletteNo therefore belongs to the current spin only once
 * isRoulette is false again.
 */
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Monetize;

/// <summary>The strip that spins before a match and stops on the side that kicks off. Entry numbers are team numbers.</summary>
public sealed class TurnOrderRouletteManager : Behaviour
{
    public const string FIRST_PLAY = "FIRST_PLAY";
    public const float ITEM_SPACE = 78;

    const float SlowestStart = 1000;
    const float FastestStart = 1500;
    /// <summary>
    /// At most 22.5 units a frame. OnUpdate advances by one entry per frame at most, so a slow
    /// frame must not carry the strip past a whole 78.
    /// </summary>
    const float LongestStep = FastestStart * 0.015f;

    /// <summary>The share of the time after which the choice is made, and of the speed that is lost by then.</summary>
    const float SlowingShare = 0.9f;

    SceneObject[] rouletteObj = [];
    float nowRouletteSpeed;
    bool isRouletteStop;
    int stopRouletteNo;
    int bottomRouletteNo;

    public required SceneObject[] singleAttackAnchor { get; init; }
    public required SceneObject[] battleAttackAnchor { get; init; }

    public bool isRoulette { get; private set; }

    public int GetStopRouletteNo() => stopRouletteNo;

    public void StartRoulette(float rouletteTime)
    {
        var isAlone = selectMainGameMode is MainGameMode.SINGLE or MainGameMode.TOURNAMENT or MainGameMode.NETWORK;
        rouletteObj = isAlone ? singleAttackAnchor : battleAttackAnchor;
        // Goes through both pairs, because an earlier match in another mode may have left the
        // other one active.
        foreach (var entry in singleAttackAnchor.Concat(battleAttackAnchor))
            entry.SetActive(rouletteObj.Contains(entry));
        (bottomRouletteNo, isRouletteStop, isRoulette) = (0, false, true);
        PlaceStrip(0);

        var rouletteSpeed = Rand.Range(SlowestStart, FastestStart);
        // Ends the tween of an earlier spin, whose StartRouletteStop would otherwise fire in the
        // middle of this one.
        Owner.StopTweens();
        // With a start speed of 1200 and a time of 5 seconds, the speed falls to 120 within 4.5
        // seconds and stays there until the strip stops.
        Owner.TweenValue(0, SlowingShare, lost => nowRouletteSpeed = (1 - lost) * rouletteSpeed)
            .Over(SlowingShare * rouletteTime, Ease.OutCubic).Then(StartRouletteStop);
    }

    protected override void OnUpdate()
    {
        if (!isRoulette)
            return;

        var y = rouletteObj[bottomRouletteNo].LocalY;
        if (y <= -ITEM_SPACE)
        {
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.BUTTON_COMMON, setTime: 0.073f, volume: 0.5f);
            bottomRouletteNo = (bottomRouletteNo + 1) % rouletteObj.Length;
            y += ITEM_SPACE;
            // The stop is tested only when a new entry becomes the bottom one. If the drawn entry
            // already lies there when the choice is made, the strip goes round once more.
            isRoulette = !(isRouletteStop && bottomRouletteNo == stopRouletteNo);
        }
        PlaceStrip(isRoulette ? y - MathF.Min(nowRouletteSpeed * Time.Delta, LongestStep) : 0);
    }

    /// <summary>A new player always has the first kick-off.</summary>
    void StartRouletteStop()
    {
        isRouletteStop = true;
        // Must be an index of the strip, as OnUpdate waits for the bottom entry to equal it.
        stopRouletteNo = Prefs.GetInt(FIRST_PLAY) != 0 ? Rand.Range(0, 2) : 0;
        Prefs.SetInt(FIRST_PLAY, 1);
        isFirstPlayerFirstAttack = stopRouletteNo == 0;
    }

    void PlaceStrip(float bottomY)
    {
        // With entry 1 at the bottom of two, entry 1 goes to bottomY and entry 0 to bottomY + 78,
        // so the strip has no end.
        for (var i = 0; i < rouletteObj.Length; i++)
            rouletteObj[(bottomRouletteNo + i) % rouletteObj.Length].LocalY = bottomY + ITEM_SPACE * i;
    }
}
