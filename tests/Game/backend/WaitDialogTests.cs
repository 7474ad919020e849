namespace Dolvane.Tests.Game.Backend;

public sealed class WaitDialogTests : ClientTest
{
    [Fact]
    public void TheDialogSwallowsClicksUntilTheLastOperationHasAnsweredAndSkipsCachedAnswers()
    {
        var dialog = OnlineAccessLayout.Build(Scene.Root.Child("Main", Display.Centre));
        Client.CallTime(_ => Client.CallFindRival(null));
        Pass(1);
        Assert.True(dialog.IsShow());

        // With no ad to leave room for, the plain form stands in the middle, as on every other screen; the search stays
        // low, over the league's team card.
        Assert.Equal(-OnlineAccessLayout.PanelY, dialog.Lift);
        while (Client.accessFlg)
        {
            Assert.NotNull(HitBox.At(new Vector2(20, 1300)));
            Step();
        }
        Assert.Equal(BraskNetwork.NETWORK_KIND.FIND_RIVAL, Client.NetworkKind);
        Assert.Null(HitBox.At(Display.Centre));

        Client.CallFindRival(null);
        Assert.Equal((false, true), (dialog.IsShow(), dialog.findDialog.IsActive));
        Assert.Equal(0, dialog.Lift);
        Run(done => Client.CallGetWeeklyRanking(BraskNetwork.RANKING_KIND.WIN, nowData: true, done));
        Client.CallGetWeeklyRanking(BraskNetwork.RANKING_KIND.WIN, nowData: true, null);
        Assert.False(dialog.frame.IsActive);
    }
}
