using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.League;

/// <summary>The map's cursor: it wanders while a rival is sought, then homes on the rival's prefecture and zooms in.</summary>
public sealed class OnlineJapan : Behaviour
{
    // Units a frame.
    const float WanderStep = 2;
    const float HomingStep = 4;
    const float ArrivalDistance = 4;

    static readonly Vector2 Rest = new(-170, 0);

    /// <summary>The axes still to be travelled, one after the other: 0 is x, 1 is y.</summary>
    readonly Queue<int> legs = new();
    Vector2 targetPos = Rest;
    Vector2 targetMove;
    Vector2 addressPos;
    float randomInterval;

    public required SceneObject target { get; init; }

    /// <summary>The pivot of the zoom; its one child is the map with its markers.</summary>
    public required SceneObject japan { get; init; }
    public required ParticleSystem targetEffect { get; init; }
    public required ParticleSystem fadeEffect { get; init; }

    public bool randomMode { get; private set; }

    /// <summary>The cursor has reached the rival's prefecture.</summary>
    public bool productionEnd { get; private set; }

    public void DefaultPos()
    {
        legs.Clear();
        (targetPos, randomMode, randomInterval) = (Rest, false, 0);
        AudioManager.Instance.SeStop(SE_INDEX.ONLINE_TARGET1);
    }

    public void RandomStart() => randomMode = true;

    public void SetAddress(int address)
    {
        AudioManager.Instance.SePlay(SE_INDEX.ONLINE_TARGET1);
        randomMode = false;
        HeadFor(address, HomingStep);
    }

    public void Zoom()
    {
        AudioManager.Instance.SeStop(SE_INDEX.ONLINE_TARGET1);
        AudioManager.Instance.SePlay(SE_INDEX.ONLINE_TARGET2);
        // The last few units would be magnified too, so the cursor settles on the marker itself.
        targetPos = addressPos;
        japan.LocalPosition = targetPos.WithZ(0);
        japan.Children[0].LocalPosition = -japan.LocalPosition;
        japan.ScaleTo(5, 5).Over(2, Ease.Linear);
    }

    public void StartTargetEffect() => Play(targetEffect, SE_INDEX.ONLINE_EFFECT1, soundDelay: 1.5f);

    public void StartFadeEffect() => Play(fadeEffect, SE_INDEX.ONLINE_EFFECT2, soundDelay: 0.5f);

    protected override void OnUpdate()
    {
        if (Time.Delta > 0)
            Travel();
        randomInterval -= Time.Delta;
        if (randomMode && (legs.Count == 0 || randomInterval <= 0))
        {
            HeadFor(Rand.Range(0, JapanMap.Markers.Count), WanderStep);
            randomInterval = Rand.Range(2f, 3f);
        }
        target.LocalPosition = targetPos.WithZ(0);
    }

    void Play(ParticleSystem effect, SE_INDEX sound, float soundDelay)
    {
        effect.Play();
        CallAfter(soundDelay, () => AudioManager.Instance.SePlay(sound));
    }

    void HeadFor(int address, float step)
    {
        addressPos = JapanMap.Markers[address];
        targetMove = new Vector2(addressPos.X > targetPos.X ? step : -step, addressPos.Y > targetPos.Y ? step : -step);
        var first = Rand.Range(0, 2);
        legs.Clear();
        legs.Enqueue(first);
        legs.Enqueue(1 - first);
    }

    void Travel()
    {
        if (!legs.TryPeek(out var axis))
            return;
        targetPos[axis] += targetMove[axis];
        if (MathF.Abs(addressPos[axis] - targetPos[axis]) > ArrivalDistance)
            return;
        legs.Dequeue();
        productionEnd = legs.Count == 0 && !randomMode;
    }
}
