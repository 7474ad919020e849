namespace Dolvane.Game.Monetize;

/// <summary>Shows the saved balance and, when told that it changed, counts toward the new one.</summary>
public sealed class HavePointDisplay : Behaviour
{
    const int LongStep = 9;
    const int DebugPoints = 100_000;

    int havePoint;
    int showHavePoint;

    public required Label havePointText { get; init; }
    public string addText { get; init; } = "P";

    /// <summary>A pill, 64 high, with a coin at its left. A developer's click on it adds points.</summary>
    public static HavePointDisplay Build(SceneObject parent, Point at, float width = 240)
    {
        var pill = Kit.Plate(parent, at, (width, 64), Plates.Chip(Palette.Paper, 30));
        Kit.Sprite(pill.Owner, (34 - width / 2, 0), Icons.Coin, height: 58);
        var display = pill.Owner.Add(new HavePointDisplay
        {
            havePointText = Kit.Label(pill.Owner, (width / 2 - 22, 0), TextStyle.Body.Sized(34), "", Anchors.Right, width - 92),
        });
        pill.Owner.Name = nameof(HavePointDisplay);
        if (DebugManager.IsOn)
            Kit.MakeButton(pill, display.ClickDebug);
        return display;
    }

    public void UpdateDisplay() => havePoint = GameSaveData.GetHavePoint();

    /// <summary>Pays for a video that was watched to its end, announces the gain and counts up to it.</summary>
    public void RewardVideo(bool success)
    {
        Log.Debug(success ? "視聴成功" : "視聴失敗");
        if (!success)
            return;

        PointGetProduction.Instance.Play(AdManager.POINT_VIDEO_AD, addPoint: true);
        UpdateDisplay();
    }

    public void ClickDebug()
    {
        if (!DebugManager.IsOn)
            return;

        GameSaveData.AddHavePoint(DebugPoints);
        DM.Instance.Open(new Message($"{DebugPoints}Pを\n獲得しました"));
        UpdateDisplay();
    }

    protected override void OnEnable()
    {
        UpdateDisplay();
        Show(havePoint);
    }

    protected override void OnUpdate()
    {
        var gap = havePoint - showHavePoint;
        if (gap != 0)
            Show(showHavePoint + Math.Sign(gap) * (Math.Abs(gap) >= LongStep ? LongStep : 1));
    }

    void Show(int points) => (showHavePoint, havePointText.Text) = (points, $"{points}{addText}");
}
