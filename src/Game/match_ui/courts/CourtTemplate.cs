/*
 * Turns one court's data row into its surfaces and benches, and gives out a fresh scene object for
 * each match. The constructor draws the pitch and fills Data on an object of its own; Instantiate
 * adds new StageData to a new object and has the CourtSet build the scenery there. Copies share
 * the pitch material and the dressed set, but each has its own benches.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>Everything of a court that is made once, and from which each match gets a live copy.</summary>
sealed class CourtTemplate
{
    static readonly Dictionary<string, Action<CourtSet>> Sceneries = new()
    {
        ["desk"] = DeskCourt.Dress,
        ["schoolyard"] = SchoolyardCourt.Dress,
        ["gym"] = GymCourt.Dress,
        ["riverside"] = RiversideCourt.Dress,
        ["beach"] = BeachCourt.Dress,
        ["shrine"] = ShrineCourt.Dress,
        ["neon"] = NeonCourt.Dress,
        ["snow"] = SnowCourt.Dress,
        ["sweets"] = SweetsCourt.Dress,
        ["stadium"] = StadiumCourt.Dress,
        ["moon"] = MoonCourt.Dress,
    };

    readonly CourtData row;
    readonly Material pitch;
    CourtSet? set;

    public CourtTemplate(CourtData row)
    {
        this.row = row;
        // Has to precede AddData, which reads this field. The picture's 1050 by 2100 pixels, at
        // 1.5 × 50 = 75 to the metre, cover 14 by 28 metres.
        pitch = Material.Unlit with { Texture = MarkedPitch(row) };
        Data = AddData(new SceneObject(row.Id));
    }

    public StageData Data { get; }

    public SceneObject Instantiate()
    {
        // Dressing waits for the first match and is then reused. The lookup runs before the
        // assignment, so an id without scenery throws and leaves set null.
        if (set is null)
            Sceneries[row.Id](set = new CourtSet());

        var court = new SceneObject($"Stage/{row.Id}");
        AddData(court);
        set.Build(court);
        return court;
    }

    /// <summary>
    /// The pitches are drawn at 50 units to the metre about the centre mark, and rasterised half as large again.
    /// </summary>
    static Picture MarkedPitch(CourtData row) => Picture.Draw($"pitch {row.Id}", 1050, 2100, $"""
        <g transform="scale(1.5) translate(350 700)" stroke-linecap="butt">
          {SvgText.ElementsOf($"pitches/{row.Id}")}
          {SvgText.ElementsOf("pitches/markings").Replace("currentColor", row.Lines)}
        </g>
        """);

    static Material Ground(string name) => Material.Unlit with { Texture = Picture.Load($"grounds/{name}") };

    StageData AddData(SceneObject court) => court.Add(new StageData
    {
        fieldMaterial = pitch,
        deskMaterial = Ground(row.Desk),
        floorMaterial = Ground(row.Floor),
        ballMaterial = [.. row.Balls.Select(BallModel.Look)],
        lightBrightness = row.Light,
        slidingEffectType = row.Sliding,
        benchAnchor = [.. CourtSet.Benches.Select(spot => court.Child("Bench", spot).Add(new BenchArea()))],
    });
}
