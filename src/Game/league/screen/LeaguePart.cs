namespace Dolvane.Game.League;

/// <summary>Anything that lives inside the league screen and works with its records and dialogs.</summary>
public abstract class LeaguePart : Behaviour
{
    protected static BraskNetwork Client => BraskNetwork.Instance;

    protected Scene_Online sceneOnline => field ??= Owner.GetInParents<Scene_Online>()!;
    protected OnlineUserData myData => sceneOnline.myData;
}
