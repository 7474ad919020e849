namespace Dolvane.Game.HeadMatch;

/// <summary>The panel that tells of a lost connection and leads back to the lobby, where no result is shown or paid.</summary>
public sealed class ConnectManager_Head : Behaviour
{
    const float ShownSeconds = 3;

    public void Open()
    {
        if (Owner.ActiveSelf)
            return;

        Owner.SetActive(true);
        Prefs.SetInt(Scene_RandomMatch.DEFINE_BATTLE_HEAD, 0);
        Prefs.SetInt(Scene_RandomMatch.DEFINE_BATTLE_RESULT_HEAD, (int)Scene_RandomMatch.RESULT.LOSE);
        CallAfter(ShownSeconds, ZoriVuraroManager.LoadLobby);
    }
}
