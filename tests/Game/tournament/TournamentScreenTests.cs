/*
 * Plays the tournament screen through a scripted game and checks what the player meets there: the
 * sealed plates, the guide's words, the tap prompt and the stagings after a win, a title and a
 * defeat. A test hands Playthrough.Run a body that drives the game by keys, clicks and passing
 * time, then reads the bracket, CharacterManager.Instance or HouseRules. It must first await the
 * draw or join the tournament, and only then decide a match. GuideClearance turns what is drawn
 * into rectangles, so that overlaps can be measured.
 */
using Dolvane.Game.Menus;
using Dolvane.Game.Tournament;
using Dolvane.Playtest.Gallery;
using Dolvane.Tests.Game.Menus;

namespace Dolvane.Tests.Game.Tournament;

public sealed class TournamentScreenTests
{
    [Fact]
    public void APlateStaysSealedUntilTheDrawNamesIt() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();
        Assert.All(game.Bracket.plates, plate =>
        {
            Assert.Equal("", plate.schoolNameText.Text);
            Assert.True(plate.sealedMark!.Enabled);
        });

        // The same plates are read on both sides of the draw, so a name shown too early and a seal
        // that stays on both fail.
        game.WatchTournament();
        Assert.All(game.Bracket.plates, plate =>
        {
            Assert.NotEqual("", plate.schoolNameText.Text);
            Assert.False(plate.sealedMark!.Enabled);
        });
    });

    [Fact]
    public void EnterTurnsTheGuidesWordsAndTheDrawAsClicksDo() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();
        Assert.True(game.Bracket.tapPrompt.Owner.IsActive);
        var presses = 0;
        // Stops at the first sight of Start; the cap of 20 makes a press that does nothing a
        // failure instead of an endless loop.
        for (; presses < 20 && game.FindButton("Start") is null; presses++)
        {
            game.Press(Key.Enter);
            game.Pass(1.5f);
        }
        Assert.NotNull(game.FindButton("Start"));
        Assert.All(game.Bracket.plates, plate => Assert.NotEqual("", plate.schoolNameText.Text));
        // One press would mean that Enter ran through the words and the draw at once. A count of
        // 20 fails even if Start came with the last press.
        Assert.InRange(presses, 2, 19);
    });

    [Fact]
    public void TheGuideHerWordsAndTheTapPromptKeepOffTheButtons() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();

        var screen = game.Bracket.Owner;
        var buttons = new[] { screen.Find("Start")!, screen.Find("報酬")!, screen.Find("ルール")! }.Select(GuideClearance.AreaOf).ToArray();
        var prompt = GuideClearance.AreaOf(game.Bracket.tapPrompt.Owner);
        Assert.True(game.Bracket.tapPrompt.Owner.IsActive);
        Assert.All(buttons, button =>
        {
            // Y grows upwards, so her lowest point must be level with the button's top edge or
            // above it: with the top at 100, 100 passes and 99 fails.
            Assert.True(GuideClearance.Lowest >= button.Max.Y, "the guide stands on a button");
            Assert.False(GuideClearance.Overlap(GuideClearance.Bubble, button), "her words cover a button");
            Assert.False(GuideClearance.Overlap(prompt, button), "the prompt lies on a button");
        });
        Assert.False(GuideClearance.Overlap(GuideClearance.Bubble, prompt), "her words cover the prompt");

        // Her words leave every school to be read, and the house rules find them when they do not.
        Assert.DoesNotContain(HouseRules.Breaches(), breach => breach.StartsWith("the guide's words", StringComparison.Ordinal));
        var words = CharacterManager.Instance.wordObj.Owner;
        // A tween still running could move or scale the bubble away from the spot it is laid on
        // before the rules are read.
        words.StopTweens();
        words.LocalScale = Vector3.One;
        words.Position = game.Bracket.plates[4].Owner.Position + new Vector3(150, 0, words.Position.Z);
        // Shows that the rule can see her words at all; without this, the clean result above would
        // also come from a rule that reports nothing.
        Assert.Contains(HouseRules.Breaches(), breach => breach.StartsWith("the guide's words", StringComparison.Ordinal));
    });

    [Fact]
    public void OverTheBracketHerWordsLeaveTheTrophyAndTheFinalAndThePromptLeavesTheSchools() => Playthrough.Run(game =>
    {
        game.AwaitTheDraw();
        LooksClear("at the draw");

        game.WatchTournament();
        game.DecideTournamentMatch(3, 1);
        // Both must be up before LooksClear measures them, or it would find nothing covered
        // because nothing is there.
        game.WaitUntil(() => CharacterManager.Instance.wordObj.Owner.IsActive && game.Bracket.tapPrompt.Owner.IsActive, "her words on the win");
        LooksClear("after a win");

        // The rule sees the trophy and the final's lines, which her words once stood on.
        var words = CharacterManager.Instance.wordObj.Owner;
        words.StopTweens();
        words.Position = game.Bracket.trophy.Owner.Position + new Vector3(150, 0, words.Position.Z);
        Assert.Contains(HouseRules.Breaches(), breach => IsOn(breach, "Trophy"));
        words.Position = new Vector3(words.Position.X, game.Bracket.trophy.Owner.Position.Y + 20, words.Position.Z);
        // Takes 120 off the 150 set above, so the words now stand 30 to the right of the trophy's
        // centre and 20 above it, where they meet the final's lines.
        words.Position -= new Vector3(120, 0, 0);
        Assert.Contains(HouseRules.Breaches(), breach => IsOn(breach, "Line"));

        // The slash before the part and the comma after it match a whole name at the end of a
        // path, so a longer name that only contains "Line" does not count.
        static bool IsOn(string breach, string part) =>
            breach.StartsWith("the guide's words", StringComparison.Ordinal) && breach.Contains($"/{part}, ", StringComparison.Ordinal);

        void LooksClear(string when)
        {
            game.Pass(1);
            var breaches = HouseRules.Breaches().Where(breach => breach.StartsWith("the guide's words", StringComparison.Ordinal));
            Assert.True(!breaches.Any(), $"{when}: {string.Join("; ", breaches)}");
            var prompt = GuideClearance.AreaOf(game.Bracket.tapPrompt.Owner);
            Assert.All(game.Bracket.plates, plate =>
                Assert.False(GuideClearance.Overlap(prompt, GuideClearance.AreaOf(plate.Owner)), $"{when}: the prompt lies on {plate.Owner}"));
        }
    });

    [Fact]
    public void WhileSheSpeaksOnATitleTheHeadlineTheChampionAndTheTrophyStayBright() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.WinRounds(2);
        game.DecideTournamentMatch(1, 0);
        var title = game.Bracket.victoryProduction;
        game.WaitUntil(() => title.navigatorBack.Alpha > 0.4f && CharacterManager.Instance.wordObj.Owner.IsActive, "her words on the title");

        // The list runs in drawing order, so a visual with a higher index is drawn over one with a
        // lower index.
        var order = new DrawOrder<Visual>().Arrange(Space.Display).ToArray().Select(placed => placed.Item).ToList();
        var shade = order.IndexOf(title.navigatorBack);
        // IndexOf gives -1 for a shade that is not drawn, and then the comparisons below would
        // hold for any visual in the list. A bright visual that is missing gets -1 itself and
        // fails.
        Assert.InRange(shade, 0, order.Count);
        Visual[] bright = [.. title.victorySchoolName.Backing.GetAll<Visual>(), title.trophy, .. title.victoryEffect.Owner.GetAll<Visual>()];
        Assert.All(bright, visual => Assert.True(order.IndexOf(visual) > shade, $"{visual.Owner} is dimmed by her shade"));
    });

    /// <summary>
    /// After a defeat each press of Enter, once the prompt asks for one, takes one step as a click does: from her regret to
    /// her encouragement, then her leaving, the staging's end, and the notice closed.
    /// </summary>
    [Fact]
    public void AfterADefeatEnterTurnsHerWordsTheStagingAndTheNoticeAsClicksDo() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.DecideTournamentMatch(0, 2);
        var defeat = game.Find<LoseProduction>();
        var girl = CharacterManager.Instance;
        // The first match wins: an open notice counts before the staging is looked at, and a
        // staging that has ended is the bracket whatever the guide does. While she speaks, her
        // text is the name of the step, which keeps her two lines apart.
        string Step() => DM.Instance.IsOpen() ? "notice" : !defeat.isPlay ? "bracket"
            : girl.wordObj.Owner.IsActive ? girl.wordText.Text : girl.charaSprite.Owner.IsActive ? "leaving" : "staging";

        List<string> steps = [];
        for (var press = 0; press < 8 && Step() != "bracket"; press++)
        {
            game.WaitUntil(() => defeat.tapPrompt.Owner.IsActive || DM.Instance.IsOpen(), "a prompt");
            // Noted before the press, so the list holds what each press answered and not what it
            // led to.
            steps.Add(Step());
            game.Press(Key.Enter);
            game.Pass(0.6f);
        }

        // Her two lines, then the staging alone, then the notice: one press each.
        Assert.Equal(4, steps.Count);
        Assert.NotEqual(steps[0], steps[1]);
        Assert.DoesNotContain(steps[0..2], step => step is "leaving" or "staging" or "notice");
        Assert.Equal(["staging", "notice"], steps[2..]);
        Assert.Equal("bracket", Step());
        Assert.NotNull(game.FindButton("Start"));
    });

    /// <summary>A held Enter, which the keyboard repeats, turns one step of a defeat and nothing the player has not seen.</summary>
    [Fact]
    public void AHeldEnterTurnsOneStepOfADefeat() => Playthrough.Run(game =>
    {
        game.JoinTournament();
        game.DecideTournamentMatch(0, 2);
        var defeat = game.Find<LoseProduction>();
        var words = CharacterManager.Instance.wordText;
        game.WaitUntil(() => defeat.tapPrompt.Owner.IsActive, "her regret");
        var regret = words.Text;

        game.Hold(Key.Enter);
        // Four seconds of frames with one key repeat fed before each, far more than a step needs
        // to be turned by mistake.
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Runtime.InputFeed.KeyRepeat(Key.Enter);
            game.Step();
        }
        // Changed words prove that the first press counted; the bubble still being up proves that
        // the repeats did not turn a second step.
        Assert.NotEqual(regret, words.Text);
        Assert.True(CharacterManager.Instance.wordObj.Owner.IsActive, "a held Enter went past her encouragement");
        game.Release(Key.Enter);
        // Lets a frame see the key up, so that the next Enter is a new press and not more of the
        // held one.
        game.Step();

        game.WaitUntil(() => defeat.tapPrompt.Owner.IsActive, "her encouragement's prompt");
        game.Press(Key.Enter);
        game.WaitUntil(() => !CharacterManager.Instance.wordObj.Owner.IsActive, "her leaving");
    });
}
