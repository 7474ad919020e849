/*
 * Builds a closable form with a fixed announcement that the rankings are out, which ShowInvoke
 * opens without delay; the message label stays reachable for a caller that wants other words.
 */
namespace Dolvane.Game.League;

/// <summary>A pop-up for a message about the rankings.</summary>
public sealed class OnlineRankingDialog : Component
{
    public required LeagueForm dialog { get; init; }
    public required Label message { get; init; }

    public static OnlineRankingDialog Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRankingDialog), (620, 480), "ランキング");
        Kit.Sprite(form.Panel, (0, 100), Icons.Ranking, 120);
        form.AddCloseButton();
        return form.Owner.Add(new OnlineRankingDialog { dialog = form, message = form.AddText(-20, "ランキングが公開されました！") });
    }

    public void ShowInvoke() => dialog.Open();
}
