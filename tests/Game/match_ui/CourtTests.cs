/*
 * Opens courts without a match and checks their scenery, crowd, benches, train and lights. Each
 * test calls Open, which puts an instance of a court under the scene root and runs one frame, then
 * moves time on and reads the components found on it. The constructor adds the AudioManager first,
 * since the crowd's cheering is checked through its shared instance. Difference compares drawn
 * pictures pixel by pixel for the crowd test.
 */
namespace Dolvane.Tests.Game.MatchUi;

public class CourtTests : EngineTest
{
    const int Riverside = 3, Beach = 4, Rooftop = 6;
    const int MostTriangles = 12_000;

    public CourtTests() => Scene.Root.Child("AudioManager").Add(new AudioManager());

    /// <summary>
    /// Built from the stage list, so a court added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Courts => [.. Enumerable.Range(0, StageListManager.GetStageNum())];

    [Theory]
    [MemberData(nameof(Courts))]
    public void ACourtHasItsPicturesAndCrowdAndLeavesThePitchClear(int no)
    {
        Picture.Load(StageListManager.GetThumbnail(no));
        var court = Open(no);

        // The court holds exactly one crowd, and that one is the shared instance which the other
        // tests use.
        Assert.Same(Assert.Single(court.GetAll<AudienceManager>()), AudienceManager.Instance);
        Assert.All(AudienceManager.Instance.Owner.GetAll<Sprite>(),
            person => Assert.Equal(no == Beach, person.Picture.Name.StartsWith("audience_beach_")));
        Assert.InRange(court.GetAll<MeshVisual>().Sum(visual => visual.Mesh.Indices.Count / 3), 1, MostTriangles);
        // Taking absolute values folds the four quarters of the pitch into one. Nothing may stand
        // within 6.5 by 13.6 at any height, and above 1.2 the clear space widens to 7.4 by 15: a
        // point at (-7, 0.5, 3) passes, one at (-7, 2, 3) fails.
        Assert.DoesNotContain(court.Find("Scenery")!.Get<MeshVisual>()!.Mesh.Vertices
            .Select(vertex => Vector3.Abs(vertex.Position)),
            point => point is { X: < 6.5f, Z: < 13.6f } or { X: < 7.4f, Y: > 1.2f, Z: < 15 });
    }

    /// <summary>All of a crowd shares one picture, and each spectator shows one whole look of it where it always stood.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Beach)]
    public void EachSpectatorShowsOneWholeLookOfTheCrowdsSheet(int no)
    {
        Open(no);
        var prefix = no == Beach ? "audience_beach_" : "audience_";
        var looks = Enumerable.Range(0, 5).Select(look => Picture.Load($"audience/{prefix}{look}")).ToList();
        var (width, height) = ((int)looks[0].Size.X, (int)looks[0].Size.Y);
        // Each look is drawn at its own size, and the sheet below too, so that pixels can be
        // compared one to one.
        var lookPixels = looks.Select(look => Rasteriser.Draw(look, width, height)).ToList();
        var people = AudienceManager.Instance.Owner.GetAll<Sprite>().ToList();
        var sheet = Assert.Single(people.Select(person => person.Picture).Distinct());
        using var sheetPixels = Rasteriser.Draw(sheet, (int)sheet.Size.X, (int)sheet.Size.Y);

        Assert.All(people, person =>
        {
            // Clip is a fraction of the whole picture, so the sprite's bounds are scaled by it to
            // get the part that is seen. That part must be 1.04 wide, centred, and 1.3 high from
            // the ground.
            var shown = Rect.Between(person.Bounds.Min + person.Clip.Min * person.Bounds.Size,
                person.Bounds.Min + person.Clip.Max * person.Bounds.Size);
            Assert.Equal(new Rect(-0.52f, 0, 1.04f, 1.3f), shown, (a, b) => Vector4.Distance(
                new(a.X, a.Y, a.Width, a.Height), new(b.X, b.Y, b.Width, b.Height)) < 1e-4f);
            // Rounded, because the product may fall just below a whole number and the cast alone
            // would then start one column too early.
            var left = (int)MathF.Round(person.Clip.X * sheet.Size.X);
            // Smoothing may shade an edge pixel otherwise; a wrong look or a shifted one differs all over.
            Assert.InRange(lookPixels.Min(look => Difference(look, sheetPixels, left)), 0, 0.005);
        });
        lookPixels.ForEach(look => look.Dispose());
    }

    [Fact]
    public void BenchesTurnWithTheLiveCourtOnly()
    {
        var court = Open(0);
        court.LocalEuler = new Vector3(0, 180, 0);

        // Half a turn about the upright axis changes the signs of x and z. The live court's bench
        // moves to the other side, while the stage list's own data keeps the unturned place.
        Assert.True(Vector3.Distance(new(7.5f, 0, 4), court.Get<StageData>()!.GetBenchAnchor(0).Position) < 0.001f);
        Assert.Equal(new Vector3(-7.5f, 0, -4), StageListManager.GetStageData(0).GetBenchAnchor(0).Position);
    }

