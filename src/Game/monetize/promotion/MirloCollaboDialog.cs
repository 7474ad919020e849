/*
 * Builds a pop-up with a card for each partner game, a channel button and a close button, and
 * opens it as soon as the component is created. The cards come from SchoolSeriesLayout, and their
 * clicks go to HouseAdManager.
 */
using static Dolvane.Game.Monetize.HouseAdManager;

namespace Dolvane.Game.Monetize;

/// <summary>Announces a joint promotion with two other games and the messaging channel. It opens when it is made.</summary>
public sealed class MirloCollaboDialog : SimpleDialogBase
{
    static readonly HouseAdType[] Partners = [HouseAdType.FIRE_DODGE, HouseAdType.SKY_RUNNER];

    public static MirloCollaboDialog Build(SceneObject parent)
    {
        var popUp = PopUp.Build(parent, nameof(MirloCollaboDialog), (700, 840), heading: "コラボ開催中！", depth: Depth.Advert);
        Kit.Label(popUp.Panel, (0, 312), TextStyle.Body, "なかまのゲームも、あそんでみよう！");
        foreach (var (index, app) in Partners.Index())
        {
            // Index 0 lands at x -160 and index 1 at 160; a third partner would need a new
            // spacing.
            SchoolSeriesLayout.AppPanel(popUp.Panel, (index * 320 - 160, 104), GetAppData(app))
                .AddClickEvent(() => HouseAdManager.Instance.OpenRecommendAppStore(app));
        }
        Kit.Button(popUp.Panel, (0, -166), Tone.Green, $"友だち登録で{FriendPoints}P", ClickChannelButton,
            (600, 132), Icons.Gift, "Channel");

        // Added after the content, with both properties already set, because OnCreate opens the
        // dialog at once.
        var dialog = popUp.Root.Add(new MirloCollaboDialog { dialog = popUp.Panel, backGround = popUp.BackPlate });
        popUp.AddCloseButton(dialog.ClickCloseButton);
        return dialog;
    }

    protected override void OnCreate() => Open();

    /// <summary>
    /// Static, so that Build can attach it to the button before the dialog exists.
    /// </summary>
    static void ClickChannelButton() =>
        HouseAdManager.Instance.OpenAdLink(HouseAdManager.Instance.GetAppUrl(HouseAdType.CHANNEL));
}
