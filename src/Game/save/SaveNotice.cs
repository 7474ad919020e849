using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Save;

/// <summary>
/// Tells the player, once for as long as saves keep failing, that the game could not save, and lets them try again. It
/// waits for a quiet moment: no other dialog, no fade, no wait for the league, and no match in play.
/// </summary>
public sealed class SaveNotice : SingletonCustom<SaveNotice>
{
    public const string NotSaved = "データを保存できませんでした\n空き容量が足りないか\n書き込みできない状態です";
    public const string KeptOut = "別のタヴリンが同じデータを\n使っているため保存できません\nそちらを閉じてからもう一度";
    public const string Saved = "データを保存しました";
    public const string TryAgain = "もう一度";
    public const string Later = "あとで";

    /// <summary>Kept across screens and restarts of the scene, so that one failure is told once.</summary>
    static bool told;

    /// <summary>For a screen that tells a refused save in words of its own, so that the player is not told twice.</summary>
    public static void MarkTold() => told = true;

    protected override void OnUpdate()
    {
        if (!Prefs.IsFailing)
            told = false;
        else if (!told && IsQuiet())
        {
            told = true;
            Ask();
        }
    }

    static void Ask() =>
        DM.Instance.Open(new Message(Prefs.IsKeptOut ? KeptOut : NotSaved, new Choice(TryAgain, Retry), new Choice(Later)));

    static void Retry()
    {
        if (Prefs.Save())
            DM.Instance.Tell(Saved);
        else
            Ask();
    }

    static bool IsQuiet()
    {
        var screens = SceneManager.Instance;
        if (DM.Existing is not { } dialogs || dialogs.Panel.IsShown || screens.GetFadeFlg())
            return false;
        if (Scene.Find<OnlineAccessDialog>() is { } wait && wait.frame.ActiveSelf)
            return false;
        return screens.GetNowScene() switch
        {
            // A match is told of when it pauses or ends; the other kinds of play, at the next screen.
            SceneType.MAIN_GAME => Scene.Find<PauseManager>()?.IsShow() == true || Scene.Find<Scene_MainGame>() is { IsOver: true },
            SceneType.MINI_GAME or SceneType.TUTORIAL => false,
            _ => true,
        };
    }
}