    [Fact]
    public void TheCrowdLeapsAndCheersForAGoalAndSettlesWhereItStood()
    {
        Open(0);
        var crowd = AudienceManager.Instance;
        var people = crowd.AudienceObj.SelectMany(row => row.Children).ToList();
        Assert.InRange(HighestHop(), 0.01f, 0.08f);
        Assert.False(AudioManager.Instance.IsSePlaying(AudioManager.SE_INDEX.CHEER_JOY));

        crowd.ChangePeopleAnim(AudienceManager.AnimType.VERY_EXCITE);
        Assert.InRange(HighestHop(), 0.2f, 0.36f);
        Assert.True(AudioManager.Instance.IsSePlaying(AudioManager.SE_INDEX.CHEER_JOY));

        crowd.ChangePeopleAnim(AudienceManager.AnimType.NONE);
        // Exactly zero, so a settled spectator is back on his spot and not caught in mid-hop.
        Assert.Equal(0, HighestHop());

        float HighestHop()
        {
            // Time passes before the reading, so that it shows the animation set just before the
            // call.
            Pass(0.3f);
            return people.Max(person => person.LocalY);
        }
    }

    [Fact]
    public void TrainsTakeTwelveSecondsAndTheRareLiveryNeverComesTwiceRunning()
    {
        var train = Open(Riverside).GetAll<TrainScript>().Single();
        AudienceManager.Instance.ChangePeopleAnim(AudienceManager.AnimType.NONE);
        var rare = new List<bool>();
        for (var run = 0; run < 40; run++)
        {
            // The first wait is 5 to 10 seconds and later ones 10 to 20, with 0.1 allowed for the
            // step.
            Assert.InRange(SecondsWhile(isMoving: false), run == 0 ? 4.9f : 9.9f, run == 0 ? 10.1f : 20.1f);
            // Read as the train sets off, so the entry belongs to the run timed next.
            rare.Add(train.trainMesh[0].Material == train.trainMaterial[1]);
            Assert.InRange(SecondsWhile(isMoving: true), 11.9f, 12.1f);
            Assert.Equal(Vector3.Zero, train.trainObj.LocalPosition);
        }
        Assert.Contains(true, rare);
        // Each run is paired with the one after it, so a pair of two trues would be the rare
        // livery twice running.
        Assert.DoesNotContain((true, true), rare.Zip(rare.Skip(1)));

        float SecondsWhile(bool isMoving)
        {
            var start = Time.Elapsed;
            // The limit of 30 seconds is above the longest allowed wait, so a stuck train fails
            // the range check instead of looping for ever.
            while (train.isMoveTrain == isMoving && Time.Elapsed < start + 30)
                Step();
            return Time.Elapsed - start;
        }
    }

    [Fact]
    public void SpotLightsFollowTheirCirclesAlsoOnATurnedCourt()
    {
        var court = Open(Rooftop);
        var rig = court.GetAll<NeonCoatGimmick>().Single();
        // Turned after opening, so lights that kept their first aim would now miss the circles.
        court.LocalEuler = new Vector3(0, 180, 0);
        Pass(3);

        Assert.All(rig.spotLight.Zip(rig.spotLightCircle), pair =>
        {
            var toCircle = pair.Second.Position - pair.First.Position;
            // More than 0.99 means the light's up axis points within about 8 degrees of its
            // circle.
            Assert.True(Vector3.Dot(pair.First.Up, toCircle.Normalized) > 0.99f);
            Assert.True(toCircle.Length() < 15, "A light shines right across the pitch.");
        });
    }

    /// <summary>The share of channels that differ plainly between a bitmap and one of its size within another.</summary>
    static double Difference(Bitmap part, Bitmap whole, int left)
    {
        const int Plain = 24;
        var plain = 0;
        for (var row = 0; row < part.Height; row++)
        {
            // A pixel takes four bytes. The sheet's rows are longer than the look's, so its offset
            // uses its own width plus the look's left column.
            var mine = part.Pixels.Slice(4 * row * part.Width, 4 * part.Width);
            var theirs = whole.Pixels.Slice(4 * (row * whole.Width + left), 4 * part.Width);
            for (var i = 0; i < mine.Length; i++)
                plain += Math.Abs(mine[i] - theirs[i]) > Plain ? 1 : 0;
        }
        // Counted per channel: for a part of 100 by 125 pixels that is 50,000 channels, and a
        // share of 0.005 is 250 of them.
        return (double)plain / (4 * part.Width * part.Height);
    }

    SceneObject Open(int no)
    {
        var court = Scene.Root.Attach(StageListManager.InstantiateObj(no, default, Quaternion.Identity));
        Step();
        return court;
    }
}
