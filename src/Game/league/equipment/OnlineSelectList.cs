namespace Dolvane.Game.League;

/// <summary>One slot of an equipment panel: a racket's model, and a mark for each further colour that it is owned in.</summary>
public sealed class OnlineSelectList : Component
{
    /// <summary>Display units to one unit of a model at scale 1.</summary>
    const float ModelScale = 160;
    const float Shrink = 0.8f;

    SceneObject? selectRacketObj;

    public required SceneObject[] colorIcon { get; init; }

    public int index { get; private set; }

    public static SceneObject Model(SceneObject parent, int no, Vector3 scale, Vector3 at)
    {
        var model = parent.Attach(BatListManager.InstantiateObj(no, Vector3.Zero, Quaternion.Identity).Owner, at);
        (model.LocalScale, model.LocalEuler) = (scale * ModelScale, GameDataParams.GetRacketData(no).eulerAngles);
        return model;
    }

    public void SetRacket(int no)
    {
        index = no;
        if (no >= GameDataParams.GetRacketNum())
            return;
        var row = GameDataParams.GetRacketData(no);
        selectRacketObj?.Destroy();
        selectRacketObj = Model(Owner, no, row.buttonSize * Shrink, (row.buttonOffset * Shrink).WithZ(-50));
        foreach (var (count, icon) in colorIcon.Index())
            icon.SetActive(count < GameSaveData.GetUnlockBatOtherColorNum(no));
    }
}
