/*
 * Shows how a league battle ended and leaves the outcome for the hub. Build lays out the hidden
 * effects, the page and the buttons; Open reads the battle's result, stores the verdict in Prefs,
 * starts the matching production and fills in both schools. The hub later reads that stored number
 * to choose its dialog and the total to compare. The close button and the closing of the layer
 * both lead to ReturnOnlineHome, and button presses count only while this layer is on top.
 */
namespace Dolvane.Game.League;

/// <summary>A result layer for a league battle: the verdict, the court, and both schools with their titles.</summary>
public sealed class OnlineResultManager : BehaviourExtension
{
    /// <summary>
    /// Shared by the verdict's tweens and the particle effect, so that both start at the same
    /// moment.
    /// </summary>
    const float VerdictDelay = 1;

    public required Sprite areaNo { get; init; }
    public required Label areaName { get; init; }
    public required Label resultSprite { get; init; }
    public required SceneObject finalResultText { get; init; }

    // The player's own side first, then the rival's.
    public required Label[] playerNameText { get; init; }
    public required Label[] achieveNameText { get; init; }
    public required Sprite[] resultMark { get; init; }

    // For a win first, then for a loss.
    public required ParticleSystem[] resultEffect { get; init; }
    public required SceneObject[] backEffect { get; init; }

