namespace Dolvane.Game.App;

/// <summary>Asks whether screenshots may be written, and keeps the answer. A desktop always says yes.</summary>
public sealed class PermissionsCheck : SingletonCustom<PermissionsCheck>
{
    bool mResult;
    bool mCheckWait;

    public bool IsPermit() => mResult;

    public bool IsCheckWait() => mCheckWait;

    public void CheckPermissionContacts()
    {
        mCheckWait = true;
        CallAfter(0, () => OnRequestPermissions("true"));
    }

    public void OnRequestPermissions(string _result)
    {
        mResult = _result != "false";
        Log.Debug($"結果:{mResult}");
        mCheckWait = false;
    }
}
