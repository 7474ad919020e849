/*
 * Alternates between waiting at one end of the line and running to the other. OnUpdate counts up
 * to intervalTime, Depart starts the run, and Run moves the owner until it passes the far end and
 * WaitAtEitherEnd draws the next wait. The owner travels while trainObj only rattles, so the two
 * movements never disturb each other.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>A train that now and then rattles past the court, once in a while in a rare livery.</summary>
public sealed class TrainScript : Behaviour
{
    const float TRAIN_SPEED = 5;
    const float EndOfLine = 30;
    const float SoundDelay = 2;
    const int RareLiveryPercent = 10;

    float intervalCount;
    int intervalTime;
    Dir dirType;

    public enum Dir { LEFT, RIGHT }

    /// <summary>The body, which rattles on the moving object.</summary>
    public required SceneObject trainObj { get; init; }

    public required IReadOnlyList<MeshVisual> trainMesh { get; init; }

    /// <summary>The usual livery and the rare one.</summary>
    public required IReadOnlyList<Material> trainMaterial { get; init; }

    public bool isMoveTrain { get; private set; }

    /// <summary>Whether the latest train had the rare livery.</summary>
    public bool isChangeColor { get; private set; }

    float Heading => dirType == Dir.LEFT ? 1 : -1;

    public void DelaySE() => AudioManager.Instance.SePlay(AudioManager.SE_INDEX.TRAIN);

    protected override void OnStart() => WaitAtEitherEnd(5, 10);

    protected override void OnUpdate()
    {
        if (isMoveTrain)
            Run();
        else if ((intervalCount += Time.Delta) >= intervalTime)
            Depart();
    }

    void WaitAtEitherEnd(int shortestSeconds, int longestSeconds)
    {
        dirType = (Dir)Rand.Range(0, 2);
        // LEFT starts at -30 and runs towards +30, RIGHT the reverse; 60 units at speed 5 take 12
        // seconds.
        Owner.LocalZ = -Heading * EndOfLine;
        // The upper bound of a whole-number range is left out, hence the + 1.
        intervalTime = Rand.Range(shortestSeconds, longestSeconds + 1);
    }

    void Depart()
    {
        intervalCount = 0;
        isMoveTrain = true;
        CallAfter(SoundDelay, DelaySE);
        // The unequal times, 0.1 and 0.12, keep the two shakes from falling into one diagonal.
        trainObj.MoveTo(y: 0.04f).Over(0.1f, Ease.Linear).PingPong();
        trainObj.MoveBy(x: 0.06f).Over(0.12f, Ease.Linear).PingPong();

        // Still holds the previous train's value here, so the rare livery never comes twice
        // running.
        isChangeColor = Rand.Range(0, 100) < RareLiveryPercent && !isChangeColor;
        foreach (var mesh in trainMesh)
            mesh.Material = trainMaterial[isChangeColor ? 1 : 0];
    }

    void Run()
    {
        Owner.LocalZ += Heading * TRAIN_SPEED * Time.Delta;
        // Multiplying by Heading lets one test serve both directions: RIGHT ends at -30 * -1 = 30.
        if (Owner.LocalZ * Heading < EndOfLine)
            return;

        isMoveTrain = false;
        WaitAtEitherEnd(10, 20);
        trainObj.StopTweens();
        // The rattle stops anywhere in its swing. Without centring, the next MoveBy would start
        // from that offset and the body would creep sideways.
        trainObj.LocalPosition = new Vector3(0, 0, trainObj.LocalZ);
    }
}
