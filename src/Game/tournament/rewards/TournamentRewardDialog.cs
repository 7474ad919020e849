using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

/// <summary>Shows what a competition pays: beforehand as help, and after a title with any uniform that it has unlocked.</summary>
public sealed class TournamentRewardDialog : SimpleDialogBase
{
    const string PREF_UNIFORM_GET_DIALOG = "PREF_UNIFORM_GET_DIALOG";

    /// <summary>By competition.</summary>
    public static readonly IReadOnlyList<int> REWARD_POINT = [1000, 1500, 3000];

    readonly Queue<SceneObject> nextPages = [];

    public static int NationalItem => GameDataParams.ITEM_REWORD_UNLOCK_DESC.Keys.First();

    /// <summary>Help, national help, reward and national reward.</summary>
    public required SceneObject[] dialogList { get; init; }

    public required SceneObject[] helpPages { get; init; }

    /// <summary>In the order of the unlock table.</summary>
    public required SceneObject[] uniformPages { get; init; }

    public required SceneObject pageChange { get; init; }

    /// <summary>One on each page; it stands in the middle alone, and beside the page button as an even pair.</summary>
    public required SceneObject[] closeButtons { get; init; }

    public required Label[] pointText { get; init; }
    public required Label[] tournamentVictoryNumText { get; init; }
    public required Sprite[] trophies { get; init; }

    public static bool IsUniformGetDialog(int _uniformNo) => Prefs.GetFlag($"{PREF_UNIFORM_GET_DIALOG}_{_uniformNo}");

    public static void SetUniformGetDialog(int _uniformNo) => Prefs.SetFlag($"{PREF_UNIFORM_GET_DIALOG}_{_uniformNo}", true);

    public void Open(TournamentType _type, bool _help)
    {
        if (IsOpen())
            return;

        var isNational = _type == TournamentType.NATIONAL_COMPE;
        var titles = GetTournamentVictoryNum(TournamentType.NATIONAL_COMPE);
        foreach (var text in pointText)
            text.Text = $"{REWARD_POINT[(int)_type]}P";
        foreach (var text in tournamentVictoryNumText)
            text.Text = $"{titles}回";
        foreach (var trophy in trophies)
            trophy.Picture = TournamentArt.Trophy(_type);

        nextPages.Clear();
        foreach (var page in !isNational ? [] : _help ? helpPages : OfferUniforms(titles))
            nextPages.Enqueue(page);
        TurnTo(dialogList[(_help ? 0 : 2) + (isNational ? 1 : 0)]);
        Open();
    }

    public void ClickPageChange()
    {
        if (!IsBtnActive() || !nextPages.TryDequeue(out var page))
            return;

        dialog.SetActive(false);
        TurnTo(page);
        page.SetActive(true).LocalScale = Vector3.One;
        AudioManager.PlayClick();
    }

    /// <summary>The pages of the earned uniforms from the first that was never offered, which now counts as offered.</summary>
    SceneObject[] OfferUniforms(int titles)
    {
        var earned = GameDataParams.UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM.Where(row => titles >= row.Value).ToList();
        var first = earned.FindIndex(row => !IsUniformGetDialog(row.Key));
        if (first < 0)
            return [];

        SetUniformGetDialog(earned[first].Key);
        return uniformPages[first..earned.Count];
    }

    void TurnTo(SceneObject page)
    {
        dialog = page;
        pageChange.SetParent(page, keepWorldPose: false);
        pageChange.SetActive(nextPages.Count > 0);
        foreach (var close in closeButtons)
            close.LocalX = close.Parent == page && pageChange.ActiveSelf ? -pageChange.LocalX : 0;
    }
}