    public static OnlineResultManager Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, nameof(OnlineResultManager));
        Kit.Cover(root, Palette.Shade);
        var rain = Fx.ConfettiRain with { Picture = Fx.Pictures["dot"], Colors = [Palette.Blue.Lighter(0.5f)] };
        // The order matters: Open indexes this array with the verdict, so confetti comes at 0 for
        // a win and the blue rain at 1 for a loss.
        SceneObject[] weather =
            [.. new[] { Fx.ConfettiRain, rain }.Select(fall => Fx.Add(root, fall, (0, 680)).Owner.SetActive(false))];
        var page = Kit.Notebook(root, (0, -30), (680, 640)).Owner;
        // The player's row stands at y -50 and the rival's 160 lower, at -210; the label arrays
        // built from these rows keep that order.
        SceneObject[] rows = [.. Enumerable.Range(0, 2).Select(side =>
            Kit.Plate(page, (0, -50 - 160 * side), (610, 144), Plates.Chip(Palette.OfSide(side).Pale())).Owner)];
        var result = root.Add(new OnlineResultManager
        {
            finalResultText = LeagueLayout.Slate(root, (0, 560), (360, 84), 44, "試合結果").Backing,
            resultSprite = Kit.Label(root, (0, 410), TextStyle.Banner.Sized(150)),
            areaNo = Kit.Sprite(page, (-160, 160), Picture.Load(StageListManager.GetThumbnail(0)), 200),
            areaName = Kit.Label(page, (150, 160), TextStyle.Body.Sized(38), maxWidth: 300),
            playerNameText = [.. rows.Select(row => Kit.NameLabel(row, (50, -24), TextStyle.Body.Sized(44), maxWidth: 450))],
            achieveNameText = [.. rows.Select(row => Kit.NameLabel(row, (50, 36), TextStyle.Caption.Sized(28), maxWidth: 450))],
            resultMark = [.. rows.Select(row => Kit.Sprite(row, (-240, 0), Icons.Crown))],
            resultEffect = [Fx.AddBurst(root, (0, 410)), Fx.Add(root, Fx.Dust, (0, 380), scale: 2)],
            backEffect = weather,
        });
        Kit.Button(root, (0, -506), Tone.Blue, "閉じる", result.Press(ReturnOnlineHome), (320, 104));
        ShareLayout.AddButtons(root, (0, -402), result.Press(result.ClickLineButton), result.Press(result.ClickTwitterButton));
        return result;
    }

    public void ClickLineButton() => PostShare.ToLINE();

    public void ClickTwitterButton() => PostShare.ToTwitter();

    public static void ReturnOnlineHome() => SceneManager.Instance.NextScene(SceneManager.SceneType.ONLINE_BATTLE);

    /// <summary>
    /// The layer is recognised by its close callback, so this must name the same method that
    /// OnEnable registers.
    /// </summary>
    public bool IsActive() => SceneManager.Instance.IsTopLayer(LayerEnd);

    public void LayerEnd(SceneManager.LayerCloseType closeType) => ReturnOnlineHome();

    /// <summary>
    /// Needs the battle's result, the chosen area and both teams' data to be in place, since all of
    /// them are read once, here.
    /// </summary>
    public void Open()
    {
        areaNo.Picture = Picture.Load(StageListManager.GetThumbnail(GameSaveData.selectAreaNo));
        areaName.Text = StageListManager.GetName(GameSaveData.selectAreaNo);
        finalResultText.LocalScale = new Vector3(1, 0, 1);
        finalResultText.ScaleTo(y: 1).Over(0.5f, Ease.OutBack).After(0.2f);

        // The loser is a side (0 the player, 1 the rival), while the verdict is an outcome (0 win,
        // 1 loss). A network result of 0 gives loser 1 and verdict 0; any other gives loser 0 and
        // verdict 1.
        var loser = GameSaveData.GetNetworkResult() == 0 ? 1 : 0;
        var verdict = 1 - loser;
        // OnlineMain reads this key on its next visit, where 0 means a win and 1 a loss; the
        // numbers must stay in step with its switches.
        Prefs.SetInt(ResultManager.DEFINE_BATTLE_RESULT, verdict);
        if (verdict == 0)
            PlayWinProduction();
        else
            PlayLoseProduction();
        backEffect[verdict].SetActive(true);
        WaitAfterExec(VerdictDelay, () => PlayResultEffect(verdict));

        // The teams are listed own first, then rival, to match the order of the label and mark
        // arrays.
        foreach (var (side, team) in new[] { BraskNetwork.Instance.myData, BraskNetwork.Instance.rivalData }.Index())
        {
            playerNameText[side].Text = team.schoolName.OneLine();
            achieveNameText[side].Text = OnlineUserData.TitleText(team.achieve1, team.achieveLink, team.achieve2);
            resultMark[side].Picture = side == loser ? Icons.Close : Icons.Crown;
        }
    }

    public void PlayWinProduction()
    {
        SetVerdict(OnlineBattleDialog.DIALOG_TYPE.BATTLE_WIN, scale: 0);
        resultSprite.Owner.ScaleTo(1, 1).Over(0.5f, Ease.OutBack).After(VerdictDelay);
        // Three full turns, so the text ends upright; they take as long as the growth from scale
        // 0.
        resultSprite.Owner.RotateTo(z: -1080).Over(0.5f).After(VerdictDelay);
    }

    public void PlayLoseProduction()
    {
        SetVerdict(OnlineBattleDialog.DIALOG_TYPE.BATTLE_LOSE, scale: 1);
        // Must follow SetVerdict, which sets the colour anew and would undo the transparency.
        resultSprite.Color = resultSprite.Color.WithAlpha(0);
        resultSprite.FadeTo(1).Over(1, Ease.Linear).After(VerdictDelay);
    }

    public void PlayDrawProduction()
    {
        SetVerdict(OnlineBattleDialog.DIALOG_TYPE.BATTLE_DRAW, scale: 0);
        resultSprite.Owner.ScaleTo(1, 1).Over(0.3f).After(VerdictDelay);
        resultSprite.Owner.ShakePosition(12, 12).After(VerdictDelay);
    }

    protected override void OnEnable() => SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);

    /// <summary>
    /// A scale of 0 keeps the verdict unseen until its tween grows it; the loss passes 1 because it
    /// hides by alpha instead.
    /// </summary>
    void SetVerdict(OnlineBattleDialog.DIALOG_TYPE outcome, float scale)
    {
        (resultSprite.Text, resultSprite.Color) = OnlineBattleDialog.VerdictOf(outcome);
        resultSprite.Owner.LocalScale = new Vector3(scale, scale, 1);
    }

    void PlayResultEffect(int effectNo)
    {
        resultEffect[effectNo].Play();
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.CHEER_JOY);
    }

    /// <summary>
    /// The gate asks IsActive at the press, not when the button is built.
    /// </summary>
    Action Press(Action action) => Presses.Gated(IsActive, action);
}
