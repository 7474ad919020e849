namespace Dolvane.Game.Monetize;

/// <summary>The ad front with its networks, slots and quit dialog: a top-level object that lasts for the whole run.</summary>
public static class AdFrontLayout
{
    /// <param name="fillsUnasked">Whether the networks also have ads for the places that no player asks for.</param>
    public static SceneObject Build(bool fillsUnasked)
    {
        var root = new SceneObject(nameof(AdManager)) { LocalPosition = Display.Centre.WithZ(0), SurvivesSceneLoads = true };
        var host = root.Add(new AdHost());
        root.Add(new AdManager
        {
            Mediation = new MediationNetwork(host, fillsUnasked),
            Dunnet = new DunnetNetwork(host),
            Wexley = new WexleyNetwork(host),
            Spots = new SpotNetwork(host, fillsUnasked),
            MatchPanel = LoadingPanelLayout.Build(root),
            WaitPanel = NativeAdLayout.Card(root),
            BottomPanel = NativeAdLayout.Strip(root),
            appQuitDialog = AppQuitLayout.Build(root),
        });
        return root;
    }
}
