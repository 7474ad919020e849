namespace Dolvane.Game.App;

// Every open screen and dialog has its close handler on one stack. Only the top layer takes presses and the back key.
public sealed partial class SceneManager
{
    readonly List<LayerClose> mLayerCloseList = [];

    /// <summary>A layer's close handler. Pass a method, not a lambda: handlers are compared by object and method.</summary>
    public delegate void LayerClose(LayerCloseType _closeType);

    public enum LayerCloseType
    {
        NORMAL,
        CHANGE_SCENE,
        BACK_KEY,
    }

    public void AddNowLayerCloseCallBack(LayerClose _callBack) => mLayerCloseList.Add(_callBack);

    public LayerClose? GetNowLayerCloseCallBack() => mLayerCloseList.Count > 0 ? mLayerCloseList[^1] : null;

    public bool HasLayer(LayerClose handler) => mLayerCloseList.Contains(handler);

    public bool IsTopLayer(LayerClose handler) => GetNowLayerCloseCallBack() == handler;

    /// <summary>Whether a screen may act on a press: it is the top layer and no switch is running.</summary>
    public bool IsInControl(LayerClose handler) => IsTopLayer(handler) && !GetFadeFlg();

    /// <summary>Pops the top layer, if there is one.</summary>
    public void CloseComplete()
    {
        if (mLayerCloseList.Count > 0)
            mLayerCloseList.RemoveAt(mLayerCloseList.Count - 1);
    }

    /// <summary>Removes one layer's handler, also when another layer opened above it while it was closing.</summary>
    public void CloseComplete(LayerClose handler)
    {
        if (mLayerCloseList.LastIndexOf(handler) is >= 0 and var index)
            mLayerCloseList.RemoveAt(index);
    }

    protected override void OnUpdate()
    {
        Links.TellFailures();

        // These two screens are left by their own buttons only.
        if (!Input.BackPressed || mNowScene is SceneType.ONLINE_BATTLE or SceneType.TOURNAMENT)
            return;

        AudioManager.PlayClick();
        if (!GetFadeFlg())
            GetNowLayerCloseCallBack()?.Invoke(LayerCloseType.BACK_KEY);
    }
}
